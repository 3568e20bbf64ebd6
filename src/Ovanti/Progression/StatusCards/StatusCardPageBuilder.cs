/*
 * Builds the status card buttons of a scrolling panel, plus the closing note, and stores them in
 * the Game object's fields. Build sizes the panel, calls BuildCard once per slot and keeps each
 * result at its slot's index, so a button's cardNumber is also its place in the array. BuildCard
 * nests icon and texts under one label body inside the face and records each on the
 * QorButtonPrestige. Only layout, fonts, colours and sprites are set here; no card's store, name
 * or price is written.
 */
using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Menus;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.StatusCards;

/// <summary>
/// The house page's column: eleven status cards 350 apart on a panel 740 × 4568, and the note shown
/// once every card is bought. A card is its face (the button), with the store's icon and name, the
/// upgrade's name and effect, and the status price at its foot.
/// </summary>
internal static class StatusCardPageBuilder
{
    public static readonly Vector2 CardSize = new(720, 320);
    public static readonly Color CardText = Color.FromHex("#1B2F4A");
    public static readonly Color PriceText = Color.FromHex("#0F5E8C");
    public static readonly Vector2 NoteSize = new(700, 440);
    public const float NoteTopMargin = 40;

    public static void Build(Engine engine, Game game, RectTransform content)
    {
        // Both anchors meet at the panel's top centre, so sizeDelta is its whole size and not a
        // margin on a stretched parent.
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(StatusCardColumn.PanelWidth, StatusCardColumn.FullPanelHeight);
        game.prestigeScrollPanelRt = content;
        game.storeIconSpriteAllStore = Platform.Sprite.Named("icon-all-stores");
        game.prestigeUpgradeButtonArray = new QorButtonPrestige[StatusCardColumn.Slots];
        for (int slot = 0; slot < StatusCardColumn.Slots; slot++)
            game.prestigeUpgradeButtonArray[slot] = BuildCard(engine, content.SceneObject, slot);

        game.allStatusUpgradesBoughtText = ScrollPageBuilder.ClosingNote(engine, "allStatusUpgradesBoughtText", content.SceneObject, NoteSize, NoteTopMargin, Color.White);
    }

    private static QorButtonPrestige BuildCard(Engine engine, SceneObject content, int slot)
    {
        // The face is anchored to the panel's middle, so CardHeight has to give an offset from
        // there and not from the top edge.
        var face = Image(engine, "Status Card " + slot, content, "card-status", new Vector2(0.5f, 0.5f),
            new Vector2(0, StatusCardColumn.CardHeight(slot, 0)), CardSize);
        var card = face.SceneObject.AddComponent<QorButtonPrestige>();
        card.cardNumber = slot;
        card.purchaseButtonImage = face;
        card.buttonNormal = Platform.Sprite.Named("card-status");
        card.buttonDepressed = Platform.Sprite.Named("card-status-pressed");
        card.buttonDisabled = Platform.Sprite.Named("card-grey");

        // Icon and texts hang from this body and not from the face, so moving cardLabelRt shifts
        // them together while the face stays put.
        var body = Rect(engine, "Card Label", face.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(0, QorButtonPrestige.ReleasedLabelY), CardSize);
        card.cardLabelRt = body;
        var icon = Image(engine, "iconImage", body.SceneObject, "ledger-icon-00", new Vector2(0.5f, 0.5f), new Vector2(-240, 16), new Vector2(170, 170));
        // The icon must not take pointer hits, or it would cover part of the face, which is the
        // button.
        icon.raycastTarget = false;
        card.iconImage = icon;
        // Taking positions as centres, the icon spans x -325 to -155 and these texts -145 to 325,
        // which leaves a gap of 10.
        card.storeNameText = Text(engine, "storeNameText", body, new Vector2(90, 68), new Vector2(470, 44), GameFonts.Word, 32);
        card.upgradeNameText = Text(engine, "upgradeNameText", body, new Vector2(90, 20), new Vector2(470, 56), GameFonts.Word, 42);
        card.upgradeInfoText = Text(engine, "upgradeInfoText", body, new Vector2(90, -32), new Vector2(470, 44), GameFonts.Word, 32);
        var get = Text(engine, "getText", body, new Vector2(-60, -116), new Vector2(140, 50), GameFonts.WordOutlined, 38);
        get.color = Color.White;
        card.getText = get;
        var price = Text(engine, "upgradePriceText", body, new Vector2(120, -116), new Vector2(240, 56), GameFonts.Number, 44);
        price.color = PriceText;
        Homes.RealtorBuilder.WithStatusSign(price);
        card.upgradePriceText = price;
        return card;
    }

    /// <summary>
    /// Colours each label CardText, so getText and upgradePriceText are recoloured after creation.
    /// Fitted receives half the font size: 21 for the upgrade name at 42.
    /// </summary>
    private static Label Text(Engine engine, string name, RectTransform parent, Vector2 at, Vector2 size, Font font, float fontSize) =>
        Fitted(Label(engine, name, parent.SceneObject, at, size, font, fontSize, CardText), fontSize * 0.5f);
}
