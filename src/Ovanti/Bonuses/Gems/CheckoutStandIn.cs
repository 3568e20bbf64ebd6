using System.Globalization;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// Shows the desktop's stand-in checkout while a purchase waits in it: a card over the whole game
/// naming the product and its price, saying that it takes no money and sends no data, with Buy and
/// Cancel. The stand-in store decides when it opens; its buttons close it.
/// </summary>
public sealed class CheckoutStandIn : Behaviour
{
    public LocalInAppPurchases? purchases;

    /// <summary>The checkout's screen, shown only while a purchase waits.</summary>
    public SceneObject? checkoutScreen;

    /// <summary>The product and its price, as the stand-in store has them.</summary>
    public Label? productText;

    private StoreProduct? shown;

    protected override void Update()
    {
        if (purchases is null || checkoutScreen is null)
            return;
        var product = purchases.CheckoutProduct;
        if (checkoutScreen.ActiveSelf != product is not null)
            checkoutScreen.SetActive(product is not null);
        if (product is null || product == shown)
            return;
        shown = product;
        if (productText is not null)
            productText.text = product.Id + "   " + product.LocalizedPrice.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
