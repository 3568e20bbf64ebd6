using Ovanti.Core;

namespace Ovanti.Tests.Ui.Menus;

public sealed class TabTests
{
    [Fact]
    public void A_click_on_an_unlocked_tab_opens_its_menu_over_the_backdrop()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        host.Press(game.uiTabImgArray[Game.LedgerTab].SceneObject);
        Assert.True(game.uiTabTogglesArray[Game.LedgerTab].IsOn);
        Assert.True(game.tabMenuArray[Game.LedgerTab].ActiveSelf);
        Assert.True(game.tabMenuBackground!.ActiveSelf);
        Assert.Equal(1, game.menuTrackerValue);
        Assert.True(host.State.buildingTapRestricted);
    }
}
