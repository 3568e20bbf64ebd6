/*
 * Opens each menu that carries the shared close button, presses that button by its object name and
 * checks that the panel is hidden and store taps are allowed again. The menus sit in one table,
 * which also supplies the theory's cases, so a new menu needs only a new entry there.
 */
using Ovanti.Bonuses.Radio;
using Ovanti.Platform;
using Ovanti.Tests.Bonuses.Gems;
using Ovanti.Ui;

namespace Ovanti.Tests.Ui.Buttons;

/// <summary>The shared close button, clicked as the player does on the menus that carry it, closes the menu it sits on.</summary>
public sealed class CloseButtonTests
{
    /// <summary>
    /// Read afresh at each use, because each test starts its own host and with it another button
    /// manager.
    /// </summary>
    private static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    /// <summary>
    /// Openers and panels are delegates because this static table is built without a running host;
    /// they look up the scene only when a test calls them.
    /// </summary>
    private static readonly Dictionary<string, (Action<HeadlessHost> open, Func<SceneObject> panel, string close)> Menus = new()
    {
        ["radio menu"] = (h => h.Press(Buttons.radioBtnAnimator!.SceneObject.GetComponentInChildren<QorButtonRadio>()!.SceneObject),
            () => Buttons.adsMenuAnimator!.SceneObject, "Ads Menu Close"),
        ["marketplace"] = (h => h.OpenMarketplace(), () => Buttons.gemMarketplaceMenuAnimator!.SceneObject, "Gem Marketplace Close"),
    };

    public static TheoryData<string> MenuNames() => [.. Menus.Keys];

    [Theory]
    [MemberData(nameof(MenuNames))]
    public void A_click_on_the_close_button_closes_its_menu(string menu)
    {
        using var host = GemHost.Start();
        var (open, panel, close) = Menus[menu];
        open(host);
        host.StepSeconds(1);
        Assert.True(panel().ActiveInHierarchy);
        host.Press(panel().Find(close)!);
        host.StepSeconds(1);
        Assert.False(panel().ActiveInHierarchy);
        Assert.False(host.State.buildingTapRestricted);
    }
}
