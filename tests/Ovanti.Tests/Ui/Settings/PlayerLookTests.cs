/*
 * Checks the two switches for the player's look: each starts from a saved pair of numbers, presses
 * one switch, and compares the saved state, the portrait, the symbol and the sound.
 */
using Ovanti.Core;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui.Settings;

namespace Ovanti.Tests.Ui.Settings;

public sealed class PlayerLookTests
{
    /// <summary>
    /// Any number other than 0 counts as the second choice, so a switch turns 3 or 7 into 0 and 0
    /// into 1. The half that was not pressed keeps its exact number: a race of 5 stays 5 and still
    /// gives the dark portrait.
    /// </summary>
    [Theory]
    [InlineData(0, 0, SettingsButtonAction.PlayerGender, 1, 0, "player-female-light", "gender-female")]
    [InlineData(1, 0, SettingsButtonAction.PlayerGender, 0, 0, "player-male-light", "gender-male")]
    [InlineData(0, 1, SettingsButtonAction.PlayerGender, 1, 1, "player-female-dark", "gender-female")]
    [InlineData(3, 5, SettingsButtonAction.PlayerGender, 0, 5, "player-male-dark", "gender-male")]
    [InlineData(0, 0, SettingsButtonAction.PlayerRace, 0, 1, "player-male-dark", "gender-male")]
    [InlineData(1, 0, SettingsButtonAction.PlayerRace, 1, 1, "player-female-dark", "gender-female")]
    [InlineData(1, 1, SettingsButtonAction.PlayerRace, 1, 0, "player-female-light", "gender-female")]
    [InlineData(0, 7, SettingsButtonAction.PlayerRace, 0, 0, "player-male-light", "gender-male")]
    public void A_look_switch_changes_its_half_of_the_look_and_keeps_the_other(int gender, int race, SettingsButtonAction press,
        int newGender, int newRace, string portrait, string symbol)
    {
        using var host = MenuHost.Unlocked(adjust: d => (d.playerGender, d.playerRace) = (gender, race));
        var menu = host.Game.playerMenuScript!;
        host.ClickTab(Game.PlayerTab);
        host.StepSeconds(0.3f);
        host.TakeSounds();
        host.Press(host.ButtonFor(press));
        if (press == SettingsButtonAction.PlayerGender)
        {
            // The gender changes a moment after the press, so the old value must still stand here;
            // the race is checked without any wait.
            Assert.Equal(gender, host.State.playerGender);
            host.StepSeconds(0.15f);
        }
        Assert.Equal((newGender, newRace), (host.State.playerGender, host.State.playerRace));
        Assert.Equal(portrait, menu.playerImg!.sprite!.Name);
        Assert.Equal(symbol, menu.genderSymbolImg!.sprite!.Name);
        Assert.Equal(["menuOpenSound@0.75"], host.TakeSounds());
    }

    [Fact]
    public void The_saved_look_shows_before_the_player_menu_is_ever_opened()
    {
        using var host = MenuHost.Unlocked(adjust: d => (d.playerGender, d.playerRace) = (1, 1));
        // The tab was never clicked, so the portrait must have been set while the game loaded.
        Assert.Equal("player-female-dark", host.Game.playerMenuScript!.playerImg!.sprite!.Name);
    }
}
