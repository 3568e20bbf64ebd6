using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Tools;

namespace Ovanti.Benchmarks.Progression;

/// <summary>
/// The logic cost of a frame with the upgrades menu open on its staff page while a finger drags the
/// fifteen manager cards up and down. With <see cref="storesPay"/> every store is managed and pays in
/// turn, so the open page re-checks its cards after each payout; without it the street is idle and a
/// frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class StaffPageFrameBenchmark
{
    private const int FramesPerOperation = 600;

    /// <summary>Frames of one stroke of the finger, down the page or back up.</summary>
    private const int StrokeFrames = 60;

    /// <summary>Screen units the finger moves each frame.</summary>
    private const float StrokeStep = 12;

    [Params(false, true)]
    public bool storesPay;

    private BenchStreet street = null!;
    private GameHost host = null!;
    private Vector2 finger;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        street = BenchStreet.FromFixture("unlocked", new ManualClock(new DateTime(2026, 1, 1)));
        host = street.host;
        for (int i = 0; i < 600 && !host.Game.gameHasLoaded; i++)
            host.Step(1);
        host.Step(120);
        if (storesPay)
            BenchStreet.ManageEveryStore(host);
        Press(host.Game.uiTabImgArray[Game.UpgradesTab].RectTransform);
        finger = host.Game.managerUpgradeButtonArray[2].GetComponent<RectTransform>()!.Layout.PointAt(new Vector2(0.5f, 0.5f));
        host.Engine.Input.SetPointer(true, finger);
        host.Step(FramesPerOperation);
    }

    private void Press(RectTransform control)
    {
        var at = control.Layout.PointAt(new Vector2(0.5f, 0.5f));
        host.Engine.Input.SetPointer(true, at);
        host.Step(1);
        host.Engine.Input.SetPointer(false, at);
        host.Step(1);
    }

    [GlobalCleanup]
    public void Cleanup() => street.Dispose();

    [Benchmark(OperationsPerInvoke = FramesPerOperation)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerOperation; i++)
        {
            bool up = frame++ / StrokeFrames % 2 == 0;
            finger.Y += up ? StrokeStep : -StrokeStep;
            host.Engine.Input.SetPointer(true, finger);
            host.Step(1);
        }
    }
}
