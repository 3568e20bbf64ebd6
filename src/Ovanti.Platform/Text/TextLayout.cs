using System.Numerics;
using System.Text;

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
/// </remarks>
public static class TextLayout
{
    /// <summary>An inline sprite's side, as a fraction of the font size.</summary>
    public const float InlineSpriteScale = 1f;

    private const float Slack = 0.01f;
    private const int AutoSizeSteps = 10;

    /// <summary>Lays out a label's text (tags read when its rich text is on) in a box of the given size.</summary>
    public static TextLayoutResult ForLabel(Label label, Vector2 boxSize, ITextMeasurer measurer)
    {
        var runs = label.richText ? RichText.Parse(label.text) : RichText.Plain(label.text);
        return Layout(runs, TextLayoutOptions.For(label, boxSize), measurer);
    }

    public static TextLayoutResult Layout(IReadOnlyList<RichTextRun> runs, TextLayoutOptions options, ITextMeasurer measurer)
    {
        var paragraphs = SplitIntoWords(runs);
        if (!options.AutoSize)
            return Build(paragraphs, options, options.FontSize, measurer);
        float lo = Math.Min(options.FontSizeMin, options.FontSizeMax);
        float hi = options.FontSizeMax;
        var largest = Build(paragraphs, options, hi, measurer);
        if (largest.Fits)
            return largest;
        var best = Build(paragraphs, options, lo, measurer);
        if (!best.Fits)
            return best;
        for (int step = 0; step < AutoSizeSteps; step++)
        {
            float mid = (lo + hi) / 2;
            var attempt = Build(paragraphs, options, mid, measurer);
            if (attempt.Fits)
            {
                lo = mid;
                best = attempt;
            }
            else
                hi = mid;
        }
        return best;
    }

    /// <summary>A stretch of a word in one look: letters in one colour, or one sprite.</summary>
    private sealed record Segment(string Text, Color? Color, int Sprite);

    /// <summary>Letters and sprites between spaces, with the number of spaces before it.</summary>
    private sealed record Word(IReadOnlyList<Segment> Segments, int SpacesBefore);

    private static List<List<Word>> SplitIntoWords(IReadOnlyList<RichTextRun> runs)
    {
        var paragraphs = new List<List<Word>> { new() };
        var segments = new List<Segment>();
        var letters = new StringBuilder();
        Color? lettersColor = null;
        int spaces = 0;

        void EndLetters()
        {
            if (letters.Length > 0)
                segments.Add(new Segment(letters.ToString(), lettersColor, -1));
            letters.Clear();
        }

        void EndWord()
        {
            EndLetters();
            if (segments.Count == 0)
                return;
            paragraphs[^1].Add(new Word(segments.ToArray(), spaces));
            segments.Clear();
            spaces = 0;
        }

        foreach (var run in runs)
        {
            if (run.IsSprite)
            {
                EndLetters();
                segments.Add(new Segment("", run.Color, run.Sprite));
                continue;
            }
            foreach (char c in run.Text)
            {
                switch (c)
                {
                    case '\n':
                        EndWord();
                        spaces = 0;
                        paragraphs.Add([]);
                        break;
                    case ' ':
                        EndWord();
                        spaces++;
                        break;
                    case '\r':
                        break;
                    default:
                        if (letters.Length > 0 && lettersColor != run.Color)
                            EndLetters();
                        lettersColor = run.Color;
                        letters.Append(c);
                        break;
                }
            }
        }
        EndWord();
        if (paragraphs.Count == 1 && paragraphs[0].Count == 0)
            paragraphs.Clear();
        return paragraphs;
    }

    private static TextLayoutResult Build(List<List<Word>> paragraphs, TextLayoutOptions options, float size, ITextMeasurer measurer)
    {
        var lines = new LineBreaker(options, size, measurer);
        foreach (var paragraph in paragraphs)
            lines.AddParagraph(paragraph);
        return lines.Finish();
    }

    /// <summary>Fills lines word by word at one font size, then aligns them in the box.</summary>
    private sealed class LineBreaker(TextLayoutOptions options, float size, ITextMeasurer measurer)
    {
        private readonly List<(List<TextLayoutPiece> pieces, float width)> lines = [];
        private readonly float spaceWidth = measurer.MeasureWidth(options.Font, size, " ");
        private readonly float maxWidth = options.WordWrap && options.BoxSize.X > 0 ? options.BoxSize.X + Slack : float.PositiveInfinity;
        private List<TextLayoutPiece> pieces = [];
        private float x;
        private bool brokeWord;

        public void AddParagraph(List<Word> words)
        {
            bool firstLine = true;
            foreach (var word in words)
            {
                float gap = pieces.Count == 0 && !firstLine ? 0 : word.SpacesBefore * spaceWidth;
                float width = WordWidth(word);
                if (pieces.Count > 0 && x + gap + width > maxWidth)
                {
                    EndLine();
                    firstLine = false;
                    gap = 0;
                }
                if (pieces.Count == 0 && gap + width > maxWidth)
                {
                    gap = 0;
                    if (width > maxWidth)
                    {
                        BreakApart(word);
                        firstLine = false;
                        continue;
                    }
                }
                Place(word.Segments, gap, word.SpacesBefore);
            }
            EndLine();
        }

        public TextLayoutResult Finish()
        {
            float lineHeight = measurer.LineHeight(options.Font, size);
            float step = lineHeight + options.LineSpacing / 100f * size;
            float height = lines.Count == 0 ? 0 : lineHeight + (lines.Count - 1) * step;
            float width = 0;
            foreach (var line in lines)
                width = Math.Max(width, line.width);
            var box = options.BoxSize;
            float top = (box.Y - height) * VerticalFraction(options.Alignment);
            var laidOut = new List<TextLayoutLine>(lines.Count);
            for (int i = 0; i < lines.Count; i++)
            {
                var (linePieces, lineWidth) = lines[i];
                float left = (box.X - lineWidth) * HorizontalFraction(options.Alignment);
                var shifted = new TextLayoutPiece[linePieces.Count];
                for (int p = 0; p < linePieces.Count; p++)
                    shifted[p] = linePieces[p] with { X = linePieces[p].X + left };
                laidOut.Add(new TextLayoutLine(top + i * step, lineWidth, shifted));
            }
            bool fits = !brokeWord && height <= box.Y + Slack && (options.WordWrap || width <= box.X + Slack);
            return new TextLayoutResult(size, lineHeight, laidOut, width, height, fits);
        }

        private float SegmentWidth(Segment s) =>
            s.Sprite >= 0 ? size * InlineSpriteScale : measurer.MeasureWidth(options.Font, size, s.Text);

        private float WordWidth(Word word)
        {
            float w = 0;
            foreach (var s in word.Segments)
                w += SegmentWidth(s);
            return w;
        }

        /// <summary>Puts segments on the current line, joining letters of one colour into one piece.</summary>
        private void Place(IReadOnlyList<Segment> segments, float gap, int spaces)
        {
            for (int i = 0; i < segments.Count; i++)
            {
                var s = segments[i];
                float w = SegmentWidth(s);
                float before = i == 0 ? gap : 0;
                var last = pieces.Count > 0 ? pieces[^1] : default;
                bool joins = s.Sprite < 0 && pieces.Count > 0 && !last.IsSprite && last.Color == s.Color;
                if (joins)
                {
                    string between = i == 0 && gap > 0 ? new string(' ', spaces) : "";
                    pieces[^1] = last with { Text = last.Text + between + s.Text, Width = last.Width + before + w };
                }
                else
                    pieces.Add(new TextLayoutPiece(s.Text, s.Color, s.Sprite, x + before, w));
                x += before + w;
            }
        }

        /// <summary>Spreads a word too wide for any line over as many lines as it needs, letter by letter.</summary>
        private void BreakApart(Word word)
        {
            brokeWord = true;
            foreach (var s in word.Segments)
            {
                if (s.Sprite >= 0)
                {
                    PlaceBroken(s);
                    continue;
                }
                for (int i = 0; i < s.Text.Length; i++)
                {
                    int length = char.IsHighSurrogate(s.Text[i]) && i + 1 < s.Text.Length ? 2 : 1;
                    PlaceBroken(s with { Text = s.Text.Substring(i, length) });
                    i += length - 1;
                }
            }
        }

        private void PlaceBroken(Segment s)
        {
            if (pieces.Count > 0 && x + SegmentWidth(s) > maxWidth)
                EndLine();
            Place([s], 0, 0);
        }

        private void EndLine()
        {
            lines.Add((pieces, x));
            pieces = [];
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
}
