namespace Ovanti.Progression.Boosters;

/// <summary>
/// The boosters on sale, made from two formulas so that a tuning pass changes a few constants:
/// <list type="bullet">
/// <item>time jumps of <see cref="TimeJumpDays"/> days cost <see cref="TimeJumpGemsPerDay"/> × days^<see cref="TimeJumpBulkExponent"/>
/// gems, rounded to 5: a longer jump is cheaper per day (30, 75, 155 and 540 gems);</item>
/// <item>multipliers of factor m (<see cref="MultiplierFactors"/>) cost <see cref="MultiplierGemsPerDoubling"/> × log2(m)^<see cref="MultiplierBulkExponent"/>
/// gems, rounded to 5: the price grows a little faster than the doublings a factor holds (65, 130, 230 and 395 gems).</item>
/// </list>
/// The cheapest multiplier and the shortest jump together cost less than the 100 gems the booster
/// chapter of the tutorial gives, so a new player can try both kinds. The factors 2, 5 and 10 let the
/// gem multiplier land on exactly 1000 (10 × 10 × 10, or 2 × 5 × 100), where its tier steps up.
/// </summary>
public static class BoosterBalance
{
    public const int TimeJumpType = 0;
    public const int MultiplierType = 1;

    public static readonly int[] TimeJumpDays = [1, 3, 7, 30];
    public const double TimeJumpGemsPerDay = 30;
    public const double TimeJumpBulkExponent = 0.85;

    public static readonly int[] MultiplierFactors = [2, 3, 5, 10];
    public const double MultiplierGemsPerDoubling = 65;
    public const double MultiplierBulkExponent = 1.5;

    public const int PriceStep = 5;

    /// <summary>Every booster in the menu's order: the time jumps first, then the multipliers.</summary>
    public static readonly BoosterEntry[] All =
    [
        .. TimeJumpDays.Select(d => new BoosterEntry(TimeJumpType, d, TimeJumpPrice(d))),
        .. MultiplierFactors.Select(m => new BoosterEntry(MultiplierType, m, MultiplierPrice(m))),
    ];

    public static int TimeJumpPrice(int days) => RoundToStep(TimeJumpGemsPerDay * Math.Pow(days, TimeJumpBulkExponent));

    public static int MultiplierPrice(int factor) => RoundToStep(MultiplierGemsPerDoubling * Math.Pow(Math.Log2(factor), MultiplierBulkExponent));

    private static int RoundToStep(double gems) => (int)Math.Round(gems / PriceStep, MidpointRounding.AwayFromZero) * PriceStep;
}
