using System.Diagnostics.CodeAnalysis;

namespace Ovanti.Platform;

/// <summary>
/// A text on a canvas. Rich text understands <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> and
/// <c>&lt;sprite=N&gt;</c>; "\n" breaks a line. Persian text arrives already shaped, in the order it is drawn.
/// </summary>
/// <remarks>
/// A text that changes every second or so (a countdown, a counter) is written with
/// <see cref="SetText"/>: its characters are copied into the label's own buffer, so no string is
/// made for it. <see cref="text"/> still reads the same text: it makes the string once, when it is
/// first read after a change, and hands out that string until the text changes again. The drawing
/// reads <see cref="Characters"/> and relays the text only when <see cref="TextVersion"/> moved.
/// </remarks>
public sealed class Label : Graphic
{
    private string? textString = "";
    private char[] buffer = [];
    private int bufferLength;

    /// <summary>The text as a string; written as a whole string (null counts as empty), or read back after <see cref="SetText"/>.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Every label's text is read and written as text, as the game's scripts do.")]
    public string text
    {
        get => textString ??= new string(buffer, 0, bufferLength);
        set
        {
            value ??= "";
            if (!Characters.SequenceEqual(value))
                TextVersion++;
            textString = value;
        }
    }

    /// <summary>The text's characters, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => textString is null ? buffer.AsSpan(0, bufferLength) : textString;

    /// <summary>Goes up each time the text's characters change.</summary>
    public int TextVersion { get; private set; }

    /// <summary>Writes the text from characters, into the label's own buffer (grown only when a longer text comes).</summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (Characters.SequenceEqual(characters))
            return;
        if (buffer.Length < characters.Length)
            buffer = new char[Math.Max(characters.Length, 2 * buffer.Length)];
        characters.CopyTo(buffer);
        bufferLength = characters.Length;
        textString = null;
        TextVersion++;
    }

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

    internal override void CopyTemplate(Component template)
    {
        var from = (Label)template;
        if (from.textString is { } s)
            text = s;
        else
            SetText(from.Characters);
    }
}
