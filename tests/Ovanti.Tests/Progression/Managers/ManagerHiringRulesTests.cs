/*
 * Checks the two affordability rules for manager cards, CanHire for the purchase and
 * ShowsAffordable for the face, on values with power-of-1000 tiers.
 */
using Ovanti.Progression.Managers;

namespace Ovanti.Tests.Progression.Managers;

public sealed class ManagerHiringRulesTests
{
    /// <summary>
    /// 1.5 in tier 1 is 1500, just above 1499; 60 in tier -1 is exactly 0.06, which suffices. A NaN
    /// price is refused however much cash there is.
    /// </summary>
    [Theory]
    [InlineData(150f, 0, 150f, 0, false, true)]
    [InlineData(150.01f, 0, 150f, 0, false, false)]
    [InlineData(1.5f, 1, 1499f, 0, false, false)]
    [InlineData(900f, 0, 1f, 1, false, true)]
    [InlineData(60f, -1, 0.06f, 0, false, true)]
    [InlineData(150f, 0, 999f, 5, true, false)]
    [InlineData(float.NaN, 0, 999f, 5, false, false)]
    public void A_card_is_bought_when_the_cash_covers_its_price_and_no_tutorial_step_holds_the_input(
        float price, int tier, float cash, int cashTier, bool locked, bool hires)
    {
        Assert.Equal(hires, ManagerHiring.CanHire(price, tier, cash, cashTier, locked));
    }

    /// <summary>
    /// A higher cash tier wins whatever the values: 1 in tier 1 covers 999 in tier 0.
    /// </summary>
    [Theory]
    [InlineData(150f, 0, 150f, 0, true)]
    [InlineData(151f, 0, 150f, 0, false)]
    [InlineData(999f, 0, 1f, 1, true)]
    [InlineData(2f, 1, 999f, 0, false)]
    [InlineData(500f, -2, 0.1f, 0, true)]
    public void The_face_compares_tiers_first(float price, int tier, float cash, int cashTier, bool affordable)
    {
        Assert.Equal(affordable, ManagerHiring.ShowsAffordable(price, tier, cash, cashTier));
    }
}
