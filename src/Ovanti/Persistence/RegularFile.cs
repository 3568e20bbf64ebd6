using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ovanti.Persistence;

/// <summary>
/// Opens a file for reading only when it is a plain file. A named pipe would block an ordinary open
/// until some writer came, forever in the worst case, so on Linux and macOS the file is opened
/// without waiting and refused unless it can be sought, as a plain file can and a pipe, socket or
/// terminal cannot. The check and the read use the one handle, so nothing can swap the file between.
/// </summary>
internal static class RegularFile
{
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (Directory.Exists(path))
            throw new UnauthorizedAccessException($"{path} is a folder, not a file");
        int flags = OperatingSystem.IsLinux() ? LinuxNoWait | LinuxCloseOnExec : MacNoWait | MacCloseOnExec;
        int fd = Open(path, flags);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile)
                throw new FileNotFoundException($"{path}: no such file", path);
            throw new IOException($"{path} cannot be opened (error {error})");
        }
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 1);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new IOException($"{path} is not a plain file (a pipe, socket or device)");
        }
        return stream;
    }

    private const int NoSuchFile = 2;
    private const int LinuxNoWait = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNoWait = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    // Plain DllImport: the game library is built without unsafe code, which the generated form needs.
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true, SetLastError = true)]
    private static extern int Open(string path, int flags);
}
