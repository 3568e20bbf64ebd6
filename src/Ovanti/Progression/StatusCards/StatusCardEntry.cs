namespace Ovanti.Progression.StatusCards;

/// <summary>One status upgrade card: its store (11 = all stores), English name, price in status, factor and effect type.</summary>
public readonly record struct StatusCardEntry(int Store, string Name, float Price, int PriceTier, float Factor, int Type);
