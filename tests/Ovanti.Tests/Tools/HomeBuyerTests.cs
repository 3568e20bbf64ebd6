/*
 * Checks when the simulated player trades the street for a home, using three parts of HomeBuyer:
 * the decision itself, the time a new run needs to catch up, and the delay before asking again.
 * The first two are plain calculations on given numbers, while the last needs a host started from
 * a prepared save.
 */
using Ovanti.Tools;
using Ovanti.Tools.Simulation;

namespace Ovanti.Tests.Tools;

/// <summary>The simulator's rule for trading the street in: the next run must come back sooner than this one grows by the home's speed.</summary>
public sealed class HomeBuyerTests
{
    /// <summary>
    /// With growth of 1e4 in 3600 s, steady growth reaches 3.1-fold in about 442 s, sooner than the
    /// 600 s a new run needs, so no home is bought.
    /// </summary>
    [Theory]
    [InlineData(3.1, 600, 3600, 1.05, true)]
    [InlineData(3.1, 600, 3600, 1e4, false)]
    [InlineData(3.1, 7000, 3600, 10, false)]
    [InlineData(1.0, 0, 3600, 1, false)]
    [InlineData(1.1, 7000, 3600, 1, true)]
    [InlineData(1.5, 500, 600, 1e3, false)]
    public void A_home_is_bought_once_the_street_grows_slower_than_the_next_run_comes_back(
        double factor, double backSeconds, double windowSeconds, double windowGrowth, bool buys) =>
        Assert.Equal(buys, HomeBuyer.Pays(factor, backSeconds, windowSeconds, windowGrowth));

    /// <summary>A run that earned 10 at 1 min, 1000 at 10 min and 10^6 at 1 h.</summary>
    private static readonly (double, double)[] Climb = [(60, 10), (600, 1e3), (3600, 1e6)];

    /// <summary>
    /// The answer is the time of the first sample that reaches income / factor, with no
    /// interpolation: 1e6 / 2e3 = 500 is first reached by the 1000 at 600 s.
    /// </summary>
    [Theory]
    [InlineData(1e6, 1e3, 600)]
    [InlineData(1e6, 2e3, 600)]
    [InlineData(1e6, 1e5, 60)]
    [InlineData(1e6, 1.5, 3600)]
    [InlineData(5e5, 1.5, 3600)]
    [InlineData(1e6, 1e9, 60)]
    public void The_next_run_is_back_when_this_one_first_earned_todays_income_over_the_homes_speed(double income, double factor, double back) =>
        Assert.Equal(back, HomeBuyer.BackSeconds(Climb, income, factor));

    /// <summary>
    /// The longest wait is a cap: 999 s becomes 600 under a cap of 600, and zero income gives the
    /// cap itself.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 6, 1e12, 1800, HomeBuyer.RejudgeSeconds)]
    [InlineData(1f, 5, 1e15, 1800, 999)]
    [InlineData(1f, 5, 1e15, 600, 600)]
    [InlineData(1f, 5, 0, 1800, 1800)]
    public void A_waiting_player_looks_at_the_realtor_again_when_the_cheapest_home_becomes_affordable(
        float lifetime, int lifetimeTier, double income, double longest, double expected)
    {
        using var host = new SimulationHost(seed: 5, prepareDataFolder: (dir, clock) => StreetFixtures.Write("near-home", dir, clock, d =>
        {
            d.lifeTimeEarnings = lifetime;
            d.lifeTimeEarningsTier = lifetimeTier;
        }));
        var homes = new HomeBuyer(new PlayerBot(host, Strategy.Active, seed: 5));

        Assert.InRange(homes.SecondsUntilAsked(income, longest), expected - 1, expected + 1);
    }
}
