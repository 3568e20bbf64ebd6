/*
 * Checks that the street's world scale lets a wide window show more of the street without showing
 * past the sky. The first tests call WorldScale.For directly and turn its result into a view
 * width, where a smaller scale means a wider view. The later ones start a HeadlessHost, step it
 * until the street is ready and only then set a window aspect, because they work on the running
 * main camera. They compare its viewScale, the points it projects or the outcome of a click.
 */
using System.Numerics;
using Ovanti.Desktop.Input;
using Ovanti.Desktop.Rendering;
using Ovanti.Street;

namespace Ovanti.Tests.Street;

/// <summary>The street's world scale for a landscape window: the rule, and the host keeping the camera at it through the frames.</summary>
public class WorldScaleTests
{
    /// <summary>How many world units wide the view is at this aspect and orthographic size.</summary>
    private static float ViewWidth(float aspect, float size) => 2 * size * aspect / WorldScale.For(aspect, size);

    /// <summary>
    /// 0.5625 is exactly 9:16, the widest aspect here that must still give a scale of exactly 1, at
    /// both camera sizes.
    /// </summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.5625f)]
    [InlineData(0.5f)]
    public void A_window_no_wider_than_the_portrait_screen_keeps_the_screen_scale(float aspect)
    {
        Assert.Equal(1f, WorldScale.For(aspect, CameraZoom.StreetSize));
        Assert.Equal(1f, WorldScale.For(aspect, CameraZoom.HomeSize));
    }

    [Fact]
    public void At_16_9_the_view_holds_the_lot_and_both_neighbouring_stores_with_a_margin()
    {
        float width = ViewWidth(16f / 9, CameraZoom.StreetSize);
        Assert.Equal(51f, width, 0.01f);
        // Half of the 51 units is 25.5, measured from the middle of the view. That must cover one
        // lot spacing to the neighbour's centre, half its sprite and one unit of margin.
        Assert.True(width / 2 >= StreetLayout.LotSpacing + StreetLayout.StoreSpriteSize / 2 + 1);
    }

    [Fact]
    public void The_scale_eases_from_portrait_to_16_9_without_a_jump_and_never_grows_back_on_the_way()
    {
        // Starting from 1 makes the first pass also check that 9:16 joins the flat portrait part.
        // Each 0.005 step of aspect must lower the scale by less than 0.01; the 1e-6 only forgives
        // float rounding.
        float previous = 1;
        for (float aspect = 0.5625f; aspect <= 16f / 9; aspect += 0.005f)
        {
            float k = WorldScale.For(aspect, CameraZoom.StreetSize);
            Assert.True(k <= previous + 1e-6f, $"grew at {aspect}");
            Assert.True(previous - k < 0.01f, $"jumped at {aspect}");
            previous = k;
        }
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(16f / 9)]
    [InlineData(2560f / 1080)]
    [InlineData(32f / 9)]
    public void The_view_is_never_wider_than_the_sky_on_the_street_or_over_the_home_lot(float aspect)
    {
        Assert.True(ViewWidth(aspect, CameraZoom.StreetSize) <= StreetLayout.SkySize.X + 0.01f);
        Assert.True(ViewWidth(aspect, CameraZoom.HomeSize) <= StreetLayout.SkySize.X + 0.01f);
    }

    [Fact]
    public void The_sidewalk_line_stays_where_the_portrait_view_has_it()
    {
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
        var camera = host.Engine.MainCamera!;
        var before = camera.WorldToScreenPoint(new Vector3(0, StreetLayout.GroundY, 0));
        host.Host.SetWindowAspect(1920f / 1080);
        // Without this check the comparisons below would also pass if the new aspect had changed
        // nothing. No frame is stepped in between, so SetWindowAspect itself has to update the
        // camera.
        Assert.True(camera.viewScale < 1);
        var after = camera.WorldToScreenPoint(new Vector3(0, StreetLayout.GroundY, 0));
        Assert.Equal(before.X, after.X, 0.01f);
        Assert.Equal(before.Y, after.Y, 0.01f);
        var far = new Vector3(21, 3, 0);
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(far));
        Assert.Equal(far.X, back.X, 0.001f);
        Assert.Equal(far.Y, back.Y, 0.001f);
    }

    /// <summary>
    /// A click in a 16:9 window on the pixel where the neighbouring lot's FOR SALE sign is drawn, beside
    /// the interface column, goes through the desktop's pointer and the camera and buys that lot.
    /// </summary>
    [Fact]
    public void A_click_on_the_neighbouring_lots_sign_at_16_9_lands_on_that_sign()
    {
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
        host.State.playerCash = 100;
        var window = new Vector2(1920, 1080);
        var camera = host.Engine.MainCamera!;
        host.Host.SetWindowAspect(window.X / window.Y);
        var view = FrameView.For(window);
        var sign = host.Game.forSaleSigns[1];
        var board = sign.SceneObject.Position + new Vector3(0, 3f, 0);
        var pixel = RenderSpace.WorldToTarget(camera, board, view.ScreenToTarget);
        // The sign must be drawn to the right of the interface column and inside the window, or
        // the click would not test the street beside the column.
        Assert.InRange(pixel.X, view.Interface.Max.X + 1, window.X - 1);

        var pointer = new PointerTracker();
        var box = Letterbox.Fit(window, Ovanti.Config.GameScreen.Size);
        // Press and release go into separate frames: the touch position is read while the button
        // is held, and the purchase is checked only after the release.
        pointer.Report(host.Engine.Input, [true], true, true, pixel, box);
        host.Step();
        var touched = camera.ScreenToWorldPoint(new Vector3(host.Engine.Input.GetTouch(0).Position, 0));
        Assert.Equal(board.X, touched.X, 0.01f);
        Assert.Equal(board.Y, touched.Y, 0.01f);
        pointer.Report(host.Engine.Input, [false], false, true, pixel, box);
        host.Step();
        Assert.True(host.State.buildingHasBeenPurchased[1]);
    }

    [Fact]
    public void The_host_keeps_the_wide_scale_frame_after_frame_and_a_portrait_window_goes_back_to_the_screen_scale()
    {
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
        var camera = host.Engine.MainCamera!;
        float wide = WorldScale.For(16f / 9, CameraZoom.StreetSize);

        host.Host.SetWindowAspect(16f / 9);
        host.Step(30);
        Assert.Equal(wide, camera.viewScale);

        // Dividing by a zero window height gives infinity or NaN. Such aspects, like zero, must
        // leave the last usable scale in place.
        foreach (float nothing in new[] { 0f, float.NaN, float.PositiveInfinity })
            host.Host.SetWindowAspect(nothing);
        host.Step();
        Assert.Equal(wide, camera.viewScale);

        host.Host.SetWindowAspect(9f / 16);
        // Checked once before a step and once after, so the change must be immediate and the next
        // frame must not undo it.
        Assert.Equal(1f, camera.viewScale);
        host.Step();
        Assert.Equal(1f, camera.viewScale);
    }

    /// <summary>
    /// The camera widens a step a frame when it zooms out over the home lot; the scale follows it on
    /// the frame it changes, so in a very wide window no frame drawn shows past the sky's edges.
    /// </summary>
    [Fact]
    public void While_the_camera_zooms_out_over_the_home_lot_in_a_very_wide_window_no_frame_shows_past_the_sky()
    {
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
        var camera = host.Engine.MainCamera!;
        float aspect = 32f / 9;
        host.Host.SetWindowAspect(aspect);
        var move = MoveCamera.staticMoveCameraScript!;
        move.StartSequence(move.ScaleCameraUpCo());

        float widest = 0;
        // The flag ends the loop when the zoom is over; the limit of 600 frames keeps the test
        // from hanging if it stays set.
        for (int frame = 0; frame < 600 && move.lockedForCamScale; frame++)
        {
            host.Step();
            // Reads the live size and scale together, so a size that grew a frame ahead of its
            // scale would show here as too wide a view.
            widest = Math.Max(widest, 2 * camera.orthographicSize * aspect / camera.viewScale);
        }

        Assert.Equal(CameraZoom.HomeSize, camera.orthographicSize);
        // The lower bound proves the view really came within half a unit of the sky's width; a
        // loop that ran no frame would leave 0 and fail.
        Assert.InRange(widest, StreetLayout.SkySize.X - 0.5f, StreetLayout.SkySize.X + 0.01f);
    }
}
