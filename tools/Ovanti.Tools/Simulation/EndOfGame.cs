using Ovanti.Core;
using Ovanti.Progression.Ledger;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// When the game would end, worked out from its own prices instead of a straight line: what is left
/// to buy to reach every row's final milestone (each raise 7 % dearer, the price no longer growing past
/// its cap) and the stores not yet owned, against the income as the run measured it, growing on at the
/// pace of the run's last quarter (in decades per hour). Cash earned at a rate I·10^(g·t) adds up to
/// I·(10^(g·t) − 1) ÷ (g·ln 10), so the time to earn C is log10(1 + C·g·ln 10 ÷ I) ÷ g.
/// </summary>
public static class EndOfGame
{
    /// <summary>What is left at the end of a run: milestones, and the cash they and the unbought stores cost, as a power of ten.</summary>
    public sealed record Remaining(int Milestones, double Log10Cost);

    public static Remaining RemainingOf(Game game, DataCenter s)
    {
        double log = double.NegativeInfinity;
        for (int n = 0; n < game.ledgerUpgradeButtonArray.Length; n++)
        {
            var thresholds = game.ledgerUpgradeButtonArray[n].upgradeIncrementReciprocals;
            int left = thresholds[^1] - s.numOfUpgradesPurchased[n];
            double single = Math.Log10(s.ledgerUpgradeCosts[n]) + 3 * s.ledgerUpgradeCostTiers[n];
            if (left > 0)
                log = AddLog(log, Log10RaisesCost(single, left));
            if (!s.buildingHasBeenPurchased[n] && s.buildingCosts[n] > 0)
                log = AddLog(log, Math.Log10(s.buildingCosts[n]) + 3 * s.buildingCostTiers[n]);
        }
        return new Remaining(LedgerBalance.TotalMilestones - s.totalMilestones, log);
    }

    /// <summary>log10 of the price of <paramref name="count"/> raises from a single price of 10^log10Single, capped as the ledger caps it.</summary>
    public static double Log10RaisesCost(double log10Single, int count)
    {
        double growth = Math.Log10(LedgerPrices.CostGrowthDouble);
        double cap = Math.Log10(LedgerPrices.CappedPrice) + 3 * LedgerPrices.LastGrowingTier;
        int growing = log10Single >= cap ? 0 : Math.Min(count, (int)Math.Ceiling((cap - log10Single) / growth));
        double sum = growing == 0 ? double.NegativeInfinity
            : log10Single + growing * growth + Math.Log10((1 - Math.Pow(LedgerPrices.CostGrowthDouble, -growing)) / (LedgerPrices.CostGrowthDouble - 1));
        return count > growing ? AddLog(sum, cap + Math.Log10(count - growing)) : sum;
    }

    /// <summary>Hours to earn 10^log10Cost at an income of <paramref name="income"/> per second growing <paramref name="decadesPerHour"/>.</summary>
    public static double HoursToEarn(double log10Cost, double income, double decadesPerHour)
    {
        if (income <= 0)
            return double.PositiveInfinity;
        double log10Hours = log10Cost - Math.Log10(income * 3600);
        if (decadesPerHour <= 0)
            return Math.Pow(10, log10Hours);
        double x = log10Hours + Math.Log10(decadesPerHour * Math.Log(10));
        double log1p = x > 15 ? x : Math.Log10(1 + Math.Pow(10, x));
        return log1p / decadesPerHour;
    }

    private static double AddLog(double a, double b)
    {
        if (double.IsNegativeInfinity(a))
            return b;
        if (double.IsNegativeInfinity(b))
            return a;
        double hi = Math.Max(a, b), lo = Math.Min(a, b);
        return hi + Math.Log10(1 + Math.Pow(10, lo - hi));
    }
}
