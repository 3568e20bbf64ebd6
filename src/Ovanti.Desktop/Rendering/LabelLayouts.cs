using System.Numerics;
using System.Runtime.CompilerServices;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// The labels' laid-out texts, each made again only when something that affects its layout changed.
/// Shared by the drawers of one window (the walk that notes the frame's sprites and the drawing), so
/// a changed text is laid out once a frame, not once for each.
/// </summary>
public sealed class LabelLayouts(IGlyphFonts fonts)
{
    private readonly record struct LayoutKey(
        string Text, Ovanti.Platform.Font? Font, float FontSize, Vector2 Box, TextAlignment Alignment, float LineSpacing,
        bool Wrap, bool RichText, bool AutoSize, float FontSizeMin, float FontSizeMax);

    private sealed class CachedLayout(LayoutKey key, TextLayoutResult result)
    {
        public LayoutKey key = key;
        public TextLayoutResult result = result;
    }

    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = new();
    private readonly GlyphMeasurer measurer = new(fonts);

    /// <summary>The label's text laid out in a box of this size.</summary>
    public TextLayoutResult Of(Label label, Vector2 box)
    {
        var key = new LayoutKey(label.text, label.font, label.fontSize, box, label.alignment, label.lineSpacing,
            label.enableWordWrapping, label.richText, label.enableAutoSizing, label.fontSizeMin, label.fontSizeMax);
        if (layouts.TryGetValue(label, out var cached))
        {
            if (cached.key != key)
                (cached.key, cached.result) = (key, TextLayout.ForLabel(label, box, measurer));
            return cached.result;
        }
        var result = TextLayout.ForLabel(label, box, measurer);
        layouts.AddOrUpdate(label, new CachedLayout(key, result));
        return result;
    }
}
