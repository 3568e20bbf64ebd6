using System.Globalization;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Persistence;

/// <summary>
/// The save files in the data folder: the save file, its temporary twin and one backup.
/// <para>
/// Saving writes the temporary file and flushes it to the disk, refreshes the backup from the
/// current save file (only when that file still reads as a record, so a damaged save never
/// replaces a good backup; best effort, through its own twin), replaces the save file by one
/// atomic rename and flushes the folder. A power cut at any moment leaves a complete record under
/// the save file's name or under the temporary one. An I/O error is reported, never thrown, and
/// leaves the save file as it was; a backup that cannot be written leaves the save going on.
/// </para>
/// <para>
/// Loading takes the newest complete save: the temporary file when it holds a whole record saved no
/// earlier than the save file's (a save cut off after writing it), else the save file, else the
/// backup. A temporary file that does not read (cut off while it was written) is left for the next
/// save to replace. A record found in the temporary file is moved into place, the save file it
/// replaces becoming the backup; one found in the backup is written back as the save file. Every
/// other file that exists but does not read is moved
/// aside under its name plus ".corrupt-" and the UTC time (20261222T231500Z), never deleted, so
/// that nothing the player had is lost. If such a file cannot be moved aside, saving stays off for
/// the rest of the session, so that it is not overwritten either.
/// </para>
/// </summary>
public sealed class SaveFileStore
{
    public const string BackupSuffix = ".bak";
    public const string CorruptSuffix = ".corrupt-";

    private readonly IClock clock;
    private bool savingBlocked;

    public SaveFileStore(string folder, IClock clock)
    {
        this.clock = clock;
        SavePath = Path.Combine(folder, DataCenter.SAVE_NAME);
        TemporaryPath = Path.Combine(folder, DataCenter.SAVE_NAME2);
        BackupPath = SavePath + BackupSuffix;
    }

    public string SavePath { get; }

    public string TemporaryPath { get; }

    public string BackupPath { get; }

    /// <summary>How an unreadable file is moved aside; tests put a refusing disk here.</summary>
    internal Action<string, string> MoveFile { get; init; } = (from, to) => File.Move(from, to);

    /// <summary>Writes <paramref name="bytes"/> as the save file; false when the disk refused.</summary>
    public bool Save(ReadOnlySpan<byte> bytes)
    {
        if (savingBlocked)
            return false;
        try
        {
            AtomicFile.Write(SavePath, bytes, TemporaryPath, RefreshBackup);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public SaveLoadResult Load()
    {
        var unreadable = new List<string>();
        var save = ReadIfThere(SavePath, unreadable);
        var temporary = ReadIfThere(TemporaryPath, unreadable: null);
        if (temporary is { } newer && (save is not { } older || newer.record.mostRecentlySavedDateAndTime >= older.record.mostRecentlySavedDateAndTime))
        {
            var (_, movedAside) = MoveAside(unreadable);
            if (!savingBlocked)
                PutTemporaryInPlace(refreshBackup: save is not null);
            // The temporary file is the newest save and is whole: nothing was lost.
            return new SaveLoadResult(newer.record, SaveSource.TemporaryFile, null, movedAside);
        }
        if (save is { } current)
            return new SaveLoadResult(current.record, SaveSource.SaveFile, null);
        if (ReadIfThere(BackupPath, unreadable) is { } backup)
        {
            var (keptAside, moved) = MoveAside(unreadable);
            Save(backup.bytes);
            return new SaveLoadResult(backup.record, SaveSource.Backup, keptAside, moved);
        }
        var (lost, lostMoved) = MoveAside(unreadable);
        return new SaveLoadResult(null, SaveSource.None, lost, lostMoved);
    }

    /// <summary>
    /// The record in a file and its bytes, or null when there is no file or it does not hold a record
    /// the game runs on; such a file is noted in <paramref name="unreadable"/> to be kept aside, unless
    /// that is null (a temporary file cut off by a kill is simply replaced by the next save).
    /// </summary>
    private static (byte[] bytes, PlayerData record)? ReadIfThere(string path, List<string>? unreadable)
    {
        if (!File.Exists(path) && new FileInfo(path).LinkTarget is null)
            return null;
        if (TryRead(path, out var bytes, out var record))
            return (bytes, record!);
        unreadable?.Add(path);
        return null;
    }

    /// <summary>
    /// Moves the save a record was loaded from aside, as an unreadable file is, once the game found it
    /// could not start on it. A record from the temporary file or the backup was written back as the
    /// save file, so that file goes too, and a backup that failed takes its save file with it. Saving
    /// through this store stops, so nothing writes over them before the next start.
    /// </summary>
    public (string path, bool moved) SetAside(SaveSource source)
    {
        savingBlocked = true;
        var files = new List<string>();
        if (File.Exists(SavePath))
            files.Add(SavePath);
        if (source == SaveSource.Backup && File.Exists(BackupPath))
            files.Add(BackupPath);
        var (first, moved) = MoveAside(files);
        return (first ?? SavePath, moved);
    }

    /// <summary>Reads a whole file, refusing one larger than any save could be and anything but a plain file.</summary>
    public static byte[] ReadFile(string path)
    {
        using var stream = PlainFile.OpenRead(path);
        var length = stream.Length;
        if (length > SaveFormatLimits.MaxStreamLength)
            throw new SaveFormatException($"the file is {length} bytes long, more than the limit of {SaveFormatLimits.MaxStreamLength}", 0);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static bool TryRead(string path, out byte[] bytes, out PlayerData? record)
    {
        try
        {
            bytes = ReadFile(path);
            record = PlayerDataReader.Read(bytes);
            if (SaveCheck.Problem(record) is null)
                return true;
            record = null;
            return false;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The reader refuses a bad stream with a SaveFormatException; should some stream make it
            // fail in another way, that file is as unreadable, and the next one is tried.
            bytes = [];
            record = null;
            return false;
        }
    }

    /// <summary>
    /// Best effort: the backup is written through its own twin and renamed into place, so a kill
    /// leaves the old backup or the new one whole, and a disk that refuses it never fails the save.
    /// </summary>
    private void RefreshBackup()
    {
        if (!File.Exists(SavePath) || !TryRead(SavePath, out var bytes, out _))
            return;
        try
        {
            AtomicFile.Write(BackupPath, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveBackupTwin();
        }
    }

    /// <summary>A twin the backup could not be renamed from is removed; anything but a plain file there is left alone.</summary>
    private void RemoveBackupTwin()
    {
        try
        {
            PlainFile.RemoveStale(AtomicFile.TemporaryPath(BackupPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next backup tries again.
        }
    }

    /// <summary>
    /// Finishes the save a kill cut off after its temporary file was whole: the save file it was to
    /// replace becomes the backup, as that save would have made it, and the temporary file takes its place.
    /// </summary>
    private void PutTemporaryInPlace(bool refreshBackup)
    {
        try
        {
            if (refreshBackup)
                RefreshBackup();
            AtomicFile.Replace(TemporaryPath, SavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The record is loaded; the next save writes the save file anew.
        }
    }

    /// <summary>Moves each unreadable file aside; returns where the first one went, and whether it moved at all.</summary>
    private (string? first, bool moved) MoveAside(List<string> unreadable)
    {
        string? first = null;
        var firstMoved = true;
        var stamp = clock.Now.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        foreach (var path in unreadable)
        {
            var kept = path;
            try
            {
                kept = FreeName(path + CorruptSuffix + stamp);
                MoveFile(path, kept);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                kept = path;
                savingBlocked = true;
                if (first is null)
                    firstMoved = false;
            }
            first ??= kept;
        }
        if (unreadable.Count > 0)
            AtomicFile.SyncFolderOf(SavePath);
        return (first, firstMoved);
    }

    private static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; File.Exists(name); n++)
            name = $"{wanted}-{n}";
        return name;
    }
}
