/*
 * Lays out the settings feature on one screen canvas and hands what it creates to ButtonManager,
 * Game and LeaderboardView, which hold it from then on. Build makes the round button, then the
 * pop-ups; PopUp makes each hidden shadow, menu and panel, and the calling method fills the panel.
 * RoundButton and WideButton tie a picture to a SettingsButtonAction, while the switches carry a
 * delegate instead. Labels are created without words and stored by index, so the slot numbers here
 * must match those used by whoever writes the texts.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Scene;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Ui.Settings;

/// <summary>
/// Builds the settings button (right of the cash counter, hidden until the tutorial shows it), the
/// settings menu with its switches, the credits pop-up over it, and the stand-in's leaderboard view.
/// Each pop-up is a full-screen shadow and, beside it, the menu whose panel swells in and shrinks away.
/// </summary>
internal static class SettingsMenuBuilder
{
    /// <summary>
    /// Lower than TutorialBuilder.CanvasOrder (70), which keeps the tutorial over these menus.
    /// </summary>
    public const int CanvasOrder = 57;
    /// <summary>
    /// Counted from the canvas's top right corner, the anchor (1, 1) in Build, so negative values
    /// move left and down.
    /// </summary>
    public static readonly Vector2 ButtonPosition = new(-100, -150);
    public static readonly Vector2 RoundButtonSize = new(150, 154);
    public static readonly Vector2 MenuPanelSize = new(864, 1240);

    /// <summary>
    /// The settings', credits' and leaderboards' panel hangs lower than the other pop-ups, so the close
    /// button on its corner stands under the gem counter's "+" button rather than beside it.
    /// </summary>
    public static readonly Vector2 MenuPanelPosition = new(0, -60);
    public static readonly Vector2 SwitchSize = new(200, 104);
    public static readonly Vector2 WideButtonSize = new(400, 144);

    /// <summary>The rows of the menu: sound, music, notifications, the income line; each a name and its switch.</summary>
    public static readonly float[] SwitchRowsY = [330, 190, 50, -90];
    /// <summary>
    /// Taking positions as centres, the 500 wide name runs from -370 to 130 and the 200 wide switch
    /// from 150 to 350, which leaves 20 between them. Widening either means moving the other.
    /// </summary>
    public const float NameX = -120;
    public const float SwitchX = 250;

    /// <summary>The interface scale's row under the switches: its picture, the smaller button, the percentage, the larger button.</summary>
    public const float ScaleRowY = -230;
    /// <summary>
    /// BuildScaleRow reads these by index, so their order is fixed. The last button, 100 wide at
    /// 370, ends at 420, just inside the panel's half width of 432.
    /// </summary>
    public static readonly float[] ScaleRowX = [-290, 110, 250, 370];
    public static readonly Vector2 StepButtonSize = new(100, 104);

    public static readonly Color TextColor = PopUpsBuilder.TextColor;

    /// <summary>
    /// The arrays on game and buttons must already exist with enough slots, since the methods
    /// called here only fill them.
    /// </summary>
    public static void Build(Engine engine, Game game, ButtonManager buttons, OutsideServices services)
    {
        var canvas = ScreenCanvas(engine, "Settings Canvas", CanvasOrder);
        var holder = Rect(engine, "Settings Button", canvas, new Vector2(1, 1), ButtonPosition, RoundButtonSize);
        RoundButton(engine, holder.SceneObject, "Settings Button Face", "button-settings", Vector2.Zero, RoundButtonSize, SettingsButtonAction.OpenSettings);
        // Despite its name the field gets the button's holder, not the canvas. The pop-ups hang on
        // the same canvas, so hiding the holder hides the button alone.
        buttons.settingsCanvas = holder.SceneObject;
        holder.SceneObject.SetActive(false);

        BuildMenu(engine, canvas, game, buttons);
        BuildCredits(engine, canvas, buttons);
        // The view reads its scores from LocalGameServices, so with another kind of game services
        // it is not built and buttons.leaderboardView is not set here.
        if (services.GameServices is LocalGameServices local)
            BuildLeaderboardView(engine, canvas, buttons, local);
    }

    /// <summary>
    /// Fills settingsLabelTexts by slot: 0 the title, 1 onwards the switch names kept in
    /// settingsButtons, 4 the credits button, 5 the version. The array therefore needs at least six
    /// slots.
    /// </summary>
    private static void BuildMenu(Engine engine, SceneObject canvas, Game game, ButtonManager buttons)
    {
        var (shadow, menu, panel) = PopUp(engine, canvas, "Settings Menu");
        buttons.settingsMenuShadowAnimator = shadow;
        buttons.settingsMenuAnimator = menu;
        var labels = game.settingsLabelTexts;
        labels[0] = PopUpsBuilder.Text(engine, panel, "Title", new Vector2(0, 500), new Vector2(600, 110), GameFonts.WordOutlined, 66, PopUpsBuilder.TitleColor);
        RoundButton(engine, panel, "Close", "button-close", new Vector2(370, 560), new Vector2(120, 124), SettingsButtonAction.CloseSettings);
        // Paired by index with SwitchRowsY and with the slots of settingsButtons. Reordering one
        // without the others would put a switch beside the wrong name.
        Action<QorButtonSettings>[] operations = [buttons.BTN_Sound, buttons.BTN_Music, buttons.BTN_Notify, buttons.BTN_IncomeLine];
        for (int i = 0; i < SwitchRowsY.Length; i++)
        {
            var name = PopUpsBuilder.Text(engine, panel, "Setting " + i, new Vector2(NameX, SwitchRowsY[i]), new Vector2(500, 90), GameFonts.Word, 48, TextColor);
            name.alignment = TextAlignment.Left;
            var face = Image(engine, "Switch " + i, panel, "switch-on", new Vector2(0.5f, 0.5f), new Vector2(SwitchX, SwitchRowsY[i]), SwitchSize);
            // A switch has two states, each with a normal and a pressed picture, hence four
            // sprites where the other buttons have two.
            var button = face.SceneObject.AddComponent<QorButtonSettings>();
            button.myImgComponent = face;
            button.buttonOn = Platform.Sprite.Named("switch-on");
            button.buttonOff = Platform.Sprite.Named("switch-off");
            button.DepButtonOn = Platform.Sprite.Named("switch-on-pressed");
            button.DepButtonOff = Platform.Sprite.Named("switch-off-pressed");
            button.settingOperation = operations[i];
            // Switches that fit in settingsButtons go there, with their names in labels; the rest
            // go to the income line's own fields. With three slots, i = 0 to 2 fill labels 1 to 3
            // and i = 3 is the income line. A fourth slot would put a name in labels[4], which the
            // credits button then overwrites.
            if (i < buttons.settingsButtons.Length)
            {
                labels[i + 1] = name;
                buttons.settingsButtons[i] = button;
            }
            else
            {
                buttons.incomeLineNameText = name;
                buttons.incomeLineSwitch = button;
            }
        }
        BuildScaleRow(engine, panel, buttons);
        labels[4] = WideButton(engine, panel, "Credits Button", "button-green", new Vector2(0, -370), WideButtonSize, SettingsButtonAction.OpenCredits);
        labels[5] = PopUpsBuilder.Text(engine, panel, "Version", new Vector2(0, -490), new Vector2(700, 70), GameFonts.Word, 34, TextColor);
    }

    /// <summary>
    /// Stores the picture and the two buttons in interfaceScaleRow, slots 0 to 2, and the
    /// percentage label in interfaceScaleText, so code that goes through the row does not meet the
    /// label there.
    /// </summary>
    private static void BuildScaleRow(Engine engine, SceneObject panel, ButtonManager buttons)
    {
        var picture = Image(engine, "Interface Scale Picture", panel, "icon-interface-scale", new Vector2(0.5f, 0.5f), new Vector2(ScaleRowX[0], ScaleRowY), new Vector2(140, 120));
        // A plain picture, kept from taking touches.
        picture.raycastTarget = false;
        var smaller = RoundButton(engine, panel, "Interface Smaller", "button-scale-minus", new Vector2(ScaleRowX[1], ScaleRowY), StepButtonSize, SettingsButtonAction.InterfaceSmaller);
        buttons.interfaceScaleText = PopUpsBuilder.Text(engine, panel, "Interface Scale", new Vector2(ScaleRowX[2], ScaleRowY), new Vector2(140, 80), GameFonts.Number, 44, TextColor);
        var larger = RoundButton(engine, panel, "Interface Larger", "button-scale-plus", new Vector2(ScaleRowX[3], ScaleRowY), StepButtonSize, SettingsButtonAction.InterfaceLarger);
        buttons.interfaceScaleRow[0] = picture.RectTransform;
        buttons.interfaceScaleRow[1] = smaller.SceneObject.GetComponent<RectTransform>();
        buttons.interfaceScaleRow[2] = larger.SceneObject.GetComponent<RectTransform>();
    }

    /// <summary>
    /// Slot 0 of the label array is the title and slots 1 to 3 are the headings; the names beneath
    /// go to creditsNamesTexts, slots 0 to 2.
    /// </summary>
    private static void BuildCredits(Engine engine, SceneObject canvas, ButtonManager buttons)
    {
        var (shadow, menu, panel) = PopUp(engine, canvas, "Credits Pop-up");
        buttons.creditsPopUpShadowAnimator = shadow;
        buttons.creditsPopUpAnimator = menu;
        var labels = buttons.creditsPopUpLabelTextArray;
        labels[0] = PopUpsBuilder.Text(engine, panel, "Title", new Vector2(0, 500), new Vector2(600, 110), GameFonts.WordOutlined, 66, PopUpsBuilder.TitleColor);
        RoundButton(engine, panel, "Close", "button-close", new Vector2(370, 560), new Vector2(120, 124), SettingsButtonAction.CloseCredits);
        float[] headingsY = [360, 130, -100];
        for (int i = 0; i < headingsY.Length; i++)
        {
            labels[i + 1] = PopUpsBuilder.Text(engine, panel, "Heading " + i, new Vector2(0, headingsY[i]), new Vector2(700, 70), GameFonts.Word, 46, PlayerMenuBuilder.ValueColor);
            // The third block is taller, so its centre sits further down to keep its top against
            // the heading. Heading 0 at 360 ends at 325, where its names begin (260 plus half of
            // 130). Heading 2 at -100 ends at -135, and so does the top of its names (-260 plus
            // half of 250).
            var names = PopUpsBuilder.Text(engine, panel, "Names " + i, new Vector2(0, headingsY[i] - (i == 2 ? 160 : 100)), new Vector2(760, i == 2 ? 250 : 130),
                GameFonts.Word, 32, TextColor);
            names.enableWordWrapping = true;
            buttons.creditsNamesTexts[i] = names;
        }
    }

    /// <summary>
    /// Puts the LeaderboardView component on the menu object, which PopUp has already hidden, and
    /// opens it through the services' event rather than through a button.
    /// </summary>
    private static void BuildLeaderboardView(Engine engine, SceneObject canvas, ButtonManager buttons, LocalGameServices services)
    {
        var (shadow, menu, panel) = PopUp(engine, canvas, "Leaderboard View");
        var view = menu.SceneObject.AddComponent<LeaderboardView>();
        view.shadowAnimator = shadow;
        view.viewAnimator = menu;
        view.titleText = PopUpsBuilder.Text(engine, panel, "Title", new Vector2(0, 500), new Vector2(640, 110), GameFonts.WordOutlined, 60, PopUpsBuilder.TitleColor);
        view.noteText = PopUpsBuilder.Text(engine, panel, "Local Note", new Vector2(0, 340), new Vector2(740, 150), GameFonts.Word, 34, TextColor);
        view.noteText.enableWordWrapping = true;
        for (int i = 0; i < LeaderboardView.BoardCount; i++)
        {
            // Rows are 130 high and step down by 170, leaving 40 between them: the first at 140,
            // the second at -30. The problem text below reaches up to -160, which limits how far
            // the rows can go.
            float y = 140 - i * 170;
            var row = Image(engine, "Board " + i, panel, "menu-stat-row", new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(760, 130));
            row.raycastTarget = false;
            // Positions are now relative to the row. The name spans -350 to 90 and the score 110
            // to 350, so the two do not meet inside the row's 760.
            view.boardNameTexts[i] = PopUpsBuilder.Text(engine, row.SceneObject, "Name", new Vector2(-130, 0), new Vector2(440, 80), GameFonts.Word, 36, PlayerMenuBuilder.NameColor);
            view.boardNameTexts[i].alignment = TextAlignment.Left;
            view.boardScoreTexts[i] = PopUpsBuilder.Text(engine, row.SceneObject, "Score", new Vector2(230, 0), new Vector2(240, 80), GameFonts.Number, 44, PlayerMenuBuilder.ValueColor);
            view.boardScoreTexts[i].alignment = TextAlignment.Right;
        }
        view.problemText = PopUpsBuilder.Text(engine, panel, "Problem", new Vector2(0, -240), new Vector2(740, 160), GameFonts.Word, 32, Color.FromHex("#B8324A"));
        view.problemText.enableWordWrapping = true;
        view.closeText = WideButton(engine, panel, "OK Button", "button-green", new Vector2(0, -430), WideButtonSize, SettingsButtonAction.CloseLeaderboards);
        buttons.leaderboardView = view;
        // Set before the subscription below, so that Show finds its services from the first event
        // on.
        view.services = services;
        services.LeaderboardsShown += view.Show;
    }

    /// <summary>A hidden pop-up: its shadow, and beside it the menu holding the panel; each with its animator.</summary>
    private static (Animator shadow, Animator menu, SceneObject panel) PopUp(Engine engine, SceneObject canvas, string name)
    {
        // The shadow is a sibling of the menu, not its parent, so the panel's scaling does not
        // touch it and it keeps covering the screen.
        var shadowRt = Rect(engine, name + " Shadow", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shadowRt.Stretch();
        shadowRt.SceneObject.AddComponent<Image>().color = PopUpsBuilder.ShadowColor;
        var shadow = shadowRt.SceneObject.AddComponent<Animator>();
        shadow.controller = MenuAnimations.PopUp;
        var menuRt = Rect(engine, name, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        menuRt.Stretch();
        var menu = menuRt.SceneObject.AddComponent<Animator>();
        // The same controller as the shadow's, but on an animator of its own: a trigger set on one
        // does not reach the other, which is why both are returned.
        menu.controller = MenuAnimations.PopUp;
        // The name comes from MenuAnimations so that the panel and the animations written for it
        // agree; a name typed here could drift away from theirs.
        var panel = Image(engine, MenuAnimations.PopUpPanelName, menuRt.SceneObject, "popup-panel", new Vector2(0.5f, 0.5f), MenuPanelPosition, MenuPanelSize);
        // Hidden before the caller adds the panel's contents, so a half-built pop-up does not
        // show.
        shadowRt.SceneObject.SetActive(false);
        menuRt.SceneObject.SetActive(false);
        return (shadow, menu, panel.SceneObject);
    }

    /// <summary>A round button without a label, with its pressed face and its own animator.</summary>
    internal static QorButtonSettingsMenu RoundButton(Engine engine, SceneObject parent, string name, string face, Vector2 at, Vector2 size, SettingsButtonAction action)
    {
        var image = Image(engine, name, parent, face, new Vector2(0.5f, 0.5f), at, size);
        var button = image.SceneObject.AddComponent<QorButtonSettingsMenu>();
        button.myBtnImg = image;
        button.buttonNormal = Platform.Sprite.Named(face);
        // Each face needs a second sprite with this ending, as "button-close" needs
        // "button-close-pressed".
        button.buttonDepressed = Platform.Sprite.Named(face + "-pressed");
        button.action = action;
        // The bump scales the object its animator sits on, so each button has its own and moves
        // alone.
        button.myBtnAnimator = image.SceneObject.AddComponent<Animator>();
        button.myBtnAnimator.controller = SettingsAnimations.ButtonPress;
        return button;
    }

    /// <summary>A button with a label on it; the label is returned for the language to write.</summary>
    private static Label WideButton(Engine engine, SceneObject parent, string name, string face, Vector2 at, Vector2 size, SettingsButtonAction action)
    {
        // Set up as in RoundButton but without an animator, so ButtonPress and its bump are not
        // attached here.
        var image = Image(engine, name, parent, face, new Vector2(0.5f, 0.5f), at, size);
        var button = image.SceneObject.AddComponent<QorButtonSettingsMenu>();
        button.myBtnImg = image;
        button.buttonNormal = Platform.Sprite.Named(face);
        button.buttonDepressed = Platform.Sprite.Named(face + "-pressed");
        button.action = action;
        // The label starts at the button's released height and is inset by 20 at each side and 15
        // above and below: 400 by 144 leaves 360 by 114.
        var label = PopUpsBuilder.Text(engine, image.SceneObject, "Label", new Vector2(0, QorButtonSettingsMenu.LabelPlaces.ReleasedY), size - new Vector2(40, 30),
            GameFonts.WordOutlined, 46, Color.White);
        // Gives the button its label's rectangle, so the label can be moved along with the face.
        button.buttonTextRt = label.RectTransform;
        return label;
    }
}
