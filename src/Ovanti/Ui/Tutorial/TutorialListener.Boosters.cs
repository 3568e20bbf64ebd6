using System.Collections;
using Ovanti.Bonuses.Gems;
using Ovanti.Bonuses.Rewards;
using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The booster chapter (steps 15 and 16). Buying the fourth store (store 3) unlocks the boosters tab
/// and makes it glow; tapping it opens the boosters menu and is the chapter's first tap: step 15 says
/// what boosters do, step 16 that gems buy them; the next tap ends the chapter with a gift of gems,
/// which fly from the bubble to the gem counter and bring the marketplace.
/// <para>
/// Step 15 closes the other menus (the settings) but leaves the boosters menu open: the player has
/// just opened it, and the steps talk about what it shows.
/// </para>
/// </summary>
public sealed partial class TutorialListener
{
    /// <summary>The store whose purchase starts the chapter.</summary>
    public const int BoosterChapterStore = 3;

    public const int FirstBoosterStep = 15;
    public const int LastBoosterStep = 16;
    public const float BoosterFirstLockSeconds = 1.5f;
    public const float BoosterSecondLockSeconds = 1.25f;

    public const float GiftGemMinSeconds = 0.001f;
    public const float GiftGemMaxSeconds = 0.02f;

    /// <summary>The mascot cheers this long after the last gem of the gift before it goes.</summary>
    public const float MascotCheerSeconds = 0.8f;

    private static bool BoosterChapterRunning => State.boosterTutorialStarted && !State.boosterTutorialFinished;

    /// <summary>Set while the glowing tab's tap is handed to the next button as the chapter's first tap.</summary>
    private bool boosterTabTapped;

    /// <summary>
    /// The next button's taps belong to the booster chapter once it shows its steps (from its tab's tap
    /// on), not while it only waits for the tab: a later chapter started meanwhile keeps its own taps.
    /// </summary>
    private bool BoosterChapterTakesTap =>
        BoosterChapterRunning && (boosterTabTapped || StepOnScreen is FirstBoosterStep or LastBoosterStep);

    /// <summary>The glowing tab opened while the chapter waits for it: the chapter's first tap, counted from zero.</summary>
    private void BoosterTabTapped()
    {
        EndChapterCount();
        boosterTabTapped = true;
        TutorialMainButton();
        boosterTabTapped = false;
    }

    /// <summary>The chapter waits for its tab: started, no step on screen, and no other chapter under way.</summary>
    private bool BoosterChapterAwaitsTab => BoosterChapterRunning && StepOnScreen < 0 && !OtherChapterRunning;

    /// <summary>Another chapter is under way and counts the next button's taps.</summary>
    private static bool OtherChapterRunning
    {
        get
        {
            var s = State;
            return MilestoneChapterRunning || (s.managerTutorialStarted && !s.managerTutorialFinished)
                || (s.firstPrestigeTutorialStarted && !s.firstPrestigeTutorialFinished)
                || (s.finalPrestigeTutorialStarted && !s.finalPrestigeTutorialFinished);
        }
    }

    /// <summary>The fourth store bought: the boosters tab unlocks, answers the finger and glows.</summary>
    public void BeginBoosterTutorial()
    {
        var s = State;
        if (s.boosterTutorialStarted || s.tutorialIsFinished)
            return;
        s.boosterTutorialStarted = true;
        GameScript.UnlockTab(Game.BoostersTab);
        glowingBoosterTutorialButton?.SetActive(true);
    }

    private void BoosterChapterTap(int tap)
    {
        var game = GameScript;
        switch (tap)
        {
            case 1:
                LockTutorialForSeconds(BoosterFirstLockSeconds);
                glowingBoosterTutorialButton?.SetActive(false);
                ButtonManager.staticButtonManagerScript?.HideSettingsMenuAtOnce();
                game.DisableAllUnlockedUiTabs();
                game.CalculateCashPerSecond();
                StartSequence(ShowStepCo(FirstBoosterStep, MascotTriggerPrefix + 8, handRotation: null));
                break;
            case 2:
                LockTutorialForSeconds(BoosterSecondLockSeconds);
                StartSequence(ShowStepCo(LastBoosterStep, null, handRotation: null));
                break;
            case 3:
                StartSequence(EndBoosterChapterCo());
                break;
        }
    }

    /// <summary>
    /// The chapter's end: the gift is added at once and flies from the bubble while the mascot cheers;
    /// the marketplace button shows. The first gem to arrive brings the counter; a game left before
    /// that still has its marketplace at the next start (<see cref="Game.SpawnGameUserInterface"/>).
    /// </summary>
    private IEnumerator EndBoosterChapterCo()
    {
        var s = State;
        var game = GameScript;
        EndChapterCount();
        var from = game.EffectLayerPoint(tutorialBubbleRt);
        HideStep();
        ShowMascot(MascotTriggerPrefix + 9);
        s.boosterTutorialFinished = true;
        s.playerGems = GemProducts.AddGems(s.playerGems, GemBalance.BoosterChapterGift);
        game.RefreshGemText();
        game.CheckAllUpgradeButtons();
        ButtonManager.staticButtonManagerScript?.gemMarketplaceCanvas?.SetActive(true);
        game.EnableAllUnlockedTabs();
        game.PlayEffect(Audio.staticAudioCenterScript?.gemGiveGroupSound);
        for (int i = 0; i < GemBalance.BoosterChapterPieces && game.gemOrCoinObjectPool is { } pool; i++)
        {
            var o = pool.GetPooledObject();
            var piece = o.GetComponent<GemOrCoinScript>()!;
            piece.objectIsMoney = false;
            piece.SetObjectType(from, false, tutorialGems: true);
            o.SetActive(true);
            piece.StartSequence(piece.FadeInObjectQuickly());
            yield return Wait.Seconds(Engine.Random.Range(GiftGemMinSeconds, GiftGemMaxSeconds));
        }
        yield return Wait.Seconds(MascotCheerSeconds);
        if (StepOnScreen < 0)
            mainCharacterZarnContainerAnimator?.SceneObject.SetActive(false);
    }
}
