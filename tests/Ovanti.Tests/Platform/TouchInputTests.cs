using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class TouchInputTests
{
    private readonly Engine engine = TestEngine.Create();

    private TouchInput Input => engine.Input;

    private string Frame()
    {
        engine.Step();
        string mouse = $"{(Input.GetMouseButtonDown(0) ? "D" : "")}{(Input.GetMouseButton(0) ? "H" : "")}{(Input.GetMouseButtonUp(0) ? "U" : "")}";
        if (Input.TouchCount == 0)
            return $"none {mouse} @{Input.MousePosition}";
        var t = Input.GetTouch(0);
        Assert.Equal(t.Position, Input.MousePosition);
        return $"{t.Phase} {mouse} @{t.Position} d{t.DeltaPosition}";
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
        Input.SetPointer(true, new Vector2(10, 10));
        Input.SetPointer(false, new Vector2(12, 10));
        Assert.Equal("Began DH @<10, 10> d<0, 0>", Frame());
        Assert.Equal("Ended U @<12, 10> d<2, 0>", Frame());
        Assert.Equal("none  @<12, 10>", Frame());
    }

    [Fact]
    public void There_is_no_touch_to_get_without_a_finger()
    {
        engine.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }
}
