using System.Numerics;

namespace Ovanti.Platform;

/// <summary>
/// The box of an interface element inside its parent's box: anchors (fractions of the parent's box),
/// a pivot (fraction of its own box), an anchored position of the pivot (from the point between the
/// anchors that the pivot picks) and a size delta (what the box adds to the span between the anchors).
/// Scale and rotation come from the object's local transform and act about the pivot. The object's
/// local position is an extra offset of the pivot added to the anchored position (animations move
/// elements that way); code places elements with <see cref="anchoredPosition"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Anchors the element at one point of its parent (anchorMin = anchorMax).</summary>
    public void SetAnchor(Vector2 anchor)
    {
        anchorMin = anchor;
        anchorMax = anchor;
    }

    /// <summary>Stretches the element over its parent's whole box.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>The canvas this element is drawn on: the nearest canvas above it, or on it.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = SceneObject; o is not null; o = o.Parent)
            {
                var c = o.GetComponent<Canvas>();
                if (c is not null)
                    return c;
            }
            return null;
        }
    }

    /// <summary>
    /// Where the element is, in its root canvas's space: for a screen canvas that is the screen
    /// (origin bottom left; the canvas fills it, whatever its own box says); for a world canvas (or any
    /// root element not on a screen canvas), the root object's local space, with the root's pivot at the
    /// origin and the root's own transform left to its object.
    /// </summary>
    public RectLayout Layout
    {
        get
        {
            var own = SceneObject;
            var parentRect = own.Parent?.GetComponent<RectTransform>();
            if (parentRect is null)
            {
                var rootCanvas = own.GetComponent<Canvas>();
                if (rootCanvas is not null && rootCanvas.renderMode == CanvasRenderMode.ScreenSpace)
                    return new RectLayout(own.Engine.ScreenSize / 2, own.Engine.ScreenSize, new Vector2(0.5f), Vector2.One, 0);
                return new RectLayout(Vector2.Zero, sizeDelta, pivot, Vector2.One, 0);
            }
            var p = parentRect.Layout;
            var parentMin = -p.Size * p.Pivot;
            var aMin = parentMin + anchorMin * p.Size;
            var aMax = parentMin + anchorMax * p.Size;
            var localPivot = Vector2.Lerp(aMin, aMax, pivot) + anchoredPosition
                + new Vector2(own.localPosition.X, own.localPosition.Y);
            var size = aMax - aMin + sizeDelta;
            var at = p.PivotPosition + SceneObject.Rotate(p.Scale * localPivot, p.Rotation);
            var scale = p.Scale * new Vector2(own.localScale.X, own.localScale.Y);
            return new RectLayout(at, size, pivot, scale, p.Rotation + own.localRotation);
        }
    }

    /// <summary>
    /// The element's unscaled size, as <see cref="Layout"/> works it out, without working out where
    /// the element and its parents are: a size depends only on the sizes, anchors and pivots above.
    /// </summary>
    public Vector2 Size => SizeAndPivot().size;

    /// <summary>The size and pivot of the element's box, as <see cref="Layout"/> gives them.</summary>
    private (Vector2 size, Vector2 pivot) SizeAndPivot()
    {
        var own = SceneObject;
        var parentRect = own.Parent?.GetComponent<RectTransform>();
        if (parentRect is null)
            return own.GetComponent<Canvas>() is { renderMode: CanvasRenderMode.ScreenSpace } ? (own.Engine.ScreenSize, new Vector2(0.5f)) : (sizeDelta, pivot);
        var (parentSize, parentPivot) = parentRect.SizeAndPivot();
        var parentMin = -parentSize * parentPivot;
        var aMin = parentMin + anchorMin * parentSize;
        var aMax = parentMin + anchorMax * parentSize;
        return (aMax - aMin + sizeDelta, pivot);
    }
}

/// <summary>An element's resolved box: pivot position, unscaled size, pivot, total scale and rotation.</summary>
public readonly record struct RectLayout(Vector2 PivotPosition, Vector2 Size, Vector2 Pivot, Vector2 Scale, float Rotation)
{
    /// <summary>Corner of the box in canvas space, from local box fractions (0,0 = bottom left).</summary>
    public Vector2 PointAt(Vector2 fraction)
    {
        var local = (fraction - Pivot) * Size * Scale;
        return PivotPosition + SceneObject.Rotate(local, Rotation);
    }

    /// <summary>The middle of the box in canvas space, where a click on the element lands.</summary>
    public Vector2 Centre => PointAt(new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Whether the box covers the whole of <paramref name="canvas"/> (to half a unit): a box that does is
    /// a screen's shadow or catcher, which also stands for what a wide window shows beside the canvas.
    /// </summary>
    public bool CoversWhole(RectLayout canvas)
    {
        var (min, max) = Bounds();
        var (cmin, cmax) = canvas.Bounds();
        const float Slack = 0.5f;
        return min.X <= cmin.X + Slack && min.Y <= cmin.Y + Slack && max.X >= cmax.X - Slack && max.Y >= cmax.Y - Slack;
    }

    /// <summary>The box's upright bounds in canvas space.</summary>
    public (Vector2 min, Vector2 max) Bounds()
    {
        Vector2 a = PointAt(Vector2.Zero), b = PointAt(Vector2.One), c = PointAt(Vector2.UnitX), d = PointAt(Vector2.UnitY);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Whether a canvas-space point lies inside the box.</summary>
    public bool Contains(Vector2 point)
    {
        var local = SceneObject.Rotate(point - PivotPosition, -Rotation);
        var scaledSize = Size * Scale;
        if (scaledSize.X == 0 || scaledSize.Y == 0)
            return false;
        var f = local / scaledSize + Pivot;
        return f.X >= 0 && f.X <= 1 && f.Y >= 0 && f.Y <= 1;
    }
}
