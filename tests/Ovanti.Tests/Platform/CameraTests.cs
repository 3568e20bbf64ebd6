/*
 * Checks how an orthographic camera maps points between world, screen and viewport, and which
 * camera the engine treats as the main one. Tests share a camera ten units in front of the world's
 * zero plane and compare points through Near, which allows for rounding.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class CameraTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly Camera camera;

    public CameraTests()
    {
        var o = engine.CreateObject("Main Camera");
        // This distance is the Z of 10 in the screen points: it is the depth from the camera to
        // world Z 0.
        o.localPosition = new Vector3(0, 0, -10);
        camera = o.AddComponent<Camera>();
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Size 7.5 is half the height, so 1920 / 15 = 128 screen units per world unit. X 668 is 128
    /// right of the middle, which is world X 1; the left edge is -540 / 128 = -4.21875.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(540, 1920, 0, 7.5f)]
    [InlineData(0, 0, -4.21875f, -7.5f)]
    [InlineData(1080, 1920, 4.21875f, 7.5f)]
    [InlineData(668, 960, 1, 0)]
    [InlineData(540, 832, 0, -1)]
    public void At_size_seven_and_a_half_the_screen_height_is_fifteen_units_of_128_screen_units(float sx, float sy, float wx, float wy)
    {
        Near(new Vector3(wx, wy, 0), camera.ScreenToWorldPoint(new Vector3(sx, sy, 10)));
        Near(new Vector3(sx, sy, 10), camera.WorldToScreenPoint(new Vector3(wx, wy, 0)));
        Near(new Vector3(sx / 1080, sy / 1920, 10), camera.WorldToViewportPoint(new Vector3(wx, wy, 0)));
    }

    [Fact]
    public void Zooming_and_moving_change_the_mapping_and_every_way_round_trips()
    {
        // Doubling the size halves the scale to 64 screen units per world unit, so half the width
        // is 540 / 64 = 8.4375.
        camera.orthographicSize = 15;
        camera.SceneObject.localPosition = new Vector3(20, 3, -10);
        Near(new Vector3(20, 3 + 15, 0), camera.ScreenToWorldPoint(new Vector3(540, 1920, 10)));
        Near(new Vector3(20 - 8.4375f, 3 - 15, 0), camera.ViewportToWorldPoint(new Vector3(0, 0, 10)));

        var world = new Vector3(23.5f, -1.25f, 0);
        Near(world, camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
        Near(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
        var screen = new Vector3(123, 456, 10);
        Near(camera.ScreenToViewportPoint(screen), camera.WorldToViewportPoint(camera.ScreenToWorldPoint(screen)));
        Near(screen, camera.ViewportToScreenPoint(camera.ScreenToViewportPoint(screen)));
    }

    [Fact]
    public void The_first_camera_is_the_main_one()
    {
        // A camera added later must not take over.
        engine.CreateObject("Second").AddComponent<Camera>();
        Assert.Same(camera, engine.MainCamera);
    }
}
