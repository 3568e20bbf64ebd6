using System.Numerics;
using Ovanti.Desktop;
using Ovanti.Desktop.Rendering;

namespace Ovanti.Tests.Desktop;

public class LetterboxTests
{
    private static readonly Vector2 Canvas = new(1080, 1920);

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

    [Fact]
    public void A_press_counts_only_when_it_starts_on_the_canvas()
    {
        var box = Letterbox.Fit(new Vector2(1000, 960), Canvas);
        var pointer = new PointerTracker();
        Assert.False(pointer.Update(true, new Vector2(100, 480), box).down);
        Assert.False(pointer.Update(true, new Vector2(500, 480), box).down);
        Assert.False(pointer.Update(false, new Vector2(500, 480), box).down);
        Assert.True(pointer.Update(true, new Vector2(500, 480), box).down);
        var dragged = pointer.Update(true, new Vector2(900, 480), box);
        Assert.True(dragged.down);
        Assert.Equal(new Vector2(1340, 960), dragged.position);
    }
}
