using Ovanti.Tools.Simulation;

namespace Ovanti.Tests.Tools;

/// <summary>The simulator's rule for trading the street in: the next run must come back sooner than this one grows by the home's speed.</summary>
public sealed class HomeBuyerTests
{
    [Theory]
    [InlineData(3.1, 7200, 1e10, 3600, 1.05, true)]
    [InlineData(3.1, 7200, 1e10, 3600, 1e4, false)]
    [InlineData(3.1, 7200, 2, 3600, 2, true)]
    [InlineData(1.0, 7200, 1e10, 3600, 1, false)]
    [InlineData(1.5, 600, 1e3, 600, 1e3, false)]
    public void A_home_is_bought_once_the_street_grows_slower_than_the_next_run_comes_back(
        double factor, double runSeconds, double runGrowth, double windowSeconds, double windowGrowth, bool buys) =>
        Assert.Equal(buys, HomeBuyer.Pays(factor, runSeconds, runGrowth, windowSeconds, windowGrowth));
}
