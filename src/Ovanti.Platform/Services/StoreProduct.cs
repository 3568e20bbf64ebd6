namespace Ovanti.Platform.Services;

/// <summary>A product of the store's catalogue: whether it can be bought now and its price in the player's currency.</summary>
public sealed record StoreProduct(string Id, bool AvailableToPurchase, decimal LocalizedPrice);
