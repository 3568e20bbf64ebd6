/*
 * Checks how the 1080 × 1920 canvas is placed in a window, and how window points and the world's
 * pixels follow from that placement. Letterbox.Fit picks the scale and offset, WindowToCanvas
 * inverts them for clicks, and FrameView.For derives the world's rectangle and aspect from the
 * same window size and interface scale. Window y grows downwards while canvas y grows upwards, so
 * expected values flip between the two.
 */
using System.Numerics;
using Ovanti.Desktop;
using Ovanti.Desktop.Rendering;

namespace Ovanti.Tests.Desktop;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    /// <summary>
    /// The smaller of the two side ratios wins: 1000 × 960 gives min(0.926, 0.5) = 0.5, so the
    /// canvas is 540 wide and (1000 - 540) / 2 = 230 pixels remain on either side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]
    [InlineData(1000, 960, 0.5f, 230, 0)]
    [InlineData(540, 1200, 0.5f, 0, 120)]
    [InlineData(1080, 1920, 1f, 0, 0)]
    public void The_canvas_fills_the_window_as_far_as_it_fits_and_is_centred(float w, float h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Canvas);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
    }

    /// <summary>Window sizes by interface scales: the column's rectangle in the window, and whether the world fills the window around it.</summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 656.25f, 0, 607.5f, 1080, false)]
    [InlineData(1920, 1080, 0.9f, 686.625f, 54, 546.75f, 972, true)]
    [InlineData(1920, 1080, 0.75f, 732.1875f, 135, 455.625f, 810, true)]
    [InlineData(540, 960, 1f, 0, 0, 540, 960, false)]
    [InlineData(540, 960, 0.75f, 67.5f, 120, 405, 720, true)]
    [InlineData(600, 1400, 1f, 0, 166.6667f, 600, 1066.6667f, false)]
    [InlineData(600, 1400, 0.75f, 75, 300, 450, 800, true)]
    [InlineData(600, 1400, 1.25f, 0, 166.6667f, 600, 1066.6667f, false)]
    [InlineData(600, 1400, 0f, 300, 700, 0, 0, true)]
    public void The_interface_scale_shrinks_the_fitted_column_about_the_window_centre_and_never_grows_it(
        float w, float h, float interfaceScale, float x, float y, float width, float height, bool worldFills)
    {
        // For 1920 × 1080 at 0.75 the fitted 607.5 × 1080 column shrinks to 455.625 × 810, leaving
        // 732.1875 at the sides and 135 above and below. A scale of 1.25 gives the same result as
        // 1, and 0 collapses the column to a point at the window centre.
        var box = Letterbox.Fit(new Vector2(w, h), Canvas, interfaceScale);
        var (position, size) = box.Area;
        Assert.Equal(x, position.X, 3);
        Assert.Equal(y, position.Y, 3);
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
        Assert.Equal(worldFills, box.WorldFillsWindow);
    }

    /// <summary>Clicks through a column at 75 % of its fit in a 540 × 960 window: its corners, its centre, and the world above it and below beside it.</summary>
    [Theory]
    [InlineData(67.5f, 120, 0, 1920, true)]
    [InlineData(472.5f, 840, 1080, 0, true)]
    [InlineData(270, 480, 540, 960, true)]
    [InlineData(270, 10, 540, 2213.3333f, true)]
    [InlineData(0, 900, -180, -160, true)]
    public void Clicks_map_through_the_scaled_column_and_reach_the_world_around_it(float wx, float wy, float cx, float cy, bool onGame)
    {
        var box = Letterbox.Fit(new Vector2(540, 960), Canvas, 0.75f);
        // The scale here is 0.5 × 0.75 = 0.375 with offset (67.5, 120). Window point (0, 900)
        // becomes x = -67.5 / 0.375 = -180 and y = 1920 - 780 / 0.375 = -160, so results outside
        // the canvas are not clamped.
        var at = box.WindowToCanvas(new Vector2(wx, wy));
        Assert.Equal(cx, at.X, 3);
        Assert.Equal(cy, at.Y, 3);
        Assert.Equal(onGame, box.OnGame(new Vector2(wx, wy)));
    }

    /// <summary>The world's pixels and the shape the world scale is told: the world's width over the column's height.</summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0, 1080, 16f / 9)]
    [InlineData(1920, 1080, 0.75f, 0, 1080, 1920f / 810)]
    [InlineData(540, 960, 0.75f, 0, 960, 0.75f)]
    [InlineData(600, 1400, 1f, 167, 1233, 9f / 16)]
    [InlineData(600, 1400, 0.9f, 0, 1400, 600f / 960)]
    public void The_world_covers_the_window_around_a_scaled_column_and_its_scale_follows_what_is_beside_the_column(
        float w, float h, float interfaceScale, int top, int bottom, float aspect)
    {
        var view = FrameView.For(new Vector2(w, h), interfaceScale);
        // At full scale a tall window keeps its bars: 600 × 1400 leaves 166.67 above and below, so
        // the world's edges round to 167 and 1233. Under full scale the world takes the whole
        // height.
        Assert.Equal((0, top, (int)w, bottom), (view.World.X, view.World.Y, view.World.Width, view.World.Y + view.World.Height));
        Assert.Equal(aspect, view.WorldAspect, 4);
    }

    /// <summary>
    /// With scale 0.5 and offset 230, window x = 0 maps to (0 - 230) / 0.5 = -460, and window y = 0
    /// is the canvas top at 1920.
    /// </summary>
    [Theory]
    [InlineData(230, 0, 0, 1920)]
    [InlineData(770, 960, 1080, 0)]
    [InlineData(500, 480, 540, 960)]
    [InlineData(0, 480, -460, 960)]
    public void Window_points_map_to_canvas_units_with_y_up(float wx, float wy, float cx, float cy)
    {
        var box = Letterbox.Fit(new Vector2(1000, 960), Canvas);
        Assert.Equal(new Vector2(cx, cy), box.WindowToCanvas(new Vector2(wx, wy)));
    }
}
