using System.Numerics;
using Ovanti.Desktop.Sprites;
using Ovanti.Platform;
using Raylib_cs;
using Image = Ovanti.Platform.Image;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws sprites and images over boxes given as maps from the unit square (0,0 bottom left) to target
/// pixels. A sprite that cannot be drawn shows as a magenta box.
/// </summary>
public sealed class SpritePainter(SpriteAtlas atlas)
{
    private static readonly Raylib_cs.Color Placeholder = new(255, 0, 255, 255);

    private readonly List<ImageVertex> vertices = [];

    public void PaintSprite(Sprite sprite, Matrix3x2 box, Ovanti.Platform.Color color, bool flipX)
    {
        vertices.Clear();
        ImageGeometry.Build(ImageType.Simple, FillMethod.Horizontal, 1, Vector2.Zero, Vector2.One, vertices);
        Paint(sprite, box, color, flipX);
    }

    public void PaintImage(Image image, Matrix3x2 box, RectLayout layout)
    {
        var texture = image.sprite is null ? null : atlas.Get(image.sprite, Draw2D.LongerSide(box));
        var (min, max) = (Vector2.Zero, Vector2.One);
        if (image.preserveAspect && texture is { } t)
            (min, max) = ImageGeometry.PreserveAspect(layout.size, t.Width / (float)t.Height, layout.pivot);
        vertices.Clear();
        ImageGeometry.Build(image.type, image.fillMethod, image.fillAmount, min, max, vertices);
        Paint(image.sprite, box, image.color, false);
    }

    /// <summary>The magenta box that stands for a sprite that is not there.</summary>
    public void PaintPlaceholder(Matrix3x2 box)
    {
        vertices.Clear();
        ImageGeometry.Build(ImageType.Simple, FillMethod.Horizontal, 1, Vector2.Zero, Vector2.One, vertices);
        Draw2D.Triangles(Rlgl.GetTextureIdDefault(), vertices, box, Placeholder);
    }

    private void Paint(Sprite? sprite, Matrix3x2 box, Ovanti.Platform.Color color, bool flipX)
    {
        if (sprite is null)
        {
            Draw2D.Triangles(Rlgl.GetTextureIdDefault(), vertices, box, Draw2D.ToRaylib(color));
            return;
        }
        var texture = atlas.Get(sprite, Draw2D.LongerSide(box));
        if (texture is { } t)
            Draw2D.Triangles(t.Id, vertices, box, Draw2D.ToRaylib(color), flipX);
        else
            Draw2D.Triangles(Rlgl.GetTextureIdDefault(), vertices, box, Placeholder);
    }
}
