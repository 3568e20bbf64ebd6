using System.Collections;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Core;

/// <summary>
/// The interface built from the loaded state: which buttons, tabs and counters a returning player
/// sees; and the review request's closing.
/// </summary>
public sealed partial class Game
{
    /// <summary>Past this tutorial step the settings button shows.</summary>
    public const int SettingsButtonTutorialStep = 1;

    /// <summary>The gem icon of the gem counter.</summary>
    public RectTransform? gemIconRt;

    /// <summary>The total gem multiplier, in the boosters menu's header.</summary>
    public Label? boosterGemMultiplierText;

    /// <summary>Its caption, "TOTAL MULTIPLIER".</summary>
    public Label? boosterGemMultiplierCaption;

    /// <summary>The button that opens the home browser.</summary>
    public SceneObject? prestigeButton;

    /// <summary>
    /// Shows what the saved state has unlocked: settings, tabs, booster tutorial glow, gems, radio, homes.
    /// The booster chapter's end brings the marketplace even for a game left before its gems arrived.
    /// A gem multiplier stepped to 1 at a higher tier (a thousand) is shown too.
    /// </summary>
    public void SpawnGameUserInterface()
    {
        var s = State;
        var buttons = ButtonManager.staticButtonManagerScript!;
        var tutorial = TutorialListener.staticTutorialListenerScript;
        if (s.lastUsedTutorialObject > SettingsButtonTutorialStep)
        {
            buttons.settingsCanvas?.SetActive(true);
            if (s.gameNotifyIsOff)
                buttons.settingsButtons[ButtonManager.NotifySwitch]?.ShowOff();
        }
        for (int i = 0; i < TabCount && i < s.uiTabHasBeenUnlocked.Length; i++)
            if (s.uiTabHasBeenUnlocked[i])
                ShowTabUnlocked(i, tutorial);
        if (s.boosterTutorialStarted && !s.boosterTutorialFinished)
            tutorial?.glowingBoosterTutorialButton?.SetActive(true);
        if (s.boosterTutorialFinished)
            s.gemMarketplaceUnlocked = true;
        if (s.gemMarketplaceUnlocked)
        {
            buttons.gemMarketplaceCanvas?.SetActive(true);
            gemIconRt?.SceneObject.SetActive(true);
            gemText?.SceneObject.SetActive(true);
            if ((s.totalGemMultiplier > 1 || s.totalGemMultiplierTier > 0) && boosterGemMultiplierText is not null)
                boosterGemMultiplierText.text = GemMultiplierText(s.totalGemMultiplier, s.totalGemMultiplierTier);
        }
        if (s.playerHasOwnedSixStoresAtOneTime)
        {
            buttons.adsMenuCanvas?.SetActive(true);
            dateAndTimeAdAnimationTriggered = Engine.Clock.Now;
            if (s.hasAutoCollect[0])
                StartFlyingObjectsAfterLoad();
            if (s.firstPrestigeTutorialStarted)
            {
                prestigeButton?.SetActive(true);
                if (s.finalPrestigeTutorialStarted)
                    tutorial?.upgradeTypeToggle?.ShowHouseOffer();
            }
        }
        ShowEverythingBoughtNotes();
        playerMenuScript?.ShowPlayerLook();
        buttons.ShowInterfacePreferences();
    }

    /// <summary>An unlocked tab answers the finger and shows its coloured faces; the ledger's also brings the tab bar.</summary>
    private void ShowTabUnlocked(int tab, TutorialListener? tutorial)
    {
        if (uiTabTogglesArray[tab] is { } toggle)
            toggle.interactable = true;
        if (uiTabImgArray[tab] is { } background && tutorial?.uiButtonEnabledAndPurple is { } purple)
            background.sprite = purple;
        if (uiTabIconImgArray[tab] is { } icon && tutorial?.uiButtonSpritesEnabledAndColorful[tab] is { } colourful)
            icon.sprite = colourful;
        if (tab == LedgerTab)
            myToggleGroup?.SceneObject.SetActive(true);
    }

    /// <summary>"X2" in English; in Persian the Persian plain form followed by "X".</summary>
    private string GemMultiplierText(float multiplier, int tier)
    {
        string plain = FormatBigNumbersIntoString(multiplier, tier, true);
        return Localizer.staticLocalizerScript!.gameLanguage == GameLanguage.Persian ? plain + "X" : "X" + plain;
    }

    /// <summary>
    /// The review request closes: it slides away and is hidden; a frame later, if the player had not
    /// answered yet, the answer is recorded and the state copied to the cloud.
    /// </summary>
    public IEnumerator CloseReviewPopUpCo()
    {
        var popUp = ButtonManager.staticButtonManagerScript!.reviewPopUpAnim;
        if (popUp is not null)
        {
            popUp.SetTrigger(ButtonManager.PopUpExitTrigger);
            yield return Wait.Seconds(ButtonManager.PopUpExitSeconds);
            popUp.SceneObject.SetActive(false);
        }
        yield return null;
        var s = State;
        if (!s.playerHasRespondedToReviewPrompt)
        {
            s.playerHasRespondedToReviewPrompt = true;
            s.SaveCloud();
        }
    }

    /// <summary>The review request still showing after the player went to the store page closes.</summary>
    private void CloseAnsweredReviewRequest()
    {
        if (ButtonManager.staticButtonManagerScript!.reviewPopUpAnim is { SceneObject.ActiveInHierarchy: true } && State.playerHasRespondedToReviewPrompt)
            StartSequence(CloseReviewPopUpCo());
    }

    /// <summary>The flying objects start once the camera is down, when store 0 has a manager (the flying objects feature).</summary>
    partial void StartFlyingObjectsAfterLoad();

    /// <summary>The upgrades menu's notes for every manager (509 hired) and every status card (204 bought) (the managers and status cards features).</summary>
    partial void ShowEverythingBoughtNotes();
}
