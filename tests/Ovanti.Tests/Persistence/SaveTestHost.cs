using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;

namespace Ovanti.Tests.Persistence;

/// <summary>
/// A fresh data folder and a clock, and DataCenters that save into that folder; the folder goes away
/// with the host. Controller references left on the thread by an earlier game are cleared first.
/// </summary>
public sealed class SaveTestHost : IDisposable
{
    public SaveTestHost()
    {
        ControllerReferences.Clear();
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

    /// <summary>The record of a new game as the game itself makes it: the scene's starting values, a first start, a new game.</summary>
    public PlayerData NewGameRecord()
    {
        var d = NewDataCenter();
        StartingState.Apply(d);
        d.SetBeginingOfGameValues();
        d.SetNewGameValues();
        d.LoadUpPlayerData();
        return d.saveState;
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

    public void Dispose()
    {
        ControllerReferences.Clear();
        Directory.Delete(Folder, recursive: true);
    }
}
