/*
 * Checks how manager cards change payouts and raise costs, held as parallel arrays of values and
 * tiers where a tier is a factor of 1000. The effects work in place on the arrays they are given,
 * so a test builds its own, applies a card and reads them back. The store number decides which
 * entries change, and the type decides the kind of effect; both are also tried with damaged
 * numbers.
 */
using Ovanti.Progression.Managers;

namespace Ovanti.Tests.Progression.Managers;

public sealed class ManagerCardEffectsTests
{
    private const int Stores = 11;

    private static (float[] values, int[] tiers) Amounts(float value, int tier) =>
        (Enumerable.Repeat(value, Stores).ToArray(), Enumerable.Repeat(tier, Stores).ToArray());

    /// <summary>
    /// A product of 1000 or more moves up a tier: 500 at tier 1 times 3 is 1500, kept as 1.5 at
    /// tier 2. 4 times 2 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(3, 2f, 4, 0, 8, 0)]
    [InlineData(3, 3f, 500, 1, 1.5f, 2)]
    [InlineData(3, 3f, 999, 0, 2.997f, 1)]
    [InlineData(10, 2f, 600, 7, 1.2f, 8)]
    public void A_profit_card_multiplies_one_payout_and_normalises_it(int store, float factor, float value, int tier, float expected, int expectedTier)
    {
        var (awards, tiers) = Amounts(value, tier);
        ManagerCardEffects.MultiplyAwards(awards, tiers, store, factor);
        Assert.Equal(expected, awards[store], 4);
        Assert.Equal(expectedTier, tiers[store]);
        Assert.All(Enumerable.Range(0, Stores).Where(i => i != store), i => Assert.Equal((value, tier), (awards[i], tiers[i])));
    }

    [Fact]
    public void A_profit_card_for_all_stores_at_tier_boundaries_normalises_every_award()
    {
        // The awards straddle the boundary on purpose: 333.4 tripled is 1000.2 and moves up, while
        // 250 gives 750 and stays. 350 at tier -1 climbs to tier 0, and a zero keeps both its
        // value and its tier.
        float[] awards = [400, 333.4f, 999.9f, 1, 350, 0, 500, 700, 250, 334, 999];
        int[] tiers = [0, 1, 2, 3, -1, 0, 4, 5, 6, 7, 8];
        ManagerCardEffects.MultiplyAwards(awards, tiers, ManagerCardEffects.AllStores, 3);
        float[] expected = [1.2f, 1.0002f, 2.9997f, 3, 1.05f, 0, 1.5f, 2.1f, 750, 1.002f, 2.997f];
        int[] expectedTiers = [1, 2, 3, 3, 0, 0, 5, 6, 6, 8, 9];
        for (int i = 0; i < Stores; i++)
        {
            Assert.Equal(expected[i], awards[i], 3);
            Assert.Equal(expectedTiers[i], tiers[i]);
            Assert.True(awards[i] == 0 || (awards[i] >= 1 && awards[i] < 1000), $"store {i}: {awards[i]}");
        }
    }

    /// <summary>
    /// Taking a thousandth lowers the tier by one and leaves the value alone. A value below 1 is
    /// brought into range as well: 0.5 at tier 0 is 500 at tier -1, and the cut makes that tier -2.
    /// </summary>
    [Theory]
    [InlineData(60f, 0, 60f, -1)]
    [InlineData(8.64f, 1, 8.64f, 0)]
    [InlineData(0.5f, 0, 500f, -2)]
    [InlineData(1.5f, -4, 1.5f, -5)]
    public void A_price_cut_leaves_a_thousandth_and_stays_a_valid_positive_amount(float cost, int tier, float expected, int expectedTier)
    {
        var (costs, tiers) = Amounts(cost, tier);
        ManagerCardEffects.CutPrices(costs, tiers, 4);
        Assert.Equal(expected, costs[4], 3);
        Assert.Equal(expectedTier, tiers[4]);
        // The neighbouring store must keep its cost, as the card names store 4 alone.
        Assert.Equal(cost, costs[3]);
    }

    [Fact]
    public void Cuts_upon_cuts_never_reach_zero_and_the_free_first_store_stays_free()
    {
        var (costs, tiers) = Amounts(0.7f, 0);
        // A cost of zero has no tier that would bring it into range, so it has to stay as it is.
        costs[0] = 0;
        for (int k = 0; k < 60; k++)
            ManagerCardEffects.CutPrices(costs, tiers, ManagerCardEffects.AllStores);
        Assert.Equal(0, costs[0]);
        for (int i = 1; i < Stores; i++)
        {
            Assert.Equal(700, costs[i], 1);
            // 0.7 is first normalised to 700 at tier -1, and 60 cuts then take one tier each.
            // Lowering the tier instead of dividing the value keeps repeated cuts from wearing the
            // cost down to zero.
            Assert.Equal(-61, tiers[i]);
        }
    }

    /// <summary>
    /// First and last are both included. A damaged number gives 0 and -1, an empty range, so a loop
    /// from first to last does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 10, 10)]
    [InlineData(11, 0, 10)]
    [InlineData(12, 0, -1)]
    [InlineData(-1, 0, -1)]
    public void A_card_acts_on_its_store_on_every_store_for_11_and_on_none_for_a_damaged_number(int store, int first, int last)
    {
        Assert.Equal((first, last), ManagerCardEffects.StoresOf(store, Stores));
    }

    /// <summary>
    /// Zero and below read as a hire and 2 as profit. Other numbers, such as 7, fall to the price
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(-3, ManagerCardEffects.AutoCollect)]
    [InlineData(0, ManagerCardEffects.AutoCollect)]
    [InlineData(1, ManagerCardEffects.PriceCut)]
    [InlineData(2, ManagerCardEffects.Profit)]
    [InlineData(7, ManagerCardEffects.PriceCut)]
    public void Stored_types_read_as_hire_profit_or_price_cut(int type, int kind)
    {
        Assert.Equal(kind, ManagerCardEffects.KindOf(type));
    }

    /// <summary>
    /// One store not yet owned is enough for a cut to be of use. Store 40 names no store, and the
    /// answer is false even though no unowned store can be found for it.
    /// </summary>
    [Theory]
    [InlineData(ManagerCardEffects.PriceCut, 4, "4", true)]
    [InlineData(ManagerCardEffects.PriceCut, 4, "3 5", false)]
    [InlineData(7, 4, "4", true)]
    [InlineData(ManagerCardEffects.Profit, 4, "4", false)]
    [InlineData(ManagerCardEffects.AutoCollect, 4, "4", false)]
    [InlineData(ManagerCardEffects.PriceCut, ManagerCardEffects.AllStores, "0 1 2 3 4 5 6 7 8 9 10", true)]
    [InlineData(ManagerCardEffects.PriceCut, ManagerCardEffects.AllStores, "0 1 2 3 4 5 6 7 8 9", false)]
    [InlineData(ManagerCardEffects.PriceCut, 40, "0 1 2 3 4 5 6 7 8 9 10", false)]
    public void Only_a_price_cut_whose_every_store_is_owned_cuts_nothing(int type, int store, string owned, bool cutsNothing)
    {
        var stores = new bool[Stores];
        // The owned stores come as numbers split by spaces, since attribute arguments are easier
        // to read that way than eleven flags.
        foreach (var s in owned.Split(' '))
            stores[int.Parse(s)] = true;
        Assert.Equal(cutsNothing, ManagerCardEffects.CutsNothing(type, store, stores));
    }
}
