using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Ui.Menus;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Managers;

/// <summary>
/// The staff page's column: fifteen manager cards 350 apart on a panel 740 × 5320, and the note shown
/// once every manager is hired. A card is its face (the button), with the portrait, name, level and
/// effect on it and the price at its foot; all of them drop a little while the card is held.
/// </summary>
internal static class ManagerPageBuilder
{
    /// <summary>The price's box: between "GET" and the card's edge, under the info text, tall enough for a Persian price's two lines.</summary>
    public static readonly Vector2 PricePosition = new(165, -114);
    public static readonly Vector2 PriceSize = new(230, 84);

    public static readonly Vector2 CardSize = new(720, 320);
    public static readonly Color CardText = Color.FromHex("#1E3A34");
    public static readonly Color CaptionText = Color.White;
    public static readonly Color NoteText = Color.White;

    /// <summary>The closing note hangs from the top of the (by then shrunken) panel.</summary>
    public static readonly Vector2 NoteSize = new(700, 400);

    public const float NoteTopMargin = 40;

    /// <summary>
    /// Builds the column into the staff page's content and wires it to the game. The content hangs from
    /// the top of the page at the column's width; the cards are placed from its centre, so that the
    /// column keeps its look while the panel shrinks.
    /// </summary>
    public static void Build(Engine engine, Game game, RectTransform content)
    {
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(ManagerColumn.PanelWidth, ManagerColumn.FullPanelHeight);
        game.managerScrollPanelRt = content;
        game.managerSpritesMaleArray = [Platform.Sprite.Named("manager-male-1"), Platform.Sprite.Named("manager-male-2")];
        game.managerSpritesFemaleArray = [Platform.Sprite.Named("manager-female-1"), Platform.Sprite.Named("manager-female-2")];
        game.managerUpgradeButtonArray = new QorButtonManager[ManagerColumn.Slots];
        for (int slot = 0; slot < ManagerColumn.Slots; slot++)
            game.managerUpgradeButtonArray[slot] = BuildCard(engine, content.SceneObject, slot);

        game.allManagersBoughtText = ScrollPageBuilder.ClosingNote(engine, "allManagersBoughtText", content.SceneObject, NoteSize, NoteTopMargin, NoteText);
    }

    private static QorButtonManager BuildCard(Engine engine, SceneObject content, int slot)
    {
        var face = Image(engine, "Manager Card " + slot, content, "card-green", new Vector2(0.5f, 0.5f),
            new Vector2(0, ManagerColumn.CardHeight(slot, 0)), CardSize);
        var card = face.SceneObject.AddComponent<QorButtonManager>();
        card.cardNumber = slot;
        card.purchaseButtonImage = face;
        card.buttonNormal = Platform.Sprite.Named("card-green");
        card.buttonDepressed = Platform.Sprite.Named("card-green-pressed");
        card.buttonNormalYELLOWmanager = Platform.Sprite.Named("card-yellow");
        card.buttonDepressedYELLOWmanager = Platform.Sprite.Named("card-yellow-pressed");
        card.buttonDisabled = Platform.Sprite.Named("card-grey");
        card.originalTextColor = CardText;

        var body = Rect(engine, "Card Label", face.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0, QorButtonManager.ReleasedLabelY),
            CardSize);
        card.cardLabelRt = body;
        var portrait = Image(engine, "iconManagerImage", body.SceneObject, "manager-male-1", new Vector2(0.5f, 0.5f), new Vector2(-232, -20),
            new Vector2(210, 210));
        portrait.raycastTarget = false;
        card.iconManagerImage = portrait;
        card.managerNameText = Text(engine, "managerNameText", body, new Vector2(100, 80), new Vector2(440, 60), GameFonts.Word, 46);
        card.managerLevelText = Text(engine, "managerLevelText", body, new Vector2(100, 34), new Vector2(440, 40), GameFonts.Word, 30);
        var info = Text(engine, "managerInfoText", body, new Vector2(100, -28), new Vector2(440, 84), GameFonts.Word, 30);
        info.enableWordWrapping = true;
        card.managerInfoText = info;
        var get = Text(engine, "managerGetText", body, new Vector2(-20, -110), new Vector2(140, 56), GameFonts.WordOutlined, 38);
        get.color = CaptionText;
        card.managerGetText = get;
        var price = Text(engine, "managerPriceText", body, PricePosition, PriceSize, GameFonts.Number, 44);
        price.enableAutoSizing = true;
        price.fontSizeMin = 24;
        price.fontSizeMax = 44;
        card.managerPriceText = price;
        return card;
    }

    private static Label Text(Engine engine, string name, RectTransform parent, Vector2 at, Vector2 size, Font font, float fontSize) =>
        Label(engine, name, parent.SceneObject, at, size, font, fontSize, CardText);
}
