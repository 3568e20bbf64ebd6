using System.Runtime.InteropServices;

namespace Ovanti.Platform.Services;

/// <summary>
/// Makes a rename inside a folder durable. On Linux a rename lives in the folder's own data, which
/// reaches the disk only when the folder is synced; other systems need nothing here.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var fd = Open(folder, ReadOnly);
        if (fd < 0)
            return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    // Plain DllImport: the library is built without unsafe code, which the generated form needs.
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
