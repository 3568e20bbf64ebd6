/*
 * Checks the whole table of manager cards as balance data: ranges, hires, the order of prices and
 * levels, and the mix of kinds. The table is read once into an array, and tests about what a run
 * can reach use only its first part. Prices are compared by logarithm, since value and tier
 * together span far too wide a range to compare by value alone.
 */
using Ovanti.Core;
using Ovanti.Progression.Managers;
using Ovanti.Scene;

namespace Ovanti.Tests.Progression.Managers;

public sealed class ManagerBalanceTests
{
    private static readonly ManagerCardEntry[] Cards = [.. ManagerBalance.Cards];

    /// <summary>The cards a run can actually buy: the starting ones and the upcoming entries 0..493.</summary>
    private static readonly ManagerCardEntry[] Sold = [.. Cards.Take(ManagerColumn.Slots + ManagerColumn.Refills)];

    /// <summary>
    /// A tier is a factor of 1000, so it adds 3 to the logarithm: 150 at tier 0 gives about 2.176
    /// and at tier 1 about 5.176.
    /// </summary>
    private static double Log10(ManagerCardEntry c) => Math.Log10(c.Price) + 3 * c.PriceTier;

    [Fact]
    public void There_are_15_starting_cards_and_509_upcoming_entries_of_valid_stores_types_and_prices()
    {
        Assert.Equal(15, ManagerBalance.Starting.Count());
        Assert.Equal(509, ManagerBalance.Upcoming.Count());
        Assert.All(Cards, c =>
        {
            // 0 to 10 are single stores, and 11 stands for all of them.
            Assert.InRange(c.Store, 0, 11);
            Assert.InRange(c.Type, 0, 2);
            Assert.InRange(c.Price, 1f, 999.99f);
            Assert.InRange(c.PriceTier, 0, 110);
            Assert.True(c.Factor >= 1);
        });
    }

    [Fact]
    public void Every_store_is_hired_exactly_once_as_a_level_one_card_within_the_cards_a_run_can_buy()
    {
        var hires = Sold.Where(c => c.Type == ManagerCardEffects.AutoCollect).ToArray();
        Assert.Equal(Enumerable.Range(0, 11), hires.Select(c => c.Store).Order());
        // Counted over the whole table, so no further hire can sit among the cards past the reach
        // of a run.
        Assert.Equal(11, Cards.Count(c => c.Type == ManagerCardEffects.AutoCollect));
        Assert.All(Cards, c => Assert.Equal(c.Type == ManagerCardEffects.AutoCollect, c.Level == 1));
        Assert.Equal(new ManagerCardEntry(1, 150, 0, 1, 0, ManagerCardEffects.AutoCollect), Cards[0]);
    }

    [Fact]
    public void Prices_rise_through_the_list_and_within_each_store_and_levels_count_up_per_store()
    {
        // Neighbours may cost the same, and the small margin absorbs rounding in the logarithms.
        // Within one store, below, each card must be strictly dearer.
        for (int i = 1; i < Cards.Length; i++)
            Assert.True(Log10(Cards[i]) >= Log10(Cards[i - 1]) - 1e-9, $"card {i} is cheaper than card {i - 1}");
        foreach (var store in Cards.GroupBy(c => c.Store))
        {
            var list = store.ToArray();
            for (int i = 1; i < list.Length; i++)
                Assert.True(Log10(list[i]) > Log10(list[i - 1]), $"store {store.Key}: card {i} is not dearer");
            // A store's hire is level 1, so its other cards run from 2: five cards give 2 to 5.
            // The all-stores group has no hire, so five cards there give 2 to 6.
            Assert.Equal(Enumerable.Range(2, list.Length - (store.Key == 11 ? 0 : 1)), list.Where(c => c.Level != 1).Select(c => c.Level));
        }
    }

    [Fact]
    public void Each_store_is_hired_near_its_purchase_and_the_mix_holds_profits_cuts_and_all_stores_cards()
    {
        for (int s = 1; s < StoreBalance.StoreCount; s++)
        {
            var hire = Cards.Single(c => c.Type == ManagerCardEffects.AutoCollect && c.Store == s);
            // A difference of logarithms is a ratio of prices: 0 means the hire costs as much as
            // the store, and 1.5 about 32 times as much.
            double ratio = Log10(hire) - Math.Log10(StoreBalance.Cost(s));
            Assert.InRange(ratio, 0, 1.5);
        }
        Assert.InRange(Sold.Count(c => c.Type == ManagerCardEffects.PriceCut), 5, 15);
        Assert.InRange(Sold.Count(c => c.Store == ManagerCardEffects.AllStores), 5, 60);
        Assert.All(Sold.Where(c => c.Type == ManagerCardEffects.Profit), c => Assert.Contains(c.Factor, new[] { 2f, 3f }));
        Assert.All(Enumerable.Range(0, 11), s => Assert.True(Sold.Count(c => c.Store == s && c.Type == ManagerCardEffects.Profit) >= 20));
    }

    /// <summary>
    /// The whole threes of the logarithm become the tier: 44.5 is 14 tiers and 10^2.5, or 316.
    /// Rounding can carry over, as 2.9999999 rounds to 1000 and so becomes 1 at tier 1.
    /// </summary>
    [Theory]
    [InlineData(2.1760912590556813, 150, 0)]
    [InlineData(2.9999999, 1, 1)]
    [InlineData(5.123456, 133, 1)]
    [InlineData(44.5, 316, 14)]
    public void Prices_are_rounded_to_three_significant_digits(double log10Price, float value, int tier)
    {
        Assert.Equal((value, tier), ManagerBalance.RoundedTiered(log10Price));
    }
}
