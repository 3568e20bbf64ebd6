using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Persistence;

namespace Ovanti.Scene;

/// <summary>
/// The values the state controller starts with, before any save is read: the store tables from
/// <see cref="StoreBalance"/>, starting cash and gems, and every list at the length the game expects.
/// </summary>
public static class StartingState
{
    public const int ManagerCardSlots = SaveShape.ManagerCardSlots;
    public const int StatusCardSlots = SaveShape.StatusCardSlots;

    public static void Apply(DataCenter d)
    {
        int n = StoreBalance.StoreCount;
        d.playerCash = StoreBalance.StartingCash;
        d.playerGems = StoreBalance.StartingGems;
        d.fillTimes = new float[n];
        d.fillAmounts = new float[n];
        d.awardAmounts = new float[n];
        d.awardAmountTiers = new int[n];
        d.baseAwardAmounts = new float[n];
        d.baseAwardAmountTiers = new int[n];
        d.buildingCosts = new float[n];
        d.buildingCostTiers = new int[n];
        d.ledgerUpgradeCosts = new float[n];
        d.ledgerUpgradeCostTiers = new int[n];
        for (int s = 0; s < n; s++)
        {
            d.fillTimes[s] = StoreBalance.FillTime(s);
            (d.awardAmounts[s], d.awardAmountTiers[s]) = TieredAmounts.FromAmount(StoreBalance.Award(s));
            (d.baseAwardAmounts[s], d.baseAwardAmountTiers[s]) = TieredAmounts.FromAmount(StoreBalance.Award(s));
            (d.buildingCosts[s], d.buildingCostTiers[s]) = TieredAmounts.FromAmount(StoreBalance.Cost(s));
            (d.ledgerUpgradeCosts[s], d.ledgerUpgradeCostTiers[s]) = TieredAmounts.FromAmount(StoreBalance.FirstRaiseCost(s));
        }
        d.numOfUpgradesPurchased = new int[n];
        d.hasAutoCollect = new bool[n];
        d.buildingHasBeenPurchased = new bool[n];
        d.ledgerFillAmount = new float[n];
        d.currentUpgradeIncrement = new int[n];
        d.currentLedgerCircle = new int[n];
        d.numberOfTwinklesActive = new int[n];
        d.numberOfFiveCircleClears = new int[n];
        d.currentLedgerBarColor = new int[n];

        d.currentManagerNamesList = new string?[ManagerCardSlots];
        d.currentManagerLevelList = new int[ManagerCardSlots];
        d.currentManagerPriceList = new float[ManagerCardSlots];
        d.currentManagerPriceTierList = new int[ManagerCardSlots];
        d.currentManagerUpgradeRateArray = new float[ManagerCardSlots];
        d.currentManagerStoreNumberList = new int[ManagerCardSlots];
        d.currentManagerGenderList = new int[ManagerCardSlots];
        d.currentSpriteUsedForManagerIconList = new int[ManagerCardSlots];
        d.currentManagerUpgradeEffectType = new int[ManagerCardSlots];
        d.managerCardHasKillSwitchList = new bool[ManagerCardSlots];

        d.currentPrestigeStoreNumberArray = new int[StatusCardSlots];
        d.currentPrestigeUpgradeNameArray = new string?[StatusCardSlots];
        d.currentPrestigePriceArray = new float[StatusCardSlots];
        d.currentPrestigePriceTierArray = new int[StatusCardSlots];
        d.currentPrestigeUpgradeRateArray = new float[StatusCardSlots];
        d.currentPrestigeUpgradeEffectType = new int[StatusCardSlots];
        d.prestigeCardHasKillSwitchList = new bool[StatusCardSlots];
    }
}
