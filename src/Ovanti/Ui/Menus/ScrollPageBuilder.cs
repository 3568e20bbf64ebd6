using System.Numerics;
using Ovanti.Platform;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Menus;

/// <summary>
/// A scrolling page: a masked viewport that catches the finger (so a drag on the gaps between cards
/// scrolls too), its content anchored at the top, and a thin scroll bar at its right edge.
/// </summary>
internal static class ScrollPageBuilder
{
    public const float ScrollBarWidth = 16;
    public const float ScrollBarInset = 10;

    public static ScrollPanel Build(Engine engine, string name, SceneObject parent, Vector2 centre, Vector2 size, float contentHeight)
    {
        var viewport = Rect(engine, name, parent, new Vector2(0.5f, 0.5f), centre, size);
        var catcher = viewport.SceneObject.AddComponent<Image>();
        catcher.color = Color.Clear;
        viewport.SceneObject.AddComponent<Mask>();
        var panel = viewport.SceneObject.AddComponent<ScrollPanel>();

        var content = Rect(engine, "Content", viewport.SceneObject, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, contentHeight));
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        panel.viewport = viewport;
        panel.content = content;

        var track = Image(engine, "Scroll Track", viewport.SceneObject, "scroll-track", new Vector2(1, 0.5f),
            new Vector2(-ScrollBarInset, 0), new Vector2(ScrollBarWidth, size.Y - 2 * ScrollBarInset));
        track.raycastTarget = false;
        var thumb = Image(engine, "Scroll Thumb", track.SceneObject, "scroll-thumb", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ScrollBarWidth, 120));
        thumb.raycastTarget = false;
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        bar.panel = panel;
        bar.thumb = thumb.RectTransform;
        return panel;
    }

    /// <summary>
    /// The closing text of a card column that runs out: a wrapped label at the top of the content,
    /// below a margin, hidden until the last card is bought.
    /// </summary>
    public static Label ClosingNote(Engine engine, string name, SceneObject content, Vector2 size, float topMargin, Color color)
    {
        var note = Label(engine, name, content, Vector2.Zero, size, Config.GameFonts.WordOutlined, 44, color);
        note.enableWordWrapping = true;
        note.RectTransform.SetAnchor(new Vector2(0.5f, 1));
        note.RectTransform.anchoredPosition = new Vector2(0, -size.Y / 2 - topMargin);
        note.SceneObject.SetActive(false);
        return note;
    }
}
