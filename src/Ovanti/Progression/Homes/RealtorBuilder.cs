using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Menus;
using Ovanti.Ui.PopUps;
using Ovanti.Ui.Settings;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Progression.Homes;

/// <summary>
/// The realtor's office over the whole screen, its home browser (name, picture in a small or a
/// medium frame, arrows, price, status to gain, the purchase button), the checkout that asks for
/// the second press, and the house icon of the player menu that opens the office. The office is a
/// plain shade over the whole window with the room's picture on it, so in a wide window the street
/// beside the room is dimmed as under the other menus.
/// </summary>
internal static class RealtorBuilder
{
    /// <summary>
    /// Over the settings button's layer, so the gear neither shows over the office nor takes its
    /// clicks or the keyboard's focus; under the pop-ups, which may come up while it is open.
    /// </summary>
    public const int OfficeCanvasOrder = SettingsMenuBuilder.CanvasOrder + 1;

    public static readonly Vector2 BrowserSize = new(920, 1360);
    public static readonly Vector2 BrowserPosition = new(0, -40);
    public static readonly Vector2 ArrowSize = new(150, 190);
    public const float ArrowX = 370;
    public const float PictureRowY = 150;
    /// <summary>The office's close button, on the browser's top right corner.</summary>
    public static readonly Vector2 OfficeCloseButtonPosition = BrowserPosition + BrowserSize / 2 - new Vector2(60, 60);
    public static readonly Vector2 PurchaseButtonSize = new(520, 156);
    public static readonly Vector2 CheckoutSize = new(820, 760);
    /// <summary>
    /// The checkout's dim: the browser's outline with its rounded top, down into the gap between the
    /// GET box and the purchase button, which stays undimmed for the second press.
    /// </summary>
    public static readonly Vector2 CheckoutShadowSize = new(920, 1046);
    public static readonly Vector2 HouseIconSize = new(170, 170);

    public static readonly Color TitleColor = Color.FromHex("#3A2E4F");
    public static readonly Color StatusColor = Color.FromHex("#1E86B8");
    public static readonly Color CaptionColor = Color.FromHex("#4F5A70");

    public static void Build(Engine engine, ButtonManager buttons)
    {
        var canvas = ScreenCanvas(engine, "Realtor Canvas", OfficeCanvasOrder);
        var office = Rect(engine, "Realtor Office", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        office.Stretch();
        office.SceneObject.AddComponent<Image>().color = PopUpsBuilder.ShadowColor;
        var room = Rect(engine, "Realtor Office Room", office.SceneObject, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        room.Stretch();
        room.SceneObject.AddComponent<Image>().sprite = Platform.Sprite.Named("realtor-office");
        buttons.prestigeMenuCanvas = office.SceneObject;
        for (int h = 0; h < HomeBalance.HomeCount; h++)
            buttons.prestigeHouseSprites[h] = Platform.Sprite.Named(HomeBalance.Sprites[h]);

        var browser = Image(engine, "Home Browser", office.SceneObject, "realtor-browser", new Vector2(0.5f, 0.5f), BrowserPosition, BrowserSize);
        buttons.prestigeBrowserPopUp = browser.SceneObject;
        var panel = browser.SceneObject;
        var purchase = BuildPurchaseButton(engine, panel);
        buttons.prestigePurchaseBtnScript = purchase;
        purchase.prestigeHouseNameText = Text(engine, panel, "prestigeHouseNameText", new Vector2(0, 560), new Vector2(760, 100), GameFonts.WordOutlined, 64, Color.White);

        (buttons.prestigeHouseSmallInBrowserImg, buttons.prestigeHouseSmallInBrowserRt) = Picture(engine, panel, "Small Home Picture", HomeBalance.SmallPictureSide);
        (buttons.prestigeHouseMediumInBrowserImg, buttons.prestigeHouseMediumInBrowserRt) = Picture(engine, panel, "Medium Home Picture", HomeBalance.MediumPictureSide);
        buttons.prestigeHouseMediumInBrowserImg.SceneObject.SetActive(false);
        buttons.prestigeLeftArrow = Button(engine, panel, "Left Arrow", "browser-arrow-left", new Vector2(-ArrowX, PictureRowY), ArrowSize, RealtorAction.PreviousHome).SceneObject;
        buttons.prestigeRightArrow = Button(engine, panel, "Right Arrow", "browser-arrow-right", new Vector2(ArrowX, PictureRowY), ArrowSize, RealtorAction.NextHome).SceneObject;

        purchase.prestigeHousePriceText = Text(engine, panel, "prestigeHousePriceText", new Vector2(0, -190), new Vector2(780, 90), GameFonts.Number, 54, Color.Black);
        purchase.prestigeHouseGetText = Text(engine, panel, "prestigeHouseGetText", new Vector2(-250, -300), new Vector2(200, 80), GameFonts.Word, 44, CaptionColor);
        purchase.prestigeHouseStatusToBeAwardedText = Text(engine, panel, "prestigeHouseStatusToBeAwardedText", new Vector2(80, -300), new Vector2(480, 90), GameFonts.Number, 56, StatusColor);
        BuildCheckout(engine, panel, buttons, purchase);
        WithStatusSign(purchase.prestigeHouseStatusToBeAwardedText, purchase.prestigeFinalPopUpHomeStatusWillGainText);
        var close = CloseButtonBuilder.Build(engine, office.SceneObject, "Close Realtor", new Vector2(0.5f, 0.5f), OfficeCloseButtonPosition, buttons.BTN_Close_Prestige);
        buttons.prestigeCloseButton = close.SceneObject;
        browser.SceneObject.SetActive(false);
        close.SceneObject.SetActive(false);
        office.SceneObject.SetActive(false);
    }

    private static QorButtonPrestigePurchase BuildPurchaseButton(Engine engine, SceneObject panel)
    {
        var face = Image(engine, "Purchase Button", panel, "button-green", new Vector2(0.5f, 0.5f), new Vector2(0, -480), PurchaseButtonSize);
        var button = face.SceneObject.AddComponent<QorButtonPrestigePurchase>();
        button.purchaseButtonImage = face;
        button.buttonNormal = Platform.Sprite.Named("button-green");
        button.buttonDepressed = Platform.Sprite.Named("button-green-pressed");
        button.buttonDisabled = Platform.Sprite.Named("button-grey");
        var label = Text(engine, face.SceneObject, "prestigePurchaseBtnText", new Vector2(0, QorButtonPrestigePurchase.ReleasedLabelY),
            PurchaseButtonSize - new Vector2(50, 40), GameFonts.WordOutlined, 50, Color.White);
        button.prestigePurchaseBtnText = label;
        button.buttonLabelRt = label.RectTransform;
        return button;
    }

    /// <summary>The checkout over the browser's upper part; the purchase button below stays free for the second press.</summary>
    private static void BuildCheckout(Engine engine, SceneObject panel, ButtonManager buttons, QorButtonPrestigePurchase purchase)
    {
        var dim = Image(engine, "Checkout Shadow", panel, "checkout-shadow", new Vector2(0.5f, 1), new Vector2(0, -CheckoutShadowSize.Y / 2), CheckoutShadowSize);
        dim.color = Color.FromHex("#3A2E4F").WithAlpha(0.55f);
        buttons.finalPrestigePopUpShadow = dim.SceneObject;
        var checkout = Image(engine, "Checkout", panel, "popup-panel", new Vector2(0.5f, 0.5f), new Vector2(0, 160), CheckoutSize);
        var c = checkout.SceneObject;
        buttons.finalPrestigePopUp = c;
        var labels = buttons.prestigeFinalPopUpCaptions;
        labels[0] = Text(engine, c, "prestigeFinalPopUpConfirmTransferText", new Vector2(0, 290), new Vector2(700, 90), GameFonts.WordOutlined, 54, Color.FromHex("#FFCB3D"));
        Image(engine, ButtonManager.CheckoutLogoNames[0], c, "icon-cash", new Vector2(0.5f, 0.5f), new Vector2(-200, 160), new Vector2(110, 110)).raycastTarget = false;
        Image(engine, ButtonManager.CheckoutLogoNames[1], c, "browser-arrow-right", new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(80, 100)).raycastTarget = false;
        Image(engine, ButtonManager.CheckoutLogoNames[2], c, "icon-status", new Vector2(0.5f, 0.5f), new Vector2(200, 160), new Vector2(110, 110)).raycastTarget = false;
        labels[1] = Text(engine, c, "prestigeFinalPopUpLogoCashText", new Vector2(-200, 80), new Vector2(220, 50), GameFonts.Word, 32, CaptionColor);
        labels[2] = Text(engine, c, "prestigeFinalPopUpLogoCloudText", new Vector2(200, 80), new Vector2(220, 50), GameFonts.Word, 32, CaptionColor);
        labels[3] = Text(engine, c, "prestigeFinalPopUpHomeGainedLabelText", new Vector2(-170, -20), new Vector2(360, 60), GameFonts.Word, 36, CaptionColor);
        purchase.prestigeFinalPopUpHomeGainedText = Text(engine, c, "prestigeFinalPopUpHomeGainedText", new Vector2(190, -20), new Vector2(340, 60), GameFonts.Word, 40, TitleColor);
        labels[4] = Text(engine, c, "prestigeFinalPopUpProfitSpeedLabelText", new Vector2(-170, -110), new Vector2(360, 60), GameFonts.Word, 36, CaptionColor);
        purchase.prestigeFinalPopUpProfitSpeedText = Text(engine, c, "prestigeFinalPopUpProfitSpeedText", new Vector2(190, -110), new Vector2(340, 60), GameFonts.Number, 44, StatusColor);
        purchase.prestigeFinalPopUpHomeStatusWillGainText = Text(engine, c, "prestigeFinalPopUpHomeStatusWillGainText", new Vector2(0, -230), new Vector2(600, 90), GameFonts.Number, 60, StatusColor);
        CloseButtonBuilder.Build(engine, c, "Close Checkout", new Vector2(0.5f, 0.5f), CheckoutSize / 2 - new Vector2(50, 50), buttons.BTN_Close_FinalBrowserOnly);
        c.SetActive(false);
        dim.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The house icon in the player menu, right of the portrait below the leaderboard button;
    /// shown once the first-home chapter has begun.
    /// </summary>
    public static void BuildHouseIcon(Engine engine, Game game, ScrollPanel playerPage)
    {
        var icon = Button(engine, playerPage.content!.SceneObject, "House Icon", "icon-house", new Vector2(PlayerMenuBuilder.RightButtonX, PlayerMenuBuilder.LowerButtonY), HouseIconSize, RealtorAction.OpenOffice,
            new Vector2(0.5f, 1));
        icon.buttonDepressed = Platform.Sprite.Named("icon-house-pressed");
        icon.SceneObject.AddComponent<Animator>();
        icon.SceneObject.SetActive(false);
        game.prestigeButton = icon.SceneObject;
    }

    /// <summary>Labels that write the status sign, "&lt;sprite=1&gt;", draw the status icon there (0 is the gem).</summary>
    public static void WithStatusSign(params Label?[] labels)
    {
        foreach (var label in labels)
            if (label is not null)
                label.inlineSprites = [Platform.Sprite.Named("icon-gem"), Platform.Sprite.Named("icon-status")];
    }

    private static (Image, RectTransform) Picture(Engine engine, SceneObject panel, string name, float side)
    {
        var picture = Image(engine, name, panel, HomeBalance.Sprites[0], new Vector2(0.5f, 0.5f), new Vector2(0, PictureRowY), new Vector2(side, side));
        picture.raycastTarget = false;
        return (picture, picture.RectTransform);
    }

    private static QorButtonRealtor Button(Engine engine, SceneObject parent, string name, string sprite, Vector2 at, Vector2 size, RealtorAction action,
        Vector2? anchor = null)
    {
        var face = Image(engine, name, parent, sprite, anchor ?? new Vector2(0.5f, 0.5f), at, size);
        var button = face.SceneObject.AddComponent<QorButtonRealtor>();
        button.action = action;
        button.buttonImg = face;
        button.buttonNormal = face.sprite;
        button.buttonDepressed = face.sprite;
        return button;
    }

    private static Label Text(Engine engine, SceneObject parent, string name, Vector2 at, Vector2 size, Font font, float fontSize, Color color) =>
        Fitted(Label(engine, name, parent, at, size, font, fontSize, color), fontSize * 0.5f);
}
