/*
 * Applies milestone effects to stores of an unlocked headless game and reads the bars, payouts and
 * labels. In ApplyMilestoneStatChanges the first argument picks the effect, 1 for speed and 0 for
 * profit, followed by the store and the factor. Speed divides the fill time while a running bar
 * keeps the seconds it has run; profit multiplies the payout.
 */
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Milestones;

public sealed class MilestoneEffectTests
{
    [Fact]
    public void Speed_on_a_running_bar_keeps_its_elapsed_time_and_the_bar_pays_when_the_shorter_fill_is_done()
    {
        using var host = Ovanti.Tests.Ui.Menus.MenuHost.Unlocked();
        var s = host.State;
        var store = host.Game.storeTypes[1];
        s.fillTimes[1] = 10;
        host.TapStore(1);
        host.StepSeconds(2);
        // Read from the bar, since the steps need not add up to exactly 2 seconds. With 2 elapsed,
        // the halved fill leaves 5 - 2 = 3 seconds and an amount of 2 / 5 = 0.4.
        float elapsed = 10 - store.timeLeft;
        host.Game.ApplyMilestoneStatChanges(1, 1, 2);
        Assert.Equal(5, s.fillTimes[1]);
        Assert.Equal(5 - elapsed, store.timeLeft, 4);
        Assert.Equal(elapsed / 5, s.fillAmounts[1], 4);
        float cash = s.playerCash;
        host.StepSeconds(5 - elapsed - 0.1f);
        Assert.True(store.barMoving);
        host.StepSeconds(0.2f);
        Assert.False(store.barMoving);
        Assert.NotEqual(cash, s.playerCash);
    }

    [Fact]
    public void A_bar_already_past_the_shorter_fill_pays_on_its_next_step_and_an_idle_bar_just_gets_the_new_time()
    {
        using var host = Ovanti.Tests.Ui.Menus.MenuHost.Unlocked();
        var s = host.State;
        s.fillTimes[2] = 10;
        host.TapStore(2);
        host.StepSeconds(6);
        host.Game.ApplyMilestoneStatChanges(1, 2, 2);
        // About 6 seconds of a fill that is now 5 long give 6 / 5 = 1.2.
        Assert.True(s.fillAmounts[2] > 1);
        host.Step(2);
        Assert.False(host.Game.storeTypes[2].barMoving);
        host.Game.ApplyMilestoneStatChanges(1, 2, 5);
        // The two speed effects together give 10 / 2 / 5 = 1.
        Assert.Equal(1, s.fillTimes[2]);
        Assert.Equal(0, s.fillAmounts[2]);
    }

    [Fact]
    public void Profit_on_another_store_rewrites_that_stores_payout_label()
    {
        using var host = Ovanti.Tests.Ui.Menus.MenuHost.Unlocked();
        var s = host.State;
        s.awardAmounts[3] = 400;
        s.awardAmountTiers[3] = 1;
        host.Game.ApplyMilestoneStatChanges(0, 3, 3);
        // 400 at tier 1 times 3 is 1200 thousand, carried over to 1.2 at tier 2.
        Assert.Equal((1.2f, 2), (s.awardAmounts[3], s.awardAmountTiers[3]));
        Assert.Equal("$1.20 M", host.Game.storeTypes[3].awardAmountText!.text);
    }

    [Theory]
    [InlineData(GameLanguage.English, 5, "PROFIT x3")]
    [InlineData(GameLanguage.English, 1, "SPEED x2")]
    [InlineData(GameLanguage.Persian, 5, "۳x ")]
    public void The_pop_up_text_of_a_rows_milestone(GameLanguage language, int milestone, string text)
    {
        using var host = Ovanti.Tests.Ui.Menus.MenuHost.Unlocked(language);
        var info = host.Game.SetMilestoneInfoText(host.Game.ledgerUpgradeButtonArray[0], milestone);
        // The Persian word comes from row 162 at run time, so the attribute holds just the digit
        // and the x before it.
        if (language == GameLanguage.Persian)
            Assert.Equal(text + Localizer.staticLocalizerScript!.stringTable_current[162], info);
        else
            Assert.Equal(text, info);
    }
}
