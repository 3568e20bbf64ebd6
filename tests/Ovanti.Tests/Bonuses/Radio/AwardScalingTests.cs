/*
 * Checks the arithmetic that moves store payouts between radio multiplier levels. An amount is a
 * float paired with a tier, and one tier is worth a factor of 1000, so nonzero results are
 * expected from 1 up to 1000 with the rest carried in the tier. Two theories pin single
 * multiplications and divisions, and two facts run ChangeLevel over arrays, where rounding could
 * build up.
 */
using Ovanti.Bonuses.Radio;
using Ovanti.Core.Amounts;

namespace Ovanti.Tests.Bonuses.Radio;

public class AwardScalingTests
{
    [Theory]
    [InlineData(1f, 0, 2, 2f, 0)]
    [InlineData(600f, 0, 2, 1.2f, 1)]
    [InlineData(400f, 3, 3, 1.2f, 4)]
    [InlineData(5f, 2, 1, 5f, 2)]
    [InlineData(0f, 0, 3, 0f, 0)]
    public void Multiplying_keeps_normal_form(float value, int tier, int level, float expected, int expectedTier)
    {
        // Both arguments are rewritten in place: 600 at tier 0 times 2 is 1200, which becomes 1.2
        // at tier 1.
        AwardScaling.Multiply(ref value, ref tier, level);
        Assert.Equal((expected, expectedTier), (value, tier));
    }

    [Theory]
    [InlineData(1.2f, 1, 2, 600f, 0)]
    [InlineData(1.5f, 4, 3, 500f, 3)]
    [InlineData(9f, 0, 3, 3f, 0)]
    [InlineData(0f, 5, 2, 0f, 0)]
    public void Dividing_keeps_normal_form(float value, int tier, int level, float expected, int expectedTier)
    {
        AwardScaling.Divide(ref value, ref tier, level);
        // 1.2 at tier 1 halved is 0.6, which borrows from the tier and becomes 600 at tier 0. Zero
        // ends at tier 0 whatever tier it had, here 5.
        Assert.Equal(expectedTier, tier);
        Assert.Equal(expected, value, 3);
    }

    /// <summary>
    /// Payouts all over the float range and across tier boundaries go up and down the levels a hundred
    /// times: after the first cycle each comes back to the very same float, within two roundings of
    /// where it started, and its base payout with it.
    /// </summary>
    [Fact]
    public void A_hundred_multiplier_cycles_leave_every_payout_where_it_was()
    {
        var random = new Random(2026);
        // The hand-picked starts sit near a tier edge: 999.99994 is just under 1000, 500 reaches
        // it when doubled and 333.33334 when tripled, while 0.3 begins below 1.
        var starts = new List<(float, int)> { (999.99994f, 7), (333.33334f, 0), (500f, 1), (1f, 0), (0.3f, -1) };
        for (int i = 0; i < 2000; i++)
            starts.Add(((float)(1 + random.NextDouble() * 999), random.Next(-2, 30)));
        (int, int)[] cycle = [(1, 2), (2, 3), (3, 2), (2, 1)];
        foreach (var (start, startTier) in starts)
        {
            float[] awards = [start];
            int[] tiers = [startTier];
            float[] bases = [start];
            int[] baseTiers = [startTier];
            (float, int) afterFirst = default;
            for (int n = 0; n < 100; n++)
            {
                foreach (var (from, to) in cycle)
                    AwardScaling.ChangeLevel(awards, tiers, bases, baseTiers, from, to);
                if (n == 0)
                    afterFirst = (awards[0], tiers[0]);
            }
            Assert.True(afterFirst == (awards[0], tiers[0]), $"{start} at tier {startTier} drifted to {awards[0]} at tier {tiers[0]}");
            Assert.Equal((awards[0], tiers[0]), (bases[0], baseTiers[0]));
            // Translating to the starting tier keeps the ratio meaningful if the payout ended in a
            // neighbouring tier.
            double drift = TieredAmounts.Translate(awards[0], tiers[0], startTier) / start - 1;
            Assert.True(Math.Abs(drift) <= 2.5e-7, $"{start} at tier {startTier} came back {drift:E2} off");
        }
    }

    [Fact]
    public void Every_store_carries_the_level_while_it_holds()
    {
        float[] awards = [1f, 10f, 100f];
        int[] tiers = [0, 0, 0];
        float[] bases = [1f, 10f, 100f];
        int[] baseTiers = [0, 0, 0];
        AwardScaling.ChangeLevel(awards, tiers, bases, baseTiers, 1, 2);
        Assert.Equal([2f, 20f, 200f], awards);
        // Going from 2 to 3 is a net factor of 3/2, so the from level must match what the arrays
        // already hold.
        AwardScaling.ChangeLevel(awards, tiers, bases, baseTiers, 2, 3);
        Assert.Equal([3f, 30f, 300f], awards);
        Assert.Equal([3f, 30f, 300f], bases);
        AwardScaling.ChangeLevel(awards, tiers, bases, baseTiers, 3, 1);
        Assert.Equal([1f, 10f, 100f], awards);
    }
}
