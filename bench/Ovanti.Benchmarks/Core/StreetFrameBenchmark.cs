using BenchmarkDotNet.Attributes;
using Ovanti.Platform;

namespace Ovanti.Benchmarks.Core;

/// <summary>
/// The logic cost of one frame of a busy street: all eleven stores owned and managed, every bar
/// running and paying in turn. Frames where a store pays rewrite the cash counter, so a frame's
/// allocation is that label's text spread over the frames.
/// </summary>
[MemoryDiagnoser]
public class StreetFrameBenchmark
{
    private const int FramesPerOperation = 600;

    private GameHost host = null!;
    private string dataDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "ovanti-bench-" + Guid.NewGuid().ToString("N"));
        host = new GameHost(new GameHostOptions(new ManualClock(new DateTime(2026, 1, 1)), 1, dataDirectory));
        host.Step(1);
        var state = host.DataCenter;
        for (int s = 0; s < state.buildingHasBeenPurchased.Length; s++)
        {
            state.buildingHasBeenPurchased[s] = true;
            state.hasAutoCollect[s] = true;
        }
        host.Game.SetupGameWorldFromLoad();
        host.Step(FramesPerOperation);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDirectory, recursive: true);

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame() => host.Step(FramesPerOperation);
}
