using System.Collections;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Homes;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The first-home chapter (steps 17 to 24: the house icon in the player menu, the realtor, the
/// first home bought) and the final chapter (25 to 29: the status page of the upgrades menu).
/// </summary>
public sealed partial class TutorialListener
{
    public const float FirstHomeShortLockSeconds = 1.25f;
    public const float FirstHomeLockSeconds = 1.5f;
    public const float FirstHomeBoughtLockSeconds = 3.5f;
    public const float FinalLockSeconds = 1.25f;
    public const float FinalShortLockSeconds = 1f;

    public const int FirstHomeStep = 17;
    public const int HouseIconStep = 20;
    public const int RealtorStep = 21;
    public const int HomeBoughtStep = 24;
    public const int FinalStep = 25;
    public const int PageSwitchStep = 28;
    public const int StatusPageStep = 29;

    private static bool FirstHomeChapterRunning => State.firstPrestigeTutorialStarted && !State.firstPrestigeTutorialFinished;

    private static bool FinalChapterRunning => State.finalPrestigeTutorialStarted && !State.finalPrestigeTutorialFinished;

    /// <summary>Step 17: more than six stores; the house icon shows in the player menu and the chapter begins.</summary>
    public IEnumerator BeginPrestigeTutorialCo()
    {
        var s = State;
        var game = GameScript;
        s.firstPrestigeTutorialStarted = true;
        s.buildingTapRestricted = true;
        s.swipingIsUnlocked = false;
        game.CloseAnyOpenMenus();
        game.DisableAllUnlockedUiTabs();
        game.prestigeButton?.SetActive(true);
        EndChapterCount();
        LockTutorialForSeconds(FirstHomeShortLockSeconds);
        yield return ShowStepCo(FirstHomeStep, MascotTriggerPrefix + 8, handRotation: null);
    }

    private void FirstHomeChapterTap(int tap)
    {
        var s = State;
        var game = GameScript;
        switch (tap)
        {
            case 1:
                LockTutorialForSeconds(FirstHomeLockSeconds);
                StartSequence(ShowStepCo(18, null, handRotation: null));
                break;
            case 2:
                LockTutorialForSeconds(FirstHomeLockSeconds);
                game.DisableAllUnlockedUiTabs();
                OfferPlayerTab();
                StartSequence(ShowStepCo(19, null, HandOnSideTabRotation));
                break;
            case 3:
                LockTutorialForSeconds(FirstHomeShortLockSeconds);
                game.DisableAllUnlockedUiTabs();
                StartSequence(ShowStepCo(HouseIconStep, null, handRotation: null));
                break;
            case 4:
                LockTutorialForSeconds(FirstHomeShortLockSeconds);
                StartSequence(ShowStepCo(22, null, handRotation: null));
                break;
            case 5:
                LockTutorialForSeconds(FirstHomeShortLockSeconds);
                StartSequence(ShowStepCo(23, null, handRotation: null));
                break;
            case 6:
                s.swipingIsUnlocked = true;
                HideStep();
                game.EnableAllUnlockedTabs();
                if (ButtonManager.staticButtonManagerScript is { prestigeMenuOpen: true } buttons)
                    buttons.StartSequence(buttons.PrestigeBrowserDelayCo());
                break;
            case 7:
                EndFirstHomeChapter();
                break;
        }
    }

    /// <summary>
    /// The house icon tapped while step 20 points at it: the office opens on step 21 instead of the
    /// browser. Returns whether the tutorial took the opening over.
    /// </summary>
    public bool RealtorOpenedDuringStep()
    {
        if (!FirstHomeChapterRunning || StepOnScreen != HouseIconStep)
            return false;
        LockTutorialForSeconds(FirstHomeShortLockSeconds);
        GameScript.prestigeButton?.GetComponent<Animator>()?.SetTrigger(ButtonManager.HouseIconTrigger);
        StartSequence(ShowStepCo(RealtorStep, null, handRotation: null));
        return true;
    }

    /// <summary>
    /// The first home is bought: the input waits out the purchase, and step 24 is written to the
    /// state at once, so that a restart during the purchase's sequences shows it; it appears on
    /// screen once the home stands (<see cref="ShowFirstHomeStep"/>).
    /// </summary>
    public void FirstHomeBought()
    {
        var s = State;
        LockTutorialForSeconds(FirstHomeBoughtLockSeconds);
        s.lastUsedTutorialObject = HomeBoughtStep;
        s.tutorialObjectsNeedToSpawn = true;
        s.tutorialZarnNeedsToSpawn = true;
        s.tutorialZarnCurrentAnimTrigger = MascotTriggerPrefix + 8;
        s.tutorialHandTouchNeedsToSpawn = false;
        s.tutorialHandSwipeNeedsToSpawn = false;
    }

    /// <summary>Step 24 on screen, over the new home.</summary>
    public void ShowFirstHomeStep()
    {
        if (FirstHomeChapterRunning)
            StartSequence(ShowStepCo(HomeBoughtStep, MascotTriggerPrefix + 8, handRotation: null));
    }

    /// <summary>The chapter's end; the final chapter follows at once if the next home would give enough status.</summary>
    private void EndFirstHomeChapter()
    {
        var s = State;
        EndChapterCount();
        HideStep();
        ShowMascot(MascotTriggerPrefix + 9);
        mainCharacterZarnContainerAnimator?.SceneObject.SetActive(false);
        s.firstPrestigeTutorialFinished = true;
        s.buildingTapRestricted = false;
        s.swipingIsUnlocked = true;
        GameScript.EnableAllUnlockedTabs();
        var (status, tier) = HomeRules.StatusToGain(s.lifeTimeEarnings, s.lifeTimeEarningsTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        if (!s.finalPrestigeTutorialStarted && HomeRules.StartsFinalChapter(status, tier))
            BeginFinalChapter();
    }

    /// <summary>Step 25: enough status to spend; the upgrades menu's page switch answers from now on.</summary>
    public void BeginFinalChapter()
    {
        var s = State;
        var game = GameScript;
        s.finalPrestigeTutorialStarted = true;
        s.swipingIsUnlocked = false;
        s.buildingTapRestricted = true;
        game.CloseAnyOpenMenus();
        game.DisableAllUnlockedUiTabs();
        upgradeTypeToggle?.ShowHouseOffer();
        EndChapterCount();
        StartSequence(ShowStepCo(FinalStep, MascotTriggerPrefix + 8, handRotation: null));
    }

    private void FinalChapterTap(int tap)
    {
        var s = State;
        var game = GameScript;
        switch (tap)
        {
            case 1:
                LockTutorialForSeconds(FinalLockSeconds);
                StartSequence(ShowStepCo(26, null, handRotation: null));
                break;
            case 2:
                LockTutorialForSeconds(FinalShortLockSeconds);
                game.EnableTab(Game.UpgradesTab);
                StartSequence(ShowStepCo(27, null, HandOnSideTabRotation));
                break;
            case 3:
                LockTutorialForSeconds(FinalLockSeconds);
                game.DisableAllUnlockedUiTabs();
                StartSequence(ShowStepCo(PageSwitchStep, null, HandOnCardRotation));
                break;
            case 4:
                EndChapterCount();
                LockTutorialForSeconds(FinalLockSeconds);
                HideStep();
                s.swipingIsUnlocked = true;
                s.buildingTapRestricted = game.tabMenuBackground is { ActiveSelf: true };
                s.finalPrestigeTutorialFinished = true;
                s.tutorialIsFinished = true;
                game.EnableAllUnlockedTabs();
                break;
        }
    }

    /// <summary>Step 29: the status page opened while step 28 points at its switch.</summary>
    public void StatusPageOpened()
    {
        if (!FinalChapterRunning || StepOnScreen != PageSwitchStep || restoring)
            return;
        StartSequence(ShowStepCo(StatusPageStep, null, handRotation: null));
    }

    /// <summary>A first-home or final step after a restart: its menu open as it stood (the realtor's office for 21 to 23, the status page for 29).</summary>
    /// <summary>
    /// Step 19 asks for the player tab. A street that reached seven stores before its first milestone
    /// never had that tab unlocked by the milestone chapter: the step unlocks it, or it could not be answered.
    /// </summary>
    private static void OfferPlayerTab()
    {
        var game = GameScript;
        if (!State.uiTabHasBeenUnlocked[Game.PlayerTab])
            game.UnlockTab(Game.PlayerTab);
        game.EnableTab(Game.PlayerTab);
    }

    private void RestoreHomeStep(int step)
    {
        var game = GameScript;
        switch (step)
        {
            case 19:
                OfferPlayerTab();
                break;
            case >= HouseIconStep and <= 23:
                OpenTab(Game.PlayerTab, open: true);
                game.DisableAllUnlockedUiTabs();
                if (step >= RealtorStep && ButtonManager.staticButtonManagerScript is { } buttons)
                {
                    buttons.prestigeMenuOpen = true;
                    buttons.prestigeMenuCanvas?.SetActive(true);
                }
                break;
            case 27:
                game.EnableTab(Game.UpgradesTab);
                break;
            case PageSwitchStep or StatusPageStep:
                OpenTab(Game.UpgradesTab, open: true);
                game.DisableAllUnlockedUiTabs();
                if (step == StatusPageStep && upgradeTypeToggle is { currentlyOnHousePage: false } toggle)
                {
                    restoring = true;
                    toggle.TogglePage();
                    restoring = false;
                }
                break;
        }
    }
}
