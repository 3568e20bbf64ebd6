using Ovanti.Ui.Tutorial;

namespace Ovanti.Scene.Tutorial;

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

    /// <summary>Just above the milestone pop-up, its tail pointing down at it.</summary>
    public static readonly float AboveMilestoneBubbleY = Menus.MilestonePopUpBuilder.PanelPosition.Y
        + (Menus.MilestonePopUpBuilder.PanelSize.Y + TutorialBuilder.BubbleSize.Y) / 2 + 20f;

    /// <summary>
    /// The mascot's height: low at the screen's left, over the player tab's corner; raised above the
    /// tab bar when a step points at the player tab, so that it never hides the tab to be tapped.
    /// </summary>
    public const float MascotY = 230f;
    public const float RaisedMascotY = 480f;

    public const int TailDown = 0;
    public const int TailUp = 1;

    private static readonly (float y, int bubble, TutorialShadow shadow, bool next, TutorialTarget target)[] Steps =
    [
        (MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (HighBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstSign),
        (HighBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstStore),
        (MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.LedgerTab),
        (TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstLedgerRow),
        (TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.LedgerTab),
        (HighBubbleY, TailDown, TutorialShadow.None, false, TutorialTarget.None),
        (HighBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.SecondSign),
        (MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.UpgradesTab),
        (TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.FirstManagerCard),
        (TopBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.UpgradesTab),
        (AboveMilestoneBubbleY, TailDown, TutorialShadow.Hole, true, TutorialTarget.MilestonePopUp),
        (LowBubbleY, TailUp, TutorialShadow.Full, true, TutorialTarget.None),
        (MiddleBubbleY, TailDown, TutorialShadow.Hole, false, TutorialTarget.PlayerTab),
        (TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (TopBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
        (MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None),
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
        {
            var (y, bubble, shadow, next, target) = i < Steps.Length ? Steps[i] : (MiddleBubbleY, TailDown, TutorialShadow.Full, true, TutorialTarget.None);
            t.tutorialBubbleYPositions[i] = y;
            t.tutorialMascotYPositions[i] = target == TutorialTarget.PlayerTab ? RaisedMascotY : MascotY;
            t.tutorialBubbleSpriteArrayMap[i] = bubble;
            t.tutorialShadowTypeArrayMap[i] = shadow;
            t.tutorialMainButtonSpawnArrayMap[i] = next;
            t.tutorialTargetArrayMap[i] = target;
        }
    }
}
