using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ovanti.Desktop.Audio;

/// <summary>
/// Opens the audio device without the sound libraries' own chatter: on a machine without a sound
/// card they print some thirty lines of errors (ALSA's on the error output, the window library's on
/// the standard output) before the game's one line says that it runs silent. While the device opens,
/// the error output goes nowhere and the window library logs nothing.
/// </summary>
internal static partial class QuietStart
{
    private const int StandardError = 2;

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

    private static void WithoutErrorOutput(Action run)
    {
        Console.Error.Flush();
        int saved = Dup(StandardError);
        using var nowhere = File.OpenWrite("/dev/null");
        if (saved < 0 || Dup2((int)nowhere.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
        {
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
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
