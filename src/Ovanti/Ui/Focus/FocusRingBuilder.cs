/*
 * Wires a FocusRing to a KeyboardFocus: the image bars start without size or place, and the ring
 * lays them out whenever the focus calls Show.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Focus;

/// <summary>Builds the keyboard's focus on the controllers and its ring on a canvas above every other.</summary>
internal static class FocusRingBuilder
{
    public const int CanvasOrder = 200;
    public static readonly Color Dark = Color.FromHex("#3A2E4F");
    public static readonly Color Bright = Color.FromHex("#FFE14D");

    public static KeyboardFocus Build(Engine engine, SceneObject controllers)
    {
        var canvas = ScreenCanvas(engine, "Focus Canvas", CanvasOrder);
        var holder = Rect(engine, "Focus Ring", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var ring = holder.SceneObject.AddComponent<FocusRing>();
        // Dark bars come before bright ones, so the narrower bright frame draws over them.
        ring.darkBars = Bars(engine, holder.SceneObject, "Edge", Dark);
        ring.brightBars = Bars(engine, holder.SceneObject, "Ring", Bright);
        // Hidden until FocusRing.Show activates this object.
        holder.SceneObject.SetActive(false);
        var focus = controllers.AddComponent<KeyboardFocus>();
        focus.ring = ring;
        return focus;
    }

    private static RectTransform[] Bars(Engine engine, SceneObject holder, string name, Color color)
    {
        // FocusRing.Place takes these by index as bottom, top, left, right, and places none if
        // there are fewer than four.
        var bars = new RectTransform[4];
        for (int i = 0; i < bars.Length; i++)
        {
            bars[i] = Rect(engine, name + " " + i, holder, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            var image = bars[i].SceneObject.AddComponent<Image>();
            image.color = color;
            // KeyboardFocus raycasts at press points; a bar taking that hit would make the target
            // count as covered.
            image.raycastTarget = false;
        }
        return bars;
    }
}
