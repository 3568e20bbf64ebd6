using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Away;

/// <summary>
/// The welcome-back pop-up, hidden until a return shows it: the title, what the managers earned and
/// for how long the player was away, a collect button in the corner, and the two offers side by side
/// (the video's alone in the middle when the gems are too few).
/// </summary>
internal static class WelcomeBackBuilder
{
    public static readonly Vector2 PanelSize = new(900, 1180);

    /// <summary>
    /// How far the panel hangs below the pop-ups' usual place: its top and the collect button on its
    /// corner stay under the gem counter and its "+" button, so the two never stand side by side.
    /// </summary>
    public const float PanelDrop = 100;

    public static readonly Vector2 OfferSize = new(384, 260);
    public static readonly Vector2 CloseSize = new(120, 124);
    public static readonly Vector2 ClosePosition = new(400, 540);
    public static readonly Vector2 IconSize = new(84, 84);

    /// <summary>
    /// The panel's picture keeps its lower band in the bottom twelfth of its height; the offers,
    /// at their fixed places, stay above it, and each offer is tall enough to hold its title.
    /// </summary>
    public const float PanelBandShare = 100f / 1200f;

    /// <summary>The offers' face: gold, so the green amounts on it read clearly.</summary>
    public const string OfferFace = "button-yellow";

    /// <summary>The offers' icons sit at the face's lower left, clear of the two labels.</summary>
    public static readonly Vector2 IconPosition = new(-140, -62);

    public static void Build(Engine engine, Game game, ButtonManager buttons)
    {
        var canvas = ScreenCanvas(engine, "Welcome Back Canvas", MenuLayout.PopUpCanvasOrder);
        var (popUp, panel) = PopUpsBuilder.PopUp(engine, canvas, "Return To Game Pop-up", PanelSize);
        panel.GetComponent<RectTransform>()!.anchoredPosition -= new Vector2(0, PanelDrop);
        var labels = game.returnToGamePopUpLabels;
        labels[0] = Text(engine, panel, "Title", new Vector2(0, 460), new Vector2(760, 110), GameFonts.WordOutlined, 70, PopUpsBuilder.TitleColor);
        labels[1] = Text(engine, panel, "Earned", new Vector2(0, 320), new Vector2(760, 80), GameFonts.Word, 46, PopUpsBuilder.TextColor);
        game.moneyEarnedWhileAwayText = Text(engine, panel, "moneyEarnedWhileAwayText", new Vector2(0, 200), new Vector2(800, 140), GameFonts.NumberOutlined, 104, GameColors.PayoutGreen);
        labels[2] = Text(engine, panel, "Gone", new Vector2(0, 65), new Vector2(760, 80), GameFonts.Word, 46, PopUpsBuilder.TextColor);
        game.timeAwayText = Text(engine, panel, "timeAwayText", new Vector2(0, -55), new Vector2(760, 100), GameFonts.Number, 72, PopUpsBuilder.TextColor);

        var video = Offer(engine, panel, QorButtonReturnPopUp.SevenTimesButtonName, "icon-video-play", Game.VideoButtonBesideGems);
        labels[3] = video.purchaseButtonTitleText!;
        game.sevenTimesIdlePayBtnText = video.purchaseButtonAmountText;
        game.videoIdlePayBtnRt = video.SceneObject.GetComponent<RectTransform>();
        buttons.sevenTimesReturnPopUpScript = video;

        var gems = Offer(engine, panel, "5X GEM BTN", "icon-gem", Game.GemButtonPosition);
        labels[4] = gems.purchaseButtonTitleText!;
        labels[4].inlineSprites = [Platform.Sprite.Named("icon-gem")];
        game.fiveTimesIdlePayBtnText = gems.purchaseButtonAmountText;
        game.gemIdlePayBtnRt = gems.SceneObject.GetComponent<RectTransform>();

        var close = Image(engine, "Collect", panel, "button-close", new Vector2(0.5f, 0.5f), ClosePosition, CloseSize);
        var collect = close.SceneObject.AddComponent<QorButtonCollect>();
        collect.buttonImg = close;
        collect.buttonNormal = Platform.Sprite.Named("button-close");
        collect.buttonDepressed = Platform.Sprite.Named("button-close-pressed");

        game.returnToGamePopUpAnimator = popUp;
        popUp.SceneObject.SetActive(false);
    }

    private static QorButtonReturnPopUp Offer(Engine engine, SceneObject panel, string name, string icon, Vector2 at)
    {
        var face = Image(engine, name, panel, OfferFace, new Vector2(0.5f, 0.5f), at, OfferSize);
        var button = face.SceneObject.AddComponent<QorButtonReturnPopUp>();
        button.purchaseButtonImage = face;
        button.buttonNormal = Platform.Sprite.Named(OfferFace);
        button.buttonDepressed = Platform.Sprite.Named(OfferFace + "-pressed");
        button.buttonLoadingAds = Platform.Sprite.Named("button-grey");
        Image(engine, "Icon", face.SceneObject, icon, new Vector2(0.5f, 0.5f), IconPosition, IconSize).raycastTarget = false;
        button.purchaseButtonTitleText = Text(engine, face.SceneObject, "Title", new Vector2(0, QorButtonReturnPopUp.TitlePlaces.ReleasedY),
            new Vector2(340, 60), GameFonts.WordOutlined, 34, Color.White);
        button.purchaseButtonAmountText = Text(engine, face.SceneObject, "Amount", new Vector2(0, QorButtonReturnPopUp.AmountPlaces.ReleasedY),
            new Vector2(320, 100), GameFonts.NumberOutlined, 54, QorButtonReturnPopUp.AmountGreen);
        button.childTextRectTransform = button.purchaseButtonTitleText.RectTransform;
        button.childTextRectTransform2 = button.purchaseButtonAmountText.RectTransform;
        return button;
    }

    private static Label Text(Engine engine, SceneObject parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color) =>
        PopUpsBuilder.Text(engine, parent, name, at, size, font, fontSize, color);
}
