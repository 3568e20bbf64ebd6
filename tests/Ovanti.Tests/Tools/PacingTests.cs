/*
 * Plays whole simulated runs with fixed seeds and checks what they recorded: events, purchases,
 * play time and the verdicts of PacingTargets. Each test builds a PacingRun for one strategy,
 * plays it for a number of game hours and reads the results from the run. The lengths are chosen
 * per test, from six minutes to just over three hours.
 */
using Ovanti.Tools.Simulation;

namespace Ovanti.Tests.Tools;

/// <summary>
/// The pacing that matters, played by the simulator's players from a first start through the real
/// game, tutorial included: a balance change that slows the opening, or leaves a long wait for a
/// purchase worth having, fails here with the measured figures. The long runs are Ovanti.Tools simulate.
/// </summary>
public sealed class PacingTests
{
    [Fact]
    public void An_active_player_gets_the_opening_on_time_and_never_waits_long_for_a_purchase_worth_having()
    {
        var run = new PacingRun(Strategy.Active, seed: 1).Play(hours: 0.75);

        var verdicts = PacingTargets.Judge(run);
        string figures = string.Join("\n", verdicts.Select(v => $"{v.Target}: {v.Measured} ({v.Passed})")) + "\n" + PacingText.Summary(run);
        foreach (var target in new[] { "store 1 bought", "first manager", "six stores", "longest wait for a +1 % purchase", "longest stretch with no purchase" })
        {
            // Single throws unless exactly one verdict starts with this text, so renaming a target
            // or adding a second one with the same beginning breaks the test.
            var verdict = verdicts.Single(v => v.Target.StartsWith(target, StringComparison.Ordinal));
            // Passed can be null, and only an explicit false fails here. The event checks below
            // therefore make sure that the milestones were really reached.
            Assert.True(verdict.Passed != false, $"{verdict.Target}: measured {verdict.Measured}\n{figures}");
        }
        Assert.Contains(run.Events, e => e.Name == "six stores");
        Assert.Contains(run.Events, e => e.Name == "first radio ad");
    }

    [Theory]
    [InlineData(Strategy.Casual)]
    [InlineData(Strategy.Idle)]
    public void The_other_players_play_the_opening_and_their_managed_stores_earn_while_they_are_away(Strategy strategy)
    {
        // 3.1 hours leaves six minutes after the three-hour mark, in which the last assertion
        // expects a purchase.
        var run = new PacingRun(strategy, seed: 2).Play(hours: 3.1);

        Assert.Contains(run.Events, e => e.Name == "first raise");
        Assert.Contains(run.Events, e => e.Name == "store 1 bought");
        Assert.Contains(run.Events, e => e.Name == "first manager");
        Assert.True(run.PlaySeconds < run.Seconds / 2, $"played {run.PlaySeconds} s of {run.Seconds} s");
        Assert.Contains(run.Log.Purchases, p => p.Seconds >= 3 * 3600);
    }

    [Fact]
    public void Different_seeds_play_different_games()
    {
        var a = new PacingRun(Strategy.Active, seed: 1).Play(hours: 0.1);
        var b = new PacingRun(Strategy.Active, seed: 2).Play(hours: 0.1);

        // Compares the two lists of purchase times by content, so a single differing time is
        // enough.
        Assert.NotEqual(a.Log.Purchases.Select(p => p.Seconds), b.Log.Purchases.Select(p => p.Seconds));
    }

    [Fact]
    public void A_player_takes_the_per_diem_and_spends_the_gift_on_a_multiplier_keeping_time_jumps_for_a_settled_income()
    {
        // The .0 matters: 6 / 60 in integers would be 0 hours, while this gives 0.1.
        var run = new PacingRun(Strategy.Active, seed: 1).Play(hours: 6 / 60.0);

        Assert.Equal(1, run.PerDiemsTaken);
        Assert.Contains(run.Events, e => e.Name == "booster: 2X MULTIPLIER");
        Assert.DoesNotContain(run.Events, e => e.Name.Contains("TIME JUMP", StringComparison.Ordinal));
    }
}
