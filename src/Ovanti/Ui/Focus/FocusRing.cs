using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Ui.Focus;

/// <summary>
/// The keyboard's focus ring: a bright frame with a dark edge round the focused thing's box, drawn
/// over everything, never in the finger's way. Made of plain bars, so it keeps its width on any box.
/// </summary>
public sealed class FocusRing : Behaviour
{
    public const float Gap = 6f;

    /// <summary>The four bars of each layer: bottom, top, left, right; the dark layer first, the bright one over it.</summary>
    public RectTransform[] darkBars = [];
    public RectTransform[] brightBars = [];
    public float darkWidth = 14f;
    public float brightWidth = 7f;

    public bool IsShowing => SceneObject.ActiveSelf;

    public void Show(Vector2 min, Vector2 max)
    {
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        Place(darkBars, min - new Vector2(Gap), max + new Vector2(Gap), darkWidth);
        Place(brightBars, min - new Vector2(Gap + (darkWidth - brightWidth) / 2), max + new Vector2(Gap + (darkWidth - brightWidth) / 2), brightWidth);
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    private static void Place(RectTransform[] bars, Vector2 min, Vector2 max, float width)
    {
        if (bars.Length < 4)
            return;
        var size = max - min;
        Set(bars[0], new Vector2(min.X - width, min.Y - width), new Vector2(size.X + 2 * width, width));
        Set(bars[1], new Vector2(min.X - width, max.Y), new Vector2(size.X + 2 * width, width));
        Set(bars[2], new Vector2(min.X - width, min.Y), new Vector2(width, size.Y));
        Set(bars[3], new Vector2(max.X, min.Y), new Vector2(width, size.Y));
    }

    private static void Set(RectTransform bar, Vector2 bottomLeft, Vector2 size)
    {
        bar.anchoredPosition = bottomLeft + size / 2;
        bar.sizeDelta = size;
    }
}
