/*
 * Checks the window size that WindowFit.ToMonitor gives for a wanted size and a monitor.
 */
using Ovanti.Desktop;

namespace Ovanti.Tests.Desktop;

public class WindowFitTests
{
    /// <summary>
    /// On a 768 high monitor the height becomes 691 (nine tenths, cut down) and the width 691.2 *
    /// 540 / 960 = 388.8, cut to 388. A monitor of 0 by 0 changes nothing, and in the last row both
    /// sides stop at 100.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(540, 960, 1366, 768, 388, 691)]
    [InlineData(540, 960, 1280, 1024, 518, 921)]
    [InlineData(2000, 1000, 1280, 1024, 1280, 640)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(540, 960, 200, 100, 100, 100)]
    public void A_window_too_large_for_its_monitor_shrinks_in_its_proportions(int w, int h, int mw, int mh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowFit.ToMonitor(w, h, mw, mh));
}
