using System.Numerics;
using System.Runtime.CompilerServices;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws labels: lays the text out (again only when something that affects the layout changed), then
/// draws each piece of each line with the label's font, colour-tagged pieces in their colour, inline
/// sprites as squares centred on their line. An outlined font is drawn in rings of offset copies in the
/// outline colour under the text; its outline width is in canvas units, like the font size. Glyphs are
/// placed as the graphics library's own text drawing places them, without its per-call allocations.
/// </summary>
public sealed class LabelRenderer(IGlyphFonts fonts, ITextMeasurer measurer, SpritePainter painter, IDrawTarget target)
{
    private const float RingSpacing = 3f;

    private readonly record struct LayoutKey(
        string text, Ovanti.Platform.Font? font, float fontSize, Vector2 box, TextAlignment alignment, float lineSpacing,
        bool wrap, bool richText, bool autoSize, float fontSizeMin, float fontSizeMax);

    private sealed class CachedLayout(LayoutKey key, TextLayoutResult result)
    {
        public LayoutKey key = key;
        public TextLayoutResult result = result;
    }

    /// <summary>Where a label's text goes: its box in target pixels, the glyphs' pixel size, and the text's turn.</summary>
    private readonly record struct Pen(Matrix3x2 box, float pixelSize, Vector2 right, Vector2 down);

    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = new();

    public void Draw(Label label, RectLayout layout, Matrix3x2 canvasToTarget, PixelRect area)
    {
        var result = LayoutOf(label, layout.size);
        if (result.lines.Count == 0)
            return;
        var box = RenderSpace.FromPoints(
            TextToTarget(Vector2.Zero, layout, canvasToTarget),
            TextToTarget(Vector2.UnitX, layout, canvasToTarget),
            TextToTarget(Vector2.UnitY, layout, canvasToTarget));
        float pixelsPerUnit = new Vector2(box.M21, box.M22).Length();
        float pixelSize = result.lineHeight * pixelsPerUnit;
        if (pixelSize < 1)
            return;
        float outlineWidth = label.font is { IsOutlined: true } o ? o.outlineWidth : 0;
        if (!Draw2D.IsOnTarget(Bounds(result, box, outlineWidth), area))
            return;
        float angle = MathF.Atan2(box.M12, box.M11);
        var right = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var pen = new Pen(box, pixelSize, right, new Vector2(-right.Y, right.X));
        var font = fonts.Get(label.font);

        if (label.font is { IsOutlined: true } outlined)
        {
            var outline = Draw2D.ToRaylib(outlined.outlineColor, label.color.a);
            float width = outlineWidth * pixelsPerUnit;
            int rings = Math.Max(1, (int)MathF.Ceiling(width / RingSpacing));
            for (int ring = 1; ring <= rings; ring++)
            {
                float radius = width * ring / rings;
                int directions = radius <= 3 ? 8 : 16;
                for (int d = 0; d < directions; d++)
                {
                    float a = d * MathF.Tau / directions;
                    DrawText(result, font, pen, new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, outline, false, 1);
                }
            }
        }
        DrawText(result, font, pen, Vector2.Zero, Draw2D.ToRaylib(label.color), true, label.color.a);
        DrawInlineSprites(label, result, box);
    }

    /// <summary>A point of the label's text space (x right, y down from the top of its box) in target pixels.</summary>
    private static Vector2 TextToTarget(Vector2 p, RectLayout layout, Matrix3x2 canvasToTarget) => Vector2.Transform(
        layout.pivotPosition + RenderSpace.Rotate((new Vector2(p.X, layout.size.Y - p.Y) - layout.pivot * layout.size) * layout.scale, layout.rotation),
        canvasToTarget);

    /// <summary>The unit square mapped onto the laid-out text's extent (outline included), in target pixels.</summary>
    private static Matrix3x2 Bounds(TextLayoutResult result, Matrix3x2 box, float outline)
    {
        float left = float.MaxValue, right = float.MinValue;
        var lines = result.lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var pieces = lines[l].pieces;
            for (int p = 0; p < pieces.Count; p++)
            {
                left = Math.Min(left, pieces[p].x);
                right = Math.Max(right, pieces[p].x + pieces[p].width);
            }
        }
        if (left > right)
            left = right = 0;
        float top = result.lines[0].y - outline;
        float bottom = result.lines[^1].y + result.lineHeight + outline;
        return RenderSpace.FromPoints(
            Vector2.Transform(new Vector2(left - outline, bottom), box),
            Vector2.Transform(new Vector2(right + outline, bottom), box),
            Vector2.Transform(new Vector2(left - outline, top), box));
    }

    private TextLayoutResult LayoutOf(Label label, Vector2 box)
    {
        var key = new LayoutKey(label.text, label.font, label.fontSize, box, label.alignment, label.lineSpacing,
            label.enableWordWrapping, label.richText, label.enableAutoSizing, label.fontSizeMin, label.fontSizeMax);
        if (layouts.TryGetValue(label, out var cached) && cached.key == key)
            return cached.result;
        var result = TextLayout.ForLabel(label, box, measurer);
        layouts.AddOrUpdate(label, new CachedLayout(key, result));
        return result;
    }

    /// <summary>
    /// Draws every text piece in one colour or, with <paramref name="useTags"/>, each colour-tagged piece
    /// in its own colour at the label's <paramref name="alpha"/>.
    /// </summary>
    private void DrawText(TextLayoutResult result, GlyphFont font, in Pen pen, Vector2 offset, Raylib_cs.Color color,
        bool useTags, float alpha)
    {
        var lines = result.lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var pieces = line.pieces;
            for (int p = 0; p < pieces.Count; p++)
            {
                var piece = pieces[p];
                if (piece.IsSprite || piece.text.Length == 0)
                    continue;
                var at = Vector2.Transform(new Vector2(piece.x, line.y), pen.box) + offset;
                var tint = useTags && piece.color is { } c ? Draw2D.ToRaylib(c, alpha) : color;
                DrawPiece(piece.text, font, pen, at, tint);
            }
        }
    }

    /// <summary>One run of text from its top-left pen position, glyph by glyph as the library lays it.</summary>
    private void DrawPiece(string text, GlyphFont font, in Pen pen, Vector2 at, Raylib_cs.Color tint)
    {
        float scale = pen.pixelSize / font.baseSize;
        float pad = font.padding;
        float x = 0;
        for (int i = 0; i < text.Length;)
        {
            int codepoint = GlyphFont.CodepointAt(text, i, out int length);
            i += length;
            ref readonly var g = ref font.Glyph(codepoint);
            if (codepoint != ' ' && codepoint != '\t')
            {
                float left = x + g.offsetX * scale - pad * scale;
                float top = g.offsetY * scale - pad * scale;
                float width = (g.width + 2 * pad) * scale;
                float height = (g.height + 2 * pad) * scale;
                var origin = at + pen.right * left + pen.down * top;
                var across = pen.right * width;
                var downward = pen.down * height;
                var uvMin = new Vector2((g.x - pad) / font.textureSize.X, (g.y - pad) / font.textureSize.Y);
                var uvMax = new Vector2((g.x - pad + g.width + 2 * pad) / font.textureSize.X, (g.y - pad + g.height + 2 * pad) / font.textureSize.Y);
                target.Quad(font.textureId, new TexturedQuad(origin, origin + across, origin + across + downward, origin + downward, uvMin, uvMax), tint);
            }
            x += g.advanceX == 0 ? g.width * scale : g.advanceX * scale;
        }
    }

    private void DrawInlineSprites(Label label, TextLayoutResult result, Matrix3x2 box)
    {
        float side = result.fontSize * TextLayout.InlineSpriteScale;
        var tint = Ovanti.Platform.Color.White.WithAlpha(label.color.a);
        var lines = result.lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            for (int p = 0; p < line.pieces.Count; p++)
            {
                var piece = line.pieces[p];
                if (!piece.IsSprite)
                    continue;
                float top = line.y + (result.lineHeight - side) / 2;
                var square = RenderSpace.FromPoints(
                    Vector2.Transform(new Vector2(piece.x, top + side), box),
                    Vector2.Transform(new Vector2(piece.x + side, top + side), box),
                    Vector2.Transform(new Vector2(piece.x, top), box));
                if (piece.sprite < label.inlineSprites.Length)
                    painter.PaintSprite(label.inlineSprites[piece.sprite], square, tint, false);
                else
                {
                    Log.WarnOnce($"label '{label.sceneObject.name}' shows sprite {piece.sprite} but has {label.inlineSprites.Length} inline sprites");
                    painter.PaintPlaceholder(square);
                }
            }
        }
    }
}
