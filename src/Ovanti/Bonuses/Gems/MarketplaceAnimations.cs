using Ovanti.Platform;
using Ovanti.Bonuses.Radio;

namespace Ovanti.Bonuses.Gems;

/// <summary>The marketplace's animations: the per-diem card's cooldown and the blinds over a bought promotion.</summary>
public static class MarketplaceAnimations
{
    public const string PictureName = "Picture";
    public const string BlindsName = "Blinds";

    /// <summary>How far the blinds hang above the banner while open; they roll down over it when the promotion is bought.</summary>
    public const float BlindsOpenY = 330f;

    public static AnimatorController Panel => RadioAnimations.Panel;

    public static AnimatorController Shadow => RadioAnimations.Shadow;

    /// <summary>Off cooldown the gem on the card bobs; on cooldown it sits faded.</summary>
    public static readonly AnimatorController PerDiem = new(Purchaser.OffCoolDownState,
        [
            new AnimatorState(Purchaser.OffCoolDownState, new AnimationClip("PerDiemReady", 1.4f, true,
                new AnimationTrack(PictureName, AnimatedProperty.Alpha, [new(0, 1)]),
                new AnimationTrack(PictureName, AnimatedProperty.Scale, [new(0, 1), new(0.7f, 1.06f), new(1.4f, 1)]))),
            new AnimatorState(Purchaser.OnCoolDownState, new AnimationClip("PerDiemCooling", 0.3f, false,
                new AnimationTrack(PictureName, AnimatedProperty.Alpha, [new(0, 1), new(0.3f, 0.35f)]),
                new AnimationTrack(PictureName, AnimatedProperty.Scale, [new(0, 1), new(0.3f, 0.9f)]))),
        ],
        [
            new AnimatorTransition(null, Purchaser.OnCoolDownState, Trigger: Purchaser.EnterCoolDownTrigger),
            new AnimatorTransition(null, Purchaser.OffCoolDownState, Trigger: Purchaser.ExitCoolDownTrigger),
        ]);

    /// <summary>The blinds hang rolled up out of sight; "closePromo" rolls them down over the banner, where they stay.</summary>
    public static readonly AnimatorController Blinds = new("Open",
        [
            new AnimatorState("Open", new AnimationClip("BlindsOpen", 0.1f, false,
                new AnimationTrack(BlindsName, AnimatedProperty.PositionY, [new(0, BlindsOpenY)]))),
            new AnimatorState(Purchaser.BlindsClosedState, new AnimationClip("BlindsClose", 0.6f, false,
                new AnimationTrack(BlindsName, AnimatedProperty.PositionY, [new(0, BlindsOpenY), new(0.5f, -12), new(0.6f, 0)]))),
        ],
        [new AnimatorTransition(null, Purchaser.BlindsClosedState, Trigger: Purchaser.ClosePromoTrigger)]);
}
