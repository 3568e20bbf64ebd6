namespace Ovanti.Platform;

/// <summary>
/// A laid-out text: the font size it ended up at, the height of a line, the lines top to bottom with
/// their pieces and characters, the size of the block they fill, and whether it fits its box without
/// breaking a word apart. A result is written again by each layout into it, keeping its storage.
/// </summary>
public sealed class TextLayoutResult
{
    private TextLayoutLine[] lines = [];
    private TextLayoutPiece[] pieces = [];
    private char[] characters = [];
    private int lineCount;
    private int characterCount;

    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public bool Fits { get; private set; }

    public ReadOnlySpan<TextLayoutLine> Lines => lines.AsSpan(0, lineCount);

    public ReadOnlySpan<TextLayoutPiece> PiecesOf(in TextLayoutLine line) => pieces.AsSpan(line.FirstPiece, line.PieceCount);

    public ReadOnlySpan<char> TextOf(in TextLayoutPiece piece) => characters.AsSpan(piece.TextStart, piece.TextLength);

    internal int PieceCount { get; private set; }

    internal TextLayoutPiece? LastPiece => PieceCount > 0 ? pieces[PieceCount - 1] : null;

    internal Span<TextLayoutLine> LinesToAlign => lines.AsSpan(0, lineCount);

    internal Span<TextLayoutPiece> PiecesToAlign(in TextLayoutLine line) => pieces.AsSpan(line.FirstPiece, line.PieceCount);

    internal void Clear()
    {
        lineCount = PieceCount = characterCount = 0;
        FontSize = LineHeight = Width = Height = 0;
        Fits = false;
    }

    internal void AddPiece(ReadOnlySpan<char> text, Color? color, int sprite, float x, float width)
    {
        Grow(ref pieces, PieceCount + 1);
        pieces[PieceCount++] = new TextLayoutPiece(characterCount, text.Length, color, sprite, x, width);
        Append(text);
    }

    /// <summary>Adds letters to the last piece (whose characters end the result's), after some spaces.</summary>
    internal void JoinLast(int spaces, ReadOnlySpan<char> text, float width)
    {
        ref var last = ref pieces[PieceCount - 1];
        Grow(ref characters, characterCount + spaces);
        characters.AsSpan(characterCount, spaces).Fill(' ');
        characterCount += spaces;
        Append(text);
        last = last with { TextLength = characterCount - last.TextStart, Width = last.Width + width };
    }

    internal void AddLine(int firstPiece, float width)
    {
        Grow(ref lines, lineCount + 1);
        lines[lineCount++] = new TextLayoutLine(0, width, firstPiece, PieceCount - firstPiece);
    }

    internal void Finish(float fontSize, float lineHeight, float width, float height, bool fits) =>
        (FontSize, LineHeight, Width, Height, Fits) = (fontSize, lineHeight, width, height, fits);

    private void Append(ReadOnlySpan<char> text)
    {
        Grow(ref characters, characterCount + text.Length);
        text.CopyTo(characters.AsSpan(characterCount));
        characterCount += text.Length;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, Math.Max(8, 2 * array.Length)));
    }
}
