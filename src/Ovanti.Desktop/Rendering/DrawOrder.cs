using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// What a frame draws and in which order. The world: sprites and world canvases by sorting order,
/// ties kept in hierarchy order. Then the screen canvases by sorting order, also stable. Inside a
/// canvas, elements go depth first (later siblings on top); a canvas inside another one is drawn on
/// its own, at its own order, in the space of the top canvas. Inactive objects, disabled sprites and
/// graphics, and sprite renderers without a sprite are left out.
/// </summary>
public sealed class DrawOrder
{
    private static readonly Comparison<WorldItem> ByWorldOrder = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<(CanvasItem item, int sequence)> ByScreenOrder = (a, b) =>
        a.item.Canvas.sortingOrder != b.item.Canvas.sortingOrder
            ? a.item.Canvas.sortingOrder.CompareTo(b.item.Canvas.sortingOrder)
            : a.sequence.CompareTo(b.sequence);

    private readonly List<(CanvasItem item, int sequence)> screenOrder = [];
    private int sequence;

    public List<WorldItem> World { get; } = [];

    public List<CanvasItem> Screen { get; } = [];

    public void Collect(Engine engine)
    {
        World.Clear();
        Screen.Clear();
        screenOrder.Clear();
        sequence = 0;
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i], null);
        World.Sort(ByWorldOrder);
        screenOrder.Sort(ByScreenOrder);
        for (int i = 0; i < screenOrder.Count; i++)
            Screen.Add(screenOrder[i].item);
    }

    private void Visit(SceneObject o, Canvas? rootCanvas)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { enabled: true, sprite: not null } r:
                    World.Add(new WorldItem(r, null, r.sortingOrder, sequence++));
                    break;
                case Canvas canvas:
                    rootCanvas ??= canvas;
                    var item = new CanvasItem(canvas, rootCanvas);
                    if (rootCanvas.renderMode == CanvasRenderMode.WorldSpace)
                        World.Add(new WorldItem(null, item, canvas.sortingOrder, sequence++));
                    else
                        screenOrder.Add((item, sequence++));
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], rootCanvas);
    }

    /// <summary>The enabled images and labels of one canvas, in drawing order, without those of canvases inside it.</summary>
    public static void GraphicsOf(Canvas canvas, List<Graphic> output)
    {
        output.Clear();
        AddGraphics(canvas.SceneObject, canvas, output);
    }

    private static void AddGraphics(SceneObject o, Canvas owner, List<Graphic> output)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var canvas = o.GetComponent<Canvas>();
        if (canvas is not null && canvas != owner)
            return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { enabled: true } g and (Image or Label))
                output.Add(g);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            AddGraphics(children[i], owner, output);
    }
}
