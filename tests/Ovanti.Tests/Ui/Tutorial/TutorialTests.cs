/*
 * Runs the tutorial's opening, its load-game choice and the swipe, manager and milestone chapters,
 * steps 0 to 14, against a headless game. Some tests play from a real first start with the
 * TutorialHost helpers; others have AtStep write a save that stands on a given step and then
 * override single fields for the case at hand. After loading, a test waits with StepUntilShown
 * when a step should appear, or with StepUntilStreetReady when none should. Results are read from
 * the saved state, from the static Listener, and from screen boxes where the layout matters.
 */
using System.Numerics;
using Ovanti.Persistence.Cloud;
using Ovanti.Platform;
using Ovanti.Core;
using Ovanti.Platform.Services;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Tutorial;
using static Ovanti.Tests.Ui.Tutorial.TutorialHost;

namespace Ovanti.Tests.Ui.Tutorial;

/// <summary>The first start's load-game choice and the tutorial's first chapters, played through the real input.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Reads the table loaded at the moment of the call, so a host has to be running and the text
    /// is in that host's language.
    /// </summary>
    private static string Row(int row) => Localizer.staticLocalizerScript!.stringTable_current[row];

    [Fact]
    public void The_opening_leads_from_the_first_tap_to_the_ledger_and_the_first_raise()
    {
        using var host = FirstStart();
        host.PlayToNewGame();
        // Walking is still locked and the first store tap is the thing that unlocks it, while
        // building taps must stay allowed or the step could not be completed.
        Assert.False(host.State.movingIsUnlocked);
        Assert.False(host.State.buildingTapRestricted);
        Assert.True(host.Game.storeTypes[0].SceneObject.ActiveInHierarchy);
        host.TapStore(0);
        Assert.True(host.Game.storeTypes[0].barMoving);
        host.StepSeconds(1.5f);
        Assert.True(host.State.movingIsUnlocked);
        // The condition does the playing as well: each round taps the store, lets 1.1 seconds pass
        // for the payout and reports false until step 3 is reached. Bounded by rounds, not frames,
        // so it can run much longer than the helper's usual wait.
        host.StepUntil(() =>
        {
            if (host.State.lastUsedTutorialObject == 3)
                return true;
            host.TapStore(0);
            host.StepSeconds(1.1f);
            return false;
        }, "the ledger step");
        host.StepUntilShown(3);
        // Store taps are barred now, so the ledger tab is the way forward.
        Assert.True(host.State.buildingTapRestricted);
        var ledger = host.Game.uiTabTogglesArray[Game.LedgerTab];
        host.Press(ledger.SceneObject);
        host.StepUntilShown(4);
        Assert.True(ledger.IsOn);
        host.Press(host.Game.ledgerUpgradeButtonArray[0].SceneObject);
        host.StepUntilShown(5);
        Assert.True(host.State.playerHasBoughtFirstLedgerUpgrade);
        // The second press on the tab closes it, and that ends the chapter: nothing left to spawn,
        // taps allowed again and the position back at 0.
        host.Press(ledger.SceneObject);
        host.StepSeconds(1);
        Assert.False(ledger.IsOn);
        Assert.False(host.State.tutorialObjectsNeedToSpawn);
        Assert.False(host.State.buildingTapRestricted);
        Assert.Equal(0, host.State.currentTutorialPlayerIsOn);
    }

    [Fact]
    public void The_mascot_takes_the_pose_of_each_opening_step_that_names_one()
    {
        using var host = FirstStart();
        host.StepUntilShown(0);
        // Poses are numbered by trigger: 1 on the welcome, 2 on the first sign, 4 on the new store
        // and 5 after its first tap.
        AssertPose(1);
        host.Press(Listener.tutorialMainButton!);
        host.StepUntilShown(1);
        AssertPose(2);
        // Walks the same way as PlayToLoadGameChoice, but by hand, because the helper offers no
        // stop at step 1 to check the pose. The camera has to arrive first, or the sign is not yet
        // where it will be tapped.
        host.StepUntil(() => host.Engine.MainCamera!.SceneObject.Position.X > -0.05f, "the glide to the first lot");
        host.TapSign(0);
        host.StepUntil(() => Listener.loadCloudPopUp!.SceneObject.ActiveInHierarchy && !host.Game.tutorialLockActive, "the load-game choice");
        // The load-game choice takes the mascot off the screen, so pose 4 afterwards also proves
        // that it comes back.
        Assert.False(Listener.mainCharacterZarnImage!.SceneObject.ActiveInHierarchy);
        host.Press(Listener.loadCloudPopUp!.cloudLoadNewGameButtonText!.SceneObject.Parent!);
        host.StepUntilShown(2);
        AssertPose(4);
        host.TapStore(0);
        // Checked straight after the tap, without waiting for another step to show.
        AssertPose(5);
    }

    /// <summary>
    /// The trigger serves directly as an index into the pose sprites, and the comparison is by
    /// reference, so an equal-looking copy would not pass.
    /// </summary>
    private static void AssertPose(int trigger)
    {
        var mascot = Listener.mainCharacterZarnImage!;
        Assert.True(mascot.SceneObject.ActiveInHierarchy, $"the mascot for pose {trigger}");
        Assert.Same(Listener.mainCharacterZarnPoseSprites[trigger], mascot.sprite);
    }

    [Fact]
    public void A_sign_pressed_while_the_first_steps_lock_still_holds_is_bought_when_it_lets_go()
    {
        using var host = FirstStart();
        host.StepUntilShown(0);
        host.Press(Listener.tutorialMainButton!);
        host.StepSeconds(1.5f);
        // These two checks guard the premise: step 1 is up and its lock still holds. If the timing
        // changed, the test would fail here and not pass without having tried an early tap.
        Assert.Equal(1, Listener.StepOnScreen);
        Assert.True(host.Game.tutorialLockActive);
        host.TapSign(0);
        // The sign is not tapped again, so the choice can only come from the press that was made
        // under the lock.
        host.StepUntil(() => Listener.loadCloudPopUp!.SceneObject.ActiveInHierarchy, "the load-game choice");
    }

    /// <summary>
    /// Crosses three delays with the ledger closed and open. The languages alternate over the six
    /// rows, so each delay is tried in both, though not in every combination.
    /// </summary>
    [Theory]
    [InlineData(0, false, GameLanguage.English)]
    [InlineData(10, false, GameLanguage.Persian)]
    [InlineData(40, false, GameLanguage.English)]
    [InlineData(0, true, GameLanguage.Persian)]
    [InlineData(10, true, GameLanguage.English)]
    [InlineData(40, true, GameLanguage.Persian)]
    public void The_first_flick_after_the_swipe_prompt_moves_the_street(int framesAfterPrompt, bool ledgerOpen, GameLanguage language)
    {
        // Starts from step 5 and then clears the step, which gives a street that has its first
        // raise but has not been asked to swipe.
        using var host = new HeadlessHost(language, prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, 5);
            d.tutorialObjectsNeedToSpawn = false;
            d.swipingIsUnlocked = false;
            d.currentTutorialPlayerIsOn = 0;
            d.buildingTapRestricted = false;
        }));
        host.StepUntilStreetReady();
        host.StepSeconds(2);
        if (ledgerOpen)
        {
            host.Press(host.Game.uiTabTogglesArray[Game.LedgerTab].SceneObject);
            host.StepSeconds(0.5f);
            Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].IsOn);
        }
        // Enough cash for the swipe prompt to come up; the wait below ends as soon as swiping is
        // unlocked.
        host.State.playerCash = 70;
        host.StepUntil(() => host.State.swipingIsUnlocked, "the swipe prompt");
        // With 0 the flick starts as early as it can after the unlock; 10 and 40 let the prompt's
        // own animation get under way first.
        host.Step(framesAfterPrompt);
        host.Drag(new Vector2(800, 900), new Vector2(300, 900), 8);
        host.StepUntil(() => host.State.tutorialSwipeHasOccured, "the street on the second lot");
        // Compared without tolerance: the saved camera position must be the second lot itself, not
        // a point on the way there.
        Assert.Equal(TutorialListener.SecondLotX, host.State.mainCameraCurrentHomePosition.X);
    }

    [Fact]
    public void A_bubble_never_shows_without_its_text_and_its_key_words_are_deep_gold()
    {
        using var host = FirstStart();
        host.StepUntilShown(0);
        host.Press(Listener.tutorialMainButton!);
        // Watches 60 single frames of the change from step 0 to step 1, since a bubble shown empty
        // or with the old text might last one frame only.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            if (Listener.tutorialBubbleImg!.SceneObject.ActiveInHierarchy && Listener.StepOnScreen == 1)
                Assert.Equal(BubbleText.OnWhite(Row(1)), Listener.tutorialBubbleText!.text);
        }
        // Without this the loop could pass by never having met step 1.
        Assert.Equal(1, Listener.StepOnScreen);
    }

    /// <summary>
    /// The yellow is matched in either letter case and replaced by the deeper gold; the green in
    /// the second row shows that other colours are left as they are.
    /// </summary>
    [Theory]
    [InlineData("Tap the <color=#FEE43A>LEDGER</color> tab", "Tap the <color=#D08A00>LEDGER</color> tab")]
    [InlineData("to <color=#39F800>BUY</color> Your first business!", "to <color=#39F800>BUY</color> Your first business!")]
    [InlineData("<color=#fee43a>PLAYER</color>", "<color=#D08A00>PLAYER</color>")]
    public void Key_word_yellow_is_deepened_for_the_white_bubble(string row, string drawn) => Assert.Equal(drawn, BubbleText.OnWhite(row));

    [Fact]
    public void While_the_manager_step_shows_no_sign_takes_the_cash_the_hire_needs()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, 8);
            // Two stores are owned, so lot 2 is the next for sale, and the cash that AtStep
            // provides for the hire is what its sign could take.
            d.buildingHasBeenPurchased[1] = true;
            d.numberOfStoresCurrentlyOwned = 2;
        }));
        host.StepUntilShown(8);
        float cash = host.State.playerCash;
        host.Game.TouchForSaleSign(host.Game.forSaleSigns[2]);
        host.Step(5);
        Assert.False(host.State.buildingHasBeenPurchased[2]);
        // Exact equality is meant: the refused touch must not take even a part of the cash.
        Assert.Equal(cash, host.State.playerCash);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void A_manager_step_whose_hire_the_cash_cannot_pay_ends_the_chapter_instead_of_holding_the_screen(int step)
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, step);
            // Overrides the 1.2 of tier 1 that AtStep sets. The tier has to go down with the
            // amount, since 105 in tier 1 would be far more than the hire needs.
            d.playerCash = 105;
            d.playerCashTier = 0;
            d.buildingTapRestricted = true;
        }));
        host.StepUntilStreetReady();
        host.StepSeconds(2);
        // Step 8 asks for the tab, so the test opens it and closes it again. Step 9 already stands
        // in the open tab, and the chapter must end after loading without any press.
        if (step == 8)
        {
            host.Press(host.Game.uiTabTogglesArray[Game.UpgradesTab].SceneObject);
            host.StepSeconds(1);
            host.Press(host.Game.uiTabTogglesArray[Game.UpgradesTab].SceneObject);
            host.StepSeconds(1);
        }
        // -1 stands for no step on screen. The checks after it make sure that ending early also
        // gives back the building taps and the tab.
        Assert.Equal(-1, Listener.StepOnScreen);
        Assert.True(host.State.managerTutorialFinished);
        Assert.False(host.State.buildingTapRestricted);
        Assert.True(host.Game.uiTabTogglesArray[Game.UpgradesTab].interactable);
    }

    [Fact]
    public void A_finished_tutorial_starts_no_step_when_a_tap_brings_the_price_of_the_first_raise()
    {
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
        // Cash that would set off a step for a new player; here the tutorial counts as finished,
        // so the tap must leave everything unlocked.
        host.State.playerCash = 500;
        host.TapStore(0);
        host.StepSeconds(3);
        Assert.Equal(-1, Listener.StepOnScreen);
        Assert.False(host.State.buildingTapRestricted);
        Assert.False(host.Game.tutorialLockActive);
    }

    [Fact]
    public void A_player_not_signed_in_sees_no_cloud_game_and_goes_on_to_a_new_game()
    {
        using var host = FirstStart(new ScriptedGameServices { IsSignedIn = false });
        host.PlayToLoadGameChoice();
        var popUp = Listener.loadCloudPopUp!;
        Assert.Equal(CloudSummaryText.Missing, popUp.cloudLoadDateText!.text);
        Assert.Equal(CloudSummaryText.Missing, popUp.cloudLoadPlayerPlayTimeText!.text);
        Assert.True(popUp.loadCloudBtnScript!.buttonIsDisabled);
        // The sign was tapped to get here, but the store is not bought until the player has chosen
        // between the cloud game and a new one.
        Assert.False(host.State.buildingHasBeenPurchased[0]);

        // A press on the disabled button must not count as a choice, or the player would pass the
        // pop-up with no game loaded.
        host.Press(popUp.loadCloudBtnScript.SceneObject);
        Assert.False(host.State.playerPastCloudPopUp);

        // The field holds the button's label, so the press goes to the parent object.
        host.Press(popUp.cloudLoadNewGameButtonText!.SceneObject.Parent!);
        host.StepUntilShown(2);
        Assert.True(host.State.playerPastCloudPopUp);
        Assert.True(host.State.buildingHasBeenPurchased[0]);
        Assert.False(popUp.SceneObject.ActiveInHierarchy);
        Assert.False(host.State.buildingTapRestricted);
        // Choosing a new game must also write the save file, not just change the state in memory.
        Assert.True(File.Exists(Path.Combine(host.DataDirectory, DataCenter.SAVE_NAME)));
    }

    [Fact]
    public void A_cloud_slot_that_cannot_be_read_counts_as_no_cloud_game_and_never_holds_the_screen()
    {
        var services = new ScriptedGameServices { IsSignedIn = true };
        // Five bytes that are no readable save, stored under the name that the local save uses as
        // well, so the lookup finds a slot and then fails to read it.
        services.Slots[DataCenter.SAVE_NAME] = [1, 2, 3, 4, 5];
        using var host = FirstStart(services);
        host.PlayToLoadGameChoice();
        // The failed read must have dropped the loading flag by the time the choice appears; left
        // up, it would keep the player waiting.
        Assert.False(host.State.currentlyLoading);
        // Half a second lets the loading circle disappear before it is checked.
        host.StepSeconds(0.5f);
        Assert.False(host.State.circleLoaderAnim!.SceneObject.ActiveInHierarchy);
        Assert.Equal(CloudSummaryText.Missing, Listener.loadCloudPopUp!.cloudLoadPlayerCashText!.text);
        Assert.True(Listener.loadCloudPopUp.loadCloudBtnScript!.buttonIsDisabled);
    }

    /// <summary>The state a game saved with the step on screen, as the chapters leave it.</summary>
    internal static void AtStep(DataCenter d, int step)
    {
        // Tests that need something different change the fields after this call, since it
        // overwrites them.
        d.tutorialIsFinished = false;
        d.tutorialObjectsNeedToSpawn = true;
        d.lastUsedTutorialObject = step;
        // Walking is unlocked by the first tap on the new store, so from step 3 on it is open. The
        // fields below follow the same idea: each turns on at the step from which the chapters
        // would have set it.
        d.movingIsUnlocked = step > 2;
        d.swipingIsUnlocked = step is 6;
        d.uiTabHasBeenUnlocked[Game.LedgerTab] = step >= 3;
        d.playerHasBoughtFirstLedgerUpgrade = step >= 5;
        d.tutorialSwipeHasOccured = step >= 7;
        d.tutorialHandSwipeNeedsToSpawn = step == 6;
        // Position within the chapter: steps 4, 5 and 13 give 2, step 14 gives 3 and the others
        // give 1.
        d.currentTutorialPlayerIsOn = step switch { 4 => 2, 5 => 2, 9 or 10 => 1, 12 => 1, 13 => 2, 14 => 3, _ => step >= 3 ? 1 : 1 };
        // The manager chapter needs its tab and the money for the hire. Without the cash the
        // chapter ends at once, as a test above shows, and the step could not be rebuilt.
        if (step is >= 8 and <= 10)
        {
            d.managerTutorialStarted = true;
            d.uiTabHasBeenUnlocked[Game.UpgradesTab] = true;
            d.playerCash = 1.2f;
            d.playerCashTier = 1;
        }
        if (step is >= 11 and <= 14)
            d.milestoneTutorialStarted = true;
        // Step 13 asks for the player tab, so the tab has to be unlocked from there on.
        if (step >= 13 && step <= 14)
            d.uiTabHasBeenUnlocked[Game.PlayerTab] = true;
    }

    /// <summary>
    /// The second number is the tab open after the restart, -1 for none. Steps that ask for a tab,
    /// such as 3, 8 and 13, have none open, and the steps behind them do.
    /// </summary>
    public static TheoryData<int, int> StepsAndTheirMenus => new()
    {
        { 2, -1 }, { 3, -1 }, { 4, Game.LedgerTab }, { 5, Game.LedgerTab }, { 6, -1 }, { 7, -1 }, { 8, -1 },
        { 9, Game.UpgradesTab }, { 10, Game.UpgradesTab }, { 11, Game.LedgerTab }, { 12, Game.LedgerTab }, { 13, -1 }, { 14, Game.PlayerTab },
    };

    [Theory]
    [MemberData(nameof(StepsAndTheirMenus))]
    public void Starting_again_rebuilds_the_step_that_was_on_screen_with_its_menu(int step, int menu)
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d => AtStep(d, step)));
        host.StepUntilShown(step);
        var game = host.Game;
        host.AssertRebuilt(step, menu);
        // Two extras belong to a single step each: the milestone pop-up to 11 and the swiping hand
        // to 6. In the other rows they must stay hidden.
        Assert.Equal(step == 11, game.milestonePopUp!.SceneObject.ActiveInHierarchy);
        Assert.Equal(step == 6, Listener.tutorialHandSwipe!.ActiveInHierarchy);
    }

    [Fact]
    public void The_mascot_stands_clear_of_the_player_tab_when_the_step_asks_for_that_tab()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, 13);
            // AtStep leaves the mascot out, so it is asked for here, in the pose whose trigger
            // ends in 6.
            d.tutorialZarnNeedsToSpawn = true;
            d.tutorialZarnCurrentAnimTrigger = TutorialListener.MascotTriggerPrefix + 6;
        }));
        host.StepUntilShown(13);
        host.StepSeconds(1);
        var mascot = Listener.mainCharacterZarnImage!;
        Assert.True(mascot.SceneObject.ActiveInHierarchy);
        var (mascotMin, mascotMax) = ScreenBox(mascot.RectTransform);
        var (tabMin, tabMax) = ScreenBox(host.Game.uiTabTogglesArray[Game.PlayerTab].SceneObject.GetComponent<RectTransform>()!);
        // Two boxes overlap when their ranges cross on both axes; a gap on either one is enough to
        // keep the tab free.
        bool overlaps = mascotMin.X < tabMax.X && mascotMax.X > tabMin.X && mascotMin.Y < tabMax.Y && mascotMax.Y > tabMin.Y;
        Assert.False(overlaps, $"mascot {mascotMin}..{mascotMax} over the player tab {tabMin}..{tabMax}");
    }

    /// <summary>
    /// The rotation is part of the saved state, so each row carries the angle for its tab: -160 for
    /// the ledger, 128 for the other two.
    /// </summary>
    [Theory]
    [InlineData(3, Game.LedgerTab, -160f)]
    [InlineData(8, Game.UpgradesTab, 128f)]
    [InlineData(13, Game.PlayerTab, 128f)]
    public void At_a_tab_step_the_mascot_hides_no_tab_and_the_hand_leaves_the_tabs_icon_in_sight(int step, int tab, float handRotation)
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, step);
            d.tutorialZarnNeedsToSpawn = true;
            d.tutorialZarnCurrentAnimTrigger = TutorialListener.MascotTriggerPrefix + 6;
            d.tutorialHandTouchNeedsToSpawn = true;
            d.tutorialHandRotation = handRotation;
        }));
        host.StepUntilShown(step);
        host.StepSeconds(1);
        var mascot = Listener.mainCharacterZarnImage!.RectTransform.Layout.Bounds();
        // Goes through all tabs, not just the one the step asks for, because the mascot could as
        // well hide a neighbour.
        for (int t = 0; t < Game.TabCount; t++)
        {
            var tabBox = host.Game.uiTabTogglesArray[t].SceneObject.GetComponent<RectTransform>()!.Layout.Bounds();
            Assert.False(Overlap(mascot, tabBox), $"mascot {mascot} over tab {t} {tabBox}");
        }
        var icon = host.Game.uiTabIconImgArray[tab].RectTransform.Layout.Bounds();
        var hand = Listener.tutorialHandTouch!.GetComponent<RectTransform>()!.Layout;
        // The pivot is taken as the fingertip, the point that has to meet the icon.
        var tip = hand.PointAt(hand.Pivot);
        var middle = hand.Centre;
        // The tip may reach at most one unit inside the icon's upper Y edge and the hand's middle
        // must lie beyond it. With that edge at 100, a tip at 99 passes and one at 98 fails.
        Assert.True(tip.Y >= icon.max.Y - 1 && middle.Y > icon.max.Y, $"hand tip {tip}, middle {middle} over the icon {icon}");
        Assert.InRange(tip.X, icon.min.X, icon.max.X);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that share an edge do not overlap: ranges 0 to 10 and
    /// 10 to 20 fail on 10 &gt; 10.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && a.max.X > b.min.X && a.min.Y < b.max.Y && a.max.Y > b.min.Y;

    [Fact]
    public void The_first_milestone_step_shows_its_pop_up_lit_and_clear_of_the_bubble()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d => AtStep(d, 11)));
        host.StepUntilShown(11);
        host.StepSeconds(1);
        // Measures the card inside the pop-up, found by its name, not the pop-up object that holds
        // it.
        var panel = ScreenBox(host.Game.milestonePopUp!.SceneObject.Find(Ovanti.Ui.Menus.MenuAnimations.PopUpPanelName)!.GetComponent<RectTransform>()!);
        var bubble = ScreenBox(Listener.tutorialBubbleRt!);
        Assert.True(bubble.Item1.Y >= panel.Item2.Y, $"bubble {bubble} over the milestone pop-up {panel}");
        Assert.True(Listener.inverseMaskShape!.SceneObject.ActiveInHierarchy);
        var bands = Listener.inverseMaskShape.bands.Select(b => ScreenBox(b.RectTransform)).ToArray();
        var middle = (panel.Item1 + panel.Item2) / 2;
        // The mask is drawn as bands around a hole. If the card's middle lay in one of them, the
        // card would be darkened instead of lit.
        Assert.DoesNotContain(bands, b => b.Item1.X < middle.X && middle.X < b.Item2.X && b.Item1.Y < middle.Y && middle.Y < b.Item2.Y);
        var hole = Listener.inverseMaskShape.hole;
        // Both opposite corners must agree to within one unit, so the hole has the card's size as
        // well as its place.
        Assert.True(Vector2.Distance(hole.min, panel.Item1) < 1 && Vector2.Distance(hole.max, panel.Item2) < 1, $"hole {hole} around the card {panel}");
    }

    private static (Vector2, Vector2) ScreenBox(RectTransform rt)
    {
        // Maps two opposite corners and then sorts them per axis, so a mirrored rectangle still
        // gives its minimum first. This is exact for upright, flipped or quarter-turned
        // rectangles, not for slanted ones.
        var a = rt.Layout.PointAt(Vector2.Zero);
        var b = rt.Layout.PointAt(Vector2.One);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void Quitting_during_the_welcome_starts_the_opening_again()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ovanti-tutorial-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner block ends the first game and disposes its host before the second one
            // opens the same folder.
            using (var first = FirstStart(folder: folder))
            {
                first.StepUntilShown(0);
                first.Press(Listener.tutorialMainButton!);
                first.StepUntilShown(1);
                // Step 1 was reached, but the load-game choice was not passed, so the next start
                // goes back to step 0 and does not resume at 1.
                first.Host.Quit();
            }
            using var again = FirstStart(folder: folder);
            again.StepUntilShown(0);
            Assert.False(again.State.playerPastCloudPopUp);
        }
        finally
        {
            // The second host is disposed on leaving the try block, before this runs. The folder
            // may be missing if the first start failed early.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_thousand_in_cash_during_a_milestone_step_waits_for_the_milestone_chapter_to_end_and_the_player_tab_step_closes_the_ledger()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, 12);
            // AtStep marks the swipe as done for step 12; clearing it gives a second chapter that
            // can be set off by cash.
            d.tutorialSwipeHasOccured = false;
        }));
        host.StepUntilShown(12);
        // In tier 1 the amount counts thousands, so this is 1,500, enough to call for the manager
        // chapter.
        host.State.playerCash = 1.5f;
        host.State.playerCashTier = 1;
        host.Step(3);
        // Both chapters are noted as waiting and not started, because two chapters at once would
        // fight over the one bubble and the one step number.
        Assert.True(host.State.managerTutorialWaiting);
        Assert.True(host.State.swipeTutorialWaiting);
        Assert.False(host.State.managerTutorialStarted);

        Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].IsOn);
        host.Press(Listener.tutorialMainButton!);
        host.StepUntilShown(13);
        // Step 13 asks for a press on the player tab, so the ledger that was open during step 12
        // must have been closed for the player.
        Assert.All(host.Game.uiTabTogglesArray, tab => Assert.False(tab.IsOn));
        host.Press(host.Game.uiTabTogglesArray[Game.PlayerTab].SceneObject);
        host.StepUntilShown(14);
        Assert.True(host.Game.uiTabTogglesArray[Game.PlayerTab].IsOn);
        host.Press(Listener.tutorialMainButton!);
        // After the last milestone step the game goes to step 8: the waiting manager chapter
        // starts by itself and its waiting flag is cleared.
        host.StepUntilShown(8);
        Assert.True(host.State.milestoneTutorialFinished);
        Assert.True(host.State.uiTabHasBeenUnlocked[Game.PlayerTab]);
        Assert.True(host.State.managerTutorialStarted);
        Assert.False(host.State.managerTutorialWaiting);
    }

    /// <summary>
    /// A player may buy the store while still being asked to swipe, or after the swipe, and both
    /// ways must end the chapter.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void The_second_store_bought_ends_the_swipe_chapter_from_either_of_its_steps(int step)
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, step);
            d.playerCash = 500;
        }));
        host.StepUntilShown(step);
        host.Game.TouchForSaleSign(host.Game.forSaleSigns[TutorialListener.SecondStore]);
        host.StepSeconds(1);
        AssertSwipeChapterOver(host);
        // Moves the saved home position and the camera itself to the second lot, as if the swipe
        // came only after the purchase. Arriving there must not start the chapter's next step
        // again.
        host.State.mainCameraCurrentHomePosition = host.State.mainCameraCurrentHomePosition with { X = TutorialListener.SecondLotX };
        host.Engine.MainCamera!.SceneObject.Position = host.Engine.MainCamera.SceneObject.Position with { X = TutorialListener.SecondLotX };
        host.StepSeconds(1);
        AssertSwipeChapterOver(host);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void A_saved_swipe_step_whose_store_is_owned_is_not_shown_again(int step)
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, step);
            // A save that still names a swipe step although the second store is bought; the flag
            // and the count are set together to agree.
            d.buildingHasBeenPurchased[TutorialListener.SecondStore] = true;
            d.numberOfStoresCurrentlyOwned = 2;
            // Saved with taps barred, so the final check proves that loading lifts the restriction
            // along with the step.
            d.buildingTapRestricted = true;
            d.mainCameraCurrentHomePosition = d.mainCameraCurrentHomePosition with { X = TutorialListener.SecondLotX };
        }));
        host.StepUntilStreetReady();
        host.StepSeconds(2);
        AssertSwipeChapterOver(host);
    }

    /// <summary>
    /// Over means more than a hidden bubble: the swipe counts as done, swiping stays unlocked and
    /// buildings can be tapped.
    /// </summary>
    private static void AssertSwipeChapterOver(HeadlessHost host)
    {
        Assert.Equal(-1, Listener.StepOnScreen);
        Assert.True(host.State.tutorialSwipeHasOccured);
        Assert.False(host.State.buildingTapRestricted);
        Assert.True(host.State.swipingIsUnlocked);
        Assert.False(Listener.tutorialBubbleImg!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Space_presses_the_next_button_and_escape_never_skips_a_step()
    {
        using var host = FirstStart();
        host.StepUntilShown(0);
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        // Thirty frames give a wrongly accepted Escape time to take effect before the step number
        // is checked.
        host.Step(30);
        Assert.Equal(0, host.State.lastUsedTutorialObject);
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Space);
        host.StepUntilShown(1);
    }
}
