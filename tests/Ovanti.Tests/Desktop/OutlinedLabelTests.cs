/*
 * Checks that a label with an outline is drawn as two passes of quads, outlines first and glyph
 * fills on top, with the right colour, width and reach. DrawLabel runs the real LabelRenderer over
 * a hand-made glyph font and a target that records quads instead of drawing them. The tests then
 * compare the recorded quads by pass and by glyph.
 */
using System.Numerics;
using Ovanti.Desktop.Rendering;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Color = Ovanti.Platform.Color;

namespace Ovanti.Tests.Desktop;

public class OutlinedLabelTests
{
    /// <summary>
    /// The two ids differ from each other and from WhiteTexture, so a recorded quad shows which
    /// texture it was drawn from.
    /// </summary>
    private const uint AtlasTexture = 7, FieldTexture = 9;
    private static readonly Font Outlined = new("outlined", "outlined.ttf", 5, Color.FromHex("#1E3A34"));
    private static readonly Font Plain = new("plain", "plain.ttf");
    /// <summary>
    /// Asks for the same outline as Outlined, but its glyph font carries no outline field, so the
    /// label has to fall back to plain text.
    /// </summary>
    private static readonly Font NoField = new("no-field", "no-field.ttf", 5, Color.FromHex("#1E3A34"));

    /// <summary>
    /// The space has an advance but no area, which is why "AB A" yields three quads a pass and not
    /// four.
    /// </summary>
    private static readonly GlyphMetrics[] Glyphs =
    [
        new(' ', 0, 0, 0, 0, 0, 0, 30),
        new('A', 10, 10, 40, 60, 2, 20, 44),
        new('B', 60, 10, 40, 60, 3, 20, 46),
        new('?', 110, 10, 40, 60, 1, 20, 42),
    ];

    /// <summary>
    /// The field positions run parallel to Glyphs, one for each entry including the space, so a
    /// glyph added there needs a position here too.
    /// </summary>
    private static GlyphFont MakeFont(bool withField) => new(Glyphs, 128, 4, 1.5625f, AtlasTexture, new Vector2(256, 256))
    {
        Outline = withField ? new OutlineField(FieldTexture, new Vector2(512, 512), [new(20, 20), new(60, 20), new(100, 20), new(140, 20)]) : null,
    };

    private sealed class Fonts : IGlyphFonts
    {
        private readonly GlyphFont withField = MakeFont(true), withoutField = MakeFont(false);

        /// <summary>
        /// Plain also receives the font with a field; its missing outline must come from the Font's
        /// own settings, not from a lack of field data.
        /// </summary>
        public GlyphFont Get(Font? font) => font == NoField ? withoutField : withField;
    }

    private sealed record Sent(bool Outline, uint Texture, TexturedQuad Quad, Raylib_cs.Color Color, OutlineEdge Edge);

    private sealed class RecordingTarget : IDrawTarget
    {
        /// <summary>
        /// Kept in call order, since the order of the passes is what the tests read. Triangles and
        /// clips are dropped, so they never show up in the counts.
        /// </summary>
        public readonly List<Sent> sent = [];

        public uint WhiteTexture => 1;

        public void Triangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU)
        {
        }

        public void OpaqueTriangles(uint texture, ReadOnlySpan<ImageVertex> vertices, Matrix3x2 toTarget, Raylib_cs.Color color, bool flipU)
        {
        }

        public void Quad(uint texture, in TexturedQuad quad, Raylib_cs.Color color) => sent.Add(new(false, texture, quad, color, default));

        public void OutlineQuad(uint field, in TexturedQuad quad, Raylib_cs.Color color, OutlineEdge edge) => sent.Add(new(true, field, quad, color, edge));

        public void Clip(PixelRect area)
        {
        }
    }

    /// <summary>Draws "AB A" 40 units high in the middle of a 540 × 960 window (half a pixel a canvas unit).</summary>
    private static List<Sent> DrawLabel(Font font, float alpha)
    {
        var fonts = new Fonts();
        var target = new RecordingTarget();
        var renderer = new LabelRenderer(fonts, new LabelLayouts(fonts), new SpritePainter(new SpriteRequests(), target), target);
        var label = new Label { text = "AB A", font = font, fontSize = 40, color = Color.White.WithAlpha(alpha) };
        var layout = new RectLayout(new Vector2(540, 960), new Vector2(600, 100), new Vector2(0.5f, 0.5f), Vector2.One, 0);
        // Halves canvas units and flips y: canvas (540, 960) lands on target (270, 480), the
        // window's middle. In target space a smaller y is therefore higher up.
        var canvasToTarget = Matrix3x2.CreateScale(0.5f, -0.5f) * Matrix3x2.CreateTranslation(0, 960);
        renderer.Draw(label, layout, canvasToTarget, new PixelRect(0, 0, 540, 960));
        return target.sent;
    }

    /// <summary>
    /// Alpha 0 must send nothing at all, not invisible quads. At 0.5 the expected byte is 127.5
    /// rounded to even, 128, for outline and fill alike.
    /// </summary>
    [Theory]
    [InlineData("outlined", 1f, "ooofff")]
    [InlineData("outlined", 0.5f, "ooofff")]
    [InlineData("outlined", 0f, "")]
    [InlineData("plain", 1f, "fff")]
    [InlineData("no-field", 1f, "fff")]
    public void An_outlined_label_sends_its_outline_then_its_text_both_at_its_alpha(string fontName, float alpha, string passes)
    {
        var sent = DrawLabel(new[] { Outlined, Plain, NoField }.Single(f => f.Name == fontName), alpha);
        Assert.Equal(passes, string.Concat(sent.Select(s => s.Outline ? 'o' : 'f')));
        Assert.All(sent, s => Assert.Equal(MathF.Round(alpha * 255), s.Color.A));
        Assert.All(sent, s => Assert.Equal(s.Outline ? FieldTexture : AtlasTexture, s.Texture));
    }

    /// <summary>
    /// Target pixels covered by one atlas pixel: 40 units × 1.5625 × 0.5 pixels a unit / 128, about
    /// 0.244.
    /// </summary>
    private const float PixelsPerAtlasPixel = 40 * 1.5625f * 0.5f / 128;

    [Fact]
    public void Each_glyph_s_outline_is_in_the_outline_colour_as_wide_as_asked_in_target_pixels_and_encloses_the_glyph()
    {
        var sent = DrawLabel(Outlined, 1);
        var outlines = sent.Where(s => s.Outline).ToList();
        var fills = sent.Where(s => !s.Outline).ToList();
        Assert.All(outlines, o => Assert.Equal(new Raylib_cs.Color(30, 58, 52, 255), o.Color));
        // Radius over softness gives the outline's width in target pixels: 5 canvas units at half
        // a pixel each make 2.5.
        Assert.All(outlines, o => Assert.Equal(5 * 0.5f, o.Edge.Radius / o.Edge.Softness, 3));
        for (int i = 0; i < fills.Count; i++)
        {
            // Pairing by index relies on both passes sending the glyphs in the same order.
            var (outline, fill) = (outlines[i].Quad, fills[i].Quad);
            float grown = outline.TopRight.X - outline.TopLeft.X - (fill.TopRight.X - fill.TopLeft.X);
            Assert.True(outline.TopLeft.X < fill.TopLeft.X && outline.TopLeft.Y < fill.TopLeft.Y, $"glyph {i} pokes out top left");
            Assert.True(outline.BottomRight.X > fill.BottomRight.X && outline.BottomRight.Y > fill.BottomRight.Y, $"glyph {i} pokes out bottom right");
            // Half the growth in width is the extra on one side. The fill quad's own margin of 4
            // atlas pixels, about 0.98 target pixels, counts as well, so the quad must grow by at
            // least 2.02 a side to reach the 3 pixels asked for below.
            float beyondGlyph = grown / 2 + 4 * PixelsPerAtlasPixel;
            Assert.True(beyondGlyph >= 5 * 0.5f + 0.5f, $"glyph {i}'s outline quad reaches only {beyondGlyph} pixels out of it");
            // Turns the texture coordinates back into atlas pixels through the 512 pixel field and
            // its scale. The sampled span must match the quad's width, or the outline would be
            // stretched against its glyph.
            var fieldSpan = (outline.UvMax - outline.UvMin) * 512 / OutlineFieldAtlas.Scale;
            Assert.Equal(outline.TopRight.X - outline.TopLeft.X, fieldSpan.X * PixelsPerAtlasPixel, 3);
        }
    }
}
