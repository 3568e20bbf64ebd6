using System.Numerics;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in a window of any shape: as large as fits, centred, with bars
/// on the sides that are left over. Maps window points (origin top left, y down) to canvas units
/// (origin bottom left, y up).
/// </summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale, Vector2 Canvas)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        float scale = Math.Max(0, Math.Min(window.X / canvas.X, window.Y / canvas.Y));
        return new Letterbox((window - canvas * scale) / 2, scale, canvas);
    }

    /// <summary>The canvas's rectangle in the window: top-left corner and size.</summary>
    public (Vector2 position, Vector2 size) Area => (Offset, Canvas * Scale);

    public Vector2 WindowToCanvas(Vector2 window)
    {
        if (Scale <= 0)
            return Vector2.Zero;
        var p = (window - Offset) / Scale;
        return new Vector2(p.X, Canvas.Y - p.Y);
    }

    /// <summary>Whether a window point lies level with the canvas: on it, or beside it where the world is drawn.</summary>
    public bool WithinHeight(Vector2 window)
    {
        var p = WindowToCanvas(window);
        return Scale > 0 && p.Y >= 0 && p.Y <= Canvas.Y;
    }
}
