namespace Ovanti.Platform.Services;

/// <summary>
/// The desktop's stand-in for the purchase store. It sells nothing: a purchase opens its own checkout
/// inside the game (while <see cref="CheckoutProduct"/> is set the game draws it and offers
/// <see cref="Buy"/> and <see cref="Cancel"/>), and Buy delivers the product as a store would after a
/// payment. It takes no money, reaches no store and sends no data anywhere.
/// </summary>
/// <param name="prices">The prices it shows for the game's products.</param>
public sealed class LocalInAppPurchases(IReadOnlyDictionary<string, decimal> prices) : IInAppPurchases
{
    private readonly CallbackQueue answers = new();
    private IInAppPurchaseListener? listener;
    private HashSet<string> products = [];
    private int transactions;

    public bool IsInitialized { get; private set; }

    /// <summary>The product whose checkout is open, or null while none is.</summary>
    public StoreProduct? CheckoutProduct { get; private set; }

    public void Initialize(IReadOnlyList<string> consumableProductIds, IInAppPurchaseListener listener)
    {
        this.listener = listener;
        products = [.. consumableProductIds];
        answers.Post(() =>
        {
            IsInitialized = true;
            this.listener?.OnInitialized();
        });
    }

    public StoreProduct? FindProduct(string productId) =>
        IsInitialized && products.Contains(productId) && prices.TryGetValue(productId, out var price)
            ? new StoreProduct(productId, true, price)
            : null;

    public void InitiatePurchase(string productId)
    {
        var reason = !IsInitialized ? PurchaseFailureReason.PurchasingUnavailable
            : CheckoutProduct is not null ? PurchaseFailureReason.ExistingPurchasePending
            : FindProduct(productId) is null ? PurchaseFailureReason.ProductUnavailable
            : (PurchaseFailureReason?)null;
        if (reason is { } failed)
        {
            answers.Post(() => listener?.OnPurchaseFailed(productId, failed));
            return;
        }
        CheckoutProduct = FindProduct(productId);
    }

    /// <summary>The checkout's Buy: the product is delivered, as after a payment (none is taken).</summary>
    public void Buy()
    {
        if (CheckoutProduct is not { } product)
            return;
        CheckoutProduct = null;
        var purchase = new StorePurchase(product.Id, "stand-in-" + ++transactions);
        answers.Post(() => listener?.ProcessPurchase(purchase));
    }

    /// <summary>The checkout's Cancel: the purchase fails as cancelled.</summary>
    public void Cancel()
    {
        if (CheckoutProduct is not { } product)
            return;
        CheckoutProduct = null;
        answers.Post(() => listener?.OnPurchaseFailed(product.Id, PurchaseFailureReason.UserCancelled));
    }

    public void DeliverCallbacks() => answers.Deliver();
}
