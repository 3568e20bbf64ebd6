using System.Numerics;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in a window of any shape: centred, as large as fits times the
/// player's interface scale (at most 1: the fit is already the largest the whole column can be).
/// At the fit the world is drawn level with the canvas (beside it in a wide window, with bars above
/// and below in a tall one); a column scaled below the fit leaves the world the whole window around
/// it. Maps window points (origin top left, y down) to canvas units (origin bottom left, y up).
/// </summary>
public readonly record struct Letterbox(Vector2 Offset, float Scale, Vector2 Canvas, bool WorldFillsWindow = false)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas, float interfaceScale = 1)
    {
        float share = Share(interfaceScale);
        float scale = Math.Max(0, Math.Min(window.X / canvas.X, window.Y / canvas.Y)) * share;
        return new Letterbox((window - canvas * scale) / 2, scale, canvas, share < 1);
    }

    /// <summary>The share of the fit the column is drawn at for an interface scale.</summary>
    public static float Share(float interfaceScale) => Math.Clamp(interfaceScale, 0, 1);

    /// <summary>The canvas's rectangle in the window: top-left corner and size.</summary>
    public (Vector2 position, Vector2 size) Area => (Offset, Canvas * Scale);

    public Vector2 WindowToCanvas(Vector2 window)
    {
        if (Scale <= 0)
            return Vector2.Zero;
        var p = (window - Offset) / Scale;
        return new Vector2(p.X, Canvas.Y - p.Y);
    }

    /// <summary>Whether a window point lies where the game is drawn: on the canvas, or on the world around it.</summary>
    public bool OnGame(Vector2 window)
    {
        var p = WindowToCanvas(window);
        return Scale > 0 && (WorldFillsWindow || (p.Y >= 0 && p.Y <= Canvas.Y));
    }
}
