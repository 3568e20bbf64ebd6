namespace Ovanti.Platform.Services;

/// <summary>A paid product as the store delivers it: the product and the store's identifier of the transaction.</summary>
public sealed record StorePurchase(string ProductId, string TransactionId);
