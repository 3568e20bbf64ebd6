/*
 * Checks the triangles ImageGeometry makes for plain and partly filled images, and how it fits a
 * picture into a box of another shape. Build makes the vertices in a unit box, where y points up,
 * and Area sums them, so a fill can be compared directly with its share of the box.
 */
using System.Numerics;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class ImageGeometryTests
{
    private static List<ImageVertex> Build(ImageType type, FillMethod method, float fill)
    {
        var v = new List<ImageVertex>();
        ImageGeometry.Build(type, method, fill, Vector2.Zero, Vector2.One, v);
        return v;
    }

    /// <summary>
    /// Takes three vertices per triangle and adds half the cross product of two sides. The absolute
    /// value makes winding irrelevant, and overlapping triangles would count twice.
    /// </summary>
    private static float Area(List<ImageVertex> v)
    {
        float area = 0;
        for (int i = 0; i < v.Count; i += 3)
        {
            var (a, b, c) = (v[i].Position, v[i + 1].Position, v[i + 2].Position);
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    /// <summary>
    /// A simple image ignores its fill, so 0.3 still covers 1. A fill of 1.5 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, 0.3f, 1f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, 1.5f, 1f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.25f, 0.25f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.5f, 0.5f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 0.875f, 0.875f)]
    [InlineData(ImageType.Filled, FillMethod.Radial360, 1f, 1f)]
    public void A_fill_covers_its_share_of_the_box(ImageType type, FillMethod method, float fill, float area) =>
        Assert.Equal(area, Area(Build(type, method, fill)), 4);

    [Theory]
    [InlineData(FillMethod.Horizontal)]
    [InlineData(FillMethod.Vertical)]
    [InlineData(FillMethod.Radial360)]
    public void An_empty_fill_draws_nothing(FillMethod method) =>
        Assert.Empty(Build(ImageType.Filled, method, 0));

    [Fact]
    public void Fills_grow_from_the_left_from_the_bottom_and_clockwise_from_the_bottom()
    {
        Assert.All(Build(ImageType.Filled, FillMethod.Horizontal, 0.3f), v => Assert.InRange(v.Position.X, 0, 0.3f));
        Assert.All(Build(ImageType.Filled, FillMethod.Vertical, 0.3f), v => Assert.InRange(v.Position.Y, 0, 0.3f));
        // A quarter turn clockwise from the bottom sweeps the lower left quarter, so both
        // coordinates stay within 0 and 0.5.
        Assert.All(Build(ImageType.Filled, FillMethod.Radial360, 0.25f), v =>
        {
            Assert.InRange(v.Position.X, 0, 0.5f);
            Assert.InRange(v.Position.Y, 0, 0.5f);
        });
    }

    /// <summary>
    /// The texture's v runs down while y runs up. At fill 0.3 the right edge has u = 0.3, not 1, so
    /// the picture is cut off there.
    /// </summary>
    [Fact]
    public void A_fill_cuts_the_sprite_instead_of_squeezing_it() =>
        Assert.All(Build(ImageType.Filled, FillMethod.Horizontal, 0.3f), v =>
            Assert.Equal(new Vector2(v.Position.X, 1 - v.Position.Y), v.Uv));

    /// <summary>
    /// The results are fractions of the box. A square in 200 × 100 takes half the width: a centred
    /// pivot leaves 0.25 on each side, and pivot 0 puts it at 0 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 1, 0.5f, 0.5f, 0.25f, 0, 0.75f, 1)]
    [InlineData(200, 100, 1, 0, 0, 0, 0, 0.5f, 1)]
    [InlineData(100, 200, 1, 0.5f, 1, 0, 0.5f, 1, 1)]
    [InlineData(100, 100, 1, 0.5f, 0.5f, 0, 0, 1, 1)]
    public void Keeping_the_aspect_shrinks_the_picture_towards_the_pivot(
        float w, float h, float aspect, float px, float py, float minX, float minY, float maxX, float maxY)
    {
        var (min, max) = ImageGeometry.PreserveAspect(new Vector2(w, h), aspect, new Vector2(px, py));
        Assert.Equal(new Vector2(minX, minY), min);
        Assert.Equal(new Vector2(maxX, maxY), max);
    }
}
