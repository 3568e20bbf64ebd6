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

    /// <summary>The chapter waits for its tab: started, no step of it shown yet, and no other chapter's step on screen.</summary>
    private bool BoosterChapterAwaitsTab =>
        BoosterChapterRunning && State.currentTutorialPlayerIsOn == 0 && StepOnScreen < 0 && !OtherChapterRunning;

    /// <summary>A chapter that comes before the booster chapter in the next button's order counts the taps now.</summary>
    private static bool OtherChapterRunning => MilestoneChapterRunning || (State.managerTutorialStarted && !State.managerTutorialFinished);

    /// <summary>
    /// The fourth store bought: the boosters tab unlocks, answers the finger and glows; the chapter
    /// counts its taps from zero, unless a chapter before it in the next button's order counts them now.
    /// </summary>
    public void BeginBoosterTutorial()
    {
        var s = State;
        if (s.boosterTutorialStarted || s.tutorialIsFinished)
            return;
        s.boosterTutorialStarted = true;
        if (!OtherChapterRunning)
            EndChapterCount();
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
