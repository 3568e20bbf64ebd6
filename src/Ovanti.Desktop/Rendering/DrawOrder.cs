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
    private int sequence;

    public List<WorldItem> World { get; } = [];

    public List<CanvasItem> Screen { get; } = [];

    public void Collect(Engine engine)
    {
        World.Clear();
        Screen.Clear();
        sequence = 0;
        var screenOrder = new List<(CanvasItem item, int sequence)>();
        foreach (var root in engine.Roots)
            Visit(root, null, screenOrder);
        World.Sort((a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence));
        screenOrder.Sort((a, b) => a.item.Canvas.sortingOrder != b.item.Canvas.sortingOrder
            ? a.item.Canvas.sortingOrder.CompareTo(b.item.Canvas.sortingOrder)
            : a.sequence.CompareTo(b.sequence));
        foreach (var (item, _) in screenOrder)
            Screen.Add(item);
    }

    private void Visit(SceneObject o, Canvas? rootCanvas, List<(CanvasItem, int)> screenOrder)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        foreach (var c in o.Components)
        {
            switch (c)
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
        foreach (var child in o.Children)
            Visit(child, rootCanvas, screenOrder);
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
        foreach (var c in o.Components)
            if (c is Graphic { enabled: true } g and (Image or Label))
                output.Add(g);
        foreach (var child in o.Children)
            AddGraphics(child, owner, output);
    }
}
