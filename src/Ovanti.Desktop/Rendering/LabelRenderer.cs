using System.Numerics;
using System.Runtime.CompilerServices;
using Ovanti.Config;
using Ovanti.Desktop.Text;
using Ovanti.Platform;
using Raylib_cs;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// Draws labels: lays the text out (again only when something that affects the layout changed), then
/// draws each piece of each line with the label's font, colour-tagged pieces in their colour, inline
/// sprites as squares centred on their line. An outlined font is drawn in rings of offset copies in the
/// outline colour under the text; its outline width is in canvas units, like the font size.
/// </summary>
public sealed class LabelRenderer(FontLibrary fonts, ITextMeasurer measurer, SpritePainter painter)
{
    private const float RingSpacing = 3f;
    private static readonly Vector2 TargetSize = GameScreen.Size;

    private readonly record struct LayoutKey(
        string Text, Ovanti.Platform.Font? Font, float FontSize, Vector2 Box, TextAlignment Alignment, float LineSpacing,
        bool Wrap, bool RichText, bool AutoSize, float FontSizeMin, float FontSizeMax);

    private sealed class CachedLayout(LayoutKey key, TextLayoutResult result)
    {
        public LayoutKey key = key;
        public TextLayoutResult result = result;
    }

    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = new();

    public void Draw(Label label, RectLayout layout, Matrix3x2 canvasToTarget)
    {
        var result = LayoutOf(label, layout.Size);
        if (result.Lines.Count == 0)
            return;
        Vector2 ToCanvas(Vector2 p) => layout.PivotPosition + SceneObject.Rotate(
            (new Vector2(p.X, layout.Size.Y - p.Y) - layout.Pivot * layout.Size) * layout.Scale, layout.Rotation);
        Vector2 ToTarget(Vector2 p) => Vector2.Transform(ToCanvas(p), canvasToTarget);
        var box = RenderSpace.FromPoints(ToTarget(Vector2.Zero), ToTarget(Vector2.UnitX), ToTarget(Vector2.UnitY));
        float pixelsPerUnit = new Vector2(box.M21, box.M22).Length();
        float pixelSize = result.LineHeight * pixelsPerUnit;
        if (pixelSize < 1)
            return;
        float outlineWidth = label.font is { IsOutlined: true } o ? o.OutlineWidth : 0;
        if (!Draw2D.IsOnTarget(Bounds(result, box, outlineWidth), TargetSize))
            return;
        float angle = MathF.Atan2(box.M12, box.M11) * (180f / MathF.PI);
        var font = fonts.Get(label.font).Font;

        if (label.font is { IsOutlined: true } outlined)
        {
            var outline = Draw2D.ToRaylib(outlined.OutlineColor, label.color.A);
            float width = outlineWidth * pixelsPerUnit;
            int rings = Math.Max(1, (int)MathF.Ceiling(width / RingSpacing));
            for (int ring = 1; ring <= rings; ring++)
            {
                float radius = width * ring / rings;
                int directions = radius <= 3 ? 8 : 16;
                for (int d = 0; d < directions; d++)
                {
                    float a = d * MathF.Tau / directions;
                    DrawText(result, box, font, pixelSize, angle, new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, _ => outline);
                }
            }
        }
        DrawText(result, box, font, pixelSize, angle, Vector2.Zero,
            piece => piece.Color is { } c ? Draw2D.ToRaylib(c, label.color.A) : Draw2D.ToRaylib(label.color));
        DrawInlineSprites(label, result, box);
    }

    /// <summary>The unit square mapped onto the laid-out text's extent (outline included), in target pixels.</summary>
    private static Matrix3x2 Bounds(TextLayoutResult result, Matrix3x2 box, float outline)
    {
        float left = float.MaxValue, right = float.MinValue;
        foreach (var line in result.Lines)
            foreach (var piece in line.Pieces)
            {
                left = Math.Min(left, piece.X);
                right = Math.Max(right, piece.X + piece.Width);
            }
        if (left > right)
            left = right = 0;
        float top = result.Lines[0].Y - outline;
        float bottom = result.Lines[^1].Y + result.LineHeight + outline;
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

    private static void DrawText(TextLayoutResult result, Matrix3x2 box, Raylib_cs.Font font, float pixelSize, float angle,
        Vector2 offset, Func<TextLayoutPiece, Raylib_cs.Color> colorOf)
    {
        foreach (var line in result.Lines)
            foreach (var piece in line.Pieces)
            {
                if (piece.IsSprite || piece.Text.Length == 0)
                    continue;
                var at = Vector2.Transform(new Vector2(piece.X, line.Y), box) + offset;
                Raylib.DrawTextPro(font, piece.Text, at, Vector2.Zero, angle, pixelSize, 0, colorOf(piece));
            }
    }

    private void DrawInlineSprites(Label label, TextLayoutResult result, Matrix3x2 box)
    {
        float side = result.FontSize * TextLayout.InlineSpriteScale;
        var tint = Ovanti.Platform.Color.White.WithAlpha(label.color.A);
        foreach (var line in result.Lines)
            foreach (var piece in line.Pieces)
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
