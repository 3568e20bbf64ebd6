using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Tests.Platform;

/// <summary>Builds a bare engine on a manual clock and runs it on the fixed step.</summary>
internal static class TestEngine
{
    /// <summary>The portrait screen the engine tests measure against.</summary>
    public static readonly Vector2 ScreenSize = new(1080, 1920);

    public static Engine Create(int seed = 1) => new(
        new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0)),
        seed,
        new AppInfo(Path.Combine(Path.GetTempPath(), "ovanti-engine-tests"), "test", new RecordingUrlOpener()),
        ScreenSize);

    public static void Step(this Engine engine, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            engine.Frame(FrameTime.FixedStep);
    }
}
