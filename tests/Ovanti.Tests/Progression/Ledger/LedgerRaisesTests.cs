/*
 * Checks one ledger raise on amounts held as a value and a power-of-1000 tier, both updated by
 * reference: the price grows by 7%, the payout by its base, and each carries into the next tier at
 * 1000.
 */
using Ovanti.Progression.Ledger;

namespace Ovanti.Tests.Progression.Ledger;

public sealed class LedgerRaisesTests
{
    /// <summary>
    /// 990 in tier 4 becomes 1059.3, stored as 1.0593 in tier 5. A price already in tier 103 stays
    /// in that tier.
    /// </summary>
    [Theory]
    [InlineData(100f, 0, 107f, 0)]
    [InlineData(990f, 4, 1.0593f, 5)]
    [InlineData(999f, 102, 1.06893f, 103)]
    [InlineData(1.06893f, 103, 1.06893f, 103)]
    [InlineData(500f, 103, 137.777f, 103)]
    public void A_raise_makes_the_next_one_seven_percent_dearer_until_tier_102(float cost, int tier, float expected, int expectedTier)
    {
        LedgerRaises.GrowCost(ref cost, ref tier);
        Assert.Equal(expected, cost, 3);
        Assert.Equal(expectedTier, tier);
    }

    /// <summary>
    /// 3 in tier 1 plus 5 in tier 0 is 3000 + 5, or 3.005 in tier 1. Across twenty tiers the
    /// smaller amount vanishes.
    /// </summary>
    [Theory]
    [InlineData(3f, 1, 5f, 0, 3.005f, 1)]
    [InlineData(999f, 1, 2f, 1, 1.001f, 2)]
    [InlineData(2f, 0, 7f, 20, 7f, 20)]
    public void A_raise_adds_the_base_payout_in_the_payouts_tier(float award, int tier, float baseAward, int baseTier, float expected, int expectedTier)
    {
        LedgerRaises.GrowPayout(ref award, ref tier, baseAward, baseTier);
        Assert.Equal(expected, award, 4);
        Assert.Equal(expectedTier, tier);
    }
}
