/*
 * Feeds SoakProgress hand-made states and times and checks when it reports a problem. AfterRestart
 * compares the lifetime earnings of one restart with those of the next, while AfterFrame watches
 * for play that goes too long without earnings. Both return null while all is well and a message
 * otherwise, and both remember what they last saw, so each test makes its own SoakProgress and the
 * order of its calls matters.
 */
using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Tests.Persistence;
using Ovanti.Tools;

namespace Ovanti.Tests.Tools;

/// <summary>The soak's progress checks: a stall is named with its state, and earnings beyond what the street pays are caught.</summary>
public sealed class SoakProgressTests : IDisposable
{
    private readonly SaveTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>One store paying 1 a second, with the lifetime earnings given.</summary>
    private PlayerData Saved(double lifetime)
    {
        var d = host.NewGameRecord();
        // An award of 2 for each fill of 2 seconds gives the rate of 1 a second that the limits
        // below are reckoned from.
        d.fillTimes[0] = 2;
        d.awardAmounts[0] = 2;
        d.awardAmountTiers[0] = 0;
        d.lifeTimeEarnings = (float)lifetime;
        d.lifeTimeEarningsTier = 0;
        return d;
    }

    /// <summary>
    /// At 1 a second an hour pays 3600. Earning 20 times that passes and 30 times is caught; 180000
    /// in 360 seconds is 500 times the pay and is caught as well.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600 * 20, false)]
    [InlineData(3600, 3600 * 30, true)]
    [InlineData(360, 5 * 36000, true)]
    public void Earnings_between_restarts_are_held_to_what_the_street_could_pay(double seconds, double earned, bool caught)
    {
        var progress = new SoakProgress();
        // The first restart has nothing to compare with and only sets the starting point.
        Assert.Null(progress.AfterRestart(Saved(100), TimeSpan.Zero));

        var problem = progress.AfterRestart(Saved(100 + earned), TimeSpan.FromSeconds(seconds));

        Assert.Equal(caught, problem is not null);
    }

    [Fact]
    public void Play_without_earnings_past_the_longest_wait_is_a_stall_that_names_the_tutorials_step()
    {
        var d = host.DataCenterWith(Saved(100));
        d.tutorialIsFinished = false;
        d.lastUsedTutorialObject = 7;
        d.buildingTapRestricted = true;
        var progress = new SoakProgress();
        var wait = SoakProgress.LongestEarningStall;

        Assert.Null(progress.AfterFrame(d, TimeSpan.Zero));
        // A gap of exactly the longest wait is still allowed; only a longer one is a stall.
        Assert.Null(progress.AfterFrame(d, wait));
        // New earnings at the same moment start the wait again, so the stall below is measured
        // from here: the wait plus one second, told as 30 minutes.
        d.lifeTimeEarnings += 1;
        Assert.Null(progress.AfterFrame(d, wait));
        var stall = progress.AfterFrame(d, wait * 2 + TimeSpan.FromSeconds(1));

        Assert.NotNull(stall);
        Assert.Contains("no earnings for 30 minutes of play, taps blocked for 30 of them", stall);
        Assert.Contains("taps blocked", stall);
        Assert.Contains("tutorial at step 7", stall);
    }

    [Fact]
    public void Cash_earned_on_a_street_started_anew_counts_when_the_lifetime_is_too_large_to_show_it()
    {
        var d = host.DataCenterWith(Saved(100));
        (d.lifeTimeEarnings, d.lifeTimeEarningsTier) = (15.164f, 5);
        (d.playerCash, d.playerCashTier) = (657.5f, 1);
        Array.Fill(d.buildingHasBeenPurchased, true);
        var progress = new SoakProgress();
        // One half is within the longest wait, but two halves exceed it by two seconds.
        var half = SoakProgress.LongestEarningStall / 2 + TimeSpan.FromSeconds(1);

        Assert.Null(progress.AfterFrame(d, TimeSpan.Zero));
        for (int i = 1; i <= 4; i++)
        {
            float before = d.lifeTimeEarnings;
            TieredAmounts.AddInto(ref d.playerCash, ref d.playerCashTier, 1, 1);
            TieredAmounts.AddInto(ref d.lifeTimeEarnings, ref d.lifeTimeEarningsTier, 1, 1);
            // Proves the premise: an amount four tiers lower is lost in the float's rounding, so
            // only the cash shows the earnings. Were cash ignored, the second round would already
            // be a stall.
            Assert.Equal(before, d.lifeTimeEarnings);
            Assert.Null(progress.AfterFrame(d, half * i));
        }
        // The last earnings came at the fourth half: the fifth is one half later and passes, the
        // sixth is two halves later and is a stall.
        Assert.Null(progress.AfterFrame(d, half * 5));
        Assert.NotNull(progress.AfterFrame(d, half * 6));
    }
}
