using Ovanti.Core;

namespace Ovanti.Progression.StatusCards;

/// <summary>The per-slot lists of the visible status cards, held together so that a slot moves as one.</summary>
public sealed class StatusCardLists(int[] stores, string?[] names, float[] prices, int[] priceTiers, float[] factors, int[] types)
{
    public readonly int[] stores = stores;
    public readonly string?[] names = names;
    public readonly float[] prices = prices;
    public readonly int[] priceTiers = priceTiers;
    public readonly float[] factors = factors;
    public readonly int[] types = types;

    /// <summary>The live lists of the state (the same arrays, not copies).</summary>
    public static StatusCardLists Of(DataCenter d) => new(d.currentPrestigeStoreNumberArray, d.currentPrestigeUpgradeNameArray,
        d.currentPrestigePriceArray, d.currentPrestigePriceTierArray, d.currentPrestigeUpgradeRateArray, d.currentPrestigeUpgradeEffectType);

    /// <summary>Slots <paramref name="bought"/>..9 each take every field of the slot below.</summary>
    public void ShiftUp(int bought)
    {
        for (int i = bought; i < StatusCardColumn.LastSlot; i++)
        {
            stores[i] = stores[i + 1];
            names[i] = names[i + 1];
            prices[i] = prices[i + 1];
            priceTiers[i] = priceTiers[i + 1];
            factors[i] = factors[i + 1];
            types[i] = types[i + 1];
        }
    }

    /// <summary>Writes a card into a slot under the given name.</summary>
    public void Fill(int slot, StatusCardEntry card, string? name)
    {
        stores[slot] = card.Store;
        names[slot] = name;
        prices[slot] = card.Price;
        priceTiers[slot] = card.PriceTier;
        factors[slot] = card.Factor;
        types[slot] = card.Type;
    }
}
