using System.Numerics;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in a window of any shape: as large as fits, centred, with bars
/// on the sides that are left over. Maps window points (origin top left, y down) to canvas units
/// (origin bottom left, y up).
/// </summary>
public readonly record struct Letterbox(Vector2 offset, float scale, Vector2 canvas)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        float scale = Math.Max(0, Math.Min(window.X / canvas.X, window.Y / canvas.Y));
        return new Letterbox((window - canvas * scale) / 2, scale, canvas);
    }

    /// <summary>The canvas's rectangle in the window: top-left corner and size.</summary>
    public (Vector2 position, Vector2 size) Area => (offset, canvas * scale);

    public Vector2 WindowToCanvas(Vector2 window)
    {
        if (scale <= 0)
            return Vector2.Zero;
        var p = (window - offset) / scale;
        return new Vector2(p.X, canvas.Y - p.Y);
    }

    public bool Contains(Vector2 window)
    {
        var p = WindowToCanvas(window);
        return scale > 0 && p.X >= 0 && p.Y >= 0 && p.X <= canvas.X && p.Y <= canvas.Y;
    }
}
