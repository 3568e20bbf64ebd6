/*
 * Gives the settings buttons a 0.2 second swell to 1.12 and back, played once per trigger.
 */
using Ovanti.Platform;

namespace Ovanti.Ui.Settings;

/// <summary>The settings feature's animations: a button's bump when its press has been taken ("buttonTrigger").</summary>
public static class SettingsAnimations
{
    public const string IdleState = "Idle";
    public const string BumpState = "Bump";

    public static readonly AnimationClip Bump = new("ButtonBump", 0.2f, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.08f, 1.12f), new(0.2f, 1)]));

    /// <summary>
    /// Static fields are filled in the order they are written, so Bump must stay above this or its
    /// state would hold null.
    /// </summary>
    public static readonly AnimatorController ButtonPress = new(IdleState,
        [new AnimatorState(IdleState, null), new AnimatorState(BumpState, Bump)],
        [new AnimatorTransition(null, BumpState, Trigger: ButtonManager.LookButtonTrigger), new AnimatorTransition(BumpState, IdleState)]);
}
