using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// The triangles that cover the visible part of an image, in fractions of its box. A horizontal fill
/// grows from the left, a vertical one from the bottom, a radial one clockwise from the bottom, as the
/// interface's default fill origins do; the sprite is not squeezed by a fill, only cut.
/// </summary>
public static class ImageGeometry
{
    /// <summary>
    /// The part of the box a sprite of the given width-to-height ratio fills when it keeps its
    /// proportions: as large as fits, shrunk towards the pivot as the interface does.
    /// </summary>
    public static (Vector2 min, Vector2 max) PreserveAspect(Vector2 boxSize, float spriteAspect, Vector2 pivot)
    {
        if (boxSize.X <= 0 || boxSize.Y <= 0 || spriteAspect <= 0)
            return (Vector2.Zero, Vector2.One);
        float boxAspect = boxSize.X / boxSize.Y;
        var extent = boxAspect > spriteAspect
            ? new Vector2(spriteAspect / boxAspect, 1)
            : new Vector2(1, boxAspect / spriteAspect);
        var min = (Vector2.One - extent) * pivot;
        return (min, min + extent);
    }

    /// <summary>Adds the triangles of an image drawn over <paramref name="min"/>..<paramref name="max"/> of its box.</summary>
    public static void Build(ImageType type, FillMethod method, float fillAmount, Vector2 min, Vector2 max, List<ImageVertex> triangles)
    {
        float fill = type == ImageType.Filled ? Math.Clamp(fillAmount, 0f, 1f) : 1f;
        if (fill <= 0)
            return;
        if (type != ImageType.Filled || method != FillMethod.Radial360 || fill >= 1)
        {
            var to = type == ImageType.Filled && method == FillMethod.Horizontal ? new Vector2(fill, 1)
                : type == ImageType.Filled && method == FillMethod.Vertical ? new Vector2(1, fill)
                : Vector2.One;
            AddQuad(Vector2.Zero, to, min, max, triangles);
            return;
        }
        AddRadial(fill, min, max, triangles);
    }

    private static ImageVertex At(Vector2 local, Vector2 min, Vector2 max) =>
        new(min + local * (max - min), new Vector2(local.X, 1 - local.Y));

    private static void AddQuad(Vector2 from, Vector2 to, Vector2 min, Vector2 max, List<ImageVertex> triangles)
    {
        var a = At(from, min, max);
        var b = At(new Vector2(to.X, from.Y), min, max);
        var c = At(to, min, max);
        var d = At(new Vector2(from.X, to.Y), min, max);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        triangles.Add(a);
        triangles.Add(c);
        triangles.Add(d);
    }

    /// <summary>A fan from the centre, from straight down clockwise through the given share of a turn.</summary>
    private static void AddRadial(float fill, Vector2 min, Vector2 max, List<ImageVertex> triangles)
    {
        var centre = At(new Vector2(0.5f), min, max);
        float end = fill * 360f;
        var previous = At(OnEdge(0), min, max);
        for (float corner = 45; ; corner += 90)
        {
            float angle = Math.Min(corner, end);
            var next = At(OnEdge(angle), min, max);
            triangles.Add(centre);
            triangles.Add(previous);
            triangles.Add(next);
            previous = next;
            if (angle >= end)
                break;
        }
    }

    /// <summary>Where a ray from the box's centre meets its edge, at degrees clockwise from straight down.</summary>
    private static Vector2 OnEdge(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(-MathF.Sin(r), -MathF.Cos(r));
        float reach = 0.5f / Math.Max(Math.Abs(d.X), Math.Abs(d.Y));
        return new Vector2(0.5f) + d * reach;
    }
}
