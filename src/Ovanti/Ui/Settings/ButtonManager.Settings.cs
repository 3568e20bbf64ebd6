using Ovanti.Platform;
using Ovanti.Ui.Settings;

namespace Ovanti.Ui;

/// <summary>The settings button and menu: what the tabs and the interface set-up need of them so far.</summary>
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

    /// <summary>Hides the settings menu and its shadow at once, without sound or animation, if it is showing.</summary>
    public void HideSettingsMenuAtOnce()
    {
        if (settingsMenuAnimator is not { } menu || !menu.SceneObject.ActiveSelf)
            return;
        menu.SceneObject.SetActive(false);
        settingsMenuShadowAnimator?.SceneObject.SetActive(false);
        settingsAlreadyClicked = false;
        settingsGemOrAdMenuIsOpen = false;
    }
}
