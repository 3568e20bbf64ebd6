/*
 * Turns the CSV rows of finished runs into PNG charts over hours of run time. Each Write method
 * builds a fresh plot, adds its curves through Line and hands it to Finish, which labels the axes
 * and saves the image. The left axis holds powers of ten, so callers pass the log10 of an amount;
 * plain counts have to be moved to the right axis by the caller.
 */
using System.Globalization;
using ScottPlot;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The pacing plots, read back from the runs' CSVs: for one player, income and cash on a log scale
/// (ticks on whole decades) and milestones and homes on a second axis, one line per seed; and the
/// three players' incomes side by side.
/// </summary>
public static class PacingPlot
{
    /// <summary>The columns a plot reads from pacing.csv.</summary>
    public sealed record Row(double Hours, double Income, double Cash, int Milestones, int Homes);

    /// <summary>
    /// Columns are picked by position, in the order of PacingSample's fields, so a column moved or
    /// inserted there shifts what is read here. The header line is skipped, 5400 seconds become 1.5
    /// hours, and a field that is no number throws.
    /// </summary>
    public static List<Row> Read(string csv) =>
        [.. File.ReadLines(csv).Skip(1).Select(line => line.Split(',')).Select(f => new Row(
            double.Parse(f[0], CultureInfo.InvariantCulture) / 3600, double.Parse(f[3], CultureInfo.InvariantCulture),
            double.Parse(f[2], CultureInfo.InvariantCulture), int.Parse(f[7], CultureInfo.InvariantCulture), int.Parse(f[9], CultureInfo.InvariantCulture)))];

    public static void WritePlayer(string title, IReadOnlyList<(int seed, List<Row> rows)> runs, string path)
    {
        var plot = new Plot();
        bool first = true;
        foreach (var (seed, rows) in runs)
        {
            // Zero has no finite logarithm, so such rows are dropped; an income of 1000 is drawn
            // at height 3.
            Line(plot, rows.Where(r => r.Income > 0), r => Math.Log10(r.Income), $"income, seed {seed}", LinePattern.Solid);
            Line(plot, rows.Where(r => r.Cash > 0), r => Math.Log10(r.Cash), first ? "cash" : "", LinePattern.Dotted);
            Line(plot, rows, r => r.Milestones, first ? "milestones" : "", LinePattern.Dashed).Axes.YAxis = plot.Axes.Right;
            // Scaled to share the axis with the milestones: 3 homes stand at 30.
            Line(plot, rows, r => r.Homes * 10, first ? "homes × 10" : "", LinePattern.DenselyDashed).Axes.YAxis = plot.Axes.Right;
            first = false;
        }
        Finish(plot, title, "milestones, homes × 10", path);
    }

    public static void WriteStrategies(string title, IReadOnlyList<(string player, List<Row> rows)> runs, string path)
    {
        var plot = new Plot();
        foreach (var (player, rows) in runs)
            Line(plot, rows.Where(r => r.Income > 0), r => Math.Log10(r.Income), $"{player} income", LinePattern.Solid);
        Finish(plot, title, null, path);
    }

    private static ScottPlot.Plottables.Scatter Line(Plot plot, IEnumerable<Row> rows, Func<Row, double> y, string legend, LinePattern pattern)
    {
        // Listed once because the rows are walked twice, for x and for y.
        var list = rows.ToList();
        var line = plot.Add.Scatter(list.Select(r => r.Hours).ToArray(), list.Select(y).ToArray());
        line.LegendText = legend;
        line.MarkerSize = 0;
        line.LineWidth = 1.5f;
        line.LinePattern = pattern;
        return line;
    }

    private static void Finish(Plot plot, string title, string? right, string path)
    {
        // Heights are exponents, so the tick at 6 reads 1e6.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true, LabelFormatter = y => $"1e{y:0}" };
        plot.Axes.Left.Label.Text = "cash per second, cash";
        if (right is not null)
            plot.Axes.Right.Label.Text = right;
        plot.Axes.Bottom.Label.Text = "hours since the first start";
        plot.Title(title);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1100, 620);
    }
}
