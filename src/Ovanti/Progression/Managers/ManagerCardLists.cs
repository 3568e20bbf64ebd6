using Ovanti.Core;

namespace Ovanti.Progression.Managers;

/// <summary>The per-slot lists of the visible manager cards, held together so that a slot moves as one.</summary>
public sealed class ManagerCardLists(
    string?[] names, int[] levels, float[] prices, int[] priceTiers, float[] factors, int[] stores, int[] genders, int[] portraits, int[] types)
{
    public readonly string?[] names = names;
    public readonly int[] levels = levels;
    public readonly float[] prices = prices;
    public readonly int[] priceTiers = priceTiers;
    public readonly float[] factors = factors;
    public readonly int[] stores = stores;
    public readonly int[] genders = genders;
    public readonly int[] portraits = portraits;
    public readonly int[] types = types;

    /// <summary>The live lists of the state (the same arrays, not copies).</summary>
    public static ManagerCardLists Of(DataCenter d) => new(d.currentManagerNamesList, d.currentManagerLevelList, d.currentManagerPriceList,
        d.currentManagerPriceTierList, d.currentManagerUpgradeRateArray, d.currentManagerStoreNumberList, d.currentManagerGenderList,
        d.currentSpriteUsedForManagerIconList, d.currentManagerUpgradeEffectType);

    /// <summary>Fresh lists of the given length.</summary>
    public static ManagerCardLists Empty(int slots) => new(new string?[slots], new int[slots], new float[slots], new int[slots],
        new float[slots], new int[slots], new int[slots], new int[slots], new int[slots]);

    /// <summary>Slot <paramref name="to"/> takes every field of slot <paramref name="from"/>.</summary>
    public void CopySlot(int to, int from)
    {
        names[to] = names[from];
        levels[to] = levels[from];
        prices[to] = prices[from];
        priceTiers[to] = priceTiers[from];
        factors[to] = factors[from];
        stores[to] = stores[from];
        genders[to] = genders[from];
        portraits[to] = portraits[from];
        types[to] = types[from];
    }

    /// <summary>Writes a card and its person into a slot.</summary>
    public void Fill(int slot, ManagerCardEntry card, string? name, int gender, int portrait)
    {
        names[slot] = name;
        levels[slot] = card.Level;
        prices[slot] = card.Price;
        priceTiers[slot] = card.PriceTier;
        factors[slot] = card.Factor;
        stores[slot] = card.Store;
        genders[slot] = gender;
        portraits[slot] = portrait;
        types[slot] = card.Type;
    }

    /// <summary>The card in a slot, without its person.</summary>
    public ManagerCardEntry EntryAt(int slot) => new(levels[slot], prices[slot], priceTiers[slot], factors[slot], stores[slot], types[slot]);
}
