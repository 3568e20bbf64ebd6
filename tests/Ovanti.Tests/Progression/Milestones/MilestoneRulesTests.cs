/*
 * Exercises MilestoneRules with plain numbers and no running game: the time left on a bar whose
 * fill has become shorter, a payout multiplied across tiers, and the text of the effect.
 */
using Ovanti.Progression.Milestones;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Milestones;

public sealed class MilestoneRulesTests
{
    /// <summary>
    /// Elapsed seconds are kept, not the fraction: 8 of 10 left means 2 elapsed, so a 5-second fill
    /// has 3 left and stands at 2/5 = 0.4. With 6 elapsed the bar is overdue, at -1 and 1.2. Halves
    /// round to even: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(10f, 2, 8f, 3f, 3f, 0.4f)]
    [InlineData(10f, 2, 4f, -1f, -1f, 1.2f)]
    [InlineData(10f, 2, 7.5f, 2.5f, 2f, 0.5f)]
    [InlineData(10f, 2, 8.5f, 3.5f, 4f, 0.3f)]
    [InlineData(9f, 3, 9f, 3f, 3f, 0f)]
    public void A_running_bar_keeps_its_elapsed_time_on_the_shorter_fill(
        float fillTime, int rate, float timeLeft, float left, float rounded, float fraction)
    {
        var bar = MilestoneRules.CarryOver(fillTime, fillTime / rate, timeLeft);
        Assert.Equal(left, bar.TimeLeft, 5);
        Assert.Equal(rounded, bar.RoundedTime);
        Assert.Equal(fraction, bar.FillAmount, 5);
    }

    /// <summary>
    /// A tier is a factor of 1000, so 400 x 3 = 1200 at tier 1 becomes 1.2 at tier 2.
    /// </summary>
    [Theory]
    [InlineData(400f, 1, 3, 1.2f, 2)]
    [InlineData(2f, 0, 2, 4f, 0)]
    public void Profit_multiplies_the_payout_and_normalises_it(float award, int tier, int rate, float expected, int expectedTier)
    {
        MilestoneRules.MultiplyProfit(ref award, ref tier, rate);
        Assert.Equal(expected, award, 4);
        Assert.Equal(expectedTier, tier);
    }

    [Theory]
    [InlineData(0, 3, false, "PROFIT x3")]
    [InlineData(1, 2, false, "SPEED x2")]
    [InlineData(7, 12, false, "SPEED x12")]
    [InlineData(0, 3, true, "۳x PROFIT")]
    [InlineData(1, 12, true, "۱۲x SPEED")]
    public void The_effect_text_names_the_word_and_the_factor_in_the_languages_order(int type, int rate, bool persian, string text)
    {
        Assert.Equal(text, MilestoneRules.InfoText(type, rate, EnglishStringTable.Rows, persian));
    }
}
