using BenchmarkDotNet.Attributes;
using Ovanti.Platform;
using Ovanti.Tools;

namespace Ovanti.Benchmarks.Core;

/// <summary>
/// The logic cost of one frame while a menu stands open and the player does nothing: the saved street
/// with every tab unlocked, no bar running, one tab's menu open after its slide. Such a frame should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private const int FramesPerOperation = 600;
    private const int FramesToSettle = 1500;

    private BenchStreet street = null!;
    private GameHost host = null!;

    /// <summary>The open menu: 0 player, 1 upgrades, 2 boosters, 3 ledger.</summary>
    [Params(0, 1, 2, 3)]
    public int Tab { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.FromFixture("unlocked", new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)));
        host = street.host;
        host.Step(FramesToSettle);
        host.Game.uiTabTogglesArray[Tab].IsOn = true;
        host.Step(FramesPerOperation);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame() => host.Step(FramesPerOperation);
}
