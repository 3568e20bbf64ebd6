/*
 * Looks up how an Arabic-script character joins its neighbours and which glyphs draw it, from two
 * static tables keyed by the logical character. ArabicJoiner first attaches table entries to the
 * units of a line, trying a lam-alef ligature before the plain letter, then picks a form from the
 * joining types on either side. Units with no entry get their type from JoiningTypeOf, which falls
 * back to Unicode categories.
 */
namespace Ovanti.Platform.Text;

/// <summary>
/// The Arabic-script letters the game can shape, with their presentation forms: the Arabic letters,
/// the Persian peh, tcheh, jeh, keheh, gaf and farsi yeh, and a few common Urdu letters.
/// </summary>
public static class ArabicLetters
{
    public const char Lam = '\u0644';
    public const char Tatweel = '\u0640';
    /// <summary>
    /// Has no branch of its own in JoiningTypeOf: as a format character, neither letter nor mark,
    /// it falls through to NonJoining and so breaks a join.
    /// </summary>
    public const char ZeroWidthNonJoiner = '\u200C';
    public const char ZeroWidthJoiner = '\u200D';

    private static readonly Dictionary<char, ArabicLetter> Letters = new()
    {
        ['\u0621'] = new(ArabicJoiningType.NonJoining, '\uFE80', '\uFE80', '\uFE80', '\uFE80'),
        ['\u0622'] = ArabicLetter.Right('\uFE81'),
        ['\u0623'] = ArabicLetter.Right('\uFE83'),
        ['\u0624'] = ArabicLetter.Right('\uFE85'),
        ['\u0625'] = ArabicLetter.Right('\uFE87'),
        ['\u0626'] = ArabicLetter.Dual('\uFE89'),
        ['\u0627'] = ArabicLetter.Right('\uFE8D'),
        ['\u0628'] = ArabicLetter.Dual('\uFE8F'),
        ['\u0629'] = ArabicLetter.Right('\uFE93'),
        ['\u062A'] = ArabicLetter.Dual('\uFE95'),
        ['\u062B'] = ArabicLetter.Dual('\uFE99'),
        ['\u062C'] = ArabicLetter.Dual('\uFE9D'),
        ['\u062D'] = ArabicLetter.Dual('\uFEA1'),
        ['\u062E'] = ArabicLetter.Dual('\uFEA5'),
        ['\u062F'] = ArabicLetter.Right('\uFEA9'),
        ['\u0630'] = ArabicLetter.Right('\uFEAB'),
        ['\u0631'] = ArabicLetter.Right('\uFEAD'),
        ['\u0632'] = ArabicLetter.Right('\uFEAF'),
        ['\u0633'] = ArabicLetter.Dual('\uFEB1'),
        ['\u0634'] = ArabicLetter.Dual('\uFEB5'),
        ['\u0635'] = ArabicLetter.Dual('\uFEB9'),
        ['\u0636'] = ArabicLetter.Dual('\uFEBD'),
        ['\u0637'] = ArabicLetter.Dual('\uFEC1'),
        ['\u0638'] = ArabicLetter.Dual('\uFEC5'),
        ['\u0639'] = ArabicLetter.Dual('\uFEC9'),
        ['\u063A'] = ArabicLetter.Dual('\uFECD'),
        ['\u0641'] = ArabicLetter.Dual('\uFED1'),
        ['\u0642'] = ArabicLetter.Dual('\uFED5'),
        ['\u0643'] = ArabicLetter.Dual('\uFED9'),
        ['\u0644'] = ArabicLetter.Dual('\uFEDD'),
        ['\u0645'] = ArabicLetter.Dual('\uFEE1'),
        ['\u0646'] = ArabicLetter.Dual('\uFEE5'),
        ['\u0647'] = ArabicLetter.Dual('\uFEE9'),
        ['\u0648'] = ArabicLetter.Right('\uFEED'),
        ['\u0649'] = new(ArabicJoiningType.DualJoining, '\uFEEF', '\uFEF0', '\uFBE8', '\uFBE9'),
        ['\u064A'] = ArabicLetter.Dual('\uFEF1'),
        ['\u0671'] = ArabicLetter.Right('\uFB50'),
        ['\u0679'] = ArabicLetter.Dual('\uFB66'),
        ['\u067E'] = ArabicLetter.Dual('\uFB56'),
        ['\u0686'] = ArabicLetter.Dual('\uFB7A'),
        ['\u0688'] = ArabicLetter.Right('\uFB88'),
        ['\u0691'] = ArabicLetter.Right('\uFB8C'),
        ['\u0698'] = ArabicLetter.Right('\uFB8A'),
        ['\u06A9'] = ArabicLetter.Dual('\uFB8E'),
        ['\u06AF'] = ArabicLetter.Dual('\uFB92'),
        ['\u06BE'] = ArabicLetter.Dual('\uFBAA'),
        ['\u06CC'] = ArabicLetter.Dual('\uFBFC'),
        ['\u06D2'] = ArabicLetter.Right('\uFBAE'),
    };

    /// <summary>Lam followed by one of these alefs is drawn as one ligature, which joins only before it.</summary>
    private static readonly Dictionary<char, ArabicLetter> LamAlefLigatures = new()
    {
        ['\u0622'] = ArabicLetter.Right('\uFEF5'),
        ['\u0623'] = ArabicLetter.Right('\uFEF7'),
        ['\u0625'] = ArabicLetter.Right('\uFEF9'),
        ['\u0627'] = ArabicLetter.Right('\uFEFB'),
    };

    /// <summary>Every letter of the table, in code point order.</summary>
    public static IEnumerable<char> All => Letters.Keys.Order();

    /// <summary>
    /// When this returns false, the letter is a default value whose forms are '\0', so it must not
    /// be drawn.
    /// </summary>
    public static bool TryGetLetter(char c, out ArabicLetter letter) => Letters.TryGetValue(c, out letter);

    /// <summary>
    /// Checks only the alef; the caller must already know that a lam precedes it, with nothing but
    /// transparent marks between.
    /// </summary>
    public static bool TryGetLamAlefLigature(char alef, out ArabicLetter ligature) =>
        LamAlefLigatures.TryGetValue(alef, out ligature);

    /// <summary>The joining type of any character; characters outside the table do not join.</summary>
    public static ArabicJoiningType JoiningTypeOf(char c)
    {
        if (Letters.TryGetValue(c, out var letter))
            return letter.JoiningType;
        // Neither character is in the table or is a mark, so without this test both would end as
        // NonJoining and cut the join they exist to cause.
        if (c is Tatweel or ZeroWidthJoiner)
            return ArabicJoiningType.JoinCausing;
        // Fatha (U+064E) is a non-spacing mark and comes out Transparent, so a search for a
        // neighbour steps over it to the next letter.
        return char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.EnclosingMark
            ? ArabicJoiningType.Transparent
            : ArabicJoiningType.NonJoining;
    }
}
