using System.Numerics;
using System.Runtime.InteropServices;
using Ovanti.Desktop.Sprites;
using Ovanti.Platform;
using Image = Ovanti.Platform.Image;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws sprites and images over boxes given as maps from the unit square (0,0 bottom left) to target
/// pixels. A sprite that cannot be drawn shows as a magenta box. A wholly transparent one is not
/// drawn (the software rasteriser would still blend every pixel of it), though its texture is still
/// fetched, so it is ready when it fades in.
/// </summary>
public sealed class SpritePainter(ISpriteTextures textures, IDrawTarget target)
{
    private static readonly Raylib_cs.Color Placeholder = new(255, 0, 255, 255);

    private readonly List<ImageVertex> vertices = [];

    public void PaintSprite(Sprite sprite, Matrix3x2 box, Ovanti.Platform.Color color, bool flipX)
    {
        vertices.Clear();
        ImageGeometry.Build(ImageType.Simple, FillMethod.Horizontal, 1, Vector2.Zero, Vector2.One, vertices);
        Paint(textures.Get(sprite, Draw2D.LongerSide(box)), box, Draw2D.ToRaylib(color), flipX);
    }

    /// <summary>An image: its sprite (or its plain colour without one), cut by its fill, kept in proportion if asked.</summary>
    public void PaintImage(Image image, Matrix3x2 box, RectLayout layout)
    {
        var color = Draw2D.ToRaylib(image.color);
        if (image.sprite is null)
        {
            if (color.A == 0)
                return;
            vertices.Clear();
            ImageGeometry.Build(image.type, image.fillMethod, image.fillAmount, Vector2.Zero, Vector2.One, vertices);
            target.Triangles(target.WhiteTexture, CollectionsMarshal.AsSpan(vertices), box, color, false);
            return;
        }
        var texture = textures.Get(image.sprite, Draw2D.LongerSide(box));
        var (min, max) = image.preserveAspect && texture is { } t
            ? ImageGeometry.PreserveAspect(layout.Size, t.Width / (float)t.Height, layout.Pivot)
            : (Vector2.Zero, Vector2.One);
        vertices.Clear();
        ImageGeometry.Build(image.type, image.fillMethod, image.fillAmount, min, max, vertices);
        Paint(texture, box, color, false);
    }

    /// <summary>The magenta box that stands for a sprite that is not there.</summary>
    public void PaintPlaceholder(Matrix3x2 box)
    {
        vertices.Clear();
        ImageGeometry.Build(ImageType.Simple, FillMethod.Horizontal, 1, Vector2.Zero, Vector2.One, vertices);
        target.Triangles(target.WhiteTexture, CollectionsMarshal.AsSpan(vertices), box, Placeholder, false);
    }

    private void Paint(SpriteTexture? texture, Matrix3x2 box, Raylib_cs.Color color, bool flipX)
    {
        if (color.A == 0)
            return;
        if (texture is { Opaque: true } o && color.A == 255)
            target.OpaqueTriangles(o.Id, CollectionsMarshal.AsSpan(vertices), box, color, flipX);
        else if (texture is { } t)
            target.Triangles(t.Id, CollectionsMarshal.AsSpan(vertices), box, color, flipX);
        else
            target.Triangles(target.WhiteTexture, CollectionsMarshal.AsSpan(vertices), box, Placeholder, false);
    }
}
