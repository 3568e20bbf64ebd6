using ScottPlot;

namespace Ovanti.Tools.Simulation;

/// <summary>The pacing plot: cash per second on a log scale (ticks on whole decades only), and milestones and stores owned on a second axis, over hours of play.</summary>
public static class PacingPlot
{
    public static void Write(PacingRun run, string path)
    {
        var plot = new Plot();
        var samples = run.Samples.Where(s => s.Income > 0).ToArray();
        double[] hours = [.. samples.Select(s => s.Seconds / 3600)];
        var cash = plot.Add.Scatter(hours, [.. samples.Select(s => Math.Log10(s.Income))]);
        cash.LegendText = "cash per second";
        cash.MarkerSize = 0;
        cash.LineWidth = 2;

        double[] allHours = [.. run.Samples.Select(s => s.Seconds / 3600)];
        var milestones = plot.Add.Scatter(allHours, [.. run.Samples.Select(s => (double)s.Milestones)]);
        milestones.LegendText = "milestones";
        milestones.MarkerSize = 0;
        milestones.LineWidth = 2;
        milestones.Axes.YAxis = plot.Axes.Right;
        var stores = plot.Add.Scatter(allHours, [.. run.Samples.Select(s => s.StoresOwned * 10.0)]);
        stores.LegendText = "stores owned × 10";
        stores.MarkerSize = 0;
        stores.LinePattern = LinePattern.Dashed;
        stores.Axes.YAxis = plot.Axes.Right;

        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true, LabelFormatter = y => $"1e{y:0}" };
        plot.Axes.Left.Label.Text = "cash per second";
        plot.Axes.Right.Label.Text = "milestones, stores × 10";
        plot.Axes.Bottom.Label.Text = "hours of play";
        plot.Title($"Ovanti pacing: {run.Strategy.ToString().ToLowerInvariant()} player, seed {run.Seed}");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1000, 560);
    }
}
