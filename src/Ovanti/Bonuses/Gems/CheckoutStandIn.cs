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
            productText.text = Describe(product.Id, product.LocalizedPrice);
    }

    /// <summary>
    /// What the checkout says is bought and for how much, as a store names its products: the gems of
    /// a pack, or the promotion's gems and time jump, then the price in dollars; a product the game
    /// does not know keeps its identifier.
    /// </summary>
    public static string Describe(string productId, decimal price)
    {
        string what = GemProducts.PackOf(productId) is { } pack
            ? pack.Gems.ToString("N0", CultureInfo.InvariantCulture) + " gems"
            : string.Equals(productId, GemProducts.Promotion, StringComparison.Ordinal)
                ? GemProducts.PromotionGems.ToString(CultureInfo.InvariantCulture) + " gems and a 7-day time jump"
                : productId;
        return what + "   $" + price.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
