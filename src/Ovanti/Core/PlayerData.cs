// The record mirrors the save format, where any reference member may be null.
#nullable disable

namespace Ovanti.Core;

/// <summary>
/// Every piece of state that survives a restart. The member order, names and types are the save
/// format: never reorder, rename or retype a field. Amounts are a float value followed by its int
/// tier; timestamps are local date-times; durations are tick counts. Per-store arrays have eleven
/// entries, indexed by store number.
/// </summary>
public sealed class PlayerData
{
    /// <summary>Number of members in the record.</summary>
    public const int FieldCount = 139;

    /// <summary>The player has passed the load-game choice of the first start; when false at start-up the tutorial's opening runs instead of building the world.</summary>
    public bool playerPastCloudPopUp;
    /// <summary>Cash, value.</summary>
    public float playerCash;
    /// <summary>Cash, tier.</summary>
    public int playerCashTier;
    /// <summary>Gems.</summary>
    public int playerGems;
    /// <summary>Local time at which the current game was started (new game).</summary>
    public DateTime dateAndTimePlayerBeginPlaying;
    /// <summary>Local time of the last save on pause, focus loss or quit; the start of the time away.</summary>
    public DateTime mostRecentlySavedDateAndTime;
    /// <summary>At each such save: now − `dateAndTimePlayerBeginPlaying`; compared when cloud saves conflict.</summary>
    public TimeSpan totalTimePlayed;
    /// <summary>The daily free gems have been taken.</summary>
    public bool dailyFreeGemsCollected;
    /// <summary>When they were taken.</summary>
    public DateTime dateAndTimeFreeGemsCollected;
    /// <summary>Status currency, value.</summary>
    public float playerStatusCurrency;
    /// <summary>Status currency, tier.</summary>
    public int playerStatusCurrencyTier;
    /// <summary>Income per second of the managed stores, value.</summary>
    public float cashPerSecond;
    /// <summary>Its tier.</summary>
    public int cashPerSecondTier;
    /// <summary>Player figure's gender.</summary>
    public int playerGender;
    /// <summary>Player figure's look.</summary>
    public int playerRace;
    /// <summary>All cash ever gained through `AddCash`, value.</summary>
    public float lifeTimeEarnings;
    /// <summary>Its tier.</summary>
    public int lifeTimeEarningsTier;
    /// <summary>Ledger raises bought.</summary>
    public int raisesGiven;
    /// <summary>Cash spent on raises, value.</summary>
    public float raiseCashSpent;
    /// <summary>Its tier.</summary>
    public int raiseCashSpentTier;
    /// <summary>Equity shown in the player menu, value.</summary>
    public float totalEquity;
    /// <summary>Its tier.</summary>
    public int totalEquityTier;
    /// <summary>Milestones reached since the last home purchase.</summary>
    public int totalMilestones;
    /// <summary>Kept in the record; no rule changes it.</summary>
    public float lifeTimeStatusEarned;
    /// <summary>Kept in the record; no rule changes it.</summary>
    public int lifeTimeStatusEarnedTier;
    /// <summary>Kept in the record; no rule changes it.</summary>
    public int statusPointsSpent;
    /// <summary>Rewarded videos watched for the ad multiplier.</summary>
    public int radioAdsPlaced;
    /// <summary>The manager cards on offer, one entry per card slot: name.</summary>
    public string[] currentManagerNamesList;
    /// <summary>Card level.</summary>
    public int[] currentManagerLevelList;
    /// <summary>Card price, value.</summary>
    public float[] currentManagerPriceList;
    /// <summary>Card price, tier.</summary>
    public int[] currentManagerPriceTierList;
    /// <summary>Card's rate.</summary>
    public float[] currentManagerUpgradeRateArray;
    /// <summary>Store the card acts on.</summary>
    public int[] currentManagerStoreNumberList;
    /// <summary>Manager's gender.</summary>
    public int[] currentManagerGenderList;
    /// <summary>Which of two portraits is shown.</summary>
    public int[] currentSpriteUsedForManagerIconList;
    /// <summary>Kind of effect.</summary>
    public int[] currentManagerUpgradeEffectType;
    /// <summary>Manager cards bought so far.</summary>
    public int numberOfManagerCardsPurchased;
    /// <summary>The sequence of cards that refill freed slots, in order: level.</summary>
    public int[] upcomingManagerLevelList;
    /// <summary>Price, value.</summary>
    public float[] upcomingManagerPriceList;
    /// <summary>Price, tier.</summary>
    public int[] upcomingManagerPriceTierList;
    /// <summary>Rate.</summary>
    public float[] upcomingManagerUpgradeRateArray;
    /// <summary>Store.</summary>
    public int[] upcomingManagerStoreNumberList;
    /// <summary>Kind of effect.</summary>
    public int[] upcomingManagerUpgradeEffectType;
    /// <summary>Card slot removed for good once the sequence is used up.</summary>
    public bool[] managerCardHasKillSwitchList;
    /// <summary>The status upgrade cards on offer, one entry per card slot: store.</summary>
    public int[] currentPrestigeStoreNumberArray;
    /// <summary>Card name.</summary>
    public string[] currentPrestigeUpgradeNameArray;
    /// <summary>Price in status, value.</summary>
    public float[] currentPrestigePriceArray;
    /// <summary>Price, tier.</summary>
    public int[] currentPrestigePriceTierArray;
    /// <summary>Rate.</summary>
    public float[] currentPrestigeUpgradeRateArray;
    /// <summary>Kind of effect.</summary>
    public int[] currentPrestigeUpgradeEffectType;
    /// <summary>Status cards bought so far.</summary>
    public int numberOfPrestigeCardsPurchased;
    /// <summary>Refill sequence of status cards: store.</summary>
    public int[] upcomingPrestigeStoreNumberArray;
    /// <summary>Name.</summary>
    public string[] upcomingPrestigeUpgradeNameArray;
    /// <summary>Price, value.</summary>
    public float[] upcomingPrestigePriceArray;
    /// <summary>Price, tier.</summary>
    public int[] upcomingPrestigePriceTierArray;
    /// <summary>Rate.</summary>
    public float[] upcomingPrestigeUpgradeRateArray;
    /// <summary>Kind of effect.</summary>
    public int[] upcomingPrestigeUpgradeEffectType;
    /// <summary>Status card slot removed for good.</summary>
    public bool[] prestigeCardHasKillSwitchList;
    /// <summary>Seconds for one fill of each store's bar.</summary>
    public float[] fillTimes;
    /// <summary>Each store's bar position, 0..1, at the last save or offline calculation.</summary>
    public float[] fillAmounts;
    /// <summary>Payout per fill as currently paid, all multipliers applied, value.</summary>
    public float[] awardAmounts;
    /// <summary>Payout tier.</summary>
    public int[] awardAmountTiers;
    /// <summary>Purchase price of each store, value.</summary>
    public float[] buildingCosts;
    /// <summary>Price tier.</summary>
    public int[] buildingCostTiers;
    /// <summary>Price of the next ledger raise, value.</summary>
    public float[] ledgerUpgradeCosts;
    /// <summary>Its tier.</summary>
    public int[] ledgerUpgradeCostTiers;
    /// <summary>Raises bought per store.</summary>
    public int[] numOfUpgradesPurchased;
    /// <summary>At least one manager has been hired.</summary>
    public bool playerHasAtleastOneAutoCollect;
    /// <summary>Store collects by itself (has a manager).</summary>
    public bool[] hasAutoCollect;
    /// <summary>Store is owned.</summary>
    public bool[] buildingHasBeenPurchased;
    /// <summary>Count of owned stores.</summary>
    public int numberOfStoresCurrentlyOwned;
    /// <summary>The store's base payout per fill, from which the ledger raises work; multiplied by the home, gem and ad multipliers like the payout.</summary>
    public float[] baseAwardAmounts;
    /// <summary>Its tier.</summary>
    public int[] baseAwardAmountTiers;
    /// <summary>While true, touching a store does nothing (menus, pop-ups, tutorial).</summary>
    public bool buildingTapRestricted;
    /// <summary>Ledger buy rate 0..4 = x1, x10, x100, next, max.</summary>
    public int currentBuyRateSelected;
    /// <summary>Ledger bar position per store.</summary>
    public float[] ledgerFillAmount;
    /// <summary>Raises counted towards the current ledger circle.</summary>
    public int[] currentUpgradeIncrement;
    /// <summary>Index of the ledger circle being filled.</summary>
    public int[] currentLedgerCircle;
    /// <summary>Ledger sparkles showing per store.</summary>
    public int[] numberOfTwinklesActive;
    /// <summary>Times all five circles were filled.</summary>
    public int[] numberOfFiveCircleClears;
    /// <summary>Colour step of the ledger bar.</summary>
    public int[] currentLedgerBarColor;
    /// <summary>A home has been bought.</summary>
    public bool playerOwnsAHome;
    /// <summary>Index of the home owned, 0..7.</summary>
    public int currentPrestigeHomeOwned;
    /// <summary>Homes bought.</summary>
    public int numberOfTimesPrestiged;
    /// <summary>Per home index, owned now or before; created with 11 entries, homes use 0..7.</summary>
    public bool[] playerOwnsOrOwnedHome = new bool[11];
    /// <summary>Per menu tab (0 player, 1 upgrades, 2 boosters, 3 ledger): unlocked.</summary>
    public bool[] uiTabHasBeenUnlocked = new bool[4];
    /// <summary>The gem marketplace button is available.</summary>
    public bool gemMarketplaceUnlocked;
    /// <summary>Six stores were owned at once.</summary>
    public bool playerHasOwnedSixStoresAtOneTime;
    /// <summary>The next return to the game shows no welcome-back pop-up (set before leaving for a video, purchase or leaderboard).</summary>
    public bool returnToGamePopUpBlocked;
    /// <summary>The review request has been answered.</summary>
    public bool playerHasRespondedToReviewPrompt;
    /// <summary>The one-time gem promotion has been bought.</summary>
    public bool playerHasPurchasedGemPromo;
    /// <summary>Sound effects muted.</summary>
    public bool gameSoundIsOff;
    /// <summary>Music muted.</summary>
    public bool gameMusicIsOff;
    /// <summary>Local notification disabled.</summary>
    public bool gameNotifyIsOff;
    /// <summary>Identifier of the scheduled local notification.</summary>
    public int notificationId;
    /// <summary>Product of the home multipliers, value.</summary>
    public float totalPrestigeMultiplier;
    /// <summary>Its tier.</summary>
    public int totalPrestigeMultiplierTier;
    /// <summary>Product of the gem booster multipliers, value.</summary>
    public int totalGemMultiplier;
    /// <summary>Its tier.</summary>
    public int totalGemMultiplierTier;
    /// <summary>Current ad multiplier.</summary>
    public int totalAdMultiplier;
    /// <summary>When the ad time left was last updated.</summary>
    public DateTime dateAndTimeAdMultiplierTimerChecked;
    /// <summary>Ad multiplier time left.</summary>
    public TimeSpan totalAdMultiplierTimespanEarned;
    /// <summary>Ad menu progress bar position.</summary>
    public float adProgressBarFillAmount;
    /// <summary>First raise bought.</summary>
    public bool playerHasBoughtFirstLedgerUpgrade;
    /// <summary>Tutorial step.</summary>
    public int currentTutorialPlayerIsOn;
    /// <summary>Swiping along the street allowed at all.</summary>
    public bool movingIsUnlocked;
    /// <summary>Camera moves on swipe.</summary>
    public bool swipingIsUnlocked;
    /// <summary>Tutorial flag.</summary>
    public bool swipeTutorialWaiting;
    /// <summary>Tutorial flag.</summary>
    public bool tutorialSwipeHasOccured;
    /// <summary>Tutorial flag.</summary>
    public bool milestoneTutorialStarted;
    /// <summary>Kept in the record; no rule changes it.</summary>
    public bool milestoneTutorialWaiting;
    /// <summary>Tutorial flag.</summary>
    public bool milestoneTutorialFinished;
    /// <summary>Tutorial flag.</summary>
    public bool managerTutorialStarted;
    /// <summary>Tutorial flag.</summary>
    public bool managerTutorialWaiting;
    /// <summary>Tutorial flag.</summary>
    public bool managerTutorialFinished;
    /// <summary>Tutorial flag.</summary>
    public bool boosterTutorialStarted;
    /// <summary>Tutorial flag.</summary>
    public bool boosterTutorialFinished;
    /// <summary>Tutorial flag.</summary>
    public bool firstPrestigeTutorialStarted;
    /// <summary>Tutorial flag.</summary>
    public bool firstPrestigeTutorialFinished;
    /// <summary>Tutorial flag.</summary>
    public bool finalPrestigeTutorialStarted;
    /// <summary>Tutorial flag.</summary>
    public bool finalPrestigeTutorialFinished;
    /// <summary>Tutorial flag.</summary>
    public bool tutorialIsFinished;
    /// <summary>Tutorial objects must be shown at start-up.</summary>
    public bool tutorialObjectsNeedToSpawn;
    /// <summary>The tapping hand must be shown.</summary>
    public bool tutorialHandTouchNeedsToSpawn;
    /// <summary>The swiping hand must be shown.</summary>
    public bool tutorialHandSwipeNeedsToSpawn;
    /// <summary>The mascot must be shown.</summary>
    public bool tutorialZarnNeedsToSpawn;
    /// <summary>Name of the mascot's current animation trigger, e.g. "ZarnTutorialAnimation1".</summary>
    public string tutorialZarnCurrentAnimTrigger;
    /// <summary>Which tutorial object was showing.</summary>
    public int lastUsedTutorialObject;
    /// <summary>Tapping hand's rotation, degrees.</summary>
    public float tutorialHandRotation;
    /// <summary>Tapping hand's local position x.</summary>
    public float tutorialHandPositonX;
    /// <summary>Y.</summary>
    public float tutorialHandPositonY;
    /// <summary>Z.</summary>
    public float tutorialHandPositonZ;
    /// <summary>Camera's rest position on the street, x.</summary>
    public float mainCameraCurrentHomePositionX;
    /// <summary>Y.</summary>
    public float mainCameraCurrentHomePositionY;
    /// <summary>Z.</summary>
    public float mainCameraCurrentHomePositionZ;
    /// <summary>Foreground layer's rest position, x.</summary>
    public float foregroundBuildingsCurrentHomePositionX;
    /// <summary>Y.</summary>
    public float foregroundBuildingsCurrentHomePositionY;
    /// <summary>Z.</summary>
    public float foregroundBuildingsCurrentHomePositionZ;
    /// <summary>Camera zoom (orthographic size).</summary>
    public float mainCameraCurrentOrthographicSize;
}
