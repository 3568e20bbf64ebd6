namespace Ovanti.Platform;

/// <summary>
/// A text on a canvas. Rich text understands <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> and
/// <c>&lt;sprite=N&gt;</c>; "\n" breaks a line. Persian text arrives already shaped, in the order it is drawn.
/// </summary>
public sealed class Label : Graphic
{
    public string text = "";
    public Font? font;
    public float fontSize = 48;
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Extra space between lines, in hundredths of the font size (negative packs them closer).</summary>
    public float lineSpacing;

    /// <summary>Breaks lines at spaces to fit the box's width.</summary>
    public bool enableWordWrapping = true;

    public bool richText = true;

    /// <summary>When set, the text shrinks (never below <see cref="fontSizeMin"/>) to fit, and never grows past <see cref="fontSizeMax"/>.</summary>
    public bool enableAutoSizing;

    public float fontSizeMin = 18;
    public float fontSizeMax = 72;

    /// <summary>The sprites that <c>&lt;sprite=N&gt;</c> draws, by N.</summary>
    public Sprite[] inlineSprites = [];

    public Label() => raycastTarget = false;
}
