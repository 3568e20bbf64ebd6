/*
 * Buys boosters through the interface of a headless game: open the boosters tab, scroll to a card,
 * press it, then answer the pop-up with yes or no. WithBoostersOpen, PressBooster and Confirm
 * cover those three stages and must run in that order. Each of them steps the host afterwards, so
 * that the game has reacted before anything is read. Tests that depend on a gem count or on the
 * cash set it through the adjust callback or directly in the state. The caller owns the host it
 * gets and disposes it.
 */
using Ovanti.Ui.Language;
using Ovanti.Core;
using Ovanti.Progression.Boosters;
using Ovanti.Tests.Bonuses.Gems;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;

namespace Ovanti.Tests.Progression.Boosters;

public class BoosterPurchaseTests
{
    /// <summary>
    /// Positions in the array of booster buttons, and so also the number of card spacings to
    /// scroll. They must follow the order of the cards on the page.
    /// </summary>
    private const int OneDayJump = 0;
    private const int TimesTwo = 4;
    private const int TimesTen = 7;

    /// <summary>
    /// The adjust callback is handed to the start of the host, so its changes are in place before
    /// the tab is opened. The 30 steps then let the page settle.
    /// </summary>
    private static HeadlessHost WithBoostersOpen(Action<DataCenter>? adjust = null, GameLanguage language = GameLanguage.English)
    {
        var host = GemHost.Start(adjust: adjust, language: language);
        host.ClickTab(Game.BoostersTab);
        host.Step(30);
        return host;
    }

    private static QorButtonBooster Booster(HeadlessHost host, int i) => host.Game.boosterUpgradeButtonArray[i];

    /// <summary>Scrolls the boosters page to a card, as the wheel would, and presses it.</summary>
    private static void PressBooster(HeadlessHost host, int i)
    {
        // Climbs from the card to the nearest ancestor with a scroll panel, because a card far
        // down the page has to be scrolled into view before a press can reach it. Card 7 needs
        // seven card spacings. A card outside any scroll panel would end the loop with null and
        // fail the test with an exception.
        var card = Booster(host, i).SceneObject;
        var parent = card.Parent;
        while (parent is not null && parent.GetComponent<Ovanti.Platform.ScrollPanel>() is null)
            parent = parent.Parent;
        parent!.GetComponent<Ovanti.Platform.ScrollPanel>()!.ScrollTo(i * BoosterPageBuilder.CardSpacing);
        host.Step(10);
        host.Press(card);
        host.Step(10);
    }

    private static void Confirm(HeadlessHost host, bool yes)
    {
        // The answers are found by the names of their objects, so renaming a button in the pop-up
        // breaks every test that confirms.
        var panel = host.Game.boosterPopUpScript!.SceneObject;
        host.Press(panel.Find(yes ? "Btn YES" : "Btn NO")!);
        host.Step(20);
    }

    [Fact]
    public void A_time_jump_pays_its_cash_for_its_gems()
    {
        // Cash starts at zero, so the balance afterwards is the award itself and can be compared
        // with its amount and tier.
        using var host = WithBoostersOpen(d => d.playerCash = d.playerCashTier = 0);
        var booster = Booster(host, OneDayJump);
        int gems = host.State.playerGems;
        // Taken before the purchase, since the award shown on the card may change once the cash
        // and gems have.
        var (cash, tier) = (booster.awardAmount, booster.awardAmountTier);

        PressBooster(host, OneDayJump);
        Assert.True(host.Game.boosterPopUpShadowAnimator!.SceneObject.ActiveSelf);
        // The other tabs cannot be used while the pop-up waits for an answer, and come back once
        // it closes.
        Assert.False(host.Game.uiTabTogglesArray[Game.LedgerTab].interactable);
        Assert.Equal("1 DAY TIME JUMP", host.Game.boosterPopUpScript!.boosterTitleText!.text);
        Assert.StartsWith("Spend <color=#FEB0DE>30 GEMS</color><sprite=0>\nGET <color=#3FE20F>$", host.Game.boosterPopUpScript.boosterInfoText!.text);
        Confirm(host, yes: true);

        Assert.Equal(gems - 30, host.State.playerGems);
        Assert.Equal(tier, host.State.playerCashTier);
        // The stores may earn a little during the steps, so up to one percent above the award is
        // accepted, but nothing below it.
        Assert.InRange(host.State.playerCash, cash, cash * 1.01f);
        Assert.False(host.Game.boosterPopUpShadowAnimator.SceneObject.ActiveSelf);
        Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].interactable);
    }

    [Fact]
    public void A_multiplier_multiplies_every_payout_and_the_gem_multiplier()
    {
        using var host = WithBoostersOpen();
        // Copies are needed: a reference to the live array would compare the new awards with
        // themselves.
        var awards = (float[])host.State.awardAmounts.Clone();
        var tiers = (int[])host.State.awardAmountTiers.Clone();

        PressBooster(host, TimesTwo);
        Confirm(host, yes: true);

        // Amounts are compared as plain numbers because a doubling may carry into the next tier:
        // 600 in tier 0 becomes 1.2 in tier 1, and both sides read 1200. The tolerance is one
        // hundred-thousandth of the expected value, for float rounding.
        for (int i = 0; i < awards.Length; i++)
            Assert.Equal(awards[i] * 2 * Math.Pow(1000, tiers[i]), host.State.awardAmounts[i] * Math.Pow(1000, host.State.awardAmountTiers[i]), awards[i] * 2e-5 * Math.Pow(1000, tiers[i]));
        Assert.Equal((2, 0), (host.State.totalGemMultiplier, host.State.totalGemMultiplierTier));
        Assert.Equal("X2", host.Game.boosterGemMultiplierText!.text);
    }

    [Fact]
    public void Three_tenfold_multipliers_step_the_gem_multiplier_to_one_thousand_shown_again_after_a_restart()
    {
        // A folder of its own keeps this save apart from other runs. Both hosts are disposed
        // before the finally block deletes it.
        string folder = Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            string shown;
            using (var host = GemHost.Start(folder: folder))
            {
                host.ClickTab(Game.BoostersTab);
                host.Step(30);
                for (int i = 0; i < 3; i++)
                {
                    PressBooster(host, TimesTen);
                    Confirm(host, yes: true);
                }
                // The multiplier goes 1, 10, 100, 1000, and the last step is stored as 1 in tier
                // 1.
                Assert.Equal((1, 1), (host.State.totalGemMultiplier, host.State.totalGemMultiplierTier));
                shown = host.Game.boosterGemMultiplierText!.text;
                Assert.Equal("X" + host.Game.FormatBigNumbersIntoString(1, 1, true), shown);
                host.Host.Quit();
            }
            // Opened after the first host has quit and been disposed, so what it shows can only
            // come from the saved folder.
            using var again = GemHost.Start(folder: folder);
            Assert.Equal(shown, again.Game.boosterGemMultiplierText!.text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void No_buys_nothing_and_a_booster_beyond_the_gems_is_disabled()
    {
        // 100 gems cover the 30 of the day jump but not the tenfold multiplier, which gives one
        // enabled and one disabled card at once.
        using var host = WithBoostersOpen(d => d.playerGems = 100);
        int gems = host.State.playerGems;

        PressBooster(host, OneDayJump);
        Confirm(host, yes: false);

        Assert.Equal(gems, host.State.playerGems);
        Assert.False(host.Game.boosterPopUpShadowAnimator!.SceneObject.ActiveSelf);
        Assert.True(host.Game.uiTabTogglesArray[Game.LedgerTab].interactable);
        Assert.False(Booster(host, OneDayJump).buttonIsDisabled);
        Assert.True(Booster(host, TimesTen).buttonIsDisabled);
    }

    [Fact]
    public void Yes_buys_nothing_when_the_gems_fell_short_while_the_pop_up_was_open()
    {
        using var host = WithBoostersOpen();
        PressBooster(host, TimesTwo);
        // Lowered after the pop-up has opened, so the card was still enabled when pressed. Yes
        // must therefore check the gems again, and it closes the pop-up even when it buys nothing.
        host.State.playerGems = 10;
        var award = host.State.awardAmounts[0];

        Confirm(host, yes: true);

        Assert.Equal(10, host.State.playerGems);
        Assert.Equal(award, host.State.awardAmounts[0]);
        Assert.False(host.Game.boosterPopUpShadowAnimator!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_cards_read_in_Persian_with_the_number_after_the_word()
    {
        using var host = WithBoostersOpen(language: GameLanguage.Persian);
        var rows = Localizer.staticLocalizerScript!.stringTable_current;
        var jump = Booster(host, OneDayJump);
        var times = Booster(host, TimesTwo);

        Assert.Equal(rows[Game.DayRow] + " ۱", jump.boosterLabelTextArray[0]!.text);
        Assert.Equal(rows[Game.TimeJumpRow] + " " + rows[Game.DayRow] + " ۱", jump.currentBoosterTitle);
        // The sign's place depends on the text: after the digit on the tag, before it in the
        // title.
        Assert.Equal("۲X", times.awardAmountTag!.text);
        Assert.Equal(rows[Game.MultiplierRow] + " X۲", times.currentBoosterTitle);
        Assert.Equal("<sprite=0>۳۰", jump.boosterLabelTextArray[3]!.text);
    }

    [Fact]
    public void Escape_answers_no_to_the_pop_up_and_the_tab_keys_wait_while_it_shows()
    {
        using var host = WithBoostersOpen();
        int gems = host.State.playerGems;
        PressBooster(host, OneDayJump);

        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Digit4);
        host.Step(5);
        Assert.True(host.Game.uiTabTogglesArray[Game.BoostersTab].IsOn);
        // The pop-up takes this key as a no: it closes, the boosters tab stays on and no gems are
        // spent.
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.Step(20);

        Assert.False(host.Game.boosterPopUpShadowAnimator!.SceneObject.ActiveSelf);
        Assert.True(host.Game.uiTabTogglesArray[Game.BoostersTab].IsOn);
        Assert.Equal(gems, host.State.playerGems);
    }

    [Fact]
    public void A_press_on_a_disabled_booster_holds_off_its_enabling_until_the_finger_lifts()
    {
        using var host = WithBoostersOpen(d => d.playerGems = 10);
        var booster = Booster(host, OneDayJump);
        var at = HeadlessHost.ScreenCentreOf(booster.SceneObject);
        Assert.True(booster.buttonIsDisabled);

        // The finger goes down while the card is disabled, and the gems arrive during the hold.
        // Enabling the card at that point would let the lift count as a press on a booster that
        // could not be bought when touched, so the check leaves it disabled.
        host.Finger(true, at);
        host.State.playerGems = 100;
        host.Game.CheckAllUpgradeButtons();
        Assert.True(booster.buttonIsDisabled);
        host.Finger(false, at);
        host.Step(5);
        Assert.False(host.Game.boosterPopUpShadowAnimator!.SceneObject.ActiveSelf);

        // The next check after the lift enables the card, so the hold only delays it.
        host.Game.CheckAllUpgradeButtons();
        Assert.False(booster.buttonIsDisabled);
    }
}
