/*
 * Pins down which records SaveCheck.Problem accepts and how its message names what it refuses;
 * null means the record passes. The two theories take a new game's record from SaveTestHost,
 * change it according to a text label and compare the start of the message. Each label stands both
 * in a theory table and in the switch that acts on it, and the two must match character for
 * character. The last test writes real files and loads them through DataCenter, to show that a
 * refused save leads to the backup and to a notice.
 */
using Ovanti.Core;
using Ovanti.Persistence;

namespace Ovanti.Tests.Persistence;

/// <summary>The verdict on a record that reads: values the game cannot run on are refused like an unreadable file.</summary>
public sealed class SaveCheckTests : IDisposable
{
    private readonly SaveTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row pairs the label that Spoil acts on with the name the message must begin with. For a
    /// list that name carries the index, so the check has to say which entry is wrong and not just
    /// which list. A new row needs a case with the same label in Spoil.
    /// </summary>
    public static TheoryData<string, string> Flaws => new()
    {
        { "fillTimes[1] = 5.5e19", "fillTimes[1]" },
        { "fillTimes[2] = NaN", "fillTimes[2]" },
        { "fillTimes[3] = +inf", "fillTimes[3]" },
        { "fillTimes[4] = 0", "fillTimes[4]" },
        { "fillTimes[5] = -3", "fillTimes[5]" },
        { "fillAmounts[1] = NaN", "fillAmounts[1]" },
        { "fillAmounts[2] = -inf", "fillAmounts[2]" },
        { "awardAmounts[0] = +inf", "awardAmounts[0]" },
        { "awardAmountTiers[6] = int.MinValue", "awardAmountTiers[6]" },
        { "playerCash = NaN", "playerCash" },
        { "playerCash = -1", "playerCash" },
        { "playerCashTier = 5000", "playerCashTier" },
        { "playerGems = -1", "playerGems" },
        { "currentManagerUpgradeRateArray[3] = NaN", "currentManagerUpgradeRateArray[3]" },
        { "mainCameraCurrentOrthographicSize = 0", "mainCameraCurrentOrthographicSize" },
        { "mainCameraCurrentHomePositionX = NaN", "mainCameraCurrentHomePositionX" },
        { "currentBuyRateSelected = 5", "currentBuyRateSelected" },
        { "currentPrestigeHomeOwned = 8", "currentPrestigeHomeOwned" },
        { "currentLedgerCircle[4] = 6", "currentLedgerCircle[4]" },
        { "currentLedgerBarColor[0] = -1", "currentLedgerBarColor[0]" },
        { "currentSpriteUsedForManagerIconList[2] = 2", "currentSpriteUsedForManagerIconList[2]" },
        { "currentManagerStoreNumberList[0] = 12", "currentManagerStoreNumberList[0]" },
        { "numberOfManagerCardsPurchased = 16", "numberOfManagerCardsPurchased" },
        { "numberOfPrestigeCardsPurchased = -1", "numberOfPrestigeCardsPurchased" },
        { "currentUpgradeIncrement[3] = 261", "currentUpgradeIncrement[3]" },
        { "totalAdMultiplierTimespanEarned = the longest duration", "totalAdMultiplierTimespanEarned" },
        { "totalAdMultiplierTimespanEarned = -1 s", "totalAdMultiplierTimespanEarned" },
        { "fillTimes[0] = 1e-45", "fillTimes[0]" },
        { "awardAmountTiers[2] = 1001", "awardAmountTiers[2]" },
        { "awardAmounts[2] = the largest float", "awardAmounts[2]" },
        { "dateAndTimeAdMultiplierTimerChecked = the last date", "dateAndTimeAdMultiplierTimerChecked" },
        { "totalAdMultiplier = 0", "totalAdMultiplier" },
        { "lastUsedTutorialObject = 30", "lastUsedTutorialObject" },
        { "raisesGiven = int.MaxValue", "raisesGiven" },
    };

    /// <summary>
    /// Changes the given record in place and touches one member per label, so a refusal can only
    /// come from that member.
    /// </summary>
    private static void Spoil(PlayerData d, string flaw)
    {
        switch (flaw)
        {
            case "fillTimes[1] = 5.5e19": d.fillTimes[1] = 5.5e19f; break;
            // NaN compares false with any bound, so a test such as "below the least or above the
            // most" lets it through. That is why NaN has rows of its own beside the values that
            // are too small or too large.
            case "fillTimes[2] = NaN": d.fillTimes[2] = float.NaN; break;
            case "fillTimes[3] = +inf": d.fillTimes[3] = float.PositiveInfinity; break;
            case "fillTimes[4] = 0": d.fillTimes[4] = 0; break;
            case "fillTimes[5] = -3": d.fillTimes[5] = -3; break;
            case "fillAmounts[1] = NaN": d.fillAmounts[1] = float.NaN; break;
            case "fillAmounts[2] = -inf": d.fillAmounts[2] = float.NegativeInfinity; break;
            case "awardAmounts[0] = +inf": d.awardAmounts[0] = float.PositiveInfinity; break;
            // int.MinValue has no positive counterpart in an int and Math.Abs throws on it, so
            // this row also rules out a tier check that takes the absolute value first.
            case "awardAmountTiers[6] = int.MinValue": d.awardAmountTiers[6] = int.MinValue; break;
            case "playerCash = NaN": d.playerCash = float.NaN; break;
            case "playerCash = -1": d.playerCash = -1; break;
            case "playerCashTier = 5000": d.playerCashTier = 5000; break;
            case "playerGems = -1": d.playerGems = -1; break;
            case "currentManagerUpgradeRateArray[3] = NaN": d.currentManagerUpgradeRateArray[3] = float.NaN; break;
            case "mainCameraCurrentOrthographicSize = 0": d.mainCameraCurrentOrthographicSize = 0; break;
            case "mainCameraCurrentHomePositionX = NaN": d.mainCameraCurrentHomePositionX = float.NaN; break;
            case "currentBuyRateSelected = 5": d.currentBuyRateSelected = 5; break;
            case "currentPrestigeHomeOwned = 8": d.currentPrestigeHomeOwned = 8; break;
            case "currentLedgerCircle[4] = 6": d.currentLedgerCircle[4] = 6; break;
            case "currentLedgerBarColor[0] = -1": d.currentLedgerBarColor[0] = -1; break;
            case "currentSpriteUsedForManagerIconList[2] = 2": d.currentSpriteUsedForManagerIconList[2] = 2; break;
            case "currentManagerStoreNumberList[0] = 12": d.currentManagerStoreNumberList[0] = 12; break;
            // The 16 in the label counts on from the end of the upcoming list. With 4 entries in
            // that list the field becomes 20, so the limit moves with the list and is not a fixed
            // number.
            case "numberOfManagerCardsPurchased = 16": d.numberOfManagerCardsPurchased = d.upcomingManagerLevelList.Length + 16; break;
            case "numberOfPrestigeCardsPurchased = -1": d.numberOfPrestigeCardsPurchased = -1; break;
            case "currentUpgradeIncrement[3] = 261": d.currentUpgradeIncrement[3] = 261; break;
            case "totalAdMultiplierTimespanEarned = the longest duration": d.totalAdMultiplierTimespanEarned = TimeSpan.MaxValue; break;
            case "totalAdMultiplierTimespanEarned = -1 s": d.totalAdMultiplierTimespanEarned = TimeSpan.FromSeconds(-1); break;
            // This rounds to the smallest float above zero. It is positive and still refused,
            // which shows that the lower bound on a fill time is more than a test for zero.
            case "fillTimes[0] = 1e-45": d.fillTimes[0] = 1e-45f; break;
            case "awardAmountTiers[2] = 1001": d.awardAmountTiers[2] = 1001; break;
            // The largest float is finite, so a check for NaN and infinity alone would accept it.
            // The row demands a real upper bound.
            case "awardAmounts[2] = the largest float": d.awardAmounts[2] = float.MaxValue; break;
            // Adding any positive time span to DateTime.MaxValue throws, so a date this late must
            // be stopped before anything is worked out from it.
            case "dateAndTimeAdMultiplierTimerChecked = the last date": d.dateAndTimeAdMultiplierTimerChecked = DateTime.MaxValue; break;
            case "totalAdMultiplier = 0": d.totalAdMultiplier = 0; break;
            case "lastUsedTutorialObject = 30": d.lastUsedTutorialObject = 30; break;
            case "raisesGiven = int.MaxValue": d.raisesGiven = int.MaxValue; break;
            // A label without a case stops the test with the label as the message, which points at
            // the table and not at the check.
            default: throw new ArgumentException(flaw);
        }
    }

    /// <summary>
    /// The counterpart to the flaws: ranges drawn too tightly would refuse honest saves and send
    /// players back to an older one.
    /// </summary>
    [Fact]
    public void The_games_own_records_pass()
    {
        Assert.Null(SaveCheck.Problem(host.NewGameRecord()));

        // Unusual values that must still pass. A fill amount may lie a little above 1, a cost tier
        // may be negative, and ledger circle 5 is accepted where Flaws has 6 refused.
        var later = host.NewGameRecord();
        later.fillAmounts[0] = 1.01f;
        later.playerCash = 999.5f;
        later.playerCashTier = 111;
        later.buildingCostTiers[4] = -3;
        later.currentLedgerCircle[0] = 5;
        Assert.Null(SaveCheck.Problem(later));
    }

    [Theory]
    [MemberData(nameof(Flaws))]
    public void A_value_the_game_cannot_run_on_is_named(string flaw, string member)
    {
        // A fresh record for each row, because Spoil alters it in place.
        var d = host.NewGameRecord();
        Spoil(d, flaw);

        // The " is " closes the name: for playerCash the message must start with "playerCash is ",
        // which a complaint about playerCashTier does not. A null result fails here too, so a flaw
        // that slips through is caught.
        Assert.StartsWith(member + " is ", SaveCheck.Problem(d));
    }

    /// <summary>
    /// These rows are about fields that disagree with each other. The second text is the start of
    /// the expected message, including the numbers the check must have counted.
    /// </summary>
    public static TheoryData<string, string> Contradictions => new()
    {
        { "eleven stores owned, one counted", "numberOfStoresCurrentlyOwned is 1 while 11 stores" },
        { "stores owned before the first choice", "the first load-game choice is not passed" },
        { "a home owned but not marked", "home 3 is owned" },
        { "a refill list shorter than its column", "the refill list upcomingManagerPriceList has 3 entries while upcomingManagerLevelList has 4" },
        { "two members share one list", "fillAmounts and ledgerFillAmount hold the same list" },
    };

    private static void Contradict(PlayerData d, string contradiction)
    {
        switch (contradiction)
        {
            // Marks every building as bought and leaves the count at the new game's 1, hence "is 1
            // while 11 stores" in the expected text.
            case "eleven stores owned, one counted": Array.Fill(d.buildingHasBeenPurchased, true); break;
            // A new game already owns a store, so clearing this one flag is enough to make the
            // record contradict itself.
            case "stores owned before the first choice": d.playerPastCloudPopUp = false; break;
            // Home numbers index the marks directly: home 3 needs entry 3, and only entry 2 is set
            // here.
            case "a home owned but not marked": d.playerOwnsAHome = true; d.currentPrestigeHomeOwned = 3; d.playerOwnsOrOwnedHome[2] = true; break;
            case "a refill list shorter than its column":
                // The upcoming manager lists are columns of one table, one entry per card. Level
                // gets 4 entries and price 3, so the fourth card would have no price.
                d.upcomingManagerLevelList = [1, 2, 3, 4];
                d.upcomingManagerPriceList = [1, 2, 3];
                break;
            // Assigns the reference and copies nothing, so a write to one member would show up in
            // the other.
            case "two members share one list": d.ledgerFillAmount = d.fillAmounts; break;
            default: throw new ArgumentException(contradiction);
        }
    }

    [Theory]
    [MemberData(nameof(Contradictions))]
    public void Fields_that_contradict_each_other_are_named(string contradiction, string expected)
    {
        var d = host.NewGameRecord();
        Contradict(d, contradiction);

        Assert.StartsWith(expected, SaveCheck.Problem(d));
    }

    /// <summary>
    /// The accepting side of the contradictions: equal columns, a home that is marked, and shared
    /// lists that hold nothing.
    /// </summary>
    [Fact]
    public void Lists_that_agree_pass_and_empty_lists_may_be_one_object()
    {
        var d = host.NewGameRecord();
        // All six manager columns get two entries each; changing the length of one means changing
        // the others.
        d.upcomingManagerLevelList = [1, 2];
        d.upcomingManagerPriceList = [1, 2];
        d.upcomingManagerPriceTierList = [0, 0];
        d.upcomingManagerUpgradeRateArray = [3, 3];
        d.upcomingManagerStoreNumberList = [0, 11];
        d.upcomingManagerUpgradeEffectType = [0, 1];
        // A chained assignment gives these members the same object. Sharing is allowed here
        // because an empty array has no entry that a write through one member could change for
        // another.
        d.upcomingPrestigeStoreNumberArray = d.upcomingPrestigePriceTierArray = d.upcomingPrestigeUpgradeEffectType = [];
        d.upcomingPrestigeUpgradeNameArray = [];
        d.upcomingPrestigePriceArray = d.upcomingPrestigeUpgradeRateArray = [];
        d.playerOwnsAHome = true;
        d.currentPrestigeHomeOwned = 2;
        // Home 2 is owned, so entry 2 has to be marked; compare the home 3 case in Contradict,
        // where the matching entry is left out.
        d.playerOwnsOrOwnedHome[0] = d.playerOwnsOrOwnedHome[1] = d.playerOwnsOrOwnedHome[2] = true;

        Assert.Null(SaveCheck.Problem(d));
    }

    /// <summary>
    /// Follows a refusal from the check through LoadLocal to the file kept aside, and then has the
    /// validate tool read that file.
    /// </summary>
    [Fact]
    public void A_save_that_reads_but_fails_the_check_gives_way_to_the_backup_and_the_player_is_told()
    {
        var good = host.NewGameRecord();
        var flipped = host.NewGameRecord();
        // The stream written from this record is well formed, so the reader takes it and only the
        // check on values can turn it down.
        flipped.fillTimes[1] = 5.5e19f;
        File.WriteAllBytes(host.BackupPath, StreamBuilder.Written(good));
        File.WriteAllBytes(host.SavePath, StreamBuilder.Written(flipped));

        var d = host.NewDataCenter();
        d.LoadLocal();

        // The new game's fill time, not 5.5e19, shows that the record came from the backup.
        Assert.Equal(host.NewGameRecord().fillTimes[1], d.fillTimes[1]);
        Assert.NotNull(d.saveKeptAsideNotice);
        var stderr = new StringWriter();
        // The notice holds the path of the file kept aside. Validating that path gives exit code 1
        // and the reason on the error stream, which proves that the refused save itself was kept,
        // with its bad value still in it.
        Assert.Equal(1, SaveInspector.Run(["validate", d.saveKeptAsideNotice!], TextWriter.Null, stderr));
        Assert.Contains("fillTimes[1] is 5.5E+19", stderr.ToString());
    }
}
