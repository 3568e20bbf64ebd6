using BenchmarkDotNet.Attributes;
using Ovanti.Platform;

namespace Ovanti.Benchmarks.Core;

/// <summary>
/// What recording a session adds to a frame: a busy street of eleven managed stores, stepped with and
/// without a recorder writing to a file, the clock moving every frame as a real one does and the
/// pointer moving as a mouse does.
/// </summary>
[MemoryDiagnoser]
public class RecordedFrameBenchmark
{
    private const int FramesPerOperation = 60;

    private BenchStreet street = null!;
    private ManualClock clock = null!;
    private int frame;

    [Params(false, true)]
    public bool recorded;

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0));
        street = BenchStreet.Managed(clock, recorded);
        for (int i = 0; i < 1200; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frames()
    {
        for (int i = 0; i < FramesPerOperation; i++)
            Frame();
    }

    private void Frame()
    {
        clock.Advance(TimeSpan.FromTicks(166_667));
        frame++;
        street.host.Engine.Input.SetPointer(false, new System.Numerics.Vector2(300 + frame % 200, 900));
        street.host.Step(FrameTime.FixedStep);
    }
}
