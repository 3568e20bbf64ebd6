/*
 * Checks when a picture counts as opaque and that SpritePainter skips blending only where nothing
 * can show through. The painter is given a fixed texture and a target that notes the name of each
 * drawing call, so no graphics device is needed.
 */
using System.Numerics;
using Ovanti.Desktop.Rendering;
using Ovanti.Desktop.Sprites;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Tests.Desktop;

public class OpaquePictureTests
{
    /// <summary>
    /// An alpha of 254 still counts as opaque and 253 does not. One pixel below that limit is
    /// enough to refuse the whole picture.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 255, 255 }, true)]
    [InlineData(new byte[] { 255, 254 }, true)]
    [InlineData(new byte[] { 255, 253 }, false)]
    [InlineData(new byte[] { 0, 255 }, false)]
    public void A_picture_is_opaque_when_no_pixel_lets_more_than_a_rounding_shade_through(byte[] alphas, bool opaque)
    {
        var rgba = alphas.SelectMany(a => new byte[] { 10, 20, 30, a }).ToArray();
        Assert.Equal(opaque, ReadyPicture.IsOpaque(rgba));
    }

    [Theory]
    [InlineData(true, 1f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(false, 1f, false)]
    public void Only_an_opaque_picture_at_full_alpha_is_drawn_without_blending(bool opaquePicture, float alpha, bool unblended)
    {
        var target = new PassTarget();
        var painter = new SpritePainter(new OneTexture(opaquePicture), target);
        painter.PaintSprite(Sprite.Named("sky"), Matrix3x2.CreateScale(100), Color.White.WithAlpha(alpha), false);
        // Comparing the whole list also proves that the sprite was drawn exactly once.
        Assert.Equal(unblended ? ["opaque"] : ["blended"], target.passes);
    }

    /// <summary>
    /// Answers with the same texture for each sprite and size, so the opaque flag is the only thing
    /// that varies.
    /// </summary>
    private sealed class OneTexture(bool opaque) : ISpriteTextures
    {
        public SpriteTexture? Get(Sprite sprite, float drawnSide) => new SpriteTexture(7, 64, 64, opaque);
    }

    private sealed class PassTarget : IDrawTarget
    {
        /// <summary>
        /// Holds one word per drawing call, in the order the calls arrive. Clip leaves no entry.
        /// </summary>
        public readonly List<string> passes = [];

        public uint WhiteTexture => 1;

        public void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU) =>
            passes.Add("blended");

        public void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU) =>
            passes.Add("opaque");

        public void Quad(uint texture, in TexturedQuad quad, Raylib_cs.Color color) => passes.Add("quad");

        public void OutlineQuad(uint field, in TexturedQuad quad, Raylib_cs.Color color, OutlineEdge edge) => passes.Add("outline");

        public void Clip(PixelRect area)
        {
        }
    }
}
