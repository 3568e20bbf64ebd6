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

    /// <summary>
    /// With <see cref="saveKeptAsideNotice"/>: the unreadable file could not be moved aside (a
    /// read-only folder) and lies under its own name; the game will not save over it.
    /// </summary>
    public bool saveNotMovedAside;

    /// <summary>The last <see cref="SaveLocal"/> could not write to the disk; the save file there is unchanged.</summary>
    public bool lastSaveFailed;

    /// <summary>
    /// Set to the data folder when saving starts to fail (once per run of failed saves, as the next
    /// save moment retries) and again when the save on quitting fails. The interface tells the
    /// player and clears it.
    /// </summary>
    public string? saveFailedNotice;

    /// <summary>The file the live state was loaded from at start-up; <see cref="SaveSource.None"/> for a first start.</summary>
    public SaveSource loadedFrom;

    private readonly PlayerDataWriter saveWriter = new();
    private SaveFileStore? saveFiles;

    private SaveFileStore SaveFiles => saveFiles ??= new SaveFileStore(Engine.App.PersistentDataPath, Engine.Clock);

    /// <summary>Copies the live state into the record and writes it to the save file.</summary>
    public void SaveLocal()
    {
        LoadUpPlayerData();
        bool failed = !SaveFiles.Save(SerializeState());
        if (failed && !lastSaveFailed)
            saveFailedNotice = Engine.App.PersistentDataPath;
        lastSaveFailed = failed;
    }

    /// <summary>After the save on quitting: a failure is told even within a run of failures, as nothing will retry it.</summary>
    public void TellIfQuitSaveFailed()
    {
        if (lastSaveFailed)
            saveFailedNotice = Engine.App.PersistentDataPath;
    }

    /// <summary>
    /// Reads the record from the data folder and copies it into the live state; with no readable
    /// record there, starts a first game and saves it.
    /// </summary>
    public void LoadLocal()
    {
        var result = SaveFiles.Load();
        saveKeptAsideNotice = result.KeptAsidePath;
        saveNotMovedAside = !result.MovedAside;
        loadedFrom = result.Source;
        if (result.Record is not null)
        {
            saveState = result.Record;
            UnloadPlayerData();
            return;
        }
        SetBeginingOfGameValues();
        SaveLocal();
    }

    /// <summary>
    /// Keeps the save the state was loaded from aside as unreadable, when the game could not start on
    /// it after all; saving stays off for this state, so the file is not written over before the
    /// game starts again on the next one. Returns where it went and whether it could be moved.
    /// </summary>
    public (string path, bool moved) SetAsideLoadedSave() => SaveFiles.SetAside(loadedFrom);

    /// <summary>
    /// The current <see cref="saveState"/> as save bytes; the live fields are not copied first. A
    /// count, amount or time that play has pushed past the end of its range is written at that end
    /// (<see cref="SaveRanges.Hold"/>), so the game never writes a save its check refuses.
    /// </summary>
    public byte[] SerializeState()
    {
        SaveRanges.Hold(saveState);
        return saveWriter.Write(saveState);
    }

    /// <summary>Reads one record from save bytes; throws <see cref="SaveFormatException"/> when they hold none.</summary>
    public PlayerData DeserializeState(byte[] data) => PlayerDataReader.Read(data);

    /// <summary>
    /// Stamps the time of a save on leaving. The save's time is also the latest time the game has
    /// seen for this street, the mark that earnings while away count from: it only moves forward, so
    /// a clock set back and forth again pays no time twice (<see cref="LatestTime"/>). The play time is
    /// the wall-clock time since the game began, never below zero and never less than it was.
    /// </summary>
    public void StampPlayTime()
    {
        var now = Engine.Clock.Now;
        mostRecentlySavedDateAndTime = LatestTime(mostRecentlySavedDateAndTime, now);
        var played = now > dateAndTimePlayerBeginPlaying ? now - dateAndTimePlayerBeginPlaying : TimeSpan.Zero;
        if (played > totalTimePlayed)
            totalTimePlayed = played;
    }

    /// <summary>The later of the mark and the clock: the time the next absence counts from.</summary>
    public static DateTime LatestTime(DateTime mark, DateTime now) => now > mark ? now : mark;
}
