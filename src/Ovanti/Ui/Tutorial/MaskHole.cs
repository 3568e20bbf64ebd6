using System.Numerics;

namespace Ovanti.Ui.Tutorial;

/// <summary>The four dark bands around a hole in a screen: below, above, left and right of it.</summary>
public static class MaskHole
{
    /// <summary>
    /// The bands (bottom-left corner and size each) that cover the screen but the hole, the hole
    /// clipped to the screen first: the bottom and top bands span the screen's width, the side bands
    /// the hole's height.
    /// </summary>
    public static (Vector2 at, Vector2 size)[] Bands(Vector2 holeMin, Vector2 holeMax, Vector2 screen)
    {
        var min = Vector2.Clamp(Vector2.Min(holeMin, holeMax), Vector2.Zero, screen);
        var max = Vector2.Clamp(Vector2.Max(holeMin, holeMax), Vector2.Zero, screen);
        return
        [
            (Vector2.Zero, new Vector2(screen.X, min.Y)),
            (new Vector2(0, max.Y), new Vector2(screen.X, screen.Y - max.Y)),
            (new Vector2(0, min.Y), new Vector2(min.X, max.Y - min.Y)),
            (new Vector2(max.X, min.Y), new Vector2(screen.X - max.X, max.Y - min.Y)),
        ];
    }
}
