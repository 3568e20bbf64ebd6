namespace Ovanti.Tests.Desktop;

/// <summary>A test that opens the game's window on a virtual display of its own: it reports as skipped where none can be had.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (DesktopProcess.VirtualDisplayRunner is null)
            Skip = "xvfb-run is not installed, so there is no display to open the window on";
    }
}
