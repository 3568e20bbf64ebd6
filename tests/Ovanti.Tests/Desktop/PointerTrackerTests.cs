/*
 * Checks how mouse button edges and samples become touch phases that the game sees. Each simulated
 * frame reports to the PointerTracker, steps the engine and reads the first touch, so a phase is
 * what game code would find in that frame. A frame can show just one phase, so edges that arrive
 * together are spread over later frames. The tracker keeps state between frames, which makes the
 * order of the Frame calls part of each test.
 */
using System.Numerics;
using Ovanti.Desktop.Input;
using Ovanti.Desktop.Rendering;
using Ovanti.Platform;
using Ovanti.Tests.Platform;

namespace Ovanti.Tests.Desktop;

public class PointerTrackerTests
{
    /// <summary>
    /// Scale 0.5 with 230 pixels free on either side, so OnCanvas maps to canvas (540, 960) and
    /// BesideCanvas to (-260, 960).
    /// </summary>
    private static readonly Letterbox Box = Letterbox.Fit(new Vector2(1000, 960), new Vector2(1080, 1920));
    private static readonly Vector2 OnCanvas = new(500, 480);
    private static readonly Vector2 BesideCanvas = new(100, 480);
    /// <summary>
    /// Scale 0.5 with bars 120 pixels high: the canvas spans window y 120 to 1080, and OnBarBelow
    /// at 1150 lies under it.
    /// </summary>
    private static readonly Letterbox TallBox = Letterbox.Fit(new Vector2(540, 1200), new Vector2(1080, 1920));
    private static readonly Vector2 OnBarBelow = new(270, 1150);

    private readonly Engine engine = TestEngine.Create();
    private readonly PointerTracker pointer = new();

    /// <summary>One frame of the window: the edges since the last one, the sampled button, then the engine's frame; what the game saw.</summary>
    private string Frame(bool[]? edges, bool sampledDown, Vector2 at, bool accept = true, Letterbox? box = null)
    {
        // Must come before Step, which turns the reported input into the phase read below. In
        // edges, true is a press and false a release; an empty array means nothing happened, while
        // null means edges are not available.
        pointer.Report(engine.Input, edges, sampledDown, accept, at, box ?? Box);
        engine.Step();
        return engine.Input.TouchCount == 0 ? "-" : engine.Input.GetTouch(0).Phase.ToString();
    }

    [Fact]
    public void A_click_pressed_and_released_inside_one_frame_begins_and_ends_a_press()
    {
        Assert.Equal("Began", Frame([true, false], false, OnCanvas));
        // No new edge arrives here: the release from the frame before was held back so that the
        // press could be seen first.
        Assert.Equal("Ended", Frame([], false, OnCanvas));
        Assert.Equal("-", Frame([], false, OnCanvas));
    }

    [Fact]
    public void Five_instant_clicks_are_five_presses()
    {
        var seen = new List<string>();
        for (int click = 0; click < 5; click++)
        {
            seen.Add(Frame([true, false], false, OnCanvas));
            seen.Add(Frame([], false, OnCanvas));
        }
        Assert.Equal(5, seen.Count(s => s == "Began"));
        Assert.Equal(5, seen.Count(s => s == "Ended"));
    }

    [Fact]
    public void A_release_and_press_inside_one_frame_are_two_presses()
    {
        Assert.Equal("Began", Frame([true], true, OnCanvas));
        // The press behind the release has to wait a frame, because the old touch must be seen to
        // end before a new one begins.
        Assert.Equal("Ended", Frame([false, true], true, OnCanvas));
        Assert.Equal("Began", Frame([], true, OnCanvas));
        Assert.Equal("Stationary", Frame([], true, OnCanvas));
    }

    [Fact]
    public void Without_edges_the_sampled_button_is_the_finger()
    {
        Assert.Equal("Began", Frame(null, true, OnCanvas));
        Assert.Equal("Stationary", Frame(null, true, OnCanvas));
        Assert.Equal("Ended", Frame(null, false, OnCanvas));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_press_on_the_bar_below_a_tall_canvas_or_while_the_window_does_not_take_it_is_no_touch(bool onCanvas, bool accept)
    {
        var at = onCanvas ? new Vector2(270, 600) : OnBarBelow;
        Assert.Equal("-", Frame([true], true, at, accept, TallBox));
        // The window accepts input again and the button is still held, yet a press refused at its
        // start must not turn into a touch later.
        Assert.Equal("-", Frame([], true, at, box: TallBox));
        Assert.Equal("-", Frame([false], false, at, box: TallBox));
        Assert.Equal("Began", Frame([true], true, new Vector2(270, 600), box: TallBox));
    }

    [Fact]
    public void A_press_beside_the_canvas_of_a_wide_window_touches_the_world_drawn_there()
    {
        Assert.Equal("Began", Frame([true], true, BesideCanvas));
        Assert.Equal(new Vector2(-260, 960), engine.Input.GetTouch(0).Position);
        Assert.Equal("Ended", Frame([false], false, BesideCanvas));
    }

    [Fact]
    public void A_press_on_the_world_below_a_column_scaled_under_its_fit_touches_the_world()
    {
        var scaled = Letterbox.Fit(new Vector2(540, 1200), new Vector2(1080, 1920), 0.75f);
        Assert.Equal("Began", Frame([true], true, OnBarBelow, box: scaled));
        // The column is 720 pixels high from y = 240 at scale 0.375, so y = 1920 - (1150 - 240) /
        // 0.375, about -507: below the canvas, but on the world.
        Assert.True(engine.Input.GetTouch(0).Position.Y < 0);
        Assert.Equal("Ended", Frame([false], false, OnBarBelow, box: scaled));
    }

    [Fact]
    public void A_press_follows_the_mouse_off_the_canvas_until_it_is_released()
    {
        Frame([true], true, OnCanvas);
        Frame([], true, new Vector2(900, 480));
        // (900 - 230) / 0.5 = 1340 lies past the canvas width of 1080; a touch in progress is
        // neither clamped nor dropped there.
        Assert.Equal(new Vector2(1340, 960), engine.Input.GetTouch(0).Position);
        Assert.Equal("Ended", Frame([false], false, new Vector2(900, 480)));
    }

    [Fact]
    public void A_missed_release_ends_the_press_after_two_frames_sampled_up()
    {
        Assert.Equal("Began", Frame([true], false, OnCanvas));
        // One further frame sampled up is tolerated, as the sample may disagree briefly with the
        // edges; the next one ends the press.
        Assert.Equal("Stationary", Frame([], false, OnCanvas));
        Assert.Equal("Ended", Frame([], false, OnCanvas));
    }

    [Fact]
    public void A_press_whose_release_was_missed_is_ended_by_the_next_press_which_still_counts()
    {
        Assert.Equal("Began", Frame([true], false, OnCanvas));
        // A second press without a release between them first closes the old touch. Its own Began
        // follows a frame later, even though the button is sampled up.
        Assert.Equal("Ended", Frame([true], false, OnCanvas));
        Assert.Equal("Began", Frame([], false, OnCanvas));
    }
}
