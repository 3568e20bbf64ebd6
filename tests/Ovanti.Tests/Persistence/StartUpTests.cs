/*
 * Plays whole launches of the headless game on a folder that outlives each host, so what one run
 * writes is what the next one finds. A test launches, edits the live state or the files, leaves by
 * quitting, saving or losing focus, and then launches again or looks at the screen. Launch is for
 * a start that reaches the street, LaunchFirstStart for one that ends at the tutorial's welcome;
 * each waits for its own end state, so the choice must suit the files in the folder. The notice
 * tests follow SaveNotice from DataCenter's flags to the text shown.
 */
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform.Services;
using Ovanti.Street;
using Ovanti.Ui;
using Ovanti.Tests.Ui.Tutorial;
using Ovanti.Ui.Language;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Tests.Persistence;

/// <summary>Launching the game on a data folder, leaving it and launching it again.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, so a first launch also covers a folder that does not exist yet.
    /// Tests that plant a file must create the folder themselves.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private string SavePath => Path.Combine(folder, DataCenter.SAVE_NAME);

    /// <summary>
    /// The caller disposes the host. Tests that launch twice close the first host before the
    /// second, since both use the same folder.
    /// </summary>
    private HeadlessHost Launch(IGameServices? services = null)
    {
        var host = new HeadlessHost(dataDirectory: folder, startAtLoadingScene: true, gameServices: services);
        host.StepUntilStreetReady();
        return host;
    }

    /// <summary>A launch that finds no game to go on with: the tutorial's welcome, the first step of a new player.</summary>
    private HeadlessHost LaunchFirstStart(GameLanguage language = GameLanguage.English)
    {
        var host = new HeadlessHost(language, dataDirectory: folder, startAtLoadingScene: true, firstStart: true);
        // Waits for three things at once: the main scene, the welcome as step 0, and the
        // tutorial's lock released. The pattern is also false while no listener exists yet.
        host.StepUntil(() => host.Host.InMainScene && TutorialListener.staticTutorialListenerScript is { StepOnScreen: 0 } && !host.Game.tutorialLockActive, "the welcome");
        return host;
    }

    [Fact]
    public void A_first_launch_creates_the_save_and_builds_the_street()
    {
        using var host = Launch();
        Assert.True(File.Exists(SavePath));
        Assert.False(File.Exists(Path.Combine(folder, DataCenter.SAVE_NAME2)));
        Assert.True(host.State.playerPastCloudPopUp);
        Assert.True(host.Game.storeTypes[0].SceneObject.ActiveInHierarchy);
        Assert.False(host.State.buildingTapRestricted);
        Assert.False(host.Game.tutorialLockActive);
        Assert.Equal("$0.00", host.Game.cashText!.text);
        // Read back from disk: the first store is already owned in the file and not just in
        // memory.
        Assert.True(PlayerDataReader.Read(File.ReadAllBytes(SavePath)).buildingHasBeenPurchased[0]);
        host.TapStore(0);
        Assert.True(host.Game.storeTypes[0].barMoving);
    }

    [Fact]
    public void A_second_launch_shows_the_same_stores_cash_bars_and_camera()
    {
        using (var first = Launch())
        {
            var s = first.State;
            s.buildingHasBeenPurchased[3] = true;
            // The count has to follow the purchase by hand: store 0 and store 3 make 2. A count
            // that disagrees would have the save refused at the next start.
            s.numberOfStoresCurrentlyOwned = 2;
            s.hasAutoCollect[3] = true;
            s.playerCash = 12.5f;
            s.playerCashTier = 1;
            s.mainCameraCurrentHomePosition = new System.Numerics.Vector3(63, 0, -10);
            // Editing the state does not alter the street. This call rebuilds it, so that store 3
            // appears and its bar runs during the five seconds below.
            first.Game.SetupGameWorldFromLoad();
            first.StepSeconds(5);
            first.Host.Quit();
        }
        var saved = PlayerDataReader.Read(File.ReadAllBytes(SavePath));
        // The bar must be caught part of the way. At 0 or full, the later comparison could not
        // tell a resumed bar from a new one.
        Assert.InRange(saved.fillAmounts[3], 0.01f, 0.99f);

        // Launch is not used because it steps on until the street is ready, and the bar would move
        // meanwhile. Stopping one step into the main scene leaves it within 0.02 of the stored
        // position.
        using var second = new HeadlessHost(dataDirectory: folder, startAtLoadingScene: true);
        while (!second.Host.InMainScene)
            second.Step();
        second.Step();
        var state = second.State;
        Assert.True(state.buildingHasBeenPurchased[3]);
        Assert.True(second.Game.storeTypes[3].SceneObject.ActiveInHierarchy);
        Assert.False(second.Game.storeTypes[2].SceneObject.ActiveInHierarchy);
        Assert.True(second.Game.storeTypes[3].barMoving);
        Assert.InRange(state.fillAmounts[3], saved.fillAmounts[3], saved.fillAmounts[3] + 0.02f);
        Assert.Equal(saved.playerCash, state.playerCash);
        // 12.5 at tier 1 is shown in thousands.
        Assert.Equal("$12.50 K", second.Game.cashText!.text);

        second.StepUntilStreetReady();
        var camera = MoveCamera.staticMoveCameraScript!;
        // The saved x of 63 belongs to slot 3, which is 21 units to a slot. The camera's place is
        // read only once the street is ready.
        Assert.Equal(3, camera.currentBuildingSlot);
        Assert.Equal(63, camera.thisCamera!.SceneObject.Position.X, 2);
        Assert.Equal(0, camera.thisCamera.SceneObject.Position.Y, 2);
    }

    [Fact]
    public void A_tapped_bar_left_running_resumes_from_its_stored_position_and_pays_as_a_tap()
    {
        using (var first = Launch())
        {
            // With a fill time of 10 seconds, 4 seconds leave about 6 to go. The 7 seconds after
            // the second launch finish the bar, but would not be enough if it began again from
            // zero.
            first.State.fillTimes[0] = 10;
            first.TapStore(0);
            first.StepSeconds(4);
            first.Host.Quit();
        }
        using var second = Launch();
        var store = second.Game.storeTypes[0];
        Assert.True(store.barMoving);
        Assert.True(store.wasPlayerTouched);
        second.StepSeconds(7);
        // Exactly one award: the resumed bar paid, and it paid once.
        Assert.Equal(second.State.awardAmounts[0], second.State.playerCash, 3);
        Assert.Contains(second.Sounds, e => e.Clip.Name == "coinSound");
    }

    [Fact]
    public void Losing_focus_stamps_the_time_and_saves_and_coming_back_copies_to_the_cloud_first()
    {
        var services = new ScriptedGameServices { IsSignedIn = true };
        using var host = Launch(services);
        // Two hours pass on the clock without any steps, so the time played in the saved file must
        // come from the clock and not from counting frames.
        host.Clock.Advance(TimeSpan.FromHours(2));
        host.Host.Focus(false);
        var saved = PlayerDataReader.Read(File.ReadAllBytes(SavePath));
        Assert.Equal(host.Clock.Now, saved.mostRecentlySavedDateAndTime);
        Assert.Equal(TimeSpan.FromHours(2), saved.totalTimePlayed);

        // Forgets the commits made so far, so that the single one expected at the end belongs to
        // the return.
        services.Commits.Clear();
        // Holding the answers keeps the copy unfinished, which makes the state in between visible:
        // currentlySaving is set and a tap on a store does nothing.
        services.HoldAnswers = true;
        host.Host.Focus(true);
        host.Step();
        Assert.True(host.State.currentlySaving);
        host.TapStore(0);
        Assert.False(host.Game.storeTypes[0].barMoving);
        services.HoldAnswers = false;
        // Gives the released answer a few steps to arrive and end the saving state.
        host.Step(5);
        Assert.False(host.State.currentlySaving);
        Assert.Single(services.Commits);
    }

    [Fact]
    public void A_save_that_has_not_passed_the_first_choice_starts_the_opening_again()
    {
        using (var first = Launch())
        {
            // The three fields go together. A store owned before the first choice is a
            // contradiction that SaveCheck refuses, and the save would then count as unreadable
            // instead of unfinished.
            first.State.playerPastCloudPopUp = false;
            first.State.buildingHasBeenPurchased[0] = false;
            first.State.numberOfStoresCurrentlyOwned = 0;
            first.State.SaveLocal();
        }
        using var second = LaunchFirstStart();
        Assert.False(second.State.playerPastCloudPopUp);
        Assert.False(second.State.buildingHasBeenPurchased[0]);
        Assert.True(second.Game.forSaleSigns[0].SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_player_is_told_in_the_game()
    {
        // No launch has run yet, so the folder has to be made before the bytes can be written.
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(SavePath, [1, 2, 3, 4]);
        using var host = LaunchFirstStart();
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().Single();
        Assert.True(notice.notice!.ActiveInHierarchy);
        Assert.Contains(DataCenter.SAVE_NAME + ".corrupt-", notice.noticeText!.text);
        // The path is cleared from the state once the notice has taken it up, so the same file is
        // not announced again.
        Assert.Null(host.State.saveKeptAsideNotice);
        var kept = Directory.GetFiles(folder, DataCenter.SAVE_NAME + ".corrupt-*");
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(Assert.Single(kept)));
        // Half a second past the display time, so that rounding in the steps cannot decide the
        // result.
        host.StepSeconds(SaveNotice.ShowSeconds + 0.5f);
        Assert.False(notice.notice.ActiveInHierarchy);
    }

    [Fact]
    public void The_persian_notice_is_broken_into_lines_in_typing_order_and_each_line_shaped()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(SavePath, [1, 2, 3, 4]);
        using var host = LaunchFirstStart(GameLanguage.Persian);
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().Single();

        var lines = notice.noticeText!.text.Split('\n');
        // Builds the expected text in the order that matters: fill in the file name, break the
        // text into lines while it is still in typing order, then shape each line on its own.
        var typed = NoticeText.Lines(string.Format(SaveNoticeWords.KeptAsidePersian.Text, Path.GetFileName(Directory.GetFiles(folder, "*.corrupt-*").Single())), NoticeText.MaxLineLength);

        // With automatic wrapping on, the label could break the shaped lines a second time, in the
        // wrong places.
        Assert.False(notice.noticeText.enableWordWrapping);
        Assert.True(lines.Length >= 3);
        Assert.Equal(typed.Select(Ovanti.Platform.Text.PersianTextShaper.Shape), lines);
        Assert.StartsWith("بازی ذخیره‌شده", typed[0]);
    }

    [Fact]
    public void A_save_that_could_not_be_moved_is_said_to_stay_under_its_own_name()
    {
        using var host = Launch();
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().Single();
        // Sets by hand what a load would report after a failed move. The notice picks it up on the
        // next step and names the file alone, without its folder.
        host.State.saveKeptAsideNotice = SavePath;
        host.State.saveNotMovedAside = true;

        host.Step();

        Assert.True(notice.notice!.ActiveInHierarchy);
        Assert.Equal(string.Format(SaveNoticeWords.NotMovedEnglish.Text, DataCenter.SAVE_NAME), notice.noticeText!.text);
    }

    [Fact]
    public void A_failed_save_is_told_once_per_run_of_failures_with_the_folder_and_again_when_the_quit_save_fails()
    {
        using var host = Launch();
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().Single();
        // A folder created under the temporary file's name makes every save fail until it is
        // deleted.
        var blocker = Path.Combine(folder, DataCenter.SAVE_NAME2);
        string Told() => string.Format(SaveNoticeWords.SaveFailedEnglish.Text, folder);
        // One trip away and back. Losing focus triggers the save, and the step after it lets the
        // notice see the result.
        void Leave()
        {
            host.Host.Focus(false);
            host.Step();
            host.Host.Focus(true);
            host.Step();
        }
        // Puts the notice away by hand, so that a later check for a visible notice cannot be met
        // by the old one.
        void Close()
        {
            notice.OnPointerDown(new Ovanti.Platform.PointerEventData());
            host.Step();
        }

        Directory.CreateDirectory(blocker);
        Leave();
        Assert.True(host.State.lastSaveFailed);
        Assert.True(notice.notice!.ActiveInHierarchy);
        Assert.Equal(Told(), notice.noticeText!.text);
        Close();

        // The second failure in the same run: the flag stays set but the player is not told again.
        Leave();
        Assert.True(host.State.lastSaveFailed);
        Assert.False(notice.notice.ActiveInHierarchy);

        // A save that works ends the run, so the next failure counts as a new one and is told.
        Directory.Delete(blocker);
        Leave();
        Assert.False(host.State.lastSaveFailed);
        Directory.CreateDirectory(blocker);
        Leave();
        Assert.True(notice.notice.ActiveInHierarchy);
        Close();

        // Still the same run of failures, but the quit save is the last chance to keep the
        // progress, so it is told regardless. The step afterwards shows that the game goes on
        // running long enough to display it.
        host.Host.Quit();
        host.Step();
        Assert.True(notice.notice.ActiveInHierarchy);
        Assert.Equal(Told(), notice.noticeText.text);
    }

    [Fact]
    public void A_notice_goes_away_when_tapped()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(SavePath, [1, 2, 3, 4]);
        using var host = LaunchFirstStart();
        var notice = host.Engine.Behaviours.OfType<SaveNotice>().Single();
        Assert.True(notice.notice!.ActiveInHierarchy);

        // A tap is a press and a release, with a step after each so that the game sees both.
        host.Engine.Input.SetPointer(true, new System.Numerics.Vector2(540, 960));
        host.Step();
        host.Engine.Input.SetPointer(false, new System.Numerics.Vector2(540, 960));
        host.Step();

        Assert.False(notice.notice.ActiveInHierarchy);
    }

    [Fact]
    public void A_save_with_a_flipped_fill_time_starts_from_the_backup_and_says_so()
    {
        // The first run also supplies the backup: the launch writes a save, and the one made on
        // quitting pushes it into the backup's place.
        using (var first = Launch())
        {
            first.State.buildingHasBeenPurchased[1] = true;
            first.State.numberOfStoresCurrentlyOwned = 2;
            first.State.hasAutoCollect[1] = true;
            first.Host.Quit();
        }
        var flipped = PlayerDataReader.Read(File.ReadAllBytes(SavePath));
        flipped.fillTimes[1] = 5.5e19f;
        // Written with PlayerDataWriter directly, because a save through DataCenter would bring
        // the fill time back into range and the flaw would never reach the disk.
        File.WriteAllBytes(SavePath, new PlayerDataWriter().Write(flipped));

        using var second = Launch();

        Assert.True(float.IsFinite(second.State.fillTimes[1]));
        var notice = second.Engine.Behaviours.OfType<SaveNotice>().Single();
        Assert.True(notice.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The bank's lot is at x 210. A camera at 209 still counts as resting there, while 189, one
    /// lot of 21 units before it, does not. The last row has the right place without the ownership.
    /// </summary>
    [Theory]
    [InlineData(true, 210f, true)]
    [InlineData(true, 209f, true)]
    [InlineData(true, 189f, false)]
    [InlineData(false, 210f, false)]
    public void The_bank_sparkles_only_when_owned_and_the_camera_rests_at_its_lot(bool bankOwned, float cameraX, bool shown)
    {
        using (var first = Launch())
        {
            first.State.buildingHasBeenPurchased[Game.BankStore] = bankOwned;
            // Keeps the count in line with the bank's flag: store 0 alone makes 1, with the bank
            // it is 2.
            first.State.numberOfStoresCurrentlyOwned = bankOwned ? 2 : 1;
            first.State.mainCameraCurrentHomePosition = new System.Numerics.Vector3(cameraX, 0, -10);
            first.Host.Quit();
        }
        using var second = Launch();
        Assert.Equal(shown, second.Game.bankTwinkleParticleSystem!.ActiveInHierarchy);
    }
}
