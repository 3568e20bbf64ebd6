using System.Numerics;
using System.Runtime.InteropServices;

namespace Ovanti.Platform;

/// <summary>
/// Lays a label's text out in its box: lines from "\n", word wrapping at spaces to the box's width
/// (a word wider than the box is broken between letters), alignment, line spacing and auto-sizing.
/// Coordinates are canvas units inside the box, x from its left edge and y down from its top edge.
/// </summary>
/// <remarks>
/// Spaces that end up at a wrapped line's edge take no room. A box without width never wraps.
/// <see cref="TextAlignment.Midline"/> places the text like <see cref="TextAlignment.Center"/>: lines
/// are measured by the font's line height, not by the letters' own outlines. An inline sprite is a
/// square as wide as the font size. Auto-sizing picks the largest size between the label's minimum
/// and maximum at which the text fits the box without breaking a word, or the minimum when none does.
/// <para>
/// One layout object lays out one text at a time and keeps its working lists, and the result it
/// writes into is the caller's to keep and reuse: once they have grown to the texts a screen shows,
/// laying a changed text out again makes nothing new.
/// </para>
/// </remarks>
public sealed class TextLayout(ITextMeasurer measurer)
{
    /// <summary>An inline sprite's side, as a fraction of the font size.</summary>
    public const float InlineSpriteScale = 1f;

    private const float Slack = 0.01f;
    private const int AutoSizeSteps = 10;

    /// <summary>A stretch of a word in one look: letters (in <see cref="letters"/>) in one colour, or one sprite.</summary>
    private readonly record struct Segment(int Start, int Length, Color? Color, int Sprite);

    /// <summary>Letters and sprites between spaces (<see cref="SegmentCount"/> segments from <see cref="FirstSegment"/>), with the number of spaces before it.</summary>
    private readonly record struct Word(int FirstSegment, int SegmentCount, int SpacesBefore);

    private readonly List<RichTextStretch> runs = [];
    private readonly List<Color> colors = [];
    private readonly List<char> letters = [];
    private readonly List<Segment> segments = [];
    private readonly List<Word> words = [];

    /// <summary>The first word of each paragraph; a paragraph ends where the next begins.</summary>
    private readonly List<int> paragraphs = [];

    private TextLayoutOptions options;
    private TextLayoutResult result = null!;
    private float size;
    private float spaceWidth;
    private float maxWidth;
    private float x;
    private int lineStart;
    private bool brokeWord;

    /// <summary>Lays out a label's text (tags read when its rich text is on) in a box of the given size.</summary>
    public void ForLabel(Label label, Vector2 boxSize, TextLayoutResult into) =>
        Layout(label.Characters, label.richText, TextLayoutOptions.For(label, boxSize), into);

    /// <summary>Lays a text out (its tags read when <paramref name="richText"/> is set) into <paramref name="into"/>.</summary>
    public void Layout(ReadOnlySpan<char> text, bool richText, TextLayoutOptions options, TextLayoutResult into)
    {
        if (richText)
            RichText.Read(text, runs, colors);
        else
            RichText.ReadPlain(text, runs);
        SplitIntoWords(text);
        this.options = options;
        result = into;
        if (!options.AutoSize)
        {
            Build(options.FontSize);
            return;
        }
        float lo = Math.Min(options.FontSizeMin, options.FontSizeMax);
        float hi = options.FontSizeMax;
        if (Build(hi) || !Build(lo))
            return;
        float best = lo;
        bool bestIsBuilt = true;
        for (int step = 0; step < AutoSizeSteps; step++)
        {
            float mid = (lo + hi) / 2;
            bestIsBuilt = Build(mid);
            if (bestIsBuilt)
                best = lo = mid;
            else
                hi = mid;
        }
        if (!bestIsBuilt)
            Build(best);
    }

    private void SplitIntoWords(ReadOnlySpan<char> text)
    {
        letters.Clear();
        segments.Clear();
        words.Clear();
        paragraphs.Clear();
        paragraphs.Add(0);
        int wordStart = 0;
        int lettersStart = 0;
        Color? lettersColor = null;
        int spaces = 0;

        void EndLetters()
        {
            if (letters.Count > lettersStart)
                segments.Add(new Segment(lettersStart, letters.Count - lettersStart, lettersColor, -1));
            lettersStart = letters.Count;
        }

        void EndWord()
        {
            EndLetters();
            if (segments.Count == wordStart)
                return;
            words.Add(new Word(wordStart, segments.Count - wordStart, spaces));
            wordStart = segments.Count;
            spaces = 0;
        }

        foreach (var run in runs)
        {
            if (run.IsSprite)
            {
                EndLetters();
                segments.Add(new Segment(letters.Count, 0, run.Color, run.Sprite));
                continue;
            }
            foreach (char c in text.Slice(run.Start, run.Length))
            {
                switch (c)
                {
                    case '\n':
                        EndWord();
                        spaces = 0;
                        paragraphs.Add(words.Count);
                        break;
                    case ' ':
                        EndWord();
                        spaces++;
                        break;
                    case '\r':
                        break;
                    default:
                        if (letters.Count > lettersStart && lettersColor != run.Color)
                            EndLetters();
                        lettersColor = run.Color;
                        letters.Add(c);
                        break;
                }
            }
        }
        EndWord();
        if (paragraphs.Count == 1 && words.Count == 0)
            paragraphs.Clear();
    }

    /// <summary>Lays the words out at one font size into the result; whether they fit the box.</summary>
    private bool Build(float fontSize)
    {
        size = fontSize;
        result.Clear();
        spaceWidth = measurer.MeasureWidth(options.Font, size, " ");
        maxWidth = options.WordWrap && options.BoxSize.X > 0 ? options.BoxSize.X + Slack : float.PositiveInfinity;
        x = 0;
        lineStart = 0;
        brokeWord = false;
        for (int p = 0; p < paragraphs.Count; p++)
            AddParagraph(paragraphs[p], p + 1 < paragraphs.Count ? paragraphs[p + 1] : words.Count);
        return Finish();
    }

    private int PiecesOnLine => result.PieceCount - lineStart;

    private void AddParagraph(int first, int end)
    {
        bool firstLine = true;
        for (int w = first; w < end; w++)
        {
            var word = words[w];
            float gap = PiecesOnLine == 0 && !firstLine ? 0 : word.SpacesBefore * spaceWidth;
            float width = WordWidth(word);
            if (PiecesOnLine > 0 && x + gap + width > maxWidth)
            {
                EndLine();
                firstLine = false;
                gap = 0;
            }
            if (PiecesOnLine == 0 && gap + width > maxWidth)
            {
                gap = 0;
                if (width > maxWidth)
                {
                    BreakApart(word);
                    firstLine = false;
                    continue;
                }
            }
            for (int i = 0; i < word.SegmentCount; i++)
                Place(segments[word.FirstSegment + i], i == 0 ? gap : 0, i == 0 && gap > 0 ? word.SpacesBefore : 0);
        }
        EndLine();
    }

    /// <summary>Aligns the lines in the box; whether the text fits it.</summary>
    private bool Finish()
    {
        float lineHeight = measurer.LineHeight(options.Font, size);
        float step = lineHeight + options.LineSpacing / 100f * size;
        var lines = result.LinesToAlign;
        float height = lines.Length == 0 ? 0 : lineHeight + (lines.Length - 1) * step;
        float width = 0;
        foreach (var line in lines)
            width = Math.Max(width, line.Width);
        var box = options.BoxSize;
        float top = (box.Y - height) * VerticalFraction(options.Alignment);
        for (int i = 0; i < lines.Length; i++)
        {
            ref var line = ref lines[i];
            line = line with { Y = top + i * step };
            float left = (box.X - line.Width) * HorizontalFraction(options.Alignment);
            foreach (ref var piece in result.PiecesToAlign(line))
                piece = piece with { X = piece.X + left };
        }
        bool fits = !brokeWord && height <= box.Y + Slack && (options.WordWrap || width <= box.X + Slack);
        result.Finish(size, lineHeight, width, height, fits);
        return fits;
    }

    private ReadOnlySpan<char> LettersOf(in Segment s) => CollectionsMarshal.AsSpan(letters).Slice(s.Start, s.Length);

    private float SegmentWidth(in Segment s) =>
        s.Sprite >= 0 ? size * InlineSpriteScale : measurer.MeasureWidth(options.Font, size, LettersOf(s));

    private float WordWidth(Word word)
    {
        float w = 0;
        for (int i = 0; i < word.SegmentCount; i++)
            w += SegmentWidth(segments[word.FirstSegment + i]);
        return w;
    }

    /// <summary>
    /// Puts a segment on the current line, <paramref name="before"/> after the pen, joining letters to
    /// a piece of the same colour before it (with <paramref name="spaces"/> spaces between).
    /// </summary>
    private void Place(in Segment s, float before, int spaces)
    {
        float w = SegmentWidth(s);
        bool joins = s.Sprite < 0 && PiecesOnLine > 0 && result.LastPiece is { IsSprite: false } last && last.Color == s.Color;
        if (joins)
            result.JoinLast(spaces, LettersOf(s), before + w);
        else
            result.AddPiece(LettersOf(s), s.Color, s.Sprite, x + before, w);
        x += before + w;
    }

    /// <summary>Spreads a word too wide for any line over as many lines as it needs, letter by letter.</summary>
    private void BreakApart(Word word)
    {
        brokeWord = true;
        for (int n = 0; n < word.SegmentCount; n++)
        {
            var s = segments[word.FirstSegment + n];
            if (s.Sprite >= 0)
            {
                PlaceBroken(s);
                continue;
            }
            var text = LettersOf(s);
            for (int i = 0; i < text.Length; i++)
            {
                int length = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
                PlaceBroken(s with { Start = s.Start + i, Length = length });
                i += length - 1;
            }
        }
    }

    private void PlaceBroken(Segment s)
    {
        if (PiecesOnLine > 0 && x + SegmentWidth(s) > maxWidth)
            EndLine();
        Place(s, 0, 0);
    }

    private void EndLine()
    {
        result.AddLine(lineStart, x);
        lineStart = result.PieceCount;
        x = 0;
    }

    private static float HorizontalFraction(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0f,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => 1f,
        _ => 0.5f,
    };

    private static float VerticalFraction(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0f,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => 1f,
        _ => 0.5f,
    };
}
