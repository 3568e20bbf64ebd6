using BenchmarkDotNet.Attributes;
using Ovanti.Platform;

namespace Ovanti.Benchmarks.Core;

/// <summary>
/// What the autosave costs a frame: a frame of a busy street (all eleven stores managed) that writes
/// the save through the safe writer, against the same frame without the save.
/// </summary>
[MemoryDiagnoser]
public class SaveFrameBenchmark
{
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
        host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDirectory, recursive: true);

    [Benchmark(Baseline = true)]
    public void FrameWithoutSave()
    {
        host.Game.secondsOfPlaySinceSave = 0;
        host.Step(1);
    }

    [Benchmark]
    public void FrameWithSave()
    {
        host.Game.secondsOfPlaySinceSave = 60;
        host.Step(1);
    }
}
