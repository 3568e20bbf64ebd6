using Ovanti.Core.Amounts;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// The award-amount rule. While the multiplier level is m every store's payout and base payout
/// already carries the factor m, so a change of level divides all eleven stores by the old level and
/// multiplies them by the new one. The payouts are 32-bit floats; each step is worked out in double
/// precision and rounded once, so a payout taken up and down the levels comes back within a float's
/// rounding and then stays put: repeating the cycle, however often, adds no drift.
/// </summary>
public static class AwardScaling
{
    /// <summary>Multiplies an amount in place by the level, in normal form afterwards.</summary>
    public static void Multiply(ref float value, ref int tier, int level)
    {
        if (level > 1 && float.IsFinite(value))
            Round(value * (double)level, ref value, ref tier);
    }

    /// <summary>Divides an amount in place by the level, in normal form afterwards.</summary>
    public static void Divide(ref float value, ref int tier, int level)
    {
        if (level > 1 && float.IsFinite(value))
            Round(value / (double)level, ref value, ref tier);
    }

    /// <summary>Divides every store's payout and base payout by the old level and multiplies them by the new one.</summary>
    public static void ChangeLevel(float[] awards, int[] awardTiers, float[] baseAwards, int[] baseAwardTiers, int oldLevel, int newLevel)
    {
        for (int i = 0; i < awards.Length; i++)
        {
            Divide(ref awards[i], ref awardTiers[i], oldLevel);
            Divide(ref baseAwards[i], ref baseAwardTiers[i], oldLevel);
            Multiply(ref awards[i], ref awardTiers[i], newLevel);
            Multiply(ref baseAwards[i], ref baseAwardTiers[i], newLevel);
        }
    }

    /// <summary>Normalises the exact result, then rounds it to a float (which may round up to 1000: one tier more).</summary>
    private static void Round(double exact, ref float value, ref int tier)
    {
        TieredAmounts.Normalise(ref exact, ref tier, TieredAmounts.EntryLowestTier);
        value = (float)exact;
        TieredAmounts.Normalise(ref value, ref tier, TieredAmounts.EntryLowestTier);
    }
}
