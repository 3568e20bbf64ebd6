namespace Ovanti.Bonuses.Gems;

/// <summary>
/// The marketplace's products: the per diem and the five packs, card by card, and the one-time
/// promotion of the banner. All are consumable: a purchase adds its gems at once.
/// </summary>
public static class GemProducts
{
    public const string Gems150 = "gemid150";
    public const string Gems420 = "gemid420";
    public const string Gems1100 = "gemid1100";
    public const string Gems2250 = "gemid2250";
    public const string Gems10000 = "gemid10000";
    public const string Promotion = "gemidpromo";

    /// <summary>The card of the free gems, taken once a day.</summary>
    public const int PerDiemCard = 0;

    /// <summary>The first card's name row; the other cards' names follow it.</summary>
    public const int FirstNameRow = 35;

    public const int PromotionGems = 200;
    public const int PromotionPieces = 16;

    /// <summary>The cards in the marketplace's order.</summary>
    public static readonly GemProduct[] Cards =
    [
        new(0, null, FirstNameRow, 3, 3),
        new(1, Gems150, FirstNameRow + 1, 150, 16),
        new(2, Gems420, FirstNameRow + 2, 420, 32),
        new(3, Gems1100, FirstNameRow + 3, 1100, 64),
        new(4, Gems2250, FirstNameRow + 4, 2250, 96),
        new(5, Gems10000, FirstNameRow + 5, 10000, 128),
    ];

    /// <summary>Every product the game sells at the store, packs first, the promotion last.</summary>
    public static readonly string[] StoreProductIds = [Gems150, Gems420, Gems1100, Gems2250, Gems10000, Promotion];

    /// <summary>
    /// The prices the desktop's stand-in checkout shows. A real store sets its own prices per country;
    /// these only give the stand-in something to show, and it charges none of them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, decimal> StandInPrices = new Dictionary<string, decimal>
    {
        [Gems150] = 1.99m,
        [Gems420] = 4.99m,
        [Gems1100] = 9.99m,
        [Gems2250] = 19.99m,
        [Gems10000] = 79.99m,
        [Promotion] = 2.99m,
    };

    /// <summary>The pack card sold under a product identifier (ordinal comparison), or null.</summary>
    public static GemProduct? PackOf(string productId)
    {
        foreach (var card in Cards)
            if (card.ProductId is not null && string.Equals(card.ProductId, productId, StringComparison.Ordinal))
                return card;
        return null;
    }

    /// <summary>Adds gems to a count without passing the largest int: a count that would overflow stays at the largest.</summary>
    public static int AddGems(int gems, int added)
    {
        long sum = (long)gems + added;
        return sum > int.MaxValue ? int.MaxValue : sum < 0 ? 0 : (int)sum;
    }
}
