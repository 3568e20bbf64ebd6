using Ovanti.Core;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// The ledger rows' thresholds, bar rates and milestones, made from a few formulas so that a tuning
/// pass changes constants, not 594 entries:
/// <list type="bullet">
/// <item>thresholds: every row has <see cref="MilestonesPerRow"/> of them; the first falls at
/// <see cref="FirstThreshold"/> raises, and threshold k ≥ 1 is <see cref="FirstStep"/> +
/// <see cref="StepGrowth"/> × k raises (rounded) after the one before (10, 32, 55, 80, ..., 3319): with every
/// raise 7 % dearer than the one before, an early milestone costs about four times the last, so a new
/// store's doublings come every few minutes, and a late one over a thousand times; the last of the 594
/// costs about 10^97.5 times a row's first raise. The step's growth sets how far a street climbs before
/// it levels off: with 1 a street outgrew every home within a day, with 2 the homes stopped paying after
/// a few days, and 1.57 (with the status cards' 3.3) puts the end of the game in the fourth week of
/// daily play, where 1.6 left it beyond the sixth and 1.55 brought it in the third; the last
/// threshold is the row's final milestone;</item>
/// <item>bar rates: segment k fills the bar by 1 ÷ (its number of raises) per raise, so it runs from
/// 0 towards 1 and empties at its threshold;</item>
/// <item>milestones (entry k, earned at threshold k): the first <see cref="SpeedMilestonesPerRow"/>
/// entries k ≡ <see cref="FirstSpeedMilestone"/> (mod <see cref="MilestonesPerCircleRound"/>) halve the
/// row's own fill time (SPEED ×<see cref="SpeedFactor"/>); the entry that empties the five circles
/// (k ≡ 5) multiplies another store's payout by <see cref="CircleRoundProfitFactor"/>, a store one
/// further along the street each round; every other entry doubles the row's own payout
/// (PROFIT ×<see cref="ProfitFactor"/>).</item>
/// </list>
/// The final milestone repeats the entries of the one before it, so the milestone arrays hold one
/// entry fewer than the thresholds. Eleven rows of 54 make the <see cref="TotalMilestones"/> that end the game.
/// </summary>
public static class LedgerBalance
{
    public const int StoreCount = StoreBalance.StoreCount;

    /// <summary>The milestone count that ends the game.</summary>
    public const int TotalMilestones = 594;

    public const int MilestonesPerRow = TotalMilestones / StoreCount;

    public const int FirstThreshold = 10;
    public const int FirstStep = 20;
    public const double StepGrowth = 1.57;

    /// <summary>Milestones per round of the five circles: five fill them, the sixth empties them.</summary>
    public const int MilestonesPerCircleRound = 6;

    public const int ProfitType = 0;
    public const int SpeedType = 1;

    public const int ProfitFactor = 2;
    public const int SpeedFactor = 2;
    public const int CircleRoundProfitFactor = 3;

    public const int FirstSpeedMilestone = 1;
    public const int SpeedMilestonesPerRow = 4;

    /// <summary>Cumulative raise counts at which the row's milestones fall, ascending.</summary>
    public static int[] Thresholds(int store)
    {
        var r = new int[MilestonesPerRow];
        r[0] = FirstThreshold;
        for (int k = 1; k < r.Length; k++)
            r[k] = r[k - 1] + FirstStep + (int)Math.Round(StepGrowth * k, MidpointRounding.AwayFromZero);
        return r;
    }

    /// <summary>Bar fill per raise in each segment: one over the segment's number of raises.</summary>
    public static float[] Rates(int[] thresholds)
    {
        var rates = new float[thresholds.Length];
        for (int k = 0; k < thresholds.Length; k++)
            rates[k] = 1f / (thresholds[k] - (k == 0 ? 0 : thresholds[k - 1]));
        return rates;
    }

    public static int MilestoneCount(int[] thresholds) => thresholds.Length - 1;

    private static bool IsSpeed(int k) =>
        k % MilestonesPerCircleRound == FirstSpeedMilestone && k / MilestonesPerCircleRound < SpeedMilestonesPerRow;

    private static bool EmptiesCircles(int k) => k % MilestonesPerCircleRound == MilestonesPerCircleRound - 1;

    /// <summary>Per milestone entry: 0 for PROFIT, 1 for SPEED.</summary>
    public static int[] MilestoneTypes()
    {
        var types = new int[MilestonesPerRow - 1];
        for (int k = 0; k < types.Length; k++)
            types[k] = IsSpeed(k) ? SpeedType : ProfitType;
        return types;
    }

    /// <summary>Per milestone entry: the whole factor of its effect.</summary>
    public static int[] MilestoneRates()
    {
        var rates = new int[MilestonesPerRow - 1];
        for (int k = 0; k < rates.Length; k++)
            rates[k] = IsSpeed(k) ? SpeedFactor : EmptiesCircles(k) ? CircleRoundProfitFactor : ProfitFactor;
        return rates;
    }

    /// <summary>Per milestone entry: the store it acts on.</summary>
    public static int[] MilestoneStores(int store)
    {
        var stores = new int[MilestonesPerRow - 1];
        for (int k = 0; k < stores.Length; k++)
            stores[k] = EmptiesCircles(k) ? (store + 1 + k / MilestonesPerCircleRound) % StoreCount : store;
        return stores;
    }
}
