using Ovanti.Tools.Simulation;

namespace Ovanti.Tests.Tools;

/// <summary>
/// The opening of the shipped balance, played by the simulator's bots through the real game: a
/// balance change that slows the first store or the first manager fails here. The long runs are
/// Ovanti.Tools simulate.
/// </summary>
public sealed class PacingTests
{
    [Fact]
    public void An_active_player_buys_the_donut_shop_within_a_minute_and_hires_a_manager_within_five()
    {
        var run = new PacingRun(Strategy.Active, seed: 1).Play(hours: 6 / 60.0);

        var verdicts = PacingTargets.Judge(run);
        foreach (var target in new[] { "store 1 bought", "first manager" })
        {
            var verdict = verdicts.Single(v => v.Target.StartsWith(target, StringComparison.Ordinal));
            Assert.True(verdict.Passed == true, $"{verdict.Target}: measured {verdict.Measured}");
        }
        Assert.Contains(run.Events, e => e.Name == "first raise");
    }

    [Theory]
    [InlineData(Strategy.Casual)]
    [InlineData(Strategy.Idle)]
    public void The_other_players_get_their_first_store_and_manager_in_the_first_visit_hour(Strategy strategy)
    {
        var run = new PacingRun(strategy, seed: 2).Play(hours: 6 / 60.0);

        Assert.Contains(run.Events, e => e.Name == "store 1 bought");
        Assert.Contains(run.Events, e => e.Name == "first manager");
        Assert.True(run.Samples[^1].CashPerSecond > 0, "a managed store earns with no one tapping");
    }

    [Fact]
    public void A_player_takes_the_per_diem_and_spends_the_gift_on_a_multiplier_keeping_time_jumps_for_a_settled_income()
    {
        var run = new PacingRun(Strategy.Active, seed: 1).Play(hours: 6 / 60.0);

        Assert.Equal(1, run.PerDiemsTaken);
        Assert.Contains(run.Events, e => e.Name == "booster: 2X MULTIPLIER");
        Assert.DoesNotContain(run.Events, e => e.Name.Contains("TIME JUMP", StringComparison.Ordinal));
    }
}
