using System.Numerics;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>Textured triangles through the graphics library's batch, and the blending the frame draws with.</summary>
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

    /// <summary>
    /// Draws triangles whose positions are mapped to target pixels by <paramref name="toTarget"/>. Each
    /// goes to the batch as a quad with its last corner twice, the mode text is drawn in: a change of
    /// mode would make the batch forget the texture.
    /// </summary>
    public static void Triangles(uint textureId, IReadOnlyList<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU = false)
    {
        if (vertices.Count < 3)
            return;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 2 < vertices.Count; i += 3)
        {
            Vertex(vertices[i], toTarget, flipU);
            Vertex(vertices[i + 1], toTarget, flipU);
            Vertex(vertices[i + 2], toTarget, flipU);
            Vertex(vertices[i + 2], toTarget, flipU);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(ImageVertex v, Matrix3x2 toTarget, bool flipU)
    {
        var p = Vector2.Transform(v.Position, toTarget);
        Rlgl.TexCoord2f(flipU ? 1 - v.Uv.X : v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The library colour of a game colour, optionally with its alpha scaled.</summary>
    public static Color ToRaylib(Ovanti.Platform.Color c, float alphaScale = 1f) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * alphaScale * 255), 0, 255));

    /// <summary>Whether a box mapped by <paramref name="toTarget"/> from the unit square touches the target at all.</summary>
    public static bool IsOnTarget(Matrix3x2 toTarget, Vector2 targetSize)
    {
        var a = Vector2.Transform(Vector2.Zero, toTarget);
        var b = Vector2.Transform(Vector2.UnitX, toTarget);
        var c = Vector2.Transform(Vector2.UnitY, toTarget);
        var d = Vector2.Transform(Vector2.One, toTarget);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X >= 0 && max.Y >= 0 && min.X <= targetSize.X && min.Y <= targetSize.Y;
    }

    /// <summary>The longer side, in target pixels, of the unit square mapped by <paramref name="toTarget"/>.</summary>
    public static float LongerSide(Matrix3x2 toTarget) =>
        Math.Max(new Vector2(toTarget.M11, toTarget.M12).Length(), new Vector2(toTarget.M21, toTarget.M22).Length());
}
