/*
 * Checks the plain arithmetic of a ledger row without opening a game. LedgerRows.Advance is called
 * once per raise with a running count; it changes the LedgerProgress passed by ref and returns the
 * effects of that raise, so calls must follow in order on the same progress. The text of the count
 * is checked apart from it.
 */
using Ovanti.Progression.Ledger;

namespace Ovanti.Tests.Progression.Ledger;

public sealed class LedgerRowsTests
{
    [Fact]
    public void The_bar_fills_by_its_segments_rate_empties_at_each_threshold_and_stays_full_after_the_last()
    {
        int[] r = [4, 10];
        // One rate per segment: four raises to the first threshold fill a quarter each, the six
        // from 4 to 10 a sixth each.
        float[] rates = [0.25f, 1f / 6];
        var p = new LedgerProgress();
        var fills = new List<float>();
        var milestones = new List<(int raise, int entry, bool final)>();
        for (int b = 1; b <= 12; b++)
        {
            var o = LedgerRows.Advance(ref p, r, rates, b);
            fills.Add(p.fill);
            if (o.Has(RaiseEffects.Milestone))
                milestones.Add((b, o.Milestone, o.Has(RaiseEffects.FinalMilestone)));
        }
        Assert.Equal([0.25f, 0.5f, 0.75f, 0f, 1f / 6, 2f / 6, 3f / 6, 4f / 6, 5f / 6, 1f, 1f, 1f], fills, new FloatTolerance(1e-6f));
        Assert.Equal([(4, 0, false), (10, 0, true)], milestones);
        // The index stays on the last threshold and does not run past the array, even after two
        // further raises.
        Assert.Equal(1, p.increment);
    }

    [Fact]
    public void Five_circles_fill_the_sixth_milestone_empties_them_and_the_1st_3rd_6th_and_8th_emptying_raise_the_colour()
    {
        // A threshold at each raise makes every call a milestone. The loop stops at 59 so that the
        // final one, at 60, stays out of the case.
        int[] r = Enumerable.Range(1, 60).ToArray();
        var rates = r.Select(_ => 1f).ToArray();
        var p = new LedgerProgress();
        var colourRaisedAt = new List<int>();
        var filled = new List<int>();
        for (int b = 1; b <= 59; b++)
        {
            var o = LedgerRows.Advance(ref p, r, rates, b);
            Assert.True(o.Has(RaiseEffects.Milestone));
            Assert.Equal(b - 1, o.Milestone);
            Assert.Equal(b % 6 == 0, o.Has(RaiseEffects.CirclesEmptied));
            if (o.Has(RaiseEffects.ColourRaised))
                colourRaisedAt.Add(b);
            if (b <= 7)
                filled.Add(o.Circle);
        }
        // The 1st, 3rd, 6th and 8th emptying, at six raises each.
        Assert.Equal([6, 18, 36, 48], colourRaisedAt);
        Assert.Equal([0, 1, 2, 3, 4, -1, 0], filled);
        // 59 is nine rounds of six and five more.
        Assert.Equal((5, 9, 4), (p.circle, p.clears, p.colour));
    }

    [Theory]
    [InlineData(7, 0, false, "7/10")]
    [InlineData(1234, 1, false, "1,234/2,000")]
    [InlineData(2000, 1, false, "2,000")]
    [InlineData(12500, 1, false, "12,500")]
    [InlineData(3, 0, true, "10\\3")]
    [InlineData(1234, 1, true, "2,000\\1,234")]
    [InlineData(2000, 1, true, "2,000")]
    public void The_progress_count_shows_the_next_threshold_until_the_final_one(int purchased, int increment, bool rightToLeft, string text)
    {
        // The increment picks the threshold shown. A count that has reached the last one stands
        // alone.
        Assert.Equal(text, LedgerRows.IncrementText(purchased, [10, 2000], increment, rightToLeft));
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within a tolerance count as equal, and equal values must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
