using System.Runtime.InteropServices;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Tunes Mesa's software rasteriser (llvmpipe, what a machine without a GPU driver draws with) for
/// the street before the window opens. Its "linear" fast path is made for a desktop compositor's
/// few large copies; for a street of many blended sprites it is slower than its general path: at
/// 1080×1920 with 8 rasteriser threads the resting street ran at 51 fps with it and 59 without, and
/// at 540×960 with 4 threads it used 1.95 cores instead of 1.6. So the game switches that path off
/// through the rasteriser's own setting, unless the player has set that setting themselves. Other
/// drivers never read it.
/// </summary>
public static partial class SoftwareRasterizerTuning
{
    public const string Setting = "LP_PERF";
    public const string Value = "no_linear";

    /// <summary>Sets the rasteriser's setting in the process's own environment, where the driver reads it when the window opens.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        if (Environment.GetEnvironmentVariable(Setting) is not null)
            return;
        if (SetEnv(Setting, Value, 0) != 0)
            Log.Warn($"could not set {Setting} for the software rasteriser; drawing may be slower without a graphics driver");
    }

    // The runtime's own environment is a managed copy on Unix; the driver reads the C library's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
