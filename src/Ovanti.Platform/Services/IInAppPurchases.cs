namespace Ovanti.Platform.Services;

/// <summary>
/// The in-app purchase store for consumable products. Its answers go to the listener given at
/// <see cref="Initialize"/>, after a later frame of the game's loop, handed over by
/// <see cref="DeliverCallbacks"/>; never inline and never from another thread.
/// </summary>
public interface IInAppPurchases
{
    /// <summary>
    /// Connects to the store with the game's consumable products. The store answers initialised or
    /// initialise-failed; a store connected already only takes the new listener.
    /// </summary>
    void Initialize(IReadOnlyList<string> consumableProductIds, IInAppPurchaseListener listener);

    /// <summary>True once the store has answered initialised.</summary>
    bool IsInitialized { get; }

    /// <summary>A product of the connected store's catalogue, or null when the store has no such product.</summary>
    StoreProduct? FindProduct(string productId);

    /// <summary>
    /// Starts the purchase of a product. The store answers process-purchase with the product's
    /// identifier, or purchase-failed with the reason. A purchase asked while another runs fails.
    /// </summary>
    void InitiatePurchase(string productId);

    /// <summary>Hands the answers that are due to the listener; the host calls it after every frame.</summary>
    void DeliverCallbacks();
}
