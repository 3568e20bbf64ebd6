/*
 * Assembles the object tree of the first start's load-game choice in code and wires it to the
 * objects that use it. Build makes one root that carries the shadow, the animator and the
 * LoadCloudPopUp, hangs the panel under it, and stores each label and the load button in that
 * component's fields through the Line, Button and Text helpers. No wording is set here:
 * LoadCloudPopUp writes the texts when it is enabled, from the string table and from the values
 * DataCenter copies out of the cloud record.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using Ovanti.Ui.Tutorial;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Persistence.Cloud;

/// <summary>
/// Builds the load-game choice: a pop-up over everything but the busy indicator, with its title, the
/// cloud game's summary (date, cash, gems, play time), the load button and the new-game button.
/// </summary>
internal static class LoadCloudPopUpBuilder
{
    /// <summary>
    /// Must stay below BusyIndicatorBuilder.CanvasOrder (90), so that the indicator turns in front
    /// of this choice while the slot is read.
    /// </summary>
    public const int CanvasOrder = 80;
    public static readonly Vector2 ButtonSize = new(440, 140);
    public static readonly Vector2 LineSize = new(520, 64);
    public static readonly Color SummaryColor = Color.FromHex("#2E7D32");

    public static void Build(Engine engine, DataCenter dataCenter, TutorialListener tutorial)
    {
        var canvas = ScreenCanvas(engine, "Load Game Canvas", CanvasOrder);
        // The zero size is only a start: Stretch then sizes the root. Since the panel hangs under
        // this object, switching it on or off shows or hides the whole choice.
        var shadow = Rect(engine, "Load Game Pop-up", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shadow.Stretch();
        shadow.SceneObject.AddComponent<Image>().color = PopUpsBuilder.ShadowColor;
        shadow.SceneObject.AddComponent<Animator>().controller = MenuAnimations.PopUp;
        var panel = Image(engine, MenuAnimations.PopUpPanelName, shadow.SceneObject, "popup-panel", new Vector2(0.5f, 0.5f), new Vector2(0, 40), PopUpsBuilder.PanelSize).SceneObject;
        var popUp = shadow.SceneObject.AddComponent<LoadCloudPopUp>();

        popUp.cloudLoadMainLabelTextLoadGame = Text(engine, panel, "Title", new Vector2(0, 420), new Vector2(760, 110), GameFonts.WordOutlined, 66, PopUpsBuilder.TitleColor);
        popUp.cloudLoadBodyTextOne = Text(engine, panel, "Body One", new Vector2(0, 290), new Vector2(760, 130), GameFonts.Word, 38, PopUpsBuilder.TextColor);
        popUp.cloudLoadSavedOnPhoneText = Text(engine, panel, "Saved Caption", new Vector2(0, 185), new Vector2(600, 60), GameFonts.Word, 36, PopUpsBuilder.TextColor);
        // The four rows step down by 68 (120, 52, -16, -84) and LineSize is 64 high, which leaves
        // 4 between neighbours; a taller line needs a wider step.
        popUp.cloudLoadDateText = Line(engine, panel, "Date", 120, null);
        popUp.cloudLoadPlayerCashText = Line(engine, panel, "Cash", 52, "icon-cash");
        popUp.cloudLoadPlayerGemsText = Line(engine, panel, "Gems", -16, "icon-gem");
        popUp.cloudLoadPlayerPlayTimeText = Line(engine, panel, "Play Time", -84, null);

        var load = Button(engine, panel, "Btn Load", new Vector2(0, -200));
        var loadButton = load.face.SceneObject.AddComponent<QorButtonLoadCloud>();
        loadButton.loadCloudPopUp = popUp;
        loadButton.purchaseButtonImage = load.face;
        loadButton.purchaseButtonText = load.text;
        loadButton.childTextRectTransform = load.text.RectTransform;
        loadButton.buttonNormal = Platform.Sprite.Named("button-green");
        loadButton.buttonDepressed = Platform.Sprite.Named("button-green-pressed");
        loadButton.buttonDisabled = Platform.Sprite.Named("button-grey");
        // FillSummary enables or disables the button through this field and passes over a null
        // without a word, so an unset field would leave the button as it is when there is no cloud
        // game.
        popUp.loadCloudBtnScript = loadButton;
        popUp.cloudLoadLoadText = load.text;

        popUp.cloudLoadBodyTextTwo = Text(engine, panel, "Body Two", new Vector2(0, -310), new Vector2(760, 70), GameFonts.Word, 38, PopUpsBuilder.TextColor);
        var fresh = Button(engine, panel, "Btn New Game", new Vector2(0, -420));
        var newGame = fresh.face.SceneObject.AddComponent<QorButtonLoadCloudNewGame>();
        newGame.purchaseButtonImage = fresh.face;
        newGame.purchaseButtonText = fresh.text;
        newGame.childTextRectTransform = fresh.text.RectTransform;
        newGame.buttonNormal = Platform.Sprite.Named("button-yellow");
        newGame.buttonDepressed = Platform.Sprite.Named("button-yellow-pressed");
        // Button gives every face the green sprite, so the yellow one has to be put on here for
        // the first showing.
        fresh.face.sprite = newGame.buttonNormal;
        popUp.cloudLoadNewGameButtonText = fresh.text;

        // Hidden once the fields are filled; switching it on later runs OnEnable, which writes the
        // texts. Values that DataCenter copies in while it is already showing appear only after
        // another FillSummary.
        shadow.SceneObject.SetActive(false);
        tutorial.loadCloudPopUp = popUp;
        dataCenter.loadCloudPopUpScript = popUp;
    }

    private static Label Line(Engine engine, SceneObject panel, string name, float y, string? icon)
    {
        if (icon is not null)
            Image(engine, name + " Icon", panel, icon, new Vector2(0.5f, 0.5f), new Vector2(-240, y), new Vector2(56, 56)).raycastTarget = false;
        return Text(engine, panel, name, new Vector2(40, y), LineSize, GameFonts.NumberOutlined, 46, SummaryColor);
    }

    private static (Image face, Label text) Button(Engine engine, SceneObject panel, string name, Vector2 at)
    {
        var face = Image(engine, name, panel, "button-green", new Vector2(0.5f, 0.5f), at, ButtonSize);
        Rect(engine, "Shine", face.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The label is 40 smaller than the face each way, 400 by 100, and starts at the released
        // height.
        var text = Text(engine, face.SceneObject, "Label", new Vector2(0, QorButtonLoadCloud.LabelPlaces.ReleasedY), ButtonSize - new Vector2(40, 40), GameFonts.WordOutlined, 50, Color.White);
        return (face, text);
    }

    /// <summary>
    /// Hands Fitted half the font size as its second value, for example 33 for the title's 66.
    /// </summary>
    private static Label Text(Engine engine, SceneObject parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color) =>
        Fitted(Label(engine, name, parent, at, size, font, fontSize, color), fontSize * 0.5f);
}
