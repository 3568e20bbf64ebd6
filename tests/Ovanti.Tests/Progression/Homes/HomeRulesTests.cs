/*
 * Pins the arithmetic of HomeRules and the price list in HomeBalance with worked cases. Amounts
 * are a value and a tier, each tier being a factor of 1,000, so every case checks both halves.
 */
using Ovanti.Progression.Homes;

namespace Ovanti.Tests.Progression.Homes;

/// <summary>The status a home gives, the profit speed it buys, and when a home can be bought.</summary>
public sealed class HomeRulesTests
{
    /// <summary>
    /// For 4 in tier 5, the root of 4 times 150 is 300, plus 100 for a first home makes 400. With
    /// one earlier purchase the 300 is halved to 150 and no 100 is added.
    /// </summary>
    [Theory]
    [InlineData(1f, 5, 0, false, 250f, 0)]
    [InlineData(4f, 5, 0, false, 400f, 0)]
    [InlineData(1f, 5, 1, true, 75f, 0)]
    [InlineData(4f, 5, 1, true, 150f, 0)]
    [InlineData(1f, 4, 0, false, 104.74f, 0)]
    [InlineData(1f, 11, 0, true, 150f, 3)]
    [InlineData(10f, 11, 0, true, 474.34f, 3)]
    [InlineData(0f, 0, 0, false, 100f, 0)]
    [InlineData(0f, 0, 3, true, 0f, 0)]
    public void Status_is_150_times_the_root_of_lifetime_over_10_to_the_15_shared_by_the_homes_plus_100_for_the_first(
        float lifetime, int tier, int timesPrestiged, bool ownsAHome, float status, int statusTier)
    {
        var (v, t) = HomeRules.StatusToGain(lifetime, tier, timesPrestiged, ownsAHome);
        Assert.Equal(statusTier, t);
        Assert.Equal(status, v, 0.01f);
    }

    /// <summary>
    /// The tier-0 rows fit 1 + 0.02 × status / multiplier: 250 over 3 gives 2.67, cut to 2.6, not
    /// rounded to 2.7.
    /// </summary>
    [Theory]
    [InlineData(100f, 0, 1f, 0, 3.0f, 0)]
    [InlineData(4f, 0, 1f, 0, 1.0f, 0)]
    [InlineData(5f, 0, 1f, 0, 1.1f, 0)]
    [InlineData(250f, 0, 3f, 0, 2.6f, 0)]
    [InlineData(2f, 1, 1f, 0, 1.0f, 1)]
    [InlineData(500f, 0, 2f, 1, 1.0f, 0)]
    public void Profit_speed_is_truncated_to_a_tenth_and_a_status_below_the_multipliers_tier_never_shrinks_it(
        float status, int statusTier, float multiplier, int multiplierTier, float speed, int speedTier)
    {
        var (v, t) = HomeRules.ProfitSpeed(status, statusTier, multiplier, multiplierTier);
        Assert.Equal(speedTier, t);
        Assert.Equal(speed, v, 0.0001f);
    }

    /// <summary>
    /// Tiers count before values: 999 in tier 3 is below a tier-4 price, and a speed of 1.0 in tier
    /// 1 is 1,000, well over 1.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 4, 3.0f, 0, true)]
    [InlineData(999f, 3, 4, 3.0f, 0, false)]
    [InlineData(5f, 6, 4, 1.1f, 0, true)]
    [InlineData(5f, 6, 4, 1.0f, 0, false)]
    [InlineData(1f, 4, 4, 1.0f, 1, true)]
    public void A_home_needs_its_price_in_lifetime_earnings_and_a_profit_speed_of_at_least_1_1(
        float lifetime, int tier, int priceTier, float speed, int speedTier, bool affordable) =>
        Assert.Equal(affordable, HomeRules.CanAfford(lifetime, tier, priceTier, speed, speedTier));

    [Fact]
    public void The_homes_cost_a_million_times_more_each_from_a_trillion()
    {
        // A step of two tiers is 1,000 × 1,000, a million.
        Assert.Equal([4, 6, 8, 10, 12, 14, 16, 18], HomeBalance.PriceTiers());
        Assert.Equal([false, false, false, false, true, true, true, true], Enumerable.Range(0, 8).Select(HomeBalance.IsMedium));
    }
}
