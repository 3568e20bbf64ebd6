using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ovanti.Platform.Services;

/// <summary>
/// The game's files are plain files it opens itself, never through a symbolic link. A link, pipe,
/// socket or folder found under one of the game's names is refused at once: a named pipe would block
/// an ordinary open until some writer came (for ever, in the worst case), and a link would have the
/// game read, or write over, a file it does not own. On Linux and macOS a file is opened without
/// following a link and without waiting, and refused unless it can be sought, as a plain file can
/// and a pipe, socket or terminal cannot; the check and the use go through the one handle, so
/// nothing can swap the file between them.
/// </summary>
public static class PlainFile
{
    /// <summary>
    /// Opens a plain file for reading; throws <see cref="NotPlainFileException"/> for anything else
    /// under the name, <see cref="FileNotFoundException"/> for nothing, <see cref="IOException"/> when the disk fails.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        if (!Posix)
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        return Checked(path, Open(path, ReadOnly | NoFollow | NoWait | CloseOnExec, 0), FileAccess.Read);
    }

    /// <summary>The whole of a plain file; throws as <see cref="OpenRead"/> does.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The whole of a plain text file in UTF-8; throws as <see cref="OpenRead"/> does.</summary>
    public static string ReadAllText(string path) => System.Text.Encoding.UTF8.GetString(ReadAllBytes(path));

    /// <summary>
    /// Creates a new plain file for writing; fails with <see cref="IOException"/> when anything at
    /// all is already under that name (a dangling link included), so a write never lands in a file
    /// it did not make.
    /// </summary>
    public static FileStream CreateNew(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);

    /// <summary>
    /// Opens a plain file for reading and writing, making it when it is missing, never emptying it
    /// and never through a link: for a lock file, which a copy of the game before may have left.
    /// </summary>
    public static FileStream OpenOrCreateForLock(string path)
    {
        if (!Posix)
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        return Checked(path, Open(path, ReadWrite | Create | NoFollow | NoWait | CloseOnExec, OwnerReadWrite), FileAccess.ReadWrite);
    }

    /// <summary>
    /// Removes what an interrupted write left under a temporary name: only a plain file, never a link
    /// (its target untouched or not), a pipe or a folder, which the game did not make; those stay and
    /// the write that wanted the name fails. Nothing there is nothing to do.
    /// </summary>
    public static void RemoveStale(string path)
    {
        if (!Posix)
        {
            if (File.Exists(path) && new FileInfo(path).LinkTarget is null)
                File.Delete(path);
            return;
        }
        try
        {
            using (OpenRead(path))
            {
            }
        }
        catch (FileNotFoundException)
        {
            return;
        }
        File.Delete(path);
    }

    private static bool Posix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static FileStream Checked(string path, int fd, FileAccess access)
    {
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == NoSuchFile)
                throw new FileNotFoundException($"{path}: no such file", path);
            if (error == (OperatingSystem.IsLinux() ? LinuxTooManyLinks : MacTooManyLinks))
                throw new NotPlainFileException($"{path} is a link, not a plain file; the game does not open it");
            if (error == IsAFolder)
                throw new NotPlainFileException($"{path} is a folder, not a file");
            throw new IOException($"{path} cannot be opened (error {error})");
        }
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), access, bufferSize: 1);
        if (!stream.CanSeek || Directory.Exists(path))
        {
            stream.Dispose();
            throw new NotPlainFileException($"{path} is not a plain file (a pipe, socket, device or folder)");
        }
        return stream;
    }

    private const int NoSuchFile = 2;
    private const int IsAFolder = 21;
    private const int LinuxTooManyLinks = 40;
    private const int MacTooManyLinks = 62;
    private const int ReadOnly = 0;
    private const int OwnerReadWrite = 0x1A4;

    private static int ReadWrite => 2;
    private static int Create => OperatingSystem.IsLinux() ? 0x40 : 0x200;
    private static int NoFollow => OperatingSystem.IsLinux() ? 0x20000 : 0x100;
    private static int NoWait => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    // Plain DllImport: the library is built without unsafe code, which the generated form needs.
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true, SetLastError = true)]
    private static extern int Open(string path, int flags, int mode);
}
