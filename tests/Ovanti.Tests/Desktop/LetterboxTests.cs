/*
 * Checks how Letterbox scales and centres a fixed canvas in a window, and how window points map
 * back to canvas units.
 */
using System.Numerics;
using Ovanti.Desktop;
using Ovanti.Desktop.Rendering;

namespace Ovanti.Tests.Desktop;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

    /// <summary>
    /// For 1000 × 960 the height limits the scale to 960 / 1920 = 0.5. The canvas is then 540 wide,
    /// leaving 230 on each side.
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

    /// <summary>
    /// Points in the side bars are not clamped: x = 0 gives (0 − 230) / 0.5 = −460.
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
