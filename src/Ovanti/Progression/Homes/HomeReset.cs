using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Progression.Managers;
using Ovanti.Progression.StatusCards;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Progression.Homes;

/// <summary>
/// The state of a street traded in for a home, written in one go so that a save taken at any
/// moment of the purchase's two sequences holds the street after the purchase, never half of it.
/// Cash, milestones, the ledger rows, the manager and status columns go back to their start; every
/// store bought (built or still under construction) is sold back with its starting fill time and a
/// payout from its starting award times the profit-speed, gem and radio multipliers, and loses its
/// manager. Stores never bought keep their fill time, payout and manager. Gems, status, the
/// multipliers, lifetime figures, store purchase prices and tutorial progress stay.
/// </summary>
public static class HomeReset
{
    public static void Apply(DataCenter s, ButtonManager b, int home)
    {
        s.playerCash = 0;
        s.playerCashTier = 0;
        s.totalMilestones = 0;
        ResetLedger(s, b);
        ResetManagers(s, b);
        StatusCardReset.Apply(s, b);
        for (int i = 0; i < s.baseAwardAmounts.Length; i++)
        {
            float award = b.startingAwardAmount[i] * s.totalPrestigeMultiplier * s.totalGemMultiplier * s.totalAdMultiplier;
            int tier = b.startingAwardAmountTier[i] + s.totalPrestigeMultiplierTier + s.totalGemMultiplierTier;
            TieredAmounts.Normalise(ref award, ref tier, TieredAmounts.EntryLowestTier);
            s.baseAwardAmounts[i] = award;
            s.baseAwardAmountTiers[i] = tier;
            if (!s.buildingHasBeenPurchased[i])
                continue;
            s.fillAmounts[i] = 0;
            s.buildingHasBeenPurchased[i] = false;
            s.hasAutoCollect[i] = false;
            s.fillTimes[i] = b.startingFillTime[i];
            s.awardAmounts[i] = award;
            s.awardAmountTiers[i] = tier;
        }
        s.numberOfStoresCurrentlyOwned = 0;
        bool firstHome = !s.playerOwnsAHome;
        s.playerOwnsAHome = true;
        if (firstHome || home >= s.currentPrestigeHomeOwned)
            s.currentPrestigeHomeOwned = home;
        s.mainCameraCurrentHomePosition = StreetLots.HomeCameraRest;
        s.foregroundBuildingsCurrentHomePosition = StreetLots.HomeForegroundRest;
        s.mainCameraCurrentOrthographicSize = CameraZoom.HomeSize;
    }

    private static void ResetLedger(DataCenter s, ButtonManager b)
    {
        for (int i = 0; i < s.ledgerUpgradeCosts.Length; i++)
        {
            s.ledgerFillAmount[i] = 0;
            s.currentUpgradeIncrement[i] = 0;
            s.currentLedgerCircle[i] = 0;
            s.numOfUpgradesPurchased[i] = 0;
            s.currentLedgerBarColor[i] = 0;
            s.numberOfFiveCircleClears[i] = 0;
            s.numberOfTwinklesActive[i] = 0;
            s.ledgerUpgradeCosts[i] = b.startingLedgerUpgradeCost[i];
            s.ledgerUpgradeCostTiers[i] = b.startingLedgerUpgradeCostTier[i];
        }
    }

    private static void ResetManagers(DataCenter s, ButtonManager b)
    {
        var cards = ManagerCardLists.Of(s);
        for (int i = 0; i < ManagerColumn.Slots; i++)
        {
            var entry = new ManagerCardEntry(b.startingManagerLevelArray[i], b.startingManagerPriceArray[i], b.startingManagerPriceTierArray[i],
                b.startingManagerUpgradeRateArray[i], b.startingManagerStoreNumberArray[i], b.startingManagerUpgradeEffectTypeArray[i]);
            cards.Fill(i, entry, b.startingManagerNamesArray[i], b.startingManagerGenderArray[i], 0);
            s.managerCardHasKillSwitchList[i] = false;
        }
        s.numberOfManagerCardsPurchased = 0;
    }
}
