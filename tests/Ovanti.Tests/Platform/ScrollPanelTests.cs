/*
 * Checks a masked scroll panel through a real engine: how far it scrolls, what the mask lets
 * through to a press, and how a drag is shared between panel and control. xUnit builds the class
 * anew for each test, so each one starts with its own scene at offset 0 and an empty log. Tests
 * move the panel directly with ScrollTo, or set the pointer and then step the engine, which turns
 * the pointer into events and scrolling. The control inside writes its events to the shared log.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class ScrollPanelTests
{
    private readonly Engine engine = TestEngine.Create();
    private readonly ScrollPanel panel;
    private readonly SceneObject inside;
    private readonly EventLog log = new();

    /// <summary>A 400 high view at (540, 960) over content 1400 high; a control sits in the content, 900 down.</summary>
    public ScrollPanelTests()
    {
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var view = engine.CreateObject("View", canvas);
        var viewRect = view.AddComponent<RectTransform>();
        viewRect.SetAnchor(Vector2.Zero);
        viewRect.anchoredPosition = new Vector2(540, 960);
        viewRect.sizeDelta = new Vector2(600, 400);
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        panel = view.AddComponent<ScrollPanel>();
        var content = engine.CreateObject("Content", view).AddComponent<RectTransform>();
        // Stretched along the view's top edge with its pivot at the top, the content is as wide as
        // the view and hangs down from it. With the view spanning y 760 to 1160, offset 0 puts the
        // content's top at 1160.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 1400);
        panel.viewport = viewRect;
        panel.content = content;
        inside = engine.CreateObject("Inside", content.SceneObject);
        var r = inside.AddComponent<RectTransform>();
        r.SetAnchor(new Vector2(0.5f, 1));
        r.anchoredPosition = new Vector2(0, -900);
        r.sizeDelta = new Vector2(300, 100);
        inside.AddComponent<Image>();
        inside.AddComponent<EventSystemTests.Control>().log = log;
    }

    [Fact]
    public void The_content_stays_between_its_top_and_its_bottom_at_the_views_edges()
    {
        panel.ScrollTo(-50);
        Assert.Equal(0, panel.ScrollOffset);
        panel.ScrollTo(5000);
        // The limit is content height less view height: 1400 - 400 = 1000.
        Assert.Equal(1000, panel.ScrollOffset);
        Assert.Equal(1000, panel.MaxOffset);
    }

    [Fact]
    public void What_the_mask_hides_cannot_be_pressed_until_it_is_scrolled_into_view()
    {
        // Read anew on each call, because scrolling moves the control: its centre is at y 1160 -
        // 900 = 260, below the view's bottom at 760, and an offset of 800 lifts it to 1060.
        var centre = () => inside.GetComponent<RectTransform>()!.Layout.Centre;
        Assert.Null(engine.EventSystem.RaycastAt(centre()));
        panel.ScrollTo(800);
        Assert.Equal(inside, engine.EventSystem.RaycastAt(centre()));
    }

    [Fact]
    public void A_drag_past_the_threshold_tells_the_control_the_finger_left_and_a_flick_glides_on_and_stops()
    {
        panel.ScrollTo(800);
        var start = inside.GetComponent<RectTransform>()!.Layout.Centre;
        // One step stays under the threshold and two pass it by 2, so the drag begins in the
        // middle of the press and not on its first move.
        float step = engine.EventSystem.DragThreshold / 2 + 1;
        for (int i = 0; i <= 4; i++)
        {
            engine.Input.SetPointer(true, start - new Vector2(0, step * i));
            engine.Step();
        }
        Assert.Equal(["Inside:Enter", "Inside:Down", "Inside:Exit"], log.Entries);
        engine.Input.SetPointer(false, start - new Vector2(0, step * 4));
        engine.Step();
        Assert.StartsWith("Inside:Up of Inside", log.Entries[3]);
        float released = panel.ScrollOffset;
        Assert.True(released < 800);
        engine.Step(120);
        // The finger moved down, so the glide goes on lowering the offset after the lift.
        Assert.True(panel.ScrollOffset < released);
        float rested = panel.ScrollOffset;
        engine.Step(10);
        Assert.Equal(rested, panel.ScrollOffset);
    }

    [Fact]
    public void A_drag_whose_whole_move_comes_with_the_lift_scrolls_and_tells_the_control_the_finger_left_first()
    {
        panel.ScrollTo(800);
        var start = inside.GetComponent<RectTransform>()!.Layout.Centre;
        engine.Input.SetPointer(true, start);
        engine.Step();
        engine.Input.SetPointer(true, start - new Vector2(0, 200));
        // Both calls come before one Step, so move and lift reach the engine in the same frame.
        engine.Input.SetPointer(false, start - new Vector2(0, 200));
        engine.Step();
        Assert.Equal(["Inside:Enter", "Inside:Down", "Inside:Exit"], log.Entries.Take(3));
        Assert.StartsWith("Inside:Up of Inside", log.Entries[3]);
        // The full 200 counts, 800 - 200 = 600, and a glide may already have carried it lower.
        Assert.True(panel.ScrollOffset <= 600);
    }
}
