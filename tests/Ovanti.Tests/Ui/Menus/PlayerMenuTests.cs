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
        Assert.Equal(values, menu.playerStatValuesArray.Where((_, i) => i != 1).Select(l => l.text));
        Assert.Equal("$2.50 M", menu.playerStatValuesArray[1].text);
        Assert.Equal("CASH ON HAND", menu.playerStatLabelsArray[1].text);
    }
}
