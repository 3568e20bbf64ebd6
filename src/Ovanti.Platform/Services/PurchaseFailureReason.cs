namespace Ovanti.Platform.Services;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    /// <summary>The store cannot sell now (not connected, purchases switched off on the device).</summary>
    PurchasingUnavailable,

    /// <summary>Another purchase is still running.</summary>
    ExistingPurchasePending,

    /// <summary>The product cannot be bought.</summary>
    ProductUnavailable,

    /// <summary>The payment was refused.</summary>
    PaymentDeclined,

    /// <summary>The player closed the checkout.</summary>
    UserCancelled,

    /// <summary>Anything else.</summary>
    Unknown,
}
