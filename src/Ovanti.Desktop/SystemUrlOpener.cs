using System.Diagnostics;
using Ovanti.Platform;

namespace Ovanti.Desktop;

/// <summary>
/// Opens web pages in the user's browser: xdg-open on Linux, open on macOS, the shell on Windows.
/// Only absolute http and https addresses are opened, and the address is passed as a single argument
/// (no shell on Unix), so a bad address can never run a command. Failures are logged, never thrown.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"could not open '{url}': {e.Message}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
