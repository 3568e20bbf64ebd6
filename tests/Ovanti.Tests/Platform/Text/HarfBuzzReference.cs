using System.Text;
using System.Text.RegularExpressions;
using HarfBuzzSharp;
using HbBuffer = HarfBuzzSharp.Buffer;
using HbFont = HarfBuzzSharp.Font;

namespace Ovanti.Tests.Platform.Text;

/// <summary>
/// HarfBuzz with the game's Vazirmatn font, as an outside reference for our shaper. It shapes a
/// logical line right-to-left (script Arabic, language "fa") into glyphs in visual left-to-right
/// order, and maps our shaper's output (visual order, presentation forms) to glyphs through the
/// font's character map, so that the two can be compared glyph by glyph.
/// </summary>
public sealed partial class HarfBuzzReference : IDisposable
{
    /// <summary>
    /// The font's optional contextual alternates and ligatures are switched off: they pick decorative
    /// variants (longer tooth shapes and the like) that have no code point of their own, while the
    /// required forms (init, medi, fina, isol) and the lam-alef ligature stay on.
    /// </summary>
    private static readonly Feature[] RequiredFormsOnly =
        new[] { "-calt", "-liga", "-dlig", "-clig" }.Select(Feature.Parse).ToArray();

    private readonly Blob blob;
    private readonly Face face;
    private readonly HbFont font;

    public HarfBuzzReference()
    {
        blob = Blob.FromFile(FindFont());
        face = new Face(blob, 0);
        font = new HbFont(face);
    }

    public void Dispose()
    {
        font.Dispose();
        face.Dispose();
        blob.Dispose();
    }

    /// <summary>Colour and sprite tags draw no glyphs of their own.</summary>
    public static string StripTags(string text) => TagPattern().Replace(text, "");

    /// <summary>
    /// Shapes one logical line right-to-left. HarfBuzz does no bidirectional reordering, so it lays
    /// Latin words and numbers out right-to-left too; their glyphs are turned back into reading order
    /// here, where a stretch is a run of Latin letters and digits with single spaces inside it. The
    /// join controls draw nothing (HarfBuzz leaves an empty glyph in their place) and are left out.
    /// </summary>
    public uint[] ShapeLogicalLine(string line)
    {
        using var buffer = new HbBuffer();
        buffer.AddUtf16(line);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("fa");
        font.Shape(buffer, RequiredFormsOnly);
        var infos = buffer.GlyphInfos;
        var stretchOf = LeftToRightStretches(line);
        var glyphs = new List<uint>(infos.Length);
        var clusters = new List<int>(infos.Length);
        foreach (var info in infos)
        {
            int cluster = (int)info.Cluster;
            if (line[cluster] is '\u200C' or '\u200D')
                continue;
            glyphs.Add(info.Codepoint);
            clusters.Add(cluster);
        }
        int i = 0;
        while (i < glyphs.Count)
        {
            int stretch = stretchOf[clusters[i]];
            int end = i;
            while (end < glyphs.Count && stretch >= 0 && stretchOf[clusters[end]] == stretch)
                end++;
            if (end > i + 1)
                glyphs.Reverse(i, end - i);
            i = Math.Max(end, i + 1);
        }
        return [.. glyphs];
    }

    /// <summary>
    /// The glyphs our shaper's visual text draws, character by character through the character map.
    /// Where HarfBuzz drew a letter's nominal glyph and we drew the isolated presentation form of the
    /// same letter, the two count as one glyph when the font draws them alike (same advance and ink box).
    /// </summary>
    public uint[] MapVisualLine(string line, uint[] reference)
    {
        var glyphs = new uint[line.Length];
        for (int i = 0; i < line.Length; i++)
        {
            font.TryGetGlyph(line[i], out var glyph);
            glyphs[i] = glyph;
            if (i < reference.Length && glyph != reference[i] && IsNominalOf(line[i], reference[i]) && SameDrawing(glyph, reference[i]))
                glyphs[i] = reference[i];
        }
        return glyphs;
    }

    /// <summary>True when the font has a glyph for every character.</summary>
    public bool Covers(string text) => text.All(c => font.TryGetGlyph(c, out _));

    public string Describe(uint[] glyphs) =>
        string.Join(" ", glyphs.Select(g => font.TryGetGlyphName(g, out var name) ? name : g.ToString()));

    private bool IsNominalOf(char presentationForm, uint glyph)
    {
        var baseLetter = presentationForm.ToString().Normalize(NormalizationForm.FormKC);
        return baseLetter.Length == 1 && baseLetter[0] != presentationForm
            && font.TryGetGlyph(baseLetter[0], out var nominal) && nominal == glyph;
    }

    private bool SameDrawing(uint a, uint b)
    {
        font.TryGetGlyphExtents(a, out var ea);
        font.TryGetGlyphExtents(b, out var eb);
        return font.GetHorizontalGlyphAdvance(a) == font.GetHorizontalGlyphAdvance(b)
            && ea.XBearing == eb.XBearing && ea.YBearing == eb.YBearing && ea.Width == eb.Width && ea.Height == eb.Height;
    }

    /// <summary>For each character, the number of the left-to-right stretch it belongs to, or −1.</summary>
    private static int[] LeftToRightStretches(string line)
    {
        var stretchOf = Enumerable.Repeat(-1, line.Length).ToArray();
        int count = 0;
        int i = 0;
        while (i < line.Length)
        {
            if (!IsLeftToRight(line[i]))
            {
                i++;
                continue;
            }
            int end = i + 1;
            while (end < line.Length && (IsLeftToRight(line[end])
                || (line[end] == ' ' && end + 1 < line.Length && IsLeftToRight(line[end + 1]))))
                end++;
            for (int k = i; k < end; k++)
                stretchOf[k] = count;
            count++;
            i = end;
        }
        return stretchOf;
    }

    private static bool IsLeftToRight(char c) => char.IsAsciiLetterOrDigit(c) || c is >= '\u06F0' and <= '\u06F9';

    private static string FindFont()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", "Vazirmatn-Regular.ttf");
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException("assets/fonts/Vazirmatn-Regular.ttf was not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex("<color=[^>]+>|</color>|<sprite=[^>]+>")]
    private static partial Regex TagPattern();
}
