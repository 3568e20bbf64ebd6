/*
 * Fills a state controller with its opening values by allocating parallel arrays, in which one
 * index stands for one store or one card slot. Apply works in three stages: store tables, manager
 * cards, then status cards, allocating each group of arrays before the step that fills it.
 * ApplyStartingManagers writes the same manager cards into the button controller, into arrays that
 * must already be there. Both routes read the balance tables and the English names by position, so
 * the orders of those tables must agree.
 */
using Ovanti.Core;
using Ovanti.Core.Amounts;
using Ovanti.Persistence;
using Ovanti.Progression.Managers;
using Ovanti.Progression.StatusCards;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Scene;

/// <summary>
/// The values the state controller starts with, before any save is read: the store tables from
/// <see cref="StoreBalance"/>, starting cash and gems, the manager cards from <see cref="ManagerBalance"/>,
/// and every list at the length the game expects.
/// </summary>
public static class StartingState
{
    /// <summary>
    /// Both lengths come from SaveShape, so the arrays built here change size together with it.
    /// </summary>
    public const int ManagerCardSlots = SaveShape.ManagerCardSlots;
    public const int StatusCardSlots = SaveShape.StatusCardSlots;

    /// <summary>
    /// Replaces the arrays instead of clearing them: a second call drops all earlier progress in
    /// them, and code still holding an old array no longer sees the controller's data.
    /// </summary>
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
        // Each amount is split into a number and a tier, held at the same index of two arrays, so
        // the two must be written together. The award goes into both the current and the base
        // pair, which therefore start equal.
        for (int s = 0; s < n; s++)
        {
            d.fillTimes[s] = StoreBalance.FillTime(s);
            (d.awardAmounts[s], d.awardAmountTiers[s]) = TieredAmounts.FromAmount(StoreBalance.Award(s));
            (d.baseAwardAmounts[s], d.baseAwardAmountTiers[s]) = TieredAmounts.FromAmount(StoreBalance.Award(s));
            (d.buildingCosts[s], d.buildingCostTiers[s]) = TieredAmounts.FromAmount(StoreBalance.Cost(s));
            (d.ledgerUpgradeCosts[s], d.ledgerUpgradeCostTiers[s]) = TieredAmounts.FromAmount(StoreBalance.FirstRaiseCost(s));
        }
        // These stay at their defaults of zero and false, so every store, the first included,
        // starts unpurchased and without auto-collect.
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
        // Needs the manager arrays above at full length, because the cards are placed into them by
        // slot.
        ApplyManagers(d);

        d.currentPrestigeStoreNumberArray = new int[StatusCardSlots];
        d.currentPrestigeUpgradeNameArray = new string?[StatusCardSlots];
        d.currentPrestigePriceArray = new float[StatusCardSlots];
        d.currentPrestigePriceTierArray = new int[StatusCardSlots];
        d.currentPrestigeUpgradeRateArray = new float[StatusCardSlots];
        d.currentPrestigeUpgradeEffectType = new int[StatusCardSlots];
        d.prestigeCardHasKillSwitchList = new bool[StatusCardSlots];
        StatusCardStart.Apply(d);
    }

    /// <summary>
    /// The fifteen starting manager cards with their English names, by slot, into the button
    /// controller's starting arrays: the column a home purchase brings back.
    /// </summary>
    public static void ApplyStartingManagers(ButtonManager b)
    {
        // Counts along with the loop to pair each card with the name entry at the same position; a
        // card without a name entry would throw.
        int slot = 0;
        foreach (var card in ManagerBalance.Starting)
        {
            bool female = EnglishNames.StartingManagers[slot].female;
            b.startingManagerNamesArray[slot] = StartingManagerName(slot);
            b.startingManagerLevelArray[slot] = card.Level;
            b.startingManagerPriceArray[slot] = card.Price;
            b.startingManagerPriceTierArray[slot] = card.PriceTier;
            b.startingManagerUpgradeRateArray[slot] = card.Factor;
            b.startingManagerStoreNumberArray[slot] = card.Store;
            b.startingManagerGenderArray[slot] = female ? ManagerNames.Female : ManagerNames.Male;
            b.startingManagerUpgradeEffectTypeArray[slot] = card.Type;
            slot++;
        }
    }

    /// <summary>The starting cards in the visible slots (portrait variant 0) and the upcoming entries, from the manager balance.</summary>
    private static void ApplyManagers(DataCenter d)
    {
        var cards = ManagerCardLists.Of(d);
        int slot = 0;
        foreach (var card in ManagerBalance.Starting)
        {
            int gender = EnglishNames.StartingManagers[slot].female ? ManagerNames.Female : ManagerNames.Male;
            // Name and gender are derived as in ApplyStartingManagers, so a slot shows the same
            // manager in both places.
            cards.Fill(slot, card, StartingManagerName(slot), gender, 0);
            slot++;
        }
        // Taken once as an array, so the six lists below share one order and length: entry i of
        // each describes the same card. Their length follows the balance table, not
        // ManagerCardSlots.
        var upcoming = ManagerBalance.Upcoming.ToArray();
        d.upcomingManagerLevelList = [.. upcoming.Select(c => c.Level)];
        d.upcomingManagerPriceList = [.. upcoming.Select(c => c.Price)];
        d.upcomingManagerPriceTierList = [.. upcoming.Select(c => c.PriceTier)];
        d.upcomingManagerUpgradeRateArray = [.. upcoming.Select(c => c.Factor)];
        d.upcomingManagerStoreNumberList = [.. upcoming.Select(c => c.Store)];
        d.upcomingManagerUpgradeEffectType = [.. upcoming.Select(c => c.Type)];
    }

    private static string StartingManagerName(int slot)
    {
        // The index counts within the female or the male name list, so changing only the flag
        // picks a different name or runs out of range.
        var (female, index, initial) = EnglishNames.StartingManagers[slot];
        var firstName = female ? EnglishNames.Female[index] : EnglishNames.Male[index];
        return ManagerNames.Compose(GameLanguage.English, firstName, initial.ToString());
    }
}
