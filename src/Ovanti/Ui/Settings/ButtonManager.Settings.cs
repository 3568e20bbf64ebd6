using System.Collections;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui.PopUps;
using Ovanti.Ui.Settings;

namespace Ovanti.Ui;

/// <summary>
/// The settings button and menu, and its three switches. A switch only shows its state; the handler
/// of its setting inverts the mute state of the sources (so start-up must leave the sources and the
/// saved flags in agreement) and the saved flag.
/// </summary>
public sealed partial class ButtonManager
{
    public const int SoundSwitch = 0;
    public const int MusicSwitch = 1;
    public const int NotifySwitch = 2;

    /// <summary>The settings button; shown once the tutorial is past its second step.</summary>
    public SceneObject? settingsCanvas;

    /// <summary>The switches: 0 sound, 1 music, 2 notifications.</summary>
    public QorButtonSettings?[] settingsButtons = new QorButtonSettings?[3];

    public Animator? settingsMenuAnimator;
    public Animator? settingsMenuShadowAnimator;

    /// <summary>The settings menu is open or opening.</summary>
    public bool settingsAlreadyClicked;

    /// <summary>The settings, gem or radio menu is open.</summary>
    public bool settingsGemOrAdMenuIsOpen;

    /// <summary>Whether the settings menu shows.</summary>
    public bool SettingsMenuIsOpen => settingsMenuAnimator is { SceneObject.ActiveInHierarchy: true };

    /// <summary>
    /// Opens the settings menu. Refused during a scripted camera move, a cloud save or load, while the
    /// menu is open or closing, while the gem marketplace is open, and also while the radio menu is
    /// (it sets <see cref="settingsGemOrAdMenuIsOpen"/> too: a menu over it would leave the flag to
    /// whichever closes first).
    /// </summary>
    public void BTN_Settings()
    {
        var s = State;
        if (MoveCamera.staticMoveCameraScript is { currentlyMovingCamForCodeMove: true } || s.currentlySaving || s.currentlyLoading
            || settingsAlreadyClicked || gemMarketplaceAlreadyClicked || settingsGemOrAdMenuIsOpen || settingsMenuAnimator is null)
            return;
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        settingsMenuAnimator.SceneObject.SetActive(true);
        settingsMenuShadowAnimator?.SceneObject.SetActive(true);
        settingsAlreadyClicked = true;
        settingsGemOrAdMenuIsOpen = true;
        s.buildingTapRestricted = true;
    }

    public void BTN_Close_Settings() => StartSequence(CloseSettingsMenuCo());

    /// <summary>
    /// The menu closes; store taps stay blocked if a tab menu is still open under it (the settings
    /// button reaches over an open tab).
    /// </summary>
    public IEnumerator CloseSettingsMenuCo()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuCloseSound, MenuCloseVolume);
        yield return PopUpClose.Co(settingsMenuAnimator, settingsMenuShadowAnimator);
        settingsAlreadyClicked = false;
        settingsGemOrAdMenuIsOpen = false;
        State.buildingTapRestricted = GameScript.menuTrackerValue != 0;
    }

    /// <summary>Whether the settings menu, the credits or the leaderboard view covers the screen.</summary>
    public bool SettingsPopUpShowing => SettingsMenuIsOpen || CreditsAreOpen || leaderboardView is { IsOpen: true };

    /// <summary>Escape closes the top-most of the leaderboard view, the credits and the settings menu; false when none shows.</summary>
    public bool CloseSettingsPopUpOnEscape()
    {
        if (leaderboardView is { IsOpen: true })
            BTN_CloseLeaderboardView();
        else if (CreditsAreOpen)
            BTN_CloseCredits();
        else if (SettingsMenuIsOpen && settingsAlreadyClicked)
            BTN_Close_Settings();
        else
            return false;
        return true;
    }

    /// <summary>Hides the settings menu and its shadow at once, without sound or animation, if it is showing.</summary>
    public void HideSettingsMenuAtOnce()
    {
        if (settingsMenuAnimator is not { } menu || !menu.SceneObject.ActiveSelf)
            return;
        menu.SceneObject.SetActive(false);
        settingsMenuShadowAnimator?.SceneObject.SetActive(false);
        HideCreditsAtOnce();
        settingsAlreadyClicked = false;
        settingsGemOrAdMenuIsOpen = false;
    }

    /// <summary>Mutes or unmutes the effects and the drone's own source.</summary>
    public void BTN_Sound(QorButtonSettings btnSound)
    {
        if (btnSound.fingerIsOffButton)
            return;
        if (GameScript.audioCenterAudioSource is { } effects)
            effects.mute = !effects.mute;
        if (GameScript.flyingObjectManagerScript?.droneAudioSource is { } drone)
            drone.mute = !drone.mute;
        State.gameSoundIsOff = !State.gameSoundIsOff;
    }

    public void BTN_Music(QorButtonSettings btnMusic)
    {
        if (btnMusic.fingerIsOffButton)
            return;
        if (GameScript.musicCenterAudioSource is { } music)
            music.mute = !music.mute;
        State.gameMusicIsOff = !State.gameMusicIsOff;
    }

    /// <summary>Turning notifications off cancels the pending one; turning them on reschedules it while the air time runs.</summary>
    public void BTN_Notify(QorButtonSettings btnNotify)
    {
        if (btnNotify.fingerIsOffButton)
            return;
        var s = State;
        s.gameNotifyIsOff = !s.gameNotifyIsOff;
        if (s.gameNotifyIsOff)
            notificationManagerScript?.DisableAdMultNotifications();
        else if (s.totalAdMultiplier > 1)
            notificationManagerScript?.ScheduleAdMultNotification();
    }
}
