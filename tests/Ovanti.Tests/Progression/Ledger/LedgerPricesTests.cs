using Ovanti.Progression.Ledger;

namespace Ovanti.Tests.Progression.Ledger;

public sealed class LedgerPricesTests
{
    private static readonly int[] Row = [10, 25, 50];

    /// <summary>The sum of n raises from cost c, by the closed form of the geometric series.</summary>
    private static double SeriesSum(double c, int n) => c * (Math.Pow(1.07, n) - 1) / 0.07;

    private static void AssertPrice(LedgerPrice p, int count, double value, int tier)
    {
        Assert.Equal(count, p.Count);
        Assert.Equal(tier, p.PriceTier);
        Assert.Equal(value, p.Price, Math.Max(1e-4, value * 1e-5));
    }

    [Theory]
    [InlineData(10, 1.381645, 1)]
    [InlineData(100, 1.238166, 2)]
    public void Ten_and_a_hundred_sum_the_growing_raises_and_move_the_total_up_its_tiers(int count, double value, int tier)
    {
        var p = LedgerPrices.Sum(100, 0, count);
        AssertPrice(p, count, value, tier);
        Assert.Equal(SeriesSum(100, count) / Math.Pow(1000, tier), p.Price, 1e-3);
    }

    [Fact]
    public void Next_buys_exactly_the_raises_to_the_following_threshold()
    {
        AssertPrice(LedgerPrices.Next(100, 0, 0, Row, 0), 10, 1.381645, 1);
        AssertPrice(LedgerPrices.Next(50, 2, 10, Row, 1), 15, SeriesSum(50, 15) / 1000, 3);
        Assert.Equal(1, LedgerPrices.Next(50, 2, 24, Row, 1).Count);
    }

    /// <summary>Cash as value and tier against a cost of 400 (or as given), with the raises MAX offers.</summary>
    public static TheoryData<string, float, int, float, int, int, double, int> MaxCases => new()
    {
        // cash equal to one raise: that raise; equal to two raises: still one, never down to zero
        { "exactly one", 100, 0, 100, 0, 1, 100, 0 },
        { "exactly two", 100, 0, 207, 0, 1, 100, 0 },
        { "a little over two", 100, 0, 207.01f, 0, 2, 207, 0 },
        { "short of one", 100, 0, 99, 0, 1, 100, 0 },
        // cash a tier up: the total climbs into the cash's tier and goes on there
        { "across a tier", 400, 0, 5, 1, 9, SeriesSum(400, 9) / 1000, 1 },
        // the climb overshoots the cash: one raise dropped, and back down a tier below 1
        { "overshoot dropped", 400, 0, 1.2f, 1, 2, 828, 0 },
        // the first raise already in a tier above the cash: offered, and unaffordable
        { "cost above the cash", 2, 3, 900, 2, 1, 2, 3 },
    };

    [Theory]
    [MemberData(nameof(MaxCases))]
    public void Max_buys_what_the_cash_allows_and_leaves_some_over(
        string why, float cost, int costTier, float cash, int cashTier, int count, double value, int tier)
    {
        var p = LedgerPrices.Settle(LedgerPrices.RateMax, LedgerPrices.Max(cost, costTier, cash, cashTier, 0, Row), cost, costTier);
        Assert.True(p.Count == count, why);
        AssertPrice(p, count, value, tier);
    }

    [Fact]
    public void Max_with_cash_a_hundred_tiers_up_stops_at_the_final_milestone()
    {
        int[] longRow = [10, 1000];
        var p = LedgerPrices.Max(1, 0, 5, 100, 0, longRow);
        Assert.Equal(1000, p.Count);
        double total = SeriesSum(1, 1000);
        int tier = (int)Math.Floor(Math.Log10(total) / 3);
        Assert.Equal(tier, p.PriceTier);
        Assert.Equal(total / Math.Pow(1000, tier), p.Price, total / Math.Pow(1000, tier) * 1e-4);
        Assert.Equal(5, LedgerPrices.Max(1, 0, 5, 100, 995, longRow).Count);
    }

    [Fact]
    public void After_the_final_milestone_next_and_max_buy_one_and_ten_and_a_hundred_still_buy_ten_and_a_hundred()
    {
        Assert.Equal(1, LedgerPrices.Next(100, 0, 50, Row, 2).Count);
        Assert.Equal(1, LedgerPrices.Max(100, 0, 900, 5, 50, Row).Count);
        Assert.Equal(10, LedgerPrices.Sum(100, 0, 10).Count);
        Assert.Equal(100, LedgerPrices.Sum(100, 0, 100).Count);
    }

    [Theory]
    [InlineData(LedgerPrices.RateOne, 5f, 103, 1)]
    [InlineData(LedgerPrices.RateTen, 5f, 103, 10)]
    [InlineData(LedgerPrices.RateTen, 999f, 102, 10)]
    [InlineData(LedgerPrices.RateMax, 5f, 104, 1)]
    public void A_price_past_tier_102_is_shown_and_charged_as_137_777_in_tier_102(int rate, float cost, int costTier, int count)
    {
        var found = rate == LedgerPrices.RateMax ? LedgerPrices.Max(cost, costTier, 900, 110, 0, Row) : LedgerPrices.Sum(cost, costTier, count);
        var p = LedgerPrices.Settle(rate, found, cost, costTier);
        Assert.Equal(new LedgerPrice(count, LedgerPrices.CappedPrice, LedgerPrices.LastGrowingTier), p);
    }

    [Theory]
    [InlineData(LedgerPrices.RateOne, 10, 1500f, 0, 1, 1.5f, 1)]
    [InlineData(LedgerPrices.RateOne, 10, 1000f, 0, 1, 1000f, 0)]
    [InlineData(LedgerPrices.RateNext, 1, 1500f, 0, 1, 1.5f, 1)]
    [InlineData(LedgerPrices.RateTen, 10, 1500f, 0, 10, 7f, 3)]
    public void X1_or_a_single_raise_found_is_the_single_cost_moved_up_a_tier_above_1000(
        int rate, int found, float cost, int tier, int count, float value, int expectedTier)
    {
        var p = LedgerPrices.Settle(rate, new LedgerPrice(found, 7, 3), cost, tier);
        Assert.Equal(new LedgerPrice(count, value, expectedTier), p);
    }
}
