using Ovanti.Desktop.Rendering;

namespace Ovanti.Tests.Desktop;

public class MipChainTests
{
    /// <summary>Each row: the top level's pixels, its size and bytes a pixel, then the levels and the bytes of those below it.</summary>
    [Theory]
    [InlineData(
        new byte[] { 0, 255, 100, 255, 10, 0, 20, 0, 200, 255, 101, 255, 30, 0, 40, 0 }, 4, 2, 2,
        3, new byte[] { 100, 255, 25, 0, 63, 128 })]
    [InlineData(new byte[] { 10, 20, 30, 40, 50, 60 }, 3, 1, 2, 2, new byte[] { 20, 30 })]
    [InlineData(
        new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0 }, 2, 2, 4,
        2, new byte[] { 64, 64, 64, 191 })]
    public void Each_level_averages_two_by_two_pixels_of_the_one_before_channel_by_channel_an_odd_side_repeating_its_last_row_and_column(
        byte[] top, int width, int height, int bytesPerPixel, int levels, byte[] below)
    {
        var (made, pixels) = MipChain.Build(top, width, height, bytesPerPixel);
        Assert.Equal(levels, made);
        Assert.Equal([.. top, .. below], pixels);
    }
}
