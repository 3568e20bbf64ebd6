using Ovanti.Progression.Construction;
using Ovanti.Progression.Ledger;
using Ovanti.Ui;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Core;

/// <summary>
/// Where the game hands over to the tutorial: store purchases and taps, the first raise, the first
/// milestone, a manager hired, the tabs a step asks for, the desktop keys while a step shows, and the
/// rebuilding of the step on screen after a restart. The steps themselves are in <see cref="TutorialListener"/>.
/// </summary>
public sealed partial class Game
{
    /// <summary>Owning this many stores at once for the first time brings the radio and the flying objects.</summary>
    public const int StoresForRadio = 6;

    /// <summary>The lock while a step is rebuilt after a restart.</summary>
    public const float RestoreLockSeconds = 1.5f;

    private static TutorialListener Tutorial => TutorialListener.staticTutorialListenerScript!;

    /// <summary>
    /// After a purchase while no home is owned: the first lot leads to the load-game choice, the
    /// second ends the swipe chapter, the fourth starts the booster chapter; six stores at once for the
    /// first time bring the radio and the flying objects; more than six start the first-home chapter.
    /// </summary>
    public void CheckIfForSaleSignTriggersTutorial(SignScript sign)
    {
        var s = State;
        if (!s.playerPastCloudPopUp && sign.storeNumber == 0)
            StartSequence(Tutorial.TutorialImage2Co());
        else if (sign.storeNumber == TutorialListener.SecondStore)
            Tutorial.SecondStoreBought();
        else if (sign.storeNumber == TutorialListener.BoosterChapterStore)
            Tutorial.BeginBoosterTutorial();
        if (s.numberOfStoresCurrentlyOwned == StoresForRadio && !s.playerHasOwnedSixStoresAtOneTime)
        {
            var buttons = ButtonManager.staticButtonManagerScript!;
            buttons.adsMenuCanvas?.SetActive(true);
            buttons.radioBtnAnimator?.SetTrigger(ButtonManager.RadioSlideInTrigger);
            StartFlyingObjectsAtOnce();
            s.playerHasOwnedSixStoresAtOneTime = true;
        }
        if (s.numberOfStoresCurrentlyOwned > StoresForRadio && !s.firstPrestigeTutorialStarted && !s.tutorialIsFinished)
            StartSequence(Tutorial.BeginPrestigeTutorialCo());
    }

    /// <summary>
    /// After a store tap, until the first raise: the first tap of the new store (no cash yet) ends its
    /// step; once the cash pays for the first raise the ledger tab is shown. The ledger step waits for
    /// the price of the newspaper stand's first raise, so that the raise it asks for can be bought.
    /// A finished tutorial starts nothing.
    /// </summary>
    public void CheckIfBuildingTouchTriggersTutorial(Building store)
    {
        var s = State;
        if (s.playerHasBoughtFirstLedgerUpgrade || s.tutorialIsFinished)
            return;
        if (s.playerCash == 0 && s.playerCashTier == 0 && Tutorial.StepOnScreen == 2)
            StartSequence(Tutorial.TutorialImage4Co());
        else if (!s.uiTabHasBeenUnlocked[LedgerTab] && s.playerCashTier == s.ledgerUpgradeCostTiers[0] && s.playerCash >= s.ledgerUpgradeCosts[0])
            StartSequence(Tutorial.TutorialImage5UnlockLedgerCo());
    }

    /// <summary>
    /// At start-up, for a tutorial not finished: with no step on screen the input is freed; otherwise
    /// the step is rebuilt as it stood, with the menu it belongs to. The welcome back is offered either
    /// way, and waits for a rebuilt step to end.
    /// </summary>
    public void SpawnTutorialItemsIfNeeded()
    {
        Tutorial.DropSwipeStepOfOwnedStore();
        Tutorial.DropManagerStepThatCannotBePaid();
        if (!State.tutorialObjectsNeedToSpawn)
            tutorialLockActive = false;
        else
            Tutorial.RestoreStepOnScreen();
        OfferWelcomeBack();
    }

    /// <summary>A tab unlocked by the tutorial: saved as unlocked, answering the finger, with its coloured faces.</summary>
    public void UnlockTab(int tab)
    {
        State.uiTabHasBeenUnlocked[tab] = true;
        ShowTabUnlocked(tab, Tutorial);
    }

    /// <summary>One unlocked tab answers the finger again (the tab a step asks the player to tap).</summary>
    public void EnableTab(int tab)
    {
        if (State.uiTabHasBeenUnlocked[tab] && uiTabTogglesArray[tab] is { } toggle)
            toggle.interactable = true;
    }

    partial void StartFirstRaiseTutorialStep()
    {
        if (Tutorial.StepOnScreen == 4)
            Tutorial.TutorialImage7FirstRaiseBought();
    }

    partial void MilestoneTutorialTakesOver(QorButtonLedger row, ref bool tookOver)
    {
        if (State.milestoneTutorialStarted || State.tutorialIsFinished)
            return;
        Tutorial.BeginMilestoneTutorial(() => ShowLatestMilestone(row));
        tookOver = true;
    }

    /// <summary>A manager hired while the manager chapter points at the first card moves the chapter on.</summary>
    private void ManagerTutorialNextStep() => Tutorial.ManagerHiredDuringTutorial();

    /// <summary>While a tutorial step holds the screen only the sign it points at can be bought (the step's money is for its own purchase).</summary>
    partial void TutorialHoldsSign(int store, ref bool held) => held = !Tutorial.LetsBuy(store);

    /// <summary>A step on screen or on its way keeps the welcome-back pop-up waiting.</summary>
    partial void TutorialHoldsScreen(ref bool holds) => holds = Tutorial.HoldsScreen;

    /// <summary>A tutorial step with its next button, the load-game choice, a gems' pop-up or the realtor's office holds the tab keys back.</summary>
    partial void FeaturePopUpShowing(ref bool showing) => showing = Tutorial.HoldsKeys || GemPopUpShowing || RealtorShowing;

    /// <summary>Escape never skips a tutorial step: while one holds the screen, Escape is taken and does nothing; else it closes a gems' pop-up or the realtor's checkout or office.</summary>
    partial void ClosePopUpOnEscape(ref bool closed) => closed = Tutorial.HoldsKeys || CloseGemPopUpOnEscape() || CloseRealtorOnEscape();

    /// <summary>The flying objects start at once, with no wait (the flying objects feature).</summary>
    partial void StartFlyingObjectsAtOnce();

    /// <summary>Offers the welcome-back pop-up once the tutorial lets go of the screen.</summary>
    public void OfferWelcomeBack() => SpawnReturnToGamePopUpIfNeeded();
}
