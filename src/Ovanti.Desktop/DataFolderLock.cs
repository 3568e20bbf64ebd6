using System.Runtime.InteropServices;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that one is already playing on, since the two
/// would overwrite each other's progress. The lock is the system's own lock on the file "ovanti.lock"
/// in the folder, held while the game runs; the system drops it when the game ends in any way, a
/// crash included, so a lock file left behind never blocks the next start. The lock file is opened
/// without following a link and is never emptied. A folder where the lock file cannot be made
/// (read-only, or something not a plain file under its name) runs without it.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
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
            var stream = PlainFile.OpenOrCreateForLock(path);
            if (!OperatingSystem.IsWindows() && !LockHandle(stream))
            {
                stream.Dispose();
                taken = new DataFolderLock(null);
                return false;
            }
            taken = new DataFolderLock(stream);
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

    /// <summary>The system's lock on the whole file, without waiting; false when another process holds it.</summary>
    private static bool LockHandle(FileStream stream) =>
        Flock(stream.SafeFileHandle.DangerousGetHandle().ToInt32(), LockExclusive | LockWithoutWaiting) == 0;

    private const int LockExclusive = 2;
    private const int LockWithoutWaiting = 4;

    [LibraryImport("libc", EntryPoint = "flock")]
    private static partial int Flock(int fd, int operation);
}
