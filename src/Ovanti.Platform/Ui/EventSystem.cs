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
/// </summary>
public sealed class EventSystem(Engine engine)
{
    private readonly PointerEventData data = new();
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> scratch = [];
    private readonly List<Canvas> canvases = [];
    private readonly List<Component> handlers = [];
    private SceneObject? pressed;

    /// <summary>Whether the mouse (or the first finger, which it stands for) is over an element that catches it.</summary>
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
                UpdateHover(hit);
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
                UpdateHover(hit);
                break;
            default:
                var target = pressed;
                pressed = null;
                if (target is not null && !target.IsDestroyed)
                {
                    CollectHandlers<IPointerUpHandler>(target);
                    foreach (var h in handlers)
                        ((IPointerUpHandler)h).OnPointerUp(data);
                }
                data.pressedObject = null;
                UpdateHover(null);
                break;
        }
    }

    private void UpdateHover(SceneObject? hit)
    {
        scratch.Clear();
        for (var o = hit; o is not null; o = o.parent)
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
        for (var o = from; o is not null; o = o.parent)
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
        c.sceneObject.activeInHierarchy && (c is not Behaviour b || b.enabled);
}
