using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Tests.Persistence;

/// <summary>A fresh data folder and a clock, and DataCenters that save into that folder; the folder goes away with the host.</summary>
public sealed class SaveTestHost : IDisposable
{
    public SaveTestHost()
    {
        Folder = Path.Combine(Path.GetTempPath(), "ovanti-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 22, 23, 15, 0));

    public string SavePath => Path.Combine(Folder, DataCenter.SAVE_NAME);

    public string TemporaryPath => Path.Combine(Folder, DataCenter.SAVE_NAME2);

    public string BackupPath => SavePath + ".bak";

    /// <summary>A new DataCenter on its own engine, as the game has at start-up: not loaded yet.</summary>
    public DataCenter NewDataCenter()
    {
        var engine = new Engine(Clock, 1, new AppInfo(Folder, "test", new RecordingUrlOpener()), GameScreen.Size);
        return engine.CreateObject("DataCenter").AddComponent<DataCenter>();
    }

    /// <summary>A DataCenter whose live state is <paramref name="record"/>.</summary>
    public DataCenter DataCenterWith(PlayerData record)
    {
        var d = NewDataCenter();
        d.saveState = record;
        d.UnloadPlayerData();
        d.saveState = new PlayerData();
        return d;
    }

    public string[] Files() => [.. Directory.GetFiles(Folder).Select(Path.GetFileName).Order()!];

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
