namespace Ovanti.Platform.Text;

/// <summary>
/// One drawable piece of a line while it is shaped: a character (or a surrogate pair), or a whole tag
/// written out as typed (an inline sprite, or a tag the label shows as text), with the colour tag it is
/// drawn in. A tag is neutral in ordering, joins no letter and is never mirrored.
/// </summary>
internal sealed class TextUnit
{
    public TextUnit(string text, string? colorTag, bool isTag)
    {
        this.text = text;
        this.colorTag = colorTag;
        this.isTag = isTag;
        bidiClass = isTag ? BidiClass.ON
            : text.Length == 1 ? BidiClassifier.Classify(text[0])
            : BidiClassifier.Classify(System.Text.Rune.GetRuneAt(text, 0));
    }

    /// <summary>What is written out: the character, its presentation form once joined, or the tag.</summary>
    public string text;

    /// <summary>The opening colour tag in force here, or null for the label's own colour.</summary>
    public readonly string? colorTag;

    public readonly bool isTag;

    /// <summary>The bidirectional type of the character as typed.</summary>
    public readonly BidiClass bidiClass;

    /// <summary>The Arabic-script letter (or lam-alef ligature) this unit is, once the joiner has looked.</summary>
    public ArabicLetter? letter;

    /// <summary>Level after reordering is resolved: 1 for right-to-left, 2 for left-to-right.</summary>
    public int level;

    /// <summary>The single character, or '\0' for tags and surrogate pairs.</summary>
    public char Char => !isTag && text.Length == 1 ? text[0] : '\0';

    /// <summary>Controls that steer joining or ordering and are not drawn.</summary>
    public bool IsInvisibleControl => Char is ArabicLetters.ZeroWidthNonJoiner or ArabicLetters.ZeroWidthJoiner
        or BidiClassifier.LeftToRightMark or BidiClassifier.RightToLeftMark or BidiClassifier.ArabicLetterMark;
}
