using System.Numerics;
using Ovanti.Desktop.Text;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Sends quads to the graphics library's batch. Triangles go as quads with their last corner twice,
/// the mode text is drawn in: a change of mode would make the batch forget the texture. Outline
/// quads are drawn with the <see cref="OutlineShader"/> (made when the first one comes), everything
/// else with the library's own shader again.
/// </summary>
public sealed class RlglTarget : IDrawTarget, IDisposable
{
    private OutlineShader? outlines;

    public uint WhiteTexture => Rlgl.GetTextureIdDefault();

    public void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU)
    {
        if (vertices.Length < 3)
            return;
        outlines?.End();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 2 < vertices.Length; i += 3)
        {
            Vertex(vertices[i], toTarget, flipU);
            Vertex(vertices[i + 1], toTarget, flipU);
            Vertex(vertices[i + 2], toTarget, flipU);
            Vertex(vertices[i + 2], toTarget, flipU);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Blending is switched off around them, which sends the batch drawn so far before and after.</summary>
    public void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Triangles(texture, vertices, toTarget, color, flipU);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static void Vertex(ImageVertex v, Matrix3x2 toTarget, bool flipU)
    {
        var p = Vector2.Transform(v.Position, toTarget);
        Rlgl.TexCoord2f(flipU ? 1 - v.Uv.X : v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Quad(uint texture, in TexturedQuad q, Color color)
    {
        outlines?.End();
        Send(texture, q, color);
    }

    public void OutlineQuad(uint field, in TexturedQuad quad, Color color, OutlineEdge edge)
    {
        (outlines ??= new OutlineShader()).Begin(edge);
        Send(field, quad, color);
    }

    /// <summary>Corners in the library's own order for a textured rectangle: top left, bottom left, bottom right, top right.</summary>
    private static void Send(uint texture, in TexturedQuad q, Color color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(q.UvMin.X, q.UvMin.Y);
        Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(q.UvMin.X, q.UvMax.Y);
        Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(q.UvMax.X, q.UvMax.Y);
        Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(q.UvMax.X, q.UvMin.Y);
        Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The batch drawn so far keeps the clip it was sent under; the library's scissor then moves to the new rectangle.</summary>
    public void Clip(PixelRect area) => Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);

    public void Dispose()
    {
        outlines?.End();
        outlines?.Dispose();
        outlines = null;
    }
}
