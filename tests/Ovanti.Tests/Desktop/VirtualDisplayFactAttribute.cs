namespace Ovanti.Tests.Desktop;

/// <summary>A test that opens a window: skipped, and reported so, where no virtual display can be had.</summary>
public sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (DesktopProcess.VirtualDisplayRunner is null)
            Skip = "xvfb-run is not installed, so no window can be opened";
    }
}
