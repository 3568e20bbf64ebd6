using System.Numerics;
using Ovanti.Persistence.Cloud;
using Ovanti.Platform;
using Ovanti.Core;
using Ovanti.Platform.Services;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Tutorial;
using static Ovanti.Tests.Ui.Tutorial.TutorialHost;

namespace Ovanti.Tests.Ui.Tutorial;

/// <summary>The first start's load-game choice and the tutorial's first chapters, played through the real input.</summary>
public sealed class TutorialTests
{
    private static string Row(int row) => Localizer.staticLocalizerScript!.stringTable_current[row];

    [Fact]
    public void The_opening_leads_from_the_first_tap_to_the_ledger_and_the_first_raise()
    {
        using var host = FirstStart();
        host.PlayToNewGame();
        Assert.False(host.State.movingIsUnlocked);
        Assert.False(host.State.buildingTapRestricted);
        Assert.True(host.Game.storeTypes[0].SceneObject.ActiveInHierarchy);
        host.TapStore(0);
        Assert.True(host.Game.storeTypes[0].barMoving);
        host.StepSeconds(1.5f);
        Assert.True(host.State.movingIsUnlocked);
        host.StepUntil(() =>
        {
            if (host.State.lastUsedTutorialObject == 3)
                return true;
            host.TapStore(0);
            host.StepSeconds(1.1f);
            return false;
        }, "the ledger step");
        host.StepUntilShown(3);
        Assert.True(host.State.buildingTapRestricted);
        var ledger = host.Game.uiTabTogglesArray[Game.LedgerTab];
        host.Press(ledger.SceneObject);
        host.StepUntilShown(4);
        Assert.True(ledger.IsOn);
        host.Press(host.Game.ledgerUpgradeButtonArray[0].SceneObject);
        host.StepUntilShown(5);
        Assert.True(host.State.playerHasBoughtFirstLedgerUpgrade);
        host.Press(ledger.SceneObject);
        host.StepSeconds(1);
        Assert.False(ledger.IsOn);
        Assert.False(host.State.tutorialObjectsNeedToSpawn);
        Assert.False(host.State.buildingTapRestricted);
        Assert.Equal(0, host.State.currentTutorialPlayerIsOn);
    }

    [Fact]
    public void A_finished_tutorial_starts_no_step_when_a_tap_brings_the_price_of_the_first_raise()
    {
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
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
        Assert.False(host.State.buildingHasBeenPurchased[0]);

        host.Press(popUp.loadCloudBtnScript.SceneObject);
        Assert.False(host.State.playerPastCloudPopUp);

        host.Press(popUp.cloudLoadNewGameButtonText!.SceneObject.Parent!);
        host.StepUntilShown(2);
        Assert.True(host.State.playerPastCloudPopUp);
        Assert.True(host.State.buildingHasBeenPurchased[0]);
        Assert.False(popUp.SceneObject.ActiveInHierarchy);
        Assert.False(host.State.buildingTapRestricted);
        Assert.True(File.Exists(Path.Combine(host.DataDirectory, DataCenter.SAVE_NAME)));
    }

    [Fact]
    public void A_cloud_slot_that_cannot_be_read_counts_as_no_cloud_game_and_never_holds_the_screen()
    {
        var services = new ScriptedGameServices { IsSignedIn = true };
        services.Slots[DataCenter.SAVE_NAME] = [1, 2, 3, 4, 5];
        using var host = FirstStart(services);
        host.PlayToLoadGameChoice();
        Assert.False(host.State.currentlyLoading);
        host.StepSeconds(0.5f);
        Assert.False(host.State.circleLoaderAnim!.SceneObject.ActiveInHierarchy);
        Assert.Equal(CloudSummaryText.Missing, Listener.loadCloudPopUp!.cloudLoadPlayerCashText!.text);
        Assert.True(Listener.loadCloudPopUp.loadCloudBtnScript!.buttonIsDisabled);
    }

    /// <summary>The state a game saved with the step on screen, as the chapters leave it.</summary>
    private static void AtStep(DataCenter d, int step)
    {
        d.tutorialIsFinished = false;
        d.tutorialObjectsNeedToSpawn = true;
        d.lastUsedTutorialObject = step;
        d.movingIsUnlocked = step > 2;
        d.swipingIsUnlocked = step is 6;
        d.uiTabHasBeenUnlocked[Game.LedgerTab] = step >= 3;
        d.playerHasBoughtFirstLedgerUpgrade = step >= 5;
        d.tutorialSwipeHasOccured = step >= 7;
        d.tutorialHandSwipeNeedsToSpawn = step == 6;
        d.currentTutorialPlayerIsOn = step switch { 4 => 2, 5 => 2, 9 or 10 => 1, 12 => 1, 13 => 2, 14 => 3, _ => step >= 3 ? 1 : 1 };
        if (step is >= 8 and <= 10)
        {
            d.managerTutorialStarted = true;
            d.uiTabHasBeenUnlocked[Game.UpgradesTab] = true;
            d.playerCash = 1.2f;
            d.playerCashTier = 1;
        }
        if (step is >= 11 and <= 14)
            d.milestoneTutorialStarted = true;
        if (step >= 13 && step <= 14)
            d.uiTabHasBeenUnlocked[Game.PlayerTab] = true;
    }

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
        Assert.Equal(Row(step), Listener.tutorialBubbleText!.text);
        Assert.Equal(Listener.tutorialMainButtonSpawnArrayMap[step], Listener.tutorialMainButton!.ActiveInHierarchy);
        for (int t = 0; t < Game.TabCount; t++)
            Assert.Equal(t == menu, game.uiTabTogglesArray[t].IsOn);
        Assert.Equal(step == 11, game.milestonePopUp!.SceneObject.ActiveInHierarchy);
        Assert.Equal(step == 6, Listener.tutorialHandSwipe!.ActiveInHierarchy);
    }

    [Fact]
    public void The_mascot_stands_clear_of_the_player_tab_when_the_step_asks_for_that_tab()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            AtStep(d, 13);
            d.tutorialZarnNeedsToSpawn = true;
            d.tutorialZarnCurrentAnimTrigger = TutorialListener.MascotTriggerPrefix + 6;
        }));
        host.StepUntilShown(13);
        host.StepSeconds(1);
        var mascot = Listener.mainCharacterZarnImage!;
        Assert.True(mascot.SceneObject.ActiveInHierarchy);
        var (mascotMin, mascotMax) = ScreenBox(mascot.RectTransform);
        var (tabMin, tabMax) = ScreenBox(host.Game.uiTabTogglesArray[Game.PlayerTab].SceneObject.GetComponent<RectTransform>()!);
        bool overlaps = mascotMin.X < tabMax.X && mascotMax.X > tabMin.X && mascotMin.Y < tabMax.Y && mascotMax.Y > tabMin.Y;
        Assert.False(overlaps, $"mascot {mascotMin}..{mascotMax} over the player tab {tabMin}..{tabMax}");
    }

    [Fact]
    public void The_first_milestone_step_shows_its_pop_up_lit_and_clear_of_the_bubble()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d => AtStep(d, 11)));
        host.StepUntilShown(11);
        host.StepSeconds(1);
        var panel = ScreenBox(host.Game.milestonePopUp!.SceneObject.Find(Ovanti.Ui.Menus.MenuAnimations.PopUpPanelName)!.GetComponent<RectTransform>()!);
        var bubble = ScreenBox(Listener.tutorialBubbleRt!);
        Assert.True(bubble.Item1.Y >= panel.Item2.Y, $"bubble {bubble} over the milestone pop-up {panel}");
        Assert.True(Listener.inverseMaskShape!.SceneObject.ActiveInHierarchy);
        var bands = Listener.inverseMaskShape.bands.Select(b => ScreenBox(b.RectTransform)).ToArray();
        var middle = (panel.Item1 + panel.Item2) / 2;
        Assert.DoesNotContain(bands, b => b.Item1.X < middle.X && middle.X < b.Item2.X && b.Item1.Y < middle.Y && middle.Y < b.Item2.Y);
    }

    private static (Vector2, Vector2) ScreenBox(RectTransform rt)
    {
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
            using (var first = FirstStart(folder: folder))
            {
                first.StepUntilShown(0);
                first.Press(Listener.tutorialMainButton!);
                first.StepUntilShown(1);
                first.Host.Quit();
            }
            using var again = FirstStart(folder: folder);
            again.StepUntilShown(0);
            Assert.False(again.State.playerPastCloudPopUp);
        }
        finally
        {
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
            d.tutorialSwipeHasOccured = false;
        }));
        host.StepUntilShown(12);
        host.State.playerCash = 1.5f;
        host.State.playerCashTier = 1;
        host.Step(3);
        Assert.True(host.State.managerTutorialWaiting);
        Assert.True(host.State.swipeTutorialWaiting);
        Assert.False(host.State.managerTutorialStarted);

        Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].IsOn);
        host.Press(Listener.tutorialMainButton!);
        host.StepUntilShown(13);
        Assert.All(host.Game.uiTabTogglesArray, tab => Assert.False(tab.IsOn));
        host.Press(host.Game.uiTabTogglesArray[Game.PlayerTab].SceneObject);
        host.StepUntilShown(14);
        Assert.True(host.Game.uiTabTogglesArray[Game.PlayerTab].IsOn);
        host.Press(Listener.tutorialMainButton!);
        host.StepUntilShown(8);
        Assert.True(host.State.milestoneTutorialFinished);
        Assert.True(host.State.uiTabHasBeenUnlocked[Game.PlayerTab]);
        Assert.True(host.State.managerTutorialStarted);
        Assert.False(host.State.managerTutorialWaiting);
    }

    [Fact]
    public void Space_presses_the_next_button_and_escape_never_skips_a_step()
    {
        using var host = FirstStart();
        host.StepUntilShown(0);
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.Step(30);
        Assert.Equal(0, host.State.lastUsedTutorialObject);
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Space);
        host.StepUntilShown(1);
    }
}
