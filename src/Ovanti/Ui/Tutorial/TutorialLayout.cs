using System.Numerics;
using Ovanti.Progression.Milestones;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The tutorial's layout tables, one entry per step (0..29): where the bubble sits and which way its
/// tail points, how high the mascot stands, how the screen is darkened, whether the next button
/// shows, and what the step points at. The chapters still to come (17 on) keep plain entries until their features lay them out.
/// </summary>
public static class TutorialLayout
{
    public const int StepCount = 30;

    /// <summary>Bubble heights (its centre from the screen's bottom): high over the street or a menu, in the middle, or low.</summary>
    public const float HighBubbleY = 1420f;
    public const float TopBubbleY = 1560f;
    public const float MiddleBubbleY = 1120f;
    public const float LowBubbleY = 520f;

    public static readonly Vector2 BubbleSize = new(960, 400);

    /// <summary>Just above the milestone pop-up, its tail pointing down at it.</summary>
    public static readonly float AboveMilestoneBubbleY = MilestonePopUpLayout.PanelPosition.Y
        + (MilestonePopUpLayout.PanelSize.Y + BubbleSize.Y) / 2 + 20f;

    /// <summary>
    /// The mascot's height: low at the screen's left while no tab bar shows; from the ledger step on,
    /// when the tab bar stands at the bottom, raised above it, so that it never hides a tab.
    /// </summary>
    public const float MascotY = 230f;
    public const float RaisedMascotY = 480f;

    /// <summary>The first step with the tab bar on screen (the ledger tab comes up with it).</summary>
    public const int FirstStepWithTabBar = 3;

    public const int TailDown = 0;
    public const int TailUp = 1;

    /// <summary>The laid-out steps, each row under its step number; a step without a row keeps the plain entry of <see cref="Apply"/>.</summary>
    internal static readonly (int step, float y, int bubble, TutorialShadow shadow, bool next, TutorialTarget target)[] Steps =
    [
        (0, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (1, HighBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstSign),
        (2, HighBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstStore),
        (3, MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.LedgerTab),
        (4, TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstLedgerRow),
        (5, TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.LedgerTab),
        (6, HighBubbleY, TailDown, TutorialShadow.None, false, TutorialTarget.None),
        (7, HighBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.SecondSign),
        (8, MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.UpgradesTab),
        (9, TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstManagerCard),
        (10, TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.UpgradesTab),
        (11, AboveMilestoneBubbleY, TailDown, TutorialShadow.Hole, true, TutorialTarget.MilestonePopUp),
        (12, LowBubbleY, TailUp, TutorialShadow.Full, true, TutorialTarget.None),
        (13, MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.PlayerTab),
        (14, TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (15, TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (16, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (17, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (18, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (19, MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.PlayerTab),
        (20, LowBubbleY, TailUp, TutorialShadow.Hole, false, TutorialTarget.HouseIcon),
        (21, TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (22, TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (23, TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (24, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (25, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (26, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (27, MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.UpgradesTab),
        (28, LowBubbleY, TailUp, TutorialShadow.Hole, false, TutorialTarget.PageSwitch),
        (29, LowBubbleY, TailDown, TutorialShadow.None, true, TutorialTarget.None),
    ];

    public static void Apply(TutorialListener t)
    {
        t.tutorialBubbleYPositions = new float[StepCount];
        t.tutorialMascotYPositions = new float[StepCount];
        t.tutorialBubbleSpriteArrayMap = new int[StepCount];
        t.tutorialShadowTypeArrayMap = new TutorialShadow[StepCount];
        t.tutorialMainButtonSpawnArrayMap = new bool[StepCount];
        t.tutorialTargetArrayMap = new TutorialTarget[StepCount];
        for (int i = 0; i < StepCount; i++)
            Lay(t, i, MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None);
        foreach (var (step, y, bubble, shadow, next, target) in Steps)
            Lay(t, step, y, bubble, shadow, next, target);
    }

    private static void Lay(TutorialListener t, int i, float y, int bubble, TutorialShadow shadow, bool next, TutorialTarget target)
    {
        t.tutorialBubbleYPositions[i] = y;
        t.tutorialMascotYPositions[i] = i >= FirstStepWithTabBar ? RaisedMascotY : MascotY;
        t.tutorialBubbleSpriteArrayMap[i] = bubble;
        t.tutorialShadowTypeArrayMap[i] = shadow;
        t.tutorialMainButtonSpawnArrayMap[i] = next;
        t.tutorialTargetArrayMap[i] = target;
    }
}
