/*
 * Checks how cash and building costs, each held as a value and a tier where one tier is a factor
 * of 1000, are changed by the game and shown on its counter. A test writes the amount straight
 * into the host's state, calls a method of the game, then reads the state and the counter back.
 * xUnit makes a new instance of the class for each test, so each gets its own headless host,
 * disposed afterwards. The second class works the same way with a host started in Persian, where
 * digits, word order and line breaks differ.
 */
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Core;

public sealed class AmountTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sets value and tier together, since neither is an amount alone: 4.2 at tier 2 is 4.2
    /// million. It does not ask for a redraw, so a test calls a method of the game before it reads
    /// the counter.
    /// </summary>
    private void SetCash(float value, int tier)
    {
        host.State.playerCash = value;
        host.State.playerCashTier = tier;
    }

    /// <summary>
    /// 999.9 + 0.2 is 1000.1, which becomes 1.0001 at tier 1. With 21 or 20 tiers between the two
    /// amounts the smaller one vanishes in float precision. An empty balance at tier 2 takes the
    /// tier of the gain, and a gain of zero at tier 30 must not lift the balance to that tier.
    /// </summary>
    [Theory]
    [InlineData(999.9f, 0, 0.2f, 0, 1.0001f, 1, "$1 K")]
    [InlineData(3f, 1, 5f, 21, 5f, 21, "$5 Vigintillion")]
    [InlineData(3f, 21, 5f, 0, 3f, 21, "$3 Vigintillion")]
    [InlineData(0f, 2, 7f, 0, 7f, 0, "$7.00")]
    [InlineData(2f, 1, 0f, 30, 2f, 1, "$2 K")]
    public void AddCash_translates_normalises_and_rewrites_the_counter(
        float cash, int cashTier, float add, int addTier, float expected, int expectedTier, string label)
    {
        SetCash(cash, cashTier);
        host.Game.AddCash(add, addTier);
        Assert.Equal(expected, host.State.playerCash, 4);
        Assert.Equal(expectedTier, host.State.playerCashTier);
        Assert.Equal(label, host.Game.cashText!.text);
    }

    [Fact]
    public void The_cash_counter_is_written_again_only_when_its_figure_language_or_text_changed()
    {
        var counter = host.Game.cashText!;
        SetCash(4.2f, 2);
        host.Game.RefreshCashText();
        string written = counter.text;
        SetCash(4.2001f, 2);
        host.Game.RefreshCashText();
        // Assert.Same compares references, so it passes only while the label still holds the very
        // same string object. 4.2 and 4.2001 both read as 4.20, so no new text is due.
        Assert.Same(written, counter.text);

        SetCash(4.21f, 2);
        host.Game.RefreshCashText();
        Assert.Equal("$4.21 M", counter.text);
        // The amount has not changed since the last refresh. Emptying the label shows that the
        // refresh also looks at the text now on the label, not only at the last amount drawn.
        counter.text = "";
        host.Game.RefreshCashText();
        Assert.Equal("$4.21 M", counter.text);
        // Amount and text stay as they were, so only the change of language can cause this redraw.
        Localizer.staticLocalizerScript!.gameLanguage = GameLanguage.Persian;
        host.Game.RefreshCashText();
        Assert.DoesNotContain("$", counter.text);
    }

    [Fact]
    public void AddCash_counts_every_gain_in_lifetime_earnings_and_spending_does_not_reduce_them()
    {
        SetCash(0, 0);
        host.Game.AddCash(600, 0);
        host.Game.AddCash(600, 0);
        // 600 + 600 is 1.2 at tier 1. Taking 1 K leaves 0.2 K, which comes down to 200 at tier 0,
        // while the lifetime earnings stay at 1.2 K.
        host.Game.SubtractCash(1, 1);
        Assert.Equal(200, host.State.playerCash, 3);
        Assert.Equal(0, host.State.playerCashTier);
        Assert.Equal(1.2f, host.State.lifeTimeEarnings, 4);
        Assert.Equal(1, host.State.lifeTimeEarningsTier);
    }

    /// <summary>
    /// 1.5 K less 1 K is 0.5 K, which has to come down a tier to 500. When nothing is left the tier
    /// must fall to 0 as well, or the label would show zero with a tier word.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1f, 1, 500f, 0, "$500.00")]
    [InlineData(4f, 2, 4f, 2, 0f, 0, "$0.00")]
    [InlineData(7f, 1, 7f, 1, 0f, 0, "$0.00")]
    public void SubtractCash_normalises_down_and_zero_has_no_tier(
        float cash, int cashTier, float price, int priceTier, float expected, int expectedTier, string label)
    {
        SetCash(cash, cashTier);
        host.Game.SubtractCash(price, priceTier);
        Assert.Equal(expected, host.State.playerCash, 3);
        Assert.Equal(expectedTier, host.State.playerCashTier);
        Assert.Equal(label, host.Game.cashText!.text);
        Assert.Contains(host.Engine.Audio.Pending, e => e.Clip.Name == "coinSound" && Math.Abs(e.Volume - 0.2f) < 1e-6);
    }

    /// <summary>
    /// Seen from tier 2, a gain of 5 is only 0.000005. The balance must still come out as a plain 5
    /// at tier 0, whatever tier the emptied balance had before.
    /// </summary>
    [Fact]
    public void A_gain_after_spending_everything_at_a_high_tier_comes_back_to_tier_zero()
    {
        SetCash(4, 2);
        host.Game.SubtractCash(4, 2);
        host.Game.AddCash(5, 0);
        Assert.Equal(5, host.State.playerCash, 3);
        Assert.Equal(0, host.State.playerCashTier);
    }

    /// <summary>
    /// Building costs may go below tier 0: 0.05 becomes 50 at tier -1. Zero keeps tier 0, since no
    /// multiplication brings it up to 1. The last row gives store 0 the same 0.05 and expects it
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, 0.05f, 0, 50f, -1)]
    [InlineData(5, 0f, 0, 0f, 0)]
    [InlineData(5, 123456f, 0, 123.456f, 1)]
    [InlineData(0, 0.05f, 0, 0.05f, 0)]
    public void Per_store_building_cost_goes_to_negative_tiers_but_store_zero_is_never_touched(
        int store, float value, int tier, float expected, int expectedTier)
    {
        host.State.buildingCosts[store] = value;
        host.State.buildingCostTiers[store] = tier;
        host.Game.ScanAndUpdateTierBuildingCost(store);
        Assert.Equal(expected, host.State.buildingCosts[store], 3);
        Assert.Equal(expectedTier, host.State.buildingCostTiers[store]);
    }

    [Fact]
    public void English_leaves_text_alone_in_the_persian_helpers()
    {
        Assert.Equal("12.5 K", host.Game.FilterNumbersForPersianLanguage("12.5 K", true));
        Assert.Equal("$12.50 K", host.Game.FlipWrappingForProblematicRTLNumbers("$12.50 K"));
    }
}

public sealed class PersianAmountTests : IDisposable
{
    private readonly HeadlessHost host = new(GameLanguage.Persian);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Persian_cash_form_has_the_rial_sign_the_tier_word_and_persian_digits()
    {
        // The word list has no entry for tier 0, so a tier's word is at its number less one: tier
        // 1 is entry 0, and tier 16 in a later test is entry 15.
        string word = Localizer.staticLocalizerScript!.currentNumberTierStringList[0];
        Assert.Equal("\uFDFC\u00A0" + word + " ۱۲.۵۰", host.Game.FormatBigNumbersIntoCashString(12.5f, 1));
    }

    [Fact]
    public void Persian_cash_counter_shows_the_number_above_the_sign_and_word()
    {
        host.State.playerCash = 12.5f;
        host.State.playerCashTier = 1;
        host.Game.RefreshCashText();
        string word = Localizer.staticLocalizerScript!.currentNumberTierStringList[0];
        Assert.Equal("۱۲.۵۰\n\uFDFC\u00A0" + word, host.Game.cashText!.text);
    }

    [Fact]
    public void A_persian_tier_word_of_two_words_keeps_its_drawing_order_on_the_counter()
    {
        string word = Localizer.staticLocalizerScript!.currentNumberTierStringList[15];
        // Guards the premise of the test: if this word lost its space, the case of a two-word tier
        // would no longer be covered, though the test would still pass.
        Assert.Contains(' ', word);
        host.State.playerCash = 3;
        host.State.playerCashTier = 16;
        host.Game.RefreshCashText();
        Assert.Equal("۳\n\uFDFC\u00A0" + word, host.Game.cashText!.text);
    }

    [Fact]
    public void A_persian_countdown_is_in_persian_digits_and_follows_the_bar()
    {
        host.Step();
        var s = host.State;
        s.buildingHasBeenPurchased[2] = true;
        // 75 seconds read as 1:15, and still do after one frame because a part of a second counts
        // as a whole one. After 16 more seconds a little under 59 remain, shown as 59.
        s.fillTimes[2] = 75;
        host.Game.SpawnBuildingsAndLoadLedger();
        host.Game.storeTypes[2].TiggerBuildingAndSpawnCustomer();
        host.Step();
        var timer = host.Game.storeTypes[2].timerText!;
        Assert.Equal("۰۰:۰۱:۱۵", timer.text);
        host.StepSeconds(16);
        Assert.Equal("۰۰:۰۰:۵۹", timer.text);
    }
}
