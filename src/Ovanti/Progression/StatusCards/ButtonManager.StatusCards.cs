using Ovanti.Core;
using Ovanti.Progression.StatusCards;

namespace Ovanti.Ui;

/// <summary>The eleven starting status cards, which a home purchase brings back into the column; the names are on <see cref="ButtonManager"/>.</summary>
public sealed partial class ButtonManager
{
    public int[] startingPrestigeStoreNumberArray = new int[StartingStatusCardCount];
    public float[] startingPrestigePriceArray = new float[StartingStatusCardCount];
    public int[] startingPrestigePriceTierArray = new int[StartingStatusCardCount];
    public float[] startingPrestigeUpgradeRateArray = new float[StartingStatusCardCount];
    public int[] startingPrestigeUpgradeEffectTypeArray = new int[StartingStatusCardCount];

    /// <summary>The starting cards of the balance, with their English names; a Persian build writes its names over these.</summary>
    public void ApplyStartingStatusCards()
    {
        int slot = 0;
        foreach (var card in StatusCardBalance.Starting)
        {
            startingPrestigeStoreNumberArray[slot] = card.Store;
            startingPrestigeUpgradeNameArray[slot] = card.Name;
            startingPrestigePriceArray[slot] = card.Price;
            startingPrestigePriceTierArray[slot] = card.PriceTier;
            startingPrestigeUpgradeRateArray[slot] = card.Factor;
            startingPrestigeUpgradeEffectTypeArray[slot] = card.Type;
            slot++;
        }
    }
}
