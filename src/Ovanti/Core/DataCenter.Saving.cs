using Ovanti.Persistence;

namespace Ovanti.Core;

/// <summary>The local save and load of the state, and the record's bytes for the cloud slot.</summary>
public sealed partial class DataCenter
{
    /// <summary>
    /// Set by <see cref="LoadLocal"/> when a save file could not be read and the game went on from an
    /// older record or from a first start: the path the unreadable file was kept under. The interface
    /// tells the player once and clears it.
    /// </summary>
    public string? saveKeptAsideNotice;

    /// <summary>The last <see cref="SaveLocal"/> could not write to the disk; the save file there is unchanged.</summary>
    public bool lastSaveFailed;

    private readonly PlayerDataWriter saveWriter = new();
    private SaveFileStore? saveFiles;

    private SaveFileStore SaveFiles => saveFiles ??= new SaveFileStore(engine.app.persistentDataPath, engine.clock);

    /// <summary>Copies the live state into the record and writes it to the save file.</summary>
    public void SaveLocal()
    {
        LoadUpPlayerData();
        lastSaveFailed = !SaveFiles.Save(SerializeState());
    }

    /// <summary>
    /// Reads the record from the data folder and copies it into the live state; with no readable
    /// record there, starts a first game and saves it.
    /// </summary>
    public void LoadLocal()
    {
        var result = SaveFiles.Load();
        saveKeptAsideNotice = result.keptAsidePath;
        if (result.record is not null)
        {
            saveState = result.record;
            UnloadPlayerData();
            return;
        }
        SetBeginingOfGameValues();
        SaveLocal();
    }

    /// <summary>The current <see cref="saveState"/> as save bytes; the live fields are not copied first.</summary>
    public byte[] SerializeState() => saveWriter.Write(saveState);

    /// <summary>Reads one record from save bytes; throws <see cref="SaveFormatException"/> when they hold none.</summary>
    public PlayerData DeserializeState(byte[] data) => PlayerDataReader.Read(data);

    /// <summary>Stamps the time of a save on leaving: the play time is the wall-clock time since the game began.</summary>
    public void StampPlayTime()
    {
        var now = engine.clock.Now;
        mostRecentlySavedDateAndTime = now;
        totalTimePlayed = now - dateAndTimePlayerBeginPlaying;
    }
}
