using BenchmarkDotNet.Attributes;
using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Progression.Ledger;
using Ovanti.Scene;

namespace Ovanti.Benchmarks.Progression;

/// <summary>
/// The MAX and NEXT prices of all eleven ledger rows, as the ledger reprices them after every change
/// of cash, with the cash a hundred tiers above every row's first raise: the MAX search climbs
/// tier by tier until the row's final milestone stops it.
/// </summary>
[MemoryDiagnoser]
public class LedgerPriceBenchmark
{
    private const float Cash = 5;
    private const int CashTier = 100;

    private readonly int[][] thresholds = new int[LedgerBalance.StoreCount][];
    private readonly float[] costs = new float[LedgerBalance.StoreCount];
    private readonly int[] costTiers = new int[LedgerBalance.StoreCount];

    [GlobalSetup]
    public void Setup()
    {
        for (int s = 0; s < LedgerBalance.StoreCount; s++)
        {
            thresholds[s] = LedgerBalance.Thresholds(s);
            (costs[s], costTiers[s]) = TieredAmounts.FromAmount(StoreBalance.FirstRaiseCost(s));
        }
    }

    [Benchmark]
    public int MaxAndNextForElevenRows()
    {
        int raises = 0;
        for (int s = 0; s < LedgerBalance.StoreCount; s++)
        {
            var max = LedgerPrices.Settle(LedgerPrices.RateMax, LedgerPrices.Max(costs[s], costTiers[s], Cash, CashTier, 0, thresholds[s]), costs[s], costTiers[s]);
            var next = LedgerPrices.Settle(LedgerPrices.RateNext, LedgerPrices.Next(costs[s], costTiers[s], 0, thresholds[s], 0), costs[s], costTiers[s]);
            raises += max.Count + next.Count;
        }
        return raises;
    }
}
