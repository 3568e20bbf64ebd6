using Ovanti.Platform;
using Ovanti.Tools;

namespace Ovanti.Benchmarks;

/// <summary>
/// A game for a frame benchmark, in a temporary data folder of its own that goes when it is disposed.
/// </summary>
public sealed class BenchStreet : IDisposable
{
    public readonly GameHost host;

    private readonly string dataDirectory;

    private BenchStreet(ManualClock clock, string? fixture)
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "ovanti-bench-" + Guid.NewGuid().ToString("N"));
        if (fixture is not null)
            StreetFixtures.Write(fixture, dataDirectory, clock);
        host = new GameHost(new GameHostOptions(clock, 1, dataDirectory));
    }

    /// <summary>A new street with all eleven stores owned and managed, every bar about to run.</summary>
    public static BenchStreet Managed(ManualClock clock)
    {
        var street = new BenchStreet(clock, null);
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

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);
}
