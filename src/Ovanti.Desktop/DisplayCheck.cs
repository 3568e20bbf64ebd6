using System.Runtime.InteropServices;

namespace Ovanti.Desktop;

/// <summary>
/// Looks for a display before the window library is asked for a window: on Linux that library ends
/// the whole program when it finds none, before the game could say why. The window library draws
/// through X only, so a display is there when DISPLAY names an X server that answers; a Wayland
/// session serves through its X server (XWayland), which sets DISPLAY, and without one the library
/// would crash, so a Wayland session alone is said to be not enough.
/// </summary>
public static partial class DisplayCheck
{
    public const string HeadlessHint = "; --headless runs without one";

    /// <summary>Null when a window can be opened (or this system is not checked), else the line to say.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY is not set)" + HeadlessHint
                : "no display found (DISPLAY is not set: under Wayland the window needs XWayland)" + HeadlessHint;
        return Answers(display) ? null : $"no display could be opened at DISPLAY={display}" + HeadlessHint;
    }

    /// <summary>Connects to the X server once; without the X library the window library's own check stands.</summary>
    private static bool Answers(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return false;
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
