using System.Globalization;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// <c>simulate --hours H --strategy active|casual|idle --seed N --out DIR</c>: plays the bot, shows a
/// progress bar, writes DIR/pacing.csv, DIR/pacing.png and DIR/summary.md, and prints the summary.
/// Exits with 1 when a judged target fails.
/// </summary>
public static class SimulateCommand
{
    public const string Usage = "       Ovanti.Tools simulate [--hours H] [--strategy active|casual|idle] [--seed N] [--out DIR]";

    public static int Run(string[] options, TextWriter output)
    {
        double hours = 8;
        var strategy = Strategy.Active;
        int seed = 1;
        string outDir = "simulation";
        if (options.Length % 2 != 0)
            return -1;
        for (int i = 0; i + 1 < options.Length; i += 2)
        {
            string value = options[i + 1];
            switch (options[i])
            {
                case "--hours": hours = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--out": outDir = value; break;
                case "--strategy" when Enum.TryParse(value, ignoreCase: true, out strategy): break;
                default: return -1;
            }
        }
        var run = new PacingRun(strategy, seed).Play(hours, ProgressBar(output));
        output.WriteLine();
        Directory.CreateDirectory(outDir);
        PacingText.WriteCsv(run, Path.Combine(outDir, "pacing.csv"));
        PacingText.WritePurchasesCsv(run, Path.Combine(outDir, "purchases.csv"));
        PacingPlot.Write(run, Path.Combine(outDir, "pacing.png"));
        string summary = PacingText.Summary(run);
        File.WriteAllText(Path.Combine(outDir, "summary.md"), summary);
        output.Write(summary);
        output.WriteLine($"wrote {Path.Combine(outDir, "pacing.csv")}, pacing.png and summary.md");
        return PacingTargets.Judge(run).Any(v => v.Passed == false) ? 1 : 0;
    }

    /// <summary>A bar of forty cells redrawn in place on the console's line.</summary>
    private static Action<double> ProgressBar(TextWriter output)
    {
        int shown = -1;
        return share =>
        {
            int cells = (int)(share * 40);
            if (cells == shown)
                return;
            shown = cells;
            output.Write($"\r[{new string('#', cells)}{new string('.', 40 - cells)}] {share * 100,3:0}%");
        };
    }
}
