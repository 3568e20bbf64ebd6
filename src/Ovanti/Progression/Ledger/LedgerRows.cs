using System.Globalization;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// How a raise moves a ledger row on. A row passes through segments: segment k runs from the previous
/// threshold to threshold k, its bar fills by rate k per raise and empties at the threshold, where a
/// milestone is earned. Every milestone fills one of five circles; the sixth empties them, and the
/// 1st, 3rd, 6th and 8th emptying raise the colour level. Reaching the final threshold earns a last
/// milestone (with the entries of the one before it), fills the bar for good and puts the circles away.
/// </summary>
public static class LedgerRows
{
    public const int CircleCount = 5;

    /// <summary>The emptyings of the five circles that raise the colour level.</summary>
    public static bool RaisesColour(int clears) => clears is 1 or 3 or 6 or 8;

    /// <summary>
    /// Applies the progress of one raise. <paramref name="raisesCounted"/> is the row's raise count
    /// including this raise.
    /// </summary>
    public static RaiseOutcome Advance(ref LedgerProgress p, int[] reciprocals, float[] rates, int raisesCounted)
    {
        int last = reciprocals[^1];
        if (raisesCounted >= last)
        {
            p.fill = 1;
            return raisesCounted == last
                ? new RaiseOutcome(RaiseEffects.Milestone | RaiseEffects.FinalMilestone, p.increment - 1, -1)
                : default;
        }
        p.fill += rates[p.increment];
        if (raisesCounted < reciprocals[p.increment])
            return default;
        p.fill = 0;
        p.increment++;
        var effects = RaiseEffects.Milestone;
        int filled = -1;
        if (p.circle == CircleCount)
        {
            p.circle = 0;
            p.clears++;
            effects |= RaiseEffects.CirclesEmptied;
            if (RaisesColour(p.clears))
            {
                p.colour++;
                effects |= RaiseEffects.ColourRaised;
            }
        }
        else
        {
            filled = p.circle;
            p.circle++;
            effects |= RaiseEffects.CircleFilled;
        }
        return new RaiseOutcome(effects, p.increment - 1, filled);
    }

    /// <summary>
    /// The progress count with thousands separators: "bought/next threshold" before the final
    /// milestone, the bare count after it. The caller turns the digits into the language's own. Read
    /// from the right it is drawn "next threshold\bought", so the count still comes first.
    /// </summary>
    public static string IncrementText(int purchased, int[] reciprocals, int increment, bool rightToLeft = false)
    {
        string count = purchased.ToString("N0", CultureInfo.InvariantCulture);
        if (purchased >= reciprocals[^1])
            return count;
        string next = reciprocals[increment].ToString("N0", CultureInfo.InvariantCulture);
        return rightToLeft ? next + "\\" + count : count + "/" + next;
    }
}
