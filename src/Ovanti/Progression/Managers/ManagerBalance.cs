using Ovanti.Core;


namespace Ovanti.Progression.Managers;

/// <summary>
/// The manager cards of a run: the fifteen starting cards and the 509 upcoming entries, made from one
/// formula so that a tuning pass changes a handful of constants. Every card is a point on a price
/// scale; the cards of all stores are put together in order of price, the cheapest fifteen start the
/// column and the rest refill it in that order. Prices are worked out as powers of ten, so they never
/// leave the range of a double however far the levels go.
/// <list type="bullet">
/// <item>hire (auto collect, level 1): the newspaper stand's manager costs <see cref="FirstManagerPrice"/>;
/// store s ≥ 1's costs <see cref="HirePriceOverStoreCost"/> × the store's price, so its card shows up in
/// the column about when the store is bought and is affordable soon after;</item>
/// <item>profit: the k-th profit card of store s (k = 1, 2, ...) costs the store's hire price ×
/// <see cref="ProfitPriceGrowth"/>^k and multiplies its payout by <see cref="OddProfitFactor"/> for odd k,
/// <see cref="EvenProfitFactor"/> for even k;</item>
/// <item>all stores: the k-th card for every store (k = 1, 2, ...) costs <see cref="FirstAllStoresPrice"/> ×
/// <see cref="AllStoresPriceGrowth"/>^(k−1) and multiplies all eleven payouts by <see cref="AllStoresFactor"/>;</item>
/// <item>price cut (÷1000): one for each store from <see cref="FirstPriceCutStore"/> on, at
/// <see cref="PriceCutShareOfStoreCost"/> of that store's price, so it is worth buying before the store;</item>
/// <item>level: 1 for a hire; every other card of the same store (or of all stores) is one level above the
/// one before it, starting at 2, so only hires get the yellow face;</item>
/// <item>prices are rounded to <see cref="PriceSignificantDigits"/> significant digits.</item>
/// </list>
/// With these constants a store gains a card every three decades of price (×3 or ×2, about a sixth of a
/// decade of payout per decade of price) and an all-stores card (×2) comes every three as well, so the
/// column holds about four cards per decade and the 509th manager of a run costs about 10^135: the cards
/// stay a long-term goal instead of multiplying the payouts faster than the stores grow. (Every 100×
/// instead of 1000× made the cards, with the homes' profit speed, compound into the end of the game within
/// a day's play; all-stores cards of ×3 every six decades left a first street waiting twenty minutes for
/// each of them.)
/// </summary>
public static class ManagerBalance
{
    public const double FirstManagerPrice = 150;
    public const double HirePriceOverStoreCost = 10;
    public const double ProfitPriceGrowth = 1000;
    public const float OddProfitFactor = 3;
    public const float EvenProfitFactor = 2;
    public const double FirstAllStoresPrice = 3e4;
    public const double AllStoresPriceGrowth = 1e3;
    public const float AllStoresFactor = 2;
    public const int FirstPriceCutStore = 3;
    public const double PriceCutShareOfStoreCost = 0.5;
    public const int PriceSignificantDigits = 3;

    /// <summary>The factor field of cards that multiply nothing (hires and price cuts).</summary>
    public const float NoFactor = 1;

    /// <summary>More profit cards per store, and all-stores cards, than a run can ever reach: the cheapest of them are kept.</summary>
    private const int CandidateLevels = 80;

    public const int StartingCards = ManagerColumn.Slots;
    public const int UpcomingEntries = ManagerColumn.UpcomingEntries;

    /// <summary>Every card in order of price: the starting cards, then the upcoming entries.</summary>
    public static readonly IReadOnlyList<ManagerCardEntry> Cards = Generate();

    public static IEnumerable<ManagerCardEntry> Starting => Cards.Take(StartingCards);

    public static IEnumerable<ManagerCardEntry> Upcoming => Cards.Skip(StartingCards);

    /// <summary>The upcoming entry p (counting from 0).</summary>
    public static ManagerCardEntry UpcomingEntry(int p) => Cards[StartingCards + p];

    private readonly record struct Candidate(double Log10Price, int Store, int Type, float Factor);

    private static List<ManagerCardEntry> Generate()
    {
        var candidates = new List<Candidate>();
        for (int s = 0; s < StoreBalance.StoreCount; s++)
        {
            double hire = s == 0 ? Math.Log10(FirstManagerPrice) : Math.Log10(HirePriceOverStoreCost * StoreBalance.Cost(s));
            candidates.Add(new(hire, s, ManagerCardEffects.AutoCollect, NoFactor));
            for (int k = 1; k <= CandidateLevels; k++)
                candidates.Add(new(hire + k * Math.Log10(ProfitPriceGrowth), s, ManagerCardEffects.Profit, k % 2 == 1 ? OddProfitFactor : EvenProfitFactor));
            if (s >= FirstPriceCutStore)
                candidates.Add(new(Math.Log10(PriceCutShareOfStoreCost * StoreBalance.Cost(s)), s, ManagerCardEffects.PriceCut, NoFactor));
        }
        for (int k = 1; k <= CandidateLevels; k++)
            candidates.Add(new(Math.Log10(FirstAllStoresPrice) + (k - 1) * Math.Log10(AllStoresPriceGrowth), ManagerCardEffects.AllStores,
                ManagerCardEffects.Profit, AllStoresFactor));

        var chosen = candidates.OrderBy(c => c.Log10Price).ThenBy(c => c.Store).ThenBy(c => c.Type)
            .Take(StartingCards + UpcomingEntries);
        var nextLevel = new int[ManagerCardEffects.AllStores + 1];
        Array.Fill(nextLevel, 2);
        var cards = new List<ManagerCardEntry>(StartingCards + UpcomingEntries);
        foreach (var c in chosen)
        {
            int level = c.Type == ManagerCardEffects.AutoCollect ? 1 : nextLevel[c.Store]++;
            var (price, tier) = RoundedTiered(c.Log10Price);
            cards.Add(new ManagerCardEntry(level, price, tier, c.Factor, c.Store, c.Type));
        }
        return cards;
    }

    /// <summary>10^log10Price as a value in [1, 1000) and its tier, the value rounded to the significant digits.</summary>
    public static (float value, int tier) RoundedTiered(double log10Price)
    {
        int tier = (int)Math.Floor(log10Price / 3);
        double value = Math.Pow(10, log10Price - 3 * tier);
        int decimals = PriceSignificantDigits - 1 - (int)Math.Floor(Math.Log10(value));
        value = Math.Round(value, Math.Max(0, decimals));
        if (value >= 1000)
        {
            value /= 1000;
            tier++;
        }
        return ((float)value, tier);
    }
}
