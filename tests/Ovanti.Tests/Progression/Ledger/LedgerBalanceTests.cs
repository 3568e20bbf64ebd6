/*
 * Checks that the ledger's balance tables agree with each other for each store: rising thresholds,
 * a fill rate per segment, and milestone lists long enough to cover them. A last test fixes the
 * total number of thresholds across the stores.
 */
using Ovanti.Progression.Ledger;


namespace Ovanti.Tests.Progression.Ledger;

public sealed class LedgerBalanceTests
{
    public static TheoryData<int> Stores => new(Enumerable.Range(0, LedgerBalance.StoreCount));

    [Theory]
    [MemberData(nameof(Stores))]
    public void Each_rows_thresholds_rates_and_milestones_fit_together(int store)
    {
        var r = LedgerBalance.Thresholds(store);
        var rates = LedgerBalance.Rates(r);
        Assert.True(r.Length >= 2);
        Assert.True(r[0] > 0);
        for (int k = 1; k < r.Length; k++)
            Assert.True(r[k] > r[k - 1], $"threshold {k} does not rise");
        Assert.Equal(r.Length, rates.Length);
        for (int k = 0; k < r.Length; k++)
        {
            // Thresholds are running totals, so a segment's raises are the difference: thresholds
            // 10 and 25 would give 15.
            int raises = r[k] - (k == 0 ? 0 : r[k - 1]);
            // At a rate of 1/15, 14 raises must leave the bar short and the 15th fill it.
            Assert.True((raises - 1) * rates[k] < 1, $"segment {k} fills before its threshold");
            Assert.Equal(1, raises * rates[k], 4);
        }
        int[][] milestoneArrays = [LedgerBalance.MilestoneTypes(), LedgerBalance.MilestoneRates(), LedgerBalance.MilestoneStores(store)];
        foreach (var a in milestoneArrays)
            Assert.True(a.Length >= r.Length - 1);
        Assert.All(milestoneArrays[0], t => Assert.InRange(t, 0, 1));
        Assert.All(milestoneArrays[1], f => Assert.True(f >= 1));
        Assert.All(milestoneArrays[2], s => Assert.InRange(s, 0, LedgerBalance.StoreCount - 1));
    }

    [Fact]
    public void The_rows_milestones_add_up_to_the_end_of_the_game()
    {
        int total = Enumerable.Range(0, LedgerBalance.StoreCount).Sum(s => LedgerBalance.Thresholds(s).Length);
        Assert.Equal(594, total);
    }
}
