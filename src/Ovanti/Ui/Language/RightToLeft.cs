using Ovanti.Platform;
using Ovanti.Platform.Text;

namespace Ovanti.Ui.Language;

/// <summary>
/// Mirroring a laid-out row or card for a right-to-left reader: the parts swap sides about the
/// middle, and labels set against one side are set against the other.
/// </summary>
public static class RightToLeft
{
    /// <summary>Mirrors the direct children of <paramref name="parent"/>, and of each named child, about the parent's middle.</summary>
    public static void MirrorChildren(SceneObject parent, params string[] alsoInside)
    {
        foreach (var child in parent.Children)
        {
            Mirror(child);
            if (Array.IndexOf(alsoInside, child.name) >= 0)
                foreach (var inner in child.Children)
                    Mirror(inner);
        }
    }

    /// <summary>
    /// Moves one part to the other side and turns its label's alignment round. A part set against one
    /// edge of its parent (anchors or pivot off the middle) is set against the other edge, so its box
    /// lands exactly where the mirror puts it.
    /// </summary>
    public static void Mirror(SceneObject part)
    {
        if (part.GetComponent<RectTransform>() is { } rt)
        {
            rt.anchoredPosition = rt.anchoredPosition with { X = -rt.anchoredPosition.X };
            (rt.anchorMin.X, rt.anchorMax.X) = (1 - rt.anchorMax.X, 1 - rt.anchorMin.X);
            rt.pivot.X = 1 - rt.pivot.X;
        }
        if (part.GetComponent<Label>() is { } label)
            label.alignment = Opposite(label.alignment);
    }

    /// <summary>Turns a picture round about its middle: an arrow points the other way, a switch's knob sits on the other side.</summary>
    public static void TurnAround(SceneObject picture) => picture.localScale = picture.localScale with { X = -picture.localScale.X };

    public static TextAlignment Opposite(TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => TextAlignment.Right,
        TextAlignment.Right => TextAlignment.Left,
        TextAlignment.TopLeft => TextAlignment.TopRight,
        TextAlignment.TopRight => TextAlignment.TopLeft,
        TextAlignment.BottomLeft => TextAlignment.BottomRight,
        TextAlignment.BottomRight => TextAlignment.BottomLeft,
        _ => alignment,
    };
}
