using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// How the game's screen lies on the window's pixels. The interface keeps its portrait 1080 × 1920
/// canvas, as large as fits and centred (the column). The world is drawn through the same mapping but
/// across the window's whole width, so a landscape window shows the neighbouring lots beside the
/// column; the camera, its rest positions and every rule measured in canvas units stay as they are.
/// A window taller than the canvas's proportions shows bars above and below.
/// </summary>
public readonly record struct FrameView(Vector2 targetSize, Letterbox column)
{
    public static FrameView For(Vector2 targetSize) => new(targetSize, Letterbox.Fit(targetSize, Engine.ScreenSize));

    /// <summary>Screen canvas units (origin bottom left, y up) to target pixels (origin top left, y down).</summary>
    public Matrix3x2 ScreenToTarget => new(column.scale, 0, 0, -column.scale, column.offset.X, column.offset.Y + Engine.ScreenSize.Y * column.scale);

    /// <summary>The pixels the world covers: the window's width, the column's height.</summary>
    public PixelRect World => PixelRect.Of(new Vector2(0, column.offset.Y), new Vector2(targetSize.X, column.canvas.Y * column.scale), targetSize);

    /// <summary>The pixels the interface covers: the column.</summary>
    public PixelRect Interface => PixelRect.Of(column.offset, column.canvas * column.scale, targetSize);
}
