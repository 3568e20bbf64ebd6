using Ovanti.Platform;
using Ovanti.Replay;
using Ovanti.Tools;

namespace Ovanti.Benchmarks;

/// <summary>
/// A game for a frame benchmark, in a temporary data folder of its own that goes when it is disposed.
/// </summary>
public sealed class BenchStreet : IDisposable
{
    public readonly GameHost host;

    private readonly string dataDirectory;

    private BenchStreet(ManualClock clock, string? fixture, bool recorded = false)
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "ovanti-bench-" + Guid.NewGuid().ToString("N"));
        if (fixture is not null)
            StreetFixtures.Write(fixture, dataDirectory, clock);
        if (!recorded)
        {
            host = new GameHost(new GameHostOptions(clock, 1, dataDirectory));
            return;
        }
        // Recorded as the desktop records: into a file, beside the data folder.
        Directory.CreateDirectory(dataDirectory);
        var recorder = new SessionRecorder(new FileStream(dataDirectory + ".ovrec", FileMode.CreateNew), new RecordingClock(clock));
        host = new GameHost(new GameHostOptions(recorder.Clock, 1, dataDirectory,
            Services: OutsideServices.Local(dataDirectory, recorder.Clock), Recorder: recorder));
    }

    /// <summary>A new street with all eleven stores owned and managed, every bar about to run; recorded when asked.</summary>
    public static BenchStreet Managed(ManualClock clock, bool recorded = false)
    {
        var street = new BenchStreet(clock, null, recorded);
        street.host.Step(1);
        ManageEveryStore(street.host);
        return street;
    }

    /// <summary>One of the tools' saved streets, opened but not yet stepped.</summary>
    public static BenchStreet FromFixture(string name, ManualClock clock) => new(clock, name);

    /// <summary>Owns and manages every store of a running game, and rebuilds the street from that.</summary>
    public static void ManageEveryStore(GameHost host)
    {
        var state = host.DataCenter;
        for (int s = 0; s < state.buildingHasBeenPurchased.Length; s++)
            state.buildingHasBeenPurchased[s] = state.hasAutoCollect[s] = true;
        host.Game.SetupGameWorldFromLoad();
    }

    public void Dispose()
    {
        host.Recorder?.Dispose();
        Directory.Delete(dataDirectory, recursive: true);
        File.Delete(dataDirectory + ".ovrec");
    }
}
