using Ovanti.Core;
using Ovanti.Progression.Ledger;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The ledger rows, once the ledger tab is the player's: each shown store's next raise and the raises
/// up to its next milestone, priced as the row prices them (each raise 7 % dearer) and judged with the
/// milestone's effect. Bought in the open ledger at the rate that shows that count.
/// </summary>
public sealed class LedgerOffers : IOfferSource
{
    public void AddOffers(PlayerBot bot, StreetView view, List<Purchase> offers)
    {
        var game = bot.Host.Game;
        var s = bot.Host.State;
        if (!s.uiTabHasBeenUnlocked[Game.LedgerTab])
            return;
        var rows = game.ledgerUpgradeButtonArray;
        double income = view.Income(bot.Tapping);
        for (int n = 0; n < rows.Length; n++)
        {
            if (!game.StoreIsShown(n))
                continue;
            var row = rows[n];
            int bought = s.numOfUpgradesPurchased[n];
            int[] thresholds = row.upgradeIncrementReciprocals;
            int next = s.currentUpgradeIncrement[n] < thresholds.Length ? thresholds[s.currentUpgradeIncrement[n]] - bought : 0;
            double single = Amounts.Of(s.ledgerUpgradeCosts[n], s.ledgerUpgradeCostTiers[n]);
            foreach (var (rate, count) in new[] { (LedgerPrices.RateOne, 1), (LedgerPrices.RateNext, next) })
            {
                if (count < 1 || (rate == LedgerPrices.RateNext && count == 1))
                    continue;
                var after = view.Copy();
                after.Awards[n] += count * Amounts.Of(s.baseAwardAmounts[n], s.baseAwardAmountTiers[n]);
                if (count >= next && next > 0)
                    ApplyMilestone(after, row, s.currentUpgradeIncrement[n]);
                double gain = after.Income(bot.Tapping) - income;
                if (gain <= 0)
                    continue;
                double cost = single * (Math.Pow(LedgerPrices.CostGrowthDouble, count) - 1) / (LedgerPrices.CostGrowthDouble - 1);
                int chosenRate = rate;
                offers.Add(new Purchase("raise", n, cost, gain, PurchasePlace.InTab(Game.LedgerTab), () => bot.BuyRaises(row, chosenRate)));
            }
        }
    }

    /// <summary>The milestone at threshold index k: its profit or speed on its store (the final one repeats the one before).</summary>
    private static void ApplyMilestone(StreetView view, QorButtonLedger row, int k)
    {
        if (row.milestoneUpgradeTypeArray.Length == 0)
            return;
        k = Math.Min(k, row.milestoneUpgradeTypeArray.Length - 1);
        int store = row.storeThatMilestoneUpgradeAffects[k];
        double factor = row.milestoneUpgradeRateArray[k];
        if (row.milestoneUpgradeTypeArray[k] == LedgerBalance.ProfitType)
            view.Awards[store] *= factor;
        else
            view.Fills[store] /= factor;
    }
}
