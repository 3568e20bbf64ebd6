/*
 * Pins how a menu index is read from a tab's name: the first run of digits counts as one number,
 * and a name without digits gives -1.
 */
using Ovanti.Ui.Menus;

namespace Ovanti.Tests.Ui.Menus;

public sealed class MenuNamesTests
{
    [Theory]
    [InlineData("Tab 3 Ledger", 3)]
    [InlineData("Tab12", 12)]
    [InlineData("2 and 3", 2)]
    [InlineData("Tab", -1)]
    [InlineData("", -1)]
    public void A_tab_names_its_menu_by_the_first_number_in_its_name(string name, int index)
    {
        Assert.Equal(index, MenuNames.MenuIndexOf(name));
    }
}
