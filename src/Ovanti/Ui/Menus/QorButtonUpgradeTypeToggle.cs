using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.Menus;

/// <summary>
/// The upgrades menu's page switch between the staff page (manager cards) and the house page (status
/// upgrade cards). It answers only once the final prestige tutorial has started; before that it shows
/// <see cref="buttonDisabledSprite"/>. A lift anywhere after a press switches the page: it has no
/// finger-off test. Its face always offers the page the next press shows.
/// </summary>
public sealed class QorButtonUpgradeTypeToggle : TouchButton
{
    public const float PressClickVolume = 0.25f;
    public const float LiftClickVolume = 0.5f;

    /// <summary>The shared effects source it clicks on.</summary>
    public AudioSource? audioCenterAudioSource;

    public SceneObject? staffPage;
    public SceneObject? housePage;
    public Image? myImgComponent;
    public Sprite? buttonUpStaffSprite;
    public Sprite? buttonDepressedStaffSprite;
    public Sprite? buttonUpHouseSprite;
    public Sprite? buttonDepressedHouseSprite;
    public Sprite? buttonDisabledSprite;

    public bool currentlyOnHousePage;
    public bool playerPressingButton;

    private static bool Unlocked => DataCenter.staticDataCenterScript is { finalPrestigeTutorialStarted: true };

    public override void TouchDown()
    {
        if (!Unlocked)
            return;
        ClickOnOwnSource(PressClickVolume);
        ShowFace(currentlyOnHousePage ? buttonDepressedStaffSprite : buttonDepressedHouseSprite);
        playerPressingButton = true;
    }

    public override void TouchLiftUp()
    {
        if (!Unlocked || !playerPressingButton)
            return;
        ClickOnOwnSource(LiftClickVolume);
        TogglePage();
        playerPressingButton = false;
    }

    /// <summary>Shows the other page, flips the game's page flag and refreshes the open menu's buttons.</summary>
    public void TogglePage()
    {
        if (currentlyOnHousePage)
        {
            ShowFace(buttonUpHouseSprite);
            housePage?.SetActive(false);
            staffPage?.SetActive(true);
        }
        else
        {
            ShowFace(buttonUpStaffSprite);
            housePage?.SetActive(true);
            staffPage?.SetActive(false);
            Ovanti.Ui.Tutorial.TutorialListener.staticTutorialListenerScript?.StatusPageOpened();
        }
        currentlyOnHousePage = !currentlyOnHousePage;
        if (Game.staticGameScript is { } game)
        {
            game.upgradeStaffPageChangedToPrestigePage = !game.upgradeStaffPageChangedToPrestigePage;
            game.CheckAllUpgradeButtons();
        }
    }

    /// <summary>The face that offers the house page, shown once the switch is unlocked.</summary>
    public void ShowHouseOffer() => ShowFace(buttonUpHouseSprite);

    private void ClickOnOwnSource(float volume)
    {
        if (Sounds?.menuClickSound is { } clip)
            audioCenterAudioSource?.PlayOneShot(clip, volume);
    }

    private void ShowFace(Sprite? face) => ShowFace(myImgComponent, face);
}
