namespace Ovanti.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already playing on, since the two
/// would overwrite each other's progress. The lock is the system's own lock on the file "ovanti.lock"
/// in the folder, held while the game runs; the system drops it when the game ends in any way, a
/// crash included, so a lock file left behind never blocks the next start. A folder where the lock
/// file cannot be made (read-only) runs without it: nothing can be saved there to overwrite.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ovanti.lock";

    /// <summary>The errors a file held by another process's lock gives: on Windows, and EWOULDBLOCK on Linux and on macOS.</summary>
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>Takes the folder's lock; false when another game holds it.</summary>
    public static bool TryTake(string folder, out DataFolderLock taken)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            taken = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            taken = new DataFolderLock(null);
            return true;
        }
        catch (IOException e)
        {
            taken = new DataFolderLock(null);
            return e.HResult is not (SharingViolation or LinuxWouldBlock or MacWouldBlock);
        }
    }

    public void Dispose() => held?.Dispose();
}
