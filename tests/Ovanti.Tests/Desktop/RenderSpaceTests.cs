using System.Numerics;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class RenderSpaceTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Screen_units_map_to_pixels_with_y_down()
    {
        Near(new Vector2(0, 1920), Vector2.Transform(Vector2.Zero, RenderSpace.Screen));
        Near(new Vector2(1080, 0), Vector2.Transform(new Vector2(1080, 1920), RenderSpace.Screen));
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

        var toTarget = RenderSpace.CanvasToTarget(canvas, camera);
        var drawn = Vector2.Transform(fill.RectTransform.Layout.PivotPosition, toTarget);
        Near(RenderSpace.WorldToTarget(camera, new Vector3(2, 4, 0)), drawn);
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
        var m = RenderSpace.ObjectToTarget(o, camera);
        Near(new Vector2(540 + 128, 960 - 256), Vector2.Transform(Vector2.Zero, m));
        Near(new Vector2(540 + 384, 960 - 256), Vector2.Transform(Vector2.UnitX, m));
    }
}
