/*
 * Checks the path from SVG bytes to pixels: SvgSize reads the picture's own size and raster scale
 * from the root element, and SvgRasterizer draws it and spreads colour into the transparent pixels
 * around shapes. Unreadable input gives null for a picture or a size, and 1 for a raster scale, so
 * callers meet no exception. The last test applies the size reading to the sky picture that ships
 * with the game.
 */
using System.Numerics;
using System.Text;
using Ovanti.Desktop.Sprites;

namespace Ovanti.Tests.Desktop;

public class SvgRasterizerTests
{
    private static readonly byte[] RedBar = Encoding.UTF8.GetBytes(
        "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100'><rect x='50' y='25' width='100' height='50' fill='#FF0000'/></svg>");

    [Fact]
    public void A_sprite_is_drawn_at_the_asked_size_with_its_own_proportions_and_colours()
    {
        var picture = Assert.IsType<RasterPicture>(SvgRasterizer.Rasterize(RedBar, 400));
        // The asked 400 becomes the longer side, and the height follows from the 2:1 proportions.
        // The bar then covers x 100 to 300 and y 50 to 150, so (200, 100) is inside it and (5, 5)
        // is not.
        Assert.Equal((400, 200), (picture.Width, picture.Height));
        byte[] Pixel(int x, int y) => picture.Rgba[((y * picture.Width + x) * 4)..((y * picture.Width + x) * 4 + 4)];
        Assert.Equal([255, 0, 0, 255], Pixel(200, 100));
        Assert.Equal(0, Pixel(5, 5)[3]);
    }

    [Fact]
    public void Transparent_pixels_near_a_shape_take_its_colour_and_stay_transparent()
    {
        var rgba = new byte[7 * 4];
        // Bytes 12 to 15 are pixel 3, the middle of the row of seven. Its colour reaches two
        // pixels to either side with alpha still 0, and the outermost pixels stay untouched.
        // Filtering at a shape's edge then mixes in the shape's own colour instead of black.
        rgba[12] = 10; rgba[13] = 200; rgba[14] = 30; rgba[15] = 255;
        SvgRasterizer.BleedIntoTransparent(rgba, 7, 1);
        byte[] bled = [10, 200, 30, 0];
        Assert.Equal([0, 0, 0, 0, .. bled, .. bled, 10, 200, 30, 255, .. bled, .. bled, 0, 0, 0, 0], rgba);
    }

    [Theory]
    [InlineData("not an svg at all")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'><rect")]
    public void A_file_that_cannot_be_drawn_gives_no_picture(string text) =>
        Assert.Null(SvgRasterizer.Rasterize(Encoding.UTF8.GetBytes(text), 64));

    /// <summary>
    /// A "px" suffix is accepted, and without width and height the size comes from the last two
    /// viewBox numbers, which may be separated by a comma.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='640' height='176'/>", 640, 176)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='64px' height='32px'/>", 64, 32)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300,150'/>", 300, 150)]
    public void The_own_size_comes_from_the_root_element(string text, float w, float h) =>
        Assert.Equal(new Vector2(w, h), SvgSize.Read(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A DOCTYPE, a root element other than svg and broken XML each lead to null.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE svg [<!ENTITY x SYSTEM 'file:///etc/passwd'>]><svg width='1' height='1'>&x;</svg>")]
    [InlineData("<html/>")]
    [InlineData("<svg")]
    public void Files_that_are_not_plain_svg_have_no_size(string text) =>
        Assert.Null(SvgSize.Read(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A share of 0, one above 1, text that is no number, or a root that is not svg counts as no
    /// request and gives 1.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8' data-raster-scale='0.25'/>", 0.25f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='8' height='8'/>", 1f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' data-raster-scale='0'/>", 1f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' data-raster-scale='4'/>", 1f)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' data-raster-scale='a lot'/>", 1f)]
    [InlineData("<html data-raster-scale='0.5'/>", 1f)]
    [InlineData("<svg", 1f)]
    public void A_picture_may_ask_to_be_rasterised_at_a_share_of_its_drawn_size(string text, float scale) =>
        Assert.Equal(scale, SvgSize.RasterScale(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void The_sky_is_smooth_and_keeps_the_scale_of_its_portrait_picture_of_1280_by_2048_over_13_by_21_units()
    {
        var sky = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "sky.svg"));
        Assert.Equal(0.25f, SvgSize.RasterScale(sky));
        var size = SvgSize.Read(sky)!.Value;
        // Compares pixels per world unit, about 98.5 across and 97.5 up, to one decimal. The
        // picture and SkySize may therefore change together, but not one without the other.
        Assert.Equal(1280f / 13, size.X / Ovanti.Street.StreetLayout.SkySize.X, 1);
        Assert.Equal(2048f / 21, size.Y / Ovanti.Street.StreetLayout.SkySize.Y, 1);
    }
}
