/*
 * Checks the arithmetic on pairs of value and tier: bringing a pair to normal form, moving an
 * amount to another tier, splitting a plain number into a pair, and finding the tier of a rate per
 * second. The functions are static and take what they need as arguments, so no host is built.
 */
using Ovanti.Core.Amounts;

namespace Ovanti.Tests.Core.Amounts;

public sealed class TieredAmountsTests
{
    /// <summary>
    /// Normal form holds the value from 1 up to 1000 unless the lowest tier stops it: 0.4 stays at
    /// tier 0 for a scalar, but 0.05 becomes 50 at tier -1 for a store entry. 0.000002 at tier 1
    /// passes through 0.002 at tier 0 to 2 at tier -1. Zero goes to tier 0, while infinity and NaN
    /// come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0004f, 1, 0.4f, 0)]
    [InlineData(false, 1000f, 0, 1f, 1)]
    [InlineData(false, 0.4f, 0, 0.4f, 0)]
    [InlineData(false, 2500000f, 0, 2.5f, 2)]
    [InlineData(false, 0f, 3, 0f, 0)]
    [InlineData(true, 0f, 4, 0f, 0)]
    [InlineData(false, float.PositiveInfinity, 0, float.PositiveInfinity, 0)]
    [InlineData(true, 0.05f, 0, 50f, -1)]
    [InlineData(true, 0f, 0, 0f, 0)]
    [InlineData(true, 123456f, 0, 123.456f, 1)]
    [InlineData(true, 0.000002f, 1, 2f, -1)]
    [InlineData(true, float.NaN, 2, float.NaN, 2)]
    public void Normalisation_stops_at_tier_zero_for_scalars_and_goes_below_it_for_store_entries(
        bool storeEntry, float value, int tier, float expected, int expectedTier)
    {
        TieredAmounts.Normalise(ref value, ref tier, storeEntry ? TieredAmounts.EntryLowestTier : TieredAmounts.ScalarLowestTier);
        Assert.Equal(expected, value, 3);
        Assert.Equal(expectedTier, tier);
    }

    /// <summary>
    /// 13 tiers down makes 1e39, beyond the range of a float, so infinity is right. Zero at tier 40
    /// must stay zero, where zero times an infinite factor would give NaN.
    /// </summary>
    [Theory]
    [InlineData(2f, 3, 1, 2000000f)]
    [InlineData(5f, 0, 2, 0.000005f)]
    [InlineData(1f, 13, 0, float.PositiveInfinity)]
    [InlineData(1f, 0, 14, 0f)]
    [InlineData(0f, 40, 0, 0f)]
    public void Translate(float amount, int tier, int into, float expected)
    {
        float result = TieredAmounts.Translate(amount, tier, into);
        // Infinity needs its own check because the tolerance below is scaled by the expected
        // value. For an expected zero the tolerance is zero too, so the result must match exactly.
        if (float.IsInfinity(expected))
            Assert.True(float.IsPositiveInfinity(result));
        else
            Assert.Equal(expected, result, expected * 1e-5f);
    }

    [Theory]
    [InlineData(0d, 0f, 0)]
    [InlineData(60d, 60f, 0)]
    [InlineData(8_640_000d, 8.64f, 2)]
    [InlineData(3e12, 3f, 4)]
    public void Amounts_from_the_balance_formulas_come_in_normal_form(double amount, float expected, int expectedTier)
    {
        var (value, tier) = TieredAmounts.FromAmount(amount);
        Assert.Equal(expected, value, 4);
        Assert.Equal(expectedTier, tier);
    }

    /// <summary>
    /// 6 at tier 2 over 3000 seconds is 0.002, which is 2 at tier 1. A rate of zero can never be
    /// brought to 1, and a time of zero gives no rate, so both answer null.
    /// </summary>
    [Theory]
    [InlineData(6f, 0, 3f, 0)]
    [InlineData(6f, 2, 3000f, 1)]
    [InlineData(500f, 3, 1f, 3)]
    [InlineData(0f, 4, 1f, null)]
    [InlineData(1f, 0, 0f, null)]
    public void The_tier_of_a_rate_is_that_of_its_value_brought_to_one_or_more(float value, int tier, float seconds, int? expected)
    {
        Assert.Equal(expected, TieredAmounts.RateTier(value, tier, seconds));
    }
}
