using System.Numerics;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Color = Raylib_cs.Color;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// A stand-in for the textures and the target that only notes which sprites a frame asks for and at
/// what size, so the renderer can have them made ahead, together, before it draws the frame.
/// </summary>
public sealed class SpriteRequests : ISpriteTextures, IDrawTarget
{
    private readonly List<(Sprite sprite, float drawnSide)> requests = [];

    public IReadOnlyList<(Sprite sprite, float drawnSide)> Requests => requests;

    public void Clear() => requests.Clear();

    public SpriteTexture? Get(Sprite sprite, float drawnSide)
    {
        requests.Add((sprite, drawnSide));
        return null;
    }

    public uint WhiteTexture => 0;

    public void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU)
    {
    }

    public void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Color color, bool flipU)
    {
    }

    public void Quad(uint texture, in TexturedQuad quad, Color color)
    {
    }

    public void OutlineQuad(uint field, in TexturedQuad quad, Color color, OutlineEdge edge)
    {
    }

    public void Clip(PixelRect area)
    {
    }
}
