using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Managers;

/// <summary>
/// What a bought manager card does to the stores' numbers. A card names one store 0..10 or all stores
/// (11); a store number outside that range, which only a damaged save can hold, touches nothing.
/// </summary>
public static class ManagerCardEffects
{
    public const int AutoCollect = 0;
    public const int PriceCut = 1;
    public const int Profit = 2;

    /// <summary>The store number that means every store.</summary>
    public const int AllStores = 11;

    /// <summary>A price cut leaves a thousandth of the price (the card says 99.999% off).</summary>
    public const float PriceCutFactor = 0.001f;

    /// <summary>
    /// The effect a stored type stands for: 0 and below hire, 2 raises profits, and 1 or any other
    /// value cuts the price. The card's text follows the same reading, so it always says what it does.
    /// </summary>
    public static int KindOf(int type) => type <= AutoCollect ? AutoCollect : type == Profit ? Profit : PriceCut;

    /// <summary>The stores a card acts on, first to last; empty (first &gt; last) for a number outside 0..11.</summary>
    public static (int first, int last) StoresOf(int store, int storeCount) => store switch
    {
        AllStores => (0, storeCount - 1),
        _ when store >= 0 && store < storeCount => (store, store),
        _ => (0, -1),
    };

    /// <summary>
    /// A card that can no longer do anything: a price cut whose every store is already owned (a
    /// store's price is paid only once). Such a card is not offered.
    /// </summary>
    public static bool CutsNothing(int type, int store, bool[] owned)
    {
        if (KindOf(type) != PriceCut)
            return false;
        var (first, last) = StoresOf(store, owned.Length);
        for (int i = first; i <= last; i++)
            if (!owned[i])
                return false;
        return first <= last;
    }

    /// <summary>Multiplies the payouts of the card's stores by the factor and normalises each.</summary>
    public static void MultiplyAwards(float[] awards, int[] awardTiers, int store, float factor)
    {
        var (first, last) = StoresOf(store, awards.Length);
        for (int i = first; i <= last; i++)
        {
            awards[i] *= factor;
            TieredAmounts.Normalise(ref awards[i], ref awardTiers[i], TieredAmounts.EntryLowestTier);
        }
    }

    /// <summary>
    /// Cuts the prices of the card's stores to a thousandth and normalises each, the free first store
    /// included: a price below 1 goes on into the tiers below zero and never becomes 0 or negative.
    /// </summary>
    public static void CutPrices(float[] costs, int[] costTiers, int store)
    {
        var (first, last) = StoresOf(store, costs.Length);
        for (int i = first; i <= last; i++)
        {
            costs[i] *= PriceCutFactor;
            TieredAmounts.Normalise(ref costs[i], ref costTiers[i], TieredAmounts.EntryLowestTier);
        }
    }
}
