using System.Numerics;

namespace Ovanti.Core.Amounts;

/// <summary>
/// Arithmetic on tiered amounts: a value and an int tier, the amount being value × 1000^tier.
/// In normal form a value lies in [1, 1000) above the lowest tier it may take; at that lowest tier it
/// may be any fraction. Zero has no tier (it is 0 at tier 0), and non-finite values are left alone rather than looped on.
/// </summary>
public static class TieredAmounts
{
    /// <summary>Amounts held for the whole game (cash, earnings, currencies) never go below tier 0.</summary>
    public const int ScalarLowestTier = 0;

    /// <summary>Per-store entries go down to negative tiers if need be (a price of 0.05 is 50 at tier −1).</summary>
    public const int EntryLowestTier = int.MinValue;

    /// <summary>
    /// The amount expressed in units of another tier. Scaling up can overflow to +infinity (callers
    /// treat that as unaffordable, or as a replacement when adding); scaling down can underflow to 0.
    /// Zero stays zero at any distance, so 0 × ∞ never turns a sum into NaN.
    /// </summary>
    public static float Translate(float amount, int tier, int intoTier)
    {
        int d = tier - intoTier;
        if (d == 0 || amount == 0)
            return amount;
        return d > 0 ? amount * MathF.Pow(1000f, d) : amount / MathF.Pow(1000f, -d);
    }

    /// <summary>
    /// Brings an amount into normal form: up a tier while the value is 1000 or more; down a tier while
    /// a positive value is below 1 and the tier is above <paramref name="lowestTier"/>. Zero goes to
    /// tier 0: a zero left at a high tier would pass a tier-first test against any lower price.
    /// </summary>
    public static void Normalise<T>(ref T value, ref int tier, int lowestTier) where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(value))
            return;
        if (T.IsZero(value))
        {
            tier = Math.Max(lowestTier, ScalarLowestTier);
            return;
        }
        var thousand = T.CreateChecked(1000);
        while (value >= thousand)
        {
            value /= thousand;
            tier++;
        }
        while (tier > lowestTier && value > T.Zero && value < T.One)
        {
            value *= thousand;
            tier--;
        }
    }

    /// <summary>
    /// Whether a holding pays for a price, in value: the price expressed in the holding's tier is at
    /// most the holding. A price too large to express there becomes infinite and is not paid.
    /// </summary>
    public static bool Covers(float price, int priceTier, float holding, int holdingTier) =>
        Translate(price, priceTier, holdingTier) <= holding;

    /// <summary>The amount <paramref name="incoming"/> added into value/tier; an overflowing addend replaces the sum.</summary>
    public static void AddInto(ref float value, ref int tier, float incoming, int incomingTier)
    {
        float a = Translate(incoming, incomingTier, tier);
        if (float.IsPositiveInfinity(a))
        {
            value = incoming;
            tier = incomingTier;
        }
        else
            value += a;
    }

    /// <summary>A positive amount counted from tier 0, in normal form; zero stays 0 at tier 0.</summary>
    public static (float value, int tier) FromAmount(double amount)
    {
        int tier = 0;
        Normalise(ref amount, ref tier, ScalarLowestTier);
        return ((float)amount, tier);
    }

    /// <summary>
    /// The tier of value ÷ seconds once brought to a value of at least 1, or null when that rate is
    /// not a positive finite number (a store paying nothing has no tier).
    /// </summary>
    public static int? RateTier(float value, int tier, float seconds)
    {
        float x = value / seconds;
        if (!(x > 0) || !float.IsFinite(x))
            return null;
        if (x < 1)
            Normalise(ref x, ref tier, EntryLowestTier);
        return tier;
    }
}
