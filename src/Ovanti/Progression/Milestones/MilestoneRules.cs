using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Milestones;

/// <summary>
/// What a milestone does. A PROFIT milestone multiplies a store's payout by a whole factor; a SPEED
/// milestone divides its fill time by one, and a bar already running keeps the time it has run:
/// it goes on from the same elapsed seconds on the shorter bar (paying at once on its next step
/// when those seconds already fill it).
/// </summary>
public static class MilestoneRules
{
    /// <summary>The type of a PROFIT milestone; every other type is SPEED.</summary>
    public const int ProfitType = 0;

    /// <summary>The string table row of the word "PROFIT".</summary>
    public const int ProfitWordRow = 162;

    /// <summary>The string table row of the word "SPEED".</summary>
    public const int SpeedWordRow = 163;

    /// <summary>The payout multiplied by the factor, brought back to normal form.</summary>
    public static void MultiplyProfit(ref float award, ref int awardTier, int rate)
    {
        award *= rate;
        TieredAmounts.Normalise(ref award, ref awardTier, TieredAmounts.EntryLowestTier);
    }

    /// <summary>
    /// A running bar on the shortened fill time: the elapsed seconds carry over, the time left is what
    /// remains of the new fill time (below zero when the bar is already past full), the countdown
    /// rounds it to whole seconds with halves to the even neighbour, and the fill fraction is the
    /// elapsed share of the new fill time.
    /// </summary>
    public static RunningBar CarryOver(float oldFillTime, float newFillTime, float timeLeft)
    {
        float elapsed = oldFillTime - timeLeft;
        float left = newFillTime - elapsed;
        return new RunningBar(left, MathF.Round(left, MidpointRounding.ToEven), elapsed / newFillTime);
    }

    /// <summary>
    /// The effect's text: "PROFIT x3" in English; in Persian the factor in Persian digits, "x " and
    /// the word.
    /// </summary>
    public static string InfoText(int type, int rate, IReadOnlyList<string> table, bool persian)
    {
        string word = table[type == ProfitType ? ProfitWordRow : SpeedWordRow];
        string r = rate.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return persian ? AmountText.PersianDigits(r, false) + "x " + word : string.Format("{0} x{1}", word, r);
    }
}

/// <summary>A running bar after a SPEED milestone: seconds left, the countdown's whole seconds, and the fill fraction.</summary>
public readonly record struct RunningBar(float TimeLeft, float RoundedTime, float FillAmount);
