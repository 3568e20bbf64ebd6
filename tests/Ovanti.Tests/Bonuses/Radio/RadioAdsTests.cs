/*
 * Drives the radio menu end to end through a headless host: presses go in as touches, frames are
 * stepped by hand, and results are read from the game state, the menu's widgets and the scripted
 * video and notification services. A typical test opens the menu, watches one or more videos and
 * then moves frames or the clock. The air time banked by the videos decides the multiplier level,
 * and with it the store payouts, the on-air look and the money rain.
 */
using System.Numerics;
using Ovanti.Bonuses.MoneyRain;
using Ovanti.Bonuses.Radio;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;

namespace Ovanti.Tests.Bonuses.Radio;

/// <summary>The radio menu and its videos on the saved street with the radio unlocked, with the scripted video service.</summary>
public sealed class RadioAdsTests
{
    /// <summary>
    /// Reads a static, so a host must have started the scene before this or Watch is used.
    /// </summary>
    private static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    private static QorButtonAd Watch => Buttons.adMenuBtnScript!;

    /// <summary>
    /// The caller owns the returned host and must dispose it. Two frames are stepped after the
    /// press so that checks read the menu once it has been updated.
    /// </summary>
    private static HeadlessHost OpenMenu()
    {
        var host = MenuHost.Unlocked();
        host.Press(Buttons.radioBtnAnimator!.SceneObject.GetComponentInChildren<QorButtonRadio>()!.SceneObject);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Four frames are enough for the scripted video to start and end, unless HoldEnd keeps it
    /// playing. They also run the open menu's countdown, which is why banked time is compared with
    /// a small allowance.
    /// </summary>
    private static void WatchVideo(HeadlessHost host)
    {
        host.Press(Watch.myBtnImg!.SceneObject);
        host.Step(4);
    }

    /// <summary>
    /// Brings the payout to tier 0 so amounts from before and after a level change compare
    /// directly: 600 at tier 0 doubled is stored as 1.2 at tier 1 and comes out here as 1200.
    /// </summary>
    private static float Award(HeadlessHost host, int store) =>
        Ovanti.Core.Amounts.TieredAmounts.Translate(host.State.awardAmounts[store], host.State.awardAmountTiers[store], 0);

    [Fact]
    public void The_watch_button_held_shows_its_pressed_face_with_its_label_dropped_and_lifted_asks_for_the_video()
    {
        using var host = OpenMenu();
        var face = Watch.myBtnImg!;
        Assert.Same(Watch.buttonNormal, face.sprite);
        var at = HeadlessHost.ScreenCentreOf(face.SceneObject);
        host.Finger(true, at);
        host.Step(3);
        Assert.Same(Watch.buttonDepressed, face.sprite);
        Assert.Equal(QorButtonAd.LabelPlaces.PressedY, Watch.childTextRectTransform!.anchoredPosition.Y);
        // The test steps no frame after lifting, so the label and the watching flag must change
        // while the release itself is handled.
        host.Finger(false, at);
        Assert.Equal(QorButtonAd.LabelPlaces.ReleasedY, Watch.childTextRectTransform.anchoredPosition.Y);
        Assert.True(Watch.currentlyWatchingAd);
    }

    [Fact]
    public void The_radio_button_opens_the_menu_off_air_with_the_watch_button_ready()
    {
        using var host = OpenMenu();
        Assert.True(Buttons.AdsMenuIsOpen);
        Assert.True(host.State.buildingTapRestricted);
        Assert.Equal(ButtonManager.AdsMenuOpenOrder, Buttons.adsMenuCanvas!.GetComponent<Canvas>()!.sortingOrder);
        Assert.Equal("--", Watch.adMultiplierAmountText!.text);
        Assert.Equal("--:--:--", Watch.adMultiplierTimeText!.text);
        Assert.Equal("RADIO BROADCAST", Watch.adMenuLabelText!.text);
        Assert.Equal("+2HRS AIR TIME", Watch.adWatchBtnText!.text);
        Assert.Same(Watch.buttonNormal, Watch.myBtnImg!.sprite);
        Assert.Same(Watch.onAirSpritesCurrent[1], Watch.onAirImg!.sprite);
    }

    [Fact]
    public void A_finished_video_banks_two_hours_doubles_every_store_and_puts_the_room_on_air()
    {
        using var host = OpenMenu();
        var before = Enumerable.Range(0, 11).Select(s => Award(host, s)).ToArray();
        // The saved street may already count earlier ads, so the check looks at the increase.
        int placed = host.State.radioAdsPlaced;
        WatchVideo(host);
        var s = host.State;
        Assert.Equal([ReleaseSettingsPlacement], host.Videos.Shown);
        Assert.Equal(2, s.totalAdMultiplier);
        Assert.Equal(placed + 1, s.radioAdsPlaced);
        // The menu counts down as soon as the time is banked, so slightly under two hours is
        // accepted but nothing above it.
        Assert.InRange(s.totalAdMultiplierTimespanEarned, TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1), TimeSpan.FromHours(2));
        for (int store = 0; store < 11; store++)
            Assert.Equal(before[store] * 2, Award(host, store), before[store] * 1e-6);
        Assert.Equal("2X", Watch.adMultiplierAmountText!.text);
        // The last digit is left open, which accepts 01:59:50 to 01:59:59 after a few frames of
        // countdown.
        Assert.StartsWith("01:59:5", Watch.adMultiplierTimeText!.text);
        Assert.True(Watch.radioRoomQuilloAnimator!.GetBool(QorButtonAd.OnAirBool));
        Assert.Equal(QorButtonAd.ArmOnAirScale, Watch.radioRoomQuilloArm!.localScale);
        Assert.Same(Watch.onAirSpritesCurrent[0], Watch.onAirImg!.sprite);
        Assert.True(Watch.moneyRainManagerScript!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_radio_ad_seen_inside_the_game_blocks_the_welcome_back_pop_up_only_while_it_plays()
    {
        using var host = OpenMenu();
        host.Press(Watch.myBtnImg!.SceneObject);
        Assert.True(host.State.returnToGamePopUpBlocked);
        host.Step(4);
        Assert.False(host.State.returnToGamePopUpBlocked);
    }

    private const string ReleaseSettingsPlacement = "rewardedVideo";

    [Theory]
    [InlineData(VideoResult.Failed, 1)]
    [InlineData(VideoResult.Skipped, 0)]
    public void A_video_not_watched_to_its_end_grants_nothing_and_leaves_the_button_usable(VideoResult result, int warnings)
    {
        using var host = OpenMenu();
        int placed = host.State.radioAdsPlaced;
        host.Videos.NextResult = result;
        WatchVideo(host);
        Assert.Equal(1, host.State.totalAdMultiplier);
        Assert.Equal(TimeSpan.Zero, host.State.totalAdMultiplierTimespanEarned);
        Assert.Equal(placed, host.State.radioAdsPlaced);
        // Repeat with a count of 0 gives an empty sequence, so one assertion covers both the
        // skipped video, which logs nothing, and the failed one, which logs a single warning.
        Assert.Equal(Enumerable.Repeat(ButtonManager.AdFailedWarning, warnings), host.Engine.Log.Warnings);
        Assert.False(Watch.currentlyWatchingAd);
        Assert.Same(Watch.buttonNormal, Watch.myBtnImg!.sprite);
        host.Videos.NextResult = VideoResult.Finished;
        WatchVideo(host);
        Assert.Equal(2, host.State.totalAdMultiplier);
    }

    [Fact]
    public void A_second_press_while_a_video_plays_does_nothing()
    {
        using var host = OpenMenu();
        int placed = host.State.radioAdsPlaced;
        // Holding the end keeps the first video playing through the four frames of WatchVideo, so
        // the second press arrives while it is in progress.
        host.Videos.HoldEnd = true;
        WatchVideo(host);
        Assert.True(Watch.currentlyWatchingAd);
        Assert.Same(Watch.buttonDisabled, Watch.myBtnImg!.sprite);
        Assert.Equal("LOADING", Watch.adWatchBtnText!.text);
        WatchVideo(host);
        Assert.Single(host.Videos.Shown);
        host.Videos.HoldEnd = false;
        // Once released, the held video is rewarded once; an increase of 2 would mean the ignored
        // press had been counted.
        host.Step(4);
        Assert.Equal(placed + 1, host.State.radioAdsPlaced);
    }

    [Fact]
    public void An_open_tab_menu_covers_the_radio_button_so_a_click_there_reaches_the_menu_not_the_radio()
    {
        using var host = MenuHost.Unlocked();
        host.Step(30);
        host.ClickTab(Ovanti.Core.Game.LedgerTab);
        host.Step(30);
        host.Press(Buttons.radioBtnAnimator!.SceneObject.GetComponentInChildren<QorButtonRadio>()!.SceneObject);
        host.Step(2);
        Assert.False(Buttons.AdsMenuIsOpen);
        Assert.True(host.Game.uiTabTogglesArray[Ovanti.Core.Game.LedgerTab].IsOn);
    }

    [Fact]
    public void No_video_ready_shows_loading_and_a_press_starts_nothing()
    {
        using var host = MenuHost.Unlocked();
        // Set before the menu opens, which is why OpenMenu is not used: the label has to be right
        // when the menu first shows.
        host.Videos.Ready = false;
        host.Press(Buttons.radioBtnAnimator!.SceneObject.GetComponentInChildren<QorButtonRadio>()!.SceneObject);
        host.Step(2);
        Assert.Equal("LOADING", Watch.adWatchBtnText!.text);
        WatchVideo(host);
        Assert.Empty(host.Videos.Shown);
    }

    [Fact]
    public void Three_videos_fill_the_bar_and_the_fourth_goes_past_six_hours_to_triple_once()
    {
        using var host = OpenMenu();
        int placed = host.State.radioAdsPlaced;
        for (int v = 0; v < 3; v++)
            WatchVideo(host);
        Assert.Equal(2, host.State.totalAdMultiplier);
        // Three videos bank six hours less the frames spent, so the bar is nearly full and the
        // level still 2; the triple needs more than six hours.
        Assert.InRange(host.State.adProgressBarFillAmount, 0.999f, 1f);
        var atDouble = Award(host, 0);
        WatchVideo(host);
        Assert.Equal(3, host.State.totalAdMultiplier);
        Assert.Equal(atDouble * 1.5f, Award(host, 0), atDouble * 1e-5);
        Assert.Equal("3X", Watch.adMultiplierAmountText!.text);
        Assert.Equal(Watch.yellowTextColor, Watch.adMultiplierAmountText.color);
        for (int v = 0; v < 6; v++)
            WatchVideo(host);
        Assert.Equal(3, host.State.totalAdMultiplier);
        Assert.Equal(1f, host.State.adProgressBarFillAmount);
        // 3 + 1 + 6 videos make 10: ads past the full bar still count, although level and fill are
        // capped.
        Assert.Equal(placed + 10, host.State.radioAdsPlaced);
    }

    [Fact]
    public void Air_time_runs_down_by_the_clock_with_the_menu_closed_and_the_stores_come_back_to_their_payouts()
    {
        using var host = OpenMenu();
        var before = Enumerable.Range(0, 11).Select(s => Award(host, s)).ToArray();
        for (int v = 0; v < 4; v++)
            WatchVideo(host);
        Buttons.BTN_CloseAds();
        host.StepSeconds(0.5f);
        Assert.False(Buttons.AdsMenuIsOpen);
        // About eight hours were banked; 2 h 1 min later some 5 h 59 min remain, just under the
        // limit for the triple.
        host.Clock.Advance(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(1));
        host.Step();
        Assert.Equal(2, host.State.totalAdMultiplier);
        host.Clock.Advance(TimeSpan.FromHours(-5));
        host.Step();
        Assert.Equal(2, host.State.totalAdMultiplier);
        Assert.InRange(host.State.totalAdMultiplierTimespanEarned, TimeSpan.FromHours(5.9), TimeSpan.FromHours(6));
        // Measured from the set-back clock, seven hours use up the 5 h 59 min. Measured from the
        // time before the setback, only two hours would have passed and about four would remain,
        // so the countdown's reference has to move back with the clock.
        host.Clock.Advance(TimeSpan.FromHours(7));
        host.Step();
        Assert.Equal(1, host.State.totalAdMultiplier);
        Assert.Equal(TimeSpan.Zero, host.State.totalAdMultiplierTimespanEarned);
        for (int store = 0; store < 11; store++)
            Assert.Equal(before[store], Award(host, store), before[store] * 1e-6);
        host.Press(Buttons.radioBtnAnimator!.SceneObject.GetComponentInChildren<QorButtonRadio>()!.SceneObject);
        host.Step(30);
        Assert.Equal("--", Watch.adMultiplierAmountText!.text);
        Assert.Equal("00:00:00", Watch.adMultiplierTimeText!.text);
        Assert.False(Watch.moneyRainManagerScript!.SceneObject.ActiveSelf);
        Assert.Same(Watch.onAirSpritesCurrent[1], Watch.onAirImg!.sprite);
    }

    [Fact]
    public void The_time_away_is_taken_off_once_on_return_even_with_the_menu_open()
    {
        using var host = OpenMenu();
        WatchVideo(host);
        WatchVideo(host);
        var atLeaving = host.State.totalAdMultiplierTimespanEarned;
        host.Host.Focus(false);
        host.Clock.Advance(TimeSpan.FromHours(3));
        // Frames run while the game is out of focus must take no air time, though the menu is open
        // and the clock has moved on.
        host.StepSeconds(2f);
        Assert.Equal(atLeaving, host.State.totalAdMultiplierTimespanEarned);
        host.Host.Focus(true);
        host.Step();
        // Three hours have gone exactly once, with 50 ms to spare for the frame stepped after the
        // return. Taking the absence off both by the clock and by the menu would use up the
        // roughly four hours banked.
        Assert.InRange(atLeaving - TimeSpan.FromHours(3) - host.State.totalAdMultiplierTimespanEarned, TimeSpan.Zero, TimeSpan.FromMilliseconds(50));
        Assert.Equal(2, host.State.totalAdMultiplier);
    }

    [Fact]
    public void At_start_up_the_notice_is_scheduled_for_the_air_time_left_after_the_game_was_closed()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, c) => Ovanti.Tools.StreetFixtures.Write("unlocked", folder, c));
        host.StepUntilStreetReady();
        host.State.totalAdMultiplierTimespanEarned = TimeSpan.FromHours(3);
        // Three hours were left at a check made one hour ago, so the notice belongs two hours from
        // now. The elapsed hour is known only through this stamp.
        host.State.dateAndTimeAdMultiplierTimerChecked = host.Clock.Now - TimeSpan.FromHours(1);
        Buttons.notificationManagerScript!.UpdateAdMultNotification();
        var notice = Assert.Single(host.Notifications.Waiting);
        Assert.Equal(host.Clock.Now + TimeSpan.FromHours(2), notice.Notification.FireTime);
    }

    [Fact]
    public void The_open_menu_counts_down_each_frame_and_goes_off_air_when_the_time_runs_out()
    {
        using var host = OpenMenu();
        WatchVideo(host);
        host.State.totalAdMultiplierTimespanEarned = TimeSpan.FromSeconds(1.5);
        // Half a second is left after this, which the text shows as zero because it cuts off
        // fractions, yet the level holds until the time is really gone.
        host.StepSeconds(1f);
        Assert.Equal("00:00:00", Watch.adMultiplierTimeText!.text);
        Assert.Equal(2, host.State.totalAdMultiplier);
        host.StepSeconds(1f);
        Assert.Equal(1, host.State.totalAdMultiplier);
        Assert.Equal("--:--:--", Watch.adMultiplierTimeText.text);
        Assert.Equal("--", Watch.adMultiplierAmountText!.text);
        Assert.False(Watch.radioRoomQuilloAnimator!.GetBool(QorButtonAd.OnAirBool));
        Assert.False(Watch.moneyRainManagerScript!.SceneObject.ActiveSelf);
        Assert.True(Watch.progressBarJustHitZero);
    }

    [Fact]
    public void The_end_of_the_air_time_is_announced_and_rescheduled_after_each_video()
    {
        using var host = OpenMenu();
        WatchVideo(host);
        var first = Assert.Single(host.Notifications.Waiting);
        Assert.Equal(host.Clock.Now + TimeSpan.FromHours(2), first.Notification.FireTime, TimeSpan.FromSeconds(2));
        Assert.Equal("Boss, Your Radio Ads are Out of Time!", first.Notification.Text);
        Assert.Equal("default_channel", host.Notifications.Sent[0].ChannelId);
        Assert.Equal(NotificationImportance.High, host.Notifications.Channels["default_channel"].Importance);
        // The id kept in the state identifies the notice that the next video has to cancel.
        Assert.Equal(first.Id, host.State.notificationId);
        WatchVideo(host);
        var second = Assert.Single(host.Notifications.Waiting);
        Assert.Contains(first.Id, host.Notifications.Cancelled);
        Assert.Equal(host.Clock.Now + TimeSpan.FromHours(4), second.Notification.FireTime, TimeSpan.FromSeconds(4));
        host.Clock.Advance(TimeSpan.FromHours(4));
        host.Step();
        // Both notices would be due by now, so a single one shown confirms that the first was
        // cancelled.
        Assert.Single(host.Notifications.Shown);
    }

    [Fact]
    public void With_notifications_switched_off_none_is_scheduled()
    {
        using var host = OpenMenu();
        host.State.gameNotifyIsOff = true;
        WatchVideo(host);
        Assert.Equal(2, host.State.totalAdMultiplier);
        Assert.Empty(host.Notifications.Sent);
    }

    [Fact]
    public void A_wave_has_four_to_six_bills_each_at_its_own_place()
    {
        using var host = OpenMenu();
        WatchVideo(host);
        var rain = Watch.moneyRainManagerScript!;
        var sizes = new HashSet<int>();
        for (int wave = 0; wave < 60; wave++)
        {
            // Clearing the pool first leaves just the new wave active, so counting active bills
            // counts that wave.
            foreach (var bill in rain.moneyPool!.pooledObjects)
                bill.SetActive(false);
            rain.SpawnWaveOfMoneyRainz();
            var xs = rain.moneyPool.pooledObjects.Where(b => b.ActiveSelf)
                .Select(b => b.GetComponent<RectTransform>()!.anchoredPosition.X).ToList();
            Assert.InRange(xs.Count, MoneyRainManager.FewestBillsPerWave, MoneyRainManager.MostBillsPerWave);
            Assert.Equal(xs.Count, xs.Distinct().Count());
            Assert.All(xs, x => Assert.Contains((int)x, rain.xCoordinatesForMoneyRainSpawn));
            sizes.Add(xs.Count);
        }
        Assert.Equal([4, 5, 6], sizes.Order());
    }

    [Fact]
    public void Waves_follow_each_other_every_sixteen_to_twenty_four_hundredths_while_the_menu_is_open_and_stop_when_it_closes()
    {
        using var host = OpenMenu();
        WatchVideo(host);
        var pool = Watch.moneyRainManagerScript!.moneyPool!;
        // A bill counts as new when it is active now but was not a frame earlier, so reused bills
        // mark a wave as well as fresh copies do.
        var wasActive = new HashSet<SceneObject>(pool.pooledObjects.Where(b => b.ActiveSelf));
        var waveFrames = new List<int>();
        for (int frame = 0; frame < 360; frame++)
        {
            host.Step();
            var active = pool.pooledObjects.Where(b => b.ActiveSelf).ToList();
            if (active.Any(b => !wasActive.Contains(b)))
                waveFrames.Add(frame);
            Assert.All(active, b => Assert.True(b.GetComponent<RectTransform>()!.anchoredPosition.Y >= MoneyRainRadioRoomPiece.BottomOfRoom - 20));
            wasActive = [.. active];
        }
        // Pairs a wave's frame with the next one's: waves at frames 3, 15 and 28 give gaps of 12
        // and 13.
        var gaps = waveFrames.Zip(waveFrames.Skip(1), (a, b) => b - a).ToList();
        // Needed because the range check below would pass on an empty list.
        Assert.True(gaps.Count >= 20);
        // At 60 frames a second, 0.16 s is 9.6 frames and 0.24 s is 14.4, which round up to whole
        // frames as 10 and 15.
        Assert.All(gaps, g => Assert.InRange(g, 10, 15));
        Buttons.BTN_CloseAds();
        host.StepSeconds(0.5f);
        int copies = pool.pooledObjects.Count;
        // The 21 or more waves seen held at least four bills each, 84 in total, so a pool of 40
        // objects or fewer shows that bills are reused.
        Assert.InRange(copies, 1, 40);
        host.StepSeconds(3f);
        Assert.Equal(copies, pool.pooledObjects.Count);
    }

    [Fact]
    public void A_bill_goes_back_to_its_pool_once_below_the_room()
    {
        using var host = OpenMenu();
        WatchVideo(host);
        var bill = Watch.moneyRainManagerScript!.moneyPool!.pooledObjects.First(b => b.ActiveSelf);
        var rt = bill.GetComponent<RectTransform>()!;
        // One unit above the limit and falling at 600 units a second, the bill crosses it within
        // the two frames stepped.
        rt.anchoredPosition = new Vector2(0, MoneyRainRadioRoomPiece.BottomOfRoom + 1);
        bill.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0, -600);
        host.Step(2);
        Assert.False(bill.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_radio_room_and_digits_do_not_open_a_tab_under_it()
    {
        using var host = OpenMenu();
        var game = host.Game;
        host.Engine.Keyboard.PressKey(Key.Digit1);
        host.Step();
        Assert.False(game.uiTabTogglesArray[Ovanti.Core.Game.PlayerTab].IsOn);
        host.Engine.Keyboard.PressKey(Key.Escape);
        host.Step();
        // The second Escape comes one frame after the first, when the menu may still be closing;
        // it must not fall through and open another menu.
        host.Engine.Keyboard.PressKey(Key.Escape);
        host.StepSeconds(0.5f);
        Assert.False(Buttons.AdsMenuIsOpen);
        Assert.False(Buttons.settingsGemOrAdMenuIsOpen);
        Assert.False(host.State.buildingTapRestricted);
    }
}
