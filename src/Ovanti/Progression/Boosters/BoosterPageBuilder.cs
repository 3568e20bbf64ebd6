/*
 * Creates the booster cards, their confirmation pop-up and the boosters tab's glow, and stores the
 * references that Game and the tutorial listener work with later. Build makes one card per entry
 * of BoosterBalance.All, then the pop-up the cards open; BuildTabGlow is a separate call that
 * needs the menu tabs to exist. An entry's index ties the parts together: it sets the card's
 * place, its picture and its buttonNumber. The texts stay unwritten here, so
 * Game.WriteBoosterLabels has to run after Build; before it, that method would find an empty card
 * array and no pop-up.
 */
using Ovanti.Config;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Boosters;

/// <summary>
/// Builds the boosters menu's column of cards and the confirmation pop-up. A card is its face (the
/// button) with the booster's picture and a badge of its days or factor on the left, its kind and
/// reward on the right, and "GET" with the price in gems at its foot; all drop a little while it is held.
/// </summary>
internal static class BoosterPageBuilder
{
    public static readonly Vector2 CardSize = new(720, 320);
    /// <summary>
    /// Distance from one card to the next, not the gap between them: with cards 320 high, 30 stays
    /// free.
    /// </summary>
    public const float CardSpacing = 350;
    public const float ColumnWidth = 740;
    public const float TopMargin = 30;

    public static readonly Color CardText = Color.FromHex("#1E3A34");
    public static readonly Color RewardText = Color.FromHex("#39F800");
    public static readonly Color GemText = Color.FromHex("#F572B6");

    /// <summary>The booster pictures, by button number: the time jumps, then the multipliers.</summary>
    public static readonly string[] Pictures =
        ["booster-time-jump-1", "booster-time-jump-2", "booster-time-jump-3", "booster-time-jump-4",
         "booster-multiplier-1", "booster-multiplier-2", "booster-multiplier-3", "booster-multiplier-4"];

    /// <summary>
    /// Sizes the given content to hold the column, so a change in the number of boosters needs no
    /// change of layout here.
    /// </summary>
    public static void Build(Engine engine, Game game, RectTransform content)
    {
        var boosters = BoosterBalance.All;
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        // The eight boosters on sale give 2 × 30 + 8 × 350 = 2860.
        content.sizeDelta = new Vector2(ColumnWidth, TopMargin * 2 + boosters.Length * CardSpacing);
        // Game's refresh methods call into each element without a null check, so none of them may
        // run until the loop has filled the array.
        game.boosterUpgradeButtonArray = new QorButtonBooster[boosters.Length];
        for (int i = 0; i < boosters.Length; i++)
            game.boosterUpgradeButtonArray[i] = BuildCard(engine, content.SceneObject, i, boosters[i]);
        BuildPopUp(engine, game);
    }

    private static QorButtonBooster BuildCard(Engine engine, SceneObject content, int index, BoosterEntry entry)
    {
        // Anchored to the content's top middle, so y runs downwards: card 0 lies at -30 - 175 =
        // -205 and card 5 at -205 - 5 × 350 = -1955.
        var face = Image(engine, "Booster Card " + index, content, "card-green", new Vector2(0.5f, 1),
            new Vector2(0, -TopMargin - CardSpacing / 2 - index * CardSpacing), CardSize);
        var card = face.SceneObject.AddComponent<QorButtonBooster>();
        // Also passed to the pop-up when it opens, so it must stay in step with the order of
        // Pictures.
        card.buttonNumber = index;
        card.boosterCost = entry.Cost;
        // awardAmount is left unset, because a time jump's cash depends on the income of the
        // moment; SetAwardAmount works it out from awardType and awardNumber.
        card.awardType = entry.AwardType;
        card.awardNumber = entry.AwardNumber;
        card.purchaseButtonImage = face;
        card.buttonNormal = Platform.Sprite.Named("card-green");
        card.buttonDepressed = Platform.Sprite.Named("card-green-pressed");
        card.buttonDisabled = Platform.Sprite.Named("card-grey");

        // The card's contents hang under this one rectangle, so moving it from y 24 to -16 on a
        // press carries the picture, badge and texts 40 down together while the face stays put.
        var body = Rect(engine, "Card Label", face.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0, QorButtonBooster.ReleasedLabelY), CardSize);
        card.cardLabelRt = body;
        // Pictures needs an entry for each booster: a ninth one in BoosterBalance without a
        // picture would throw here.
        var picture = Image(engine, QorButtonBooster.PictureName, body.SceneObject, Pictures[index], new Vector2(0.5f, 0.5f), new Vector2(-226, -16), new Vector2(220, 220));
        picture.raycastTarget = false;
        var badge = Image(engine, "Booster Badge", body.SceneObject, "booster-badge", new Vector2(0.5f, 0.5f), new Vector2(-226, 96), new Vector2(200, 70));
        badge.raycastTarget = false;
        // The slots are fixed by WriteBoosterLabels: 0 the days or factor, 1 the kind, 2 "GET", 3
        // the price.
        var labels = card.boosterLabelTextArray;
        labels[0] = Text(engine, badge.RectTransform, "Booster Number", Vector2.Zero, new Vector2(180, 56), GameFonts.WordOutlined, 36, Color.White);
        labels[1] = Text(engine, body, "Booster Kind", new Vector2(110, 96), new Vector2(440, 56), GameFonts.Word, 44, CardText);
        card.awardAmountTag = Text(engine, body, "awardAmountTag", new Vector2(110, 4), new Vector2(440, 124), GameFonts.NumberOutlined, 56, RewardText);
        labels[2] = Text(engine, body, "Booster Get", new Vector2(20, -100), new Vector2(150, 56), GameFonts.WordOutlined, 38, Color.White);
        var price = Text(engine, body, "Booster Price", new Vector2(190, -100), new Vector2(230, 64), GameFonts.NumberOutlined, 44, GemText);
        // The price is written as "<sprite=0>" and a number, and this list supplies sprite 0.
        price.inlineSprites = [Platform.Sprite.Named("icon-gem")];
        labels[3] = price;
        return card;
    }

    /// <summary>The confirmation pop-up: title, picture, what it costs and gives, NO and YES.</summary>
    private static void BuildPopUp(Engine engine, Game game)
    {
        var canvas = ScreenCanvas(engine, "Booster Pop-up Canvas", MenuLayout.PopUpCanvasOrder);
        var (shadow, panel) = PopUpsBuilder.PopUp(engine, canvas, "Booster Pop-up", new Vector2(864, 1000));
        var popUp = panel.AddComponent<QorButtonBoosterPopUp>();
        // Same order as the cards, so a card's buttonNumber fits this array too.
        popUp.boosterImages = [.. Pictures.Select(p => Platform.Sprite.Named(p))];
        popUp.boosterTitleText = PopUpsBuilder.Text(engine, panel, "boosterTitleText", new Vector2(0, 390), new Vector2(760, 100), GameFonts.WordOutlined, 60, PopUpsBuilder.TitleColor);
        var picture = Image(engine, "currentBoosterImage", panel, Pictures[0], new Vector2(0.5f, 0.5f), new Vector2(0, 150), new Vector2(300, 300));
        picture.raycastTarget = false;
        popUp.currentBoosterImage = picture;
        var info = PopUpsBuilder.Text(engine, panel, "boosterInfoText", new Vector2(0, -140), new Vector2(760, 200), GameFonts.Word, 48, PopUpsBuilder.TextColor);
        // BoosterPopUpInfo puts "<sprite=0>" in its text in both languages, which needs the gem
        // here.
        info.inlineSprites = [Platform.Sprite.Named("icon-gem")];
        popUp.boosterInfoText = info;

        var no = Image(engine, "Btn NO", panel, "button-yellow", new Vector2(0.5f, 0.5f), new Vector2(-200, -360), PopUpsBuilder.ButtonSize);
        var noButton = no.SceneObject.AddComponent<QorButtonBoosterNOWAY>();
        noButton.boosterPopUp = popUp;
        // NO is handed the shadow's animator; YES gets none, as HideBoosterPopUp switches the
        // objects off directly.
        noButton.boosterPopUpAnimator = shadow;
        noButton.myBtnImg = no;
        noButton.buttonNormal = no.sprite;
        noButton.buttonDepressed = Platform.Sprite.Named("button-yellow-pressed");
        popUp.noButtonText = ButtonText(engine, no);
        noButton.buttonTextRt = popUp.noButtonText.RectTransform;

        var yes = Image(engine, "Btn YES", panel, "button-green", new Vector2(0.5f, 0.5f), new Vector2(200, -360), PopUpsBuilder.ButtonSize);
        var yesButton = yes.SceneObject.AddComponent<QorButtonBoosterFORSURE>();
        yesButton.boosterPopUp = popUp;
        yesButton.myBtnImg = yes;
        yesButton.buttonNormal = yes.sprite;
        yesButton.buttonDepressed = Platform.Sprite.Named("button-green-pressed");
        popUp.yesButtonText = ButtonText(engine, yes);
        yesButton.buttonTextRt = popUp.yesButtonText.RectTransform;

        game.boosterPopUpScript = popUp;
        game.boosterPopUpShadowAnimator = shadow;
        // Hidden last, once the references are stored; OpenBoosterPopUp switches it on again
        // through boosterPopUpShadowAnimator.
        shadow.SceneObject.SetActive(false);
    }

    /// <summary>The glow over the boosters tab while the booster chapter waits for its tap.</summary>
    public static void BuildTabGlow(Engine engine, Game game, Ui.Tutorial.TutorialListener tutorial)
    {
        // Throws if the tabs' array has not been filled up to BoostersTab.
        var tab = game.uiTabTogglesArray[Game.BoostersTab].SceneObject;
        var glow = Image(engine, "Booster Tab Glow", tab, "tab-glow", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(620, 620));
        // The glow covers the tab, so it must let the tap through that the tutorial waits for.
        glow.raycastTarget = false;
        glow.SceneObject.AddComponent<Animator>().controller = TabGlow;
        tutorial.glowingBoosterTutorialButton = glow.SceneObject;
        glow.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Both tracks end at 1.2 s on the values they start from (alpha 0.45, scale 0.94), so the
    /// pulse repeats without a jump; a changed first key needs the same last key.
    /// </summary>
    private static readonly AnimatorController TabGlow = new("Glow",
        [new AnimatorState("Glow", new AnimationClip("TabGlow", 1.2f, true,
            new AnimationTrack("", AnimatedProperty.Alpha, [new(0, 0.45f), new(0.6f, 1), new(1.2f, 0.45f)]),
            new AnimationTrack("", AnimatedProperty.Scale, [new(0, 0.94f), new(0.6f, 1.04f), new(1.2f, 0.94f)])))],
        []);

    /// <summary>
    /// Serves NO as well as YES, so both labels rest at the height taken from the YES button's
    /// drop. The text area is 40 smaller than the button each way.
    /// </summary>
    private static Label ButtonText(Engine engine, Image button) =>
        PopUpsBuilder.Text(engine, button.SceneObject, "Label", new Vector2(0, QorButtonBoosterFORSURE.ButtonDrop.ReleasedY), PopUpsBuilder.ButtonSize - new Vector2(40, 40),
            GameFonts.WordOutlined, 50, Color.White);

    /// <summary>
    /// The value given to Fitted follows the font size: 56 × 0.45 = 25.2 for the reward, 36 × 0.45
    /// = 16.2 for the badge.
    /// </summary>
    private static Label Text(Engine engine, RectTransform parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color) =>
        Fitted(Label(engine, name, parent.SceneObject, at, size, font, fontSize, color), fontSize * 0.45f);
}
