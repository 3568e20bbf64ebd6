namespace Ovanti.Platform.Services;

/// <summary>Receives the purchase store's answers, always on the game's frame loop.</summary>
public interface IInAppPurchaseListener
{
    /// <summary>The store could not be reached; no purchase can start.</summary>
    void OnInitializeFailed(StoreInitializationFailure reason);

    /// <summary>
    /// A product was paid for. The game awards it and answers <see cref="PurchaseProcessing.Complete"/>,
    /// which finishes the transaction; a transaction left pending is delivered again at the next start.
    /// A store may deliver one transaction more than once: its identifier tells a repeat from a new purchase.
    /// </summary>
    PurchaseProcessing ProcessPurchase(StorePurchase purchase);

    /// <summary>A purchase did not go through, with the reason; nothing was paid.</summary>
    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);

    /// <summary>The store is connected and its catalogue can be read.</summary>
    void OnInitialized();
}
