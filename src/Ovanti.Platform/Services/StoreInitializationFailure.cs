namespace Ovanti.Platform.Services;

/// <summary>Why the purchase store could not be connected.</summary>
public enum StoreInitializationFailure
{
    /// <summary>The store is not reachable (no network, no store on the device).</summary>
    PurchasingUnavailable,

    /// <summary>None of the game's products is known to the store.</summary>
    NoProductsAvailable,

    /// <summary>The store does not know this app.</summary>
    AppNotKnown,
}
