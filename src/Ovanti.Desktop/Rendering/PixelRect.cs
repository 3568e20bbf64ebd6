using System.Numerics;

namespace Ovanti.Desktop.Rendering;

/// <summary>A rectangle of whole target pixels (origin top left), for clearing and clipping.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The whole pixels a rectangle covers, kept inside the target.</summary>
    public static PixelRect Of(Vector2 position, Vector2 size, Vector2 target)
    {
        int left = Math.Clamp((int)MathF.Round(position.X), 0, (int)target.X);
        int top = Math.Clamp((int)MathF.Round(position.Y), 0, (int)target.Y);
        int right = Math.Clamp((int)MathF.Round(position.X + size.X), left, (int)target.X);
        int bottom = Math.Clamp((int)MathF.Round(position.Y + size.Y), top, (int)target.Y);
        return new PixelRect(left, top, right - left, bottom - top);
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);
}
