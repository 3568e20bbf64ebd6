using System.Numerics;
using System.Runtime.CompilerServices;
using Ovanti.Desktop.Text;
using Ovanti.Platform;

namespace Ovanti.Desktop.Rendering;

/// <summary>
/// The labels' laid-out texts, each made again only when something that affects its layout changed
/// (the text's characters by its <see cref="Label.TextVersion"/>). Shared by the drawers of one window
/// (the walk that notes the frame's sprites and the drawing), so a changed text is laid out once a
/// frame, not once for each. A label keeps its result and has it written again in place, so a
/// countdown that changes every second lays out without allocating.
/// </summary>
public sealed class LabelLayouts(IGlyphFonts fonts)
{
    private readonly record struct LayoutKey(
        int TextVersion, Ovanti.Platform.Font? Font, float FontSize, Vector2 Box, TextAlignment Alignment, float LineSpacing,
        bool Wrap, bool RichText, bool AutoSize, float FontSizeMin, float FontSizeMax);

    private sealed class CachedLayout
    {
        public LayoutKey key;
        public readonly TextLayoutResult result = new();
    }

    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = new();
    private readonly TextLayout layout = new(new GlyphMeasurer(fonts));

    /// <summary>The label's text laid out in a box of this size.</summary>
    public TextLayoutResult Of(Label label, Vector2 box)
    {
        var key = new LayoutKey(label.TextVersion, label.font, label.fontSize, box, label.alignment, label.lineSpacing,
            label.enableWordWrapping, label.richText, label.enableAutoSizing, label.fontSizeMin, label.fontSizeMax);
        if (layouts.TryGetValue(label, out var cached))
        {
            if (cached.key != key)
                Lay(label, box, cached, key);
            return cached.result;
        }
        cached = new CachedLayout();
        Lay(label, box, cached, key);
        layouts.AddOrUpdate(label, cached);
        return cached.result;
    }

    private void Lay(Label label, Vector2 box, CachedLayout cached, LayoutKey key)
    {
        cached.key = key;
        layout.ForLabel(label, box, cached.result);
    }
}
