/*
 * Covers the tutorial steps 17 to 29, from the offer of a first home to the end of the whole
 * tutorial. BeforeFirstHome and AtStep write the saved state that a host then loads; some tests
 * check what is rebuilt from it, others play on from there with presses. Next moves from one step
 * to the following one, and StepUntilShown holds each test until text, step number and input lock
 * agree. AtStep has to mirror what the chapters leave behind, so a change to their saved fields
 * needs the same change there.
 */
using Ovanti.Core;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Tutorial;
using static Ovanti.Tests.Ui.Tutorial.TutorialHost;

namespace Ovanti.Tests.Ui.Tutorial;

/// <summary>The first-home and final chapters, played through, and each of their steps rebuilt after a restart.</summary>
public sealed class TutorialHomesTests
{
    private static string Row(int row) => Localizer.staticLocalizerScript!.stringTable_current[row];

    /// <summary>
    /// Looked up on each use, so it gives the manager that the static field holds at that moment.
    /// </summary>
    private static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    /// <summary>The unlocked street with every earlier chapter read and the tutorial not finished.</summary>
    private static void BeforeFirstHome(DataCenter d)
    {
        d.tutorialIsFinished = false;
        d.tutorialObjectsNeedToSpawn = false;
        d.lifeTimeEarnings = StreetFixtures.NearHomeLifetime;
        // The lifetime sum is a number and a tier. Taking the tier from the price of home 0 puts
        // both on the same scale.
        d.lifeTimeEarningsTier = Ovanti.Progression.Homes.HomeBalance.PriceTier(0);
        d.playerCash = 900;
        d.playerCashTier = 4;
    }

    /// <summary>The state a game saved with a first-home or final step on screen, as the chapters leave it.</summary>
    private static void AtStep(DataCenter d, int step)
    {
        // Must come first, because it turns off tutorialObjectsNeedToSpawn, which the next line
        // turns on to have the step rebuilt at load.
        BeforeFirstHome(d);
        d.tutorialObjectsNeedToSpawn = true;
        d.lastUsedTutorialObject = step;
        d.firstPrestigeTutorialStarted = true;
        d.tutorialHandTouchNeedsToSpawn = step is 19 or 27 or 28;
        // Position within the chapter. Steps 17 to 20 give 0 to 3, step 21 gives 3 again, and 22
        // to 24 give 4 to 6. The final chapter counts from 25, so step 27 gives 2; its last step
        // is corrected further down.
        d.currentTutorialPlayerIsOn = step switch { <= 20 => step - 17, 21 => 3, 22 => 4, 23 => 5, 24 => 6, >= 25 => step - 25 };
        // From step 24 on the home is bought and the street has started over, so store 0 is the
        // one still owned and the count must say 1.
        if (step >= 24)
        {
            for (int s = 0; s < d.buildingHasBeenPurchased.Length; s++)
                d.buildingHasBeenPurchased[s] = s == 0;
            d.numberOfStoresCurrentlyOwned = 1;
            d.playerOwnsAHome = true;
            d.playerOwnsOrOwnedHome[0] = true;
            d.numberOfTimesPrestiged = 1;
        }
        if (step >= 25)
        {
            d.firstPrestigeTutorialFinished = true;
            d.finalPrestigeTutorialStarted = true;
            // Step 28 gives 3 and step 29 stays at 3, where step minus 25 would give 4.
            d.currentTutorialPlayerIsOn = step == 29 ? 3 : step - 25;
        }
    }

    /// <summary>
    /// Pairs each step with the tab that must be open after a restart; -1 means that all tabs are
    /// closed.
    /// </summary>
    public static TheoryData<int, int> StepsAndTheirMenus => new()
    {
        { 17, -1 }, { 18, -1 }, { 19, -1 }, { 20, Game.PlayerTab }, { 21, Game.PlayerTab }, { 22, Game.PlayerTab }, { 23, Game.PlayerTab },
        { 24, -1 }, { 25, -1 }, { 26, -1 }, { 27, -1 }, { 28, Game.UpgradesTab }, { 29, Game.UpgradesTab },
    };

    [Theory]
    [MemberData(nameof(StepsAndTheirMenus))]
    public void Starting_again_rebuilds_the_step_that_was_on_screen_with_its_menu(int step, int menu)
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, d => AtStep(d, step)));
        host.StepUntilShown(step);
        var game = host.Game;
        host.AssertRebuilt(step, menu);
        // Step 20 has the player tab open but not yet the home menu over it; that menu belongs to
        // steps 21 to 23.
        Assert.Equal(step is >= 21 and <= 23, Buttons.prestigeMenuCanvas!.ActiveInHierarchy);
        Assert.Equal(step == 29, game.upgradeStaffPageChangedToPrestigePage);
        Assert.True(game.prestigeButton!.ActiveSelf);
        // Each of the two tabs can be touched at one step, the one that asks for it: the player
        // tab at 19, the upgrades tab at 27. Otherwise a player could leave the chapter's path.
        Assert.Equal(step == 19, game.uiTabTogglesArray[Game.PlayerTab].interactable);
        Assert.Equal(step == 27, game.uiTabTogglesArray[Game.UpgradesTab].interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_street_that_never_unlocked_the_player_tab_gets_it_at_the_step_that_asks_for_it(bool restarted)
    {
        // Reaches step 19 in two ways: loaded straight from a save, or played on from step 18. The
        // tab is locked after AtStep has run, so both start without it.
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, d =>
        {
            if (restarted)
                AtStep(d, 19);
            else
            {
                AtStep(d, 18);
                d.tutorialHandTouchNeedsToSpawn = false;
            }
            d.uiTabHasBeenUnlocked[Game.PlayerTab] = false;
        }));
        host.StepUntilShown(restarted ? 19 : 18);
        if (!restarted)
            Next(host, 19);
        var tab = host.Game.uiTabTogglesArray[Game.PlayerTab];
        // The tab must already take a press here, though the save had it locked; without that, the
        // step would wait for a tap that cannot happen.
        Assert.True(tab.interactable);
        host.Press(tab.SceneObject);
        host.StepUntilShown(20);
        Assert.True(host.State.uiTabHasBeenUnlocked[Game.PlayerTab]);
    }

    /// <summary>
    /// Expects a step with a main button already on screen, and returns once the given step shows
    /// and the lock is off.
    /// </summary>
    private static void Next(HeadlessHost host, int shows)
    {
        host.Press(Listener.tutorialMainButton!);
        host.StepUntilShown(shows);
    }

    [Fact]
    public void A_seventh_store_leads_through_the_realtor_to_the_first_home_and_the_chapter_ends_over_it()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, BeforeFirstHome));
        host.StepUntilStreetReady();
        var s = host.State;
        Assert.Equal(6, s.numberOfStoresCurrentlyOwned);
        Assert.False(s.firstPrestigeTutorialStarted);
        // Signs count from 0 and six stores are owned, so index 6 is the seventh. The touch starts
        // the chapter.
        host.Game.TouchForSaleSign(host.Game.forSaleSigns[6]);
        host.StepUntilShown(17);
        Assert.True(s.firstPrestigeTutorialStarted);
        Assert.True(s.buildingTapRestricted);
        Assert.False(s.swipingIsUnlocked);
        Next(host, 18);
        Next(host, 19);
        host.Game.uiTabTogglesArray[Game.PlayerTab].IsOn = true;
        host.StepUntilShown(20);
        Assert.False(Listener.tutorialHandTouch!.ActiveSelf);
        host.Press(host.Game.prestigeButton!);
        host.StepUntilShown(21);
        Assert.True(Buttons.prestigeMenuCanvas!.ActiveSelf);
        // Waiting here shows that the browser pop-up does not come up on its own during step 21;
        // it has to wait for the press on step 23.
        host.StepSeconds(2);
        Assert.False(Buttons.prestigeBrowserPopUp!.ActiveSelf);
        Next(host, 22);
        Next(host, 23);
        host.Press(Listener.tutorialMainButton!);
        host.StepSeconds(2);
        Assert.True(Buttons.prestigeBrowserPopUp.ActiveSelf);
        Assert.False(s.tutorialObjectsNeedToSpawn);
        Assert.True(s.swipingIsUnlocked);

        var button = Buttons.prestigePurchaseBtnScript!;
        host.Press(button.SceneObject);
        host.Press(button.SceneObject);
        // The state names step 24 before the test waits for it to appear, so quitting in between
        // would still resume at that step.
        Assert.Equal(24, s.lastUsedTutorialObject);
        Assert.True(s.tutorialObjectsNeedToSpawn);
        // Allows 2400 steps, twice the default, for everything that runs between the purchase and
        // the bubble.
        host.StepUntilShown(24, limit: 2400);
        Assert.True(Buttons.prestigeHouseSmall!.ActiveSelf);
        host.Press(Listener.tutorialMainButton!);
        host.Step(30);
        Assert.True(s.firstPrestigeTutorialFinished);
        // Whether the final chapter follows at once depends on the status gained, so the test asks
        // the same rules with the current state instead of fixing an answer. Both flags must match
        // it.
        var (status, statusTier) = Ovanti.Progression.Homes.HomeRules.StatusToGain(s.lifeTimeEarnings, s.lifeTimeEarningsTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        bool finalChapterNext = Ovanti.Progression.Homes.HomeRules.StartsFinalChapter(status, statusTier);
        Assert.Equal(finalChapterNext, s.finalPrestigeTutorialStarted);
        Assert.Equal(finalChapterNext, s.tutorialObjectsNeedToSpawn);
    }

    [Fact]
    public void The_final_chapter_opens_the_status_page_and_finishes_the_tutorial()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, d =>
        {
            // Takes the state of step 24 and marks that chapter as read, so the street loads with
            // a home owned and no step on screen.
            AtStep(d, 24);
            d.tutorialObjectsNeedToSpawn = false;
            d.firstPrestigeTutorialFinished = true;
            d.currentTutorialPlayerIsOn = 0;
        }));
        host.StepUntilStreetReady();
        var s = host.State;
        // The purchase is called directly, without the menu in which a home is chosen, so the
        // selection is set by hand first.
        Buttons.currentPrestigeHouseSelected = 0;
        Buttons.PurchasePrestigeHouse(600, 0, 13, 0);
        host.StepUntilShown(25, limit: 2400);
        Assert.True(s.finalPrestigeTutorialStarted);
        Next(host, 26);
        Next(host, 27);
        Assert.True(host.Game.uiTabTogglesArray[Game.UpgradesTab].interactable);
        host.Game.uiTabTogglesArray[Game.UpgradesTab].IsOn = true;
        host.StepUntilShown(28);
        var toggle = Listener.upgradeTypeToggle!;
        // A touch is a press and a release, and the toggle gets both before step 29 is awaited.
        toggle.TouchDown();
        toggle.TouchLiftUp();
        host.StepUntilShown(29);
        Assert.True(host.Game.upgradeStaffPageChangedToPrestigePage);
        Assert.True(toggle.housePage!.ActiveSelf);
        host.Press(Listener.tutorialMainButton!);
        host.Step(30);
        Assert.True(s.tutorialIsFinished);
        Assert.True(s.finalPrestigeTutorialFinished);
        Assert.False(s.tutorialObjectsNeedToSpawn);
    }
}
