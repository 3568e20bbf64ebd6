/*
 * Checks the promotion's cash award, a week of 604800 seconds paid at rates that fall as the air
 * time runs out, and the rule for raising its tier.
 */
using Ovanti.Bonuses.Gems;

namespace Ovanti.Tests.Bonuses.Gems;

public class PromotionAwardTests
{
    /// <summary>Cash per second, radio level, air time in hours; the award as a plain number (before tier steps).</summary>
    [Theory]
    [InlineData(10f, 1, 0, 6048000.0)]
    [InlineData(10f, 2, 4, 10 * 14400 + 5 * (604800 - 14400.0))]
    [InlineData(30f, 3, 10, 30 * 14400 + 20 * 21600 + 10 * (604800 - 36000.0))]
    [InlineData(30f, 3, 200, 30 * (604800 - 0.0))]
    [InlineData(30f, 3, 170, 30 * (612000 - 21600 - 0.0) + 20 * (604800 - 590400.0))]
    public void The_week_is_paid_at_the_rate_of_each_part_of_the_air_time(float c, int level, double airHours, double expected)
    {
        var (amount, tier) = PromotionAward.Calculate(c, 0, level, (float)(airHours * 3600));
        // With 10 hours at level 3, 4 hours pay 30, the next 6 pay 20 and the rest of the week 10.
        // Multiplying by 1000 per tier undoes the tier steps.
        Assert.Equal(expected, amount * Math.Pow(1000, tier), expected * 1e-6);
    }

    [Theory]
    [InlineData(1000f, 4, 1000f, 4)]
    [InlineData(1000.5f, 4, 1.0005f, 5)]
    [InlineData(999f, 0, 999f, 0)]
    public void An_award_steps_up_a_tier_only_above_1000(float a, int tier, float value, int newTier) =>
        Assert.Equal((value, newTier), PromotionAward.StepDownWhileAboveThousand(a, tier));
}
