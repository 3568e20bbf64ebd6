using BenchmarkDotNet.Attributes;
using Ovanti.Platform;
using Ovanti.Tools;
using Ovanti.Ui;

namespace Ovanti.Benchmarks.Bonuses;

/// <summary>
/// The logic cost of one frame with the radio menu open and on air: the countdown, the money rain
/// falling in waves from its pool, the host's and the bills' animations, over the saved street with
/// the radio unlocked. Once the pool has grown to the rain's size a frame allocates nothing; the one
/// string a second of the countdown text is spread over the frames.
/// </summary>
[MemoryDiagnoser]
public class RadioRoomFrameBenchmark
{
    private const int FramesPerOperation = 600;

    private BenchStreet street = null!;
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.FromFixture("unlocked", new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)));
        host = street.host;
        host.Step(600);
        var buttons = ButtonManager.staticButtonManagerScript!;
        buttons.BTN_OpenAds();
        for (int video = 0; video < 5; video++)
            buttons.GiveAdReward();
        host.Step(FramesPerOperation * 2);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame() => host.Step(FramesPerOperation);
}
