using Ovanti.Core;

namespace Ovanti.Persistence;

/// <summary>
/// The lengths a record's lists must have for the game to run on it: eleven entries per store, fifteen
/// manager card slots, eleven status card slots, eleven homes and four tabs, and no list missing. A
/// well-formed file whose lists are otherwise (edited by hand, or damaged in a way that still parses)
/// is treated like an unreadable one, so that it cannot stop the game on every start.
/// </summary>
public static class SaveShape
{
    public const int Stores = 11;
    public const int ManagerCardSlots = 15;
    public const int StatusCardSlots = 11;
    public const int Homes = 11;
    public const int Tabs = 4;

    /// <summary>What is wrong with the record's shape, or null when the game can run on it.</summary>
    public static string? Problem(PlayerData d)
    {
        return Check(Stores, ("fillTimes", d.fillTimes), ("fillAmounts", d.fillAmounts), ("awardAmounts", d.awardAmounts),
                   ("awardAmountTiers", d.awardAmountTiers), ("buildingCosts", d.buildingCosts), ("buildingCostTiers", d.buildingCostTiers),
                   ("ledgerUpgradeCosts", d.ledgerUpgradeCosts), ("ledgerUpgradeCostTiers", d.ledgerUpgradeCostTiers),
                   ("numOfUpgradesPurchased", d.numOfUpgradesPurchased), ("hasAutoCollect", d.hasAutoCollect),
                   ("buildingHasBeenPurchased", d.buildingHasBeenPurchased), ("baseAwardAmounts", d.baseAwardAmounts),
                   ("baseAwardAmountTiers", d.baseAwardAmountTiers), ("ledgerFillAmount", d.ledgerFillAmount),
                   ("currentUpgradeIncrement", d.currentUpgradeIncrement), ("currentLedgerCircle", d.currentLedgerCircle),
                   ("numberOfTwinklesActive", d.numberOfTwinklesActive), ("numberOfFiveCircleClears", d.numberOfFiveCircleClears),
                   ("currentLedgerBarColor", d.currentLedgerBarColor))
            ?? Check(ManagerCardSlots, ("currentManagerNamesList", d.currentManagerNamesList), ("currentManagerLevelList", d.currentManagerLevelList),
                   ("currentManagerPriceList", d.currentManagerPriceList), ("currentManagerPriceTierList", d.currentManagerPriceTierList),
                   ("currentManagerUpgradeRateArray", d.currentManagerUpgradeRateArray), ("currentManagerStoreNumberList", d.currentManagerStoreNumberList),
                   ("currentManagerGenderList", d.currentManagerGenderList), ("currentSpriteUsedForManagerIconList", d.currentSpriteUsedForManagerIconList),
                   ("currentManagerUpgradeEffectType", d.currentManagerUpgradeEffectType), ("managerCardHasKillSwitchList", d.managerCardHasKillSwitchList))
            ?? Check(StatusCardSlots, ("currentPrestigeStoreNumberArray", d.currentPrestigeStoreNumberArray),
                   ("currentPrestigeUpgradeNameArray", d.currentPrestigeUpgradeNameArray), ("currentPrestigePriceArray", d.currentPrestigePriceArray),
                   ("currentPrestigePriceTierArray", d.currentPrestigePriceTierArray), ("currentPrestigeUpgradeRateArray", d.currentPrestigeUpgradeRateArray),
                   ("currentPrestigeUpgradeEffectType", d.currentPrestigeUpgradeEffectType), ("prestigeCardHasKillSwitchList", d.prestigeCardHasKillSwitchList))
            ?? Check(Homes, ("playerOwnsOrOwnedHome", d.playerOwnsOrOwnedHome))
            ?? Check(Tabs, ("uiTabHasBeenUnlocked", d.uiTabHasBeenUnlocked))
            ?? Check(-1, ("upcomingManagerLevelList", d.upcomingManagerLevelList), ("upcomingManagerPriceList", d.upcomingManagerPriceList),
                   ("upcomingManagerPriceTierList", d.upcomingManagerPriceTierList), ("upcomingManagerUpgradeRateArray", d.upcomingManagerUpgradeRateArray),
                   ("upcomingManagerStoreNumberList", d.upcomingManagerStoreNumberList), ("upcomingManagerUpgradeEffectType", d.upcomingManagerUpgradeEffectType),
                   ("upcomingPrestigeStoreNumberArray", d.upcomingPrestigeStoreNumberArray), ("upcomingPrestigeUpgradeNameArray", d.upcomingPrestigeUpgradeNameArray),
                   ("upcomingPrestigePriceArray", d.upcomingPrestigePriceArray), ("upcomingPrestigePriceTierArray", d.upcomingPrestigePriceTierArray),
                   ("upcomingPrestigeUpgradeRateArray", d.upcomingPrestigeUpgradeRateArray), ("upcomingPrestigeUpgradeEffectType", d.upcomingPrestigeUpgradeEffectType));
    }

    /// <summary>Each list present and, unless <paramref name="length"/> is negative, of that length.</summary>
    private static string? Check(int length, params (string name, Array? list)[] lists)
    {
        foreach (var (name, list) in lists)
        {
            if (list is null)
                return $"the list {name} is missing";
            if (length >= 0 && list.Length != length)
                return $"the list {name} has {list.Length} entries instead of {length}";
        }
        return null;
    }
}
