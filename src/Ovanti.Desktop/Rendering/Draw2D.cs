using System.Numerics;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>The blending the frame draws with, colours, and the box tests the renderer culls with.</summary>
public static class Draw2D
{
    private const int GlOne = 1;

    /// <summary>
    /// Usual transparency for colours, and "over" for alpha, so the target stays opaque wherever the
    /// opaque background was: the finished frame and its screenshots then have no see-through pixels.
    /// </summary>
    public static void BeginOverBlending()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, GlOne, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>The library colour of a game colour, optionally with its alpha scaled.</summary>
    public static Color ToRaylib(Ovanti.Platform.Color c, float alphaScale = 1f) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * alphaScale * 255), 0, 255));

    /// <summary>Whether a box mapped by <paramref name="toTarget"/> from the unit square touches the area at all.</summary>
    public static bool IsOnTarget(Matrix3x2 toTarget, PixelRect area)
    {
        var a = Vector2.Transform(Vector2.Zero, toTarget);
        var b = Vector2.Transform(Vector2.UnitX, toTarget);
        var c = Vector2.Transform(Vector2.UnitY, toTarget);
        var d = Vector2.Transform(Vector2.One, toTarget);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= area.X && max.Y >= area.Y && min.X <= area.X + area.Width && min.Y <= area.Y + area.Height;
    }

    /// <summary>The longer side, in target pixels, of the unit square mapped by <paramref name="toTarget"/>.</summary>
    public static float LongerSide(Matrix3x2 toTarget) =>
        Math.Max(new Vector2(toTarget.M11, toTarget.M12).Length(), new Vector2(toTarget.M21, toTarget.M22).Length());
}
