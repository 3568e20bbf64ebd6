/*
 * Checks where RectTransform places boxes, on a screen of 1080 by 1920 with the origin at the
 * bottom left. The constructor makes a root canvas, Element hangs boxes under it or under each
 * other, and the tests read the result through Layout, whose PointAt maps (0, 0) to a box's bottom
 * left corner and (1, 1) to its top right.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class RectTransformTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly RectTransform screen;

    public RectTransformTests()
    {
        var canvas = engine.CreateObject("Canvas");
        screen = canvas.AddComponent<RectTransform>();
        // Far from the screen's size on purpose: a layout that used this box would miss the
        // expected corners by a wide margin.
        screen.sizeDelta = new Vector2(10, 10);
        canvas.AddComponent<Canvas>();
    }

    private RectTransform Element(RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rt = engine.CreateObject("Element", parent.SceneObject).AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    /// <summary>
    /// The tolerance allows for float rounding in chained scales and turns.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_screen_canvas_fills_the_screen_whatever_its_own_box()
    {
        var layout = screen.Layout;
        Near(Vector2.Zero, layout.PointAt(Vector2.Zero));
        Near(new Vector2(1080, 1920), layout.PointAt(Vector2.One));
    }

    /// <summary>
    /// Columns are anchorMin, anchorMax, pivot, position, sizeDelta and the two expected corners.
    /// In the first row the anchor is (540, 1920), the position moves the pivot to (540, 1770), and
    /// half of 640 by 176 each way gives (220, 1682) and (860, 1858). Where the anchors differ,
    /// sizeDelta adds to the span between them: in the fourth row the width is 1080 - 100 = 980.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Boxes => new()
    {
        { new(0.5f, 1), new(0.5f, 1), new(0.5f, 0.5f), new(0, -150), new(640, 176), new(220, 1682), new(860, 1858) },
        { new(0, 0), new(0, 0), new(0, 0), new(20, 30), new(100, 50), new(20, 30), new(120, 80) },
        { new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new(970, 10), new(1070, 60) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-100, -200), new(50, 100), new(1030, 1820) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(0, 10), new(-80, 300), new(40, 970), new(1040, 1270) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Anchors_pivot_position_and_size_delta_place_the_box(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Vector2 bottomLeft, Vector2 topRight)
    {
        var layout = Element(screen, anchorMin, anchorMax, pivot, position, sizeDelta).Layout;
        Near(bottomLeft, layout.PointAt(Vector2.Zero));
        Near(topRight, layout.PointAt(Vector2.One));
    }

    [Fact]
    public void Nested_boxes_scale_and_turn_about_their_pivots_and_local_position_adds_an_offset()
    {
        var half = new Vector2(0.5f, 0.5f);
        var panel = Element(screen, half, half, half, new Vector2(100, 0), new Vector2(400, 200));
        panel.SceneObject.localScale = new Vector3(2, 2, 1);
        var child = Element(panel, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(50, 50));
        // The pivot is at (540 + 100, 960), and scale 2 makes the half size 400 by 200.
        Near(new Vector2(640 - 400, 960 - 200), panel.Layout.PointAt(Vector2.Zero));
        Near(new Vector2(640 + 400, 960 + 200), child.Layout.PointAt(Vector2.One));
        // The child's top right is pinned to the panel's, and its 50 units become 100 under the
        // panel's scale.
        Near(new Vector2(640 + 300, 960 + 100), child.Layout.PointAt(Vector2.Zero));

        child.SceneObject.localPosition = new Vector3(-10, 0, 0);
        // The offset of -10 is in the panel's units, so it moves the corner by 20 on screen.
        Near(new Vector2(640 + 380, 960 + 200), child.Layout.PointAt(Vector2.One));

        panel.SceneObject.localRotation = 90;
        child.SceneObject.localPosition = Vector3.Zero;
        // A turn of 90 degrees is counterclockwise: the corner's offset (400, 200) from the
        // panel's pivot becomes (-200, 400).
        Near(new Vector2(640 - 200, 960 + 400), child.Layout.PointAt(Vector2.One));
        // After the turn the child covers x 440 to 540 and y 1260 to 1360; the first point is its
        // middle, the second its mirror image across the pivot.
        Assert.True(child.Layout.Contains(new Vector2(640 - 150, 960 + 350)));
        Assert.False(child.Layout.Contains(new Vector2(640 + 150, 960 + 350)));
    }

    /// <summary>
    /// The box starts at (100, 100) and its 50 by 25 doubles, so it ends at (200, 150). The first
    /// two rows are its corners, the next two lie one unit outside.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(200, 150, true)]
    [InlineData(201, 150, false)]
    [InlineData(150, 99, false)]
    [InlineData(-150, 120, false)]
    public void Contains_takes_the_scaled_box_edges_included(float x, float y, bool inside)
    {
        var rt = Element(screen, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(50, 25));
        rt.SceneObject.localScale = new Vector3(2, 2, 1);
        Assert.Equal(inside, rt.Layout.Contains(new Vector2(x, y)));
        // With no width left the box contains nothing, not even its own pivot point, which was
        // inside before.
        rt.SceneObject.localScale = new Vector3(0, 2, 1);
        Assert.False(rt.Layout.Contains(new Vector2(100, 100)));
    }

    [Fact]
    public void A_world_canvas_lays_out_in_its_own_local_space_leaving_its_scale_to_its_object()
    {
        var world = engine.CreateObject("World");
        world.localScale = new Vector3(1 / 128f, 1 / 128f, 1);
        var root = world.AddComponent<RectTransform>();
        root.sizeDelta = new Vector2(1000, 500);
        root.pivot = Vector2.Zero;
        world.AddComponent<Canvas>().renderMode = CanvasRenderMode.WorldSpace;
        var half = new Vector2(0.5f, 0.5f);
        var label = Element(root, Vector2.Zero, Vector2.Zero, half, new Vector2(256, 128), new Vector2(100, 100));
        // Half of 100 taken from (256, 128). The canvas scale of 1/128 must not appear here, or
        // the point would be close to zero.
        Near(new Vector2(206, 78), label.Layout.PointAt(Vector2.Zero));
        Assert.Same(world.GetComponent<Canvas>(), label.Canvas);
    }

    [Theory]
    [InlineData(CanvasRenderMode.ScreenSpace)]
    [InlineData(CanvasRenderMode.WorldSpace)]
    public void The_size_alone_is_the_size_the_whole_layout_gives_at_every_depth(CanvasRenderMode mode)
    {
        screen.GetComponent<Canvas>()!.renderMode = mode;
        // Uneven fractions here and below make rounding differences likely to show.
        screen.pivot = new Vector2(0.2f, 0.9f);
        var panel = Element(screen, new Vector2(0.1f, 0.3f), new Vector2(0.7f, 0.95f), new Vector2(0, 1), new Vector2(3, -7), new Vector2(-13.3f, 21.7f));
        panel.SceneObject.localScale = new Vector3(1.3f, 0.7f, 1);
        panel.SceneObject.localRotation = 17;
        var row = Element(panel, new Vector2(0.33f, 0), new Vector2(0.33f, 1), new Vector2(0.6f, 0.1f), new Vector2(-1, 2), new Vector2(41.1f, -3.7f));
        var stretched = Element(row, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-0.3f, -0.3f));
        // Compared without tolerance: Size has to match Layout.Size to the last bit, so a change
        // to the arithmetic of one must be made in the other.
        foreach (var rt in new[] { screen, panel, row, stretched })
            Assert.Equal(rt.Layout.Size, rt.Size);
    }
}
