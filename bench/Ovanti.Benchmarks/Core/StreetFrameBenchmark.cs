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

    private BenchStreet street = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.Managed(new ManualClock(new DateTime(2026, 1, 1)));
        host = street.host;
        host.Step(FramesPerOperation);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame() => host.Step(FramesPerOperation);
}
