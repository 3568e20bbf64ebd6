/*
 * Puts the status card slots back to their starting cards by copying ButtonManager's starting
 * arrays into DataCenter's live ones, for which each array needs at least StatusCardColumn.Slots
 * elements.
 */
using Ovanti.Core;
using Ovanti.Ui;

namespace Ovanti.Progression.StatusCards;

/// <summary>The status column's state at the start of a run: the starting cards, no purchase, no slot removed.</summary>
public static class StatusCardReset
{
    public static void Apply(DataCenter s, ButtonManager b)
    {
        for (int i = 0; i < StatusCardColumn.Slots; i++)
        {
            // Elements are copied and the arrays not shared, so later writes to the live lists, as
            // in StatusCardLists.ShiftUp, leave the starting ones unchanged.
            s.currentPrestigeStoreNumberArray[i] = b.startingPrestigeStoreNumberArray[i];
            s.currentPrestigeUpgradeNameArray[i] = b.startingPrestigeUpgradeNameArray[i];
            s.currentPrestigePriceArray[i] = b.startingPrestigePriceArray[i];
            s.currentPrestigePriceTierArray[i] = b.startingPrestigePriceTierArray[i];
            s.currentPrestigeUpgradeRateArray[i] = b.startingPrestigeUpgradeRateArray[i];
            s.currentPrestigeUpgradeEffectType[i] = b.startingPrestigeUpgradeEffectTypeArray[i];
            s.prestigeCardHasKillSwitchList[i] = false;
        }
        s.numberOfPrestigeCardsPurchased = 0;
    }
}
