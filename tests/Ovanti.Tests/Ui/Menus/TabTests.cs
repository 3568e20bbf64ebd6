/*
 * Drives the headless game with clicks, drags, keys and the wheel, and checks the tabs, their
 * menus, the notice icon and the interface that saved flags unlock. Most tests start from
 * MenuHost's unlocked street, adjust its state before the start or set fields afterwards, then act
 * through the same input the player uses. A click on a tab opens its menu, replaces the one that
 * is open or closes its own, and the shared backdrop, the tap restriction and menuTrackerValue
 * follow. TakeSounds empties the record as it reads it, so each sound check covers what was played
 * since the last clearing.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Street;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Menus;

namespace Ovanti.Tests.Ui.Menus;

public sealed class TabTests
{
    private const int Player = Game.PlayerTab, Upgrades = Game.UpgradesTab, Boosters = Game.BoostersTab, Ledger = Game.LedgerTab;

    [Fact]
    public void A_tab_opens_its_menu_with_the_slide_then_closes_it_with_the_swish()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        var menu = game.tabMenuArray[Ledger];

        host.ClickTab(Ledger);
        Assert.Equal(["menuOpenSound@1"], host.TakeSounds());
        Assert.True(menu.ActiveSelf && game.tabMenuBackground!.ActiveSelf && game.tabMenuBackgroundPatternImg!.SceneObject.ActiveSelf);
        Assert.True(menu.GetComponent<Ovanti.Platform.Animator>()!.GetBool(Game.MenuOpenBool));
        // The tracker is 1 while a menu is open and 0 when none is. The tap restriction goes with
        // it, so that touches meant for the menu do not act on the buildings.
        Assert.Equal(1, game.menuTrackerValue);
        Assert.True(host.State.buildingTapRestricted);
        var tab = game.uiTabTogglesArray[Ledger].SceneObject;
        Assert.Equal(Game.OpenTabY, tab.GetComponent<Ovanti.Platform.RectTransform>()!.anchoredPosition.Y);
        Assert.True(tab.Children[2].ActiveSelf);

        host.ClickTab(Ledger);
        Assert.Equal(["menuSwishCloseSound@0.45"], host.TakeSounds());
        Assert.False(menu.ActiveSelf || game.tabMenuBackground.ActiveSelf);
        Assert.Equal(0, game.menuTrackerValue);
        Assert.False(host.State.buildingTapRestricted);
        Assert.Equal(Game.ClosedTabY, tab.GetComponent<Ovanti.Platform.RectTransform>()!.anchoredPosition.Y);
        Assert.False(tab.Children[2].ActiveSelf);
    }

    [Fact]
    public void Another_tab_replaces_the_open_menu_at_once_in_its_open_pose_and_keeps_the_backdrop()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        // The game is handed a plain object as its buy-rate button, so the test can see it shown
        // while the ledger is open and hidden by the change to another tab.
        var buyRate = host.Engine.CreateObject("Buy Rate");
        game.buyRateButton = buyRate;
        host.ClickTab(Ledger);
        Assert.True(buyRate.ActiveSelf);
        host.TakeSounds();

        host.ClickTab(Boosters);
        Assert.Equal(["menuSwishOpenSound@0.75"], host.TakeSounds());
        Assert.False(game.tabMenuArray[Ledger].ActiveSelf);
        Assert.False(buyRate.ActiveSelf);
        Assert.True(game.tabMenuBackground!.ActiveSelf);
        // A change of tab leaves the tracker at 1; counting the new menu without taking off the
        // old one would give 2 and keep the street restricted after the last close.
        Assert.Equal(1, game.menuTrackerValue);
        var state = game.tabMenuArray[Boosters].GetComponent<Ovanti.Platform.Animator>()!.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(MenusBuilder.MenuObjectNames[Boosters] + Game.MenuAnimationSuffix, state.Name);
        // A normalized time of 1 or more means that the opening animation is already at its end,
        // so the new menu does not slide in again.
        Assert.True(state.NormalizedTime >= 1);
        Assert.False(game.uiTabTogglesArray[Ledger].IsOn);
        Assert.True(game.uiTabTogglesArray[Boosters].IsOn);
    }

    [Fact]
    public void A_tab_changed_during_a_save_a_scripted_camera_move_or_a_locked_ledger_leaves_the_screen_as_it_was()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        host.State.currentlySaving = true;
        host.ClickTab(Player);
        // The toggle is checked as well as the menu: a refused click must also put the tab back,
        // or the bar would show a tab open with no menu behind it.
        Assert.False(game.uiTabTogglesArray[Player].IsOn);
        Assert.False(game.tabMenuArray[Player].ActiveSelf);
        host.State.currentlySaving = false;

        host.ClickTab(Player);
        MoveCamera.staticMoveCameraScript!.currentlyMovingCamForCodeMove = true;
        // Two refusals in one: Upgrades may not replace the open menu, and the click on Player,
        // which would normally close it, may not do so either.
        host.ClickTab(Upgrades);
        host.ClickTab(Player);
        Assert.True(game.uiTabTogglesArray[Player].IsOn);
        Assert.False(game.uiTabTogglesArray[Upgrades].IsOn);
        Assert.True(game.tabMenuArray[Player].ActiveSelf);
        Assert.False(game.tabMenuArray[Upgrades].ActiveSelf);
        MoveCamera.staticMoveCameraScript.currentlyMovingCamForCodeMove = false;

        // With the camera flag cleared, this click closes the player menu in the usual way, so the
        // locked ledger is tried from a screen with nothing open.
        host.ClickTab(Player);
        game.ledgerTabLocked = true;
        host.ClickTab(Ledger);
        Assert.False(game.tabMenuArray[Ledger].ActiveSelf);
        Assert.False(game.tabMenuBackground!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_last_menu_plays_the_radio_signal_at_most_every_thirty_seconds()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        var buttons = ButtonManager.staticButtonManagerScript!;
        buttons.radioBtnAnimator = host.Engine.CreateObject("Radio").AddComponent<Ovanti.Platform.Animator>();
        var signal = buttons.radioBtnSignalAnimator = host.Engine.CreateObject("Signal").AddComponent<Ovanti.Platform.Animator>();
        // Setting the last signal to the present starts the thirty seconds now, so the close that
        // follows at once comes too early.
        game.dateAndTimeAdAnimationTriggered = host.Clock.Now;

        host.ClickTab(Player);
        host.ClickTab(Player);
        Assert.False(signal.IsTriggerSet(ButtonManager.RadioSignalTrigger));

        host.Clock.Advance(TimeSpan.FromSeconds(31));
        // After 31 seconds the wait is over, but going from one menu to another is no close, so
        // the signal stays unset until the ledger is clicked a second time.
        host.ClickTab(Boosters);
        host.ClickTab(Ledger);
        Assert.False(signal.IsTriggerSet(ButtonManager.RadioSignalTrigger));
        host.ClickTab(Ledger);
        Assert.True(signal.IsTriggerSet(ButtonManager.RadioSignalTrigger));
        // The signal stamps its own time, which begins the next wait.
        Assert.Equal(host.Clock.Now, game.dateAndTimeAdAnimationTriggered);
    }

    [Fact]
    public void Closing_a_menu_hides_every_ledger_twinkle_showing_and_forgets_them()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        host.ClickTab(Ledger);
        var twinkles = Enumerable.Range(0, 5).Select(i => host.Engine.CreateObject("Twinkle " + i)).ToList();
        game.twinklesOnScreen.AddRange(twinkles);
        host.ClickTab(Ledger);
        // Five twinkles are used because hiding some while removing them from the list could skip
        // others; all must be hidden and the list left empty.
        Assert.All(twinkles, t => Assert.False(t.ActiveSelf));
        Assert.Empty(game.twinklesOnScreen);
    }

    [Fact]
    public void The_open_menu_is_refreshed_after_a_change_of_cash_and_nothing_is_while_no_menu_is_open()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        var cashValue = game.playerMenuScript!.playerStatValuesArray[1];
        // The marker text shows whether a refresh took place: it survives a change of cash while
        // the menu is closed and is overwritten once the menu opens.
        cashValue.text = "untouched";
        game.AddCash(1, 2);
        Assert.Equal("untouched", cashValue.text);

        host.ClickTab(Player);
        // Both additions count although the first was not drawn: 2.50 M + 1 M is shown on opening,
        // and the second addition brings 4.50 M at once.
        Assert.Equal("$3.50 M", cashValue.text);
        game.AddCash(1, 2);
        Assert.Equal("$4.50 M", cashValue.text);
        Assert.Equal("57", game.playerMenuScript.playerStatValuesArray[2].text);
    }

    [Fact]
    public void Bulk_control_touches_only_unlocked_tabs_and_closing_every_menu_closes_the_open_one()
    {
        using var host = MenuHost.Unlocked(adjust: d => d.uiTabHasBeenUnlocked = [true, false, false, true]);
        var game = host.Game;
        game.DisableAllUnlockedUiTabs();
        // The locked tabs were off already; what matters is that the later enabling call brings
        // back the two unlocked ones and leaves those two off.
        Assert.Equal([false, false, false, false], game.uiTabTogglesArray.Select(t => t.interactable));
        host.ClickTab(Ledger);
        Assert.False(game.tabMenuBackground!.ActiveSelf);
        game.EnableAllUnlockedTabs();
        Assert.Equal([true, false, false, true], game.uiTabTogglesArray.Select(t => t.interactable));

        host.ClickTab(Ledger);
        host.TakeSounds();
        game.CloseAnyOpenMenus();
        host.Step();
        Assert.False(game.tabMenuBackground.ActiveSelf);
        Assert.False(game.uiTabTogglesArray[Ledger].IsOn);
        Assert.Equal(["menuSwishCloseSound@0.45"], host.TakeSounds());
    }

    [Fact]
    public void A_saved_state_with_the_player_and_ledger_tabs_unlocked_shows_the_bar_with_those_two_coloured_and_the_others_grey()
    {
        using var host = MenuHost.Unlocked(adjust: d => d.uiTabHasBeenUnlocked = [true, false, false, true]);
        var game = host.Game;
        Assert.True(game.myToggleGroup!.SceneObject.ActiveInHierarchy);
        Assert.Equal([true, false, false, true], game.uiTabTogglesArray.Select(t => t.interactable));
        Assert.Equal(["tab-face-unlocked", "tab-face-locked", "tab-face-locked", "tab-face-unlocked"], game.uiTabImgArray.Select(i => i.sprite!.Name));
        Assert.Equal(["tab-player", "tab-upgrades-locked", "tab-boosters-locked", "tab-ledger"], game.uiTabIconImgArray.Select(i => i.sprite!.Name));

        // A locked tab takes no click, so not even the backdrop may appear.
        host.ClickTab(Upgrades);
        Assert.False(game.tabMenuBackground!.ActiveSelf);
    }

    [Fact]
    public void A_new_street_keeps_every_tab_locked_and_the_bar_hidden()
    {
        // With no prepared data folder the host begins a new game, in which nothing has been
        // unlocked yet.
        using var host = new HeadlessHost();
        host.StepUntilStreetReady();
        Assert.False(host.Game.myToggleGroup!.SceneObject.ActiveInHierarchy);
        Assert.All(host.Game.uiTabTogglesArray, t => Assert.False(t.interactable));
    }

    [Fact]
    public void The_notice_shows_when_the_first_manager_becomes_affordable_and_waits_after_the_player_looked()
    {
        // Cash of 50 against prices of 100 puts the player just short of a first manager, so the
        // next addition decides.
        using var host = MenuHost.Unlocked(adjust: d =>
        {
            d.playerCash = 50;
            d.playerCashTier = 0;
            Array.Fill(d.currentManagerPriceList, 100);
        });
        var game = host.Game;
        var notice = game.noticeIcon!;
        game.NoticeIconSpawnCheck();
        Assert.False(notice.ActiveSelf);
        // 50 + 60 = 110 passes the price of 100, and the notice appears with the change of cash,
        // without another call to the check.
        game.AddCash(60, 0);
        Assert.True(notice.ActiveSelf);

        host.ClickTab(Upgrades);
        Assert.False(notice.ActiveSelf);
        // Opening the upgrades menu counts as having looked. From then on the notice stays away,
        // even when the cash grows to 120.
        Assert.True(game.playerTouchedNoticeAndDecidedNotToBuy);
        host.ClickTab(Upgrades);
        game.AddCash(10, 0);
        Assert.False(notice.ActiveSelf);

        // While a manager is still affordable the check keeps the flag. It is cleared when the
        // count of affordable managers falls to 0, here with cash of 1, and the next rise, to 201,
        // shows the notice again.
        game.NoticeIconReActivationCheck();
        Assert.True(game.playerTouchedNoticeAndDecidedNotToBuy);
        host.State.playerCash = 1;
        game.NoticeIconReActivationCheck();
        Assert.Equal(0, game.numberOfManagersCanAfford);
        Assert.False(game.playerTouchedNoticeAndDecidedNotToBuy);
        game.AddCash(200, 0);
        Assert.True(notice.ActiveSelf);
    }

    [Fact]
    public void A_drag_that_scrolls_a_menu_never_presses_the_card_it_started_on()
    {
        using var host = MenuHost.Unlocked();
        var page = host.Game.tabMenuArray[Ledger].GetComponentInChildren<Ovanti.Platform.ScrollPanel>()!;
        // The content is made 3000 high so that it is taller than the page; otherwise there would
        // be nothing to scroll.
        page.content!.sizeDelta = new Vector2(0, 3000);
        var card = Cards.Add(host.Engine, page.content.SceneObject, new Vector2(0, -200));
        host.ClickTab(Ledger);
        host.StepSeconds(0.5f);

        var start = HeadlessHost.ScreenCentreOf(card.SceneObject);
        host.Finger(true, start);
        // The finger moves in ten steps of 30, as a real drag does, and is lifted 300 above its
        // start. The page must follow by more than 200 of that while the card it began on stays
        // unpressed.
        for (int i = 1; i <= 10; i++)
            host.Finger(true, start + new Vector2(0, 30 * i));
        host.Finger(false, start + new Vector2(0, 300));
        Assert.Equal(0, card.acts);
        Assert.True(page.ScrollOffset > 200);

        // Back at the top, a plain press does act, which shows that the zero above came from the
        // drag and not from a card that takes no presses.
        page.ScrollTo(0);
        host.Step();
        host.Press(card.SceneObject);
        Assert.Equal(1, card.acts);
    }
}

public sealed class MenuKeyTests
{
    private static void Press(HeadlessHost host, Key key)
    {
        // The key is read during the next step, so both go together and a test sees the effect on
        // return.
        host.Engine.Keyboard.PressKey(key);
        host.Step();
    }

    [Fact]
    public void Digits_open_the_unlocked_tabs_in_the_bars_order_and_Escape_closes_the_open_menu()
    {
        // Upgrades is digit 2 and the ledger digit 4. Boosters is left locked, so digit 3 must do
        // nothing and leave the ledger open.
        using var host = MenuHost.Unlocked(adjust: d => d.uiTabHasBeenUnlocked = [true, true, false, true]);
        var game = host.Game;
        Press(host, Key.Digit2);
        Assert.True(game.tabMenuArray[Game.UpgradesTab].ActiveSelf);
        Press(host, Key.Digit4);
        Assert.True(game.tabMenuArray[Game.LedgerTab].ActiveSelf);
        Assert.False(game.tabMenuArray[Game.UpgradesTab].ActiveSelf);
        Press(host, Key.Digit3);
        Assert.True(game.uiTabTogglesArray[Game.LedgerTab].IsOn);
        // The digit of the open tab closes it, just as a second click on the tab would.
        Press(host, Key.Digit4);
        Assert.False(game.tabMenuBackground!.ActiveSelf);

        Press(host, Key.Digit1);
        Press(host, Key.Escape);
        Assert.False(game.tabMenuBackground.ActiveSelf);
        Assert.False(game.uiTabTogglesArray[Game.PlayerTab].IsOn);
        host.TakeSounds();
        // With nothing open Escape must do nothing, not even play the closing sound.
        Press(host, Key.Escape);
        Assert.Equal([], host.TakeSounds());
    }

    [Fact]
    public void Escape_closes_a_pop_up_before_the_menu_under_it_and_digits_do_not_reach_through_it()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        var review = ButtonManager.staticButtonManagerScript!.reviewPopUpAnim!.SceneObject;
        Press(host, Key.Digit4);
        review.SetActive(true);
        // While the pop-up is up, the digit may not change the menu below it, so the ledger tab
        // stays on.
        Press(host, Key.Digit1);
        Assert.True(game.uiTabTogglesArray[Game.LedgerTab].IsOn);

        Press(host, Key.Escape);
        // The pop-up closes over a short time, so the test runs on before it looks. This Escape
        // also counts as an answer to the review prompt; the menu goes with the next one.
        host.StepSeconds(0.3f);
        Assert.False(review.ActiveSelf);
        Assert.True(game.tabMenuArray[Game.LedgerTab].ActiveSelf);
        Assert.True(host.State.playerHasRespondedToReviewPrompt);
        Press(host, Key.Escape);
        Assert.False(game.tabMenuArray[Game.LedgerTab].ActiveSelf);
    }

    [Fact]
    public void The_wheel_scrolls_the_menu_page_under_the_pointer()
    {
        using var host = MenuHost.Unlocked();
        var page = host.Game.tabMenuArray[Game.LedgerTab].GetComponentInChildren<Ovanti.Platform.ScrollPanel>()!;
        page.content!.sizeDelta = new Vector2(0, 3000);
        host.ClickTab(Game.LedgerTab);
        host.StepSeconds(0.5f);
        var over = HeadlessHost.ScreenCentreOf(page.SceneObject);
        // The pointer rests on the page without being pressed, since the wheel acts on the page
        // under it.
        host.Engine.Input.SetPointer(false, over);
        host.Engine.Input.AddWheel(-2);
        host.Step();
        // Turning the wheel by -2 moves the page down two steps. Turning it back by 5 would end
        // three steps above the top, so the offset is held at 0.
        Assert.Equal(2 * page.wheelStep, page.ScrollOffset);
        host.Engine.Input.AddWheel(5);
        host.Step();
        Assert.Equal(0, page.ScrollOffset);
    }
}

public sealed class SpawnInterfaceTests
{
    [Fact]
    public void The_interface_shows_what_the_saved_flags_have_unlocked()
    {
        using var host = MenuHost.Unlocked(adjust: d =>
        {
            d.gameNotifyIsOff = true;
            d.boosterTutorialFinished = false;
            d.firstPrestigeTutorialStarted = true;
            d.finalPrestigeTutorialStarted = true;
            d.totalGemMultiplier = 3;
        });
        var game = host.Game;
        var buttons = ButtonManager.staticButtonManagerScript!;
        var tutorial = Ovanti.Ui.Tutorial.TutorialListener.staticTutorialListenerScript!;
        // The objects below are made hidden and given to the scripts before the call under test,
        // so being active afterwards can only come from SpawnGameUserInterface.
        var e = host.Engine;
        buttons.settingsCanvas = Hidden(e, "Settings");
        var notify = e.CreateObject("Notify").AddComponent<Ovanti.Ui.Settings.QorButtonSettings>();
        notify.myImgComponent = notify.SceneObject.AddComponent<Image>();
        notify.buttonOff = Sprite.Named("off");
        buttons.settingsButtons[ButtonManager.NotifySwitch] = notify;
        tutorial.glowingBoosterTutorialButton = Hidden(e, "Glow");
        buttons.gemMarketplaceCanvas = Hidden(e, "Gems");
        buttons.adsMenuCanvas = Hidden(e, "Radio");
        game.prestigeButton = Hidden(e, "Homes");
        // The clock is moved on so that the radio's time, compared with Now at the end, must have
        // been set by the call and not at the start of the game.
        host.Clock.Advance(TimeSpan.FromMinutes(3));

        game.SpawnGameUserInterface();
        Assert.True(buttons.settingsCanvas.ActiveSelf && tutorial.glowingBoosterTutorialButton.ActiveSelf);
        Assert.True(buttons.gemMarketplaceCanvas.ActiveSelf && buttons.adsMenuCanvas.ActiveSelf && game.prestigeButton.ActiveSelf);
        // The saved flag has to reach both the switch's state and its picture, or the settings
        // would show a value the game does not use.
        Assert.True(notify.buttonIsOff);
        Assert.Equal("off", notify.myImgComponent.sprite!.Name);
        Assert.Equal("X3", game.boosterGemMultiplierText!.text);
        Assert.Equal(host.Clock.Now, game.dateAndTimeAdAnimationTriggered);
        Assert.Equal("page-switch-house", tutorial.upgradeTypeToggle!.myImgComponent!.sprite!.Name);
    }

    /// <summary>
    /// CreateObject gives an active object, so it is switched off here before a script receives it.
    /// </summary>
    private static SceneObject Hidden(Engine engine, string name)
    {
        var o = engine.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void Beside_the_column_an_open_menu_holds_back_the_street_as_it_does_on_the_column()
    {
        using var host = MenuHost.Unlocked();
        var events = host.Engine.EventSystem;
        // One point lies 300 left of the game's column and the other 300 right of it, where a wide
        // window shows street on both sides.
        System.Numerics.Vector2[] beside = [new(-300, Ovanti.Config.GameScreen.Size.Y / 2), new(Ovanti.Config.GameScreen.Size.X + 300, 700)];
        Assert.All(beside, p => Assert.Null(events.RaycastAt(p)));
        host.Press(host.Game.uiTabImgArray[Game.LedgerTab].SceneObject);
        host.StepSeconds(0.5f);
        // With a menu open something must catch the touch at both points, or it would fall through
        // to the street. Null before and after shows that the cover comes and goes with the menu.
        Assert.All(beside, p => Assert.NotNull(events.RaycastAt(p)));
        host.Press(host.Game.uiTabImgArray[Game.LedgerTab].SceneObject);
        host.StepSeconds(0.5f);
        Assert.All(beside, p => Assert.Null(events.RaycastAt(p)));
    }
}
