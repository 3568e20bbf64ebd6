namespace Ovanti.Platform.Services;

/// <summary>What the game answers to a paid product.</summary>
public enum PurchaseProcessing
{
    /// <summary>Awarded: the store finishes the transaction.</summary>
    Complete,

    /// <summary>Not yet awarded: the store keeps the transaction and delivers it again at the next start.</summary>
    Pending,
}
