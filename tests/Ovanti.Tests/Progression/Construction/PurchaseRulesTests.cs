/*
 * Pins the two rules behind buying a lot: whether cash covers a cost when both are a value with a
 * tier, and whether a drag is long enough to cancel a press.
 */
using Ovanti.Progression.Construction;

namespace Ovanti.Tests.Progression.Construction;

public sealed class PurchaseRulesTests
{
    /// <summary>
    /// Each tier is a factor of 1000, so a cost of 5 in tier 1 is 5000: 900 in tier 0 falls short,
    /// and exactly 5000 pays.
    /// </summary>
    [Theory]
    [InlineData(60f, 0, 60f, 0, true)]
    [InlineData(60f, 0, 59.99f, 0, false)]
    [InlineData(5f, 1, 900f, 0, false)]
    [InlineData(5f, 1, 5000f, 0, true)]
    [InlineData(900f, 0, 1f, 1, true)]
    [InlineData(1f, 40, 999f, 0, false)]
    [InlineData(0f, 0, 0f, 0, true)]
    public void The_cash_pays_for_a_cost_translated_into_its_tier(float cost, int costTier, float cash, int cashTier, bool affordable) =>
        Assert.Equal(affordable, PurchaseRules.CanAfford(cost, costTier, cash, cashTier));

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.0399f, false)]
    [InlineData(0.04f, true)]
    [InlineData(0.5f, true)]
    public void A_drag_of_four_percent_of_the_width_cancels_a_press(float share, bool cancels) =>
        Assert.Equal(cancels, PurchaseRules.DragCancels(share));
}
