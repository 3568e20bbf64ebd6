using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Delivers the first finger to interface controls on the screen canvases. Hits are found in drawing
/// order: higher canvas sorting orders first (among equal orders, the canvas later in the hierarchy),
/// later siblings over earlier ones, children over their parent; only enabled graphics with
/// <see cref="Graphic.raycastTarget"/> on active objects catch the finger. When the finger goes down, the
/// objects from the hit element up to the root that it was not over are told it entered them (outermost
/// first), then the down goes to the nearest object at or above the hit element with a down handler.
/// While the finger is held, objects it slides off are told it left (innermost first) and objects it
/// slides onto that it entered. The lift goes to the object that got the down, wherever the finger is
/// now, and then every object it was over is told it left. Handlers are enabled behaviours (or other
/// components) on objects active in the hierarchy.
/// A press that starts inside a draggable control (<see cref="IDragHandler"/>, the nearest one at or
/// above the element hit) becomes its drag once the finger is <see cref="DragThreshold"/> from where it
/// went down: the objects under the finger are told it left them, no enter or leave follows until the
/// lift, and the drag gets every move; so a drag that scrolls a panel never presses the card it
/// started on, even when the whole move comes in the frame of the lift. A <see cref="Mask"/> keeps the
/// finger from everything inside it beyond its box. The mouse wheel turns the nearest
/// <see cref="IScrollHandler"/> at or above the element under the pointer.
/// </summary>
public sealed class EventSystem(Engine engine)
{
    /// <summary>The part of the screen's width the finger moves before a press becomes a drag, as for the signs.</summary>
    public const float DragThresholdFraction = 0.04f;

    /// <summary>How far the finger moves before a press becomes a drag, in screen units.</summary>
    public float DragThreshold => DragThresholdFraction * engine.ScreenSize.X;

    private readonly PointerEventData data = new();
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> scratch = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<Component> handlers = [];
    private SceneObject? pressed;
    private SceneObject? dragTarget;

    /// <summary>Whether the mouse (or the first finger, which it stands for) is over an element that catches it.</summary>
    public bool IsPointerOverGameObject() => RaycastAt(engine.Input.MousePosition) is not null;

    /// <summary>The topmost element catching the pointer at a screen point, or null.</summary>
    public SceneObject? RaycastAt(Vector2 screen)
    {
        CollectScreenCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitInside(canvases[i].SceneObject, canvases[i], screen);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private void CollectScreenCanvases()
    {
        canvases.Clear();
        var roots = engine.RootList;
        for (int i = 0; i < roots.Count; i++)
            CollectCanvases(roots[i]);
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private void CollectCanvases(SceneObject o)
    {
        if (!o.ActiveSelf)
            return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas is not null && canvas.renderMode == CanvasRenderMode.ScreenSpace)
            canvases.Add(canvas);
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++)
            CollectCanvases(children[i]);
    }

    private static SceneObject? HitInside(SceneObject o, Canvas owner, Vector2 screen)
    {
        if (o.GetComponent<Mask>() is { enabled: true } && o.GetComponent<RectTransform>() is { } box && !box.Layout.Contains(screen))
            return null;
        var children = o.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;
            var nested = child.GetComponent<Canvas>();
            if (nested is not null && nested != owner)
                continue;
            var hit = HitInside(child, owner, screen);
            if (hit is not null)
                return hit;
        }
        var g = o.GetComponent<Graphic>();
        if (g is not null && g.enabled && g.raycastTarget && Catches(g.RectTransform.Layout, owner, screen))
            return o;
        return null;
    }

    /// <summary>
    /// Whether a box catches a screen point. A box covering its whole screen canvas (a pop-up's or a
    /// menu's shadow, a full-screen button) also catches the points outside the canvas, where the
    /// window shows the world around it: what it holds back on the canvas it holds back there too.
    /// </summary>
    private static bool Catches(RectLayout box, Canvas owner, Vector2 screen)
    {
        if (box.Contains(screen))
            return true;
        if (owner.GetComponent<RectTransform>() is not { } root)
            return false;
        var canvas = root.Layout;
        var (min, max) = canvas.Bounds();
        bool outside = screen.X < min.X || screen.X > max.X || screen.Y < min.Y || screen.Y > max.Y;
        return outside && box.CoversWhole(canvas);
    }

    internal void Process()
    {
        var input = engine.Input;
        if (input.WheelDelta != 0)
            Scroll(input.WheelDelta);
        if (input.TouchCount == 0)
            return;
        var touch = input.GetTouch(0);
        var hit = RaycastAt(touch.Position);
        data.position = touch.Position;
        data.delta = touch.DeltaPosition;
        data.currentObject = hit;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                data.pressPosition = touch.Position;
                data.dragging = false;
                UpdateHover(hit);
                dragTarget = FindHandler<IDragHandler>(hit);
                pressed = FindHandler<IPointerDownHandler>(hit);
                data.pressedObject = pressed;
                if (pressed is not null)
                {
                    CollectHandlers<IPointerDownHandler>(pressed);
                    foreach (var h in handlers)
                        ((IPointerDownHandler)h).OnPointerDown(data);
                }
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Follow(touch, hit);
                break;
            default:
                if (touch.DeltaPosition != Vector2.Zero)
                    Follow(touch, hit);
                var target = pressed;
                pressed = null;
                if (target is not null && !target.IsDestroyed)
                {
                    CollectHandlers<IPointerUpHandler>(target);
                    foreach (var h in handlers)
                        ((IPointerUpHandler)h).OnPointerUp(data);
                }
                if (data.dragging)
                    SendDrag(static (h, d) => h.OnEndDrag(d));
                data.pressedObject = null;
                data.dragging = false;
                dragTarget = null;
                UpdateHover(null);
                break;
        }
    }

    /// <summary>
    /// The held finger's move, also in the frame it lifts if it moved (a move and a lift between two
    /// frames arrive together; a lift where the finger stood keeps a flick's speed): the drag under
    /// way goes on, a press gone past the threshold becomes the drag, or the finger enters and leaves
    /// what it slides over.
    /// </summary>
    private void Follow(Touch touch, SceneObject? hit)
    {
        if (data.dragging)
            SendDrag(static (h, d) => h.OnDrag(d));
        else if (dragTarget is not null && Vector2.Distance(touch.Position, data.pressPosition) >= DragThreshold)
        {
            data.dragging = true;
            UpdateHover(null);
            SendDrag(static (h, d) => h.OnBeginDrag(d));
            SendDrag(static (h, d) => h.OnDrag(d));
        }
        else
            UpdateHover(hit);
    }

    /// <summary>The wheel turns the nearest scrolling control under the pointer, pressed or not.</summary>
    private void Scroll(float notches)
    {
        var target = FindHandler<IScrollHandler>(RaycastAt(engine.Input.MousePosition));
        if (target is null)
            return;
        data.scrollDelta = new Vector2(0, notches);
        CollectHandlers<IScrollHandler>(target);
        foreach (var h in handlers)
            ((IScrollHandler)h).OnScroll(data);
    }

    private void SendDrag(Action<IDragHandler, PointerEventData> send)
    {
        if (dragTarget is null || dragTarget.IsDestroyed)
            return;
        CollectHandlers<IDragHandler>(dragTarget);
        foreach (var h in handlers)
            send((IDragHandler)h, data);
    }

    private void UpdateHover(SceneObject? hit)
    {
        scratch.Clear();
        for (var o = hit; o is not null; o = o.Parent)
            scratch.Add(o);
        for (int i = 0; i < hovered.Count; i++)
        {
            if (scratch.Contains(hovered[i]) || hovered[i].IsDestroyed)
                continue;
            CollectHandlers<IPointerExitHandler>(hovered[i]);
            foreach (var h in handlers)
                ((IPointerExitHandler)h).OnPointerExit(data);
        }
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            if (hovered.Contains(scratch[i]))
                continue;
            CollectHandlers<IPointerEnterHandler>(scratch[i]);
            foreach (var h in handlers)
                ((IPointerEnterHandler)h).OnPointerEnter(data);
        }
        hovered.Clear();
        hovered.AddRange(scratch);
    }

    private static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is T && Handles(c))
                    return o;
        return null;
    }

    /// <summary>Fills <see cref="handlers"/> with the object's handlers of a kind, so that a handler may change the object safely.</summary>
    private void CollectHandlers<T>(SceneObject o) where T : class
    {
        handlers.Clear();
        foreach (var c in o.ComponentList)
            if (c is T && Handles(c))
                handlers.Add(c);
    }

    private static bool Handles(Component c) =>
        c.SceneObject.ActiveInHierarchy && (c is not Behaviour b || b.Enabled);
}
