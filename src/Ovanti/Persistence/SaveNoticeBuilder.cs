using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Persistence;

/// <summary>
/// Builds the save notice as the game's pop-ups look: the cream, rounded and outlined pop-up panel
/// over a shadow, an outlined title, the text in the ink colour and a small hint to tap it away.
/// </summary>
internal static class SaveNoticeBuilder
{
    public const int CanvasOrder = 80;

    /// <summary>The pop-up panel at 3/4 of its picture's size, so its rounded corners keep their shape.</summary>
    public static readonly Vector2 PanelSize = new(720, 900);

    private static readonly Color Shadow = Color.FromHex("#3A2E4F99");
    private static readonly Color Ink = Color.FromHex("#3A2E4F");
    private static readonly Color Wood = Color.FromHex("#C7864F");

    public static SaveNotice Build(Engine engine)
    {
        var canvasObject = ScreenCanvas(engine, "Notice Canvas", CanvasOrder);
        var notice = canvasObject.AddComponent<SaveNotice>();
        var centre = new Vector2(0.5f, 0.5f);

        var shadow = Rect(engine, "Save Notice", canvasObject, centre, Vector2.Zero, Vector2.Zero);
        shadow.Stretch();
        shadow.SceneObject.AddComponent<Image>().color = Shadow;
        Image(engine, "Notice Panel", shadow.SceneObject, "popup-panel", centre, Vector2.Zero, PanelSize);

        var title = Label(engine, "titleText", shadow.SceneObject, new Vector2(0, 330), new Vector2(600, 120), GameFonts.WordOutlined, 64, Color.White);
        title.enableAutoSizing = true;
        title.fontSizeMin = 32;
        title.fontSizeMax = 64;

        var text = Label(engine, "noticeText", shadow.SceneObject, new Vector2(0, 10), new Vector2(600, 500), GameFonts.Word, 42, Ink);
        text.enableWordWrapping = true;
        text.enableAutoSizing = true;
        text.fontSizeMin = 20;
        text.fontSizeMax = 42;

        var hint = Label(engine, "closeHintText", shadow.SceneObject, new Vector2(0, -350), new Vector2(600, 70), GameFonts.Word, 32, Wood);

        notice.notice = shadow.SceneObject;
        notice.titleText = title;
        notice.noticeText = text;
        notice.closeHintText = hint;
        return notice;
    }
}
