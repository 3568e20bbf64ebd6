/*
 * Runs a headless game through absences with a clock moved by hand, then checks the cash, the
 * bars, the air time and the save file. The constructor starts the game on a folder of its own and
 * Dispose deletes it. Tests set up the stores by writing to the state, then leave with LeaveFor,
 * by losing and regaining focus, or by quitting and starting a new host on the same folder.
 * Earnings are mostly given at tier 1, in thousands of dollars.
 */
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;

namespace Ovanti.Tests.Progression.Away;

/// <summary>Leaving the street and coming back: the earnings of the time away, the clock set back, the autosave.</summary>
public sealed class AwayTests : IDisposable
{
    /// <summary>
    /// The random part keeps each test away from the saves of the others.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-away-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Not readonly, because the tests of a restart replace it with a second host on the same
    /// folder.
    /// </summary>
    private HeadlessHost host;

    public AwayTests()
    {
        host = new HeadlessHost(dataDirectory: folder);
        host.StepUntilStreetReady();
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looked up through the field each time, so after a restart it gives the state of the new
    /// host.
    /// </summary>
    private DataCenter S => host.State;

    /// <summary>
    /// Reads the file anew on each use. To change a save, keep the result in a variable and write
    /// it back; a change made straight on this property would be lost.
    /// </summary>
    private PlayerData OnDisk => PlayerDataReader.Read(File.ReadAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME)));

    /// <summary>Store <paramref name="store"/> owned, paying <paramref name="award"/> every <paramref name="fillTime"/> seconds.</summary>
    private void Own(int store, float fillTime, float award, int tier = 0, bool manager = true)
    {
        // Only the state changes here. The caller then has the game rebuild its stores, with
        // SetupGameWorldFromLoad or SpawnBuildingsAndLoadLedger, before it steps or taps.
        S.buildingHasBeenPurchased[store] = true;
        S.hasAutoCollect[store] = manager;
        S.fillTimes[store] = fillTime;
        S.fillAmounts[store] = 0;
        S.awardAmounts[store] = award;
        S.awardAmountTiers[store] = tier;
        // Or-ed in, so that adding a store without a manager doesn't clear the flag set by an
        // earlier one.
        S.playerHasAtleastOneAutoCollect |= manager;
        // Counted from the array instead of raised by one, so calling this twice for the same
        // store still gives the right number.
        S.numberOfStoresCurrentlyOwned = S.buildingHasBeenPurchased.Count(b => b);
    }

    /// <summary>
    /// Takes the manager from store 0, so that only store 1, with $2 K a minute, and store 2, with
    /// $5 K an hour, earn on their own. Cash starts at 0, so what a test finds there later is what
    /// was earned.
    /// </summary>
    private void ManagedStreet()
    {
        S.hasAutoCollect[0] = false;
        S.fillAmounts[0] = 0;
        Own(1, fillTime: 60, award: 2, tier: 1);
        Own(2, fillTime: 3600, award: 5, tier: 1);
        S.playerCash = 0;
        host.Game.SetupGameWorldFromLoad();
        host.Step();
    }


    /// <summary>Frames of play with the clock moving along with them.</summary>
    private void Play(float seconds, Action? eachSecond = null)
    {
        int frames = (int)MathF.Round(seconds / FrameTime.FixedStep);
        for (int f = 1; f <= frames; f++)
        {
            // Stepping a frame does not move this clock, so it goes forward by the same amount
            // first.
            host.Clock.Advance(TimeSpan.FromSeconds(FrameTime.FixedStep));
            host.Step();
            if (f % FrameTime.TargetFrameRate == 0)
                eachSecond?.Invoke();
        }
    }

    [Fact]
    public void An_hour_away_pays_every_whole_fill_of_the_managed_stores_at_once()
    {
        ManagedStreet();
        // An hour is exactly 60 fills of store 1, so its bar must come back to this value plus the
        // few frames played since; 0.002 of a 60 s bar is 0.12 s.
        float fill1 = S.fillAmounts[1];
        host.LeaveFor(TimeSpan.FromHours(1));

        // store 1: 60 fills of $2 K; store 2: one of $5 K; store 0 has no manager and was idle
        Assert.Equal(TimeSpan.FromHours(1), host.Game.timeBetweenPlayPeriods);
        Assert.Equal(125f, host.Game.moneyEarnedWhileAway, 3);
        Assert.Equal(1, host.Game.moneyEarnedWhileAwayTier);
        Assert.InRange(S.playerCash, 125f, 125.1f);
        Assert.Equal(1, S.playerCashTier);
        Assert.InRange(S.fillAmounts[1], fill1, fill1 + 0.002f);
        Assert.True(host.Game.storeTypes[1].barMoving);
        Assert.False(host.Game.storeTypes[0].barMoving);
    }

    [Fact]
    public void A_bar_started_by_a_tap_completes_once_while_away_and_stops()
    {
        ManagedStreet();
        Own(3, fillTime: 10, award: 7, manager: false);
        // Store 3 was added after the street was set up, so the buildings are spawned again before
        // it can be tapped.
        host.Game.SpawnBuildingsAndLoadLedger();
        host.TapStore(3);
        Assert.True(host.Game.storeTypes[3].barMoving);
        host.LeaveFor(TimeSpan.FromMinutes(10));

        // Ten minutes would be sixty fills of this bar, but without a manager it pays for one and
        // rests at zero with its timer hidden.
        Assert.Equal(0, S.fillAmounts[3]);
        Assert.False(host.Game.storeTypes[3].barMoving);
        Assert.False(host.Game.storeTypes[3].timerText!.SceneObject.ActiveSelf);
        // store 1: 10 fills of $2 K, and store 3's $7 once
        Assert.Equal(20.007f, host.Game.moneyEarnedWhileAway, 3);
    }

    [Fact]
    public void A_tapped_bar_with_time_left_after_the_absence_goes_on_and_pays_with_the_green_text()
    {
        Own(3, fillTime: 10, award: 7, manager: false);
        host.Game.SpawnBuildingsAndLoadLedger();
        host.TapStore(3);
        float before = S.fillAmounts[3];
        host.Host.Focus(false);
        // Frames stepped without focus must not move the bar; otherwise the same seconds would
        // count again on return.
        host.Step(3);
        Assert.Equal(before, S.fillAmounts[3]);
        host.Clock.Advance(TimeSpan.FromSeconds(3));
        host.Host.Focus(true);
        // The return may take some frames to be worked out. The loop stops on the first frame that
        // shows the time away, before further play moves the bar, and gives up after 30.
        for (int i = 0; i < 30 && host.Game.timeBetweenPlayPeriods == TimeSpan.Zero; i++)
            host.Step();
        Assert.Equal(TimeSpan.FromSeconds(3), host.Game.timeBetweenPlayPeriods);
        // Three seconds of a 10 s bar add 0.3.
        Assert.Equal(before + 0.3f, S.fillAmounts[3], 5);
        host.Step(5);
        Assert.True(host.Game.storeTypes[3].barMoving);
        Assert.True(host.Game.storeTypes[3].wasPlayerTouched);
        Assert.Equal(0, host.Game.moneyEarnedWhileAway);
    }

    [Fact]
    public void The_time_away_after_the_air_time_is_paid_without_the_multiplier_and_the_stores_lose_its_factor()
    {
        ManagedStreet();
        S.totalAdMultiplier = 2;
        // Awards are stored with the multiplier in them, so setting it to 2 by hand means doubling
        // them all as well.
        for (int i = 0; i < S.awardAmounts.Length; i++)
            S.awardAmounts[i] *= 2;
        S.totalAdMultiplierTimespanEarned = TimeSpan.FromHours(3);
        // Three hours earned and last counted two hours ago leave one hour of air time for the
        // absence.
        S.dateAndTimeAdMultiplierTimerChecked = host.Clock.Now - TimeSpan.FromHours(2);
        host.Game.CalculateCashPerSecond();
        host.LeaveFor(TimeSpan.FromHours(2));

        // one hour of air time was left at leaving: 60 fills of $4 K, then 60 of $2 K; store 2 fills twice, at $10 K and $5 K
        Assert.Equal(375f, host.Game.moneyEarnedWhileAway, 3);
        // Once the air time has run out the factor is taken out of the awards again: store 1 goes
        // from 4 back to 2, and its label follows.
        Assert.Equal(1, S.totalAdMultiplier);
        Assert.Equal(2f, S.awardAmounts[1], 4);
        Assert.Equal("$2 K", host.Game.storeTypes[1].awardAmountText!.text);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_the_next_absence_counts_from_the_latest_time_seen()
    {
        ManagedStreet();
        // The awards are not doubled in this test, so store 1's 2 counts as its ×2 award and falls
        // to 1 when the air time ends.
        S.totalAdMultiplier = 2;
        S.totalAdMultiplierTimespanEarned = TimeSpan.FromHours(4);
        S.dateAndTimeAdMultiplierTimerChecked = host.Clock.Now;
        S.dateAndTimeFreeGemsCollected = host.Clock.Now;
        float cash = S.playerCash;
        host.Host.Focus(false);
        host.Clock.Advance(-TimeSpan.FromDays(1));
        host.Host.Focus(true);
        host.Step(5);

        var now = host.Clock.Now;
        // The clock now stands a day before the latest time seen. That later time stays the mark
        // from which the next absence counts, so the same day can't be paid twice.
        var mark = now + TimeSpan.FromDays(1);
        Assert.True(host.Game.timeBetweenPlayPeriods < TimeSpan.Zero);
        Assert.Equal(0, host.Game.moneyEarnedWhileAway);
        Assert.Equal(cash, S.playerCash, 3);
        Assert.Equal(mark, S.mostRecentlySavedDateAndTime);
        // Both timers held a time that is now a day ahead, and they are moved back to the present.
        // The air time itself is neither used up nor lost.
        Assert.Equal(now, S.dateAndTimeAdMultiplierTimerChecked);
        Assert.Equal(now, S.dateAndTimeFreeGemsCollected);
        Assert.Equal(2, S.totalAdMultiplier);
        Assert.Equal(TimeSpan.FromHours(4), S.totalAdMultiplierTimespanEarned);
        Assert.False(S.buildingTapRestricted);

        // Still almost a day short of the mark, so this minute pays nothing and leaves the mark
        // where it is.
        host.LeaveFor(TimeSpan.FromMinutes(1));
        Assert.Equal(0, host.Game.moneyEarnedWhileAway);
        Assert.Equal(mark, S.mostRecentlySavedDateAndTime);
        host.LeaveFor(TimeSpan.FromDays(1));
        // one minute past the mark is paid, at x1: the day of clock since the set-back used up the air time
        Assert.Equal(TimeSpan.FromMinutes(1), host.Game.timeBetweenPlayPeriods);
        Assert.Equal(1f, host.Game.moneyEarnedWhileAway, 3);
    }

    [Fact]
    public void Setting_the_clock_ten_hours_ahead_and_back_five_times_pays_the_ten_hours_once()
    {
        ManagedStreet();
        // Quitting writes the save that the first restart reads.
        host.Host.Quit();
        var real = host.Clock.Now;
        double first = 0, all = 0;
        for (int cycle = 0; cycle < 5; cycle++)
        {
            // Only the first start ahead passes the mark by ten hours; the later ones pass it by
            // the one minute that real time has moved.
            all += RestartAt(real + TimeSpan.FromHours(10));
            if (cycle == 0)
                first = all;
            all += RestartAt(real);
            real += TimeSpan.FromMinutes(1);
        }

        // ten hours pay 600 fills of $2 K and 10 of $5 K once; the minutes of real time between the starts add a few fills
        Assert.Equal(1250, first, 1);
        // The margin is five cycles of two starts, each with up to $4 K, or two fills of store 1.
        Assert.InRange(all, first, first + 5 * 2 * 4);
        // The loop adds a minute after its last start, so that minute comes off again to get the
        // latest time the game saw.
        Assert.Equal(real - TimeSpan.FromMinutes(1) + TimeSpan.FromHours(10), OnDisk.mostRecentlySavedDateAndTime);
    }

    /// <summary>Starts the game again on the folder with the clock at <paramref name="at"/> and quits; returns the lifetime earnings gained, in thousands.</summary>
    private double RestartAt(DateTime at)
    {
        // Turns a value and its tier into thousands, so sums of different tiers can be subtracted:
        // 7 at tier 0 becomes 0.007. It has to be read before the new host saves over the file.
        double before = OnDisk.lifeTimeEarnings * Math.Pow(1000, OnDisk.lifeTimeEarningsTier - 1);
        host = new HeadlessHost(dataDirectory: folder);
        host.Clock.Set(at);
        host.StepUntilStreetReady();
        host.Host.Quit();
        return S.lifeTimeEarnings * Math.Pow(1000, S.lifeTimeEarningsTier - 1) - before;
    }

    [Fact]
    public void A_returning_player_is_paid_at_start_up_and_a_tapped_bar_left_running_is_paid_once()
    {
        ManagedStreet();
        Own(3, fillTime: 10, award: 7, manager: false);
        host.Game.SpawnBuildingsAndLoadLedger();
        host.TapStore(3);
        host.Host.Quit();
        var saved = OnDisk;
        // A new host comes with its own clock, so the absence is made by moving the saved time
        // back an hour instead of the clock forward.
        saved.mostRecentlySavedDateAndTime -= TimeSpan.FromHours(1);
        File.WriteAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME), new PlayerDataWriter().Write(saved));

        host = new HeadlessHost(dataDirectory: folder);
        host.StepUntilStreetReady();

        // store 1: 60 fills of $2 K, store 2 one of $5 K, store 3's $7 once
        Assert.Equal(TimeSpan.FromHours(1), host.Game.timeBetweenPlayPeriods);
        Assert.Equal(125.007f, host.Game.moneyEarnedWhileAway, 3);
        Assert.Equal(1, S.playerCashTier);
        Assert.InRange(S.playerCash, 125f + saved.playerCash, 126f + saved.playerCash);
        Assert.Equal(0, S.fillAmounts[3]);
        Assert.False(host.Game.storeTypes[3].barMoving);
        Assert.True(host.Game.storeTypes[1].barMoving);
    }

    [Fact]
    public void At_start_up_the_air_time_left_at_leaving_is_paid_at_its_level()
    {
        ManagedStreet();
        S.totalAdMultiplier = 2;
        for (int i = 0; i < S.awardAmounts.Length; i++)
            S.awardAmounts[i] *= 2;
        S.totalAdMultiplierTimespanEarned = TimeSpan.FromHours(3);
        S.dateAndTimeAdMultiplierTimerChecked = host.Clock.Now;
        host.Host.Quit();
        var saved = OnDisk;
        saved.mostRecentlySavedDateAndTime -= TimeSpan.FromHours(4);
        // Moved back by the same four hours as the save time, so the three hours of air time begin
        // with the absence and run out an hour before it ends.
        saved.dateAndTimeAdMultiplierTimerChecked -= TimeSpan.FromHours(4);
        File.WriteAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME), new PlayerDataWriter().Write(saved));

        host = new HeadlessHost(dataDirectory: folder);
        host.StepUntilStreetReady();

        // three hours at ×2 and one at ×1: store 1 pays 180 fills of $4 K and 60 of $2 K, store 2 three of $10 K and one of $5 K
        Assert.Equal(875f, host.Game.moneyEarnedWhileAway, 2);
        Assert.Equal(1, S.totalAdMultiplier);
        Assert.Equal(2f, S.awardAmounts[1], 4);
    }

    [Fact]
    public void A_game_killed_after_two_minutes_of_play_loses_at_most_the_last_minute()
    {
        ManagedStreet();
        // One sample a second of the time and the cash, to look up later what the player had a
        // minute before the end.
        var cashBySecond = new List<(DateTime at, float cash)>();
        Play(150, () => cashBySecond.Add((host.Clock.Now, S.playerCash)));

        // Nothing is quit: what is on disk now is what a kill -9 leaves behind.
        var disk = OnDisk;
        var aMinuteAgo = host.Clock.Now - TimeSpan.FromMinutes(1);
        Assert.InRange(disk.mostRecentlySavedDateAndTime, aMinuteAgo, host.Clock.Now);
        // After 150 s of play the sample from a minute ago is the one near second 90, when store 1
        // has paid its first fill. The file must hold at least that much.
        Assert.True(disk.playerCash >= cashBySecond.Last(c => c.at <= aMinuteAgo).cash);
    }

    [Fact]
    public void A_purchase_of_more_than_a_tenth_of_the_cash_is_saved_on_the_next_frame()
    {
        S.playerCash = 100;
        S.playerCashTier = 0;
        // 10 is exactly a tenth of 100, not more, so the next frame does not save.
        host.Game.SubtractCash(10, 0);
        host.Step();
        Assert.NotEqual(90f, OnDisk.playerCash);

        // Of the 90 left a tenth is 9, so 9.5 is enough for a save. The file is still unchanged
        // right after the call and holds 80.5 only after the next step.
        host.Game.SubtractCash(9.5f, 0);
        Assert.NotEqual(80.5f, OnDisk.playerCash);
        host.Step();
        Assert.Equal(80.5f, OnDisk.playerCash, 3);
    }
}
