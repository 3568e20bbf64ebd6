using System.Numerics;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The hole of a tutorial step: grown over the props it cuts, then framed by four dark bands below,
/// above, left and right of it.
/// </summary>
public static class MaskHole
{
    /// <summary>
    /// The hole grown to take in whole every box that reaches into it, so that no prop standing across
    /// its edge shows half lit and half dark. Growing can reach further boxes, so it repeats until
    /// none is left half inside.
    /// </summary>
    public static (Vector2 min, Vector2 max) GrownOver(Vector2 holeMin, Vector2 holeMax, IReadOnlyList<(Vector2 min, Vector2 max)> boxes)
    {
        var min = holeMin;
        var max = holeMax;
        bool grew = true;
        while (grew)
        {
            grew = false;
            foreach (var (a, b) in boxes)
            {
                bool overlaps = a.X < max.X && b.X > min.X && a.Y < max.Y && b.Y > min.Y;
                if (!overlaps || (a.X >= min.X && a.Y >= min.Y && b.X <= max.X && b.Y <= max.Y))
                    continue;
                min = Vector2.Min(min, a);
                max = Vector2.Max(max, b);
                grew = true;
            }
        }
        return (min, max);
    }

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
