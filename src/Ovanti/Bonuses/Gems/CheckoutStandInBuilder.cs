/*
 * Lays out the checkout as one canvas holding a tinted backdrop, a card with its texts and gem,
 * and two buttons. Build gives the same purchases object to the screen's behaviour and to both
 * buttons, so all of them work on one waiting purchase. Afterwards CheckoutStandIn's Update shows
 * or hides the screen and fills in the product line.
 */
using Ovanti.Config;
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Scene;
using static Ovanti.Scene.SceneBuilder;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// Builds the desktop's stand-in checkout: a card over the whole game, in the stand-in's own words
/// (not the game's), saying plainly that it takes no money and sends no data, with Buy and Cancel.
/// </summary>
internal static class CheckoutStandInBuilder
{
    /// <summary>
    /// Must stay above the open marketplace (58) and the gem counter lifted over it (59), since a
    /// purchase can start from there.
    /// </summary>
    public const int CheckoutOrder = 95;

    public const string RibbonText = "CHECKOUT";
    public const string FirstLine = "A stand-in for a store's checkout";
    public const string SecondLine = "No money is taken and no data leaves this computer";
    public const string BuyText = "Buy";
    public const string CancelText = "Cancel";

    public static readonly Vector2 CardSize = new(900, 1000);
    /// <summary>
    /// Centred 200 either side of the card's middle, two buttons this wide span 30 to 370 each way,
    /// leaving 60 between them and 80 to the card's edges.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(340, 140);

    public static void Build(Engine engine, LocalInAppPurchases purchases)
    {
        var canvas = ScreenCanvas(engine, "Stand-in Checkout Canvas", CheckoutOrder);
        // Sits on the canvas, not on the screen it toggles, so hiding the screen does not switch
        // off the object whose Update must show it again.
        var shower = canvas.AddComponent<CheckoutStandIn>();
        shower.purchases = purchases;
        var screen = Rect(engine, "Stand-in Checkout", canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        screen.Stretch();
        screen.SceneObject.AddComponent<Image>().color = Color.FromHex("#3A2E4F").WithAlpha(0.8f);
        shower.checkoutScreen = screen.SceneObject;
        var card = Image(engine, "Checkout Card", screen.SceneObject, "popup-panel", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var ink = Radio.RadioStandInBuilder.Ink;
        Line(engine, card.SceneObject, "Ribbon", new Vector2(0, 390), RibbonText, 68, GameFonts.WordOutlined, Color.FromHex("#FFCB3D"));
        Line(engine, card.SceneObject, "First Line", new Vector2(0, 230), FirstLine, 44, GameFonts.Word, ink);
        Line(engine, card.SceneObject, "Second Line", new Vector2(0, 130), SecondLine, 34, GameFonts.Word, ink);
        var gem = Image(engine, "Checkout Gem", card.SceneObject, "icon-gem", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(130, 130));
        gem.raycastTarget = false;
        // Left empty here; CheckoutStandIn writes it when a product other than the last one shown
        // is waiting.
        shower.productText = Line(engine, card.SceneObject, "Product", new Vector2(0, -150), "", 46, GameFonts.Number, ink);
        CheckoutButton(engine, card.SceneObject, purchases, buys: false, "button-yellow", new Vector2(-200, -340), CancelText);
        CheckoutButton(engine, card.SceneObject, purchases, buys: true, "button-green", new Vector2(200, -340), BuyText);
        screen.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The face names two pictures: "button-green" also needs a "button-green-pressed".
    /// </summary>
    private static void CheckoutButton(Engine engine, SceneObject card, LocalInAppPurchases purchases, bool buys, string face, Vector2 at, string text)
    {
        var image = Image(engine, buys ? "Checkout Buy" : "Checkout Cancel", card, face, new Vector2(0.5f, 0.5f), at, ButtonSize);
        var button = image.SceneObject.AddComponent<QorButtonCheckoutStandIn>();
        button.purchases = purchases;
        button.buys = buys;
        button.myBtnImg = image;
        // Normal and disabled share a picture, so the sprite alone does not tell them apart.
        button.buttonNormal = button.buttonDisabled = image.sprite;
        button.buttonDepressed = Platform.Sprite.Named(face + "-pressed");
        var label = Line(engine, image.SceneObject, "Label", Vector2.Zero, text, 50, GameFonts.WordOutlined, Color.White);
        button.buttonTextRt = label.RectTransform;
    }

    private static Label Line(Engine engine, SceneObject parent, string name, Vector2 at, string text, float size, Font font, Color color)
    {
        // The box height follows the text size: 68 gives 122.4, with 34 passed to Fitted.
        var line = Fitted(Label(engine, name, parent, at, new Vector2(820, size * 1.8f), font, size, color), size * 0.5f);
        line.text = text;
        return line;
    }
}
