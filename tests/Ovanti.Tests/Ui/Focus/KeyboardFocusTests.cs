/*
 * Drives the game by key presses alone and checks where KeyboardFocus goes, that it stays inside
 * an open pop-up, and that Enter or Space acts on the focused object. The helpers press a key, run
 * some frames and read the focus back, since a key takes effect only as frames run. The last test
 * plays the opening of the game this way, choosing each key from what the tutorial shows at that
 * moment.
 */
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Tests.Progression.Ledger;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Tests.Ui.Settings;
using Ovanti.Tests.Ui.Tutorial;
using Ovanti.Ui.Focus;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Focus;

public sealed class KeyboardFocusTests
{
    /// <summary>
    /// Single throws unless the scene holds exactly one KeyboardFocus, so a missing or doubled one
    /// fails the test at once.
    /// </summary>
    private static KeyboardFocus Focus(HeadlessHost host) => host.Engine.Behaviours.OfType<KeyboardFocus>().Single();

    private static void Key(HeadlessHost host, Key key, int frames = 3)
    {
        host.Engine.Keyboard.PressKey(key);
        host.Step(frames);
    }

    /// <summary>The names of what Tab visits, once round from the start.</summary>
    private static List<string> TabRound(HeadlessHost host)
    {
        var names = new List<string>();
        // The cap of 40 keeps a focus that never comes round from looping for ever.
        for (int i = 0; i < 40; i++)
        {
            Key(host, Ovanti.Platform.Key.Tab, 1);
            string name = Focus(host).Focused!.name;
            // Coming back to the first name ends the round. That name is not added again, and the
            // focus is left on the first object, which the tests build on.
            if (names.Count > 0 && name == names[0])
                break;
            names.Add(name);
        }
        return names;
    }

    [Fact]
    public void On_the_street_tab_visits_the_settings_the_radio_the_store_and_the_four_tabs_in_reading_order()
    {
        using var host = MenuHost.Unlocked();
        Assert.Null(Focus(host).Focused);
        var round = TabRound(host);
        Assert.Equal("Settings Button Face", round[0]);
        Assert.Equal("Radio Button Face", round[1]);
        Assert.Contains(host.Game.storeTypes[0].SceneObject.name, round);
        var tabs = host.Game.uiTabTogglesArray.Select(t => t.SceneObject.name).ToList();
        // Filtering the round by the tabs' names keeps the visiting order, so this checks the
        // order of the tabs as well as their presence.
        Assert.Equal(tabs, round.Where(tabs.Contains));
        Assert.True(round.IndexOf(tabs[0]) > round.IndexOf(host.Game.storeTypes[0].SceneObject.name));
        Assert.True(Focus(host).ring!.IsShowing);

        Key(host, Ovanti.Platform.Key.BackTab, 1);
        // The round ended on its first object, so one step back wraps to its last.
        Assert.Equal(round[^1], Focus(host).Focused!.name);
        // A tap by finger takes the focus away and hides the ring.
        host.TapStore(0);
        Assert.Null(Focus(host).Focused);
        Assert.False(Focus(host).ring!.IsShowing);
    }

    [Fact]
    public void A_pop_up_keeps_the_focus_to_itself_and_a_hidden_focus_moves_on_without_pressing_anything()
    {
        using var host = MenuHost.Unlocked();
        host.OpenSettings();
        var round = TabRound(host);
        Assert.Equal(8, round.Count);
        Assert.Contains("Close", round);
        Assert.Contains("Interface Larger", round);
        Assert.Contains("Credits Button", round);
        Assert.DoesNotContain("Radio Button Face", round);

        // Cannot run for ever: the round above has shown that Tab reaches the credits button.
        while (Focus(host).Focused!.name != "Credits Button")
            Key(host, Ovanti.Platform.Key.Tab, 1);
        // The focused button vanishes under the focus, which must move away without opening the
        // credits.
        SettingsHost.Buttons.HideSettingsMenuAtOnce();
        host.Step();
        Assert.NotEqual("Credits Button", Focus(host).Focused?.name);
        Assert.False(SettingsHost.Buttons.CreditsAreOpen);
    }

    [Fact]
    public void Enter_raises_a_ledger_row_and_the_arrows_scroll_the_ledger_to_its_last_row()
    {
        using var host = LedgerHost.Open();
        int raises = host.State.raisesGiven;
        Key(host, Ovanti.Platform.Key.Down);
        // With nothing focused yet, the first Down lands on the first row.
        Assert.Equal(host.Row(0).SceneObject, Focus(host).Focused);
        Key(host, Ovanti.Platform.Key.Enter);
        Assert.Equal(raises + 1, host.State.raisesGiven);

        int bought = host.State.numOfUpgradesPurchased[0];
        // The row is disabled while it holds the focus. The focus must leave it without giving a
        // raise, and the next Enter must not reach it either.
        host.Row(0).SetButtonDisabled();
        host.Step(3);
        Assert.NotEqual(host.Row(0).SceneObject, Focus(host).Focused);
        Assert.Equal(raises + 1, host.State.raisesGiven);
        Key(host, Ovanti.Platform.Key.Enter);
        Assert.Equal(bought, host.State.numOfUpgradesPurchased[0]);

        var list = host.Game.ledgerUpgradeButtonArray[0].SceneObject.Parent!.Parent!;
        // Twelve single-frame presses are meant to run past the end, where the focus has to stay
        // on the last row.
        for (int i = 0; i < 12; i++)
            Key(host, Ovanti.Platform.Key.Down, 1);
        // Inactive rows and rows that take no presses are passed over, so the last row is looked
        // up rather than assumed.
        var last = host.Game.ledgerUpgradeButtonArray.Last(b => b.SceneObject.ActiveInHierarchy && b.TakesPresses);
        Assert.Equal(last.SceneObject, Focus(host).Focused);
        // Being focused is not enough: a ray at the row's centre must hit it, which shows that the
        // ledger scrolled it into view.
        Assert.True(host.Engine.EventSystem.RaycastAt(HeadlessHost.ScreenCentreOf(last.SceneObject)) is { } hit && hit == last.SceneObject);
    }

    [Fact]
    public void The_opening_can_be_played_with_the_keyboard_alone_to_the_first_raise()
    {
        using var host = TutorialHost.FirstStart();
        host.StepUntilShown(0);
        var store = host.Game.storeTypes[0].SceneObject;
        // Ends when the first raise is bought and no tutorial object is waiting to spawn. 400
        // rounds bound a stuck opening, and the assertions below then tell where it stopped.
        for (int i = 0; i < 400 && !(host.State.playerHasBoughtFirstLedgerUpgrade && !host.State.tutorialObjectsNeedToSpawn); i++)
        {
            // The order of these branches matters: a tutorial button on screen is pressed first,
            // and only without one does the loop wait out a lock or a camera still to the left.
            if (TutorialHost.Listener.tutorialMainButton is { ActiveInHierarchy: true })
                Key(host, Ovanti.Platform.Key.Space, 30);
            else if (host.Game.tutorialLockActive || host.Engine.MainCamera!.SceneObject.Position.X < -0.05f)
                host.Step(10);
            else if (TutorialHost.Listener.StepOnScreen >= 0 || !host.State.playerPastCloudPopUp)
            {
                // A single Tab should reach what the tutorial points at, since its target comes
                // first in the focus order.
                Key(host, Ovanti.Platform.Key.Tab, 1);
                Key(host, Ovanti.Platform.Key.Enter, 40);
            }
            else
            {
                // With no step on screen the player works the store: Tab until it is focused, at
                // most 20 times, then Enter and 120 frames for it to pay.
                for (int tab = 0; tab < 20 && Focus(host).Focused != store; tab++)
                    Key(host, Ovanti.Platform.Key.Tab, 1);
                Key(host, Ovanti.Platform.Key.Enter, 120);
            }
        }
        Assert.True(host.State.playerPastCloudPopUp, $"step {host.State.lastUsedTutorialObject}, focus {Focus(host).Focused?.name}");
        Assert.True(host.State.playerHasBoughtFirstLedgerUpgrade, $"step {host.State.lastUsedTutorialObject}, focus {Focus(host).Focused?.name}, cash {host.State.playerCash}");
        Assert.False(host.State.tutorialObjectsNeedToSpawn);
    }
}
