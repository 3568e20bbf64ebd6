/*
 * Reports pointer, wheel and key events to an engine, steps it one frame at a time and checks what
 * the game reads back on each frame. Reports made between two steps wait for the next one, and at
 * most one press or lift is taken up per frame, so quick clicks spread over several frames. Frame
 * does the step and packs touch and mouse into one string, which lets a test compare a whole
 * sequence at once.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class TouchInputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no press or key is carried from
    /// one test to the next.
    /// </summary>
    private readonly Engine engine = TestEngine.Create();

    private TouchInput Input => engine.Input;

    /// <summary>
    /// The letters are D for the frame the button goes down, H while it is held and U for the frame
    /// it goes up. A press starts as "DH", and the lift shows "U" alone.
    /// </summary>
    private string Frame()
    {
        engine.Step();
        string mouse = $"{(Input.GetMouseButtonDown(0) ? "D" : "")}{(Input.GetMouseButton(0) ? "H" : "")}{(Input.GetMouseButtonUp(0) ? "U" : "")}";
        if (Input.TouchCount == 0)
            return $"none {mouse} @{Input.MousePosition}";
        var t = Input.GetTouch(0);
        // Checked on each frame with a finger, so that touch and mouse can't drift apart in any
        // sequence below.
        Assert.Equal(t.Position, Input.MousePosition);
        return $"{t.Phase} {mouse} @{t.Position} d{t.DeltaPosition}";
    }

    [Fact]
    public void A_click_made_for_the_player_presses_and_lifts_at_its_point_while_the_mouse_rests_elsewhere()
    {
        var mouse = new Vector2(10, 10);
        var at = new Vector2(500, 900);
        Input.SetPointer(false, mouse);
        Frame();
        Input.Click(at);
        var frames = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The resting mouse goes on reporting itself as up at its own place, and these reports
            // must neither cut the click short nor move it.
            Input.SetPointer(false, mouse);
            frames.Add(Frame());
        }
        Assert.Equal(["Began DH @<500, 900> d<0, 0>", "Ended U @<500, 900> d<0, 0>", "none  @<10, 10>"], frames);

        // With the button really held, the click asked for changes nothing: the press begins at
        // the mouse and goes on instead of being lifted on the second frame.
        Input.SetPointer(true, mouse);
        Input.Click(at);
        Assert.StartsWith("Began DH @<10, 10>", Frame());
        Assert.StartsWith("Stationary", Frame());
    }

    [Fact]
    public void Pointer_reports_become_the_phases_of_the_first_finger_and_the_same_press_for_the_mouse()
    {
        var a = new Vector2(100, 200);
        var b = new Vector2(130, 180);
        var frames = new List<string>();
        Input.SetPointer(false, a);
        frames.Add(Frame());
        Input.SetPointer(true, a);
        frames.Add(Frame());
        Input.SetPointer(true, a);
        frames.Add(Frame());
        Input.SetPointer(true, b);
        frames.Add(Frame());
        Input.SetPointer(false, b);
        frames.Add(Frame());
        frames.Add(Frame());

        // The move is the difference from the frame before: 130 - 100 = 30 and 180 - 200 = -20.
        // The finger still counts as a touch on the frame it ends and is gone on the one after,
        // while the mouse position stays.
        Assert.Equal(
        [
            "none  @<100, 200>",
            "Began DH @<100, 200> d<0, 0>",
            "Stationary H @<100, 200> d<0, 0>",
            "Moved H @<130, 180> d<30, -20>",
            "Ended U @<130, 180> d<0, 0>",
            "none  @<130, 180>",
        ], frames);
    }

    [Fact]
    public void A_press_lifted_before_the_next_frame_still_begins_and_then_ends()
    {
        // Both reports arrive before a single step. The press gets the first frame and the lift
        // the second, with the 2 moved in between as its delta.
        Input.SetPointer(true, new Vector2(10, 10));
        Input.SetPointer(false, new Vector2(12, 10));
        Assert.Equal("Began DH @<10, 10> d<0, 0>", Frame());
        Assert.Equal("Ended U @<12, 10> d<2, 0>", Frame());
        Assert.Equal("none  @<12, 10>", Frame());
    }

    [Fact]
    public void A_lift_pressed_again_before_the_next_frame_ends_the_press_then_begins_a_new_one()
    {
        Input.SetPointer(true, new Vector2(10, 10));
        Assert.Equal("Began DH @<10, 10> d<0, 0>", Frame());
        Input.SetPointer(false, new Vector2(11, 10));
        // The new press waits one more frame because the lift comes first, and its delta starts at
        // zero instead of counting the 3 from the lift point.
        Input.SetPointer(true, new Vector2(14, 10));
        Assert.Equal("Ended U @<11, 10> d<1, 0>", Frame());
        Assert.Equal("Began DH @<14, 10> d<0, 0>", Frame());
        Assert.Equal("Stationary H @<14, 10> d<0, 0>", Frame());
    }

    [Fact]
    public void Two_quick_clicks_between_two_frames_are_two_presses_in_order()
    {
        Input.SetPointer(true, new Vector2(1, 1));
        Input.SetPointer(false, new Vector2(1, 1));
        Input.SetPointer(true, new Vector2(5, 5));
        Input.SetPointer(false, new Vector2(5, 5));
        // Four changes take four frames, and the fifth shows that nothing is left over.
        var frames = Enumerable.Range(0, 5).Select(_ => Frame()).ToArray();
        Assert.Equal(
        [
            "Began DH @<1, 1> d<0, 0>",
            "Ended U @<1, 1> d<0, 0>",
            "Began DH @<5, 5> d<0, 0>",
            "Ended U @<5, 5> d<0, 0>",
            "none  @<5, 5>",
        ], frames);
    }

    [Fact]
    public void A_flood_of_clicks_keeps_what_fits_and_never_leaves_the_finger_down()
    {
        // Even numbers press and odd ones lift, ten times more than the queue holds. Each press
        // kept needs its lift kept too, so half of MaxPendingChanges begin; a press without its
        // lift would leave the finger down on the last frame. The two extra frames let the queue
        // run dry.
        for (int i = 0; i < 10 * TouchInput.MaxPendingChanges; i++)
            Input.SetPointer(i % 2 == 0, new Vector2(i, 0));
        var frames = Enumerable.Range(0, TouchInput.MaxPendingChanges + 2).Select(_ => Frame()).ToArray();
        Assert.Equal(TouchInput.MaxPendingChanges / 2, frames.Count(f => f.StartsWith("Began", StringComparison.Ordinal)));
        Assert.StartsWith("none", frames[^1]);
    }

    [Fact]
    public void Wheel_notches_add_up_until_the_next_frame_and_last_one_frame()
    {
        Input.AddWheel(1);
        Input.AddWheel(1);
        Input.AddWheel(-0.5f);
        // NaN has to be left out, since adding it would turn the whole sum into NaN; the rest
        // gives 1 + 1 - 0.5 = 1.5.
        Input.AddWheel(float.NaN);
        engine.Step();
        Assert.Equal(1.5f, Input.WheelDelta);
        engine.Step();
        Assert.Equal(0f, Input.WheelDelta);
    }

    [Fact]
    public void Keys_pressed_between_frames_are_all_pressed_on_the_next_frame_in_order()
    {
        engine.Keyboard.PressKey(Key.Right);
        engine.Keyboard.PressKey(Key.Escape);
        engine.Keyboard.PressKey(Key.Right);
        engine.Step();
        // The same key pressed twice is listed twice, and the next step empties the list.
        Assert.Equal([Key.Right, Key.Escape, Key.Right], engine.Keyboard.Pressed);
        Assert.True(engine.Keyboard.GetKeyDown(Key.Escape));
        Assert.False(engine.Keyboard.GetKeyDown(Key.Left));
        engine.Step();
        Assert.Empty(engine.Keyboard.Pressed);
        Assert.False(engine.Keyboard.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void There_is_no_touch_to_get_without_a_finger()
    {
        // GetTouch throws when there is no finger, so a caller has to look at TouchCount first, as
        // Frame does.
        engine.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }
}
