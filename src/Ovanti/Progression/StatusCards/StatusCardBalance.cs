using Ovanti.Core.Amounts;
using Ovanti.Ui.Language;

namespace Ovanti.Progression.StatusCards;

/// <summary>
/// The 215 status cards of a run, in the order they come: the eleven starting cards, then the 204
/// upcoming entries. Each card is named by a word of its store's trade with a suffix that tells its
/// kind (the same rows make the Persian names, <see cref="PersianStatusCardNames"/>): "DISCOUNT" is a
/// price cut, "EXTRA" gives ledger upgrades, "PUSH" multiplies the store's profits, and "PUSH PROFITS"
/// on its own multiplies every store's.
/// <list type="bullet">
/// <item>price: card k costs <see cref="FirstPrice"/> × <see cref="PriceGrowth"/>^k status, to
/// <see cref="PriceSignificantDigits"/> significant digits: a first home's few thousand status buys the
/// first six cards, and each decade of status about two more, while a decade of status takes
/// two decades of lifetime earnings (status grows with their square root), so the cards never multiply the
/// payouts as fast as the homes' price tiers climb; the last card, at about 10^112, stays out of reach.
/// The growth sets how fast the late streets climb, and so when the last home comes: with the ledger's
/// step growth of 1.57, about the fourth week of daily play at 3.3; at 3 it came in the second week;</item>
/// <item>profit: × <see cref="StoreProfitFactor"/> for one store, × <see cref="AllStoresProfitFactor"/> for all;</item>
/// <item>price cut: the factor is the share taken off, <see cref="PriceCutShownPercent"/> (a thousandfold cut);</item>
/// <item>ledger upgrades: <see cref="FirstLedgerRaises"/> raises, <see cref="LedgerRaisesStep"/> more every
/// <see cref="CardsPerLedgerRaisesStep"/> cards.</item>
/// </list>
/// </summary>
public static class StatusCardBalance
{
    public const int StartingCards = StatusCardColumn.Slots;
    public const int UpcomingEntries = StatusCardColumn.UpcomingEntries;
    public const int CardCount = StartingCards + UpcomingEntries;

    public const double FirstPrice = 10;
    public const double PriceGrowth = 3.3;
    public const int PriceSignificantDigits = 3;
    public const float StoreProfitFactor = 3;
    public const float AllStoresProfitFactor = 2;
    public const float PriceCutShownPercent = 99.9f;
    public const int FirstLedgerRaises = 10;
    public const int LedgerRaisesStep = 10;
    public const int CardsPerLedgerRaisesStep = 50;

    /// <summary>The suffix rows of the names: what kind of card each makes.</summary>
    public const int DiscountRow = 125;
    public const int ExtraRow = 135;
    public const int PushRow = 141;

    /// <summary>The store whose trade each name word belongs to, by string table row.</summary>
    private static readonly Dictionary<int, int> StoreOfWordRow = new()
    {
        [126] = 10, [127] = 9, [128] = 8, [129] = 7, [130] = 6, [132] = 5, [133] = 4, [134] = 3,
        [136] = 1, [137] = 2, [138] = 3, [139] = 4, [140] = 2,
        [142] = 1, [143] = 2, [144] = 3, [145] = 4, [146] = 5, [147] = 6, [148] = 7, [149] = 8, [150] = 9, [151] = 10, [152] = 0,
        [153] = 6, [154] = 5, [155] = 7, [156] = 10, [157] = 9, [158] = 1, [159] = 0, [160] = 8, [161] = 0,
    };

    public static readonly IReadOnlyList<StatusCardEntry> Cards = Generate();

    public static IEnumerable<StatusCardEntry> Starting => Cards.Take(StartingCards);

    public static IEnumerable<StatusCardEntry> Upcoming => Cards.Skip(StartingCards);

    /// <summary>Upcoming entry p (counting from 0).</summary>
    public static StatusCardEntry UpcomingEntry(int p) => Cards[StartingCards + p];

    private static StatusCardEntry[] Generate()
    {
        var rows = EnglishStringTable.Rows;
        var cards = new StatusCardEntry[CardCount];
        foreach (var run in PersianStatusCardNames.Runs)
            for (int k = run.FirstCard; k <= run.LastCard && k < CardCount; k++)
                cards[k] = Card(k, run, rows);
        return cards;
    }

    private static StatusCardEntry Card(int k, StatusCardNameRun run, IReadOnlyList<string> rows)
    {
        var (price, tier) = Price(k);
        int word = run.WordRowOf(k);
        return run.SuffixRow switch
        {
            DiscountRow => new(StoreOfWordRow[word], rows[word] + " " + rows[DiscountRow], price, tier, PriceCutShownPercent, StatusCardEffects.PriceCut),
            ExtraRow => new(StoreOfWordRow[word], rows[ExtraRow] + " " + rows[word], price, tier, LedgerRaises(k), StatusCardEffects.LedgerUpgrades),
            PushRow => new(StoreOfWordRow[word], rows[PushRow] + " " + rows[word], price, tier, StoreProfitFactor, StatusCardEffects.Profit),
            _ => new(StatusCardEffects.AllStores, rows[word], price, tier, AllStoresProfitFactor, StatusCardEffects.Profit),
        };
    }

    /// <summary>Card k's price as a tiered amount, worked in powers of ten and rounded.</summary>
    public static (float value, int tier) Price(int k)
    {
        double decades = Math.Log10(FirstPrice) + k * Math.Log10(PriceGrowth);
        int tier = (int)Math.Floor(decades / 3);
        double value = Math.Pow(10, decades - 3 * tier);
        double unit = Math.Pow(10, Math.Floor(Math.Log10(value)) - (PriceSignificantDigits - 1));
        value = Math.Round(value / unit) * unit;
        float v = (float)value;
        TieredAmounts.Normalise(ref v, ref tier, TieredAmounts.ScalarLowestTier);
        return (v, tier);
    }

    private static float LedgerRaises(int k) => FirstLedgerRaises + LedgerRaisesStep * (k / CardsPerLedgerRaisesStep);
}
