namespace Ovanti.Desktop;

/// <summary>
/// Keeps a window that was not sized on the command line inside the monitor it opens on: at most
/// <see cref="HeightShare"/> of the monitor's height and no wider than it, in its own proportions
/// (9:16 for the default), so a 540 × 960 window still fits a 1366 × 768 laptop screen.
/// </summary>
public static class WindowFit
{
    public const float HeightShare = 0.9f;

    /// <summary>The window size to use on a monitor; the same size when it fits, or when the monitor is unknown.</summary>
    public static (int width, int height) ToMonitor(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0 || width <= 0 || height <= 0)
            return (width, height);
        float scale = Math.Min(1f, Math.Min(monitorHeight * HeightShare / height, monitorWidth / (float)width));
        if (scale >= 1f)
            return (width, height);
        return (Math.Max(CommandLine.MinimumWindowSide, (int)MathF.Floor(width * scale)),
            Math.Max(CommandLine.MinimumWindowSide, (int)MathF.Floor(height * scale)));
    }
}
