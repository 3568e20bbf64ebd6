/*
 * Turns the first touch of a frame into interface events. Process raycasts at the touch, stores
 * the result in one shared event object, and lets the touch phase decide which handlers run.
 * RaycastAt rebuilds and sorts the canvas list on each call, then searches it from the end, so it
 * follows the current hierarchy. The pressed object and the hover chain are the state carried from
 * one frame to the next.
 */
using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// Delivers the finger to interface controls on the screen canvases. A finger down goes to the nearest
/// control (the hit element or an ancestor) that handles it; while the finger is down, controls are told
/// when it leaves and enters them; the lift goes to the control that got the down, followed by a leave.
/// Hits are found in drawing order: higher canvas orders first, later siblings over earlier ones.
/// </summary>
public sealed class EventSystem(Engine engine)
{
    /// <summary>
    /// One instance is refilled for each touch, so a handler that keeps the reference will see
    /// later values in it.
    /// </summary>
    private readonly PointerEventData data = new();
    /// <summary>
    /// The chain from the last hit up to its root, deepest object first.
    /// </summary>
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> scratch = [];
    private readonly List<Canvas> canvases = [];
    private SceneObject? pressed;

    /// <summary>Whether the pointer is over an element that catches it.</summary>
    public bool IsPointerOverGameObject() => RaycastAt(engine.input.mousePosition) is not null;

    /// <summary>The topmost element catching the pointer at a screen point, or null.</summary>
    public SceneObject? RaycastAt(Vector2 screen)
    {
        CollectScreenCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitInside(canvases[i].sceneObject, canvases[i], screen);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    private void CollectScreenCanvases()
    {
        canvases.Clear();
        foreach (var root in engine.Roots)
            CollectCanvases(root);
        // Insertion sort leaves canvases of equal order in hierarchy order, so the backward search
        // tries the later one first. Orders 5, 0, 5 become 0, 5, 5 with the two fives unswapped.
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
        if (!o.activeInHierarchy)
            return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas is not null && canvas.renderMode == CanvasRenderMode.ScreenSpace)
            canvases.Add(canvas);
        foreach (var child in o.Children)
            CollectCanvases(child);
    }

    private static SceneObject? HitInside(SceneObject o, Canvas owner, Vector2 screen)
    {
        // Children are tried last to first and before the object's own graphic, because they are
        // drawn over it.
        for (int i = o.Children.Count - 1; i >= 0; i--)
        {
            var child = o.Children[i];
            if (!child.activeInHierarchy)
                continue;
            var nested = child.GetComponent<Canvas>();
            // A nested screen-space canvas has its own entry in the sorted list; descending into
            // it here would test it at its parent's order.
            if (nested is not null && nested != owner)
                continue;
            var hit = HitInside(child, owner, screen);
            if (hit is not null)
                return hit;
        }
        var g = o.GetComponent<Graphic>();
        if (g is not null && g.enabled && g.raycastTarget && g.rectTransform.Layout.Contains(screen))
            return o;
        return null;
    }

    internal void Process()
    {
        var input = engine.input;
        if (input.touchCount == 0)
            return;
        var touch = input.GetTouch(0);
        var hit = RaycastAt(touch.position);
        data.position = touch.position;
        data.currentObject = hit;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // Hover is updated first, so controls get their enter before the down.
                UpdateHover(hit);
                pressed = FindHandler<IPointerDownHandler>(hit);
                data.pressedObject = pressed;
                if (pressed is not null)
                    foreach (var h in Handlers<IPointerDownHandler>(pressed))
                        h.OnPointerDown(data);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                UpdateHover(hit);
                break;
            default:
                // The field is cleared before the handlers run, while the event data still names
                // the pressed object until they finish. The object may have been destroyed since
                // the down, hence the check.
                var target = pressed;
                pressed = null;
                if (target is not null && !target.IsDestroyed)
                    foreach (var h in Handlers<IPointerUpHandler>(target))
                        h.OnPointerUp(data);
                data.pressedObject = null;
                UpdateHover(null);
                break;
        }
    }

    /// <summary>
    /// Compares the old and new chains, so shared ancestors hear nothing: going from [A, P] to [B,
    /// P] sends an exit to A and an enter to B. Exits run from the deepest object outwards, enters
    /// from the root inwards. A null hit gives an empty chain, so everything hovered is left.
    /// </summary>
    private void UpdateHover(SceneObject? hit)
    {
        scratch.Clear();
        for (var o = hit; o is not null; o = o.parent)
            scratch.Add(o);
        for (int i = 0; i < hovered.Count; i++)
            if (!scratch.Contains(hovered[i]) && !hovered[i].IsDestroyed)
                foreach (var h in Handlers<IPointerExitHandler>(hovered[i]))
                    h.OnPointerExit(data);
        for (int i = scratch.Count - 1; i >= 0; i--)
            if (!hovered.Contains(scratch[i]))
                foreach (var h in Handlers<IPointerEnterHandler>(scratch[i]))
                    h.OnPointerEnter(data);
        hovered.Clear();
        hovered.AddRange(scratch);
    }

    private static SceneObject? FindHandler<T>(SceneObject? from) where T : class
    {
        for (var o = from; o is not null; o = o.parent)
            foreach (var c in o.Components)
                if (c is T && (c is not Behaviour b || b.enabled))
                    return o;
        return null;
    }

    /// <summary>
    /// Evaluated lazily: the enabled check runs just before each delivery, so a handler can still
    /// silence a later one on the same object.
    /// </summary>
    private static IEnumerable<T> Handlers<T>(SceneObject o) where T : class
    {
        foreach (var c in o.Components)
            if (c is T t && (c is not Behaviour b || b.enabled))
                yield return t;
    }
}
