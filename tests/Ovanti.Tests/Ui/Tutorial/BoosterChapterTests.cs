/*
 * Plays the booster chapter from the purchase of the fourth store to the gem gift, checking that
 * it can be left and resumed at each stage. BeforeTheFourthStore shapes a saved street, a
 * HeadlessHost loads it, and the taps then drive the tutorial while Listener and the host's state
 * are read. The first test passes one folder through a chain of restarts, so each stage depends on
 * what the one before it saved. The second starts directly on the last step and follows the gift
 * until the gem counter unlocks.
 */
using Ovanti.Core;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Tools;
using Ovanti.Ui;
using Ovanti.Ui.Tutorial;
using static Ovanti.Tests.Ui.Tutorial.TutorialHost;

namespace Ovanti.Tests.Ui.Tutorial;

public class BoosterChapterTests
{
    /// <summary>Past the manager and milestone chapters, three stores owned and the cash for the fourth; the boosters tab still locked.</summary>
    private static void BeforeTheFourthStore(DataCenter d)
    {
        // Leaves stores 0 to 2 as the fixture has them and takes away the rest. The owned count is
        // a separate field, so it is set to 3 to agree with the flags.
        for (int s = 3; s < d.buildingHasBeenPurchased.Length; s++)
            d.buildingHasBeenPurchased[s] = false;
        d.numberOfStoresCurrentlyOwned = 3;
        d.uiTabHasBeenUnlocked[Game.BoostersTab] = false;
        d.boosterTutorialStarted = d.boosterTutorialFinished = false;
        d.gemMarketplaceUnlocked = false;
        d.playerGems = 5;
        d.playerCash = 500;
        d.playerCashTier = 1;
        // Camera and foreground both stand at lot 3, the first one not owned, so its sign is in
        // view when the test taps it by position.
        d.mainCameraCurrentHomePosition = new System.Numerics.Vector3(Ovanti.Street.StreetLayout.LotX(3), 0, Ovanti.Street.StreetLayout.CameraZ);
        d.foregroundBuildingsCurrentHomePosition = new System.Numerics.Vector3(3 * Ovanti.Street.StreetLayout.ForegroundLotSpacing, 0, 0);
    }

    /// <summary>Quits the game and starts it again on the same folder, as a player who comes back.</summary>
    private static HeadlessHost Restart(HeadlessHost host, string folder)
    {
        // Quit has to come before Dispose so that the game ends as it does for a player. The host
        // passed in is dead afterwards, and the caller must go on with the returned one.
        host.Host.Quit();
        host.Dispose();
        var again = new HeadlessHost(dataDirectory: folder);
        again.StepUntilStreetReady();
        again.Step(5);
        return again;
    }

    [Fact]
    public void A_player_who_quits_at_each_step_of_the_booster_chapter_goes_on_from_that_step()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ovanti-boosters-" + Guid.NewGuid().ToString("N"));
        StreetFixtures.Write("unlocked", folder, new Ovanti.Platform.ManualClock(HeadlessHost.Start), BeforeTheFourthStore);
        var host = new HeadlessHost(dataDirectory: folder);
        // A using variable cannot be reassigned, and this one changes at each restart, so the
        // finally block disposes whichever host is current.
        try
        {
            host.StepUntilStreetReady();
            host.Step(30);
            host.TapSign(TutorialListener.BoosterChapterStore);
            host.Step(5);
            Assert.True(host.State.boosterTutorialStarted);
            Assert.True(host.State.uiTabHasBeenUnlocked[Game.BoostersTab]);
            Assert.True(Listener.glowingBoosterTutorialButton!.ActiveSelf);

            // Stopped after the tab was unlocked but before it was opened: the glow that points at
            // the tab must come back.
            host = Restart(host, folder);
            Assert.True(Listener.glowingBoosterTutorialButton!.ActiveSelf);
            // The restart brings back an input lock, so the click has to wait until it lets go.
            host.StepUntil(() => !host.Game.tutorialLockActive, "the lock after the restart");
            host.ClickTab(Game.BoostersTab);
            host.StepUntilShown(TutorialListener.FirstBoosterStep);
            Assert.True(host.Game.uiTabTogglesArray[Game.BoostersTab].IsOn);
            Assert.False(Listener.glowingBoosterTutorialButton!.ActiveSelf);
            Assert.False(host.Game.uiTabTogglesArray[Game.LedgerTab].interactable);

            // Stopped on the first booster step: the tab must open by itself, with the glow gone
            // and the ledger still barred.
            host = Restart(host, folder);
            host.StepUntilShown(TutorialListener.FirstBoosterStep);
            Assert.True(host.Game.uiTabTogglesArray[Game.BoostersTab].IsOn);
            Assert.False(Listener.glowingBoosterTutorialButton!.ActiveSelf);
            Assert.False(host.Game.uiTabTogglesArray[Game.LedgerTab].interactable);
            host.Press(Listener.tutorialMainButton!);
            host.StepUntilShown(TutorialListener.LastBoosterStep);

            host = Restart(host, folder);
            host.StepUntilShown(TutorialListener.LastBoosterStep);
            Assert.True(host.Game.uiTabTogglesArray[Game.BoostersTab].IsOn);
            // Read after the restart and before the press, so the check measures the gift of 100
            // alone, whatever balance was loaded.
            int gems = host.State.playerGems;
            host.Press(Listener.tutorialMainButton!);
            host.Step(2);
            Assert.True(host.State.boosterTutorialFinished);
            Assert.Equal(gems + 100, host.State.playerGems);
            Assert.True(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!.ActiveSelf);
            Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].interactable);
            // Two frames after the press the gems are already counted and the chapter is finished,
            // but the counter is still locked, because it waits for the first gem to arrive.
            Assert.False(host.State.gemMarketplaceUnlocked);

            // Quitting in that gap loses the flying gems, so the next start has to unlock the
            // counter itself and show the full balance.
            host = Restart(host, folder);
            Assert.Equal(-1, Listener.StepOnScreen);
            Assert.True(host.State.gemMarketplaceUnlocked);
            Assert.True(ButtonManager.staticButtonManagerScript!.gemMarketplaceCanvas!.ActiveSelf);
            Assert.True(host.Game.gemText!.SceneObject.ActiveSelf);
            Assert.Equal((gems + 100).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Game.gemText.text);
        }
        finally
        {
            // The host goes first, so the folder is no longer in use when it is deleted.
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_gift_unlocks_the_counter_when_its_first_gem_arrives()
    {
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("unlocked", folder, clock, d =>
        {
            // Runs first because it locks the tab and clears the started flag, which the lines
            // below set again for a game saved on the last step.
            BeforeTheFourthStore(d);
            d.uiTabHasBeenUnlocked[Game.BoostersTab] = d.boosterTutorialStarted = true;
            d.currentTutorialPlayerIsOn = 2;
            d.lastUsedTutorialObject = TutorialListener.LastBoosterStep;
            d.tutorialObjectsNeedToSpawn = true;
        }));
        host.StepUntilStreetReady();
        host.StepUntilShown(TutorialListener.LastBoosterStep);
        host.Press(Listener.tutorialMainButton!);

        // Nothing more is pressed: the unlock must follow from the gem's arrival within the
        // helper's limit of 1200 steps.
        host.StepUntil(() => host.State.gemMarketplaceUnlocked, "the first gem's arrival");
        Assert.True(host.Game.gemText!.SceneObject.ActiveSelf);
        Assert.True(host.Game.gemIconRt!.SceneObject.ActiveSelf);
    }
}
