using System.Diagnostics;
using Ovanti.Platform.Services;

namespace Ovanti.Desktop;

/// <summary>
/// Shows notices on a Linux desktop with notify-send, when it is found on the PATH. The program is
/// started directly with its arguments as a list, never through a shell, so no text of a notice can
/// run a command. Without notify-send (or on another system) nothing is shown on the desktop, and
/// the game's own toast is the notice. Failures are logged, never thrown.
/// </summary>
public sealed class NotifySendNotifier(string? notifySendPath) : IDesktopNotifier
{
    public const string ProgramName = "notify-send";

    /// <summary>A notifier using notify-send from this process's PATH, if it is there.</summary>
    public static NotifySendNotifier FromPath() =>
        new(OperatingSystem.IsLinux() ? FindOnPath(ProgramName, Environment.GetEnvironmentVariable("PATH")) : null);

    /// <summary>The first executable file of that name in the PATH's folders, or null.</summary>
    public static string? FindOnPath(string program, string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder))
                continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate) && IsExecutable(candidate))
                return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string file) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(file) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;

    /// <summary>How notify-send is started for a notice: the program itself, the texts as separate arguments.</summary>
    public static ProcessStartInfo StartInfo(string notifySend, string title, string text)
    {
        var info = new ProcessStartInfo(notifySend) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=Ovanti");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(text);
        return info;
    }

    public void Show(string title, string text)
    {
        if (notifySendPath is null)
            return;
        try
        {
            using var process = Process.Start(StartInfo(notifySendPath, title, text));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"could not show a desktop notice: {e.Message}");
        }
    }
}
