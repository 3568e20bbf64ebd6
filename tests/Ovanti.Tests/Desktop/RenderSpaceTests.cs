/*
 * Checks the transforms that take screen units, world points and canvas layout to window pixels.
 * The window tests build a FrameView for several window sizes, while the object tests place a
 * camera and objects through SceneFixture and compare results at FullSize. Expected pixels are
 * worked out by hand, with the target's y axis pointing down and the world's pointing up.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class RenderSpaceTests
{
    /// <summary>
    /// Compares by distance, since chains of float matrices seldom give exact equality; a hundredth
    /// of a pixel is allowed.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The window has the size of the game screen, so the scale is 1 and expected values can be
    /// written in screen units.
    /// </summary>
    private static readonly Matrix3x2 FullSize = FrameView.For(GameScreen.Size).ScreenToTarget;

    [Theory]
    [InlineData(1080, 1920, 0, 0, 1)]
    [InlineData(540, 960, 0, 0, 0.5f)]
    [InlineData(1920, 1080, 656.25f, 0, 0.5625f)]
    [InlineData(540, 1200, 0, 120, 0.5f)]
    public void Screen_units_map_into_the_centred_column_with_y_down(int w, int h, float left, float top, float scale)
    {
        // For 1920 x 1080 the scale is 1080 / 1920 = 0.5625, the column 607.5 wide and its left
        // edge (1920 - 607.5) / 2 = 656.25. Screen y points up, so the origin lands at the
        // column's bottom.
        var m = FrameView.For(new Vector2(w, h)).ScreenToTarget;
        Near(new Vector2(left, top + 1920 * scale), Vector2.Transform(Vector2.Zero, m));
        Near(new Vector2(left + 1080 * scale, top), Vector2.Transform(new Vector2(1080, 1920), m));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960, 0, 120, 540, 960)]
    public void The_world_spans_the_window_width_and_the_interface_keeps_to_its_column(
        int w, int h, int wx, int wy, int ww, int wh, int ix, int iy, int iw, int ih)
    {
        // A wide window widens the world only: the column's 656.25 and 607.5 become whole pixels,
        // 656 and 608. In a tall window both keep the bars of 120 above and below.
        var view = FrameView.For(new Vector2(w, h));
        Assert.Equal(new PixelRect(wx, wy, ww, wh), view.World);
        Assert.Equal(new PixelRect(ix, iy, iw, ih), view.Interface);
    }

    [Fact]
    public void A_world_canvas_element_lands_where_the_camera_shows_its_world_point()
    {
        var scene = new SceneFixture();
        var cameraObject = scene.Engine.CreateObject("Camera");
        cameraObject.localPosition = new Vector3(3, 1, -10);
        var camera = cameraObject.AddComponent<Camera>();
        var store = scene.Engine.CreateObject("Store");
        store.localPosition = new Vector3(2, -1, 0);
        var canvas = scene.Canvas("bar", CanvasRenderMode.WorldSpace, 5, store);
        canvas.SceneObject.localPosition = new Vector3(0, 3, 0);
        canvas.SceneObject.localScale = new Vector3(1 / 128f, 1 / 128f, 1);
        canvas.SceneObject.localRotation = 90;
        var fill = scene.Image("fill", canvas.SceneObject);
        fill.RectTransform.anchoredPosition = new Vector2(256, 0);

        // The canvas stands at (2, -1) + (0, 3) = (2, 2). The fill's 256 units shrink by 1/128 to
        // 2, and the turn of 90 degrees points them up, giving (2, 4).
        var toTarget = RenderSpace.CanvasToTarget(canvas, camera, FullSize);
        var drawn = Vector2.Transform(fill.RectTransform.Layout.PivotPosition, toTarget);
        Near(RenderSpace.WorldToTarget(camera, new Vector3(2, 4, 0), FullSize), drawn);
        // From the camera at (3, 1) the point is 1 unit left and 3 up, at 128 pixels per unit from
        // the centre (540, 960).
        Near(new Vector2(540 - 128, 960 - 3 * 128), drawn);
    }

    [Fact]
    public void A_sprite_object_maps_its_local_units_through_its_parents_and_the_camera()
    {
        var scene = new SceneFixture();
        var camera = scene.Engine.CreateObject("Camera").AddComponent<Camera>();
        var parent = scene.Engine.CreateObject("Lot");
        parent.localPosition = new Vector3(1, 0, 0);
        parent.localScale = new Vector3(2, 2, 1);
        var o = scene.Engine.CreateObject("Store", parent);
        o.localPosition = new Vector3(0, 1, 0);
        var m = RenderSpace.ObjectToTarget(o, camera, FullSize);
        // The parent's scale also stretches the child's offset: (1, 0) + 2 * (0, 1) = (1, 2). One
        // local unit in x is therefore 2 world units, or 256 pixels, which leads to 540 + 384.
        Near(new Vector2(540 + 128, 960 - 256), Vector2.Transform(Vector2.Zero, m));
        Near(new Vector2(540 + 384, 960 - 256), Vector2.Transform(Vector2.UnitX, m));
    }
}
