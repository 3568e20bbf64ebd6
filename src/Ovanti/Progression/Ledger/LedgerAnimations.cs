using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Progression.Ledger;

/// <summary>The ledger's own animations.</summary>
public static class LedgerAnimations
{
    /// <summary>The buy-rate switch swells and settles when the rate changes.</summary>
    public static readonly AnimationClip Bounce = new("BuyRateBounce", 0.22f, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 1), new(0.08f, 1.14f), new(0.16f, 0.96f), new(0.22f, 1)]));

    public static readonly AnimatorController BuyRateSwitch = new("Idle",
        [new AnimatorState("Idle", null), new AnimatorState("Bounce", Bounce)],
        [new AnimatorTransition(null, "Bounce", Trigger: Game.BuyRateBounceTrigger), new AnimatorTransition("Bounce", "Idle")]);
}
