namespace Ovanti.Progression.StatusCards;

/// <summary>
/// The three kinds of status card. A ledger-upgrades card gives its store (or every store) as many
/// raises as its factor says, free of cash: each raise grows the payout and the next raise's price
/// and moves the ledger row on, milestones included, exactly as a bought raise does; for a store
/// not yet built the raises wait in its row until it is built. A price cut divides the store's
/// purchase price and raise price by a thousand. A profit card multiplies the store's payout.
/// </summary>
public static class StatusCardEffects
{
    public const int LedgerUpgrades = 0;
    public const int PriceCut = 1;
    public const int Profit = 2;

    /// <summary>The store number that means every store.</summary>
    public const int AllStores = 11;

    /// <summary>A price cut leaves a thousandth of the price.</summary>
    public const float PriceCutFactor = 0.001f;

    /// <summary>The stores a card reaches, first to last.</summary>
    public static (int first, int last) StoresOf(int store, int storeCount) =>
        store == AllStores ? (0, storeCount - 1) : (store, store);
}
