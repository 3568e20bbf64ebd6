using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// How the game's screen lies on the window's pixels. The interface keeps its portrait 1080 × 1920
/// canvas, as large as fits and centred (the column). The world is drawn through the same mapping but
/// across the window's whole width, and in a landscape window at a smaller scale (the camera's
/// <see cref="Street.WorldScale"/>), so it shows the neighbouring lots beside the column; the camera, its
/// rest positions and every rule measured in canvas units stay as they are.
/// A window taller than the canvas's proportions shows bars above and below.
/// </summary>
public readonly record struct FrameView(Vector2 TargetSize, Letterbox Column)
{
    public static FrameView For(Vector2 targetSize) => new(targetSize, Letterbox.Fit(targetSize, GameScreen.Size));

    /// <summary>Screen canvas units (origin bottom left, y up) to target pixels (origin top left, y down).</summary>
    public Matrix3x2 ScreenToTarget => new(Column.Scale, 0, 0, -Column.Scale, Column.Offset.X, Column.Offset.Y + GameScreen.Size.Y * Column.Scale);

    /// <summary>The pixels the world covers: the window's width, the column's height.</summary>
    public PixelRect World => PixelRect.Of(new Vector2(0, Column.Offset.Y), new Vector2(TargetSize.X, Column.Canvas.Y * Column.Scale), TargetSize);

    /// <summary>The pixels the interface covers: the column.</summary>
    public PixelRect Interface => PixelRect.Of(Column.Offset, Column.Canvas * Column.Scale, TargetSize);
}
