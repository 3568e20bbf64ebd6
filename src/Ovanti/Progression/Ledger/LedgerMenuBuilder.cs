using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Construction;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// The ledger's eleven rows in its scrolling page, store 0 at the top, and the buy-rate switch in its
/// header. A row (drawn at its sprite's 960 × 280 and scaled to the page) holds the store's icon in
/// its round well, the name and the five milestone circles along the top, the progress bar with its
/// count, and the buy button with the price on its left and the count tag on its right. The price
/// and the tag are placed from the button's left edge, where their press and release places count from.
/// </summary>
internal static class LedgerMenuBuilder
{
    public static readonly Vector2 RowSize = new(960, 280);
    public const float RowScale = 0.92f;
    public const float RowGap = 14;
    public const float TopMargin = 16;
    public const float RowPitch = 280 * RowScale + RowGap;

    public static readonly Vector2 IconPosition = new(-342, 12);
    public static readonly Vector2 IconSize = new(160, 164);
    public static readonly Vector2 NamePosition = new(-30, 108);
    public static readonly Vector2 NameSize = new(400, 52);
    public const float CircleY = 108;
    public const float FirstCircleX = 216;
    public const float CircleSpacing = 58;
    public const float CircleSize = 52;
    public static readonly Vector2 BarPosition = new(115, 44);
    public static readonly Vector2 BarSize = new(690, 60);

    /// <summary>The fill's well inside the bar sprite (560 × 72): x 15..545, y 15..57.</summary>
    public static readonly Vector2 FillMin = new(15 / 560f, 15 / 72f);
    public static readonly Vector2 FillMax = new(545 / 560f, 57 / 72f);

    public static readonly Vector2 ButtonPosition = new(260, -63);
    public static readonly Vector2 ButtonSize = new(400, 150);
    /// <summary>
    /// The price's box starts inside the face's rounded left border and ends before the count tag, and
    /// its text is centred in it and shrinks (down to a small size, over two lines if need be) to fit:
    /// "$31.44 Octovigintillion" stays on the button, and so do the two lines of a Persian price,
    /// below the face's top edge.
    /// </summary>
    public static readonly Vector2 PriceSize = new(200, 72);

    public static readonly Vector2 PriceAnchor = new(0.07f, 0.5f);

    public const float PriceMinimumSize = 14;
    public static readonly Vector2 TagSize = new(150, 78);
    public static readonly Vector2 TagCountSize = new(150, 60);
    public const float TagX = 308;
    public const float TagCountX = 316;
    public static readonly Vector2 CountPosition = new(-90, -63);
    public static readonly Vector2 CountSize = new(290, 80);

    public static readonly Vector2 SwitchSize = new(260, 112);

    public static readonly Color NameColor = Color.FromHex("#3A2E4F");
    public static readonly Color CountColor = Color.FromHex("#4F5A70");
    public static readonly Color TagShadow = Color.FromHex("#3A2E4F").WithAlpha(0.25f);

    public const int LedgerCircleCount = 5;

    public static void Build(Engine engine, Game game, ScrollPanel page, RectTransform header)
    {
        var content = page.content!;
        int n = LedgerBalance.StoreCount;
        game.ledgerUpgradeButtonArray = new QorButtonLedger[n];
        for (int s = 0; s < n; s++)
            game.ledgerUpgradeButtonArray[s] = BuildRow(engine, content.SceneObject, s, game.forSaleSigns[s]);
        content.sizeDelta = content.sizeDelta with { Y = TopMargin + n * RowPitch };

        game.upgradeCircleFillSprite = Platform.Sprite.Named("ledger-circle-filled");
        game.upgradeCircleEmptySprite = Platform.Sprite.Named("ledger-circle-empty");
        game.ledgerBarUpgradeColors = Levels("ledger-bar-");
        game.ledgerCircleUpgradeColors = Levels("ledger-circle-border-");
        BuildBuyRateSwitch(engine, game, header);
    }

    private static Sprite?[] Levels(string prefix)
    {
        var sprites = new Sprite?[5];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = Platform.Sprite.Named(prefix + i);
        return sprites;
    }

    /// <summary>A row; its store's FOR SALE sign keeps the row's icon, which shows a padlock until the store is built.</summary>
    private static QorButtonLedger BuildRow(Engine engine, SceneObject content, int s, SignScript sign)
    {
        var rowImage = Image(engine, "Ledger Row " + s, content, "ledger-row", new Vector2(0.5f, 1),
            new Vector2(0, -TopMargin - s * RowPitch - RowSize.Y * RowScale / 2), RowSize);
        rowImage.raycastTarget = false;
        var row = rowImage.SceneObject;
        row.localScale = new Vector3(RowScale, RowScale, 1);

        var icon = Still(Image(engine, "Icon", row, "ledger-icon-locked", new Vector2(0.5f, 0.5f), IconPosition, IconSize));
        var name = Label(engine, "storeNameText", row, NamePosition, NameSize, GameFonts.Word, 40, NameColor);
        name.alignment = TextAlignment.Left;
        Fitted(name, 24);

        var bar = Still(Image(engine, "ledgerLoadingBarImg", row, "ledger-bar-0", new Vector2(0.5f, 0.5f), BarPosition, BarSize));
        var fillRect = Rect(engine, "ledgerFill", bar.SceneObject, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fillRect.anchorMin = FillMin;
        fillRect.anchorMax = FillMax;
        fillRect.sizeDelta = Vector2.Zero;
        var fill = Still(fillRect.SceneObject.AddComponent<Image>());
        fill.sprite = Platform.Sprite.Named("ledger-bar-fill");
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        var shine = Still(Image(engine, "Shine", row, "ledger-bar-shine", new Vector2(0.5f, 0.5f), BarPosition, BarSize));
        shine.SceneObject.SetActive(false);

        var circles = engine.CreateObject("Circles", row);
        circles.AddComponent<RectTransform>().sizeDelta = RowSize;
        var borders = new Image[LedgerCircleCount];
        var insides = new Image[LedgerCircleCount];
        for (int c = 0; c < LedgerCircleCount; c++)
        {
            var at = new Vector2(FirstCircleX + c * CircleSpacing, CircleY);
            borders[c] = Still(Image(engine, "Circle Border " + c, circles, "ledger-circle-border-0", new Vector2(0.5f, 0.5f), at, new Vector2(CircleSize)));
            insides[c] = Still(Image(engine, "Circle Inside " + c, circles, "ledger-circle-empty", new Vector2(0.5f, 0.5f), at, new Vector2(CircleSize)));
        }

        var count = Label(engine, "incrementText", row, CountPosition, CountSize, GameFonts.Number, 40, CountColor);
        Fitted(count, 24);

        var face = Image(engine, "Buy Button", row, "button-grey", new Vector2(0.5f, 0.5f), ButtonPosition, ButtonSize);
        var left = new Vector2(0, 0.5f);
        var price = Label(engine, "upgradeCostAmountText", face.SceneObject, Vector2.Zero, PriceSize, GameFonts.NumberOutlined, 46, Color.White);
        price.RectTransform.SetAnchor(PriceAnchor);
        price.RectTransform.pivot = left;
        price.RectTransform.anchoredPosition = new Vector2(0, QorButtonLedger.PricePlaces.ReleasedY);
        price.lineSpacing = -20;
        Fitted(price, PriceMinimumSize);
        var tagBottom = Rect(engine, "Tag Shadow", face.SceneObject, left, new Vector2(TagX, QorButtonLedger.TagPlaces.ReleasedY), TagSize);
        var shadow = Still(tagBottom.SceneObject.AddComponent<Image>());
        shadow.sprite = Platform.Sprite.Named("ledger-tag-disabled");
        shadow.color = TagShadow;
        var tagTop = Rect(engine, "Tag", face.SceneObject, left, new Vector2(TagX, QorButtonLedger.TagPlaces.ReleasedY), TagSize);
        var tag = Still(tagTop.SceneObject.AddComponent<Image>());
        tag.sprite = Platform.Sprite.Named("ledger-tag-disabled");
        var tagCount = Label(engine, "upgradePurchaseIncrementText", face.SceneObject, Vector2.Zero, TagCountSize, GameFonts.NumberOutlined, 36, Color.White);
        tagCount.RectTransform.SetAnchor(left);
        tagCount.RectTransform.anchoredPosition = new Vector2(TagCountX, QorButtonLedger.CountPlaces.ReleasedY);
        Fitted(tagCount, 20);

        var button = face.SceneObject.AddComponent<QorButtonLedger>();
        button.buttonStoreNumber = s;
        button.upgradeIncrementReciprocals = LedgerBalance.Thresholds(s);
        button.upgradeIncrementRates = LedgerBalance.Rates(button.upgradeIncrementReciprocals);
        button.milestoneUpgradeTypeArray = LedgerBalance.MilestoneTypes();
        button.milestoneUpgradeRateArray = LedgerBalance.MilestoneRates();
        button.storeThatMilestoneUpgradeAffects = LedgerBalance.MilestoneStores(s);
        button.myImageComponent = face;
        button.buttonNormal = Platform.Sprite.Named("button-green");
        button.buttonDepressed = Platform.Sprite.Named("button-green-pressed");
        button.buttonDisabled = Platform.Sprite.Named("button-grey");
        button.buttonIsDisabled = true;
        button.myIncrementTagImage = tag;
        button.incrementTagEnabledSprite = Platform.Sprite.Named("ledger-tag");
        button.incrementTagDisabledSprite = Platform.Sprite.Named("ledger-tag-disabled");
        button.myIncrementTagRtTop = tagTop;
        button.myIncrementTagRtBottom = tagBottom;
        button.upgradeCostAmountText = price;
        button.upgradePurchaseIncrementText = tagCount;
        button.incrementText = count;
        button.ledgerLoadingBarImg = bar;
        button.ledgerFill = fill;
        button.incrimentCirclesContainer = circles;
        button.incrimentCircleBorders = borders;
        button.incrimentCircleInsides = insides;
        button.myUpgradeShine = shine.SceneObject;
        sign.ledgerIconToReplace = icon;
        sign.ledgerIconSprite = Platform.Sprite.Named($"ledger-icon-{s:00}");
        button.storeNameText = name;
        return button;
    }

    /// <summary>An image that shows but lets the finger through.</summary>
    private static Image Still(Image image)
    {
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The switch at the header's right, with the rate on it; it bounces when pressed. Hidden until the ledger opens.</summary>
    private static void BuildBuyRateSwitch(Engine engine, Game game, RectTransform header)
    {
        var face = Image(engine, "Buy Rate Switch", header.SceneObject, "buy-rate-pill", new Vector2(1, 0.5f), new Vector2(-170, 0), SwitchSize);
        var sw = face.SceneObject.AddComponent<BuyRateSwitch>();
        sw.switchImage = face;
        sw.switchNormal = Platform.Sprite.Named("buy-rate-pill");
        sw.switchDepressed = Platform.Sprite.Named("buy-rate-pill-pressed");
        var text = Label(engine, "buyRateText", face.SceneObject, new Vector2(0, 2), SwitchSize - new Vector2(24, 12), GameFonts.WordOutlined, 36, Color.White);
        text.lineSpacing = -25;
        Fitted(text, 20);
        var animator = face.SceneObject.AddComponent<Animator>();
        animator.controller = LedgerAnimations.BuyRateSwitch;
        game.buyRateButton = face.SceneObject;
        game.buyRateText = text;
        game.buyRateAnimator = animator;
        face.SceneObject.SetActive(false);
    }
}
