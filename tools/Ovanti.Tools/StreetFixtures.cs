using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Homes;
using Ovanti.Progression.Ledger;
using System.Numerics;
using Ovanti.Scene;
using Ovanti.Street;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Tools;

/// <summary>
/// Saved streets further along than a new game, written as a save file into a data folder so the game
/// (<c>--data-dir</c>) or a test opens them as a returning player's street. Each fixture starts from
/// the values a new game has and changes what it needs; add a fixture by adding an entry to
/// <see cref="All"/>.
/// </summary>
public static class StreetFixtures
{
    /// <summary>The fixtures by name, with what each holds.</summary>
    public static readonly IReadOnlyDictionary<string, (string about, Action<DataCenter> apply)> All =
        new Dictionary<string, (string, Action<DataCenter>)>(StringComparer.Ordinal)
        {
            ["new-street"] = ("a new game's street with the tutorial done: the newspaper stand, no cash, the street open to drags and lot changes", NewStreet),
            ["unlocked"] = ("all four tabs unlocked, six stores owned, cash, gems and statistics", Unlocked),
            ["ledger"] = ("as unlocked, with eight stores owned and their ledger rows part-way: circles filled, bars coloured", Ledger),
            ["first-manager"] = ("the moment to hire: the stand and the donut shop owned, $200, the upgrades tab open to the player", FirstManager),
            ["near-home"] = ("as unlocked, with eight stores, 2.4 earned in all in the Trailer's price tier and the first-home chapter read: the Trailer can be bought", NearHome),
            ["first-home-chapter"] = ("as near-home, with the tutorial's first-home chapter on its first step: its next taps lead to the realtor", FirstHomeChapter),
            ["after-home"] = ("the street just after the Trailer: a new street with its first store, 1.2K status to spend and every tutorial chapter read", AfterHome),
            ["page-switch-step"] = ("as after-home, with the tutorial's final chapter pointing at the upgrades menu's house page switch", PageSwitchStep),
            ["away"] = ("as unlocked, with managers in the first four stores, left an hour ago: the welcome-back pop-up at start", Away),
            ["near-home-away"] = ("as near-home, with managers in the first four stores, left an hour ago: the welcome-back pop-up over a street that can buy the Trailer", NearHomeAway),
            ["busy"] = ("as unlocked, with all eleven stores owned and managed, the camera at the clothing store: customers at every door, and the flying objects about", Busy),
            ["booster-chapter"] = ("as unlocked, the fourth store just bought: the booster chapter of the tutorial waits for its glowing tab", BoosterChapter),
            ["gems"] = ("as unlocked, with managers in the first four stores and 1,200 gems: the per diem to take and every booster in reach", Gems),
        };

    /// <summary>When the fixture's street was last saved: a moment ago, as seen by the clock given.</summary>
    public static readonly TimeSpan SavedAgo = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Writes the named fixture's save file into the folder (made if missing); <paramref name="adjust"/>
    /// may change the state further before it is saved.
    /// </summary>
    public static void Write(string name, string folder, IClock clock, Action<DataCenter>? adjust = null)
    {
        if (!All.TryGetValue(name, out var fixture))
            throw new ArgumentException($"there is no fixture named '{name}'", nameof(name));
        Directory.CreateDirectory(folder);
        var engine = new Engine(clock, 1, new AppInfo(folder, "fixture", new RecordingUrlOpener()), GameScreen.Size);
        var data = engine.CreateObject("DataCenter").AddComponent<DataCenter>();
        StartingState.Apply(data);
        data.SetBeginingOfGameValues();
        data.SetNewGameValues();
        data.dateAndTimePlayerBeginPlaying = clock.Now - TimeSpan.FromHours(3);
        data.mostRecentlySavedDateAndTime = clock.Now - SavedAgo;
        data.totalTimePlayed = data.mostRecentlySavedDateAndTime - data.dateAndTimePlayerBeginPlaying;
        data.buildingTapRestricted = false;
        fixture.apply(data);
        adjust?.Invoke(data);
        data.SaveLocal();
        if (data.lastSaveFailed)
            throw new IOException($"could not write the fixture's save into {folder}");
    }

    /// <summary>A new game whose tutorial is finished: what the other features are tried on.</summary>
    private static void NewStreet(DataCenter d)
    {
        d.tutorialIsFinished = true;
        d.tutorialObjectsNeedToSpawn = false;
        d.tutorialZarnNeedsToSpawn = false;
        d.movingIsUnlocked = true;
        d.swipingIsUnlocked = true;
    }

    /// <summary>Past the tutorial's tab steps: every tab open to the player, six stores and money to spend.</summary>
    private static void Unlocked(DataCenter d)
    {
        const int OwnedStores = 6;
        for (int s = 0; s < OwnedStores; s++)
            d.buildingHasBeenPurchased[s] = true;
        d.numberOfStoresCurrentlyOwned = OwnedStores;
        d.playerHasOwnedSixStoresAtOneTime = true;
        for (int t = 0; t < d.uiTabHasBeenUnlocked.Length; t++)
            d.uiTabHasBeenUnlocked[t] = true;
        d.playerCash = 2.5f;
        d.playerCashTier = 2;
        d.lifeTimeEarnings = 4.75f;
        d.lifeTimeEarningsTier = 2;
        d.totalEquity = 3.1f;
        d.totalEquityTier = 2;
        d.raiseCashSpent = 812.4f;
        d.raiseCashSpentTier = 1;
        d.raisesGiven = 57;
        d.totalMilestones = 4;
        d.radioAdsPlaced = 2;
        d.playerGems = 120;
        d.gemMarketplaceUnlocked = true;
        d.lastUsedTutorialObject = TutorialLayout.StepCount - 1;
        d.tutorialObjectsNeedToSpawn = false;
        d.tutorialZarnNeedsToSpawn = false;
        d.movingIsUnlocked = true;
        d.swipingIsUnlocked = true;
        d.tutorialSwipeHasOccured = true;
        d.playerHasBoughtFirstLedgerUpgrade = true;
        d.milestoneTutorialStarted = d.milestoneTutorialFinished = true;
        d.managerTutorialStarted = d.managerTutorialFinished = true;
        d.boosterTutorialStarted = d.boosterTutorialFinished = true;
    }

    /// <summary>
    /// The unlocked street grown to eight stores with lifetime earnings past the first home's price;
    /// the first-home chapter is read, so the player menu shows the house icon and the realtor sells.
    /// </summary>
    /// <summary>The near-home street's lifetime earnings, in the Trailer's price tier.</summary>
    public const float NearHomeLifetime = 2.4f;

    private static void NearHome(DataCenter d)
    {
        Unlocked(d);
        const int OwnedStores = 8;
        for (int s = 0; s < OwnedStores; s++)
            d.buildingHasBeenPurchased[s] = true;
        d.numberOfStoresCurrentlyOwned = OwnedStores;
        d.playerCash = 310;
        d.playerCashTier = 3;
        d.lifeTimeEarnings = NearHomeLifetime;
        d.lifeTimeEarningsTier = HomeBalance.PriceTier(0);
        d.firstPrestigeTutorialStarted = d.firstPrestigeTutorialFinished = true;
    }

    /// <summary>The street near the first home with the first-home chapter's first step on screen.</summary>
    private static void FirstHomeChapter(DataCenter d)
    {
        NearHome(d);
        d.firstPrestigeTutorialFinished = false;
        d.tutorialIsFinished = false;
        d.tutorialObjectsNeedToSpawn = true;
        d.lastUsedTutorialObject = 17;
        d.currentTutorialPlayerIsOn = 0;
        d.tutorialZarnNeedsToSpawn = true;
        d.tutorialZarnCurrentAnimTrigger = "ZarnTutorialAnimation8";
        d.buildingTapRestricted = true;
    }

    /// <summary>
    /// A street traded in for the Trailer and begun again: the newspaper stand, the profit speed of
    /// the purchase, status to spend on the upgrades menu's house page, every tutorial chapter read.
    /// </summary>
    private static void AfterHome(DataCenter d)
    {
        Unlocked(d);
        for (int s = 1; s < d.buildingHasBeenPurchased.Length; s++)
            d.buildingHasBeenPurchased[s] = false;
        d.numberOfStoresCurrentlyOwned = 1;
        d.playerCash = 40;
        d.playerCashTier = 0;
        d.lifeTimeEarnings = NearHomeLifetime;
        d.lifeTimeEarningsTier = HomeBalance.PriceTier(0);
        d.playerOwnsAHome = true;
        d.playerOwnsOrOwnedHome[0] = true;
        d.numberOfTimesPrestiged = 1;
        var (status, statusTier) = HomeRules.StatusToGain(d.lifeTimeEarnings, d.lifeTimeEarningsTier, 0, false);
        (d.totalPrestigeMultiplier, d.totalPrestigeMultiplierTier) = HomeRules.ProfitSpeed(status, statusTier, 1, 0);
        d.playerStatusCurrency = 1.2f;
        d.playerStatusCurrencyTier = 1;
        d.totalEquity = 1;
        d.totalEquityTier = HomeBalance.PriceTier(0);
        d.firstPrestigeTutorialStarted = d.firstPrestigeTutorialFinished = true;
        d.finalPrestigeTutorialStarted = d.finalPrestigeTutorialFinished = true;
        d.tutorialIsFinished = true;
    }

    /// <summary>The after-home street with the final chapter's step that points at the page switch on screen.</summary>
    private static void PageSwitchStep(DataCenter d)
    {
        AfterHome(d);
        d.finalPrestigeTutorialFinished = false;
        d.tutorialIsFinished = false;
        d.tutorialObjectsNeedToSpawn = true;
        d.lastUsedTutorialObject = TutorialListener.PageSwitchStep;
        d.buildingTapRestricted = true;
    }

    /// <summary>
    /// Where each of the eight owned stores' rows stands: the milestones it has earned and how far its bar
    /// is into the next segment, from a few raises to past the final milestone.
    /// </summary>
    private static readonly (int milestones, double barFill)[] LedgerRowPlaces =
        [(5, 0.7), (12, 0.6), (23, 0.4), (42, 0.6), (0, 0.7), (LedgerBalance.MilestonesPerRow, 3), (3, 0.4), (1, 0.9)];

    /// <summary>Raises bought on each of the eight owned stores' rows, placed by <see cref="LedgerRowPlaces"/> on the rows' thresholds.</summary>
    public static readonly int[] LedgerRowRaises = [.. LedgerRowPlaces.Select((p, s) => RaisesAt(LedgerBalance.Thresholds(s), p.milestones, p.barFill))];

    /// <summary>The raise count with the given milestones earned and the next segment's bar that far filled; past the final threshold the fill counts the last segment's raises.</summary>
    private static int RaisesAt(int[] thresholds, int milestones, double barFill)
    {
        int from = milestones == 0 ? 0 : thresholds[milestones - 1];
        int segment = milestones < thresholds.Length ? thresholds[milestones] - from : thresholds[^1] - thresholds[^2];
        return from + (int)(segment * barFill);
    }

    /// <summary>The unlocked street with two more stores and its ledger rows moved on as bought raises move them.</summary>
    private static void Ledger(DataCenter d)
    {
        Unlocked(d);
        for (int s = 0; s < LedgerRowRaises.Length; s++)
        {
            d.buildingHasBeenPurchased[s] = true;
            var thresholds = LedgerBalance.Thresholds(s);
            var rates = LedgerBalance.Rates(thresholds);
            var p = new LedgerProgress();
            for (int b = 1; b <= LedgerRowRaises[s]; b++)
            {
                LedgerRaises.GrowCost(ref d.ledgerUpgradeCosts[s], ref d.ledgerUpgradeCostTiers[s]);
                LedgerRaises.GrowPayout(ref d.awardAmounts[s], ref d.awardAmountTiers[s], d.baseAwardAmounts[s], d.baseAwardAmountTiers[s]);
                LedgerRows.Advance(ref p, thresholds, rates, b);
            }
            (d.ledgerFillAmount[s], d.currentUpgradeIncrement[s], d.currentLedgerCircle[s]) = (p.fill, p.increment, p.circle);
            (d.numberOfFiveCircleClears[s], d.currentLedgerBarColor[s]) = (p.clears, p.colour);
            d.numOfUpgradesPurchased[s] = LedgerRowRaises[s];
            d.raisesGiven += LedgerRowRaises[s];
        }
        d.numberOfStoresCurrentlyOwned = LedgerRowRaises.Length;
        d.playerCash = 4.2f;
        d.playerCashTier = 12;
    }

    /// <summary>Two stores and just enough cash for the newspaper stand's manager, no manager hired yet.</summary>
    private static void FirstManager(DataCenter d)
    {
        d.buildingHasBeenPurchased[1] = true;
        d.numberOfStoresCurrentlyOwned = 2;
        d.uiTabHasBeenUnlocked[1] = d.uiTabHasBeenUnlocked[3] = true;
        d.playerCash = 200;
        d.lastUsedTutorialObject = TutorialLayout.StepCount - 1;
        d.tutorialObjectsNeedToSpawn = false;
        d.tutorialZarnNeedsToSpawn = false;
        d.managerTutorialStarted = d.managerTutorialFinished = true;
    }

    /// <summary>How long ago the away fixture's player left.</summary>
    public static readonly TimeSpan AwayFor = TimeSpan.FromHours(1);

    /// <summary>Managed stores left an hour ago, so the game opens with their earnings and the welcome-back pop-up.</summary>
    private static void Away(DataCenter d)
    {
        Unlocked(d);
        LeftAnHourAgo(d);
    }

    private static void LeftAnHourAgo(DataCenter d)
    {
        const int ManagedStores = 4;
        for (int s = 0; s < ManagedStores; s++)
            d.hasAutoCollect[s] = true;
        d.playerHasAtleastOneAutoCollect = true;
        d.mostRecentlySavedDateAndTime = d.Engine.Clock.Now - AwayFor;
        d.totalTimePlayed = d.mostRecentlySavedDateAndTime - d.dateAndTimePlayerBeginPlaying;
    }

    /// <summary>The near-home street come back to after an hour, its managers' earnings waiting in the welcome-back pop-up.</summary>
    private static void NearHomeAway(DataCenter d)
    {
        NearHome(d);
        LeftAnHourAgo(d);
    }

    /// <summary>The gems of a paying player: enough for every booster, the per diem not yet taken, managers earning.</summary>
    public const int GemsFixtureGems = 1200;

    private static void Gems(DataCenter d)
    {
        Unlocked(d);
        for (int s = 0; s < 4; s++)
            d.hasAutoCollect[s] = true;
        d.playerHasAtleastOneAutoCollect = true;
        d.playerGems = GemsFixtureGems;
        d.returnToGamePopUpBlocked = true;
    }

    /// <summary>The tutorial at the booster chapter's start: four stores, the boosters tab unlocked and glowing, no gems yet.</summary>
    private static void BoosterChapter(DataCenter d)
    {
        Unlocked(d);
        for (int s = 4; s < d.buildingHasBeenPurchased.Length; s++)
            d.buildingHasBeenPurchased[s] = false;
        d.numberOfStoresCurrentlyOwned = 4;
        d.playerHasOwnedSixStoresAtOneTime = false;
        d.hasAutoCollect[0] = d.playerHasAtleastOneAutoCollect = true;
        d.boosterTutorialFinished = false;
        d.currentTutorialPlayerIsOn = 0;
        d.gemMarketplaceUnlocked = false;
        d.playerGems = StoreBalance.StartingGems;
        d.returnToGamePopUpBlocked = true;
    }

    /// <summary>The lot the busy street's camera rests at: a store with a door, its neighbours in view in a wide window.</summary>
    public const int BusyLot = 4;

    /// <summary>
    /// Every store owned and run by its manager, so every cycle sends a customer and the flying objects
    /// come by; saved just now, so no welcome-back pop-up covers the street.
    /// </summary>
    private static void Busy(DataCenter d)
    {
        Unlocked(d);
        for (int s = 0; s < d.buildingHasBeenPurchased.Length; s++)
            d.buildingHasBeenPurchased[s] = d.hasAutoCollect[s] = true;
        d.numberOfStoresCurrentlyOwned = d.buildingHasBeenPurchased.Length;
        d.playerHasAtleastOneAutoCollect = true;
        d.mainCameraCurrentHomePosition = new Vector3(StreetLayout.LotX(BusyLot), 0, StreetLayout.CameraZ);
        d.foregroundBuildingsCurrentHomePosition = new Vector3(BusyLot * StreetLayout.ForegroundLotSpacing, 0, 0);
        d.mostRecentlySavedDateAndTime = d.Engine.Clock.Now;
        d.totalTimePlayed = d.mostRecentlySavedDateAndTime - d.dateAndTimePlayerBeginPlaying;
    }
}
