namespace Ovanti.Progression.StatusCards;

/// <summary>Whether the status currency buys a card, and whether the card shows as affordable.</summary>
public static class StatusCardRules
{
    /// <summary>
    /// The purchase test: nothing in a lower tier buys; in the price's tier the price is compared
    /// with the currency's value, from a higher tier 1000 ÷ 1000^(difference), so that a currency of
    /// zero in a higher tier still does not buy.
    /// </summary>
    public static bool CanBuy(float price, int priceTier, float currency, int currencyTier)
    {
        if (currencyTier < priceTier)
            return false;
        float compared = currencyTier == priceTier ? price : 1000f / MathF.Pow(1000f, currencyTier - priceTier);
        return compared <= currency;
    }

    /// <summary>The card's face: enabled when the price's tier is lower, or the same with a price the value covers.</summary>
    public static bool ShowsAffordable(float price, int priceTier, float currency, int currencyTier) =>
        priceTier < currencyTier || (priceTier <= currencyTier && price <= currency);
}
