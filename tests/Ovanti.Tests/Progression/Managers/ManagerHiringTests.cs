/*
 * Hires managers by touching cards in a headless game, then steps time to see what changes on the
 * street. A test sets the cash, puts a card of the kind it needs into a slot with Offer or takes
 * the one already there, touches it, and reads the state and the store objects. Auto collect
 * starts a store's bar without taps, profit raises payouts and a price cut lowers the cost of a
 * lot. The restart test launches a second host over the same folder.
 */
using Ovanti.Core;
using Ovanti.Progression.Managers;

namespace Ovanti.Tests.Progression.Managers;

/// <summary>Hiring managers in a running game and what they then do on the street.</summary>
public sealed class ManagerHiringTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-managers-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost host;

    public ManagerHiringTests() => host = Launch();

    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private HeadlessHost Launch()
    {
        var h = new HeadlessHost(dataDirectory: folder);
        h.StepUntilStreetReady();
        return h;
    }

    private QorButtonManager Card(int slot) => host.Game.managerUpgradeButtonArray[slot];

    /// <summary>
    /// The amount is the value times 1000 to the power of the tier, so 150 at tier 0 is plain 150.
    /// </summary>
    private void GiveCash(float value, int tier = 0)
    {
        host.State.playerCash = value;
        host.State.playerCashTier = tier;
    }

    /// <summary>Puts a card of the given kind into a slot.</summary>
    private void Offer(int slot, int type, int store, float factor = 1, float price = 10, int tier = 0)
    {
        ManagerCardLists.Of(host.State).Fill(slot, new ManagerCardEntry(2, price, tier, factor, store, type), "Test T.", 0, 0);
    }

    /// <summary>
    /// Sets the flag and has the street spawned from it, so the store is owned without a payment at
    /// the sale sign.
    /// </summary>
    private void Own(int store)
    {
        host.State.buildingHasBeenPurchased[store] = true;
        host.Game.SpawnBuildingsAndLoadLedger();
    }

    [Fact]
    public void The_newspaper_stands_manager_makes_it_earn_alone_and_the_column_moves_up()
    {
        var s = host.State;
        var secondCard = ManagerCardLists.Of(s).EntryAt(1);
        GiveCash(200);
        host.Game.TouchManagerCard(Card(0));

        // The first card costs 150, which leaves 50 of the 200.
        Assert.Equal(50, s.playerCash, 3);
        Assert.True(s.hasAutoCollect[0]);
        Assert.True(s.playerHasAtleastOneAutoCollect);
        Assert.True(host.Game.storeTypes[0].myManagerStar!.ActiveInHierarchy);
        Assert.Equal(1, s.numberOfManagerCardsPurchased);
        Assert.Equal(secondCard, ManagerCardLists.Of(s).EntryAt(0));
        var refill = ManagerCardLists.Of(s).EntryAt(ManagerColumn.LastSlot);
        Assert.Equal(ManagerBalance.UpcomingEntry(0), refill);
        Assert.EndsWith(".", s.currentManagerNamesList[ManagerColumn.LastSlot]);
        Assert.Equal(StoreBalance.Award(0) / StoreBalance.FillTime(0), s.cashPerSecond, 3);

        host.StepSeconds(10);
        float award = (float)StoreBalance.Award(0);
        // A range, since the number of full bars in ten seconds depends on where the steps fall.
        Assert.InRange(s.playerCash, 50 + 8 * award, 50 + 10 * award);
        Assert.True(host.Game.storeTypes[0].barMoving);
    }

    [Fact]
    public void An_unaffordable_card_or_a_tutorial_lock_hires_nobody()
    {
        var s = host.State;
        // 149.9 is just under the price of 150. The second half has cash enough, so there the
        // tutorial lock alone stops the hire.
        GiveCash(149.9f);
        host.Game.TouchManagerCard(Card(0));
        Assert.False(s.hasAutoCollect[0]);

        GiveCash(1000);
        host.Game.tutorialLockActive = true;
        host.Game.TouchManagerCard(Card(0));
        Assert.False(s.hasAutoCollect[0]);
        Assert.Equal(0, s.numberOfManagerCardsPurchased);
        Assert.Equal(1000, s.playerCash);
    }

    [Fact]
    public void A_manager_hired_before_the_store_is_bought_starts_it_when_construction_ends()
    {
        var s = host.State;
        Offer(3, ManagerCardEffects.AutoCollect, 1);
        GiveCash(100);
        host.Game.TouchManagerCard(Card(3));
        Assert.True(s.hasAutoCollect[1]);
        // The manager is kept in hasAutoCollect before the store is owned, and the bar waits until
        // construction has ended, which the 1.2 seconds below cover.
        Assert.False(host.Game.storeTypes[1].barMoving);

        host.Game.TouchForSaleSign(host.Game.forSaleSigns[1]);
        Assert.True(s.buildingHasBeenPurchased[1]);
        Assert.False(host.Game.storeTypes[1].barMoving);
        host.StepSeconds(1.2f);
        Assert.False(host.Game.currentlyConstructingBuilding[1]);
        Assert.True(host.Game.storeTypes[1].barMoving);
        Assert.True(host.Game.storeTypes[1].myManagerStar!.ActiveInHierarchy);
        Assert.Equal(StoreBalance.Award(1) / StoreBalance.FillTime(1), s.cashPerSecond, 3);
        // Store 0 has no manager here and is not tapped, so one fill time plus 0.1 seconds must
        // add exactly one payout of store 1.
        float cash = s.playerCash;
        host.StepSeconds(s.fillTimes[1] + 0.1f);
        Assert.Equal(cash + s.awardAmounts[1], s.playerCash, 3);
        Assert.True(host.Game.storeTypes[1].barMoving);
    }

    [Fact]
    public void A_profit_card_for_all_stores_multiplies_all_eleven_payouts_and_rewrites_their_labels()
    {
        var s = host.State;
        for (int i = 1; i < 11; i++)
            Own(i);
        var before = s.awardAmounts.Zip(s.awardAmountTiers).ToArray();
        Offer(0, ManagerCardEffects.Profit, ManagerCardEffects.AllStores, 3);
        GiveCash(100);
        host.Game.TouchManagerCard(Card(0));
        for (int i = 0; i < 11; i++)
        {
            // A payout can move to a higher tier when multiplied, so both sides are turned into
            // plain numbers first: 400 at tier 1 times 3 may be held as 1.2 at tier 2, and both
            // mean 1200000. The tolerance grows with the payout because floats keep a relative
            // precision.
            double was = before[i].First * Math.Pow(1000, before[i].Second);
            double now = s.awardAmounts[i] * Math.Pow(1000, s.awardAmountTiers[i]);
            Assert.Equal(3 * was, now, 3 * was * 1e-5);
            Assert.Equal(host.Game.FormatBigNumbersIntoCashString(s.awardAmounts[i], s.awardAmountTiers[i]), host.Game.storeTypes[i].awardAmountText!.text);
        }
    }

    [Fact]
    public void A_price_cut_rewrites_the_sign_of_the_lot()
    {
        Offer(2, ManagerCardEffects.PriceCut, 1);
        GiveCash(100);
        host.Game.TouchManagerCard(Card(2));
        // 60 at tier -1 is 60 / 1000 = 0.06, which the sign shows as $0.06.
        Assert.Equal(60f, host.State.buildingCosts[1], 3);
        Assert.Equal(-1, host.State.buildingCostTiers[1]);
        var sign = host.Game.storeTypes[1].SceneObject.Parent!.Find("For Sale Sign")!;
        Assert.Equal("$0.06", sign.Find("signPriceText")!.GetComponent<Ovanti.Platform.Label>()!.text);
    }

    [Fact]
    public void A_hired_manager_keeps_collecting_after_a_restart()
    {
        GiveCash(150);
        host.Game.TouchManagerCard(Card(0));
        host.StepSeconds(3);
        host.Host.Quit();
        host.Dispose();

        host = Launch();
        var s = host.State;
        Assert.True(s.hasAutoCollect[0]);
        Assert.True(host.Game.storeTypes[0].barMoving);
        Assert.True(host.Game.storeTypes[0].myManagerStar!.ActiveInHierarchy);
        // Cash is read after the relaunch, so whatever was earned before does not count toward the
        // 4 to 5 payouts.
        float cash = s.playerCash;
        host.StepSeconds(5);
        float award = (float)StoreBalance.Award(0);
        Assert.InRange(s.playerCash, cash + 4 * award, cash + 5 * award);
    }
}
