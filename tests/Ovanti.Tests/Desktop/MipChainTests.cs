using Ovanti.Desktop.Rendering;

namespace Ovanti.Tests.Desktop;

public class MipChainTests
{
    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_before_down_to_one_pixel()
    {
        byte[] top =
        [
            0, 255, 100, 255, 10, 0, 20, 0,
            200, 255, 101, 255, 30, 0, 40, 0,
        ];
        var (levels, pixels) = MipChain.Build(top, 4, 2, 2);
        Assert.Equal(3, levels);
        Assert.Equal([.. top, 100, 255, 25, 0, 63, 128], pixels);
    }

    [Fact]
    public void An_odd_side_repeats_its_last_row_and_column()
    {
        byte[] top = [10, 20, 30, 40, 50, 60];
        var (levels, pixels) = MipChain.Build(top, 3, 1, 2);
        Assert.Equal(2, levels);
        Assert.Equal([.. top, 20, 30], pixels);
    }

    [Fact]
    public void Four_byte_pixels_keep_their_channels_apart()
    {
        byte[] top =
        [
            255, 0, 0, 255, 0, 255, 0, 255,
            0, 0, 255, 255, 0, 0, 0, 0,
        ];
        var (levels, pixels) = MipChain.Build(top, 2, 2, 4);
        Assert.Equal(2, levels);
        Assert.Equal([.. top, 64, 64, 64, 191], pixels);
    }
}
