/*
 * Buys lots by tapping their signs in a headless game and follows the building work to its end. A
 * test sets the cash, points the camera at the lot and taps; the purchase takes the money at once,
 * while the store appears after half a second and can be used after a full one. Most expectations
 * are therefore read at set times within that second. A new host serves each test, with one store
 * already owned and the sound list emptied, so recorded sounds belong to the test.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Construction;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Tests.Progression.Construction;

/// <summary>Buying a lot through its FOR SALE sign, through the real input path; the donut shop (store 1) costs $60.</summary>
public sealed class PurchaseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PurchaseTests()
    {
        host.StepUntilStreetReady();
        host.Sounds.Clear();
    }

    public void Dispose() => host.Dispose();

    private SignScript Sign(int store) => host.Game.forSaleSigns[store];

    private Building Store(int store) => host.Game.storeTypes[store];

    /// <summary>Rests the camera on a lot, so its sign is on the screen.</summary>
    private void LookAt(int lot)
    {
        // Lots stand 21 units apart, so lot 5 is at x = 105. The home position, the camera itself
        // and the current slot are set together; if one disagreed, the camera would not be at rest
        // on this lot.
        host.State.mainCameraCurrentHomePosition = new Vector3(21 * lot, 0, -10);
        MoveCamera.staticMoveCameraScript!.thisCamera!.SceneObject.Position = host.State.mainCameraCurrentHomePosition;
        MoveCamera.staticMoveCameraScript.currentBuildingSlot = lot;
    }

    private void SetCash(float cash, int tier = 0)
    {
        host.State.playerCash = cash;
        host.State.playerCashTier = tier;
    }

    /// <summary>The middle of the sign's board, on the screen.</summary>
    private Vector2 SignPoint(int store) => host.ScreenOf(new Vector2(21 * store, Sign(store).SceneObject.Position.Y + 3f));

    private void TapSign(int store)
    {
        LookAt(store);
        host.Tap(new Vector2(21 * store, Sign(store).SceneObject.Position.Y + 3f));
    }

    /// <summary>
    /// Relies on the sounds having been cleared and on the player starting with store 0 alone,
    /// hence the count of 1.
    /// </summary>
    private void AssertNotBought(int store)
    {
        Assert.False(host.State.buildingHasBeenPurchased[store]);
        Assert.True(Sign(store).SceneObject.ActiveSelf);
        Assert.Empty(host.Sounds);
        Assert.Equal(1, host.State.numberOfStoresCurrentlyOwned);
    }

    [Fact]
    public void Signs_show_for_sale_the_store_name_and_the_price_even_when_it_cannot_be_paid_and_store_0_is_free()
    {
        var sign = Sign(5);
        Assert.Equal("FOR SALE", sign.forSaleText!.text);
        Assert.Equal("Furniture Store", sign.storeNameText!.text);
        Assert.Equal("$3.04 M", sign.signPriceText!.text);
        Assert.Equal("Bank", host.Game.storeNamesCurrent[10]);
        // Even with a cost of 5 in the state, the sign of store 0 says FREE, so the text does not
        // come from the cost. The text has to be refreshed by hand after the change.
        host.State.buildingCosts[0] = 5;
        Sign(0).UpdateSignPriceText();
        Assert.Equal("FREE", Sign(0).signPriceText!.text);
    }

    [Fact]
    public void A_tap_on_an_affordable_sign_buys_the_store_and_builds_it_under_a_cloud_in_a_second()
    {
        SetCash(100);
        TapSign(1);
        var s = host.State;
        Assert.True(s.buildingHasBeenPurchased[1]);
        Assert.Equal(2, s.numberOfStoresCurrentlyOwned);
        Assert.Equal(40, s.playerCash, 3);
        Assert.Equal("$40.00", host.Game.cashText!.text);
        Assert.False(Sign(1).SceneObject.ActiveSelf);
        // Both the sounds and their order are checked, and nothing else may have played.
        Assert.Equal(["constructionSound", "coinSound"], host.Sounds.Select(e => e.Clip.Name));
        Assert.True(host.Game.currentlyConstructingBuilding[1]);
        var cloud = Assert.Single(host.Game.constructionAnimationPool!.pooledObjects, o => o.ActiveSelf);
        Assert.Equal(Sign(1).SceneObject.Position + new Vector3(0, 1.475f, 0), cloud.Position);
        // The lot is bought and its sign gone, but the store stays hidden behind the cloud for the
        // first half second.
        Assert.False(Store(1).SceneObject.ActiveSelf);

        host.StepSeconds(0.5f);
        Assert.True(Store(1).SceneObject.ActiveSelf);
        Assert.True(Store(1).myInterior!.ActiveSelf);
        Assert.Equal($"${StoreBalance.Award(1):0.00}", Store(1).awardAmountText!.text);
        Assert.True(cloud.ActiveSelf);
        // The store is visible by now, yet a tap must not start its bar until the construction
        // flag is cleared.
        host.TapStore(1);
        Assert.False(Store(1).barMoving);

        host.StepSeconds(0.5f);
        Assert.False(cloud.ActiveSelf);
        Assert.False(host.Game.currentlyConstructingBuilding[1]);
        host.TapStore(1);
        Assert.True(Store(1).barMoving);
        // Slightly longer than one fill of this store, so exactly one award has joined the 40 left
        // from the purchase.
        host.StepSeconds(3.1f);
        Assert.Equal(40 + StoreBalance.Award(1), s.playerCash, 3);
    }

    [Fact]
    public void Cash_exactly_equal_to_the_cost_buys_the_store_and_leaves_nothing()
    {
        SetCash(60);
        TapSign(1);
        Assert.True(host.State.buildingHasBeenPurchased[1]);
        Assert.Equal(0, host.State.playerCash);
    }

    /// <summary>
    /// One value for each reason a purchase must fail: too little cash, two busy states, a tutorial
    /// lock and two open menus.
    /// </summary>
    public enum Guard { Unaffordable, TierAbove, Saving, Loading, TutorialLock, TabMenu, SettingsMenu }

    [Theory]
    [InlineData(Guard.Unaffordable)]
    [InlineData(Guard.TierAbove)]
    [InlineData(Guard.Saving)]
    [InlineData(Guard.Loading)]
    [InlineData(Guard.TutorialLock)]
    [InlineData(Guard.TabMenu)]
    [InlineData(Guard.SettingsMenu)]
    public void A_purchase_that_is_blocked_or_cannot_be_paid_does_nothing_not_even_a_sound(Guard guard)
    {
        var s = host.State;
        SetCash(100);
        switch (guard)
        {
            case Guard.Unaffordable: SetCash(59.9f); break;
            case Guard.TierAbove:
                // The cost is 0.5 in tier 1, or $500, against $400 in tier 0. Comparing the bare
                // numbers, 400 against 0.5, would wrongly allow the purchase.
                s.buildingCosts[1] = 0.5f;
                s.buildingCostTiers[1] = 1;
                SetCash(400);
                break;
            case Guard.Saving: s.currentlySaving = true; break;
            case Guard.Loading: s.currentlyLoading = true; break;
            case Guard.TutorialLock: host.Game.tutorialLockActive = true; break;
            case Guard.TabMenu: host.Game.tabMenuBackground = host.Engine.CreateObject("Menu Backdrop"); break;
            case Guard.SettingsMenu: ButtonManager.staticButtonManagerScript!.settingsGemOrAdMenuIsOpen = true; break;
        }
        // Read after the switch, because some cases replace the cash.
        float cash = s.playerCash;
        // The purchase is tried by a direct call and by a tap, so the refusal must hold in the
        // purchase method too and not just in the input path.
        host.Game.TouchForSaleSign(Sign(1));
        TapSign(1);
        AssertNotBought(1);
        Assert.Equal(cash, s.playerCash);
        Assert.DoesNotContain(host.Game.constructionAnimationPool!.pooledObjects, o => o.ActiveSelf);
    }

    [Fact]
    public void A_lot_is_bought_once_however_often_its_purchase_runs_in_a_frame_or_during_its_construction()
    {
        SetCash(1000);
        // Two calls in the same frame and a third during construction: only the first may charge,
        // so 1000 less 60 leaves 940.
        host.Game.TouchForSaleSign(Sign(1));
        host.Game.TouchForSaleSign(Sign(1));
        host.Step(10);
        host.Game.TouchForSaleSign(Sign(1));
        Assert.Equal(2, host.State.numberOfStoresCurrentlyOwned);
        Assert.Equal(940, host.State.playerCash, 3);
        Assert.Single(host.Sounds, e => e.Clip.Name == "constructionSound");
    }

    [Theory]
    [InlineData(0.035f, true)]
    [InlineData(0.045f, false)]
    public void A_finger_that_moves_four_percent_of_the_width_before_lifting_buys_nothing(float share, bool bought)
    {
        SetCash(100);
        LookAt(1);
        var at = SignPoint(1);
        // On a width of 1080, four percent is 43.2 pixels. A share of 0.035 moves 37.8 and still
        // counts as a tap, while 0.045 moves 48.6 and does not.
        host.Drag(at, at + new Vector2(share * 1080, 0), 3);
        Assert.Equal(bought, host.State.buildingHasBeenPurchased[1]);
        Assert.Equal(Color.White, Sign(1).signImage!.color);
    }

    [Fact]
    public void A_pressed_sign_darkens_until_the_finger_lifts()
    {
        LookAt(1);
        // The pointer is set first and the step follows, because the game reads its input while
        // stepping. No cash is given here, so the lift must not buy.
        host.Engine.Input.SetPointer(true, SignPoint(1));
        host.Step();
        Assert.Equal(SignScript.PressedColor, Sign(1).signImage!.color);
        Assert.False(Sign(1).fingerIsOffButton);
        host.Engine.Input.SetPointer(false, SignPoint(1));
        host.Step();
        Assert.Equal(Color.White, Sign(1).signImage!.color);
        AssertNotBought(1);
    }

    [Fact]
    public void A_flick_that_starts_on_a_sign_moves_along_the_street_and_buys_nothing()
    {
        SetCash(100);
        LookAt(1);
        var at = SignPoint(1);
        // A fast move to the left brings the next lot, slot 2, into view. There is enough cash for
        // the store, so only the movement prevents the purchase.
        host.Drag(at, at - new Vector2(250, 0), 5);
        Assert.Equal(2, MoveCamera.staticMoveCameraScript!.currentBuildingSlot);
        Assert.False(host.State.buildingHasBeenPurchased[1]);
    }

    [Fact]
    public void Buying_the_bank_shows_its_sparkle_at_once()
    {
        // The price is lowered to a single dollar so that the bank can be bought without building
        // up a large balance.
        host.State.buildingCosts[10] = 1;
        host.State.buildingCostTiers[10] = 0;
        SetCash(1);
        TapSign(10);
        Assert.True(host.Game.currentlyConstructingBuilding[10]);
        Assert.True(host.Game.bankTwinkleParticleSystem!.ActiveSelf);
    }

    [Fact]
    public void A_manager_hired_before_the_purchase_starts_collecting_when_construction_ends()
    {
        // The manager is in place before the store exists, so collecting must begin with the end
        // of construction and not with a hiring.
        host.State.hasAutoCollect[1] = true;
        SetCash(60);
        TapSign(1);
        // The checks at 0.9 and 1.1 seconds stand on either side of the one second that
        // construction takes.
        host.StepSeconds(0.9f);
        Assert.False(Store(1).barMoving);
        host.StepSeconds(0.2f);
        Assert.True(Store(1).barMoving);
        Assert.True(Store(1).myManagerStar!.ActiveSelf);
        Assert.True(host.State.cashPerSecond > 0);
        host.StepSeconds(3.1f);
        // The purchase used up the 60, and 3.1 seconds cover one fill, so the cash equals a single
        // award.
        Assert.Equal(StoreBalance.Award(1), host.State.playerCash, 3);
    }

    [Fact]
    public void The_ledger_row_gets_the_store_icon_when_construction_ends()
    {
        var icon = host.Engine.CreateObject("Ledger Icon").AddComponent<Image>();
        var locked = Sprite.Named("ledger-icon-locked");
        icon.sprite = locked;
        // The sign holds both the ledger image and the sprite to put there. The test supplies its
        // own, so that it can tell the locked icon from the new one by reference.
        Sign(1).ledgerIconToReplace = icon;
        Sign(1).ledgerIconSprite = Sprite.Named("ledger-icon-01");
        SetCash(60);
        TapSign(1);
        host.StepSeconds(0.9f);
        Assert.Same(locked, icon.sprite);
        host.StepSeconds(0.2f);
        Assert.Same(Sign(1).ledgerIconSprite, icon.sprite);
    }

    [Fact]
    public void A_game_closed_during_construction_starts_with_the_store_built()
    {
        SetCash(60);
        TapSign(1);
        // Focus is lost with no further steps after the tap, so construction is still running when
        // the game is left.
        host.Host.Focus(false);
        // Opened on the same data directory, so it starts from what the first game saved. The
        // store must stand at once, and the cash of 0 shows that the payment was saved with it.
        using var second = new HeadlessHost(dataDirectory: host.DataDirectory);
        second.StepUntilStreetReady();
        Assert.True(second.Game.storeTypes[1].SceneObject.ActiveSelf);
        Assert.True(second.Game.storeTypes[1].myInterior!.ActiveSelf);
        Assert.False(second.Game.forSaleSigns[1].SceneObject.ActiveSelf);
        Assert.Equal(0, second.State.playerCash);
    }
}
