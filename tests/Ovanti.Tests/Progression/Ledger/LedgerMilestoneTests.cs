/*
 * Checks what happens when purchases carry a ledger row over its milestone thresholds: payouts,
 * circles, bar colour, pop-up, twinkles, the end of the game and the saved street. A test opens a
 * headless game through LedgerHost with chosen cash, buys raises through the host, then reads the
 * game's State and the row's widgets. Thresholds are running raise counts, so a first purchase
 * takes a threshold itself and a later one takes the difference between two. Pop-ups and twinkles
 * run on game time, which the tests move on with StepSeconds, so the order of buying and stepping
 * matters.
 */
using Ovanti.Platform;
using Ovanti.Progression.Ledger;

namespace Ovanti.Tests.Progression.Ledger;

public sealed class LedgerMilestoneTests
{
    /// <summary>The raise count of a row's milestone k (counting from 0), as the balance places it.</summary>
    private static int Threshold(int store, int k) => LedgerBalance.Thresholds(store)[k];

    /// <summary>The milestones the unlocked street has earned before a test buys anything.</summary>
    private const int EarnedBefore = 4;

    /// <summary>What a row shows and holds, to compare two ways of getting there.</summary>
    private static object RowPicture(HeadlessHost host, int store)
    {
        var s = host.State;
        var row = host.Row(store);
        // Joined into one string, so a single Assert.Equal compares the lot and a failure prints
        // both pictures. The last part takes the payouts of all 11 stores, because a milestone on
        // one row can multiply another store's payout. Cash and twinkle counts are left out, so
        // they may differ between two equal pictures.
        return string.Join("|",
            s.totalMilestones, s.awardAmounts[store], s.awardAmountTiers[store], s.fillTimes[store], s.ledgerUpgradeCosts[store],
            s.ledgerUpgradeCostTiers[store], s.ledgerFillAmount[store], s.currentUpgradeIncrement[store], s.currentLedgerCircle[store],
            s.numberOfFiveCircleClears[store], s.currentLedgerBarColor[store], s.numOfUpgradesPurchased[store],
            row.ledgerFill!.fillAmount, row.ledgerLoadingBarImg!.sprite, row.incrementText!.text,
            string.Join(",", row.incrimentCircleInsides.Select(i => i.sprite)), string.Join(",", row.incrimentCircleBorders.Select(b => b.sprite)),
            string.Join(",", Enumerable.Range(0, 11).Select(t => s.awardAmounts[t] + "@" + s.awardAmountTiers[t])));
    }

    [Fact]
    public void One_purchase_across_many_thresholds_ends_where_one_raise_at_a_time_does()
    {
        // 17 is two full rounds of six milestones and five more (2 × 6 + 5), which is why the row
        // must end with five circles filled and two clears. The colour stands at 1 because the
        // second clear does not raise it.
        const int Milestones = 17;
        int raises = Threshold(1, Milestones - 1);
        object oneByOne;
        using (var single = LedgerHost.Open(cash: 5, cashTier: 40))
        {
            for (int i = 0; i < raises; i++)
                single.Buy(1, 1);
            // Taken inside the using block, while the host and its row are still alive.
            oneByOne = RowPicture(single, 1);
        }
        using var bulk = LedgerHost.Open(cash: 5, cashTier: 40);
        bulk.Buy(1, raises);
        Assert.Equal(oneByOne, RowPicture(bulk, 1));
        Assert.Equal(EarnedBefore + Milestones, bulk.State.totalMilestones);
        Assert.Equal((5, 2, 1), (bulk.State.currentLedgerCircle[1], bulk.State.numberOfFiveCircleClears[1], bulk.State.currentLedgerBarColor[1]));
    }

    [Fact]
    public void Ten_raises_across_a_threshold_earn_its_milestone_once_with_one_pop_up_the_flash_and_the_sound()
    {
        using var host = LedgerHost.Open(cash: 100, cashTier: 0);
        var s = host.State;
        s.currentBuyRateSelected = 1;
        host.Game.CheckAllUpgradeButtons();
        // Price and payout are read before the press, since the purchase rewrites both. With a
        // first cost of 5 growing by 7% a raise, ten raises come to about 69.08, which the 100 in
        // cash covers.
        float price = host.Row(0).localPrice;
        float award = s.awardAmounts[0];
        host.PressRow(0);
        Assert.Equal(100 - price, s.playerCash, 3);
        Assert.Equal(10, Threshold(0, 0)); // the ×10 press reaches the first threshold
        Assert.Equal(EarnedBefore + 1, s.totalMilestones);
        // The ten raises are added first and the milestone then multiplies the whole sum, so the
        // raises bought in the same press profit from the factor too.
        Assert.Equal((award + 10 * s.baseAwardAmounts[0]) * LedgerBalance.ProfitFactor, s.awardAmounts[0], 3);
        Assert.Single(host.Sounds, e => e.Clip.Name == "milestoneAwardSound" && e.Volume == 0.5f);
        Assert.True(host.Game.whiteFlashEffect!.ActiveSelf);
        Assert.True(host.Game.milestonePopUp!.SceneObject.ActiveSelf);
        Assert.Equal("Newspaper Stand", host.Game.milestoneStoreNameText!.text);
        Assert.Equal($"PROFIT x{LedgerBalance.ProfitFactor}", host.Game.milestoneInfoText!.text);
        Assert.Equal(host.Game.storeIconSprites[0], host.Game.milestoneIcon!.sprite);
        // The count keeps running from the first raise and is set against the second threshold,
        // while the bar starts again from empty.
        Assert.Equal($"10/{Threshold(0, 1)}", host.Row(0).incrementText!.text);
        Assert.Equal(0, host.Row(0).ledgerFill!.fillAmount);
        Assert.Equal(host.Game.upgradeCircleFillSprite, host.Row(0).incrimentCircleInsides[0].sprite);
    }

    [Fact]
    public void Two_milestones_in_one_purchase_show_the_second_and_a_later_one_only_changes_the_showing_pop_up()
    {
        // Milestone 4 doubles the stand's payout, milestone 5 empties the circles and triples the donut shop's.
        using var host = LedgerHost.Open(cash: 5, cashTier: 30);
        // Stops one raise short of milestone 4. The steps after it let the pop-up of the earlier
        // milestones close, and the sounds are cleared, so what follows is counted from a quiet
        // start.
        host.Buy(0, Threshold(0, 4) - 1);
        host.StepSeconds(2.2f);
        Assert.False(host.Game.milestonePopUp!.SceneObject.ActiveSelf);
        host.Sounds.Clear();
        // Goes from one raise before milestone 4 to exactly milestone 5: the difference of the two
        // thresholds plus the raise held back above. Both are earned in one purchase, and the
        // pop-up is left with the text of the later one.
        host.Buy(0, Threshold(0, 5) - Threshold(0, 4) + 1);
        Assert.Equal("Donut Shop", host.Game.milestoneStoreNameText!.text);
        Assert.Equal($"PROFIT x{LedgerBalance.CircleRoundProfitFactor}", host.Game.milestoneInfoText!.text);
        host.StepSeconds(1);
        // Milestone 6 comes one second into the showing pop-up. Its text is replaced, but the
        // sound is not played again: one sound stands for milestones 4, 5 and 6.
        host.Buy(0, Threshold(0, 6) - Threshold(0, 5));
        Assert.Equal("Newspaper Stand", host.Game.milestoneStoreNameText.text);
        Assert.Equal($"PROFIT x{LedgerBalance.ProfitFactor}", host.Game.milestoneInfoText.text);
        Assert.Single(host.Sounds, e => e.Clip.Name == "milestoneAwardSound");
        // 1.9 seconds after the pop-up opened it is on its way out, and at 2.1 it is gone. Had
        // milestone 6 started the time again, it would still be showing here.
        host.StepSeconds(0.9f);
        Assert.True(host.Game.milestonePopUp.IsTriggerSet("Exit") || host.Game.milestonePopUp.GetCurrentAnimatorStateInfo().IsName("Exit"));
        host.StepSeconds(0.2f);
        Assert.False(host.Game.milestonePopUp.SceneObject.ActiveSelf);
        Assert.False(host.Game.triggerMilestonePopUpsIsRunning);
    }

    [Fact]
    public void The_last_milestone_of_the_street_opens_the_end_of_the_game()
    {
        using var host = LedgerHost.Open(cash: 5, cashTier: 30);
        // Sets the street's count two short of the end, so two milestones on one row are enough.
        // The first must leave the game running and the second must end it.
        host.State.totalMilestones = LedgerBalance.TotalMilestones - 2;
        host.Buy(3, Threshold(3, 0));
        Assert.False(host.Game.EndGameShown());
        host.Buy(3, Threshold(3, 1) - Threshold(3, 0));
        Assert.Equal(LedgerBalance.TotalMilestones, host.State.totalMilestones);
        Assert.True(host.Game.EndGameShown());
    }

    [Fact]
    public void A_milestone_twinkles_on_its_circle_for_half_a_second_and_a_colour_change_shines_the_bar()
    {
        using var host = LedgerHost.Open(cash: 5, cashTier: 30);
        var s = host.State;
        host.Buy(4, Threshold(4, 0));
        Assert.Equal(1, s.numberOfTwinklesActive[4]);
        Assert.Single(host.Game.twinklesOnScreen);
        // The first twinkle has to be gone before the next purchase, or it would be counted among
        // the new ones below.
        host.StepSeconds(0.55f);
        Assert.Equal(0, s.numberOfTwinklesActive[4]);
        Assert.Empty(host.Game.twinklesOnScreen);
        // Earns the second to the sixth milestone in one purchase. The sixth empties the circles,
        // and this first emptying also raises the bar colour from 0 to 1.
        host.Buy(4, Threshold(4, 5) - Threshold(4, 0));
        var row = host.Row(4);
        Assert.Equal((0, 1, 1), (s.currentLedgerCircle[4], s.numberOfFiveCircleClears[4], s.currentLedgerBarColor[4]));
        Assert.Equal(Sprite.Named("ledger-bar-1"), row.ledgerLoadingBarImg!.sprite);
        Assert.All(row.incrimentCircleBorders, b => Assert.Equal(Sprite.Named("ledger-circle-border-1"), b.sprite));
        Assert.All(row.incrimentCircleInsides, i => Assert.Equal(host.Game.upgradeCircleEmptySprite, i.sprite));
        // Five milestones but four twinkles: the second to the fifth each fill a circle, while the
        // sixth empties them and has no circle to twinkle on.
        Assert.Equal(4, s.numberOfTwinklesActive[4]);
        Assert.True(row.myUpgradeShine!.ActiveSelf);
        host.StepSeconds(0.8f);
        Assert.False(row.myUpgradeShine.ActiveSelf);
        Assert.Equal(0, s.numberOfTwinklesActive[4]);
    }

    [Fact]
    public void Closing_a_menu_hides_the_twinkles_and_stops_counting_them()
    {
        using var host = LedgerHost.Open(cash: 5, cashTier: 30);
        host.Buy(5, Threshold(5, 2));
        Assert.Equal(3, host.State.numberOfTwinklesActive[5]);
        // Pressing the tab of the open ledger closes it. No half second is stepped before this, so
        // the three twinkles must be ended by the closing and not by their own time.
        host.Press(host.Game.uiTabImgArray[Ovanti.Core.Game.LedgerTab].SceneObject);
        Assert.Empty(host.Game.twinklesOnScreen);
        Assert.Equal(0, host.State.numberOfTwinklesActive[5]);
        Assert.DoesNotContain(host.Game.ledgerTwinklePool!.pooledObjects, o => o.ActiveSelf);
    }

    [Fact]
    public void A_street_saved_mid_row_comes_back_with_the_same_bar_circles_colours_and_count()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ovanti-ledger-" + Guid.NewGuid().ToString("N"));
        try
        {
            object before;
            using (var host = LedgerHost.Open(cash: 5, cashTier: 30))
            {
                // Leaves the row 14 raises past its seventh milestone, after one emptying and with
                // one circle filled again, so that bar, circles, colour and count all have
                // something to restore.
                host.Buy(2, Threshold(2, 6) + 10);
                host.Buy(2, 4);
                host.StepSeconds(1);
                // A count with no twinkle behind it, set just before the save. The reopened game
                // must start from 0, or the row would go on counting twinkles that are not on
                // screen.
                host.State.numberOfTwinklesActive[9] = 3;
                before = RowPicture(host, 2);
                CopySave(host.DataDirectory, folder, host);
            }
            using var again = new HeadlessHost(dataDirectory: folder);
            again.StepUntilStreetReady();
            Assert.Equal(before, RowPicture(again, 2));
            Assert.Equal(0, again.State.numberOfTwinklesActive[2]);
            Assert.Equal(0, again.State.numberOfTwinklesActive[9]);
        }
        finally
        {
            // Runs after a failed assertion too. The reopened host is disposed at the end of the
            // try block, so it is closed before its folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void CopySave(string from, string to, HeadlessHost host)
    {
        // The tests rely on the loss of focus and the step after it to bring the state to disk, so
        // both must come before the files are copied. Only files directly in the folder are taken.
        host.Host.Focus(false);
        host.Step();
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
