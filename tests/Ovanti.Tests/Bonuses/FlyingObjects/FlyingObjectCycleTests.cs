/*
 * Drives flying objects through a headless game and checks how flights start, how a touch is paid
 * and what happens to an untouched object. A test sets up six owned stores and a managed stand,
 * picks the kind it needs, moves the object to a chosen street point and taps there. Time passes
 * only as the host is stepped, so pauses and payouts are checked by asserting just before and just
 * after they fall due. Payouts are read as player cash divided by the cash per second, which works
 * because the stand's own payout is too far off to interfere.
 */
using System.Numerics;
using Ovanti.Bonuses.FlyingObjects;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Progression.Managers;

namespace Ovanti.Tests.Bonuses.FlyingObjects;

/// <summary>Flying objects in a running game: what starts them, a touch and its payout, leaving untouched, the drone's box.</summary>
public sealed class FlyingObjectCycleTests : IDisposable
{
    /// <summary>The stand's manager earns this a second: a payout far off, so the cash only moves by the flying objects.</summary>
    private const float CashPerSecond = 3;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the random name gives each
    /// case its own save data. Within one case the path stays the same, which lets a second host
    /// load what the first one saved.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-flying-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Not readonly, because some tests replace the host to start the game again with other data or
    /// another language. Cleanup acts on whichever host is held last.
    /// </summary>
    private HeadlessHost host;

    public FlyingObjectCycleTests()
    {
        host = new HeadlessHost(dataDirectory: folder);
        host.StepUntilStreetReady();
    }

    public void Dispose()
    {
        // The host goes first, so the folder is not removed under a running game. The check for
        // the folder matters because deleting a missing directory throws.
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Looked up through the host on every use, so after a restart it gives the new game's manager
    /// and not the old one.
    /// </summary>
    private FlyingObjectManager Manager => host.Game.flyingObjectManagerScript!;

    /// <summary>Five stores owned and the stand managed; buying the sixth then brings the flying objects.</summary>
    private void FiveStoresAndAStandManager()
    {
        // The state is written directly, without purchases, so the flags and the store count must
        // be set to agree by hand. Spawning comes afterwards because it has to see the finished
        // state.
        var s = host.State;
        for (int i = 0; i < 5; i++)
            s.buildingHasBeenPurchased[i] = true;
        s.numberOfStoresCurrentlyOwned = 5;
        // A fill of 1000 seconds that awards 3 × 1000 = 3000 gives 3 a second, and no test runs
        // long enough to see it paid.
        s.fillTimes[0] = 1000;
        s.awardAmounts[0] = CashPerSecond * 1000;
        s.awardAmountTiers[0] = 0;
        s.hasAutoCollect[0] = true;
        host.Game.SpawnBuildingsAndLoadLedger();
        host.Game.storeTypes[0].UnlockAutoCollect();
        host.Game.CalculateCashPerSecond();
    }

    private void BuySixthStore()
    {
        // Index 5 is the sixth store. The first five must already be owned, otherwise the count of
        // 6 would not match the purchase flags.
        var s = host.State;
        s.buildingHasBeenPurchased[5] = true;
        s.numberOfStoresCurrentlyOwned = 6;
        host.Game.SpawnBuildingsAndLoadLedger();
        host.Game.CheckIfForSaleSignTriggersTutorial(host.Game.forSaleSigns[5]);
    }

    private void Flying()
    {
        // The order matters: the stand needs its manager and the cash per second its value before
        // the sixth store sets off the first flight.
        FiveStoresAndAStandManager();
        BuySixthStore();
    }

    /// <summary>Starts flights until one of the given kind flies.</summary>
    private SceneObject Fly(int kind)
    {
        // The kind is chosen at random, so flights are restarted up to 100 times until the wanted
        // one comes up. The loop body runs at least once, so a fresh flight begins even if that
        // kind was already flying.
        int tries = 0;
        do
            Manager.SelectRandomFlyingObjectAndBeginFlight(false);
        while (Manager.flyingObjectSelected != kind && ++tries < 100);
        // Turns a run of 100 unlucky picks into a clear failure here, before a test goes on with
        // the wrong object.
        Assert.Equal(kind, Manager.flyingObjectSelected);
        return Manager.currentFlyingObject!;
    }

    /// <summary>Puts the object in flight at a street point.</summary>
    private void PlaceAt(SceneObject o, Vector2 street)
    {
        // The object's parent may be shifted sideways, so its X is taken off before scaling: with
        // the parent at 2, street X 5 becomes 3 street units times the scale. Only X is corrected;
        // Y is scaled as it is.
        float layerX = o.Parent!.Position.X;
        o.localPosition = new Vector3((street.X - layerX) * FlyingObjectRules.UnitsPerStreetUnit, street.Y * FlyingObjectRules.UnitsPerStreetUnit, 0);
    }

    private Vector2 StreetPointOf(SceneObject o) => new(o.Position.X, o.Position.Y);

    /// <summary>
    /// Amount and tier are compared together, so a change in either one breaks the equality.
    /// </summary>
    private (float value, int tier) Cash => (host.State.playerCash, host.State.playerCashTier);

    [Fact]
    public void Six_stores_owned_for_the_first_time_send_a_quick_kite_at_once_and_the_next_object_after_the_long_pause()
    {
        FiveStoresAndAStandManager();
        Assert.False(Manager.SceneObject.ActiveSelf);
        BuySixthStore();
        Assert.True(host.State.playerHasOwnedSixStoresAtOneTime);
        Assert.True(Manager.SceneObject.ActiveSelf && host.Game.flyingObjectCanvasOne!.ActiveSelf && host.Game.flyingObjectCanvasTwo!.ActiveSelf);
        Assert.Equal(FlyingObjectManager.Kite, Manager.flyingObjectSelected);
        // The first kite flies at 3.8, and one step must move it by exactly that much in its
        // direction. Later flights are checked against 3.
        Assert.Equal(3.8f, Manager.flyingObjectSpeed);
        var kite = Manager.currentFlyingObject!;
        var from = kite.localPosition;
        host.Step();
        Assert.Equal(3.8f * Manager.directionFlyingObjectIsHeaded, kite.localPosition.X - from.X, 3);

        var cash = Cash;
        int frames = 0;
        // The cap of 2000 frames keeps a kite that never leaves from hanging the test; the
        // assertion after the loop would then fail.
        while (Manager.flyingObjectActive && frames++ < 2000)
            host.Step();
        Assert.False(kite.ActiveSelf);
        Assert.Equal(cash, Cash);
        Assert.Equal(3f, Manager.flyingObjectSpeed);
        Assert.InRange(Manager.timeBetweenSpawnsInSeconds, 24.9f, 25f);
        // 24.8 seconds stay just short of the 25 second pause, and another 0.3 make 25.1, so the
        // next flight has to start between the two checks.
        host.StepSeconds(24.8f);
        Assert.False(Manager.flyingObjectActive);
        host.StepSeconds(0.3f);
        Assert.True(Manager.flyingObjectActive);
        Assert.Equal(3f, Manager.flyingObjectSpeed);
    }

    [Theory]
    [InlineData("busy", true)]
    [InlineData("unlocked", false)]
    public void At_start_up_the_objects_come_once_the_camera_is_down_when_six_stores_were_owned_and_the_stand_has_a_manager(string fixture, bool flying)
    {
        // The host from the constructor has already loaded a game, so it is replaced by one whose
        // folder is filled with the fixture before loading.
        host.Dispose();
        host = new HeadlessHost(dataDirectory: folder, prepareDataDirectory: (dir, clock) => Ovanti.Tools.StreetFixtures.Write(fixture, dir, clock));
        host.StepUntilStreetReady();
        host.Step(2);
        Assert.Equal(flying, Manager.SceneObject.ActiveSelf);
        Assert.Equal(flying, Manager.flyingObjectActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stands_manager_hired_after_six_stores_were_owned_starts_a_flight(bool sixOwned)
    {
        // The flag is set without buying any store, so hiring the manager is the only thing left
        // that can start a flight.
        host.State.playerHasOwnedSixStoresAtOneTime = sixOwned;
        ManagerCardLists.Of(host.State).Fill(0, new ManagerCardEntry(2, 10, 0, 1, 0, ManagerCardEffects.AutoCollect), "Test T.", 0, 0);
        host.State.playerCash = 100;
        host.Game.TouchManagerCard(host.Game.managerUpgradeButtonArray[0]);
        // The hire must succeed in both cases; otherwise the case without six stores would pass
        // merely because nothing was bought.
        Assert.True(host.State.hasAutoCollect[0]);
        Assert.Equal(sixOwned, Manager.SceneObject.ActiveSelf);
        Assert.Equal(sixOwned, Manager.flyingObjectActive);
    }

    [Fact]
    public void A_touch_on_the_kite_pays_27_to_37_seconds_of_cash_per_second_with_sparkles_a_green_amount_and_money_and_taps_no_store()
    {
        Flying();
        var kite = Manager.currentFlyingObject!;
        // The kite is placed 1.5 above this store's position, and the store's bar staying still
        // shows that the tap went to the kite alone.
        var store = host.Game.storeTypes[1];
        var front = store.SceneObject.Position;
        PlaceAt(kite, new Vector2(front.X, front.Y + 1.5f));
        host.Sounds.Clear();
        host.Tap(StreetPointOf(kite));

        Assert.False(store.barMoving);
        Assert.False(Manager.flyingObjectActive);
        // At 3 a second, 27 to 37 seconds come to 81 to 111 in cash. The tier must be 0 for this
        // division to mean anything.
        float seconds = host.State.playerCash / CashPerSecond;
        Assert.Equal(0, host.State.playerCashTier);
        Assert.InRange(seconds, 27f, 37f);
        Assert.Contains(host.Sounds, e => e.Clip.Name == "touchFlyingObjectSound");
        Assert.True(Manager.twinkleContainer!.ActiveSelf);
        Assert.All(Manager.individualTwinkleRts, t => Assert.True(t.ActiveSelf));
        Assert.True(Manager.greenPopUpHolderRT!.ActiveSelf);
        Assert.Equal("+" + host.Game.FormatBigNumbersIntoCashString(host.State.playerCash, 0), Manager.greenPopUpText!.text);
        Assert.Contains(host.Game.gemOrCoinObjectPool!.pooledObjects, o => o.ActiveSelf);
        // A touched object is followed by a pause of 19 seconds, against 25 after one that left
        // untouched.
        Assert.InRange(Manager.timeBetweenSpawnsInSeconds, 18.9f, 19f);
        Assert.Equal(3f, Manager.flyingObjectSpeed);

        host.StepSeconds(1.05f);
        Assert.False(kite.ActiveSelf);
        Assert.False(Manager.twinkleContainer.ActiveSelf);
        Assert.False(Manager.greenPopUpHolderRT.ActiveSelf);
        // The object has been put away, so a second tap at its last place must add nothing to the
        // cash.
        host.Tap(StreetPointOf(kite));
        Assert.Equal(seconds, host.State.playerCash / CashPerSecond, 4);
        // With the 1.05 seconds already stepped this makes 19.05, just past the 19 second pause.
        host.StepSeconds(18f);
        Assert.True(Manager.flyingObjectActive);
    }

    /// <summary>Touches the kite at a viewport point and gives the green amount's middle and the touch's world point.</summary>
    private (Vector3 holder, Vector3 at) TouchKiteAt(float viewportX, float viewportY)
    {
        Flying();
        var kite = Manager.currentFlyingObject!;
        var at = host.Engine.MainCamera!.ViewportToWorldPoint(new Vector3(viewportX, viewportY, 0));
        PlaceAt(kite, new Vector2(at.X, at.Y));
        host.Tap(StreetPointOf(kite));
        // Makes sure the touch landed before the amount's position is read, since without a payout
        // that position would say nothing.
        Assert.False(Manager.flyingObjectActive);
        return (Manager.greenPopUpHolderRT!.Position, at);
    }

    /// <summary>
    /// The rule is in flying units, so it is divided down to street units to be comparable with
    /// world positions.
    /// </summary>
    private static float HalfWidth => FlyingObjectRules.GreenTextHalfWidth / FlyingObjectRules.UnitsPerStreetUnit;

    /// <summary>
    /// How far the text's top edge ends up above the holder's middle: the full rise plus half the
    /// text's height.
    /// </summary>
    private static float Highest => (FlyingObjectRules.GreenTextRise + FlyingObjectRules.GreenTextHalfHeight) / FlyingObjectRules.UnitsPerStreetUnit;

    /// <summary>
    /// The cases cover the right edge, the left edge, the top and the upper right corner, where
    /// both directions need correcting at once.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 0.5f)]
    [InlineData(0.02f, 0.5f)]
    [InlineData(0.5f, 0.97f)]
    [InlineData(0.99f, 0.96f)]
    public void A_kite_touched_at_the_edge_of_the_view_shows_its_whole_green_amount_in_sight_as_it_rises(float viewportX, float viewportY)
    {
        var (holder, at) = TouchKiteAt(viewportX, viewportY);
        var camera = host.Engine.MainCamera!;
        var lowerLeft = camera.ViewportToWorldPoint(new Vector3(0, 0, 0));
        var upperRight = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
        Assert.InRange(holder.X - HalfWidth, lowerLeft.X, upperRight.X);
        Assert.InRange(holder.X + HalfWidth, lowerLeft.X, upperRight.X);
        Assert.InRange(holder.Y + Highest, lowerLeft.Y, upperRight.Y + 0.001f);
        // The amount may be moved inwards, but by no more than its own full width, so it still
        // appears near the touch.
        Assert.InRange(MathF.Abs(holder.X - at.X), 0, 2 * HalfWidth);
    }

    [Fact]
    public void In_a_wide_window_a_kite_touched_beside_the_column_shows_its_green_amount_where_it_was_touched_below_the_views_top()
    {
        host.Host.SetWindowAspect(16f / 9f);
        host.Step();
        // A viewport X above 1 lies to the right of the column, in the part only the wide window
        // shows.
        var (holder, at) = TouchKiteAt(1.8f, 0.97f);
        var camera = host.Engine.MainCamera!;
        // Checks the setup: the touch is more than half a text width outside the column, so an
        // amount pulled back into the column would fail the next assertion.
        Assert.True(at.X > camera.ViewportToWorldPoint(new Vector3(1, 0.5f, 0)).X + HalfWidth);
        Assert.Equal(at.X, holder.X, 2);
        Assert.True(holder.Y + Highest <= camera.ViewportToWorldPoint(new Vector3(0.5f, 1, 0)).Y + 0.001f);
    }

    [Fact]
    public void A_touch_on_a_pop_up_over_the_object_or_during_a_tutorial_step_does_not_touch_it()
    {
        Flying();
        var kite = Manager.currentFlyingObject!;
        var popUp = Manager.reviewPopUp!;
        popUp.SetActive(true);
        PlaceAt(kite, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X, 2));
        // Proves that the pop-up really covers the tapped point; without this the tap might miss
        // everything and the test would still pass.
        Assert.NotNull(host.Engine.EventSystem.RaycastAt(host.ScreenOf(StreetPointOf(kite))));
        host.Tap(StreetPointOf(kite));
        Assert.True(Manager.flyingObjectActive);
        popUp.SetActive(false);

        PlaceAt(kite, new Vector2(host.Engine.MainCamera.SceneObject.Position.X, 2));
        host.Game.tutorialLockActive = true;
        host.Tap(StreetPointOf(kite));
        Assert.True(Manager.flyingObjectActive);
        host.Game.tutorialLockActive = false;
        // The same tap with neither obstacle succeeds, which shows that the pop-up and the lock
        // were what held back the earlier ones.
        host.Tap(StreetPointOf(kite));
        Assert.False(Manager.flyingObjectActive);
    }

    [Fact]
    public void A_kite_touched_in_the_frame_it_would_leave_pays_once_and_does_not_also_leave()
    {
        Flying();
        var kite = Manager.currentFlyingObject!;
        // Puts the kite in the middle of the view, one unit below its exit height, so that the
        // touch and the exit compete.
        kite.localPosition = kite.localPosition with { X = FlyingObjectRules.ToFlyingSpace(host.Engine.MainCamera!.SceneObject.Position.X), Y = FlyingObjectRules.KiteExitY - 1 };
        host.Tap(StreetPointOf(kite));
        Assert.False(Manager.flyingObjectActive);
        // The 19 second pause shows that the touch ended the flight; an exit would have set 25.
        Assert.InRange(Manager.timeBetweenSpawnsInSeconds, 18.9f, 19f);
        Assert.InRange(host.State.playerCash / CashPerSecond, 27f, 37f);
        float paid = host.State.playerCash;
        host.StepSeconds(2);
        Assert.Equal(paid, host.State.playerCash);
    }

    [Fact]
    public void The_drone_arcs_down_from_beyond_the_last_store_and_its_box_falls_lands_pops_and_pays_after_1_08_s()
    {
        Flying();
        var drone = Fly(FlyingObjectManager.Drone);
        // Compared before any step, while the drone is still at the arc's start. Index 5 is the
        // sixth and last store owned.
        Assert.Equal(FlyingObjectRules.DroneArc(host.Game.storeTypes[5].doorPosition.X).start, drone.localPosition);
        host.StepSeconds(1.05f);
        Assert.True(Manager.droneArcFinished);
        Assert.InRange(drone.localPosition.Y, 480, 545);
        Assert.True(Manager.droneAudioSource!.IsPlaying);

        PlaceAt(drone, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X, 3));
        host.Sounds.Clear();
        host.Tap(StreetPointOf(drone));
        var box = host.Game.flyingObjectDroneBoxScript!;
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.True(box.myRb!.simulated);
        Assert.Equal(0, host.State.playerCash);
        Assert.False(Manager.droneAudioSource.IsPlaying);
        // The award is due 1.08 seconds after the touch: after 1.0 the box has landed but the cash
        // is still 0, and 0.1 later it is paid.
        host.StepSeconds(1.0f);
        Assert.False(drone.ActiveSelf);
        Assert.True(box.landed);
        Assert.False(box.myRb.simulated);
        Assert.Contains(host.Sounds, e => e.Clip.Name == "droneBoxSound" && Math.Abs(e.Volume - 0.5f) < 1e-6);
        Assert.Equal(0, host.State.playerCash);
        host.StepSeconds(0.1f);
        Assert.InRange(host.State.playerCash / CashPerSecond, 27f, 37f);
        host.StepSeconds(1.3f);
        Assert.False(box.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_box_that_never_reaches_the_ground_stays_shut_and_the_award_is_paid_all_the_same()
    {
        Flying();
        var drone = Fly(FlyingObjectManager.Drone);
        host.StepSeconds(1.05f);
        var box = host.Game.flyingObjectDroneBoxScript!;
        // Without the ground's collider the box has nothing to land on, so a payout can only come
        // from the elapsed time.
        box.groundCollider!.enabled = false;
        PlaceAt(drone, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X, 3));
        host.Tap(StreetPointOf(drone));
        host.StepSeconds(1.2f);
        Assert.False(box.landed);
        Assert.InRange(host.State.playerCash / CashPerSecond, 27f, 37f);
    }

    [Fact]
    public void A_game_closed_while_the_box_falls_keeps_its_award_and_starts_again_without_the_box()
    {
        Flying();
        var drone = Fly(FlyingObjectManager.Drone);
        host.StepSeconds(1.05f);
        PlaceAt(drone, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X, 3));
        host.Tap(StreetPointOf(drone));
        // Well short of the 1.08 seconds, so the award is still pending when the game quits.
        host.StepSeconds(0.3f);
        Assert.Equal(0, host.State.playerCash);
        host.Host.Quit();
        // Reads the file itself, which shows that the pending award was in the save and not added
        // by the next start.
        var saved = PlayerDataReader.Read(File.ReadAllBytes(Path.Combine(folder, DataCenter.SAVE_NAME)));
        Assert.InRange(saved.playerCash / CashPerSecond, 27f, 37f);

        host = new HeadlessHost(dataDirectory: folder);
        host.StepUntilStreetReady();
        Assert.False(host.Game.flyingObjectDroneBoxRt!.ActiveSelf);
        Assert.Equal(saved.playerCash, host.State.playerCash);
        // Two seconds exceed the payout delay, so an award still pending after the restart would
        // show up as a second payment.
        host.StepSeconds(2);
        Assert.Equal(saved.playerCash, host.State.playerCash);
    }

    [Fact]
    public void A_touch_on_the_balloon_where_a_store_stands_in_front_taps_the_store_and_pays_nothing()
    {
        Flying();
        var balloon = Fly(FlyingObjectManager.HotAirBalloon);
        var store = host.Game.storeTypes[0];
        // The manager is taken away and the bar stopped, so a moving bar afterwards can only come
        // from the tap.
        host.State.hasAutoCollect[0] = false;
        host.Game.storeTypes[0].StopFillBar();
        var front = store.SceneObject.Position;
        PlaceAt(balloon, new Vector2(front.X, front.Y + 1.2f));
        host.Tap(new Vector2(front.X, front.Y + 1.2f));
        Assert.True(store.barMoving);
        Assert.True(Manager.flyingObjectActive);
        Assert.Equal(0, host.State.playerCash);
        Assert.False(Manager.hotAirBalloonIsBehindBuilding);
        Assert.False(host.Game.pointerIsOverHotAirBalloon);
    }

    [Fact]
    public void Each_balloon_touch_asks_for_a_review_with_70_gems_until_the_player_answers()
    {
        Flying();
        var review = host.Game.flyingObjectManagerScript!.reviewPopUp!;
        host.State.playerHasRespondedToReviewPrompt = false;
        int gems = host.State.playerGems;
        for (int touch = 1; touch <= 2; touch++)
        {
            var balloon = Fly(FlyingObjectManager.HotAirBalloon);
            PlaceAt(balloon, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X + 1, 5.5f));
            host.Tap(StreetPointOf(balloon));
            Assert.False(Manager.flyingObjectActive);
            Assert.Equal(gems + 70 * touch, host.State.playerGems);
            Assert.True(review.ActiveSelf);
            // Closed by hand so that it neither covers the next balloon nor makes the next check
            // pass by still being open.
            review.SetActive(false);
        }
        host.State.playerHasRespondedToReviewPrompt = true;
        var last = Fly(FlyingObjectManager.HotAirBalloon);
        PlaceAt(last, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X + 1, 5.5f));
        host.Tap(StreetPointOf(last));
        Assert.False(Manager.flyingObjectActive);
        Assert.False(review.ActiveSelf);
        // Two touches gave 2 × 70 = 140; the third, made after the player's answer, adds no gems.
        Assert.Equal(gems + 140, host.State.playerGems);
    }

    [Fact]
    public void In_a_wide_window_the_kite_comes_from_beyond_the_wider_view_and_is_touched_beside_the_column()
    {
        host.Host.SetWindowAspect(16f / 9f);
        host.Step();
        Flying();
        var kite = Manager.currentFlyingObject!;
        float home = FlyingObjectRules.ToFlyingSpace(host.State.mainCameraCurrentHomePosition.X);
        // Measured from the camera's home in flying units: the start must lie beyond half the wide
        // view, or the kite would appear in plain sight.
        Assert.True(MathF.Abs(kite.localPosition.X - home) > FlyingObjectRules.ToFlyingSpace(FlyingObjectRules.WideViewHalfWidth));
        var camera = host.Engine.MainCamera!;
        var beside = camera.SceneObject.Position.X + 12;
        PlaceAt(kite, new Vector2(beside, 1));
        // Confirms that the point is to the right of the column's screen area, so the tap really
        // tests the space beside it.
        Assert.True(host.ScreenOf(new Vector2(beside, 1)).X > host.Engine.ScreenSize.X);
        host.Tap(StreetPointOf(kite));
        Assert.False(Manager.flyingObjectActive);
        Assert.InRange(host.State.playerCash / CashPerSecond, 27f, 37f);
    }

    [Fact]
    public void A_home_bought_sends_the_object_in_flight_away_and_switches_the_objects_off()
    {
        Flying();
        var kite = Manager.currentFlyingObject!;
        host.Game.HideFlyingObjects();
        Assert.False(kite.ActiveSelf);
        Assert.False(Manager.flyingObjectActive);
        Assert.False(Manager.SceneObject.ActiveSelf);
        Assert.False(host.Game.flyingObjectCanvasOne!.ActiveSelf);
        Assert.False(host.Game.flyingObjectCanvasTwo!.ActiveSelf);
        // Longer than both the 19 and the 25 second pause, so a spawn timer still running would
        // have started a flight by now.
        host.StepSeconds(30);
        Assert.False(Manager.flyingObjectActive);
    }

    [Fact]
    public void In_Persian_the_green_amount_puts_its_plus_sign_after_the_amount()
    {
        host.Dispose();
        // The first game's data is removed so that the Persian game begins with an empty folder.
        Directory.Delete(folder, recursive: true);
        host = new HeadlessHost(language: Ovanti.Ui.Language.GameLanguage.Persian, dataDirectory: folder);
        host.StepUntilStreetReady();
        Flying();
        var kite = Manager.currentFlyingObject!;
        PlaceAt(kite, new Vector2(host.Engine.MainCamera!.SceneObject.Position.X, 2));
        host.Tap(StreetPointOf(kite));
        var text = Manager.greenPopUpText!.text;
        // An ordinal comparison looks at the characters alone, so the result does not depend on
        // the culture of the machine running the test.
        Assert.EndsWith("+", text, StringComparison.Ordinal);
        Assert.False(text.StartsWith('+'));
    }
}
