/*
 * Checks the free daily gems in two ways: PerDiemRules and the tint step are called with plain
 * numbers, and a headless game is driven through taking the gems, waiting and taking them again.
 * Time passes through the host's clock, which the tests advance by hand, and a few frames must
 * follow for the game to notice. The rule under all of them is that the card is ready only when
 * strictly more than a day has gone by.
 */
using Ovanti.Bonuses.Gems;

namespace Ovanti.Tests.Bonuses.Gems;

public class PerDiemTests
{
    private static readonly DateTime Taken = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>Hours since the gems were taken (negative: the clock was set back); whether ready, and the countdown.</summary>
    [Theory]
    [InlineData(0, false, "24:00:00")]
    [InlineData(1.5, false, "22:30:00")]
    [InlineData(24, false, "00:00:00")]
    [InlineData(30, true, "00:00:00")]
    [InlineData(-48, false, "24:00:00")]
    public void The_cooldown_is_a_day_from_the_taking_and_never_longer(double hours, bool ready, string countdown)
    {
        // The time left is kept between nothing and a day: 1.5 hours leave 22:30:00, 30 hours
        // leave zero, and a clock 48 hours back shows 24:00:00 and not 72.
        var now = Taken + TimeSpan.FromHours(hours);
        Assert.Equal(ready, PerDiemRules.IsReady(Taken, now));
        Span<char> text = stackalloc char[Ovanti.Core.CountdownTime.AllHoursRoom];
        // CountdownText writes into the caller's buffer and returns how many characters it used,
        // so the text is cut to that length before comparing.
        Assert.Equal(countdown, text[..PerDiemRules.CountdownText(PerDiemRules.TimeLeft(Taken, now), text)].ToString());
    }

    [Fact]
    public void Ready_only_strictly_after_the_day()
    {
        // At exactly 24 hours the countdown already reads zero but the card is not ready; one tick
        // more makes it so.
        Assert.False(PerDiemRules.IsReady(Taken, Taken + PerDiemRules.Cooldown));
        Assert.True(PerDiemRules.IsReady(Taken, Taken + PerDiemRules.Cooldown + TimeSpan.FromTicks(1)));
    }

    /// <summary>
    /// A first frame of 1/60 fits 15 times into 0.25 seconds, so each step is 0.25 / 15. A frame
    /// longer than 0.25, or one of zero length, gives the whole 0.25 in one step.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 0.25f / 15)]
    [InlineData(0.4f, 0.25f)]
    [InlineData(0f, 0.25f)]
    public void The_card_greys_in_equal_steps_and_a_long_first_frame_makes_one_step(float firstFrame, float step) =>
        Assert.Equal(step, Purchaser.PerDiemTintStep(firstFrame), 5);

    [Fact]
    public void The_per_diem_pays_three_gems_once_and_a_second_tap_is_ignored()
    {
        using var host = GemHost.Start();
        host.OpenMarketplace();
        int gems = host.State.playerGems;

        // Two frames are few enough that the second press lands right after the first, which is
        // when a double payment could happen.
        host.PressCard(GemProducts.PerDiemCard, frames: 2);
        host.PressCard(GemProducts.PerDiemCard, frames: 60);

        Assert.Equal(gems + 3, host.State.playerGems);
        Assert.True(host.State.dailyFreeGemsCollected);
        Assert.Equal(host.Clock.Now.Date, host.State.dateAndTimeFreeGemsCollected.Date);
        Assert.True(GemHost.Purchaser.perDiemTimerPill!.ActiveSelf);
        Assert.Equal("24:00:00", GemHost.Purchaser.perDiemTimerText!.text);
        // 90 seconds off 24:00:00 leaves 23:58:30, and the step is needed for the label to be
        // written again.
        host.Clock.Advance(TimeSpan.FromSeconds(90));
        host.Step();
        Assert.Equal("23:58:30", GemHost.Purchaser.perDiemTimerText!.text);
    }

    [Fact]
    public void The_cooldown_holds_across_a_restart_and_ends_on_an_opening_after_the_day()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = GemHost.Store();
            using (var first = GemHost.Start(store, folder: folder))
            {
                first.OpenMarketplace();
                first.PressCard(GemProducts.PerDiemCard, frames: 60);
                first.Host.Quit();
            }
            // The folder now holds a save, so GemHost.Start writes no fresh street over it and the
            // second game reads what the first left. The first host is already disposed here.
            using var second = GemHost.Start(store, folder: folder);
            second.Clock.Advance(TimeSpan.FromHours(23));
            second.OpenMarketplace();
            int gems = second.State.playerGems;
            second.PressCard(GemProducts.PerDiemCard);
            Assert.Equal(gems, second.State.playerGems);
            Assert.Equal("01:00:00", GemHost.Purchaser.perDiemTimerText!.text);
            second.CloseMarketplace();

            // With the 23 hours before, this makes a day and one second, just over the limit.
            second.Clock.Advance(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1));
            second.OpenMarketplace();
            second.Step(30);
            Assert.False(second.State.dailyFreeGemsCollected);
            Assert.False(GemHost.Purchaser.perDiemTimerPill!.ActiveSelf);
            second.PressCard(GemProducts.PerDiemCard);
            // The count was taken after the restart and already holds the first three gems, so
            // this rise is a second payment.
            Assert.Equal(gems + 3, second.State.playerGems);
        }
        finally
        {
            // The second host belongs to the try block and is disposed before this runs, so the
            // folder is deleted only after both games are gone.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_clock_set_back_after_the_taking_does_not_shorten_the_wait()
    {
        using var host = GemHost.Start();
        host.OpenMarketplace();
        host.PressCard(GemProducts.PerDiemCard, frames: 60);
        host.CloseMarketplace();

        host.Clock.Advance(TimeSpan.FromDays(-2));
        host.Step(2);
        host.LeaveFor(TimeSpan.FromHours(23));
        host.OpenMarketplace();
        Assert.True(Ovanti.Ui.ButtonManager.staticButtonManagerScript!.gemMarketplaceAlreadyClicked);
        Assert.True(host.State.dailyFreeGemsCollected);
        // Counted from the first taking, the clock would still be 25 hours early and show a full
        // day. One hour left means the wait is counted from the moment the clock was set back.
        Assert.Equal("01:00:00", GemHost.Purchaser.perDiemTimerText!.text);
        host.CloseMarketplace();

        host.State.returnToGamePopUpBlocked = true;
        host.LeaveFor(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(5));
        host.OpenMarketplace();
        host.Step(30);
        Assert.False(host.State.dailyFreeGemsCollected);
    }

    [Fact]
    public void A_countdown_that_runs_out_with_the_marketplace_open_makes_the_card_ready()
    {
        using var host = GemHost.Start();
        host.OpenMarketplace();
        host.PressCard(GemProducts.PerDiemCard, frames: 60);

        host.Clock.Advance(PerDiemRules.Cooldown);
        host.Step(2);
        // Exactly a day after the taking the gems still count as collected. The frames stepped
        // earlier must not move this clock, or the limit would already be passed here.
        Assert.True(host.State.dailyFreeGemsCollected);
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        host.Step(30);

        Assert.False(host.State.dailyFreeGemsCollected);
        Assert.Equal(Purchaser.OffCoolDownState, GemHost.Purchaser.perDiemAnimator!.GetCurrentAnimatorStateInfo().Name);
    }
}
