namespace Ovanti.Progression.Ledger;

/// <summary>What one press of a ledger row buys: how many raises, and their price as a tiered amount.</summary>
public readonly record struct LedgerPrice(int Count, float Price, int PriceTier);
