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
    private BenchStreet street = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.Managed(new ManualClock(new DateTime(2026, 1, 1)));
        host = street.host;
        host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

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
