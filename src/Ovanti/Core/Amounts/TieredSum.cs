namespace Ovanti.Core.Amounts;

/// <summary>
/// A running total of tiered amounts held in double precision and kept in normal form, so that no
/// sum of finite parts ever leaves the range: a part far below the total vanishes, a part far above
/// it takes its place. Parts that are not positive finite numbers are not counted.
/// </summary>
public struct TieredSum
{
    private double value;
    private int tier;

    /// <summary>Adds value × 1000^tier.</summary>
    public void Add(double amount, int amountTier)
    {
        if (!(amount > 0) || !double.IsFinite(amount))
            return;
        TieredAmounts.Normalise(ref amount, ref amountTier, TieredAmounts.EntryLowestTier);
        if (value == 0 || amountTier > tier)
        {
            (value, amount) = (amount, value);
            (tier, amountTier) = (amountTier, tier);
        }
        // An empty total swapped out is 0 at tier 0, which must not meet 1000^tier overflowing to infinity.
        if (amount != 0)
            value += amount * Math.Pow(1000, amountTier - tier);
        TieredAmounts.Normalise(ref value, ref tier, TieredAmounts.EntryLowestTier);
    }

    /// <summary>The total as a float in normal form, not below tier 0; an empty sum is 0 at tier 0.</summary>
    public readonly (float value, int tier) Result()
    {
        if (value == 0)
            return (0, 0);
        double v = value;
        int t = tier;
        while (t < TieredAmounts.ScalarLowestTier)
        {
            v /= 1000;
            t++;
        }
        float f = (float)v;
        TieredAmounts.Normalise(ref f, ref t, TieredAmounts.ScalarLowestTier);
        return (f, t);
    }
}
