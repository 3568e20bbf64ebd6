/*
 * Opens the player tab on a prepared street and checks what the menu draws from the saved state:
 * the portrait and gender symbol, the seven statistics, and the buttons around the portrait. The
 * saved values are set before the host starts, and the tab is clicked before the menu is read.
 */
using Ovanti.Core;
using Ovanti.Ui;
using Ovanti.Ui.Language;
using Ovanti.Ui.Menus;

namespace Ovanti.Tests.Ui.Menus;

public sealed class PlayerMenuTests
{
    [Theory]
    [InlineData(0, 0, "player-male-light", "gender-male")]
    [InlineData(0, 1, "player-male-dark", "gender-male")]
    [InlineData(0, 7, "player-male-dark", "gender-male")]
    [InlineData(1, 0, "player-female-light", "gender-female")]
    [InlineData(2, 1, "player-female-dark", "gender-female")]
    public void The_portrait_and_symbol_come_from_the_saved_gender_and_race(int gender, int race, string portrait, string symbol)
    {
        // Gender 0 takes the male pictures, and 1 and 2 the female ones; race 0 takes the light
        // portrait, and 1 and 7 the dark one. Values above 1 must therefore still find a picture.
        using var host = MenuHost.Unlocked(adjust: d => (d.playerGender, d.playerRace) = (gender, race));
        var menu = host.Game.playerMenuScript!;
        host.ClickTab(Game.PlayerTab);
        Assert.Equal(portrait, menu.playerImg!.sprite!.Name);
        Assert.Equal(symbol, menu.genderSymbolImg!.sprite!.Name);
    }

    [Theory]
    [InlineData(GameLanguage.English, "LIFETIME EARNINGS", "$4.75 M", "57", "$812.40 K", "4", "2", "$3.10 M")]
    public void The_seven_statistics_read_the_state(GameLanguage language, string firstName, params string[] values)
    {
        using var host = MenuHost.Unlocked(language);
        var menu = host.Game.playerMenuScript!;
        host.ClickTab(Game.PlayerTab);
        Assert.Equal(firstName, menu.playerStatLabelsArray[0].text);
        // Statistic 1, the cash on hand, is left out here and checked on its own below, so the six
        // expected values match statistics 0 and 2 to 6.
        Assert.Equal(values, menu.playerStatValuesArray.Where((_, i) => i != 1).Select(l => l.text));
        Assert.Equal("$2.50 M", menu.playerStatValuesArray[1].text);
        Assert.Equal("CASH ON HAND", menu.playerStatLabelsArray[1].text);
    }

    /// <summary>
    /// With the realtor's house icon shown, each button beside the portrait stays whole and apart from
    /// the others and from the portrait and its gender symbol, and a click at its middle reaches it.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_buttons_beside_the_portrait_stand_apart_and_each_takes_its_own_click(GameLanguage language)
    {
        using var host = new HeadlessHost(language, prepareDataDirectory: (folder, clock) => Ovanti.Tools.StreetFixtures.Write("near-home", folder, clock));
        host.StepUntilStreetReady();
        host.ClickTab(Game.PlayerTab);
        // Half a second lets the menu finish sliding in, so that boxes and click points are taken
        // at rest.
        host.StepSeconds(0.5f);
        var content = host.Game.playerMenuScript!.playerImg!.SceneObject.Parent!;
        string[] names = ["Gender Switch", "Skin Tone Switch", "Leaderboard Button", "House Icon", "Player Portrait", "Gender Symbol"];
        var portrait = content.Children.Single(c => c.name == "Player Portrait");
        // The names are looked for beside the portrait and also among its children. Single makes a
        // missing or doubled part fail here and not in the geometry below.
        var parts = names.Select(n => content.Children.Concat(portrait.Children).Single(c => c.name == n)).ToArray();
        Assert.All(parts, p => Assert.True(p.ActiveInHierarchy, p.name));
        var boxes = parts.Select(p => p.GetComponent<Ovanti.Platform.RectTransform>()!.Layout.Bounds()).ToArray();
        const int Buttons = 4;
        // The outer loop covers the four buttons, the first entries of names, and the inner one
        // all parts after them, which makes 5 + 4 + 3 + 2 = 14 pairs. The portrait and its gender
        // symbol are never paired, so those two may overlap; a new button must go before them in
        // the array and raise the constant.
        for (int a = 0; a < Buttons; a++)
            for (int b = a + 1; b < boxes.Length; b++)
                Assert.False(boxes[a].min.X < boxes[b].max.X && boxes[b].min.X < boxes[a].max.X && boxes[a].min.Y < boxes[b].max.Y && boxes[b].min.Y < boxes[a].max.Y,
                    $"{names[a]} overlaps {names[b]}");
        // The topmost hit at the button's middle must be the button itself; a part lying over it
        // would be returned instead and take the click.
        foreach (var button in parts[..Buttons])
            Assert.Equal(button, host.Engine.EventSystem.RaycastAt(HeadlessHost.ScreenCentreOf(button)));
    }
}
