namespace Ovanti.Bonuses.Gems;

/// <summary>
/// How many gems a player comes by without paying, from which the booster prices are judged:
/// the gifts of the tutorial's booster chapter and of the review request, once each, and the per
/// diem every day. The flying objects pay cash, not gems (the balloon's review gift aside).
/// </summary>
public static class GemBalance
{
    /// <summary>The booster chapter's gift, which also brings the gem counter and the marketplace.</summary>
    public const int BoosterChapterGift = 100;

    /// <summary>The gems the booster chapter's gift flies as.</summary>
    public const int BoosterChapterPieces = 64;

    /// <summary>The review request's gift.</summary>
    public const int ReviewGift = FlyingObjects.FlyingObjectManager.ReviewGiftGems;

    /// <summary>Gems the flying objects pay in a day of play: they pay cash.</summary>
    public const int FlyingObjectGemsPerDay = 0;

    /// <summary>Gems a player who comes back once a day earns in a day: the per diem and the flying objects.</summary>
    public const int GemsPerDay = Purchaser.PerDiemGems + FlyingObjectGemsPerDay;

    /// <summary>Gems a player has come by after some days of play, gifts included (spending aside).</summary>
    public static int EarnedAfterDays(int days) => Core.StoreBalance.StartingGems + BoosterChapterGift + ReviewGift + Math.Max(0, days) * GemsPerDay;
}
