/*
 * Checks the booster arithmetic directly, without a host. A time jump pays the air time at the
 * boosted rate and the rest at the base rate. With level 3, 30 a second and 8 hours on air, a day
 * pays 2 hours at 30, 6 at 20 and 16 at 10, or 1,224,000. A gem multiplier that reaches 1000 is
 * divided by it once and loses its fraction: 999 doubled is 1998, kept as 1 in the next tier.
 */
using Ovanti.Progression.Boosters;

namespace Ovanti.Tests.Progression.Boosters;

public class BoosterRulesTests
{
    /// <summary>Cash per second, radio level, air time in hours, days; the cash as a plain number.</summary>
    [Theory]
    [InlineData(10f, 1, 0, 1, 864000.0)]
    [InlineData(10f, 2, 2, 1, 10 * 7200 + 5 * 79200.0)]
    [InlineData(30f, 3, 8, 1, 30 * 7200 + 20 * 21600 + 10 * 57600.0)]
    [InlineData(30f, 3, 6, 3, 30 * 21600 + 10 * (259200 - 21600.0))]
    [InlineData(30f, 3, 40, 1, 30 * 86400.0)]
    [InlineData(30f, 3, 27, 1, 30 * 75600 + 20 * 10800.0)]
    public void A_time_jump_pays_each_part_of_its_days_at_the_rate_the_air_time_gives(float c, int level, double airHours, int days, double expected)
    {
        var (amount, tier) = BoosterRules.TimeJumpCash(c, 0, level, (float)(airHours * 3600), days);
        Assert.Equal(expected, amount * Math.Pow(1000, tier), expected * 1e-6);
        // The amount must come back scaled to its tier, not as a large number in a low one.
        Assert.InRange(amount, 0f, 1000f);
    }

    [Fact]
    public void A_day_at_ten_a_second_is_864_in_the_next_tier()
    {
        Assert.Equal((864f, 1), BoosterRules.TimeJumpCash(10f, 0, 1, 0, 1));
        // The starting tier is carried along: the same product of 864,000 moves tier 2 to 3.
        Assert.Equal((864f, 3), BoosterRules.TimeJumpCash(10f, 2, 1, 0, 1));
    }

    /// <summary>Gem multiplier and tier, factor; the multiplier and tier after.</summary>
    [Theory]
    [InlineData(1, 0, 2, 2, 0)]
    [InlineData(500, 0, 2, 1, 1)]
    [InlineData(100, 0, 10, 1, 1)]
    [InlineData(99, 0, 10, 990, 0)]
    [InlineData(999, 0, 2, 1, 1)]
    [InlineData(250, 3, 5, 1, 4)]
    [InlineData(int.MaxValue, 0, 10, 21474836, 1)]
    public void The_gem_multiplier_steps_its_tier_once_at_1000(int value, int tier, int factor, int expectedValue, int expectedTier) =>
        Assert.Equal((expectedValue, expectedTier), BoosterRules.StepGemMultiplier(value, tier, factor));

    [Fact]
    public void A_new_player_can_try_both_kinds_with_the_booster_chapters_gift()
    {
        int cheapestJump = BoosterBalance.All.Where(b => b.AwardType == BoosterBalance.TimeJumpType).Min(b => b.Cost);
        int cheapestMultiplier = BoosterBalance.All.Where(b => b.AwardType != BoosterBalance.TimeJumpType).Min(b => b.Cost);
        Assert.True(cheapestJump + cheapestMultiplier <= Ovanti.Bonuses.Gems.GemBalance.BoosterChapterGift);
        // Counts the jumps at the head of the list, so a jump placed after a multiplier is not
        // counted.
        Assert.Equal(4, BoosterBalance.All.TakeWhile(b => b.AwardType == BoosterBalance.TimeJumpType).Count());
    }
}
