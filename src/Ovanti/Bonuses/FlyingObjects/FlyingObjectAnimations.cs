using Ovanti.Platform;

namespace Ovanti.Bonuses.FlyingObjects;

/// <summary>
/// How the flying objects move in place: the kite sways on its string, the balloon rocks gently, the
/// drone tilts into its flight; a touch makes the object swell and vanish. The drone's box squashes as
/// it lands and its lid flies open.
/// </summary>
public static class FlyingObjectAnimations
{
    public const string FlyingState = FlyingObjectManager.FlyingState;
    public const string TouchedState = "Touched";
    public const string FallingState = "Falling";
    public const string PopOutState = "PopOut";

    /// <summary>The box's lid, turned open as it pops.</summary>
    public const string LidName = "Lid";

    private static readonly AnimationClip Touched = new(TouchedState, 0.6f, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.1f, 1.2f), new(0.55f, 0.1f)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 1), new(0.25f, 1), new(0.55f, 0)]));

    private static AnimatorController Flying(AnimationClip idle) => new(FlyingState,
        [new AnimatorState(FlyingState, idle), new AnimatorState(TouchedState, Touched)],
        [new AnimatorTransition(null, TouchedState, Trigger: FlyingObjectManager.TouchFlyingObjectTrigger)]);

    /// <summary>Resets what a touch changed, then the idle motion.</summary>
    private static AnimationTrack Whole => new("", AnimatedProperty.Alpha, [new(0, 1)]);

    private static AnimationTrack Full => new("", AnimatedProperty.Scale, [new(0, 1)]);

    public static readonly AnimatorController KiteController = Flying(new("KiteSway", 1.6f, true, Whole, Full,
        new AnimationTrack("", AnimatedProperty.Rotation, [new(0, -7), new(0.8f, 7), new(1.6f, -7)])));

    public static readonly AnimatorController BalloonController = Flying(new("BalloonRock", 4f, true, Whole, Full,
        new AnimationTrack("", AnimatedProperty.Rotation, [new(0, -2.5f), new(2, 2.5f), new(4, -2.5f)]),
        new AnimationTrack("", AnimatedProperty.PositionY, [new(0, 0), new(2, 14), new(4, 0)])));

    public static readonly AnimatorController DroneController = Flying(new("DroneHover", 0.9f, true, Whole, Full,
        new AnimationTrack("", AnimatedProperty.Rotation, [new(0, 4), new(0.45f, 6), new(0.9f, 4)]),
        new AnimationTrack("", AnimatedProperty.PositionY, [new(0, 0), new(0.45f, 6), new(0.9f, 0)])));

    private static readonly AnimationClip Falling = new(FallingState, 0, false,
        new AnimationTrack("", AnimatedProperty.ScaleY, [new(0, 1)]),
        new AnimationTrack(LidName, AnimatedProperty.Rotation, [new(0, 0)]));

    private static readonly AnimationClip PopOut = new(PopOutState, 0.5f, false,
        new AnimationTrack("", AnimatedProperty.ScaleY, [new(0, 1), new(0.08f, 0.72f), new(0.2f, 1.12f), new(0.32f, 1)]),
        new AnimationTrack(LidName, AnimatedProperty.Rotation, [new(0, 0), new(0.12f, 0), new(0.3f, 118)]),
        new AnimationTrack(LidName, AnimatedProperty.PositionY, [new(0, 0), new(0.12f, 0), new(0.3f, 26)]));

    public static readonly AnimatorController BoxController = new(FallingState,
        [new AnimatorState(FallingState, Falling), new AnimatorState(PopOutState, PopOut)],
        [new AnimatorTransition(null, PopOutState, Trigger: DroneBox.PopOutTrigger)]);
}
