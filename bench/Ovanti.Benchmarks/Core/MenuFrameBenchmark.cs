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

    private GameHost host = null!;
    private string dataDirectory = null!;

    /// <summary>The open menu: 0 player, 1 upgrades, 2 boosters, 3 ledger.</summary>
    [Params(0, 1, 2, 3)]
    public int Tab { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "ovanti-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        StreetFixtures.Write("unlocked", dataDirectory, clock);
        host = new GameHost(new GameHostOptions(clock, 1, dataDirectory));
        host.Step(FramesToSettle);
        host.Game.uiTabTogglesArray[Tab].IsOn = true;
        host.Step(FramesPerOperation);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDirectory, recursive: true);

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame() => host.Step(FramesPerOperation);
}
