using System.Numerics;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws labels: lays the text out (again only when something that affects the layout changed), then
/// draws each piece of each line with the label's font, colour-tagged pieces in their colour, inline
/// sprites as squares centred on their line. An outlined font has its outline drawn first, in the
/// outline colour, one quad a glyph from the font's distance field (its width is in canvas units,
/// like the font size); the text then goes over it, so every outlined label is two passes. A font
/// without a field (the built-in stand-in for a missing file) shows no outline. A label with no alpha
/// draws nothing. Glyphs are placed as the graphics library's own text drawing places them, without
/// its per-call allocations.
/// </summary>
public sealed class LabelRenderer(IGlyphFonts fonts, LabelLayouts layouts, SpritePainter painter, IDrawTarget target)
{
    /// <summary>Where a label's text goes: its box in target pixels, the glyphs' pixel size, and the text's turn.</summary>
    private readonly record struct Pen(Matrix3x2 Box, float PixelSize, Vector2 Right, Vector2 Down);

    public void Draw(Label label, RectLayout layout, Matrix3x2 canvasToTarget, PixelRect area)
    {
        if (label.color.A <= 0)
            return;
        var result = layouts.Of(label, layout.Size);
        if (result.Lines.IsEmpty)
            return;
        var box = RenderSpace.FromPoints(
            TextToTarget(Vector2.Zero, layout, canvasToTarget),
            TextToTarget(Vector2.UnitX, layout, canvasToTarget),
            TextToTarget(Vector2.UnitY, layout, canvasToTarget));
        float pixelsPerUnit = new Vector2(box.M21, box.M22).Length();
        float pixelSize = result.LineHeight * pixelsPerUnit;
        if (pixelSize < 1)
            return;
        float outlineWidth = label.font is { IsOutlined: true } o ? o.OutlineWidth : 0;
        if (!Draw2D.IsOnTarget(Bounds(result, box, outlineWidth), area))
            return;
        float angle = MathF.Atan2(box.M12, box.M11);
        var right = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var pen = new Pen(box, pixelSize, right, new Vector2(-right.Y, right.X));
        var font = fonts.Get(label.font);

        if (label.font is { IsOutlined: true } outlined && font.Outline is { } field)
        {
            var edge = OutlineField.EdgeFor(outlineWidth * pixelsPerUnit, pixelSize, font.BaseSize);
            DrawText(result, font, pen, Draw2D.ToRaylib(outlined.OutlineColor, label.color.A), label.color.A, field, edge);
        }
        DrawText(result, font, pen, Draw2D.ToRaylib(label.color), label.color.A, null, default);
        DrawInlineSprites(label, result, box);
    }

    /// <summary>A point of the label's text space (x right, y down from the top of its box) in target pixels.</summary>
    private static Vector2 TextToTarget(Vector2 p, RectLayout layout, Matrix3x2 canvasToTarget) => Vector2.Transform(
        layout.PivotPosition + SceneObject.Rotate((new Vector2(p.X, layout.Size.Y - p.Y) - layout.Pivot * layout.Size) * layout.Scale, layout.Rotation),
        canvasToTarget);

    /// <summary>The unit square mapped onto the laid-out text's extent (outline included), in target pixels.</summary>
    private static Matrix3x2 Bounds(TextLayoutResult result, Matrix3x2 box, float outline)
    {
        float left = float.MaxValue, right = float.MinValue;
        var lines = result.Lines;
        foreach (ref readonly var line in lines)
            foreach (ref readonly var piece in result.PiecesOf(line))
            {
                left = Math.Min(left, piece.X);
                right = Math.Max(right, piece.X + piece.Width);
            }
        if (left > right)
            left = right = 0;
        float top = lines[0].Y - outline;
        float bottom = lines[^1].Y + result.LineHeight + outline;
        return RenderSpace.FromPoints(
            Vector2.Transform(new Vector2(left - outline, bottom), box),
            Vector2.Transform(new Vector2(right + outline, bottom), box),
            Vector2.Transform(new Vector2(left - outline, top), box));
    }

    /// <summary>
    /// Draws every text piece: with an <paramref name="outline"/> field, its outline in one colour;
    /// otherwise the text, colour-tagged pieces in their own colour at the label's <paramref name="alpha"/>.
    /// </summary>
    private void DrawText(TextLayoutResult result, GlyphFont font, in Pen pen, Raylib_cs.Color color, float alpha,
        OutlineField? outline, OutlineEdge edge)
    {
        foreach (ref readonly var line in result.Lines)
            foreach (ref readonly var piece in result.PiecesOf(line))
            {
                if (piece.IsSprite || piece.TextLength == 0)
                    continue;
                var at = Vector2.Transform(new Vector2(piece.X, line.Y), pen.Box);
                var tint = outline is null && piece.Color is { } c ? Draw2D.ToRaylib(c, alpha) : color;
                DrawPiece(result.TextOf(piece), font, pen, at, tint, outline, edge);
            }
    }

    /// <summary>
    /// One run of text from its top-left pen position, glyph by glyph as the library lays it: each
    /// glyph's picture with the atlas's padding around it or, for its outline, grown on every side by
    /// as much as the outline and its fading edge need (and the field holds), its texture rectangle
    /// in the field grown with it.
    /// </summary>
    private void DrawPiece(ReadOnlySpan<char> text, GlyphFont font, in Pen pen, Vector2 at, Raylib_cs.Color tint, OutlineField? outline, OutlineEdge edge)
    {
        float scale = pen.PixelSize / font.BaseSize;
        float pad = outline is null
            ? font.Padding
            : Math.Min(edge.Radius + edge.Softness + 1, OutlineFieldAtlas.CellPadding - 1) / OutlineFieldAtlas.Scale;
        float x = 0;
        for (int i = 0; i < text.Length;)
        {
            int codepoint = GlyphFont.CodepointAt(text, i, out int length);
            i += length;
            int index = font.IndexOf(codepoint);
            ref readonly var g = ref font.GlyphAt(index);
            if (codepoint != ' ' && codepoint != '\t')
            {
                var origin = at + pen.Right * (x + (g.OffsetX - pad) * scale) + pen.Down * ((g.OffsetY - pad) * scale);
                var across = pen.Right * ((g.Width + 2 * pad) * scale);
                var downward = pen.Down * ((g.Height + 2 * pad) * scale);
                var picture = new Vector2(g.Width + 2 * pad, g.Height + 2 * pad);
                if (outline is null)
                {
                    var corner = new Vector2(g.X - pad, g.Y - pad);
                    target.Quad(font.TextureId, new TexturedQuad(origin, origin + across, origin + across + downward, origin + downward,
                        corner / font.TextureSize, (corner + picture) / font.TextureSize), tint);
                }
                else
                {
                    var corner = outline.Origin(index) - new Vector2(pad * OutlineFieldAtlas.Scale);
                    target.OutlineQuad(outline.TextureId, new TexturedQuad(origin, origin + across, origin + across + downward, origin + downward,
                        corner / outline.TextureSize, (corner + picture * OutlineFieldAtlas.Scale) / outline.TextureSize), tint, edge);
                }
            }
            x += g.AdvanceX == 0 ? g.Width * scale : g.AdvanceX * scale;
        }
    }

    private void DrawInlineSprites(Label label, TextLayoutResult result, Matrix3x2 box)
    {
        float side = result.FontSize * TextLayout.InlineSpriteScale;
        var tint = Ovanti.Platform.Color.White.WithAlpha(label.color.A);
        foreach (ref readonly var line in result.Lines)
            foreach (ref readonly var piece in result.PiecesOf(line))
            {
                if (!piece.IsSprite)
                    continue;
                float top = line.Y + (result.LineHeight - side) / 2;
                var square = RenderSpace.FromPoints(
                    Vector2.Transform(new Vector2(piece.X, top + side), box),
                    Vector2.Transform(new Vector2(piece.X + side, top + side), box),
                    Vector2.Transform(new Vector2(piece.X, top), box));
                if (piece.Sprite < label.inlineSprites.Length)
                    painter.PaintSprite(label.inlineSprites[piece.Sprite], square, tint, false);
                else
                {
                    Log.WarnOnce($"label '{label.SceneObject.name}' shows sprite {piece.Sprite} but has {label.inlineSprites.Length} inline sprites");
                    painter.PaintPlaceholder(square);
                }
            }
    }
}
