using Ovanti.Tools.Simulation;

namespace Ovanti.Tests.Tools;

/// <summary>The simulator's own rules: how a player picks a purchase, how waits are measured, how the end is estimated.</summary>
public sealed class PacingRulesTests
{
    private static Purchase Offer(string kind, double cost, double gain) => new(kind, 0, cost, gain, PurchasePlace.InTab(0), () => { });

    [Theory]
    // cash, income: the best score is bought when it can be paid
    [InlineData(100, 10, "cheap", "cheap")]
    // the goal cannot be paid: a cheap offer that pays back sooner is bought meanwhile
    [InlineData(5, 10, "small", "big")]
    // nothing cheap enough: the player waits for the goal
    [InlineData(0.5, 10, null, "big")]
    public void A_player_buys_the_best_offer_or_a_cheap_useful_one_while_saving(double cash, double income, string? bought, string goal)
    {
        var offers = new List<Purchase>
        {
            Offer("big", 1000, 10),
            Offer("small", 2, 0.005),
            Offer("useless", 1, 0.00001),
        };
        if (bought == "cheap")
            offers.Add(Offer("cheap", 50, 500));

        var (buy, target) = PurchaseChoice.Pick(offers, cash, income, new Random(1));

        Assert.Equal(bought, buy?.Kind);
        Assert.Equal(goal, target?.Kind);
    }

    [Theory]
    // cash, seconds until a home is affordable: no home in sight, the player saves for the best score
    [InlineData(0, double.PositiveInfinity, null, "big")]
    // the home comes before the goal's cash: the offer adding most until the home is saved for instead
    [InlineData(0, 100, null, "mid")]
    // ... and bought when the cash covers it, though a cheaper one would pay back as well
    [InlineData(60, 100, "mid", "mid")]
    // the goal is paid before the home: saved for as usual
    [InlineData(60, 1000, null, "big")]
    // nothing can be paid before the home: the usual pick stands
    [InlineData(0, 5, null, "big")]
    public void Cash_that_a_home_is_bound_to_take_is_spent_on_what_earns_most_until_the_home(
        double cash, double secondsUntilHome, string? bought, string goal)
    {
        var offers = new List<Purchase> { Offer("big", 200, 10), Offer("mid", 50, 0.1), Offer("small", 10, 0.02) };

        var (buy, target) = PurchaseChoice.Pick(offers, cash, 1, new Random(1), secondsUntilHome: secondsUntilHome);

        Assert.Equal(bought, buy?.Kind);
        Assert.Equal(goal, target?.Kind);
    }

    [Fact]
    public void Near_equal_offers_are_picked_by_chance_the_one_at_hand_first_and_clearly_worse_ones_never()
    {
        var offers = new List<Purchase> { Offer("a", 10, 1), Offer("b", 10.5, 1), Offer("worse", 30, 1) };
        var picks = Enumerable.Range(0, 40).Select(seed => PurchaseChoice.Pick(offers, 100, 1, new Random(seed)).buy!.Kind).ToHashSet();

        Assert.Equal(new HashSet<string> { "a", "b" }, picks);
        var atHand = Enumerable.Range(0, 40).Select(seed => PurchaseChoice.Pick(offers, 100, 1, new Random(seed), p => p.Kind == "b").buy!.Kind).ToHashSet();
        Assert.Equal(new HashSet<string> { "b" }, atHand);
    }

    private static PurchaseRecord At(double play, double share) => new(play, play, "raise", 0, 1, 100, 100 * (1 + share));

    [Theory]
    // the stretch between two +1 % purchases is the wait; smaller ones do not end it
    [InlineData(new[] { 10.0, 50, 60 }, new[] { 0.05, 0.001, 0.02 }, 0.01, 100, 50, 60)]
    // the stretch from the last one to the end of the span counts
    [InlineData(new[] { 10.0, 20 }, new[] { 0.05, 0.05 }, 0.01, 100, 80, 100)]
    // any purchase ends a stretch with no purchase
    [InlineData(new[] { 10.0, 50, 60 }, new[] { 0.05, 0.001, 0.02 }, 0, 100, 40, 50)]
    public void The_longest_wait_is_the_longest_stretch_of_play_between_purchases_worth_the_share(
        double[] times, double[] shares, double share, double to, double longest, double endedAt)
    {
        var purchases = times.Zip(shares, At).ToList();

        var wait = PacingMeasures.LongestWait(purchases, share, 0, to);

        Assert.Equal(longest, wait.Seconds, 6);
        Assert.Equal(endedAt, wait.EndedAt, 6);
    }

    [Theory]
    // no growth: the cost over the income
    [InlineData(7, 1000, 0, 1e7 / 3.6e6)]
    // growing one decade an hour: far less than the straight line
    [InlineData(7, 1000, 1, 0.8690)]
    public void The_time_to_earn_a_price_follows_the_growing_income(double log10Cost, double income, double decadesPerHour, double hours)
    {
        Assert.Equal(hours, EndOfGame.HoursToEarn(log10Cost, income, decadesPerHour), 3);
    }

    [Fact]
    public void The_price_of_many_raises_is_the_growing_series_and_stops_growing_at_the_ledger_cap()
    {
        Assert.Equal(Math.Log10(100 + 107 + 114.49), EndOfGame.Log10RaisesCost(2, 3), 6);
        double cap = Math.Log10(137.777) + 306;
        Assert.Equal(cap + Math.Log10(50), EndOfGame.Log10RaisesCost(cap, 50), 6);
    }
}
