/*
 * Drives gem purchases from the press on a marketplace card to the award, against a scripted store
 * that can fail, hold its answer, deliver twice or keep a purchase over a restart. Each test sets
 * the store up first, starts a host with it, notes the gems and then presses a card. The results
 * are read from the game's state, the card, the store's record of requests and completions, and
 * the cloud's commits. The last test uses LocalInAppPurchases and its checkout card instead.
 */
using Ovanti.Bonuses.Gems;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Bonuses.Gems;

public class PurchaserTests
{
    /// <summary>
    /// The first three stop a purchase before the store is asked for anything; the last two come
    /// back from the store as its answer.
    /// </summary>
    public enum Failure { StoreNotConnected, ProductUnknown, ProductUnavailable, PaymentFailed, Cancelled }

    private static ScriptedInAppPurchases FailingStore(Failure failure)
    {
        // Works on a copy, so removing a product for one case leaves the shared price table whole
        // for the others. The removal has to come before the store is built from it.
        var prices = new Dictionary<string, decimal>(GemProducts.StandInPrices);
        if (failure == Failure.ProductUnknown)
            prices.Remove(GemProducts.Gems420);
        var store = new ScriptedInAppPurchases(prices);
        switch (failure)
        {
            case Failure.StoreNotConnected:
                store.InitializationFailure = StoreInitializationFailure.PurchasingUnavailable;
                break;
            case Failure.ProductUnavailable:
                store.Unavailable.Add(GemProducts.Gems420);
                break;
            case Failure.PaymentFailed:
                store.NextOutcome = ScriptedPurchaseOutcome.Fail;
                break;
            case Failure.Cancelled:
                store.NextOutcome = ScriptedPurchaseOutcome.Cancel;
                break;
        }
        return store;
    }

    [Theory]
    [InlineData(Failure.StoreNotConnected)]
    [InlineData(Failure.ProductUnknown)]
    [InlineData(Failure.ProductUnavailable)]
    [InlineData(Failure.PaymentFailed)]
    [InlineData(Failure.Cancelled)]
    public void A_purchase_that_does_not_go_through_awards_nothing_and_gives_the_card_back(Failure failure)
    {
        var store = FailingStore(failure);
        // The cloud is signed in so that a wrongly saved purchase would show up as another commit.
        var cloud = new ScriptedGameServices { IsSignedIn = true };
        using var host = GemHost.Start(store, cloud);
        host.OpenMarketplace();
        int gems = host.State.playerGems;
        int commits = cloud.Commits.Count;
        // Cleared right before the press, so the value checked afterwards can only come from the
        // press.
        host.State.returnToGamePopUpBlocked = false;

        host.PressCard(2);

        Assert.Equal(gems, host.State.playerGems);
        Assert.True(GemHost.Card(2).interactable);
        Assert.False(GemHost.Card(2).buttonIsDisabled);
        Assert.Equal(commits, cloud.Commits.Count);
        Assert.Empty(store.Completed);
        // The flag is raised only when the request really goes out to the store, so it stays down
        // for the three cases that end earlier.
        Assert.Equal(failure is not (Failure.StoreNotConnected or Failure.ProductUnknown or Failure.ProductUnavailable), host.State.returnToGamePopUpBlocked);
        bool reachesStore = failure is Failure.PaymentFailed or Failure.Cancelled;
        Assert.Equal(reachesStore ? [GemProducts.Gems420] : [], store.Requested);
    }

    [Fact]
    public void Without_a_store_the_cards_show_no_prices()
    {
        using var host = GemHost.Start(FailingStore(Failure.StoreNotConnected));
        host.OpenMarketplace();

        Assert.All(Enumerable.Range(1, 5), card => Assert.Equal("", GemHost.Purchaser.gemStoreBtnPriceTextArray[card]!.text));
        // The labels do not depend on the store, so the card keeps its name while its price stays
        // empty.
        Assert.Equal("Bag of Gems", GemHost.Purchaser.gemStoreBtnLabelTextArray[2]!.text);
    }

    [Fact]
    public void A_paid_pack_adds_its_gems_at_once_shows_them_and_goes_to_the_cloud()
    {
        var store = GemHost.Store();
        var cloud = new ScriptedGameServices { IsSignedIn = true };
        using var host = GemHost.Start(store, cloud);
        host.OpenMarketplace();
        int gems = host.State.playerGems;
        int commits = cloud.Commits.Count;

        // The default five frames are enough for the store's answer, so the gems and the counter
        // are checked before the longer wait for the cloud below.
        host.PressCard(3);

        Assert.Equal(gems + 1100, host.State.playerGems);
        Assert.Equal((gems + 1100).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), host.Game.gemText!.text);
        Assert.True(GemHost.Card(3).interactable);
        Assert.Equal([GemProducts.Gems1100], store.Completed);
        host.Step(30);
        Assert.True(cloud.Commits.Count > commits);
        Assert.Equal("$9.99", GemHost.Purchaser.gemStoreBtnPriceTextArray[3]!.text);
    }

    [Fact]
    public void A_slow_answer_keeps_the_card_held_and_pays_when_it_comes_even_with_the_marketplace_closed()
    {
        var store = GemHost.Store();
        store.HoldAnswers = true;
        using var host = GemHost.Start(store);
        host.OpenMarketplace();
        int gems = host.State.playerGems;

        host.PressCard(1, frames: 30);
        Assert.False(GemHost.Card(1).interactable);
        host.PressCard(1);
        // The second press on the held card must not send another request, or the player could pay
        // twice while waiting.
        Assert.Single(store.Requested);
        host.CloseMarketplace();
        Assert.False(Ovanti.Ui.ButtonManager.staticButtonManagerScript!.gemMarketplaceAlreadyClicked);

        // The answer is let through only after the marketplace has closed, so the award cannot
        // depend on the menu being open.
        store.HoldAnswers = false;
        host.Step(5);

        Assert.Equal(gems + 150, host.State.playerGems);
        Assert.True(GemHost.Card(1).interactable);
    }

    /// <summary>
    /// Card 5 and the banner take different paths to their award, gems alone against gems with
    /// cash, and both must survive the restart.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(QorButtonGemStore.BannerCard)]
    public void A_purchase_paid_as_the_game_closed_is_awarded_at_the_next_start(int card)
    {
        var store = GemHost.Store();
        store.HoldAnswers = true;
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            int gems;
            using (var first = GemHost.Start(store, folder: folder))
            {
                first.OpenMarketplace();
                gems = first.State.playerGems;
                first.PressCard(card);
                // The game quits with the purchase still unanswered. The same store object and
                // folder are handed to the second start, so the store still has the purchase to
                // deliver.
                first.Host.Quit();
            }
            // HoldAnswers is still true, so the award comes from the store handing over its
            // unfinished purchase at the start, not from a late answer to the press.
            using var second = GemHost.Start(store, folder: folder, adjust: null);

            Assert.Equal(gems + (card == 5 ? 10000 : GemProducts.PromotionGems), second.State.playerGems);
            Assert.Empty(store.Unfinished);
            // The marketplace is never opened in the second game, so the week's cash must have
            // been worked out without it.
            if (card == QorButtonGemStore.BannerCard)
                Assert.True(GemHost.Purchaser.promoSevenDayAwardAmount > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_transaction_delivered_twice_pays_once()
    {
        var store = GemHost.Store();
        store.DeliverTwice = true;
        using var host = GemHost.Start(store);
        host.OpenMarketplace();
        int gems = host.State.playerGems;

        host.PressCard(1);

        // The second delivery carries the same transaction, so the rise is 150 and not 300.
        Assert.Equal(gems + 150, host.State.playerGems);
    }

    [Fact]
    public void An_unknown_product_pays_nothing_but_still_completes()
    {
        using var host = GemHost.Start();
        int gems = host.State.playerGems;
        var cash = (host.State.playerCash, host.State.playerCashTier);

        // The purchase is handed straight to the purchaser, since no card sells this product.
        var answer = GemHost.Purchaser.ProcessPurchase(new StorePurchase("gemid999", "t-1"));
        host.Step();

        // Complete closes the transaction although nothing is paid; an unfinished purchase would
        // be handed over again at the next start.
        Assert.Equal(PurchaseProcessing.Complete, answer);
        Assert.Equal(gems, host.State.playerGems);
        Assert.Equal(cash, (host.State.playerCash, host.State.playerCashTier));
        Assert.True(host.Game.whiteFlashEffect!.ActiveSelf);
    }

    [Fact]
    public void Gems_at_the_largest_count_stay_there_and_read_whole()
    {
        // 100 below the largest int, the pack of 150 would pass it by 50 and wrap to a negative
        // count, so the sum has to stop at the maximum.
        using var host = GemHost.Start(adjust: d => d.playerGems = int.MaxValue - 100);
        host.OpenMarketplace();

        host.PressCard(1);

        Assert.Equal(int.MaxValue, host.State.playerGems);
        Assert.Equal("2,147,483,647", host.Game.gemText!.text);
    }

    [Fact]
    public void The_promotion_pays_its_gems_and_the_week_of_cash_once_then_closes_its_blinds()
    {
        var store = GemHost.Store();
        using var host = GemHost.Start(store, adjust: d => d.playerCash = d.playerCashTier = 0);
        host.OpenMarketplace();
        var award = (GemHost.Purchaser.promoSevenDayAwardAmount, GemHost.Purchaser.promoSevenDayAwardAmountTier);
        // The expected award is worked out from the state before the press, by the same inputs the
        // marketplace uses on opening, as the purchase itself may change that state.
        var expected = PromotionAward.Calculate(host.State.cashPerSecond, host.State.cashPerSecondTier, host.State.totalAdMultiplier,
            (float)host.State.totalAdMultiplierTimespanEarned.TotalSeconds);
        int gems = host.State.playerGems;

        host.PressCard(QorButtonGemStore.BannerCard);
        // The blinds need these frames to reach their closed state, which is compared by name
        // below.
        host.Step(120);

        Assert.Equal(expected, award);
        Assert.True(award.Item1 > 0);
        Assert.Equal(gems + 200, host.State.playerGems);
        Assert.True(host.State.playerHasPurchasedGemPromo);
        Assert.True(host.State.playerCashTier > 0 || host.State.playerCash > 0);
        Assert.Equal(Purchaser.BlindsClosedState, GemHost.Purchaser.promoMetalBlindsAnimator!.GetCurrentAnimatorStateInfo().Name);

        host.PressCard(QorButtonGemStore.BannerCard);
        // Still one request after the second press: once bought, the promotion does not go to the
        // store again.
        Assert.Single(store.Requested);
    }

    [Theory]
    [InlineData(Ovanti.Ui.Language.GameLanguage.English, "ONLY $2.99")]
    [InlineData(Ovanti.Ui.Language.GameLanguage.Persian, null)]
    public void The_promotion_price_puts_only_before_the_price_in_English_and_after_it_in_Persian(Ovanti.Ui.Language.GameLanguage language, string? english)
    {
        using var host = GemHost.Start(language: language);
        string price = GemHost.Purchaser.gemStorePromoBtnTextArray[4]!.text;
        // The Persian row has no fixed text, so its word is taken from the string table in use and
        // only its place at the end is checked.
        string only = Ovanti.Ui.Localizer.staticLocalizerScript!.stringTable_current[Purchaser.OnlyRow];
        if (english is not null)
            Assert.Equal(english, price);
        else
            Assert.EndsWith(" " + only, price);
    }

    [Fact]
    public void The_gems_fly_over_the_open_marketplace_and_escape_closes_it()
    {
        using var host = GemHost.Start();
        var pieces = host.Game.gemGiveCanvasRt!.Canvas!;
        // Noted before the marketplace opens, so the last check proves that the pieces' order is
        // put back and not merely lowered.
        int under = pieces.sortingOrder;
        host.OpenMarketplace();
        Assert.True(pieces.sortingOrder > Ovanti.Ui.ButtonManager.GemMarketplaceOpenOrder);

        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.Step(20);

        Assert.False(Ovanti.Ui.ButtonManager.staticButtonManagerScript!.gemMarketplaceAlreadyClicked);
        Assert.False(Ovanti.Ui.ButtonManager.staticButtonManagerScript.gemMarketplaceMenuAnimator!.SceneObject.ActiveSelf);
        Assert.Equal(under, pieces.sortingOrder);
    }

    [Fact]
    public void A_card_pressed_while_another_purchase_runs_gives_both_cards_back()
    {
        var store = GemHost.Store();
        store.HoldAnswers = true;
        using var host = GemHost.Start(store);
        host.OpenMarketplace();
        int gems = host.State.playerGems;

        host.PressCard(1);
        host.PressCard(2);
        // The refused card is free at once, while the first stays held until its own answer
        // arrives; only its 150 gems are paid.
        Assert.True(GemHost.Card(2).interactable);
        Assert.False(GemHost.Card(1).interactable);
        store.HoldAnswers = false;
        host.Step(5);

        Assert.True(GemHost.Card(1).interactable);
        Assert.Equal(gems + 150, host.State.playerGems);
    }

    /// <summary>
    /// A product without a description is shown by its id, and 1 is written as $1.00. Prices come
    /// in as double because an attribute cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(GemProducts.Gems10000, 79.99, "10,000 gems   $79.99")]
    [InlineData(GemProducts.Promotion, 2.99, "200 gems and a 7-day time jump   $2.99")]
    [InlineData("gemid7", 1, "gemid7   $1.00")]
    public void The_stand_in_checkout_names_what_is_bought_and_its_price_in_dollars(string productId, double price, string expected) =>
        Assert.Equal(expected, CheckoutStandIn.Describe(productId, (decimal)price));

    [Fact]
    public void The_stand_in_checkout_shows_itself_buys_on_buy_and_gives_the_card_back_on_cancel()
    {
        var store = new LocalInAppPurchases(GemProducts.StandInPrices);
        using var host = GemHost.Start(store);
        // The card is found before any purchase, since it exists from the start and is only shown
        // and hidden.
        var card = host.Engine.Roots.Single(r => r.name == "Stand-in Checkout Canvas").Find("Stand-in Checkout")!.Find("Checkout Card")!;
        host.OpenMarketplace();
        int gems = host.State.playerGems;

        host.PressCard(2);
        Assert.Equal(GemProducts.Gems420, store.CheckoutProduct?.Id);
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal("420 gems   $4.99", card.Find("Product")!.GetComponent<Ovanti.Platform.Label>()!.text);
        host.Press(card.Find("Checkout Cancel")!);
        host.Step(3);
        Assert.False(card.ActiveInHierarchy);
        Assert.True(GemHost.Card(2).interactable);
        Assert.Equal(gems, host.State.playerGems);

        // The same card is pressed again after the cancel, which proves that it was given back in
        // working order and not just marked as free.
        host.PressCard(2);
        host.Press(card.Find("Checkout Buy")!);
        host.Step(3);
        // An empty checkout together with the added 420 gems shows that the purchase ran to its
        // end.
        Assert.Null(store.CheckoutProduct);
        Assert.Equal(gems + 420, host.State.playerGems);
        Assert.True(GemHost.Card(2).interactable);
    }
}
