using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ovanti.Desktop.Audio;

/// <summary>
/// Opens the audio device without the sound libraries' own chatter: on a machine without a sound
/// card they print some thirty lines of errors (ALSA's on the error output, the window library's on
/// the standard output) before the game's one line says that it runs silent. While the device opens,
/// the error output goes nowhere and the window library logs nothing. The null device is opened
/// by the system call, without the runtime's file lock: with that lock the opening fails while any
/// other .NET program (a second copy of the game starting at the same moment) holds the device.
/// </summary>
public static partial class QuietStart
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void InitAudioDevice()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() || OperatingSystem.IsMacOS())
                WithoutErrorOutput(Raylib.InitAudioDevice);
            else
                Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Runs an action with the error output sent nowhere, then puts it back.</summary>
    public static void WithoutErrorOutput(Action run)
    {
        Console.Error.Flush();
        int saved = Dup(StandardError);
        int nowhere = Open("/dev/null", WriteOnly);
        if (saved < 0 || nowhere < 0 || Dup2(nowhere, StandardError) < 0)
        {
            CloseIfOpen(saved);
            CloseIfOpen(nowhere);
            run();
            return;
        }
        try
        {
            run();
        }
        finally
        {
            _ = Dup2(saved, StandardError);
            _ = Close(saved);
            _ = Close(nowhere);
        }
    }

    private static void CloseIfOpen(int fd)
    {
        if (fd >= 0)
            _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
