/*
 * Checks that TieredSum adds parts of widely different tiers and still gives a finite pair in
 * normal form. Each row lists the parts in the order they are added, then the value and tier
 * expected from Result.
 */
using Ovanti.Core.Amounts;

namespace Ovanti.Tests.Core.Amounts;

public sealed class TieredSumTests
{
    /// <summary>
    /// 500 at tier 2 is 0.5 at tier 3, so either order gives 2.5. Twice float.MaxValue is too large
    /// for a float, yet fits as 680.564 at tier 12. Infinite, NaN and negative parts add nothing,
    /// which leaves the 3.
    /// </summary>
    public static TheoryData<(double value, int tier)[], float, int> Sums => new()
    {
        { [], 0f, 0 },
        { [(600, 0), (600, 0)], 1.2f, 1 },
        { [(2, 3), (500, 2)], 2.5f, 3 },
        { [(500, 2), (2, 3)], 2.5f, 3 },
        { [(1, 40), (1, 0)], 1f, 40 },
        { [(0.05, -1), (0.05, -1)], 0.0001f, 0 },
        { [(float.MaxValue, 0), (float.MaxValue, 0)], 680.564f, 12 },
        { [(double.PositiveInfinity, 0), (double.NaN, 0), (-5, 0), (3, 0)], 3f, 0 },
        { [(5, -1000)], 0f, 0 },
        { [(5, -1000), (7, -1000)], 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void A_sum_stays_finite_and_in_normal_form_whatever_the_tiers_of_its_parts((double value, int tier)[] parts, float expected, int expectedTier)
    {
        var sum = new TieredSum();
        foreach (var (value, tier) in parts)
            sum.Add(value, tier);
        var (v, t) = sum.Result();
        Assert.True(float.IsFinite(v));
        Assert.Equal(expected, v, expected * 1e-5f);
        Assert.Equal(expectedTier, t);
    }
}
