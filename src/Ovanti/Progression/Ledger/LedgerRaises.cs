using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// The money side of one raise: the next raise costs 7% more (single precision) until the cost has
/// passed tier 102, where it stops growing and is held at 137.777 at most; and the store's payout
/// grows by its base payout.
/// </summary>
public static class LedgerRaises
{
    public static void GrowCost(ref float cost, ref int costTier)
    {
        if (costTier <= LedgerPrices.LastGrowingTier)
        {
            cost *= LedgerPrices.CostGrowth;
            TieredAmounts.Normalise(ref cost, ref costTier, TieredAmounts.EntryLowestTier);
        }
        else if (cost >= LedgerPrices.CappedPrice)
            cost = LedgerPrices.CappedPrice;
    }

    /// <summary>The base payout added in the payout's tier; one so far above it that the sum overflows replaces it.</summary>
    public static void GrowPayout(ref float award, ref int awardTier, float baseAward, int baseAwardTier)
    {
        TieredAmounts.AddInto(ref award, ref awardTier, baseAward, baseAwardTier);
        TieredAmounts.Normalise(ref award, ref awardTier, TieredAmounts.EntryLowestTier);
    }
}
