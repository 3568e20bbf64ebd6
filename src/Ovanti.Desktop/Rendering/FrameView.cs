using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// How the game's screen lies on the window's pixels. The interface keeps its portrait 1080 × 1920
/// canvas, centred, as large as fits times the player's interface scale (the column, see
/// <see cref="Letterbox"/>). The world is drawn through the same mapping but across the window's whole
/// width, and where that is wider than the column's proportions at a smaller scale (the camera's
/// <see cref="Street.WorldScale"/>, told <see cref="WorldAspect"/>), so it shows the neighbouring lots
/// beside the column; the camera, its rest positions and every rule measured in canvas units stay as
/// they are. At the fit a window taller than the canvas's proportions shows bars above and below; a
/// column scaled below the fit has the world all around it.
/// </summary>
public readonly record struct FrameView(Vector2 TargetSize, Letterbox Column)
{
    public static FrameView For(Vector2 targetSize, float interfaceScale = 1) =>
        new(targetSize, Letterbox.Fit(targetSize, GameScreen.Size, interfaceScale));

    /// <summary>The width of the world drawn level with the column over the column's height: the shape the world scale follows.</summary>
    public float WorldAspect => TargetSize.X / (Column.Canvas.Y * Column.Scale);

    /// <summary>Screen canvas units (origin bottom left, y up) to target pixels (origin top left, y down).</summary>
    public Matrix3x2 ScreenToTarget => new(Column.Scale, 0, 0, -Column.Scale, Column.Offset.X, Column.Offset.Y + GameScreen.Size.Y * Column.Scale);

    /// <summary>The pixels the world covers: the window's width and the column's height, or the whole window around a scaled column.</summary>
    public PixelRect World => Column.WorldFillsWindow
        ? PixelRect.Of(Vector2.Zero, TargetSize, TargetSize)
        : PixelRect.Of(new Vector2(0, Column.Offset.Y), new Vector2(TargetSize.X, Column.Canvas.Y * Column.Scale), TargetSize);

    /// <summary>The pixels the interface covers: the column.</summary>
    public PixelRect Interface => PixelRect.Of(Column.Offset, Column.Canvas * Column.Scale, TargetSize);
}
