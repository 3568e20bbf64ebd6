/*
 * Drives the engine's pointer input against small canvases and checks which element a point hits
 * and which control hears about it. Canvas and Box build the scene, Finger feeds one pointer state
 * and steps the engine, and each Control writes what it receives to the shared log, so the order
 * of entries is the order of delivery. Tests of hit order ask RaycastAt directly and need no step.
 * xUnit makes a new instance for each test case, so engine and log start fresh.
 */
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

public sealed class EventSystemTests
{
    /// <summary>A control that logs every pointer event it gets as "name:Kind".</summary>
    public sealed class Control : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Box sets this after AddComponent returns; while it is null, events are dropped silently.
        /// </summary>
        public EventLog? log;

        public void OnPointerDown(PointerEventData eventData) => log?.Add(SceneObject.name + ":Down");

        /// <summary>
        /// Writes both the object that took the press and the one now under the finger, since they
        /// differ after a slide. The position is in Vector2's own format, such as &lt;310, 290&gt;.
        /// </summary>
        public void OnPointerUp(PointerEventData eventData) =>
            log?.Add($"{SceneObject.name}:Up of {eventData.pressedObject?.name} over {eventData.currentObject?.name ?? "nothing"} at {eventData.position}");

        public void OnPointerEnter(PointerEventData eventData) => log?.Add(SceneObject.name + ":Enter");

        public void OnPointerExit(PointerEventData eventData) => log?.Add(SceneObject.name + ":Exit");
    }

    private readonly Engine engine = TestEngine.Create();
    private readonly EventLog log = new();

    private SceneObject Canvas(string name, int order)
    {
        var o = engine.CreateObject(name);
        o.AddComponent<RectTransform>();
        o.AddComponent<Canvas>().sortingOrder = order;
        return o;
    }

    /// <summary>
    /// With the anchor at zero, the centre counts from the parent's bottom left corner, not from
    /// the screen's. A box at (300, 300) sized 200 by 100 directly on a canvas spans x 200 to 400
    /// and y 250 to 350.
    /// </summary>
    private Image Box(string name, SceneObject parent, Vector2 centre, Vector2 size, bool control = false)
    {
        var o = engine.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SetAnchor(Vector2.Zero);
        rt.anchoredPosition = centre;
        rt.sizeDelta = size;
        var image = o.AddComponent<Image>();
        if (control)
            o.AddComponent<Control>().log = log;
        return image;
    }

    /// <summary>
    /// Events are raised by the step, not by SetPointer, so each call stands for one whole frame.
    /// </summary>
    private void Finger(bool down, Vector2 at)
    {
        engine.Input.SetPointer(down, at);
        engine.Step();
    }

    [Fact]
    public void A_press_that_slides_off_and_back_on_then_lifts_gets_exactly_enter_down_exit_enter_up_exit()
    {
        var canvas = Canvas("Canvas", 0);
        Box("Panel", canvas, new Vector2(540, 960), new Vector2(1080, 1920));
        Box("Button", canvas, new Vector2(300, 300), new Vector2(200, 100), control: true);

        Finger(true, new Vector2(300, 300));
        // Still within the button's x 200 to 400, so this move must add no entry.
        Finger(true, new Vector2(320, 310));
        // Off the button but on Panel, which has no Control and so logs nothing; the second frame
        // out here must not repeat the exit.
        Finger(true, new Vector2(600, 300));
        Finger(true, new Vector2(650, 300));
        Finger(true, new Vector2(310, 290));
        Finger(false, new Vector2(310, 290));
        // A further frame with the finger already up must not bring a second Up.
        Finger(false, new Vector2(310, 290));

        Assert.Equal(["Button:Enter", "Button:Down", "Button:Exit", "Button:Enter", "Button:Up of Button over Button at <310, 290>", "Button:Exit"], log.Entries);
    }

    /// <summary>Whether the finger slides over in a frame of its own or in the frame it lifts, it leaves A before A gets the lift.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lift_goes_to_the_control_that_got_the_down_wherever_the_finger_is(bool slidesAsItLifts)
    {
        var canvas = Canvas("Canvas", 0);
        Box("A", canvas, new Vector2(300, 300), new Vector2(200, 100), control: true);
        Box("B", canvas, new Vector2(800, 300), new Vector2(200, 100), control: true);

        Finger(true, new Vector2(300, 300));
        // Without a step here, the next Finger call brings the new position and the lift in one
        // frame. In the other case the slide gets its own frame, yet the log must come out the
        // same.
        if (slidesAsItLifts)
            engine.Input.SetPointer(true, new Vector2(800, 300));
        else
            Finger(true, new Vector2(800, 300));
        Finger(false, new Vector2(800, 300));

        // B is entered and left but gets neither Down nor Up; A's Up names B as the object under
        // the finger.
        Assert.Equal(["A:Enter", "A:Down", "A:Exit", "B:Enter", "A:Up of A over B at <800, 300>", "B:Exit"], log.Entries);
    }

    [Fact]
    public void The_down_goes_to_the_nearest_control_above_the_element_hit()
    {
        var canvas = Canvas("Canvas", 0);
        var card = Box("Card", canvas, new Vector2(500, 500), new Vector2(400, 400), control: true);
        // Each position is relative to the parent's corner: Card starts at (300, 300), so Frame is
        // centred on (500, 500); Frame starts at (350, 350), so Icon is centred there too. One
        // point thus hits all three.
        var frame = Box("Frame", card.SceneObject, new Vector2(200, 200), new Vector2(300, 300));
        Box("Icon", frame.SceneObject, new Vector2(150, 150), new Vector2(100, 100));

        // The raycast gives the element hit, even though it has no handler; finding Card's Control
        // two levels up is a separate step of the delivery.
        Assert.Equal("Icon", engine.EventSystem.RaycastAt(new Vector2(500, 500))?.name);
        Finger(true, new Vector2(500, 500));
        Assert.Equal(["Card:Enter", "Card:Down"], log.Entries);

        log.Clear();
        // Disabled after it took the press, the Control must get neither the pending lift nor the
        // next press.
        card.GetComponent<Control>()!.Enabled = false;
        Finger(false, new Vector2(500, 500));
        Finger(true, new Vector2(500, 500));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void The_topmost_element_catches_the_finger_by_canvas_order_then_sibling_order()
    {
        // Top is made before Bottom, so its win below can come only from its higher sorting order.
        var top = Canvas("Top", 5);
        var bottom = Canvas("Bottom", 1);
        var point = new Vector2(400, 400);
        var size = new Vector2(300, 300);
        var under = Box("Under", bottom, point, size);
        var early = Box("Early", top, point, size);
        var late = Box("Late", top, point, size);
        var events = engine.EventSystem;

        Assert.Same(late.SceneObject, events.RaycastAt(point));
        // The next lines take elements out of the raycast in three ways: by raycastTarget, by
        // disabling the component and by deactivating the object. Each time the next one below
        // must be hit.
        late.raycastTarget = false;
        Assert.Same(early.SceneObject, events.RaycastAt(point));
        early.enabled = false;
        Assert.Same(under.SceneObject, events.RaycastAt(point));
        early.enabled = true;
        early.SceneObject.SetActive(false);
        Assert.Same(under.SceneObject, events.RaycastAt(point));
        // Order 0 is below Bottom's 1, so Under stays on top although Early is active again.
        top.GetComponent<Canvas>()!.sortingOrder = 0;
        early.SceneObject.SetActive(true);
        Assert.Same(under.SceneObject, events.RaycastAt(point));
        bottom.SetActive(false);
        Assert.Same(early.SceneObject, events.RaycastAt(point));
        // The boxes span 250 to 550 on both axes, so nothing lies at this point.
        Assert.Null(events.RaycastAt(new Vector2(1000, 1800)));
    }

    [Fact]
    public void Equal_canvas_orders_put_the_later_canvas_on_top_and_world_canvases_catch_nothing()
    {
        var first = Canvas("First", 2);
        var second = Canvas("Second", 2);
        var world = Canvas("World", 9);
        // Order 9 would put this canvas above both others if world canvases took part.
        world.GetComponent<Canvas>()!.renderMode = CanvasRenderMode.WorldSpace;
        var point = new Vector2(400, 400);
        Box("In world", world, point, new Vector2(300, 300));
        Box("In first", first, point, new Vector2(300, 300));
        var onTop = Box("In second", second, point, new Vector2(300, 300));
        Assert.Same(onTop.SceneObject, engine.EventSystem.RaycastAt(point));
        // Moves First behind Second among the root objects, so the tie is settled by current
        // sibling order and not by order of creation.
        first.SetAsLastSibling();
        Assert.Equal("In first", engine.EventSystem.RaycastAt(point)?.name);
    }

    /// <summary>Points on the world drawn around the canvas: beside it, above and below it, and at a corner.</summary>
    [Theory]
    [InlineData(-200, 960)]
    [InlineData(1300, 960)]
    [InlineData(540, 2100)]
    [InlineData(540, -150)]
    [InlineData(-100, -100)]
    public void A_shade_over_the_whole_canvas_holds_back_the_points_around_it_and_a_smaller_box_does_not(float x, float y)
    {
        var canvas = Canvas("Canvas", 0);
        // Spans x 40 to 1040 and y 60 to 1860, short of each canvas edge, so a point outside the
        // canvas hits nothing.
        Box("Panel", canvas, new Vector2(540, 960), new Vector2(1000, 1800));
        var point = new Vector2(x, y);
        Assert.Null(engine.EventSystem.RaycastAt(point));
        // Exactly the canvas size of 1080 by 1920. Such an element also catches points beyond its
        // own box, such as (-200, 960).
        Box("Shade", canvas, new Vector2(540, 960), new Vector2(1080, 1920));
        Assert.Equal("Shade", engine.EventSystem.RaycastAt(point)?.name);
    }

    [Fact]
    public void Is_pointer_over_game_object_follows_the_mouse_over_catching_elements()
    {
        var canvas = Canvas("Canvas", 0);
        var label = engine.CreateObject("Label", canvas);
        // Larger than the canvas, so the second pointer position lies on the label alone; the
        // false expected there shows that a label does not count as a catching element.
        label.AddComponent<RectTransform>().sizeDelta = new Vector2(2000, 4000);
        label.AddComponent<Label>();
        Box("Button", canvas, new Vector2(300, 300), new Vector2(200, 100));

        // The pointer is not pressed, so hovering alone has to be enough.
        engine.Input.SetPointer(false, new Vector2(300, 300));
        engine.Step();
        Assert.True(engine.EventSystem.IsPointerOverGameObject());
        engine.Input.SetPointer(false, new Vector2(700, 700));
        engine.Step();
        Assert.False(engine.EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void A_control_hidden_while_held_gets_no_lift_and_nothing_breaks()
    {
        var canvas = Canvas("Canvas", 0);
        var button = Box("Button", canvas, new Vector2(300, 300), new Vector2(200, 100), control: true);
        Finger(true, new Vector2(300, 300));
        // The object goes while it holds the press. The later move and lift must neither reach it
        // nor throw, and not even an Exit is logged.
        engine.Destroy(button.SceneObject);
        Finger(true, new Vector2(320, 300));
        Finger(false, new Vector2(320, 300));
        Assert.Equal(["Button:Enter", "Button:Down"], log.Entries);
    }
}
