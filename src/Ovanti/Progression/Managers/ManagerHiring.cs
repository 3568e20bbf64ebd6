using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Managers;

/// <summary>
/// When a manager card can be bought. The purchase translates the price into the cash's tier and
/// compares; the card's face compares tier first (a lower tier is always affordable). A price the
/// arithmetic cannot express (NaN) is never affordable.
/// </summary>
public static class ManagerHiring
{
    /// <summary>The purchase goes ahead: the cash covers the price and no tutorial step holds the input.</summary>
    public static bool CanHire(float price, int priceTier, float cash, int cashTier, bool tutorialLock) =>
        !tutorialLock && TieredAmounts.Covers(price, priceTier, cash, cashTier);

    /// <summary>The card shows as affordable: its price tier is below the cash's, or not above it with a value the cash covers.</summary>
    public static bool ShowsAffordable(float price, float priceTier, float cash, int cashTier) =>
        priceTier < cashTier || (priceTier <= cashTier && price <= cash);
}
