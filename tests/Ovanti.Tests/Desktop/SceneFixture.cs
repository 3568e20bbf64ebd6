/*
 * Builds small scenes for drawing tests on an engine with a manual clock, so time doesn't follow
 * the system clock. Each helper creates an object, adds its components and returns the one a test
 * works with.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

/// <summary>A bare engine with helpers to put sprites and canvases in it.</summary>
public sealed class SceneFixture
{
    public Engine Engine { get; } = new(new ManualClock(new DateTime(2026, 1, 1)), 1, new AppInfo("", "0", new RecordingUrlOpener()), GameScreen.Size);

    public SpriteRenderer Sprite(string name, int order, SceneObject? parent = null)
    {
        var r = Engine.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        // The full name is needed because inside this class Sprite means the method. The object's
        // name doubles as the sprite's name.
        r.sprite = Ovanti.Platform.Sprite.Named(name);
        r.sortingOrder = order;
        return r;
    }

    public Canvas Canvas(string name, CanvasRenderMode mode, int order, SceneObject? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        // An explicit size gives child layout a known rectangle of 400 x 200 to work from.
        o.AddComponent<RectTransform>().sizeDelta = new Vector2(400, 200);
        var c = o.AddComponent<Canvas>();
        c.renderMode = mode;
        c.sortingOrder = order;
        return c;
    }

    public Image Image(string name, SceneObject parent)
    {
        var o = Engine.CreateObject(name, parent);
        o.AddComponent<RectTransform>();
        return o.AddComponent<Image>();
    }
}
