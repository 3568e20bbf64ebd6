/*
 * Plays the status column through a headless game whose save data lives in a folder of its own.
 * Each test sets the state directly, buys through the card's touch handler, then compares the
 * saved-state arrays with what the cards and panel show. A purchase moves the cards below up by
 * one and refills the last slot, until the refills end and slots disappear from the bottom. Two
 * tests close the first host themselves and start another, so disposing a host twice has to be
 * harmless.
 */
using Ovanti.Core;
using Ovanti.Progression.StatusCards;
using Ovanti.Ui;

namespace Ovanti.Tests.Progression.StatusCards;

/// <summary>The status column in a running game: purchases across tiers, effects, refills and its shrinking end.</summary>
public sealed class StatusColumnGameTests : IDisposable
{
    /// <summary>
    /// The random name keeps test instances from loading each other's saves.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-status-" + Guid.NewGuid().ToString("N"));

    private readonly HeadlessHost host;

    public StatusColumnGameTests()
    {
        host = new HeadlessHost(dataDirectory: folder);
        host.StepUntilStreetReady();
    }

    public void Dispose()
    {
        // The host goes first, since it works in the folder that is deleted next.
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private Game Game => host.Game;

    /// <summary>
    /// Overwrites the currency before the touch, so what an earlier purchase left does not carry
    /// over. The default balance, 999 at tier 100, keeps price out of tests that are about
    /// something else.
    /// </summary>
    private void Buy(int slot, float status = 999, int statusTier = 100)
    {
        var s = host.State;
        s.playerStatusCurrency = status;
        s.playerStatusCurrencyTier = statusTier;
        Game.TouchPrestigeUpgradeCard(Game.prestigeUpgradeButtonArray[slot]);
    }

    /// <summary>
    /// Replaces the card in a slot with one of known price and effect, so a test does not depend on
    /// the balance table.
    /// </summary>
    private void Put(int slot, StatusCardEntry card) => StatusCardLists.Of(host.State).Fill(slot, card, card.Name);

    private float CardY(int slot) => Game.prestigeUpgradeButtonArray[slot].GetComponent<Ovanti.Platform.RectTransform>()!.anchoredPosition.Y;

    private float PanelHeight => Game.prestigeScrollPanelRt!.sizeDelta.Y;

    [Fact]
    public void Buying_slot_0_moves_every_card_up_and_refills_slot_10_from_upcoming_entry_p()
    {
        var s = host.State;
        s.numberOfPrestigeCardsPurchased = 6;
        // Copied before the purchase, which shifts the state's prices; old slots 1 to 10 must then
        // be found in slots 0 to 9.
        var below = s.currentPrestigePriceArray[1..].ToArray();
        Buy(0, 999, 0);
        Assert.Equal(7, s.numberOfPrestigeCardsPurchased);
        Assert.Equal(below, s.currentPrestigePriceArray[..10]);
        // The refill is looked up by the count before the purchase: the seventh purchase brings
        // entry 6.
        var refill = StatusCardBalance.UpcomingEntry(6);
        Assert.Equal((refill.Store, refill.Name, refill.Price, refill.Type),
            (s.currentPrestigeStoreNumberArray[10], s.currentPrestigeUpgradeNameArray[10], s.currentPrestigePriceArray[10], s.currentPrestigeUpgradeEffectType[10]));
        // The card on screen must be redrawn as well as the state.
        Assert.Equal(refill.Name, Game.prestigeUpgradeButtonArray[10].upgradeNameText!.text);
    }

    [Fact]
    public void A_price_of_999_is_bought_with_1_status_of_the_next_tier_and_the_rest_is_what_is_left()
    {
        var s = host.State;
        Put(0, new StatusCardEntry(3, "PUSH PRODUCE", 999, 0, 3, StatusCardEffects.Profit));
        // 1 at tier 1 is 1000, so paying 999 leaves 1, and the remainder has to come back down to
        // tier 0.
        Buy(0, 1, 1);
        Assert.Equal(1, s.numberOfPrestigeCardsPurchased);
        Assert.Equal(0, s.playerStatusCurrencyTier);
        Assert.Equal(1f, s.playerStatusCurrency, 0.001f);
        // Slot 0 now holds the card that moved up, so a known one is put there again. Its price of
        // 5 is above the 4 on hand, and the purchase count must stay at 1.
        Put(0, new StatusCardEntry(3, "PUSH PRODUCE", 5, 0, 3, StatusCardEffects.Profit));
        Buy(0, 4, 0);
        Assert.Equal(1, s.numberOfPrestigeCardsPurchased);
    }

    [Fact]
    public void Each_kind_of_card_does_what_its_line_says()
    {
        var s = host.State;
        // Brings amounts down to tier 0 as doubles, because a price cut may change both the number
        // and its tier and the raw pairs could not be compared.
        double[] Plain(float[] v, int[] t) => [.. v.Select((x, i) => (double)Ovanti.Core.Amounts.TieredAmounts.Translate(x, t[i], 0))];
        var costs = Plain(s.buildingCosts, s.buildingCostTiers);
        var raises = Plain(s.ledgerUpgradeCosts, s.ledgerUpgradeCostTiers);
        Put(0, new StatusCardEntry(StatusCardEffects.AllStores, "CUT", 1, 0, 99.9f, StatusCardEffects.PriceCut));
        Buy(0);
        var cut = Plain(s.buildingCosts, s.buildingCostTiers);
        var cutRaises = Plain(s.ledgerUpgradeCosts, s.ledgerUpgradeCostTiers);
        for (int i = 0; i < 11; i++)
        {
            // 99.9% off leaves a thousandth of the cost. The tolerance grows with the cost, as the
            // stores' costs differ widely in size.
            Assert.Equal(costs[i] / 1000, cut[i], costs[i] * 1e-5);
            Assert.Equal(raises[i] / 1000, cutRaises[i], raises[i] * 1e-5);
        }
        // The sign in the street has to show the new price too, not just the state.
        Assert.Equal(Game.FormatBigNumbersIntoCashString(s.buildingCosts[10], s.buildingCostTiers[10]), Game.forSaleSigns[10].signPriceText!.text);

        // The award before the profit card is the base for both checks below: three times it after
        // the card, and more than that once the raises are added.
        float award = s.awardAmounts[0];
        Put(0, new StatusCardEntry(0, "PUSH PAPERS", 1, 0, 3, StatusCardEffects.Profit));
        Buy(0);
        Assert.Equal(award * 3, s.awardAmounts[0], award * 1e-4f);

        int given = s.raisesGiven;
        Put(0, new StatusCardEntry(0, "EXTRA EDITION", 1, 0, 10, StatusCardEffects.LedgerUpgrades));
        Buy(0);
        // The ten raises count both for the store and in the overall total, and they lift its
        // payout as bought raises would.
        Assert.Equal(10, s.numOfUpgradesPurchased[0]);
        Assert.Equal(given + 10, s.raisesGiven);
        Assert.True(s.awardAmounts[0] > award * 3);
    }

    [Fact]
    public void The_194th_purchase_removes_slot_10_and_the_204th_leaves_only_the_note()
    {
        var s = host.State;
        // Starts at the last count with a full column; the purchase below is the 194th and the
        // first without a refill.
        s.numberOfPrestigeCardsPurchased = 193;
        Buy(0);
        Assert.Equal(4218, PanelHeight);
        Assert.True(s.prestigeCardHasKillSwitchList[10]);
        Assert.False(Game.prestigeUpgradeButtonArray[10].SceneObject.ActiveSelf);
        // The top card moves by 175, half of the 350 the panel lost.
        Assert.Equal(StatusCardColumn.TopCardHeight - 175, CardY(0));
        Assert.False(Game.allStatusUpgradesBoughtText!.SceneObject.ActiveSelf);
        // Nine more purchases bring the count to 203 and leave one card, so the note must still be
        // hidden.
        for (int k = 0; k < 9; k++)
            Buy(0);
        Assert.False(Game.allStatusUpgradesBoughtText.SceneObject.ActiveSelf);
        // The 204th purchase takes the last card, and only now does the note appear.
        Buy(0);
        Assert.Equal(204, s.numberOfPrestigeCardsPurchased);
        Assert.Equal(718, PanelHeight);
        Assert.All(s.prestigeCardHasKillSwitchList, Assert.True);
        Assert.All(Game.prestigeUpgradeButtonArray, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.True(Game.allStatusUpgradesBoughtText.SceneObject.ActiveSelf);
        Assert.StartsWith("<color=#FEF53B>You Are Incredible!</color>", Game.allStatusUpgradesBoughtText.text);

        // Buying a home starts the column over: count, height, slots and note must all return to
        // their starting state.
        ButtonManager.staticButtonManagerScript!.currentPrestigeHouseSelected = 0;
        ButtonManager.staticButtonManagerScript.PurchasePrestigeHouse(100, 0, 3, 0);
        // The new start is not checked at once; the game gets five seconds of its own time to
        // carry it through.
        host.StepSeconds(5);
        Assert.Equal(0, s.numberOfPrestigeCardsPurchased);
        Assert.Equal(4568, PanelHeight);
        Assert.All(s.prestigeCardHasKillSwitchList, Assert.False);
        Assert.All(Game.prestigeUpgradeButtonArray, c => Assert.True(c.SceneObject.ActiveSelf));
        Assert.False(Game.allStatusUpgradesBoughtText.SceneObject.ActiveSelf);
        Assert.Equal(StatusCardBalance.Cards[0].Name, s.currentPrestigeUpgradeNameArray[0]);
    }

    [Fact]
    public void A_home_bought_in_Persian_brings_the_starting_cards_back_under_their_Persian_names()
    {
        // The English game is closed first, because the button manager and localizer used below
        // are reached through static fields, which hold one game's scripts at a time.
        host.Dispose();
        using var persian = new HeadlessHost(Ovanti.Ui.Language.GameLanguage.Persian, dataDirectory: folder + "-fa");
        persian.StepUntilStreetReady();
        var s = persian.State;
        // A name found in neither language's list, so the check below passes only if the slot is
        // really written anew.
        s.currentPrestigeUpgradeNameArray[0] = "left from an English game";
        ButtonManager.staticButtonManagerScript!.PurchasePrestigeHouse(100, 0, 3, 0);
        persian.StepSeconds(5);
        var names = Ovanti.Ui.Localizer.staticLocalizerScript!.defaultPrestigeUpgradeNamesInPersianArray;
        Assert.Equal(names[..11], s.currentPrestigeUpgradeNameArray);
        Assert.Equal(names[0], persian.Game.prestigeUpgradeButtonArray[0].upgradeNameText!.text);
        // The first card is a price cut, so its effect line opens with the table's word for that.
        Assert.StartsWith(Ovanti.Ui.Localizer.staticLocalizerScript.stringTable_current[StatusCardText.OffRow],
            persian.Game.prestigeUpgradeButtonArray[0].upgradeInfoText!.text);
        // Closed by hand before its folder is deleted; the using declaration disposes it once more
        // at the end of the method.
        persian.Dispose();
        Directory.Delete(folder + "-fa", recursive: true);
    }

    [Fact]
    public void A_continued_game_with_every_card_bought_shows_the_note_at_start()
    {
        var s = host.State;
        s.numberOfPrestigeCardsPurchased = 204;
        // The count and the eleven slot flags are separate parts of the saved state, so both are
        // set to describe a finished column.
        for (int i = 0; i < 11; i++)
            s.prestigeCardHasKillSwitchList[i] = true;
        s.SaveLocal();
        host.Dispose();
        // Opens the same folder, so this game starts from the save just written and must rebuild
        // the empty column from it.
        using var again = new HeadlessHost(dataDirectory: folder);
        again.StepUntilStreetReady();
        Assert.Equal(204, again.State.numberOfPrestigeCardsPurchased);
        Assert.True(again.Game.allStatusUpgradesBoughtText!.SceneObject.ActiveSelf);
        Assert.All(again.Game.prestigeUpgradeButtonArray, c => Assert.False(c.SceneObject.ActiveSelf));
    }
}
