using Ovanti.Platform.Text;
using Ovanti.Progression.StatusCards;

namespace Ovanti.Ui.Language;

/// <summary>
/// The status cards' names are table texts that the save holds as they were shown. A game saved in
/// one language and started in the other shows them in the language it starts in: a saved name that
/// is a card's name in the other language becomes that card's name in this one. Names of neither
/// language (none the game writes) are kept as they are.
/// </summary>
public static class StatusCardNameTranslation
{
    /// <summary>The 215 names in English, in card order.</summary>
    public static IReadOnlyList<string> English { get; } = [.. StatusCardBalance.Cards.Select(c => c.Name)];

    /// <summary>The 215 names in Persian, shaped as the Persian table shows them, in card order.</summary>
    public static IReadOnlyList<string> Persian { get; } = PersianStatusCardNames.Compose(row => PersianTextShaper.Shape(PersianStringTable.Rows[row].Text));

    private static readonly Dictionary<string, string> EnglishToPersian = Pairs(English, Persian);
    private static readonly Dictionary<string, string> PersianToEnglish = Pairs(Persian, English);

    /// <summary>Rewrites, in place, the names of the other language into <paramref name="language"/>.</summary>
    public static void Into(GameLanguage language, string?[] names)
    {
        var other = language == GameLanguage.Persian ? EnglishToPersian : PersianToEnglish;
        for (int i = 0; i < names.Length; i++)
            if (names[i] is { } name && other.TryGetValue(name, out var translated))
                names[i] = translated;
    }

    private static Dictionary<string, string> Pairs(IReadOnlyList<string> from, IReadOnlyList<string> to)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int k = 0; k < from.Count; k++)
            pairs.TryAdd(from[k], to[k]);
        return pairs;
    }
}
