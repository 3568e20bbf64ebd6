using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui.PopUps;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The chapters after the opening: the swipe along the street to the second store (steps 6 and 7),
/// the first manager (8 to 10), and the first milestone (11 to 14), which can interrupt the others
/// and holds back the swipe and manager chapters until it ends. The per-frame checks start them.
/// </summary>
public sealed partial class TutorialListener
{
    /// <summary>The camera's rest x at the second store's lot.</summary>
    public const float SecondLotX = StreetLayout.LotSpacing;

    /// <summary>The camera has all but arrived at the second lot.</summary>
    public const float SecondLotArrivedX = 20.925f;

    /// <summary>The cash (at tier 0) from which the swipe prompt shows: about the second store's price.</summary>
    public const float SwipePromptCash = 65f;

    public const float SwipeLandedLockSeconds = 1.75f;
    public const float ManagerLockSeconds = 1.25f;
    public const float MilestoneLockSeconds = 1f;

    /// <summary>The hand's turn when it points at a tab from above its right side.</summary>
    public const float HandOnSideTabRotation = 128f;

    /// <summary>The hand's turn when it points at a manager card.</summary>
    public const float HandOnCardRotation = 8f;

    public const int FirstMilestoneStep = 11;
    public const int LastMilestoneStep = 14;

    private static bool MilestoneChapterRunning => State.milestoneTutorialStarted && !State.milestoneTutorialFinished;

    private static bool ManagerChapterRunning => State.managerTutorialStarted && !State.managerTutorialFinished;

    /// <summary>The opening is over: a game was chosen, the first raise bought and its last step closed.</summary>
    private static bool OpeningIsOver
    {
        get
        {
            var s = State;
            return s.playerHasBoughtFirstLedgerUpgrade && !(s.tutorialObjectsNeedToSpawn && s.lastUsedTutorialObject <= 5);
        }
    }

    /// <summary>
    /// The swipe check: at the second lot the first time, the swipe prompt closes (the camera may not
    /// go further); once the camera has arrived there, step 7 points at the second sign.
    /// </summary>
    public void TutorialSwipeChecker()
    {
        var s = State;
        if (s.tutorialSwipeHasOccured || !swipeTutorialStarted || SecondStoreOwned)
            return;
        if (s.mainCameraCurrentHomePosition.X != SecondLotX)
            return;
        if (!swipedOnceForDonut)
        {
            LockTutorialForSeconds(SwipeLandedLockSeconds);
            s.swipingIsUnlocked = false;
            tutorialHandSwipe?.SetActive(false);
            s.tutorialHandSwipeNeedsToSpawn = false;
            swipedOnceForDonut = true;
        }
        if (Engine.MainCamera is { } camera && camera.SceneObject.Position.X >= SecondLotArrivedX)
            StartSequence(TutorialFirstSwipeLandedCo());
    }

    /// <summary>
    /// The main check: a thousand in cash starts the manager chapter once (held back while a milestone step
    /// shows); before the first swipe, enough cash for the second store starts the swipe prompt (held
    /// back the same way, and not started while the manager chapter runs: it follows that chapter).
    /// Nothing is started while the opening still runs.
    /// </summary>
    public void MainTutorialChecker()
    {
        var s = State;
        if (!OpeningIsOver)
            return;
        if (s.playerCashTier > 0 && !s.managerTutorialStarted && !s.uiTabHasBeenUnlocked[Game.UpgradesTab] && !s.managerTutorialWaiting)
        {
            if (MilestoneChapterRunning)
                s.managerTutorialWaiting = true;
            else
                StartSequence(BeginManagerTutorialCo());
            return;
        }
        if (s.tutorialSwipeHasOccured)
            return;
        if (SecondStoreOwned)
            s.tutorialSwipeHasOccured = true;
        else if (MilestoneChapterRunning)
            s.swipeTutorialWaiting = true;
        else if (s.playerCash >= SwipePromptCash && !swipeTutorialStarted && !s.swipeTutorialWaiting && !ManagerChapterRunning)
            TutorialCashOverSixtyFive();
    }

    /// <summary>Step 6: the swiping hand shows the way to the second lot, and lot changes are allowed.</summary>
    public void TutorialCashOverSixtyFive()
    {
        var s = State;
        var game = GameScript;
        s.buildingTapRestricted = true;
        swipeTutorialStarted = true;
        swipedOnceForDonut = false;
        s.swipingIsUnlocked = true;
        game.CloseAnyOpenMenus();
        s.buildingTapRestricted = true;
        game.DisableAllUnlockedUiTabs();
        StartSequence(ShowStepCo(6, MascotTriggerPrefix + 7, handRotation: null, swipeHand: true));
    }

    /// <summary>Step 7: on the second lot the tapping hand points at its FOR SALE sign.</summary>
    private IEnumerator TutorialFirstSwipeLandedCo()
    {
        State.tutorialSwipeHasOccured = true;
        tutorialHandSwipe?.SetActive(false);
        yield return ShowStepCo(7, null, HandUpRightRotation);
    }

    /// <summary>The step with the swiping hand, which leads to the second store's sign.</summary>
    public const int SwipePromptStep = 6;

    /// <summary>The second store's lot, where the swipe chapter leads.</summary>
    public const int SecondStore = 1;

    /// <summary>Once the second store is owned the swipe chapter has nothing left to ask.</summary>
    private static bool SecondStoreOwned => State.buildingHasBeenPurchased[SecondStore];

    /// <summary>
    /// The second store bought, by whatever way the player got there (the sign tapped while the swipe
    /// prompt still showed, or before the step pointing at the sign had come): the swipe chapter is
    /// over, and its step, shown or on its way, goes.
    /// </summary>
    public void SecondStoreBought()
    {
        var s = State;
        bool chapterRunning = swipeTutorialStarted && !s.tutorialSwipeHasOccured || StepOnScreen is 6 or 7;
        s.tutorialSwipeHasOccured = true;
        s.swipeTutorialWaiting = false;
        if (chapterRunning)
            TutorialImage9Co();
    }

    /// <summary>
    /// A saved step of the swipe chapter whose store is already owned (a save from before the chapter
    /// ended with the purchase) is not shown again: the chapter ends instead.
    /// </summary>
    public void DropSwipeStepOfOwnedStore()
    {
        if (StepOnScreen is 6 or 7 && SecondStoreOwned)
            SecondStoreBought();
    }

    /// <summary>The second store bought: the swipe chapter ends and the street is free again.</summary>
    public void TutorialImage9Co()
    {
        var s = State;
        s.swipingIsUnlocked = true;
        HideStep();
        s.buildingTapRestricted = false;
        GameScript.EnableAllUnlockedTabs();
    }

    /// <summary>Step 8: a thousand in cash; the upgrades tab unlocks and the hand points at it.</summary>
    public IEnumerator BeginManagerTutorialCo()
    {
        var s = State;
        var game = GameScript;
        s.managerTutorialStarted = true;
        game.CloseAnyOpenMenus();
        game.DisableAllUnlockedUiTabs();
        game.UnlockTab(Game.UpgradesTab);
        s.swipingIsUnlocked = false;
        s.buildingTapRestricted = true;
        EndChapterCount();
        yield return ShowStepCo(8, MascotTriggerPrefix + 8, HandOnSideTabRotation);
    }

    private void ManagerChapterTap(int tap)
    {
        if (tap == 1 && !FirstManagerAffordable)
            EndManagerChapter();
        else if (tap == 1)
        {
            LockTutorialForSeconds(ManagerLockSeconds);
            if (managerScrollPanel is not null)
                managerScrollPanel.Enabled = false;
            GameScript.DisableAllUnlockedUiTabs();
            StartSequence(ShowStepCo(9, null, HandOnCardRotation));
        }
        else if (tap == 2)
            EndManagerChapter();
    }

    /// <summary>
    /// The card step 9 asks the player to hire can be paid. Without it (the cash spent since step 8
    /// began, or a save from such a moment) the step would hold the screen with no way to earn the
    /// price, so the chapter ends instead and the player hires when they can.
    /// </summary>
    private static bool FirstManagerAffordable
    {
        get
        {
            var s = State;
            return Progression.Managers.ManagerHiring.CanHire(s.currentManagerPriceList[0], s.currentManagerPriceTierList[0], s.playerCash, s.playerCashTier, tutorialLock: false);
        }
    }

    /// <summary>A saved step of the manager chapter that could not be answered is not shown again: the chapter ends.</summary>
    public void DropManagerStepThatCannotBePaid()
    {
        if (StepOnScreen is 8 or 9 && ManagerChapterRunning && !FirstManagerAffordable)
            EndManagerChapter();
    }

    /// <summary>Step 10: the first manager is hired; the hand points at the upgrades tab to close the menu.</summary>
    public void ManagerHiredDuringTutorial()
    {
        var s = State;
        if (!s.managerTutorialStarted || s.managerTutorialFinished || StepOnScreen != 9)
            return;
        GameScript.EnableTab(Game.UpgradesTab);
        StartSequence(ShowStepCo(10, null, HandOnSideTabRotation));
    }

    private void EndManagerChapter()
    {
        var s = State;
        var game = GameScript;
        EndChapterCount();
        if (managerScrollPanel is not null)
            managerScrollPanel.Enabled = true;
        HideStep();
        s.buildingTapRestricted = false;
        s.swipingIsUnlocked = true;
        s.managerTutorialFinished = true;
        s.mainCameraCurrentHomePosition = new Vector3(0, 0, StreetLayout.CameraZ);
        s.foregroundBuildingsCurrentHomePosition = Vector3.Zero;
        if (MoveCamera.staticMoveCameraScript is { } mover)
        {
            mover.currentBuildingSlot = 0;
            mover.SetPositionsForCameraObjects();
        }
        if (game.uiTabTogglesArray[Game.UpgradesTab] is { IsOn: true } upgrades)
            upgrades.IsOn = false;
        game.EnableAllUnlockedTabs();
    }

    /// <summary>
    /// Step 11: the very first milestone, while the player tab is still locked, takes the place of the
    /// milestone pop-up; the pop-up shows with the tutorial's bubble until the player reads on.
    /// </summary>
    public void BeginMilestoneTutorial(Action fillMilestonePopUp)
    {
        var s = State;
        var game = GameScript;
        s.milestoneTutorialStarted = true;
        s.buildingTapRestricted = true;
        EndChapterCount();
        game.DisableAllUnlockedUiTabs();
        fillMilestonePopUp();
        game.milestonePopUp?.SceneObject.SetActive(true);
        StartSequence(ShowStepCo(FirstMilestoneStep, null, handRotation: null));
    }

    private void MilestoneChapterTap(int tap)
    {
        var s = State;
        var game = GameScript;
        switch (tap)
        {
            case 1:
                LockTutorialForSeconds(MilestoneLockSeconds);
                if (game.milestonePopUp is { SceneObject.ActiveSelf: true } popUp)
                    StartSequence(PopUpClose.Co(popUp));
                StartSequence(ShowStepCo(12, null, handRotation: null));
                break;
            case 2:
                game.CloseAnyOpenMenus();
                LockTutorialForSeconds(MilestoneLockSeconds);
                s.buildingTapRestricted = true;
                s.swipingIsUnlocked = false;
                game.UnlockTab(Game.PlayerTab);
                StartSequence(ShowStepCo(13, MascotTriggerPrefix + 6, HandOnSideTabRotation));
                break;
            case 3:
                LockTutorialForSeconds(MilestoneLockSeconds);
                game.DisableAllUnlockedUiTabs();
                StartSequence(ShowStepCo(LastMilestoneStep, null, handRotation: null));
                break;
            case 4:
                EndMilestoneChapter();
                break;
        }
    }

    /// <summary>
    /// The milestone chapter's end: the player tab is the player's, the street answers again, and a
    /// manager chapter held back meanwhile starts now, or else a swipe prompt held back (only if the
    /// cash still pays for the second store; after a manager chapter the main check brings it). An opening interrupted by it is closed as it would have been.
    /// </summary>
    private void EndMilestoneChapter()
    {
        var s = State;
        var game = GameScript;
        EndChapterCount();
        HideStep();
        s.uiTabHasBeenUnlocked[Game.PlayerTab] = true;
        s.milestoneTutorialFinished = true;
        game.CloseAnyOpenMenus();
        s.buildingTapRestricted = false;
        if (ledgerScrollPanel is not null)
            ledgerScrollPanel.Enabled = true;
        if (s.tutorialSwipeHasOccured)
            s.swipingIsUnlocked = true;
        game.EnableAllUnlockedTabs();
        if (s.tutorialIsFinished)
            return;
        bool swipeWaited = s.swipeTutorialWaiting;
        s.swipeTutorialWaiting = false;
        if (s.managerTutorialWaiting)
        {
            s.managerTutorialWaiting = false;
            StartSequence(BeginManagerTutorialCo());
        }
        else if (swipeWaited && s.playerCash >= SwipePromptCash)
            TutorialCashOverSixtyFive();
    }

    /// <summary>
    /// The tabs a step asks the player to tap act as the next button: the ledger tab opened at step 3
    /// and closed at 5, the upgrades tab opened at 8 and closed at 10, the player tab opened at 13, and
    /// the glowing boosters tab opened to begin the booster chapter.
    /// </summary>
    public void TabTapped(int tab, bool isOn)
    {
        if (restoring)
            return;
        if (tab == Game.BoostersTab && isOn && BoosterChapterAwaitsTab)
        {
            BoosterTabTapped();
            return;
        }
        int step = StepOnScreen;
        bool asked = (tab, step, isOn) switch
        {
            (Game.LedgerTab, 3, true) or (Game.LedgerTab, 5, false) => true,
            (Game.UpgradesTab, 8, true) or (Game.UpgradesTab, 10, false) => true,
            (Game.PlayerTab, 13, true) or (Game.PlayerTab, 19, true) => true,
            (Game.UpgradesTab, 27, true) => true,
            _ => false,
        };
        if (asked)
            TutorialMainButton();
    }
}
