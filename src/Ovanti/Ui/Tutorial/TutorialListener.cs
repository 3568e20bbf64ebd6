using System.Collections;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Persistence.Cloud;
using Ovanti.Platform;
using Ovanti.Ui.Menus;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The tutorial's controller: a chain of numbered steps grouped in chapters (the opening, the swipe,
/// the manager and the milestone chapters so far). A step shows a bubble with its text from the
/// string table, and as it needs the mascot, a pointing hand, a mask that darkens all but the step's
/// target, and the full-screen next button. Steps advance on the next button (and on the tabs a step
/// asks for), or when the player does what the step asks. The progress lives in the state record, so
/// a restart rebuilds the step on screen (<see cref="Game.SpawnTutorialItemsIfNeeded"/>).
/// <para>This file holds the objects, the common showing and hiding of a step, the lock and the next button.</para>
/// </summary>
public sealed partial class TutorialListener : Behaviour
{
    [ThreadStatic]
    public static TutorialListener? staticTutorialListenerScript;

    /// <summary>The trigger that closes the bubble.</summary>
    public const string BubbleCloseTrigger = "Close";

    /// <summary>The trigger that opens the bubble.</summary>
    public const string BubbleOpenTrigger = "Open";

    /// <summary>The mascot's animation triggers are this followed by 1..9.</summary>
    public const string MascotTriggerPrefix = "ZarnTutorialAnimation";

    /// <summary>The pause between the close of one bubble and the objects of the next step.</summary>
    public const float StepPauseSeconds = 0.25f;

    /// <summary>The background of an unlocked tab.</summary>
    public Sprite? uiButtonEnabledAndPurple;

    /// <summary>The coloured icons of unlocked tabs, by tab index.</summary>
    public Sprite?[] uiButtonSpritesEnabledAndColorful = new Sprite?[4];

    /// <summary>Points at the boosters tab while the booster tutorial runs.</summary>
    public SceneObject? glowingBoosterTutorialButton;

    public QorButtonUpgradeTypeToggle? upgradeTypeToggle;

    /// <summary>The parent of every tutorial object; hidden once the tutorial is finished.</summary>
    public SceneObject? tutorialContainer;

    /// <summary>The mascot, playing "ZarnTutorialAnimation1".."ZarnTutorialAnimation9".</summary>
    public Animator? mainCharacterZarnContainerAnimator;

    /// <summary>The mascot's picture; each trigger shows its pose.</summary>
    public Image? mainCharacterZarnImage;

    /// <summary>The mascot's pose for each trigger number 1..9 (entry 0 unused).</summary>
    public Sprite?[] mainCharacterZarnPoseSprites = new Sprite?[10];

    /// <summary>The tapping hand; its pivot is the fingertip.</summary>
    public SceneObject? tutorialHandTouch;

    /// <summary>The swiping hand, playing its swipe across the street.</summary>
    public SceneObject? tutorialHandSwipe;

    public const string HandSwipeState = "HAND SWIPE";

    /// <summary>The full-screen next button.</summary>
    public SceneObject? tutorialMainButton;

    /// <summary>The whole-screen dimming shown behind some steps' bubbles (trigger "fadeOut").</summary>
    public Animator? tutorialMainShadowAnimator;

    public Image? tutorialBubbleImg;
    public Animator? tutorialBubbleAnimator;
    public RectTransform? tutorialBubbleRt;
    public Label? tutorialBubbleText;

    /// <summary>The mask with a hole around the step's target.</summary>
    public TutorialMask? inverseMaskShape;

    /// <summary>The load-game choice of the first start.</summary>
    public LoadCloudPopUp? loadCloudPopUp;

    /// <summary>The ledger's and the manager cards' scrolling, switched off while their chapters point into them.</summary>
    public ScrollPanel? ledgerScrollPanel;
    public ScrollPanel? managerScrollPanel;

    /// <summary>Per step: the bubble's height on the screen (its centre, from the bottom).</summary>
    public float[] tutorialBubbleYPositions = [];

    /// <summary>Per step: the mascot's height on the screen (its centre, from the bottom).</summary>
    public float[] tutorialMascotYPositions = [];

    /// <summary>
    /// The text's height in each bubble picture, from the bubble's centre: a tail down leaves the
    /// body high in the picture, a tail up leaves it low.
    /// </summary>
    public float[] tutorialBubbleTextYPositions = new float[2];

    /// <summary>The two bubble pictures: tail down, tail up.</summary>
    public Sprite?[] tutorialBubbleTypeSprites = new Sprite?[2];

    /// <summary>Per step: which bubble picture.</summary>
    public int[] tutorialBubbleSpriteArrayMap = [];

    /// <summary>Per step: how the screen is darkened.</summary>
    public TutorialShadow[] tutorialShadowTypeArrayMap = [];

    /// <summary>Per step: whether the full-screen next button shows.</summary>
    public bool[] tutorialMainButtonSpawnArrayMap = [];

    /// <summary>Per step: what the hole and the hand point at.</summary>
    public TutorialTarget[] tutorialTargetArrayMap = [];

    /// <summary>The swipe prompt has been shown in this run.</summary>
    public bool swipeTutorialStarted;

    /// <summary>The first swipe reached the second store's lot.</summary>
    public bool swipedOnceForDonut;

    /// <summary>Only the latest lock clears the lock flag.</summary>
    private int lockGeneration;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game GameScript => Game.staticGameScript!;

    protected override void Awake()
    {
        staticTutorialListenerScript ??= this;
    }

    protected override void Update()
    {
        var s = State;
        if (s.tutorialIsFinished || !GameScript.gameHasLoaded)
            return;
        ReadNextKeys();
        FollowTarget();
        if (!s.playerPastCloudPopUp || GameScript.ReturnToGamePopUpIsShowing)
            return;
        TutorialSwipeChecker();
        MainTutorialChecker();
    }

    /// <summary>
    /// The next-step handler of the full-screen button and of the tabs a step asks for. Ignored during
    /// a lock; otherwise the tap counter of the running chapter goes up and the first chapter that is
    /// started and not finished decides, in this order: milestone, manager, booster, the opening.
    /// </summary>
    public void TutorialMainButton()
    {
        var s = State;
        if (GameScript.tutorialLockActive)
            return;
        int tap = ++s.currentTutorialPlayerIsOn;
        if (MilestoneChapterRunning)
            MilestoneChapterTap(tap);
        else if (s.managerTutorialStarted && !s.managerTutorialFinished)
            ManagerChapterTap(tap);
        else if (BoosterChapterTakesTap)
            BoosterChapterTap(tap);
        else if (FirstHomeChapterRunning)
            FirstHomeChapterTap(tap);
        else if (!ChapterOfLaterPartRunning)
            OpeningTap(tap);
        else if (FinalChapterRunning)
            FinalChapterTap(tap);
    }

    /// <summary>The booster, first-home and final chapters come with their own features; while one of them runs the opening is not asked.</summary>
    private static bool ChapterOfLaterPartRunning
    {
        get
        {
            var s = State;
            return (s.boosterTutorialStarted && !s.boosterTutorialFinished)
                || (s.firstPrestigeTutorialStarted && !s.firstPrestigeTutorialFinished)
                || (s.finalPrestigeTutorialStarted && !s.finalPrestigeTutorialFinished);
        }
    }

    /// <summary>
    /// Holds every tutorial-checked input for the given seconds, the tab toggles among them: a step
    /// closes its menus before it takes the lock, or the lock would refuse the closing.
    /// </summary>
    public void LockTutorialForSeconds(float timeToLock) => StartSequence(LockCo(timeToLock));

    private IEnumerator LockCo(float seconds)
    {
        int generation = ++lockGeneration;
        GameScript.tutorialLockActive = true;
        yield return Wait.Seconds(seconds);
        if (generation == lockGeneration)
            GameScript.tutorialLockActive = false;
    }

    /// <summary>Ends a chapter's counting: the next chapter counts its taps from zero.</summary>
    private static void EndChapterCount() => State.currentTutorialPlayerIsOn = 0;

    /// <summary>
    /// Shows a step as every step does: the previous bubble closes, a short pause, then the step's
    /// objects (mascot, hand, mask, next button, bubble) with the text already in the bubble as it
    /// grows in, so no bubble ever shows empty. The step and what it shows are written to the state
    /// first, so a restart can rebuild it.
    /// </summary>
    private IEnumerator ShowStepCo(int step, string? mascotTrigger, float? handRotation, bool swipeHand = false)
    {
        int chapter = chapterEnds;
        stepDueBy = Time.TimeAsDouble + StepPauseSeconds;
        stepOnItsWay = step;
        CloseBubble();
        yield return Wait.Seconds(StepPauseSeconds);
        if (chapter != chapterEnds)
            yield break;
        var s = State;
        s.lastUsedTutorialObject = step;
        s.tutorialObjectsNeedToSpawn = true;
        s.tutorialZarnNeedsToSpawn = mascotTrigger is not null;
        if (mascotTrigger is not null)
            s.tutorialZarnCurrentAnimTrigger = mascotTrigger;
        s.tutorialHandTouchNeedsToSpawn = handRotation is not null;
        if (handRotation is { } rotation)
            s.tutorialHandRotation = rotation;
        s.tutorialHandSwipeNeedsToSpawn = swipeHand;
        ShowStepObjects(step, withSounds: true);
    }

    /// <summary>The step's objects as the state records them; also used to rebuild a step after a restart.</summary>
    private void ShowStepObjects(int step, bool withSounds)
    {
        var s = State;
        var sounds = Audio.staticAudioCenterScript!;
        tutorialContainer?.SetActive(true);
        if (s.tutorialZarnNeedsToSpawn)
        {
            ShowMascot(s.tutorialZarnCurrentAnimTrigger ?? "");
            if (mainCharacterZarnImage?.RectTransform is { } mascot)
                mascot.anchoredPosition = mascot.anchoredPosition with { Y = At(tutorialMascotYPositions, step) };
            if (withSounds)
                GameScript.PlayEffect(sounds.zarnSwishSound);
        }
        else
            mainCharacterZarnContainerAnimator?.SceneObject.SetActive(false);
        tutorialHandSwipe?.SetActive(s.tutorialHandSwipeNeedsToSpawn);
        if (s.tutorialHandSwipeNeedsToSpawn)
            tutorialHandSwipe?.GetComponent<Animator>()?.Play(HandSwipeState, 0, 0);
        if (tutorialHandTouch is not null)
        {
            tutorialHandTouch.SetActive(s.tutorialHandTouchNeedsToSpawn);
            tutorialHandTouch.localRotation = s.tutorialHandRotation;
        }
        ShowShadow(At(tutorialShadowTypeArrayMap, step));
        tutorialMainButton?.SetActive(At(tutorialMainButtonSpawnArrayMap, step));
        FollowTarget();
        if (tutorialBubbleImg is not null)
        {
            int bubble = Math.Clamp(At(tutorialBubbleSpriteArrayMap, step), 0, 1);
            tutorialBubbleImg.sprite = tutorialBubbleTypeSprites[bubble];
            if (tutorialBubbleText?.RectTransform is { } text)
                text.anchoredPosition = text.anchoredPosition with { Y = tutorialBubbleTextYPositions[bubble] };
            if (tutorialBubbleRt is not null)
                tutorialBubbleRt.anchoredPosition = tutorialBubbleRt.anchoredPosition with { Y = At(tutorialBubbleYPositions, step) };
            tutorialBubbleImg.SceneObject.SetActive(true);
            bubbleReopened = true;
            tutorialBubbleAnimator?.SetTrigger(BubbleOpenTrigger);
            if (withSounds)
                GameScript.PlayEffect(sounds.textBubbleOpenSound);
        }
        WriteBubbleText(step);
    }

    /// <summary>The step's text, its key words in colours that read on the white bubble.</summary>
    private void WriteBubbleText(int step)
    {
        var table = Localizer.staticLocalizerScript!.stringTable_current;
        if (tutorialBubbleText is not null)
            tutorialBubbleText.text = step < table.Count ? BubbleText.OnWhite(table[step]) : "";
    }

    private void ShowMascot(string trigger)
    {
        if (mainCharacterZarnContainerAnimator is null)
            return;
        mainCharacterZarnContainerAnimator.SceneObject.SetActive(true);
        if (trigger.StartsWith(MascotTriggerPrefix, StringComparison.Ordinal)
            && int.TryParse(trigger.AsSpan(MascotTriggerPrefix.Length), out int pose)
            && pose > 0 && pose < mainCharacterZarnPoseSprites.Length && mainCharacterZarnImage is not null)
            mainCharacterZarnImage.sprite = mainCharacterZarnPoseSprites[pose];
        mainCharacterZarnContainerAnimator.SetTrigger(trigger);
    }

    private void ShowShadow(TutorialShadow shadow)
    {
        if (shadow != TutorialShadow.Hole)
            inverseMaskShape?.Hide();
        tutorialMainShadowAnimator?.SceneObject.SetActive(shadow == TutorialShadow.Full);
    }

    /// <summary>The bubble closes with its sound, and the darkening goes with it.</summary>
    private void CloseBubble()
    {
        if (tutorialBubbleImg is { SceneObject.ActiveSelf: true })
        {
            tutorialBubbleAnimator?.SetTrigger(BubbleCloseTrigger);
            bubbleReopened = false;
            GameScript.PlayEffect(Audio.staticAudioCenterScript!.textBubbleCloseSound);
            StartSequence(HideBubbleAfterCloseCo());
        }
        inverseMaskShape?.Hide();
        tutorialMainShadowAnimator?.SceneObject.SetActive(false);
        tutorialMainButton?.SetActive(false);
    }

    /// <summary>Once its closing has played, the bubble goes unless a new step has opened it again.</summary>
    private IEnumerator HideBubbleAfterCloseCo()
    {
        yield return Wait.Seconds(StepPauseSeconds * 0.8f);
        if (!bubbleReopened)
            tutorialBubbleImg?.SceneObject.SetActive(false);
    }

    /// <summary>A step has opened the bubble since it last closed.</summary>
    private bool bubbleReopened;

    /// <summary>Counts the chapters' ends: a step still in its opening pause when its chapter ends does not show.</summary>
    private int chapterEnds;

    /// <summary>A chapter's end: the bubble closes and every object of the step goes; a restart shows nothing.</summary>
    private void HideStep()
    {
        var s = State;
        chapterEnds++;
        s.tutorialObjectsNeedToSpawn = false;
        s.tutorialHandTouchNeedsToSpawn = false;
        s.tutorialHandSwipeNeedsToSpawn = false;
        s.tutorialZarnNeedsToSpawn = false;
        CloseBubble();
        if (tutorialBubbleText is not null)
            tutorialBubbleText.text = "";
        tutorialHandTouch?.SetActive(false);
        tutorialHandSwipe?.SetActive(false);
        mainCharacterZarnContainerAnimator?.SceneObject.SetActive(false);
    }

    /// <summary>When the step last asked for will be on screen with its text.</summary>
    private double stepDueBy = double.NegativeInfinity;

    /// <summary>The step last asked for.</summary>
    private int stepOnItsWay = -1;

    /// <summary>
    /// Whether a FOR SALE sign may be bought now: always once the tutorial is done or between steps;
    /// while a step is on screen or on its way, only the sign that step points at.
    /// </summary>
    public bool LetsBuy(int store)
    {
        if (State.tutorialIsFinished)
            return true;
        bool coming = Time.TimeAsDouble <= stepDueBy;
        if (StepOnScreen < 0 && !coming)
            return true;
        return PointsAtSign(StepOnScreen, store) || coming && PointsAtSign(stepOnItsWay, store);
    }

    /// <summary>The step points at the sign, or is the swipe prompt that leads to the second one.</summary>
    private bool PointsAtSign(int step, int store) =>
        (At(tutorialTargetArrayMap, step), store) is (TutorialTarget.FirstSign, 0) or (TutorialTarget.SecondSign, 1)
        || step == SwipePromptStep && store == SecondStore;

    /// <summary>
    /// A step is on screen or on its way, or the first start's opening runs: the welcome-back pop-up
    /// waits, and the step is answered first.
    /// </summary>
    public bool HoldsScreen =>
        !State.tutorialIsFinished && (StepOnScreen >= 0 || Time.TimeAsDouble <= stepDueBy || !State.playerPastCloudPopUp)
        || loadCloudPopUp is { SceneObject.ActiveInHierarchy: true };

    /// <summary>The step now on screen, or −1 between steps.</summary>
    public int StepOnScreen => State.tutorialObjectsNeedToSpawn ? State.lastUsedTutorialObject : -1;

    private static T At<T>(T[] table, int step) => step >= 0 && step < table.Length ? table[step] : default!;
}
