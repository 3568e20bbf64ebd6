/*
 * Runs the manager card column inside a headless game and compares the saved lists, the card
 * objects and the panel after purchases. Buying a card moves those below it up one slot and
 * refills the bottom slot from the upcoming entries, until these run out and the column shrinks
 * from the bottom. Each test starts with a new host over its own folder; the restart tests quit,
 * dispose and launch again over that folder, so they have to fetch the state anew from the new
 * host. Slot numbers run from 0 at the top to 14 at the bottom.
 */
using Ovanti.Tests.Ui.Tutorial;
using Ovanti.Progression.Managers;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Managers;

/// <summary>The column of cards in a running game: refills, the shrinking end of a run, faces and texts.</summary>
public sealed class ManagerColumnGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives each its own save, which
    /// a second Launch in the same test finds again.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-column-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost host;

    public ManagerColumnGameTests() => host = Launch();

    /// <summary>
    /// The host is closed before its folder goes, and the check is there because Directory.Delete
    /// throws when the folder is missing.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private HeadlessHost Launch(GameLanguage language = GameLanguage.English)
    {
        var h = new HeadlessHost(language, dataDirectory: folder);
        h.StepUntilStreetReady();
        return h;
    }

    /// <summary>
    /// Cash is topped up on every call, so a run of purchases does not stop for lack of money. A
    /// tier counts powers of 1000, so 999 at tier 100 keeps the price from deciding the outcome.
    /// </summary>
    private void Buy(int slot)
    {
        var s = host.State;
        s.playerCash = 999;
        s.playerCashTier = 100;
        host.Game.TouchManagerCard(host.Game.managerUpgradeButtonArray[slot]);
    }

    private float CardY(int slot) => host.Game.managerUpgradeButtonArray[slot].GetComponent<Ovanti.Platform.RectTransform>()!.anchoredPosition.Y;

    private float PanelHeight => host.Game.managerScrollPanelRt!.sizeDelta.Y;

    private static readonly ManagerCardEntry[] Starting = [.. ManagerBalance.Starting];

    /// <summary>The slot a new game's column shows the first card of a type for a store in.</summary>
    private static int SlotOf(int type, int store) => Array.FindIndex(Starting, c => c.Type == type && c.Store == store);

    /// <summary>
    /// Holds for an untouched new game, since a purchase above this slot shifts the card. FindIndex
    /// gives -1 if the balance has no such card.
    /// </summary>
    private static int FirstProfitSlot => SlotOf(ManagerCardEffects.Profit, 0);

    private static int FirstPriceCutSlot => SlotOf(ManagerCardEffects.PriceCut, ManagerBalance.FirstPriceCutStore);

    [Fact]
    public void Buying_the_bottom_card_only_refills_the_bottom_slot_from_the_next_upcoming_entry()
    {
        // ToArray takes the snapshot now; a lazy query would read the lists after the purchases
        // and compare them with themselves.
        var before = Enumerable.Range(0, 14).Select(ManagerCardLists.Of(host.State).EntryAt).ToArray();
        var names = host.State.currentManagerNamesList[..14];
        Buy(14);
        Buy(14);
        var lists = ManagerCardLists.Of(host.State);
        Assert.Equal(before, Enumerable.Range(0, 14).Select(lists.EntryAt));
        Assert.Equal(names, host.State.currentManagerNamesList[..14]);
        // The first purchase brought in upcoming entry 0 and the second bought that one, so entry
        // 1 now fills the slot.
        Assert.Equal(ManagerBalance.UpcomingEntry(1), lists.EntryAt(14));
        Assert.Equal(host.State.currentManagerNamesList[14], host.Game.managerUpgradeButtonArray[14].managerNameText!.text);
    }

    /// <summary>
    /// The purchase count before buying picks the entry: with 7 purchases made, the eighth brings
    /// in entry 7, taken from ManagerBalance because the save's level list is empty.
    /// </summary>
    [Fact]
    public void A_save_whose_upcoming_list_stops_short_refills_from_the_builds_balance()
    {
        var s = host.State;
        s.upcomingManagerLevelList = [];
        s.numberOfManagerCardsPurchased = 7;
        Buy(0);
        Assert.Equal(ManagerBalance.UpcomingEntry(7), ManagerCardLists.Of(s).EntryAt(14));
    }

    [Fact]
    public void A_card_with_a_damaged_store_number_is_bought_and_changes_no_store()
    {
        var s = host.State;
        var awards = s.awardAmounts.ToArray();
        // Store 57 lies outside 0 to 10, so the factor of 3 has no payout to act on, yet the
        // purchase still counts.
        ManagerCardLists.Of(s).Fill(0, new ManagerCardEntry(2, 1, 0, 3, 57, ManagerCardEffects.Profit), "Odd O.", 0, 0);
        Buy(0);
        Assert.Equal(awards, s.awardAmounts);
        Assert.Equal(1, s.numberOfManagerCardsPurchased);
    }

    /// <summary>
    /// From the 495th purchase on, the bottom slot is not refilled, so 494 + 15 = 509 purchases
    /// empty the column. The panel is 70 high plus 350 for each card left: 14 cards give 4970, one
    /// gives 420 and none gives 70.
    /// </summary>
    [Fact]
    public void The_495th_purchase_removes_the_last_slot_and_the_509th_leaves_only_the_note()
    {
        var s = host.State;
        s.numberOfManagerCardsPurchased = 494;
        Buy(0);
        Assert.Equal(4970, PanelHeight);
        Assert.True(s.managerCardHasKillSwitchList[14]);
        Assert.False(host.Game.managerUpgradeButtonArray[14].SceneObject.ActiveSelf);
        // Losing one card of 350 moves the others by half of that, from 2456 to 2281 for slot 0,
        // and slot 13 sits 13 steps of 350 below it.
        Assert.Equal(2456 - 175, CardY(0));
        Assert.Equal(2456 - 175 - 350 * 13, CardY(13));
        Assert.False(host.Game.allManagersBoughtText!.SceneObject.ActiveSelf);

        for (int k = 0; k < 13; k++)
            Buy(0);
        Assert.Equal(420, PanelHeight);
        Assert.False(host.Game.allManagersBoughtText.SceneObject.ActiveSelf);
        Buy(0);
        Assert.Equal(509, s.numberOfManagerCardsPurchased);
        Assert.Equal(70, PanelHeight);
        Assert.All(s.managerCardHasKillSwitchList, Assert.True);
        Assert.All(host.Game.managerUpgradeButtonArray, c => Assert.False(c.SceneObject.ActiveSelf));
        Assert.True(host.Game.allManagersBoughtText.SceneObject.ActiveSelf);
        Assert.StartsWith("<color=#FEF53B>GREAT JOB!</color>", host.Game.allManagersBoughtText.text);
    }

    [Fact]
    public void A_save_after_500_purchases_restores_the_shrunken_column_exactly()
    {
        var s = host.State;
        s.numberOfManagerCardsPurchased = 490;
        // Buying from slots 0 to 2 in turn shows that the bottom slot vanishes whichever of them
        // is bought. Purchases 495 to 500 remove six slots, leaving 9 * 350 + 70 = 3220.
        for (int k = 0; k < 10; k++)
            Buy(k % 3);
        Assert.Equal(500, s.numberOfManagerCardsPurchased);
        var entries = Enumerable.Range(0, 15).Select(ManagerCardLists.Of(s).EntryAt).ToArray();
        var names = s.currentManagerNamesList.ToArray();
        float[] heights = [.. Enumerable.Range(0, 15).Select(CardY)];
        bool[] shown = [.. host.Game.managerUpgradeButtonArray.Select(c => c.SceneObject.ActiveSelf)];
        float panel = PanelHeight;
        host.Host.Quit();
        host.Dispose();

        host = Launch();
        s = host.State;
        Assert.Equal(500, s.numberOfManagerCardsPurchased);
        Assert.Equal(3220, PanelHeight);
        Assert.Equal(panel, PanelHeight);
        Assert.Equal(entries, Enumerable.Range(0, 15).Select(ManagerCardLists.Of(s).EntryAt));
        Assert.Equal(names, s.currentManagerNamesList);
        Assert.Equal(heights, Enumerable.Range(0, 15).Select(CardY));
        Assert.Equal(shown, host.Game.managerUpgradeButtonArray.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal([.. Enumerable.Repeat(true, 9), .. Enumerable.Repeat(false, 6)], shown);
    }

    [Fact]
    public void A_first_manager_has_the_yellow_face_the_others_green_and_an_unaffordable_card_grey()
    {
        // The column opens with hires (level 1) up to the first card of a higher level.
        int other = Array.FindIndex(Starting, c => c.Level != 1);
        Assert.True(other >= 2, "the column opens with at least two hires");
        var s = host.State;
        var cards = host.Game.managerUpgradeButtonArray;
        // Cash equal to the price is enough, so the last hire's price sets the exact limit: the
        // hires up to it are affordable and the next card is not.
        s.playerCash = s.currentManagerPriceList[other - 1];
        s.playerCashTier = (int)s.currentManagerPriceTierList[other - 1];
        for (int i = 0; i <= other; i++)
            host.Game.ManagerUpgradeBtnSpriteCheck(cards[i], s.currentManagerPriceList[i], s.currentManagerPriceTierList[i]);
        for (int i = 0; i < other; i++)
            Assert.Equal("card-yellow", cards[i].purchaseButtonImage!.sprite!.Name);
        Assert.Equal(new Ovanti.Platform.Color(0.21f, 0.21f, 0.21f, 1), cards[0].managerPriceText!.color);
        Assert.Equal("card-grey", cards[other].purchaseButtonImage!.sprite!.Name);
        Assert.True(cards[other].buttonIsDisabled);
        Assert.Equal(cards[other].originalTextColor, cards[other].managerPriceText!.color);

        s.playerCash = s.currentManagerPriceList[other];
        s.playerCashTier = (int)s.currentManagerPriceTierList[other];
        host.Game.ManagerUpgradeBtnSpriteCheck(cards[other], s.currentManagerPriceList[other], s.currentManagerPriceTierList[other]);
        Assert.Equal("card-green", cards[other].purchaseButtonImage!.sprite!.Name);
        Assert.False(cards[other].buttonIsDisabled);
    }

    /// <summary>
    /// Owning the store leaves its price cut with nothing to cut, so the card goes and the one
    /// below moves into its slot. The removal counts as a purchase, and that count also picks the
    /// entry for the next refill.
    /// </summary>
    [Fact]
    public void A_price_cut_card_leaves_the_column_at_no_cost_once_its_store_is_bought()
    {
        var s = host.State;
        int slot = FirstPriceCutSlot;
        int store = ManagerBalance.FirstPriceCutStore;
        var below = ManagerCardLists.Of(s).EntryAt(slot + 1);
        s.playerCash = 999;
        s.playerCashTier = 30;
        host.Game.TouchForSaleSign(host.Game.forSaleSigns[store]);
        Assert.True(s.buildingHasBeenPurchased[store]);
        Assert.Equal(below, ManagerCardLists.Of(s).EntryAt(slot));
        Assert.Equal(1, s.numberOfManagerCardsPurchased);
        Assert.DoesNotContain(Enumerable.Range(0, ManagerColumn.Slots), i =>
            ManagerCardEffects.CutsNothing(s.currentManagerUpgradeEffectType[i], s.currentManagerStoreNumberList[i], s.buildingHasBeenPurchased));
        host.Step(60);
        host.Host.Quit();
        host.Dispose();

        host = Launch();
        Assert.Equal(below, ManagerCardLists.Of(host.State).EntryAt(slot));
        // Still 1, so loading did not remove a second card.
        Assert.Equal(1, host.State.numberOfManagerCardsPurchased);
    }

    [Fact]
    public void A_saved_column_with_a_price_cut_for_an_owned_store_does_not_offer_it()
    {
        var s = host.State;
        int slot = FirstPriceCutSlot;
        var below = ManagerCardLists.Of(s).EntryAt(slot + 1);
        // Setting the flag directly skips the buying code that would remove the card, so the save
        // still holds it and the next launch has to drop it.
        s.buildingHasBeenPurchased[ManagerBalance.FirstPriceCutStore] = true;
        s.numberOfStoresCurrentlyOwned++;
        host.Host.Quit();
        host.Dispose();

        host = Launch();
        Assert.Equal(below, ManagerCardLists.Of(host.State).EntryAt(slot));
        Assert.Equal(1, host.State.numberOfManagerCardsPurchased);
    }

    [Fact]
    public void English_cards_show_level_price_and_effect()
    {
        var cards = host.Game.managerUpgradeButtonArray;
        var profit = Starting[FirstProfitSlot];
        Assert.Equal("LEVEL 1", cards[0].managerLevelText!.text);
        Assert.Equal($"${ManagerBalance.FirstManagerPrice}.00", cards[0].managerPriceText!.text);
        Assert.Equal("Auto Collect for\nNewspaper Stand", cards[0].managerInfoText!.text);
        Assert.Equal($"X{ManagerBalance.OddProfitFactor} Profits for\nNewspaper Stand", cards[FirstProfitSlot].managerInfoText!.text);
        Assert.Equal(host.Game.FormatBigNumbersIntoCashString(profit.Price, profit.PriceTier), cards[FirstProfitSlot].managerPriceText!.text);
        Assert.Equal("99.999% Off Price of\nGrocery", cards[FirstPriceCutSlot].managerInfoText!.text);
        Assert.Equal("GET", cards[0].managerGetText!.text);
        Assert.Equal("James T.", cards[0].managerNameText!.text);
    }

    [Fact]
    public void Persian_cards_show_the_level_and_factor_in_persian_digits_and_the_price_on_two_lines()
    {
        // The constructor's English host must be closed here, since Dispose handles just the
        // current one.
        host.Dispose();
        host = Ovanti.Tests.Ui.Tutorial.TutorialHost.FirstStart(language: GameLanguage.Persian);
        host.PlayToNewGame();
        var cards = host.Game.managerUpgradeButtonArray;
        var rows = Localizer.staticLocalizerScript!.stringTable_current;
        Assert.Equal("۱ " + rows[114], cards[0].managerLevelText!.text);
        var profit = Starting[FirstProfitSlot];
        // Adds the factor to the Persian zero, so a factor of 3 gives ۳; this works for whole
        // factors from 0 to 9.
        char factor = (char)('۰' + (int)ManagerBalance.OddProfitFactor);
        Assert.Equal(factor + "X " + rows[60] + "\n" + rows[95], cards[FirstProfitSlot].managerInfoText!.text);
        Assert.Equal(ManagerCardText.PersianPrice + " " + rows[62] + " ۹۹.۹۹۹%\n" + rows[98], cards[FirstPriceCutSlot].managerInfoText!.text);
        Assert.Equal(host.Game.FlipWrappingForProblematicRTLNumbers(host.Game.FormatBigNumbersIntoCashString(profit.Price, profit.PriceTier)),
            cards[FirstProfitSlot].managerPriceText!.text);
        Assert.Contains('\n', cards[FirstProfitSlot].managerPriceText!.text);
        Assert.StartsWith(".", cards[0].managerNameText!.text);
    }
}
