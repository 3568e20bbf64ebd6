using BenchmarkDotNet.Attributes;
using Ovanti.Bonuses.Rewards;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Tools;

namespace Ovanti.Benchmarks.Progression;

/// <summary>
/// The logic cost of a frame with the ledger open and money bursts flying: the saved street with its
/// ledger rows part-way, four bursts thrown before each measured stretch of frames (their throw is
/// the press's cost, not the frames'), falling, spinning, shrinking and fading. In this steady state
/// a frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class LedgerFrameBenchmark
{
    private const int FramesPerOperation = 90;
    private const int Bursts = 4;

    private BenchStreet street = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.FromFixture("ledger", new ManualClock(new DateTime(2026, 1, 1)));
        host = street.host;
        host.Step(600);
        host.Game.uiTabTogglesArray[Game.LedgerTab].IsOn = true;
        host.Step(60);
    }

    [IterationSetup]
    public void ThrowBursts()
    {
        var game = host.Game;
        for (int i = 0; i < Bursts; i++)
        {
            var burst = game.moneyBurstEffectPool!.GetPooledObject();
            burst.SetActive(true);
            burst.GetComponent<MoneyBurstEffectManager>()!.BeginMoneyPop(game.ledgerUpgradeButtonArray[i].myImageComponent!.RectTransform);
        }
        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    [InvocationCount(1)]
    public void FrameWithBurstsFlying() => host.Step(FramesPerOperation);
}
