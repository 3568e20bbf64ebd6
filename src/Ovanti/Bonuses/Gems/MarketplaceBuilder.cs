using Ovanti.Config;
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Scene;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Menus;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// Builds the gems' part of the interface: the gem counter under the cash with the marketplace button
/// beside it, on a layer over the tab menus, and the marketplace on its own layer: a shadow, the panel with its title and close
/// button, the promotion banner with its blinds, and the six cards in two rows of three.
/// </summary>
internal static class MarketplaceBuilder
{
    public static readonly Vector2 PanelSize = new(1000, 1400);

    /// <summary>The panel hangs low enough that its close button stays clear of the gem counter above it.</summary>
    public static readonly Vector2 PanelPosition = new(0, -140);
    /// <summary>The close button on the panel's top right corner.</summary>
    public static readonly Vector2 CloseButtonPosition = new(440, 650);
    public static readonly Vector2 BannerSize = new(920, 330);
    public static readonly Vector2 BannerPosition = new(0, 395);
    public static readonly Vector2 CardSize = new(296, 372);
    public const float CardColumnStep = 308;
    public static readonly float[] CardRowY = [-30, -420];
    public static readonly Vector2 CardPictureSize = new(200, 160);

    /// <summary>
    /// The counter stands over the menu panels' top right corner, high enough that the controls at
    /// the right of a menu's header (the page switch, the buy-rate switch) and the tutorial's ring
    /// round them stay clear of it.
    /// </summary>
    public static readonly Vector2 CounterPosition = new(-190, -302);
    public static readonly Vector2 CounterSize = new(310, 108);

    /// <summary>The gem icon's middle, from the plate's left edge.</summary>
    public const float CounterIconX = 52;
    public const float CounterIconSide = 92;

    /// <summary>The room between the count and the icon or the "+" button.</summary>
    public const float CountMargin = 4;
    public static readonly Vector2 StoreButtonPosition = new(-48, CounterPosition.Y);
    public static readonly Vector2 StoreButtonSize = new(104, 108);

    public static readonly Color TitleColor = Color.FromHex("#3A2E4F");
    public static readonly Color CardInk = Color.FromHex("#3A2E4F");
    public static readonly Color GemPink = Color.FromHex("#F572B6");
    public static readonly Color BannerInk = Color.FromHex("#FFFFFF");
    public static readonly Color BannerGold = Color.FromHex("#FFCB3D");

    /// <summary>The pictures of the six cards, per diem first.</summary>
    public static readonly string[] CardPictures = ["gems-per-diem", "gems-pile", "gems-bag", "gems-crate", "gems-barrel", "gems-trunk"];

    public static Purchaser Build(Engine engine, SceneObject controllers, Game game, ButtonManager buttons, IInAppPurchases purchases)
    {
        var purchaser = controllers.AddComponent<Purchaser>();
        purchaser.purchases = purchases;
        buttons.purchaserScript = purchaser;
        var counter = BuildCounter(engine, game, buttons);
        BuildStoreButton(engine, counter, buttons);

        var layer = ScreenCanvas(engine, "Gem Marketplace Canvas", ButtonManager.GemMarketplaceClosedOrder);
        buttons.gemMarketplaceLayer = layer.GetComponent<Canvas>();

        var shadow = Rect(engine, "Gem Marketplace Shadow", layer, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        shadow.Stretch();
        shadow.SceneObject.AddComponent<Image>().color = Color.FromHex("#3A2E4F").WithAlpha(Radio.RadioAnimations.ShadowAlpha);
        var shadowAnimator = shadow.SceneObject.AddComponent<Animator>();
        shadowAnimator.controller = MarketplaceAnimations.Shadow;
        buttons.gemMarketplaceMenuShadowAnimator = shadowAnimator;

        var panel = Image(engine, "Gem Marketplace", layer, "menu-panel", new Vector2(0.5f, 0.5f), PanelPosition, PanelSize);
        var panelAnimator = panel.SceneObject.AddComponent<Animator>();
        panelAnimator.controller = MarketplaceAnimations.Panel;
        buttons.gemMarketplaceMenuAnimator = panelAnimator;
        var title = Label(engine, "gemMarketplaceLabel", panel.SceneObject, MenuLayout.TitlePosition, MenuLayout.TitleSize, GameFonts.Word, 50, TitleColor);
        Fitted(title, 28);
        purchaser.gemMarketplaceLabel = title;
        CloseButtonBuilder.Build(engine, panel.SceneObject, "Gem Marketplace Close", new Vector2(0.5f, 0.5f), CloseButtonPosition, buttons.BTN_Close_GemStore);
        BuildBanner(engine, panel.SceneObject, purchaser);
        for (int card = 0; card < Purchaser.CardCount; card++)
            BuildCard(engine, panel.SceneObject, purchaser, card);

        shadow.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(false);
        return purchaser;
    }

    /// <summary>
    /// The gem counter: a plate with the gem icon and the count, hidden until the first gem arrives.
    /// The plate is what shows and hides as the icon: its pivot is the icon's middle, where the gems fly to.
    /// </summary>
    private static SceneObject BuildCounter(Engine engine, Game game, ButtonManager buttons)
    {
        var canvas = ScreenCanvas(engine, "Gem Counter Canvas", ButtonManager.GemCounterOrder);
        buttons.gemCounterLayer = canvas.GetComponent<Canvas>();
        var plate = Image(engine, "gemIconRt", canvas, "panel-gems", new Vector2(1, 1), Vector2.Zero, CounterSize);
        plate.raycastTarget = false;
        var pivot = new Vector2(CounterIconX / CounterSize.X, 0.5f);
        plate.RectTransform.pivot = pivot;
        plate.RectTransform.anchoredPosition = CounterPosition + new Vector2((pivot.X - 0.5f) * CounterSize.X, 0);
        var icon = Image(engine, "Gem Icon", plate.SceneObject, "icon-gem", new Vector2(0, 0.5f), new Vector2(CounterIconX, 4), new Vector2(CounterIconSide, CounterIconSide));
        icon.raycastTarget = false;
        var (countX, countWidth) = CountSpan();
        var count = Label(engine, "gemText", plate.SceneObject, new Vector2(countX, 2), new Vector2(countWidth, 86), GameFonts.NumberOutlined, 58, GameColors.CounterText);
        Fitted(count, 16);
        count.text = "0";
        game.gemIconRt = plate.RectTransform;
        game.gemText = count;
        plate.SceneObject.SetActive(false);
        count.SceneObject.SetActive(false);
        return canvas;
    }

    /// <summary>
    /// The count's middle (from the plate's middle) and width: from the icon's right edge to the "+"
    /// button's left edge, which covers the plate's right end, with a little room on either side.
    /// </summary>
    private static (float x, float width) CountSpan()
    {
        float left = CounterIconX + CounterIconSide / 2 - CounterSize.X / 2 + CountMargin;
        float right = StoreButtonPosition.X - StoreButtonSize.X / 2 - CounterPosition.X - CountMargin;
        return ((left + right) / 2, right - left);
    }

    /// <summary>The round "+" button beside the counter; it shows once the marketplace is unlocked.</summary>
    private static void BuildStoreButton(Engine engine, SceneObject counter, ButtonManager buttons)
    {
        var face = Image(engine, "Gem Marketplace Button", counter, "button-gem-store", new Vector2(1, 1), StoreButtonPosition, StoreButtonSize);
        var button = face.SceneObject.AddComponent<QorButtonGemMarketplace>();
        button.myBtnImg = face;
        button.buttonNormal = button.buttonDisabled = face.sprite;
        button.buttonDepressed = Platform.Sprite.Named("button-gem-store-pressed");
        buttons.gemMarketplaceCanvas = face.SceneObject;
        face.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The banner: the week's time jump on the left, the gems in the middle, the price and the call
    /// on the right; the blinds roll down over all of it once it is bought.
    /// </summary>
    private static void BuildBanner(Engine engine, SceneObject panel, Purchaser purchaser)
    {
        var face = Image(engine, "Gem Store Promo", panel, "promo-banner", new Vector2(0.5f, 0.5f), BannerPosition, BannerSize);
        face.SceneObject.AddComponent<Mask>();
        var button = Button(face, purchaser, QorButtonGemStore.BannerCard, "promo-banner", "promo-banner-pressed", "promo-banner-disabled");
        purchaser.gemStorePromoBtn = button;
        purchaser.gemStorePromoBtnRt = face.RectTransform;
        var body = Rect(engine, "Banner Label", face.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, BannerSize);
        button.cardLabelRt = body;
        var texts = purchaser.gemStorePromoBtnTextArray;
        texts[0] = Text(engine, body, "Days", new Vector2(-300, 60), new Vector2(260, 80), GameFonts.WordOutlined, 56, BannerGold);
        texts[1] = Text(engine, body, "Time Jump", new Vector2(-300, -20), new Vector2(260, 60), GameFonts.WordOutlined, 38, BannerInk);
        texts[2] = Text(engine, body, "Gems Amount", new Vector2(24, 40), new Vector2(220, 100), GameFonts.NumberOutlined, 84, GemPink);
        texts[3] = Text(engine, body, "Gems", new Vector2(24, -40), new Vector2(220, 60), GameFonts.WordOutlined, 40, BannerInk);
        texts[4] = Text(engine, body, "Price", new Vector2(300, 50), new Vector2(270, 64), GameFonts.WordOutlined, 40, BannerInk);
        texts[5] = Text(engine, body, "Get It Now", new Vector2(300, -30), new Vector2(270, 70), GameFonts.WordOutlined, 40, BannerGold);
        var gem = Image(engine, "Banner Gem", body.SceneObject, "gem", new Vector2(0.5f, 0.5f), new Vector2(24, -112), new Vector2(84, 84));
        gem.raycastTarget = false;
        var blinds = Image(engine, MarketplaceAnimations.BlindsName, face.SceneObject, "promo-blinds", new Vector2(0.5f, 0.5f), Vector2.Zero, BannerSize);
        blinds.raycastTarget = false;
        var animator = face.SceneObject.AddComponent<Animator>();
        animator.controller = MarketplaceAnimations.Blinds;
        purchaser.promoMetalBlindsAnimator = animator;
    }

    /// <summary>A card: its name on top, its picture, the gems it gives and its price at the foot; the per diem's countdown over its picture.</summary>
    private static void BuildCard(Engine engine, SceneObject panel, Purchaser purchaser, int card)
    {
        float x = (card % 3 - 1) * CardColumnStep;
        float y = CardRowY[card / 3];
        var face = Image(engine, "Gem Store Card " + card, panel, "gem-card", new Vector2(0.5f, 0.5f), new Vector2(x, y), CardSize);
        var button = Button(face, purchaser, card, "gem-card", "gem-card-pressed", "gem-card-disabled");
        purchaser.gemStoreBtnRtArray[card] = face.RectTransform;
        var body = Rect(engine, "Card Label", face.SceneObject, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        button.cardLabelRt = body;
        purchaser.gemStoreBtnLabelTextArray[card] = Text(engine, body, "Name", new Vector2(0, 146), new Vector2(260, 52), GameFonts.Word, 34, CardInk);
        var picture = Image(engine, MarketplaceAnimations.PictureName, body.SceneObject, CardPictures[card], new Vector2(0.5f, 0.5f), new Vector2(0, 46), CardPictureSize);
        picture.raycastTarget = false;
        purchaser.gemStoreBtnAmountTextArray[card] = Text(engine, body, "Amount", new Vector2(0, -58), new Vector2(250, 64), GameFonts.ShopAmount, 50, GemPink);
        purchaser.gemStoreBtnPriceTextArray[card] = Text(engine, body, "Price", new Vector2(0, -110), new Vector2(240, 56), GameFonts.ShopPrice, 38, Color.White);
        if (card != GemProducts.PerDiemCard)
            return;
        purchaser.perDiemBtnImg = face;
        var animator = body.SceneObject.AddComponent<Animator>();
        animator.controller = MarketplaceAnimations.PerDiem;
        purchaser.perDiemAnimator = animator;
        var pill = Image(engine, "Per Diem Timer", body.SceneObject, "timer-pill", new Vector2(0.5f, 0.5f), new Vector2(0, 46), new Vector2(250, 76));
        pill.raycastTarget = false;
        var timer = Text(engine, pill.RectTransform, "perDiemTimerText", Vector2.Zero, new Vector2(230, 64), GameFonts.Number, 44, Color.White);
        purchaser.perDiemTimerText = timer;
        pill.SceneObject.SetActive(false);
        purchaser.perDiemTimerPill = pill.SceneObject;
    }

    private static QorButtonGemStore Button(Image face, Purchaser purchaser, int card, string normal, string pressed, string disabled)
    {
        var button = face.SceneObject.AddComponent<QorButtonGemStore>();
        button.cardNumber = card;
        button.myBtnImg = face;
        button.purchaserScript = purchaser;
        button.buttonNormal = Platform.Sprite.Named(normal);
        button.buttonDepressed = Platform.Sprite.Named(pressed);
        button.buttonDisabled = Platform.Sprite.Named(disabled);
        return button;
    }

    private static Label Text(Engine engine, RectTransform parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color)
    {
        var label = Label(engine, name, parent.SceneObject, at, size, font, fontSize, color);
        label.raycastTarget = false;
        return Fitted(label, fontSize * 0.45f);
    }
}
