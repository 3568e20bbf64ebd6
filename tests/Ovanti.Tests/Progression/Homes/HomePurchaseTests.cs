/*
 * Runs home purchases in a headless street loaded from the near-home fixture, and compares the
 * player's record before and after with a brand-new street's. The constructor snapshots that new
 * street first, then launches the street under test on its own temporary folder. Most tests go
 * through Buy, which only starts the purchase, so they step the host for some seconds before
 * checking the result. Expected status and speed come from HomeRules, and reflection-based
 * snapshots compare saved fields by name.
 */
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Progression.Homes;
using Ovanti.Progression.StatusCards;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Tests.Progression.Homes;

/// <summary>Buying a home in a running game: what is traded in, what stays, renovations, and a save taken at any moment of it.</summary>
public sealed class HomePurchaseTests : IDisposable
{
    /// <summary>
    /// The random part keeps each test instance on its own save, so tests can't read one another's
    /// streets.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-home-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Not readonly, because the restart test disposes this host and puts a second one here;
    /// Dispose then closes whichever is current.
    /// </summary>
    private HeadlessHost host;

    /// <summary>A new street's record, taken before the street under test starts, for the values a purchase brings back.</summary>
    private readonly Dictionary<string, object?> fresh;

    public HomePurchaseTests()
    {
        // This street gets no data directory and is closed before Launch, so only one host is
        // running at a time here.
        using (var newStreet = new HeadlessHost())
        {
            newStreet.StepUntilStreetReady();
            // Snapshot reads saveState, so the running values have to be brought into it first.
            newStreet.State.LoadUpPlayerData();
            fresh = Snapshot(newStreet.State.saveState);
        }
        host = Launch();
    }

    public void Dispose()
    {
        // The host goes before its folder, so nothing it runs can still be using the files being
        // deleted.
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private HeadlessHost Launch()
    {
        // The fixture is written only when the folder holds no save, so launching on a folder with
        // a saved street would keep that street instead of resetting it.
        var h = new HeadlessHost(dataDirectory: folder, prepareDataDirectory: (dir, clock) =>
        {
            if (!File.Exists(Path.Combine(dir, Ovanti.Core.DataCenter.SAVE_NAME)))
                Ovanti.Tools.StreetFixtures.Write("near-home", dir, clock);
        });
        h.StepUntilStreetReady();
        return h;
    }

    /// <summary>
    /// Looked up at each use rather than stored, so after a restart it gives the current street's
    /// manager.
    /// </summary>
    private ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    /// <summary>Opens the browser on a home and presses its button twice, as a player does at the checkout.</summary>
    private void Buy(int home)
    {
        // The selection must be set before the two refreshes, which work out the label and whether
        // the button is enabled for the selected home. Calling this for a home that can't be
        // bought fails at the assertion below.
        Buttons.currentPrestigeHouseSelected = home;
        Buttons.UpdateBrowserImagesAndText();
        Buttons.CheckIfPlayerCanAffordPrestigeHouse();
        var button = Buttons.prestigePurchaseBtnScript!;
        Assert.False(button.buttonIsDisabled);
        // The first press and lift only moves to the checkout; the second confirms. The purchase
        // is still running when this returns, so callers step the host afterwards.
        button.TouchDown();
        button.TouchLiftUp();
        Assert.True(button.playerAtCheckout);
        button.TouchDown();
        button.TouchLiftUp();
    }

    /// <summary>
    /// These are PlayerData field names, looked up in the snapshots. A renamed field makes the
    /// lookup throw, so this list has to follow the class.
    /// </summary>
    private static readonly string[] Kept =
    [
        "playerGems", "lifeTimeEarnings", "lifeTimeEarningsTier", "raisesGiven", "raiseCashSpent", "raiseCashSpentTier", "radioAdsPlaced",
        "buildingCosts", "buildingCostTiers", "upcomingManagerPriceList", "upcomingPrestigePriceArray", "uiTabHasBeenUnlocked",
        "playerHasOwnedSixStoresAtOneTime", "totalGemMultiplier", "totalAdMultiplier", "currentBuyRateSelected", "tutorialIsFinished",
    ];

    [Fact]
    public void The_trailer_trades_in_every_business_and_keeps_status_gems_and_lifetime_figures()
    {
        var s = host.State;
        // These values differ from a new street's, so a field that is wrongly left alone can be
        // told from one that was reset.
        s.numOfUpgradesPurchased[2] = 40;
        s.currentLedgerCircle[2] = 3;
        s.hasAutoCollect[1] = true;
        s.hasAutoCollect[9] = true;
        s.numberOfManagerCardsPurchased = 12;
        s.numberOfPrestigeCardsPurchased = 5;
        s.awardAmounts[9] = 77;
        s.LoadUpPlayerData();
        var before = Snapshot(s.saveState);

        Buy(0);
        host.StepSeconds(4);

        s.LoadUpPlayerData();
        var after = Snapshot(s.saveState);
        // Compared with the snapshot from before the purchase, while the next loop compares with
        // the new street's. A field added to PlayerData is in neither list until someone puts it
        // there.
        foreach (var name in Kept)
            Assert.True(Equal(before[name], after[name]), name + " should stay");
        foreach (var name in new[] { "ledgerFillAmount", "currentUpgradeIncrement", "currentLedgerCircle", "numOfUpgradesPurchased", "currentLedgerBarColor",
                     "numberOfFiveCircleClears", "ledgerUpgradeCosts", "ledgerUpgradeCostTiers", "currentManagerPriceList", "currentManagerStoreNumberList",
                     "managerCardHasKillSwitchList", "numberOfManagerCardsPurchased", "currentPrestigePriceArray", "currentPrestigeUpgradeNameArray",
                     "prestigeCardHasKillSwitchList", "numberOfPrestigeCardsPurchased", "totalMilestones", "playerCash", "playerCashTier" })
            Assert.True(Equal(fresh[name], after[name]), name + " should be a new street's");
        Assert.All(s.buildingHasBeenPurchased, Assert.False);
        Assert.Equal(0, s.numberOfStoresCurrentlyOwned);
        // Auto-collect is lost at index 1 but kept at index 9, and the award of 77 at index 9
        // stays too, so a reset that clears these whole arrays would fail here.
        Assert.False(s.hasAutoCollect[1]);
        Assert.True(s.hasAutoCollect[9]);
        Assert.Equal(77, s.awardAmounts[9]);
        Assert.Equal(StoreBalance.FillTime(1), s.fillTimes[1]);
        // Value and tier are joined into one number before comparing, and the tolerance scales
        // with the expected figure because the stored values are floats.
        Assert.Equal(FirstHomeSpeed, Amounts(s.totalPrestigeMultiplier, s.totalPrestigeMultiplierTier), FirstHomeSpeed * 1e-6);
        Assert.Equal(FirstHomeStatus, Amounts(s.playerStatusCurrency, s.playerStatusCurrencyTier), FirstHomeStatus * 1e-5);
        Assert.Equal((1, true, 0), (s.numberOfTimesPrestiged, s.playerOwnsAHome, s.currentPrestigeHomeOwned));
        // Store 0 now pays its base award times the new profit speed, so the multiplier must
        // already be applied to payouts and not just recorded.
        Assert.Equal(FirstHomeSpeed * StoreBalance.Award(0), Amounts(s.awardAmounts[0], s.awardAmountTiers[0]), FirstHomeSpeed * StoreBalance.Award(0) * 1e-5);
        Assert.True(s.playerOwnsOrOwnedHome[0]);
        Assert.Equal(HomeBalance.PriceTier(0), s.totalEquityTier);
        Assert.Equal(4.1f, s.totalEquity, 0.001f);
        Assert.All(host.Game.storeTypes, b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.All(host.Game.forSaleSigns, sign => Assert.True(sign.SceneObject.ActiveSelf));
        Assert.True(Buttons.prestigeHouseSmall!.ActiveSelf);
        Assert.False(Buttons.prestigeHouseMedium!.ActiveSelf);
        Assert.Equal(StreetLots.HomeLot, MoveCamera.staticMoveCameraScript!.currentBuildingSlot);
        Assert.True(host.Engine.MainCamera!.SceneObject.Position.X <= ButtonManager.HomeLotArrivedX);
        Assert.Null(SaveCheck.Problem(s.saveState));
    }

    [Fact]
    public void The_purchase_closes_the_office_and_the_player_menu_it_was_opened_from()
    {
        // The player tab is opened first because the purchase must close it along with the office.
        host.Game.uiTabTogglesArray[Game.PlayerTab].IsOn = true;
        host.Step(30);
        Buttons.BTN_Open_Prestige(host.Game.prestigeButton!);
        host.StepSeconds(2);
        Assert.True(Buttons.prestigeBrowserPopUp!.ActiveSelf);
        Buy(0);
        host.StepSeconds(4);
        Assert.False(host.Game.uiTabTogglesArray[Game.PlayerTab].IsOn);
        Assert.False(host.Game.tabMenuBackground!.ActiveSelf);
        Assert.False(Buttons.prestigeMenuCanvas!.ActiveSelf);
        Assert.False(Buttons.prestigeMenuOpen);
        Assert.False(host.State.buildingTapRestricted);
    }

    [Fact]
    public void The_checkouts_dim_stays_inside_the_browser_and_ends_between_the_get_line_and_the_purchase_button()
    {
        Buttons.BTN_Open_Prestige(host.Game.prestigeButton!);
        host.StepSeconds(2);
        var button = Buttons.prestigePurchaseBtnScript!;
        button.TouchDown();
        button.TouchLiftUp();
        host.Step();
        Assert.True(Buttons.finalPrestigePopUpShadow!.ActiveSelf);
        // Gives a part's laid-out bounds, so the parts can be compared in one coordinate space.
        static (System.Numerics.Vector2 min, System.Numerics.Vector2 max) Box(Ovanti.Platform.SceneObject part) =>
            part.GetComponent<Ovanti.Platform.RectTransform>()!.Layout.Bounds();
        var dim = Box(Buttons.finalPrestigePopUpShadow);
        var browser = Box(Buttons.prestigeBrowserPopUp!);
        Assert.True(dim.min.X >= browser.min.X && dim.max.X <= browser.max.X && dim.max.Y <= browser.max.Y, $"dim {dim} outside browser {browser}");
        // The lower edge of whichever text line reaches further down; the dim must end at or below
        // it.
        var getLine = new[] { button.prestigeHouseGetText!, button.prestigeHouseStatusToBeAwardedText! }.Min(l => Box(l.SceneObject).min.Y);
        // Y grows upwards, so the dim's bottom edge must lie above the button's top and below the
        // text. A dim reaching lower would cover the button.
        Assert.InRange(dim.min.Y, Box(button.SceneObject).max.Y, getLine);
        // Bounds alone don't show who takes a click, so a raycast confirms that the button's
        // centre still hits the button.
        Assert.Equal(button.SceneObject, host.Engine.EventSystem.RaycastAt(HeadlessHost.ScreenCentreOf(button.SceneObject)));
    }

    /// <summary>The close buttons of the office showing now.</summary>
    private List<Ovanti.Platform.SceneObject> ShownCloseButtons() =>
        [.. Tree(Buttons.prestigeMenuCanvas!).Where(o => o.ActiveInHierarchy && o.GetComponent<Ovanti.Ui.Buttons.QorButtonClose>() is not null)];

    /// <summary>
    /// Lists the root first and then its descendants, depth first, hidden ones included; callers
    /// filter by visibility themselves.
    /// </summary>
    private static IEnumerable<Ovanti.Platform.SceneObject> Tree(Ovanti.Platform.SceneObject root) => root.Children.SelectMany(Tree).Prepend(root);

    [Fact]
    public void The_office_shows_one_close_button_at_a_time_and_each_closes_what_it_sits_on()
    {
        Buttons.BTN_Open_Prestige(host.Game.prestigeButton!);
        host.StepSeconds(2);
        Assert.Equal([Buttons.prestigeCloseButton!], ShownCloseButtons());
        var button = Buttons.prestigePurchaseBtnScript!;
        button.TouchDown();
        button.TouchLiftUp();
        // Single both requires exactly one visible close button and returns it; the next check
        // shows it isn't the browser's own.
        var checkoutClose = Assert.Single(ShownCloseButtons());
        Assert.NotEqual(Buttons.prestigeCloseButton, checkoutClose);

        host.Press(checkoutClose);
        host.Step();
        Assert.False(Buttons.finalPrestigePopUp!.ActiveSelf);
        Assert.Equal([Buttons.prestigeCloseButton!], ShownCloseButtons());

        host.Press(Buttons.prestigeCloseButton!);
        host.Step();
        Assert.False(Buttons.prestigeMenuOpen);
        Assert.False(Buttons.prestigeMenuCanvas!.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_checkout_then_the_office_and_the_tab_keys_wait_while_the_office_is_open()
    {
        var player = host.Game.uiTabTogglesArray[Game.PlayerTab];
        player.IsOn = true;
        host.Step(30);
        Buttons.BTN_Open_Prestige(host.Game.prestigeButton!);
        // Pressed right after opening, before any step: the office must still come up, so this
        // Escape may not close it or the tab beneath.
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.StepSeconds(2);
        Assert.True(Buttons.prestigeBrowserPopUp!.ActiveSelf);
        var button = Buttons.prestigePurchaseBtnScript!;
        button.TouchDown();
        button.TouchLiftUp();
        Assert.True(Buttons.finalPrestigePopUp!.ActiveSelf);

        // With the office open, the digit key must leave the player tab as it was.
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Digit1);
        host.Step(5);
        Assert.True(player.IsOn);
        // One Escape takes back one layer: the checkout closes and its state clears while the
        // browser stays. The next Escape closes the office but leaves the player tab on.
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.Step(5);
        Assert.False(Buttons.finalPrestigePopUp.ActiveSelf);
        Assert.False(button.playerAtCheckout);
        Assert.True(Buttons.prestigeBrowserPopUp.ActiveSelf);

        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.Step(5);
        Assert.False(Buttons.prestigeMenuCanvas!.ActiveSelf);
        Assert.False(Buttons.prestigeMenuOpen);
        Assert.True(player.IsOn);
        Assert.Equal(host.State.numberOfStoresCurrentlyOwned, host.State.buildingHasBeenPurchased.Count(b => b));
    }

    [Fact]
    public void On_air_the_new_streets_payouts_carry_the_radios_multiplier_too()
    {
        var s = host.State;
        // The air time is set first because the multiplier is worked out from it, and the check
        // time is set to the present so the radio is still on air when the purchase finishes.
        s.totalAdMultiplierTimespanEarned = Ovanti.Bonuses.Radio.RadioRules.AirTimePerVideo;
        s.totalAdMultiplier = Ovanti.Bonuses.Radio.RadioRules.LevelFor(s.totalAdMultiplierTimespanEarned);
        s.dateAndTimeAdMultiplierTimerChecked = host.Clock.Now;
        s.totalGemMultiplier = 2;
        Buy(0);
        host.StepSeconds(4);
        Assert.True(s.totalAdMultiplier > 1);
        // The factors multiply: radio level, gem multiplier 2, profit speed, then store 3's base
        // award.
        Assert.Equal(s.totalAdMultiplier * 2 * FirstHomeSpeed * StoreBalance.Award(3), Amounts(s.awardAmounts[3], s.awardAmountTiers[3]), FirstHomeSpeed * StoreBalance.Award(3) * 1e-3);
        Assert.Equal(Amounts(s.awardAmounts[3], s.awardAmountTiers[3]), Amounts(s.baseAwardAmounts[3], s.baseAwardAmountTiers[3]));
    }

    /// <summary>
    /// Each tier is a factor of 1,000, so 5 in tier 2 is 5,000,000. Working in double lets amounts
    /// held in different tiers be compared.
    /// </summary>
    private static double Amounts(float value, int tier) => value * Math.Pow(1000, tier);

    /// <summary>The status the near-home street's lifetime earnings give for the first home.</summary>
    private static (float value, int tier) FirstHomeStatusAmount =>
        HomeRules.StatusToGain(Ovanti.Tools.StreetFixtures.NearHomeLifetime, HomeBalance.PriceTier(0), 0, false);

    private static double FirstHomeStatus => Amounts(FirstHomeStatusAmount.value, FirstHomeStatusAmount.tier);

    /// <summary>The profit speed that status buys from a multiplier of 1.</summary>
    private static double FirstHomeSpeed
    {
        get
        {
            // The 1 and 0 are the multiplier held before the purchase and its tier, matching a
            // player with no earlier home.
            var (speed, tier) = HomeRules.ProfitSpeed(FirstHomeStatusAmount.value, FirstHomeStatusAmount.tier, 1, 0);
            return Amounts(speed, tier);
        }
    }

    [Fact]
    public void A_store_under_construction_is_sold_back_and_never_rises_afterwards()
    {
        var s = host.State;
        // Enough cash to buy any sign touched below, so the test doesn't depend on the fixture's
        // balance.
        s.playerCash = 999;
        s.playerCashTier = 30;
        host.Game.TouchForSaleSign(host.Game.forSaleSigns[8]);
        Assert.True(s.buildingHasBeenPurchased[8]);
        Buy(0);
        // Long enough for a construction that was not cancelled to show itself by raising the
        // store again.
        host.StepSeconds(5);
        Assert.False(s.buildingHasBeenPurchased[8]);
        Assert.False(host.Game.storeTypes[8].SceneObject.ActiveSelf);
        Assert.False(host.Game.currentlyConstructingBuilding[8]);
        Assert.Equal(0, s.numberOfStoresCurrentlyOwned);
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_purchase_brings_back_the_street_after_it()
    {
        Buy(0);
        // Only ten steps, so the save is taken while the purchase is still playing out.
        host.Step(10);
        host.State.SaveLocal();
        host.Dispose();
        // No fixture is supplied this time, so the street can come only from the save just
        // written.
        host = new HeadlessHost(dataDirectory: folder);
        host.StepSeconds(8);
        var s = host.State;
        Assert.True(s.playerOwnsAHome);
        Assert.Equal(0, s.numberOfStoresCurrentlyOwned);
        Assert.All(host.Game.storeTypes, b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.True(Buttons.prestigeHouseSmall!.ActiveSelf);
        Assert.Equal(StreetLots.HomeCameraRest, s.mainCameraCurrentHomePosition);
    }

    [Fact]
    public void A_renovation_of_the_trailer_keeps_the_mansion_on_the_street()
    {
        var s = host.State;
        s.playerOwnsAHome = true;
        s.currentPrestigeHomeOwned = 7;
        // Homes 0 to 7 are marked as owned, so buying home 0 counts as a renovation and not a
        // first purchase.
        for (int h = 0; h < 8; h++)
            s.playerOwnsOrOwnedHome[h] = true;
        s.numberOfTimesPrestiged = 1;
        s.lifeTimeEarnings = 5;
        s.lifeTimeEarningsTier = 20;
        Buttons.currentPrestigeHouseSelected = 0;
        // Called directly, past the browser and checkout, so the selected home has to be set by
        // hand first. The purchase count goes from 1 to 2 while the home on the street stays 7.
        Buttons.PurchasePrestigeHouse(5, 2, 1.5f, 0);
        host.StepSeconds(5);
        Assert.Equal(7, s.currentPrestigeHomeOwned);
        Assert.True(Buttons.prestigeHouseMedium!.ActiveSelf);
        Assert.Equal(Buttons.prestigeHouseSprites[7], Buttons.prestigeHouseOnStreetImg!.sprite);
        Assert.Equal(2, s.numberOfTimesPrestiged);
    }

    [Fact]
    public void A_home_the_lifetime_earnings_do_not_reach_is_refused_and_points_on_when_the_next_is_affordable()
    {
        var b = Buttons;
        b.currentPrestigeHouseSelected = 1;
        b.UpdateBrowserImagesAndText();
        b.CheckIfPlayerCanAffordPrestigeHouse();
        Assert.True(b.prestigePurchaseBtnScript!.buttonIsDisabled);
        Assert.Equal("CAN'T PRESTIGE", b.prestigePurchaseBtnScript.prestigePurchaseBtnText!.text);
        Assert.Equal(ButtonManager.NoStatusText, b.prestigePurchaseBtnScript.prestigeHouseStatusToBeAwardedText!.text);
        // Raising only the tier brings the lifetime earnings up to home 1's price, so home 0's
        // button becomes an arrow. Pressing it then must not enter the checkout.
        host.State.lifeTimeEarningsTier = HomeBalance.PriceTier(1);
        b.currentPrestigeHouseSelected = 0;
        b.UpdateBrowserImagesAndText();
        b.CheckIfPlayerCanAffordPrestigeHouse();
        Assert.Equal(ButtonManager.ArrowText, b.prestigePurchaseBtnScript.prestigePurchaseBtnText.text);
        var button = b.prestigePurchaseBtnScript;
        button.TouchDown();
        button.TouchLiftUp();
        Assert.False(button.playerAtCheckout);
    }

    /// <summary>
    /// Arrays are copied element by element, so later changes to the live record don't alter the
    /// snapshot. Only public fields are read.
    /// </summary>
    private static Dictionary<string, object?> Snapshot(Ovanti.Core.PlayerData d) =>
        typeof(Ovanti.Core.PlayerData).GetFields().ToDictionary(f => f.Name, f => f.GetValue(d) is Array a ? (object)a.Cast<object?>().ToArray() : f.GetValue(d));

    /// <summary>
    /// Copied arrays match by length and elements in order; other values, null included, go through
    /// Equals. Floats must match exactly.
    /// </summary>
    private static bool Equal(object? a, object? b) =>
        a is object?[] x && b is object?[] y ? x.SequenceEqual(y) : Equals(a, b);
}
