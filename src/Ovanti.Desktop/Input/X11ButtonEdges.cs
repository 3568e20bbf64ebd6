using System.Runtime.InteropServices;

namespace Ovanti.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, read from the X server's raw input
/// events on a connection of our own. The graphics library only samples whether the button is down
/// once a frame, so a click pressed and released within one frame (a quick click, a touchpad tap)
/// would never be seen; the raw events keep each edge. Raw events come from every window, so the
/// caller keeps only presses made while the game's window is focused and under the pointer. The
/// connection asks for input extension 2.2: the server sends a 2.0 client no raw events while another
/// client holds the pointer, and every press grabs it for the window it lands on, so a 2.0 client sees
/// the presses but not one release. Where there is no X server (Windows, macOS, a bare Wayland
/// session) <see cref="TryOpen"/> gives null and the sampled state is all there is.
/// </summary>
public sealed unsafe partial class X11ButtonEdges : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;

    private X11ButtonEdges(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A reader of the button's edges, or null when no X server with input extension 2 is there.</summary>
    public static X11ButtonEdges? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var mask = new EventMask { deviceId = AllMasterDevices, length = 4, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ButtonEdges(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the left button's edges since the last call, true for a press, false for a release.</summary>
    public void Drain(List<bool> edges)
    {
        byte* e = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            var cookie = (EventCookie*)e;
            if (cookie->header.type != GenericEvent || cookie->header.extension != opcode || XGetEventData(display, cookie) == 0)
                continue;
            var raw = (RawEvent*)cookie->data;
            if (raw->detail == LeftButton && cookie->header.evtype is RawButtonPress or RawButtonRelease)
                edges.Add(cookie->header.evtype == RawButtonPress);
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceId;
        public int length;
        public byte* mask;
    }

    /// <summary>The start every extension event has: its type, serial, origin, display, extension and kind.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHeader
    {
        public int type;
        public nuint serial;
        public int sendEvent;
        public nint display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public GenericHeader header;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public GenericHeader header;
        public nuint time;
        public int deviceId;
        public int sourceId;
        public int detail;
        public int flags;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
