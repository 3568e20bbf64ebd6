/*
 * Wraps the repeated steps of creating an object, adding its component and setting the usual
 * fields. Sprites and world canvases are placed by localPosition, interface elements by an anchor,
 * an offset and a size; Image and Label both build on Rect. Each helper returns the object or
 * component, so the caller can change whatever differs from the defaults, and no state is kept
 * between calls.
 */
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Street;

namespace Ovanti.Scene;

/// <summary>Small helpers to build scene objects tersely.</summary>
internal static class SceneBuilder
{
    public static SceneObject Sprite(Engine engine, string name, SceneObject? parent, string sprite, Vector2 at, Vector2 size, int order, Vector2? pivot = null)
    {
        var o = engine.CreateObject(name, parent);
        // Depth starts at 0; a caller that needs another, such as the loading scene with its 10 in
        // front of the camera, overwrites localPosition afterwards.
        o.localPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        // Qualified because inside this class the bare name Sprite means the method above, not the
        // type.
        r.sprite = Platform.Sprite.Named(sprite);
        r.size = size;
        r.sortingOrder = order;
        // Without a pivot the sprite is centred on its position; (0.5, 0) puts its bottom edge
        // there, so it scales up from the ground.
        r.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return o;
    }

    public static RectTransform Rect(Engine engine, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = engine.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SetAnchor(anchor);
        // An offset from the anchor: anchor (0.5, 1) with (0, -150) lies 150 units below the
        // middle of the parent's top edge.
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Image(Engine engine, string name, SceneObject parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(engine, name, parent, anchor, position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.sprite = Platform.Sprite.Named(sprite);
        return image;
    }

    public static Label Label(Engine engine, string name, SceneObject parent, Vector2 position, Vector2 size, Font font, float fontSize, Color color)
    {
        var rt = Rect(engine, name, parent, new Vector2(0.5f, 0.5f), position, size);
        var label = rt.SceneObject.AddComponent<Label>();
        label.font = font;
        label.fontSize = fontSize;
        label.color = color;
        label.enableWordWrapping = false;
        return label;
    }

    /// <summary>Lets a label shrink to fit its box, down to <paramref name="minimumSize"/>, never past its own size.</summary>
    public static Label Fitted(Label label, float minimumSize)
    {
        label.enableAutoSizing = true;
        label.fontSizeMin = minimumSize;
        // Reads the current size, so fontSize must be set before the call: a label of 36 fitted to
        // 22 ranges from 22 to 36.
        label.fontSizeMax = label.fontSize;
        return label;
    }

    /// <summary>A canvas over the whole screen, drawn at its sorting order.</summary>
    public static SceneObject ScreenCanvas(Engine engine, string name, int order)
    {
        var o = engine.CreateObject(name);
        o.AddComponent<RectTransform>();
        o.AddComponent<Canvas>().sortingOrder = order;
        return o;
    }

    /// <summary>A canvas placed in the world: its units are canvas units, 128 to a world unit.</summary>
    public static SceneObject WorldCanvas(Engine engine, string name, SceneObject? parent, Vector2 at, Vector2 size, int order)
    {
        var o = engine.CreateObject(name, parent);
        o.localPosition = new Vector3(at, 0);
        // Shrinks canvas units to world units: at 128 to a unit, a canvas 4096 wide spans 32 under
        // an unscaled parent.
        o.localScale = new Vector3(1 / StreetLayout.PixelsPerUnit, 1 / StreetLayout.PixelsPerUnit, 1);
        var rt = o.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var canvas = o.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.sortingOrder = order;
        return o;
    }
}
