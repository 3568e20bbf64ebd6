/*
 * Creates the review request and the end-game pop-up on one canvas and gives ButtonManager their
 * animators and labels. PopUp makes the shared frame, a shadow with a panel on it; BuildReview and
 * BuildEndGame fill the panel, store the references and hide the result. Text makes the labels,
 * and apart from the gem line they get no wording here, so the label arrays' order is what the
 * code that writes the texts relies on. Positions inside a panel are measured from its centre.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui;
using Ovanti.Ui.Menus;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.PopUps;

/// <summary>
/// The review request and the end-game pop-up, both hidden until their features show them: a
/// full-screen shadow that keeps the finger off everything behind, and a panel that swells in and
/// shrinks away (its "Exit" trigger).
/// </summary>
internal static class PopUpsBuilder
{
    /// <summary>
    /// Contents must stay within 432 to each side of the centre and 540 above and below it.
    /// </summary>
    public static readonly Vector2 PanelSize = new(864, 1080);
    public static readonly Vector2 ButtonSize = new(360, 144);
    /// <summary>
    /// The text colour's hue, made see-through by the alpha that MenuAnimations also defines.
    /// </summary>
    public static readonly Color ShadowColor = Color.FromHex("#3A2E4F").WithAlpha(MenuAnimations.ShadowAlpha);
    public static readonly Color TextColor = Color.FromHex("#3A2E4F");
    public static readonly Color TitleColor = Color.FromHex("#FFCB3D");

    /// <summary>The English gem gift line; a Persian build writes its own.</summary>
    public const string EnglishGemGift = "+70 GEMS";

    public static void Build(Engine engine, ButtonManager buttons)
    {
        var canvas = ScreenCanvas(engine, "Pop-up Canvas", MenuLayout.PopUpCanvasOrder);
        BuildReview(engine, canvas, buttons);
        BuildEndGame(engine, canvas, buttons);
    }

    /// <summary>
    /// Fills the label slots in the order ButtonManager documents: title, gift note, gem gift,
    /// question, refuse, accept.
    /// </summary>
    private static void BuildReview(Engine engine, SceneObject canvas, ButtonManager buttons)
    {
        var (popUp, panel) = PopUp(engine, canvas, "Review Pop-up");
        var labels = buttons.reviewPopUpLabelTextArray;
        labels[0] = Text(engine, panel, "Title", new Vector2(0, 410), new Vector2(760, 110), GameFonts.WordOutlined, 66, TitleColor);
        labels[1] = Text(engine, panel, "Gift", new Vector2(0, 230), new Vector2(760, 170), GameFonts.Word, 40, TextColor);
        // Moved right to leave room for the gem: the box starts at 40 - 240 = -200, and the icon
        // ends at -250 + 48 = -202.
        labels[2] = Text(engine, panel, "Gems", new Vector2(40, 70), new Vector2(480, 100), GameFonts.NumberOutlined, 60, Color.FromHex("#F572B6"));
        labels[2].text = EnglishGemGift;
        Image(engine, "Gem", panel, "icon-gem", new Vector2(0.5f, 0.5f), new Vector2(-250, 70), new Vector2(96, 96)).raycastTarget = false;
        labels[3] = Text(engine, panel, "Question", new Vector2(0, -110), new Vector2(760, 100), GameFonts.Word, 48, TextColor);
        // The two buttons span -380 to -20 and 20 to 380, leaving 40 between them.
        labels[4] = ReviewButton(engine, panel, "Btn NO", "button-yellow", "button-yellow-pressed", new Vector2(-200, -330));
        // The name decides what the button does: QorButtonReview compares it with YesButtonName,
        // and any other name refuses.
        labels[5] = ReviewButton(engine, panel, QorButtonReview.YesButtonName, "button-green", "button-green-pressed", new Vector2(200, -330));
        buttons.reviewPopUpAnim = popUp;
        popUp.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds one answer button and returns its label, so the caller can put it in the right slot.
    /// </summary>
    private static Label ReviewButton(Engine engine, SceneObject panel, string name, string face, string pressed, Vector2 at)
    {
        var image = Image(engine, name, panel, face, new Vector2(0.5f, 0.5f), at, ButtonSize);
        var button = image.SceneObject.AddComponent<QorButtonReview>();
        button.buttonImg = image;
        button.buttonNormal = Platform.Sprite.Named(face);
        button.buttonDepressed = Platform.Sprite.Named(pressed);
        // Starts at the released height, so the label already rests where a release puts it.
        var label = Text(engine, image.SceneObject, "Label", new Vector2(0, QorButtonReview.LabelPlaces.ReleasedY), ButtonSize - new Vector2(40, 40),
            GameFonts.WordOutlined, 48, Color.White);
        button.buttonTextRt = label.RectTransform;
        return label;
    }

    /// <summary>
    /// Slots 0 and 2 are the shadows of 1 and 3, so each pair needs the same text; 4 is the message
    /// and 5 the button's label.
    /// </summary>
    private static void BuildEndGame(Engine engine, SceneObject canvas, ButtonManager buttons)
    {
        var (popUp, panel) = PopUp(engine, canvas, "End Game Pop-up");
        var labels = buttons.endGamePopUpLabels;
        // Made before the title so that it lies behind it, 4 to the right and 6 lower.
        labels[0] = Text(engine, panel, "Title Shadow", new Vector2(4, 396), new Vector2(760, 110), GameFonts.Word, 64, TextColor);
        labels[1] = Text(engine, panel, "Title", new Vector2(0, 402), new Vector2(760, 110), GameFonts.WordOutlined, 64, TitleColor);
        labels[2] = Text(engine, panel, "Beaten Shadow", new Vector2(3, 277), new Vector2(760, 90), GameFonts.Word, 46, TextColor);
        labels[3] = Text(engine, panel, "Beaten", new Vector2(0, 282), new Vector2(760, 90), GameFonts.WordOutlined, 46, Color.White);
        // Spans 200 down to -240, which leaves 58 above the button's top edge at -298.
        labels[4] = Text(engine, panel, "Message", new Vector2(0, -20), new Vector2(740, 440), GameFonts.Word, 38, TextColor);
        labels[4].enableWordWrapping = true;
        var image = Image(engine, "Btn HORAY", panel, "button-green", new Vector2(0.5f, 0.5f), new Vector2(0, -370), ButtonSize);
        var button = image.SceneObject.AddComponent<QorButtonEndGame>();
        button.myBtnImg = image;
        button.buttonNormal = Platform.Sprite.Named("button-green");
        button.buttonDepressed = Platform.Sprite.Named("button-green-pressed");
        labels[5] = Text(engine, image.SceneObject, "Label", new Vector2(0, QorButtonEndGame.LabelPlaces.ReleasedY), ButtonSize - new Vector2(40, 40),
            GameFonts.WordOutlined, 50, Color.White);
        button.buttonTextRt = labels[5].RectTransform;
        // This animator sits on the shadow, the panel's parent, so hiding its object on close
        // removes both at once.
        buttons.endGamePopUpAnimator = popUp;
        popUp.SceneObject.SetActive(false);
    }

    /// <summary>A hidden-to-be pop-up: the full-screen shadow holding the animator, and the panel on it (of the given size).</summary>
    internal static (Animator popUp, SceneObject panel) PopUp(Engine engine, SceneObject canvas, string name, Vector2? panelSize = null)
    {
        // The zero sizes don't matter, as Stretch then makes it fill the canvas.
        var shadow = Rect(engine, name, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shadow.Stretch();
        shadow.SceneObject.AddComponent<Image>().color = ShadowColor;
        var animator = shadow.SceneObject.AddComponent<Animator>();
        animator.controller = MenuAnimations.PopUp;
        // Takes its name from MenuAnimations, like the controller above, so keep the two in step.
        // Without a given size it uses PanelSize.
        var panel = Image(engine, MenuAnimations.PopUpPanelName, shadow.SceneObject, "popup-panel", new Vector2(0.5f, 0.5f), new Vector2(0, 40), panelSize ?? PanelSize);
        return (animator, panel.SceneObject);
    }

    /// <summary>A pop-up label whose text shrinks to fit, down to half its size.</summary>
    internal static Label Text(Engine engine, SceneObject parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color)
    {
        // The lower limit follows the font size: a 66 title may shrink to 33.
        return Fitted(Label(engine, name, parent, at, size, font, fontSize, color), fontSize * 0.5f);
    }
}
