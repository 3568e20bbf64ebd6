/*
 * Checks the cycle of a store from tap through filling bar to payout, with its sounds, pop-up
 * text, countdown and manager, and the sum of cash per second. The constructor runs one frame
 * before each test; Own then writes a store's state and has the game load it. Tests act through
 * taps or the store's own methods and move time on with Step and StepSeconds, so payouts are
 * measured in simulated time. Results are read from the state, the labels and the list of sounds.
 */
using System.Numerics;

namespace Ovanti.Tests.Core;

public sealed class StoreCycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public StoreCycleTests() => host.Step();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a store owned with a chosen fill time and award. The state is written first and
    /// SpawnBuildingsAndLoadLedger called last, so that the game loads the finished values.
    /// </summary>
    private void Own(int store, float fillTime, float award = 3, int awardTier = 0)
    {
        var s = host.State;
        s.buildingHasBeenPurchased[store] = true;
        s.fillTimes[store] = fillTime;
        s.awardAmounts[store] = award;
        s.awardAmountTiers[store] = awardTier;
        host.Game.SpawnBuildingsAndLoadLedger();
    }

    [Fact]
    public void A_new_street_owns_the_first_store_and_accepts_taps()
    {
        Assert.True(host.State.buildingHasBeenPurchased[0]);
        Assert.Equal(1, host.State.numberOfStoresCurrentlyOwned);
        Assert.True(host.Game.gameHasLoaded);
        Assert.True(host.Game.storeTypes[0].SceneObject.ActiveInHierarchy);
        Assert.False(host.Game.storeTypes[1].SceneObject.ActiveInHierarchy);
        Assert.Equal("$0.00", host.Game.cashText!.text);
        // The lot after the only owned store offers itself for sale with its price, while its
        // building stays hidden.
        var sign = host.Game.forSaleSigns[1];
        Assert.True(sign.SceneObject.ActiveInHierarchy);
        Assert.Equal("FOR SALE", sign.forSaleText!.text);
        Assert.Equal("$60.00", sign.signPriceText!.text);
    }

    [Fact]
    public void A_tap_plays_the_touch_sound_fills_the_bar_and_pays_once_with_a_green_text()
    {
        Own(0, 1f, 3);
        host.TapStore(0);
        var store = host.Game.storeTypes[0];
        Assert.True(store.barMoving);
        Assert.Contains(host.Sounds, e => e.Clip.Name == "touchSound");
        // The bar needs 1 second; the extra tenth leaves room for the frame that pays.
        host.StepSeconds(1.1f);
        Assert.False(store.barMoving);
        Assert.Equal(3, host.State.playerCash, 3);
        Assert.Equal(0, host.State.fillAmounts[0]);
        Assert.Equal("$3.00", host.Game.cashText!.text);
        Assert.Contains(host.Sounds, e => e.Clip.Name == "coinSound" && Math.Abs(e.Volume - 0.2f) < 1e-6);
        // Assert.Single fails unless exactly one pooled pop-up is active, and returns that one for
        // the check of its text.
        var green = Assert.Single(host.Game.greenPopUpTextPool!.pooledObjects, o => o.ActiveSelf);
        Assert.Equal("+$3.00", green.GetComponent<Ovanti.Platform.Label>()!.text);
        host.StepSeconds(1.1f);
        Assert.DoesNotContain(host.Game.greenPopUpTextPool!.pooledObjects, o => o.ActiveSelf);
        // Checked again after a further 1.1 seconds, longer than another fill would take, so a bar
        // that restarted by itself would show up as a second payment.
        Assert.Equal(3, host.State.playerCash, 3);
    }

    [Fact]
    public void A_bar_pays_on_the_frame_after_it_is_full()
    {
        Own(0, 0.5f, 2);
        host.TapStore(0);
        int frames = 0;
        // The limit of 200 frames ends the loop if the store never pays, so the test fails instead
        // of hanging.
        while (host.State.playerCash == 0 && frames < 200)
        {
            host.Step();
            frames++;
        }
        // Half a second is 30 frames at 60 a second; one frame either way is allowed for the
        // rounding of summed frame times.
        Assert.InRange(frames, 29, 31);
    }

    [Fact]
    public void A_bar_resumes_from_its_stored_position_with_its_countdown()
    {
        Own(3, 4f);
        // Half of the 4 seconds is already done, so the countdown starts at 2. Nothing may be paid
        // after 1.9 seconds, and the award must be there 0.2 seconds later.
        host.State.fillAmounts[3] = 0.5f;
        host.Game.storeTypes[3].TiggerBuildingAndSpawnCustomer();
        var timer = host.Game.storeTypes[3].timerText!;
        Assert.True(timer.SceneObject.ActiveInHierarchy);
        Assert.Equal("00:00:02", timer.text);
        host.StepSeconds(1.9f);
        Assert.Equal(0, host.State.playerCash);
        host.StepSeconds(0.2f);
        Assert.Equal(3, host.State.playerCash, 3);
        Assert.False(timer.SceneObject.ActiveInHierarchy);

        host.TapStore(3);
        Assert.Equal("00:00:04", timer.text);
        // 4 less 1.5 leaves 2.5 seconds, shown as 3: the countdown rounds up.
        host.StepSeconds(1.5f);
        Assert.Equal("00:00:03", timer.text);
    }

    [Fact]
    public void The_first_store_never_shows_a_countdown()
    {
        Assert.Null(host.Game.storeTypes[0].timerText);
    }

    [Fact]
    public void A_managed_store_pays_and_restarts_without_green_text_or_coin_sound()
    {
        Own(1, 0.5f, 4);
        // The flag is set before UnlockAutoCollect and no tap follows, so the manager alone has to
        // start the bar.
        host.State.hasAutoCollect[1] = true;
        host.Game.storeTypes[1].UnlockAutoCollect();
        Assert.True(host.Game.storeTypes[1].myManagerStar!.ActiveInHierarchy);
        // 1.6 seconds hold three fills of 0.5 with a tenth to spare for the frames between them,
        // and 3 payments of 4 make 12. A fourth fill is under way, so the bar is still moving.
        host.StepSeconds(1.6f);
        Assert.Equal(12, host.State.playerCash, 3);
        Assert.True(host.Game.storeTypes[1].barMoving);
        Assert.DoesNotContain(host.Sounds, e => e.Clip.Name == "coinSound");
        Assert.DoesNotContain(host.Game.greenPopUpTextPool!.pooledObjects, o => o.ActiveSelf);
        Assert.Equal("$12.00", host.Game.cashText!.text);
    }

    /// <summary>
    /// The conditions under which a tap is refused; the switch in the next test turns each into the
    /// state that brings it about.
    /// </summary>
    public enum Blocker { RunningBar, Manager, Construction, TapRestricted, Saving, NotLoaded }

    [Theory]
    [InlineData(Blocker.RunningBar)]
    [InlineData(Blocker.Manager)]
    [InlineData(Blocker.Construction)]
    [InlineData(Blocker.TapRestricted)]
    [InlineData(Blocker.Saving)]
    [InlineData(Blocker.NotLoaded)]
    public void A_tap_that_is_not_allowed_does_nothing(Blocker blocker)
    {
        Own(0, 10f);
        var store = host.Game.storeTypes[0];
        switch (blocker)
        {
            case Blocker.RunningBar: host.TapStore(0); break;
            case Blocker.Manager: host.State.hasAutoCollect[0] = true; break;
            case Blocker.Construction: host.Game.currentlyConstructingBuilding[0] = true; break;
            case Blocker.TapRestricted: host.State.buildingTapRestricted = true; break;
            case Blocker.Saving: host.State.currentlySaving = true; break;
            case Blocker.NotLoaded: host.Game.gameHasLoaded = false; break;
        }
        // In the RunningBar case the first tap is allowed and plays its own touch sound, so the
        // list is emptied to leave only what the second tap adds.
        host.Sounds.Clear();
        host.TapStore(0);
        Assert.DoesNotContain(host.Sounds, e => e.Clip.Name == "touchSound");
        Assert.False(store.thisBuildingAnimator!.IsTriggerSet("TouchTrigger"));
        // Only the RunningBar case may end with a moving bar, the one its first tap started.
        Assert.Equal(blocker == Blocker.RunningBar, store.barMoving);
    }

    [Fact]
    public void A_tap_on_the_sky_or_an_unowned_lot_touches_nothing()
    {
        host.Tap(new Vector2(0, 6.5f));
        host.Tap(new Vector2(21, -1));
        Assert.DoesNotContain(host.Sounds, e => e.Clip.Name == "touchSound");
    }

    /// <summary>
    /// Store 0 earns 3 / 1.5 = 2 a second at tier 0 and store 1 earns 4 / 2 = 2 at tier 1, so the
    /// sum at tier 1 is 0.002 + 2 = 2.002. Store 2 has an award at tier 5 but is marked as not
    /// owned again, so it must not raise the tier.
    /// </summary>
    [Fact]
    public void Cash_per_second_sums_the_managed_stores_at_the_highest_tier()
    {
        Own(0, 1.5f, 3, 0);
        Own(1, 2f, 4, 1);
        Own(2, 5f, 9, 5);
        host.State.hasAutoCollect[0] = true;
        host.State.hasAutoCollect[1] = true;
        host.State.buildingHasBeenPurchased[2] = false;
        host.Game.CalculateCashPerSecond();
        Assert.Equal(1, host.State.cashPerSecondTier);
        Assert.Equal(2.002f, host.State.cashPerSecond, 4);
    }

    /// <summary>
    /// 5 K over 10 seconds is 0.5 K, which is 500 at tier 0, whereas 50 K gives 5 K and stays at
    /// tier 1. An award of zero gives tier 0 despite its stored 4.
    /// </summary>
    [Theory]
    [InlineData(5f, 1, 10f, 0)]
    [InlineData(50f, 1, 10f, 1)]
    [InlineData(0f, 4, 10f, 0)]
    public void Highest_tier_of_one_owned_store(float award, int tier, float fillTime, int expected)
    {
        var s = host.State;
        // A new street already owns store 0, so ownership is cleared before Own to leave store 4
        // as the only one counted.
        Array.Clear(s.buildingHasBeenPurchased);
        Own(4, fillTime, award, tier);
        Assert.Equal(expected, host.Game.FindHighestCashPerSecondTier());
    }

    [Fact]
    public void No_store_owned_gives_tier_zero()
    {
        Array.Clear(host.State.buildingHasBeenPurchased);
        Assert.Equal(0, host.Game.FindHighestCashPerSecondTier());
    }

    /// <summary>
    /// 5.5e19 seconds is more than a long can hold, and NaN fails every ordered comparison, so
    /// these values test the conversion to hours, minutes and seconds as well as the filling of the
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(5.5e19f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0.5f)]
    [InlineData(3f, float.NaN)]
    [InlineData(-2f, 0.25f)]
    public void A_fill_time_or_bar_no_save_could_hold_degrades_the_countdown_never_the_game(float fillTime, float fillAmount)
    {
        Own(1, fillTime);
        host.State.fillAmounts[1] = fillAmount;
        host.State.hasAutoCollect[1] = true;
        host.Game.storeTypes[1].UnlockAutoCollect();

        host.StepSeconds(1);

        var label = host.Game.storeTypes[1].timerText!;
        // Only the shape is checked: the second of play must pass without an exception, and each
        // field must keep two digits however long the time.
        Assert.Matches(@"^\d\d:\d\d:\d\d$", label.text);
    }
}
