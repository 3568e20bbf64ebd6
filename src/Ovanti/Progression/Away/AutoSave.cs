using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Away;

/// <summary>
/// When the game saves on its own, for a desktop game can die without ever losing focus: after every
/// minute of play, and after a purchase that spends more than a tenth of the cash.
/// </summary>
public static class AutoSave
{
    /// <summary>Seconds of play between two saves.</summary>
    public const float PlaySecondsBetweenSaves = 60f;

    /// <summary>A purchase spending more than this share of the cash is saved at once.</summary>
    public const float LargePurchaseShare = 0.1f;

    /// <summary>True when <paramref name="price"/> is more than a tenth of the cash it is paid from.</summary>
    public static bool IsLargePurchase(float price, int priceTier, float cash, int cashTier) =>
        TieredAmounts.Translate(price, priceTier, cashTier) > cash * LargePurchaseShare;
}
