/*
 * Checks the ledger's rows as a player meets them: price, icon, lock, count tag, buy rate switch
 * and the purchase itself. A test opens a headless game on a street with six of eleven stores
 * owned, sets cash or state where the case needs it, acts by press, finger or a direct Buy, and
 * reads State beside the row's widgets. Rows keep the price and the enabled flag of the last price
 * check, so a test that changes cash or rate by hand calls CheckAllUpgradeButtons before relying
 * on them, unless the stale flag is its point.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Progression.Ledger;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Ledger;

public sealed class LedgerRowTests
{
    [Fact]
    public void Owned_stores_show_their_price_and_icon_and_stores_not_built_are_locked()
    {
        using var host = LedgerHost.Open();
        Assert.Equal(11, host.Game.ledgerUpgradeButtonArray.Length);
        for (int s = 0; s < 11; s++)
        {
            var row = host.Row(s);
            // Stores 0 to 5 are owned and 6 to 10 are not. Ownership alone decides the button
            // here, so the cash LedgerHost.Open gives by default must cover one raise on each
            // owned row.
            bool owned = s < 6;
            Assert.Equal(!owned, row.buttonIsDisabled);
            var sign = host.Game.forSaleSigns[s];
            Assert.Equal(owned ? sign.ledgerIconSprite : Ovanti.Platform.Sprite.Named("ledger-icon-locked"), sign.ledgerIconToReplace!.sprite);
            Assert.Equal(owned ? row.buttonNormal : row.buttonDisabled, row.myImageComponent!.sprite);
            if (owned)
                Assert.StartsWith("$", row.upgradeCostAmountText!.text);
            else
                Assert.Equal("LOCKED", row.upgradeCostAmountText!.text);
            Assert.Equal("X1", row.upgradePurchaseIncrementText!.text);
        }
        Assert.Equal("$5.00", host.Row(0).upgradeCostAmountText!.text);
        Assert.Equal("0/10", host.Row(0).incrementText!.text);
    }

    [Fact]
    public void A_press_buys_one_raise_at_the_noted_price_with_a_burst_and_rewrites_the_row()
    {
        using var host = LedgerHost.Open(cash: 100, cashTier: 0);
        var s = host.State;
        float award = s.awardAmounts[0];
        host.PressRow(0);
        Assert.Equal(95, s.playerCash, 3);
        // The cost grows by 7% a raise: 5 becomes 5.35, while the press itself is charged at the 5
        // noted before it.
        Assert.Equal(5.35f, s.ledgerUpgradeCosts[0], 4);
        Assert.Equal(award + s.baseAwardAmounts[0], s.awardAmounts[0], 4);
        // The increment is the index of the threshold being worked towards. It is still 0 after
        // one raise of ten, hence the 1 once one is added.
        Assert.Equal((1, 58, 1), (s.numOfUpgradesPurchased[0], s.raisesGiven, s.currentUpgradeIncrement[0] + 1));
        Assert.Equal("1/10", host.Row(0).incrementText!.text);
        Assert.Equal("$5.35", host.Row(0).upgradeCostAmountText!.text);
        Assert.Equal(0.1f, host.Row(0).ledgerFill!.fillAmount, 5);
        Assert.Contains(host.Game.moneyBurstEffectPool!.pooledObjects, o => o.ActiveSelf);
        Assert.Contains(host.Sounds, e => e.Clip.Name == "coinSound");
        Assert.False(host.Row(0).playerEngagingButton);
    }

    [Fact]
    public void A_disabled_row_and_a_tutorial_lock_buy_nothing()
    {
        using var host = LedgerHost.Open(cash: 1, cashTier: 0);
        // Cash of 1 is below the first cost of 5, so the row is disabled from the start.
        host.PressRow(0);
        Assert.True(host.Row(0).buttonIsDisabled);
        Assert.Equal(0, host.State.numOfUpgradesPurchased[0]);
        host.State.playerCash = 100;
        // The check enables the row again with the new cash. That leaves the tutorial lock as the
        // only thing that can stop the second press.
        host.Game.CheckAllUpgradeButtons();
        host.Game.tutorialLockActive = true;
        host.PressRow(0);
        Assert.Equal(0, host.State.numOfUpgradesPurchased[0]);
        Assert.Equal(100, host.State.playerCash);
    }

    [Fact]
    public void The_buy_rate_switch_steps_through_the_five_rates_and_reprices_every_row()
    {
        using var host = LedgerHost.Open();
        var sw = host.Game.buyRateButton!;
        Assert.True(sw.ActiveSelf);
        // The list starts at X10 because a fresh game stands at X1. The fifth press wraps round to
        // rate 0.
        string[] labels = ["BUY\nX10", "BUY\nX100", "BUY\nNEXT", "BUY\nMAX", "BUY\nX1"];
        // NEXT shows X10 because no raise is bought yet and the first threshold is 10. The MAX
        // entry is read before any press and so holds the count of X1, which is why the loop skips
        // it and MAX is checked on its own afterwards.
        string[] counts = ["X10", "X100", "X10", "X" + host.Row(0).numberOfUpgradesBeingPurchased, "X1"];
        for (int i = 0; i < labels.Length; i++)
        {
            host.Press(sw);
            Assert.Equal((i + 1) % 5, host.State.currentBuyRateSelected);
            Assert.Equal(labels[i], host.Game.buyRateText!.text);
            if (i != 3)
                Assert.Equal(counts[i], host.Row(0).upgradePurchaseIncrementText!.text);
        }
        host.State.currentBuyRateSelected = LedgerPrices.RateMax;
        host.Game.CheckAllUpgradeButtons();
        Assert.True(host.Row(0).numberOfUpgradesBeingPurchased > 100);
        Assert.Equal("X" + host.Row(0).numberOfUpgradesBeingPurchased.ToString("N0"), host.Row(0).upgradePurchaseIncrementText!.text);
    }

    [Fact]
    public void Closing_the_ledger_puts_the_bursts_back_and_hides_the_switch()
    {
        using var host = LedgerHost.Open();
        host.PressRow(0);
        var pool = host.Game.moneyBurstEffectPool!;
        Assert.Contains(pool.pooledObjects, o => o.ActiveSelf);
        // The finger goes down on the second row and is never lifted, so closing the ledger itself
        // has to release the row and put its normal face back.
        host.Row(1).TouchDown();
        host.Press(host.Game.uiTabImgArray[Game.LedgerTab].SceneObject);
        Assert.DoesNotContain(pool.pooledObjects, o => o.ActiveSelf);
        Assert.False(host.Game.buyRateButton!.ActiveSelf);
        Assert.False(host.Row(1).playerEngagingButton);
        Assert.Equal(host.Row(1).buttonNormal, host.Row(1).myImageComponent!.sprite);
    }

    [Fact]
    public void Raises_past_the_final_milestone_still_raise_the_cost_and_payout_with_the_bare_count()
    {
        using var host = LedgerHost.Open(cash: 5, cashTier: 60);
        var s = host.State;
        var row = host.Row(2);
        // Despite its name the array holds raise counts, not fractions: its last entry is the
        // raise that earns the row's final milestone, and its length is the number of milestones.
        int last = row.upgradeIncrementReciprocals[^1];
        host.Buy(2, last);
        // Four milestones were earned by the street before this purchase, so the rest belong to
        // this row.
        Assert.Equal(row.upgradeIncrementReciprocals.Length, s.totalMilestones - 4);
        Assert.False(row.incrimentCirclesContainer!.ActiveSelf);
        Assert.Equal(1, row.ledgerFill!.fillAmount);
        int milestones = s.totalMilestones;
        float cost = s.ledgerUpgradeCosts[2];
        host.Buy(2, 1);
        Assert.Equal(milestones, s.totalMilestones);
        // Only a difference is checked, since the value can fall as the cost grows: 990 raised by
        // 7% is 1059.3, held as 1.0593 one tier up.
        Assert.NotEqual(cost, s.ledgerUpgradeCosts[2]);
        Assert.Equal((last + 1).ToString("N0"), row.incrementText!.text);
        Assert.Equal(1, row.ledgerFill.fillAmount);
        host.State.currentBuyRateSelected = LedgerPrices.RateMax;
        host.Game.CheckAllUpgradeButtons();
        // With no threshold left to aim for, MAX offers a single raise however much cash there is.
        Assert.Equal(1, row.numberOfUpgradesBeingPurchased);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Spending_the_exact_cash_at_a_tier_leaves_a_zero_that_pays_for_no_raise(int tier)
    {
        using var host = LedgerHost.Open(cash: 1, cashTier: 0);
        var s = host.State;
        s.playerCash = 3.25f;
        s.playerCashTier = tier;
        // Cost and cash are made the same in value and tier, so the purchase leaves exactly
        // nothing.
        s.ledgerUpgradeCosts[3] = 3.25f;
        s.ledgerUpgradeCostTiers[3] = tier;
        host.Game.CheckAllUpgradeButtons();
        Assert.False(host.Row(3).buttonIsDisabled);
        host.PressRow(3);
        Assert.Equal(1, s.numOfUpgradesPurchased[3]);
        // The tier must fall to 0 along with the value. A zero kept at tier 5 would outrank a cost
        // of 5 at tier 0 wherever tiers are compared first, and would seem to pay for it.
        Assert.Equal((0f, 0), (s.playerCash, s.playerCashTier));
        Assert.Equal("$0.00", host.Game.cashText!.text);
        Assert.True(host.Row(0).buttonIsDisabled);
        // Tries both ways in, the button and the direct purchase, since a disabled button alone
        // would not show that Buy refuses.
        host.PressRow(0);
        host.Buy(0, 1);
        Assert.Equal(0, s.numOfUpgradesPurchased[0]);
        Assert.Equal((0f, 0), (s.playerCash, s.playerCashTier));
    }

    [Fact]
    public void The_price_sits_on_the_face_inside_its_rounded_border_and_clear_of_the_count_tag()
    {
        using var host = LedgerHost.Open(cash: 100, cashTier: 0);
        var row = host.Row(0);
        var face = row.myImageComponent!.RectTransform.Layout.Bounds();
        var price = row.upgradeCostAmountText!.RectTransform.Layout.Bounds();
        var tag = row.myIncrementTagRtTop!.Layout.Bounds();
        // The left edge keeps 20 units from the face's edge to clear the rounded border. The right
        // edge may touch the tag but not run under it.
        Assert.InRange(price.min.X, face.min.X + 20, face.max.X);
        Assert.True(price.max.X <= tag.min.X, $"price {price} under the tag {tag}");
        Assert.InRange(price.min.Y, face.min.Y, face.max.Y);
        Assert.InRange(price.max.Y, face.min.Y, face.max.Y);
        Assert.True(row.upgradeCostAmountText.enableAutoSizing && row.upgradeCostAmountText.fontSizeMin <= 14);
    }

    [Fact]
    public void The_two_halves_of_the_count_tag_keep_one_place_at_rest_and_while_pressed()
    {
        using var host = LedgerHost.Open(cash: 100, cashTier: 0);
        var row = host.Row(0);
        var (top, bottom) = (row.myIncrementTagRtTop!, row.myIncrementTagRtBottom!);
        // Compares where the origins of the two halves land in the layout, so they must coincide
        // even if their parents differ.
        Assert.Equal(top.Layout.PointAt(Vector2.Zero), bottom.Layout.PointAt(Vector2.Zero));
        var at = HeadlessHost.ScreenCentreOf(row.myImageComponent!.SceneObject);
        host.Finger(true, at);
        Assert.Equal(QorButtonLedger.TagPlaces.PressedY, top.anchoredPosition.Y);
        Assert.Equal(top.anchoredPosition, bottom.anchoredPosition);
        host.Finger(false, at);
        Assert.Equal(QorButtonLedger.TagPlaces.ReleasedY, bottom.anchoredPosition.Y);
        Assert.Equal(top.Layout.PointAt(Vector2.Zero), bottom.Layout.PointAt(Vector2.Zero));
    }

    [Fact]
    public void A_row_left_enabled_by_an_older_price_check_buys_nothing_the_cash_cannot_pay()
    {
        using var host = LedgerHost.Open(cash: 100, cashTier: 0);
        Assert.False(host.Row(0).buttonIsDisabled);
        // No price check follows, so the row stays enabled with cash of 4 against a cost of 5. The
        // purchase has to compare the cash itself.
        host.State.playerCash = 4;
        host.Buy(0, 1);
        Assert.Equal(0, host.State.numOfUpgradesPurchased[0]);
        Assert.Equal(4, host.State.playerCash);
    }

    [Fact]
    public void In_persian_the_counts_use_persian_digits_and_the_x_follows_the_number()
    {
        using var host = LedgerHost.Open(GameLanguage.Persian);
        host.State.currentBuyRateSelected = LedgerPrices.RateTen;
        host.Game.CheckAllUpgradeButtons();
        Assert.Equal("۱۰X", host.Row(0).upgradePurchaseIncrementText!.text);
        host.State.numOfUpgradesPurchased[0] = 1234;
        // Count and threshold index are set by hand to get two four-digit numbers. The range check
        // below keeps the expected text valid, as it writes exactly one thousands separator.
        host.State.currentUpgradeIncrement[0] = 49;
        host.Game.SetLedgerIncrementText(host.Row(0), 0);
        int next = LedgerBalance.Thresholds(0)[49];
        Assert.InRange(next, 1000, 9999);
        // Reading right to left, the threshold comes first, then a backslash and the count. The
        // remainder is padded to three digits, so 1050 gives 1, the separator and 050.
        Assert.Equal(InPersianDigits($"{next / 1000}\u066C{next % 1000:000}") + "\\۱\u066C۲۳۴", host.Row(0).incrementText!.text);
    }

    /// <summary>
    /// Persian digits follow each other in Unicode as ASCII digits do, so the distance from '0'
    /// carries over: '7' becomes '۷'. Other characters, such as the separator, pass unchanged.
    /// </summary>
    private static string InPersianDigits(string text) =>
        string.Concat(text.Select(c => char.IsAsciiDigit(c) ? (char)('۰' + (c - '0')) : c));
}
