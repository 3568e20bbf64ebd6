using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Text;
using Ovanti.Ui.Language;

namespace Ovanti.Ui;

/// <summary>
/// Holds the language of the build, its string tables and tier words, and lays the interface out for it.
/// </summary>
public sealed partial class Localizer : Behaviour
{
    public const int RowCount = 182;
    public const int TierWordCount = 111;

    private static readonly string[] EnglishBuyRates = ["BUY\nX1", "BUY\nX10", "BUY\nX100", "BUY\nNEXT", "BUY\nMAX"];
    private static readonly string[] PersianBuyRates = ["خرید\n۱X", "خرید\n۱۰X", "خرید\n۱۰۰X", "خرید\nبعدی", "خرید\nماکزیمم"];

    [ThreadStatic]
    public static Localizer? staticLocalizerScript;

    /// <summary>
    /// The controllers whose lists the Persian start-up writes, wired by the scene: the state controller
    /// starts the localizer while it wakes, before these have registered their single instances.
    /// </summary>
    public Game? gameScript;

    /// <inheritdoc cref="gameScript"/>
    public ButtonManager? buttonManagerScript;

    /// <summary>The build's language, set with the layout (or by the desktop's --lang option).</summary>
    public GameLanguage gameLanguage = GameLanguage.English;

    /// <summary>The table in use: after start-up the same list as one of the two below.</summary>
    public List<string> stringTable_current = [];

    public List<string> stringTables_english = [];

    /// <summary>The Persian rows, shaped and broken into lines, ready to draw.</summary>
    public List<string> stringTables_persian = [];

    /// <summary>The tier words in use: entry n − 1 is the word of tier n.</summary>
    public string[] currentNumberTierStringList = TierWords.English.ToArray();

    public string[] englishNumberTierStringArray = TierWords.English.ToArray();

    /// <summary>The Persian tier words, shaped once when the localizer is created.</summary>
    public string[] persianNumberTierStringArray = PersianTierWords.Words.Select(PersianTextShaper.Shape).ToArray();

    /// <summary>The labels of the ledger's five buy rates in use: x1, x10, x100, next, max.</summary>
    public string[] currentBuyRateStringList = [.. EnglishBuyRates];

    public string[] englishBuyRateStringArray = [.. EnglishBuyRates];

    /// <summary>The Persian buy-rate labels: typed text until the Persian layout shapes them in place.</summary>
    public string[] persianBuyRateStringArray = [.. PersianBuyRates];

    /// <summary>The Persian names of the 215 status cards, built with the Persian table.</summary>
    public string[] defaultPrestigeUpgradeNamesInPersianArray = new string[PersianStatusCardNames.CardCount];

    private bool languageVariablesSet;

    protected override void Awake()
    {
        staticLocalizerScript ??= this;
        if (!languageVariablesSet)
            currentNumberTierStringList = [.. TierWordsOf(gameLanguage)];
    }

    private string[] TierWordsOf(GameLanguage language) =>
        language == GameLanguage.Persian ? persianNumberTierStringArray : englishNumberTierStringArray;
}
