/*
 * Runs the real load, save, cache and lock calls on a temporary data folder where one name has
 * been taken by a symbolic link or a named pipe. For links, LinkAt puts a decoy outside the
 * folder, the test goes through all the desktop files, and AssertUntouched compares the decoy's
 * bytes and time. For the pipe, loading must return without waiting and saving must still work
 * afterwards.
 */
using Ovanti.Desktop;
using Ovanti.Desktop.Sprites;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Desktop;

/// <summary>
/// The desktop's own files (window and interface settings, sprite cache, the list of start pictures, the lock):
/// a link under any of their names never has its target written, emptied or touched, and a pipe
/// under the window settings' name is refused at once instead of holding the start.
/// </summary>
public sealed class DesktopFileSafetyTests : IDisposable
{
    private static readonly byte[] DecoyBytes = "the player's own file"u8.ToArray();

    private readonly string root = Path.Combine(Path.GetTempPath(), "ovanti-desktop-files-" + Guid.NewGuid().ToString("N"));

    public DesktopFileSafetyTests() => Directory.CreateDirectory(Path.Combine(root, "decoys"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The constructor does not create this folder; LinkAt and the pipe test do so themselves.
    /// </summary>
    private string Folder => Path.Combine(root, "data");

    /// <summary>A link at <paramref name="name"/> in the folder, to a decoy outside it; returns the decoy.</summary>
    private string LinkAt(string name)
    {
        var decoy = Path.Combine(root, "decoys", Path.GetFileName(name));
        File.WriteAllBytes(decoy, DecoyBytes);
        // A fixed time in the past reveals a write that happens to leave the same bytes, or a mere
        // touch.
        File.SetLastWriteTimeUtc(decoy, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var at = Path.Combine(Folder, name);
        // Some names lie in the cache subfolder, so the link's parent may be deeper than the data
        // folder.
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        File.CreateSymbolicLink(at, decoy);
        return decoy;
    }

    private static void AssertUntouched(string decoy)
    {
        Assert.Equal(DecoyBytes, File.ReadAllBytes(decoy));
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(decoy));
    }

    /// <summary>
    /// The same input gives the name planted in Names and the one read and written in the test, so
    /// the link lies exactly where the cache looks.
    /// </summary>
    private static string Key => SpriteDiskCache.Key([1, 2, 3], 64);

    /// <summary>
    /// Files written through a temporary one are listed under both names, since a link at either
    /// could lead a write outside. The sprite's temporary name holds this process's id, which fits
    /// because the cache runs inside the test process.
    /// </summary>
    public static TheoryData<string> Names => new()
    {
        WindowSettings.FileName,
        AtomicFile.TemporaryPath(WindowSettings.FileName),
        InterfacePreferencesFile.FileName,
        AtomicFile.TemporaryPath(InterfacePreferencesFile.FileName),
        Path.Combine("cache", Key),
        Path.Combine("cache", Key + "." + Environment.ProcessId + ".tmp"),
        Path.Combine("cache", StartPictures.FileName),
        Path.Combine("cache", AtomicFile.TemporaryPath(StartPictures.FileName)),
        DataFolderLock.FileName,
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_link_under_a_desktop_file_leaves_its_target_untouched(string name)
    {
        var decoy = LinkAt(name);
        var cache = new SpriteDiskCache(Path.Combine(Folder, "cache"));

        // Loading has to come before the save, which would leave settings to be found. Null is
        // also the answer for the cases where the link has another name and no settings exist yet.
        Assert.Null(WindowSettings.Load(Folder));
        new WindowSettings(600, 900, false).Save(Folder);
        var preferences = InterfacePreferencesFile.Load(Folder);
        // No save is called for the preferences; the change and its notification are what can
        // bring a write about.
        preferences.incomeLineShown = false;
        preferences.NotifyChanged();
        Assert.Null(cache.TryRead(Key));
        cache.Write(Key, [9, 9, 9]);
        Assert.Empty(StartPictures.Read(Path.Combine(Folder, "cache", StartPictures.FileName), 1));
        StartPictures.Write(Path.Combine(Folder, "cache", StartPictures.FileName), 1, []);
        // The lock must be had even when its own name is the link.
        Assert.True(DataFolderLock.TryTake(Folder, out var taken));
        taken.Dispose();

        AssertUntouched(decoy);
    }

    [Fact]
    public async Task A_pipe_under_the_window_settings_name_is_refused_at_once()
    {
        Directory.CreateDirectory(Folder);
        var pipe = Path.Combine(Folder, WindowSettings.FileName);
        // The pipe must exist before the load starts: with no file there, null would prove
        // nothing.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe))
            mkfifo.WaitForExit();

        // Opening a pipe to read normally blocks until a writer comes, so the load runs on another
        // thread and the test can fail after 30 seconds instead of hanging.
        var load = Task.Run(() => WindowSettings.Load(Folder));

        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))) == load, "reading the window settings waits on the pipe");
        Assert.Null(await load);
        // Reading equal settings back shows that the save put an ordinary file in the pipe's
        // place.
        new WindowSettings(600, 900, true).Save(Folder);
        Assert.Equal(new WindowSettings(600, 900, true), WindowSettings.Load(Folder));
    }
}
