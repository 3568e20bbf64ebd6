/*
 * Gives the members of the save record their ranges and joins each float value to its tier where
 * the two form one amount. Problem walks the layout and reports the first value out of range
 * without changing anything, while Hold walks it to write back values that play pushed past a
 * holding end. Hold settles the joined amounts before single members, since a value and its tier
 * must move together. Both reach members by name through reflection, so a name in the layout needs
 * an entry in ByField and a public instance field. The small factories at the end build the
 * ranges, each with a Draw method that turns a fraction into a value between two ends.
 */
using System.Reflection;
using Ovanti.Core;
using Ovanti.Persistence.Ranges;
using Ovanti.Progression.Ledger;
using Ovanti.Ui.Tutorial;
using D = Ovanti.Core.PlayerData;

namespace Ovanti.Persistence;

/// <summary>
/// The declared range of every member of the save record, by name. The save check walks the record's
/// layout and asks each member's range; a member without one is a fault of the game that a test
/// finds, so a member added later cannot be left unchecked. The ends leave the game's own arithmetic
/// room: a date plus any duration the game adds to it, a duration turned into seconds or scaled, an
/// amount multiplied by what play multiplies it by, all stay representable and finite.
/// </summary>
public static class SaveRanges
{
    /// <summary>
    /// Static fields are set in the order they are written, so Flag, Text and AnyWhole must stay
    /// above ByField. Moved below it, they would still be null when the table copies them, and the
    /// first check of such a member would fail.
    /// </summary>
    private static readonly FlagRange Flag = new();
    private static readonly TextRange Text = new();

    /// <summary>Any value of the type is one the game runs on: the rule reads only "0 or not" (a look), or it names an outside id.</summary>
    private static readonly OrderedRange<int> AnyWhole = Whole(int.MinValue, int.MaxValue);

    /// <summary>
    /// Keys come from nameof, so renaming a member carries its key along. A member of the layout
    /// without an entry makes the lookups in Problem and Hold throw KeyNotFoundException. The
    /// initializer assigns through the indexer, so a name entered twice raises no error and the
    /// later range wins. A list member gets one range of its element type: awardAmounts, a float
    /// list, takes the same AmountValue() as the single playerCash.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, FieldRange> ByField = new Dictionary<string, FieldRange>(StringComparer.Ordinal)
    {
        [nameof(D.playerPastCloudPopUp)] = Flag,
        [nameof(D.playerCash)] = AmountValue(),
        [nameof(D.playerCashTier)] = Tier(),
        // Every gem sum holds itself at the largest whole number, so gems need no room above it.
        [nameof(D.playerGems)] = Whole(0, int.MaxValue),
        [nameof(D.dateAndTimePlayerBeginPlaying)] = Date(),
        [nameof(D.mostRecentlySavedDateAndTime)] = Date(),
        [nameof(D.totalTimePlayed)] = Span(-SaveValues.LongestSpan, SaveValues.LongestSpan),
        [nameof(D.dailyFreeGemsCollected)] = Flag,
        [nameof(D.dateAndTimeFreeGemsCollected)] = Date(),
        [nameof(D.playerStatusCurrency)] = AmountValue(),
        [nameof(D.playerStatusCurrencyTier)] = Tier(),
        [nameof(D.cashPerSecond)] = AmountValue(),
        [nameof(D.cashPerSecondTier)] = Tier(),
        [nameof(D.playerGender)] = AnyWhole,
        [nameof(D.playerRace)] = AnyWhole,
        [nameof(D.lifeTimeEarnings)] = AmountValue(),
        [nameof(D.lifeTimeEarningsTier)] = Tier(),
        [nameof(D.raisesGiven)] = Count(),
        [nameof(D.raiseCashSpent)] = AmountValue(),
        [nameof(D.raiseCashSpentTier)] = Tier(),
        [nameof(D.totalEquity)] = AmountValue(),
        [nameof(D.totalEquityTier)] = Tier(),
        [nameof(D.totalMilestones)] = Count(),
        [nameof(D.lifeTimeStatusEarned)] = AmountValue(),
        [nameof(D.lifeTimeStatusEarnedTier)] = Tier(),
        [nameof(D.statusPointsSpent)] = Count(),
        [nameof(D.radioAdsPlaced)] = Count(),
        [nameof(D.currentManagerNamesList)] = Text,
        [nameof(D.currentManagerLevelList)] = Count(),
        [nameof(D.currentManagerPriceList)] = AmountValue(),
        [nameof(D.currentManagerPriceTierList)] = Tier(),
        [nameof(D.currentManagerUpgradeRateArray)] = Rate(),
        [nameof(D.currentManagerStoreNumberList)] = Whole(0, SaveValues.AllStores),
        [nameof(D.currentManagerGenderList)] = Whole(0, SaveValues.Genders - 1),
        [nameof(D.currentSpriteUsedForManagerIconList)] = Whole(0, SaveValues.ManagerPortraits - 1),
        [nameof(D.currentManagerUpgradeEffectType)] = Whole(0, SaveValues.CardEffects - 1),
        [nameof(D.numberOfManagerCardsPurchased)] = CardsBought(d => d.upcomingManagerLevelList, SaveShape.ManagerCardSlots),
        [nameof(D.upcomingManagerLevelList)] = Count(),
        [nameof(D.upcomingManagerPriceList)] = AmountValue(),
        [nameof(D.upcomingManagerPriceTierList)] = Tier(),
        [nameof(D.upcomingManagerUpgradeRateArray)] = Rate(),
        [nameof(D.upcomingManagerStoreNumberList)] = Whole(0, SaveValues.AllStores),
        [nameof(D.upcomingManagerUpgradeEffectType)] = Whole(0, SaveValues.CardEffects - 1),
        [nameof(D.managerCardHasKillSwitchList)] = Flag,
        [nameof(D.currentPrestigeStoreNumberArray)] = Whole(0, SaveValues.AllStores),
        [nameof(D.currentPrestigeUpgradeNameArray)] = Text,
        [nameof(D.currentPrestigePriceArray)] = AmountValue(),
        [nameof(D.currentPrestigePriceTierArray)] = Tier(),
        [nameof(D.currentPrestigeUpgradeRateArray)] = Rate(),
        [nameof(D.currentPrestigeUpgradeEffectType)] = Whole(0, SaveValues.CardEffects - 1),
        [nameof(D.numberOfPrestigeCardsPurchased)] = CardsBought(d => d.upcomingPrestigeStoreNumberArray, SaveShape.StatusCardSlots),
        [nameof(D.upcomingPrestigeStoreNumberArray)] = Whole(0, SaveValues.AllStores),
        [nameof(D.upcomingPrestigeUpgradeNameArray)] = Text,
        [nameof(D.upcomingPrestigePriceArray)] = AmountValue(),
        [nameof(D.upcomingPrestigePriceTierArray)] = Tier(),
        [nameof(D.upcomingPrestigeUpgradeRateArray)] = Rate(),
        [nameof(D.upcomingPrestigeUpgradeEffectType)] = Whole(0, SaveValues.CardEffects - 1),
        [nameof(D.prestigeCardHasKillSwitchList)] = Flag,
        [nameof(D.fillTimes)] = new OrderedRange<float>((_, _) => SaveValues.MinFillSeconds, (_, _) => SaveValues.MaxFillSeconds, DrawReal) { HoldsAtBottom = true, HoldsAtTop = true },
        [nameof(D.fillAmounts)] = Real(0, SaveValues.MaxBarFill),
        [nameof(D.awardAmounts)] = AmountValue(),
        [nameof(D.awardAmountTiers)] = Tier(),
        [nameof(D.buildingCosts)] = AmountValue(),
        [nameof(D.buildingCostTiers)] = Tier(),
        [nameof(D.ledgerUpgradeCosts)] = AmountValue(),
        [nameof(D.ledgerUpgradeCostTiers)] = Tier(),
        [nameof(D.numOfUpgradesPurchased)] = Count(),
        [nameof(D.playerHasAtleastOneAutoCollect)] = Flag,
        [nameof(D.hasAutoCollect)] = Flag,
        [nameof(D.buildingHasBeenPurchased)] = Flag,
        [nameof(D.numberOfStoresCurrentlyOwned)] = Whole(0, SaveShape.Stores),
        [nameof(D.baseAwardAmounts)] = AmountValue(),
        [nameof(D.baseAwardAmountTiers)] = Tier(),
        [nameof(D.buildingTapRestricted)] = Flag,
        [nameof(D.currentBuyRateSelected)] = Whole(0, SaveValues.BuyRates - 1),
        [nameof(D.ledgerFillAmount)] = Real(0, SaveValues.MaxBarFill),
        [nameof(D.currentUpgradeIncrement)] = WholeBy((_, _) => 0, (_, store) => LedgerBalance.MilestonesPerRow - 1),
        [nameof(D.currentLedgerCircle)] = Whole(0, SaveValues.LedgerCircles),
        [nameof(D.numberOfTwinklesActive)] = Whole(0, SaveValues.LedgerCircles),
        [nameof(D.numberOfFiveCircleClears)] = Count(),
        [nameof(D.currentLedgerBarColor)] = Whole(0, SaveValues.LedgerColours - 1),
        [nameof(D.playerOwnsAHome)] = Flag,
        [nameof(D.currentPrestigeHomeOwned)] = Whole(0, SaveValues.Homes - 1),
        [nameof(D.numberOfTimesPrestiged)] = Count(),
        [nameof(D.playerOwnsOrOwnedHome)] = Flag,
        [nameof(D.uiTabHasBeenUnlocked)] = Flag,
        [nameof(D.gemMarketplaceUnlocked)] = Flag,
        [nameof(D.playerHasOwnedSixStoresAtOneTime)] = Flag,
        [nameof(D.returnToGamePopUpBlocked)] = Flag,
        [nameof(D.playerHasRespondedToReviewPrompt)] = Flag,
        [nameof(D.playerHasPurchasedGemPromo)] = Flag,
        [nameof(D.gameSoundIsOff)] = Flag,
        [nameof(D.gameMusicIsOff)] = Flag,
        [nameof(D.gameNotifyIsOff)] = Flag,
        [nameof(D.notificationId)] = AnyWhole,
        [nameof(D.totalPrestigeMultiplier)] = AmountValue(),
        [nameof(D.totalPrestigeMultiplierTier)] = Tier(),
        [nameof(D.totalGemMultiplier)] = Count(),
        [nameof(D.totalGemMultiplierTier)] = Tier(),
        [nameof(D.totalAdMultiplier)] = Whole(SaveValues.LowestAdLevel, SaveValues.HighestAdLevel),
        [nameof(D.dateAndTimeAdMultiplierTimerChecked)] = Date(),
        [nameof(D.totalAdMultiplierTimespanEarned)] = new OrderedRange<TimeSpan>((_, _) => TimeSpan.Zero, (_, _) => SaveValues.LongestAirTime, DrawSpan) { HoldsAtTop = true },
        [nameof(D.adProgressBarFillAmount)] = Real(-SaveValues.MaxBarFill, SaveValues.MaxBarFill),
        [nameof(D.playerHasBoughtFirstLedgerUpgrade)] = Flag,
        [nameof(D.currentTutorialPlayerIsOn)] = Count(),
        [nameof(D.movingIsUnlocked)] = Flag,
        [nameof(D.swipingIsUnlocked)] = Flag,
        [nameof(D.swipeTutorialWaiting)] = Flag,
        [nameof(D.tutorialSwipeHasOccured)] = Flag,
        [nameof(D.milestoneTutorialStarted)] = Flag,
        [nameof(D.milestoneTutorialWaiting)] = Flag,
        [nameof(D.milestoneTutorialFinished)] = Flag,
        [nameof(D.managerTutorialStarted)] = Flag,
        [nameof(D.managerTutorialWaiting)] = Flag,
        [nameof(D.managerTutorialFinished)] = Flag,
        [nameof(D.boosterTutorialStarted)] = Flag,
        [nameof(D.boosterTutorialFinished)] = Flag,
        [nameof(D.firstPrestigeTutorialStarted)] = Flag,
        [nameof(D.firstPrestigeTutorialFinished)] = Flag,
        [nameof(D.finalPrestigeTutorialStarted)] = Flag,
        [nameof(D.finalPrestigeTutorialFinished)] = Flag,
        [nameof(D.tutorialIsFinished)] = Flag,
        [nameof(D.tutorialObjectsNeedToSpawn)] = Flag,
        [nameof(D.tutorialHandTouchNeedsToSpawn)] = Flag,
        [nameof(D.tutorialHandSwipeNeedsToSpawn)] = Flag,
        [nameof(D.tutorialZarnNeedsToSpawn)] = Flag,
        [nameof(D.tutorialZarnCurrentAnimTrigger)] = Text,
        [nameof(D.lastUsedTutorialObject)] = Whole(0, TutorialLayout.StepCount - 1),
        [nameof(D.tutorialHandRotation)] = Position(),
        [nameof(D.tutorialHandPositonX)] = Position(),
        [nameof(D.tutorialHandPositonY)] = Position(),
        [nameof(D.tutorialHandPositonZ)] = Position(),
        [nameof(D.mainCameraCurrentHomePositionX)] = Position(),
        [nameof(D.mainCameraCurrentHomePositionY)] = Position(),
        [nameof(D.mainCameraCurrentHomePositionZ)] = Position(),
        [nameof(D.foregroundBuildingsCurrentHomePositionX)] = Position(),
        [nameof(D.foregroundBuildingsCurrentHomePositionY)] = Position(),
        [nameof(D.foregroundBuildingsCurrentHomePositionZ)] = Position(),
        [nameof(D.mainCameraCurrentOrthographicSize)] = Real(SaveValues.MinCameraSize, SaveValues.MaxCameraSize),
    };

    /// <summary>The amounts of the record: a float value and its tier, one value or one list each.</summary>
    public static readonly IReadOnlyList<(string value, string tier)> Amounts =
    [
        (nameof(D.playerCash), nameof(D.playerCashTier)),
        (nameof(D.playerStatusCurrency), nameof(D.playerStatusCurrencyTier)),
        (nameof(D.cashPerSecond), nameof(D.cashPerSecondTier)),
        (nameof(D.lifeTimeEarnings), nameof(D.lifeTimeEarningsTier)),
        (nameof(D.raiseCashSpent), nameof(D.raiseCashSpentTier)),
        (nameof(D.totalEquity), nameof(D.totalEquityTier)),
        (nameof(D.lifeTimeStatusEarned), nameof(D.lifeTimeStatusEarnedTier)),
        (nameof(D.totalPrestigeMultiplier), nameof(D.totalPrestigeMultiplierTier)),
        (nameof(D.currentManagerPriceList), nameof(D.currentManagerPriceTierList)),
        (nameof(D.upcomingManagerPriceList), nameof(D.upcomingManagerPriceTierList)),
        (nameof(D.currentPrestigePriceArray), nameof(D.currentPrestigePriceTierArray)),
        (nameof(D.upcomingPrestigePriceArray), nameof(D.upcomingPrestigePriceTierArray)),
        (nameof(D.awardAmounts), nameof(D.awardAmountTiers)),
        (nameof(D.buildingCosts), nameof(D.buildingCostTiers)),
        (nameof(D.ledgerUpgradeCosts), nameof(D.ledgerUpgradeCostTiers)),
        (nameof(D.baseAwardAmounts), nameof(D.baseAwardAmountTiers)),
    ];

    /// <summary>
    /// An amount held within the tiers a save holds: past the highest tier it is the largest amount
    /// there is (the highest tier with the largest value), so that it stays above everything below
    /// it; below the lowest tier (a price cut again and again) it keeps its value at the lowest tier.
    /// </summary>
    public static (float value, int tier) HeldAmount(float value, int tier) =>
        tier > SaveValues.MaxTier ? (SaveValues.MaxAmountValue, SaveValues.MaxTier)
        : tier < -SaveValues.MaxTier ? (value, -SaveValues.MaxTier)
        : (value, tier);

    /// <summary>
    /// Looked up once and kept, as both walks ask for every member. Only public instance fields are
    /// found: a member turned into a property would drop out, and Get and Set would throw
    /// KeyNotFoundException for its name.
    /// </summary>
    private static readonly Dictionary<string, FieldInfo> Fields =
        typeof(D).GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>The first member, in the record's order, whose value lies outside its range; null when none does.</summary>
    public static string? Problem(D record)
    {
        // The record goes along with the value because an end can depend on another member. With
        // 40 entries in upcomingManagerLevelList and 15 card slots, numberOfManagerCardsPurchased
        // may reach 55; with that list null, the limit is 15.
        foreach (var member in PlayerDataLayout.Members)
            if (ByField[member.name].Problem(member.name, Get(record, member.name), record) is { } problem)
                return problem;
        return null;
    }

    /// <summary>Brings every value that play has pushed past an end of a holding range back to that end.</summary>
    public static void Hold(D record)
    {
        // Must run before the member walk. Take a value of 5 at tier MaxTier + 1: HeldAmount turns
        // it into MaxAmountValue at MaxTier, so it stays the largest amount. If the tier were held
        // by its own range first, the result would be 5 at MaxTier, a far smaller amount, and
        // nothing would show that it had been cut.
        foreach (var (valueName, tierName) in Amounts)
            HoldAmounts(record, valueName, tierName);
        // Covers the amounts again, now for the value alone: HeldAmount leaves a value above
        // MaxAmountValue untouched when its tier is in range, and the value's own range brings it
        // down here. Ends that do not hold are left alone, so a negative playerGems survives Hold
        // and remains for Problem to report.
        foreach (var member in PlayerDataLayout.Members)
        {
            var value = Get(record, member.name);
            var held = ByField[member.name].Held(value, record);
            // Compares boxed numbers by value, so an unchanged member is not written. Arrays
            // compare by reference: only a different array coming back from Held is stored, and
            // entries changed inside the same array need no store.
            if (!Equals(held, value))
                Fields[member.name].SetValue(record, held);
        }
    }

    /// <summary>
    /// Applies HeldAmount to one pair from Amounts, whether it is two single values or two lists.
    /// At the low end, a value of 5 at tier -MaxTier - 3 becomes 5 at -MaxTier.
    /// </summary>
    private static void HoldAmounts(D record, string valueName, string tierName)
    {
        // Chooses by the runtime types of both members together. A pair that fits neither case,
        // such as one with a missing list, is passed over without an error.
        switch (Get(record, valueName), Get(record, tierName))
        {
            case (float value, int tier):
                var (v, t) = HeldAmount(value, tier);
                // Both halves were unboxed into copies, so they have to be written back to the
                // record.
                Set(record, valueName, v);
                Set(record, tierName, t);
                break;
            case (float[] values, int[] tiers):
                // Stops at the shorter list, so lists of unequal length cannot cause an index
                // error; the surplus entries stay as they are. The arrays belong to the record and
                // are changed in place, which is why no Set follows.
                for (int i = 0; i < Math.Min(values.Length, tiers.Length); i++)
                    (values[i], tiers[i]) = HeldAmount(values[i], tiers[i]);
                break;
        }
    }

    /// <summary>The value of a member, by name.</summary>
    public static object? Get(D record, string member) => Fields[member].GetValue(record);

    /// <summary>Sets a member, by name.</summary>
    public static void Set(D record, string member, object? value) => Fields[member].SetValue(record, value);

    /// <summary>
    /// Fixed ends, neither of them holding. This suits numbers that choose something, such as
    /// currentPrestigeHomeOwned: moving a bad one to the nearest end would quietly choose another
    /// item, so it is left for Problem to report.
    /// </summary>
    private static OrderedRange<int> Whole(int lowest, int highest) => new((_, _) => lowest, (_, _) => highest, DrawWhole);

    /// <summary>
    /// Like Whole, but the ends are functions of the record and an int, so they can be worked out
    /// at the time of the check.
    /// </summary>
    private static OrderedRange<int> WholeBy(Func<D, int, int> lowest, Func<D, int, int> highest) => new(lowest, highest, DrawWhole);

    /// <summary>Cards bought from a column: at most the slots and their refills, held there.</summary>
    private static OrderedRange<int> CardsBought(Func<D, Array?> refills, int slots) =>
        new((_, _) => 0, (d, _) => (refills(d)?.Length ?? 0) + slots, DrawWhole) { HoldsAtTop = true };

    /// <summary>A count that only grows: from 0, held at <see cref="SaveValues.MaxCount"/>.</summary>
    private static OrderedRange<int> Count() => new((_, _) => 0, (_, _) => SaveValues.MaxCount, DrawWhole) { HoldsAtTop = true };

    /// <summary>
    /// Runs evenly to both sides of zero and holds at both ends. Tiers listed in Amounts are
    /// already within it when the member walk of Hold arrives; totalGemMultiplierTier is in no
    /// pair, so this range alone holds it.
    /// </summary>
    private static OrderedRange<int> Tier() => new((_, _) => -SaveValues.MaxTier, (_, _) => SaveValues.MaxTier, DrawWhole) { HoldsAtTop = true, HoldsAtBottom = true };

    /// <summary>
    /// Holds at the top only. A value capped here keeps its tier, and a negative one is not raised
    /// to 0 but stays out of range.
    /// </summary>
    private static OrderedRange<float> AmountValue() => new((_, _) => 0, (_, _) => SaveValues.MaxAmountValue, DrawReal) { HoldsAtTop = true };

    /// <summary>
    /// Neither end holds, unlike AmountValue: a rate above MaxRate is not trimmed by Hold and
    /// counts as a problem.
    /// </summary>
    private static OrderedRange<float> Rate() => new((_, _) => 0, (_, _) => SaveValues.MaxRate, DrawReal);

    /// <summary>
    /// The float counterpart of Whole, with fixed ends that do not hold.
    /// </summary>
    private static OrderedRange<float> Real(float lowest, float highest) => new((_, _) => lowest, (_, _) => highest, DrawReal);

    /// <summary>
    /// Also serves tutorialHandRotation, so a change to MaxPosition moves the limit for that angle
    /// too.
    /// </summary>
    private static OrderedRange<float> Position() => Real(-SaveValues.MaxPosition, SaveValues.MaxPosition);

    /// <summary>
    /// The lowest end may be negative, as it is for totalTimePlayed. Neither end holds, so
    /// totalAdMultiplierTimespanEarned, which holds at its top, builds its range directly.
    /// </summary>
    private static OrderedRange<TimeSpan> Span(TimeSpan lowest, TimeSpan highest) => new((_, _) => lowest, (_, _) => highest, DrawSpan);

    /// <summary>
    /// Begins at DateTime.MinValue, so a date that was never set is within range.
    /// </summary>
    private static OrderedRange<DateTime> Date() => new((_, _) => DateTime.MinValue, (_, _) => SaveValues.LatestDate, DrawDate);

    /// <summary>
    /// The width is counted in double because the full int range has 4,294,967,296 values, too many
    /// for an int. The added 1 gives the highest value its share: from 0 to 10, a fraction of 0.95
    /// gives 10.45, hence 10. A fraction of exactly 1 would give 11, which Min brings back to 10.
    /// Floor rounds downwards below zero as well, where a bare cast would round towards zero and
    /// draw 0 too often.
    /// </summary>
    private static int DrawWhole(int lowest, int highest, Func<double> fraction) => (int)Math.Min(highest, Math.Floor(lowest + fraction() * ((double)highest - lowest + 1)));

    /// <summary>
    /// Subtracting in double keeps the width finite even for ends so far apart that a float would
    /// overflow. From -10 to 10, a fraction of 0.25 gives -5. The clamp keeps rounding from
    /// carrying the result past an end.
    /// </summary>
    private static float DrawReal(float lowest, float highest, Func<double> fraction) =>
        Math.Clamp((float)(lowest + fraction() * ((double)highest - lowest)), lowest, highest);

    /// <summary>
    /// Works in ticks: from zero to ten seconds, a fraction of 0.25 gives 25,000,000 ticks, or 2.5
    /// seconds. The distance between the ends is taken as a long and must fit in one.
    /// </summary>
    private static TimeSpan DrawSpan(TimeSpan lowest, TimeSpan highest, Func<double> fraction) => new(lowest.Ticks + (long)(fraction() * (highest.Ticks - lowest.Ticks)));

    /// <summary>
    /// Draws as DrawSpan does and marks the result as local time. The ticks are not converted
    /// between time zones, so the result stays between the ends as they were given.
    /// </summary>
    private static DateTime DrawDate(DateTime lowest, DateTime highest, Func<double> fraction) => new(lowest.Ticks + (long)(fraction() * (highest.Ticks - lowest.Ticks)), DateTimeKind.Local);
}
