using Ovanti.Platform;
using Ovanti.Progression.Ledger;

namespace Ovanti.Bonuses.Rewards;

/// <summary>
/// The ledger twinkle, and the flying pieces' own motion, played on their picture (the piece itself is moved, turned and
/// scaled by code): a coin flips about its upright axis, a bill flutters.
/// </summary>
public static class RewardAnimations
{
    /// <summary>The picture child of a piece, which the clips move.</summary>
    public const string PicturePath = "Picture";

    private static AnimationClip Flip(string name, float seconds) => new(name, seconds, true,
        new AnimationTrack(PicturePath, AnimatedProperty.ScaleX, [new(0, 1), new(seconds / 2, 0.15f), new(seconds, 1)]));

    private static AnimationClip Flutter(string name, float seconds) => new(name, seconds, true,
        new AnimationTrack(PicturePath, AnimatedProperty.ScaleY, [new(0, 1), new(seconds / 2, 0.55f), new(seconds, 1)]),
        new AnimationTrack(PicturePath, AnimatedProperty.Rotation, [new(0, -8), new(seconds / 2, 8), new(seconds, -8)]));

    /// <summary>The flying pieces (their animator runs three times faster while they fly).</summary>
    public static readonly AnimatorController FlyingPiece = new(GemOrCoinScript.CoinAnimation,
        [
            new AnimatorState(GemOrCoinScript.CoinAnimation, Flip(GemOrCoinScript.CoinAnimation, 0.9f)),
            new AnimatorState(GemOrCoinScript.DollarAnimation, Flutter(GemOrCoinScript.DollarAnimation, 0.8f)),
        ], []);

    public static readonly AnimatorController BurstCoin = new(MoneyBurstEffectManager.CoinAnimation,
        [new AnimatorState(MoneyBurstEffectManager.CoinAnimation, Flip(MoneyBurstEffectManager.CoinAnimation, 0.5f))], []);

    public static readonly AnimatorController BurstBill = new(MoneyBurstEffectManager.DollarAnimation,
        [new AnimatorState(MoneyBurstEffectManager.DollarAnimation, Flutter(MoneyBurstEffectManager.DollarAnimation, 0.45f))], []);

    /// <summary>A twinkle swells and fades within its half second.</summary>
    public static readonly AnimationClip TwinkleClip = new("LedgerTwinkle", LedgerTwinkle.Lifetime, false,
        new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.3f), new(LedgerTwinkle.Lifetime * 0.4f, 1.15f), new(LedgerTwinkle.Lifetime, 0.4f)]),
        new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0), new(LedgerTwinkle.Lifetime * 0.3f, 1), new(LedgerTwinkle.Lifetime, 0)]));

    public static readonly AnimatorController Twinkle = new("Twinkle", [new AnimatorState("Twinkle", TwinkleClip)], []);
}
