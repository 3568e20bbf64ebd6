using SkiaSharp;

namespace Ovanti.Desktop.Text;

/// <summary>
/// What the desktop needs to know of a TrueType file before handing it to the graphics library: the
/// code points to load, and how tall a line is for one em.
/// </summary>
/// <param name="Codepoints">The code points the game can draw that the font has, in ascending order.</param>
/// <param name="LineHeightPerEm">
/// (ascender − descender) / units per em from the horizontal header: the graphics library sizes a font
/// by this height, while labels give sizes in ems.
/// </param>
public sealed record FontFacts(int[] Codepoints, float LineHeightPerEm)
{
    /// <summary>
    /// Everything a label can show: printable ASCII and the Latin-1 letters and signs (accented names,
    /// the degree, copyright and multiplication signs), the spaces, joiners, dashes, quotes and marks
    /// the string tables use, the Arabic block (letters, Persian digits U+06F0–06F9, Arabic separators),
    /// and the Arabic presentation forms A (with the rial sign U+FDFC) and B that shaped Persian text
    /// is written in.
    /// </summary>
    public static IEnumerable<int> Candidates()
    {
        for (int c = 0x20; c <= 0x7E; c++)
            yield return c;
        for (int c = 0xA0; c <= 0xFF; c++)
            yield return c;
        foreach (int c in (int[])[0x200C, 0x200D, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x202F, 0x2212])
            yield return c;
        for (int c = 0x0600; c <= 0x06FF; c++)
            yield return c;
        for (int c = 0xFB50; c <= 0xFDFF; c++)
            yield return c;
        for (int c = 0xFE70; c <= 0xFEFF; c++)
            yield return c;
    }

    public static FontFacts Read(byte[] ttf)
    {
        using var data = SKData.CreateCopy(ttf);
        using var typeface = SKTypeface.FromData(data, 0)
            ?? throw new InvalidDataException("not a font file");
        using var font = new SKFont(typeface);
        var codepoints = Candidates().Where(font.ContainsGlyph).Distinct().Order().ToArray();
        return new FontFacts(codepoints, MeasureLineHeightPerEm(typeface));
    }

    private static float MeasureLineHeightPerEm(SKTypeface typeface)
    {
        var head = typeface.GetTableData(Tag("head"));
        var hhea = typeface.GetTableData(Tag("hhea"));
        if (head is not { Length: >= 20 } || hhea is not { Length: >= 8 })
            return 1f;
        int unitsPerEm = (ushort)ReadInt16(head, 18);
        int ascender = ReadInt16(hhea, 4);
        int descender = ReadInt16(hhea, 6);
        return unitsPerEm > 0 && ascender > descender ? (ascender - descender) / (float)unitsPerEm : 1f;
    }

    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);

    private static short ReadInt16(byte[] table, int offset) => (short)(table[offset] << 8 | table[offset + 1]);
}
