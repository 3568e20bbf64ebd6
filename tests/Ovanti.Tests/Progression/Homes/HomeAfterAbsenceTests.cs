using Ovanti.Core;
using Ovanti.Progression.Away;
using Ovanti.Ui;
using Ovanti.Ui.Focus;

namespace Ovanti.Tests.Progression.Homes;

/// <summary>
/// A player who can buy the Trailer comes back to the welcome-back pop-up, and is away again while
/// standing at the realtor's checkout: the pop-up takes the clicks while it is up, and once it is
/// answered the home is bought as ever. Everything is clicked where a player clicks it.
/// </summary>
public sealed class HomeAfterAbsenceTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-home-away-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_welcome_back_pop_up_over_the_checkout_holds_the_purchase_until_it_is_answered_and_then_the_home_is_bought()
    {
        using var host = new HeadlessHost(dataDirectory: folder, prepareDataDirectory: (dir, clock) => Ovanti.Tools.StreetFixtures.Write("near-home-away", dir, clock));
        host.StepUntilStreetReady();
        var game = host.Game;
        var buttons = ButtonManager.staticButtonManagerScript!;
        var collect = host.Engine.Behaviours.OfType<QorButtonCollect>().Single().SceneObject;
        var purchase = buttons.prestigePurchaseBtnScript!;
        Assert.True(game.ReturnToGamePopUpIsShowing);

        host.Press(game.uiTabTogglesArray[Game.PlayerTab].SceneObject);
        host.StepSeconds(1);
        Assert.False(game.uiTabTogglesArray[Game.PlayerTab].IsOn);
        host.Press(collect);
        host.StepSeconds(1);
        Assert.False(game.ReturnToGamePopUpIsShowing);

        host.Press(game.uiTabTogglesArray[Game.PlayerTab].SceneObject);
        host.StepSeconds(1);
        host.Press(game.prestigeButton!);
        host.StepSeconds(2);
        Assert.True(buttons.prestigeBrowserPopUp!.ActiveSelf);
        host.Press(purchase.SceneObject);
        Assert.True(purchase.playerAtCheckout);

        host.LeaveFor(TimeSpan.FromHours(1));
        host.StepSeconds(1);
        Assert.True(game.ReturnToGamePopUpIsShowing);
        host.Press(purchase.SceneObject);
        host.StepSeconds(1);
        Assert.Equal(0, host.State.numberOfTimesPrestiged);
        Assert.True(game.ReturnToGamePopUpIsShowing);

        host.Press(collect);
        host.StepSeconds(1);
        Assert.False(game.ReturnToGamePopUpIsShowing);
        Assert.True(purchase.playerAtCheckout);
        host.Press(purchase.SceneObject);
        host.StepSeconds(5);

        Assert.Equal((1, true), (host.State.numberOfTimesPrestiged, host.State.playerOwnsAHome));
        Assert.False(buttons.prestigeMenuOpen);
        Assert.False(host.State.buildingTapRestricted);
    }

    /// <summary>
    /// Escape answers the welcome-back pop-up that came up over the checkout while the keyboard's ring
    /// was on one of its buttons; the ring goes to the checkout's close button, the one close button
    /// showing, and not to whatever now stands first on the screen.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_escape_on_the_welcome_back_over_the_checkout_the_ring_is_on_the_checkouts_close_button(int tabs)
    {
        using var host = new HeadlessHost(dataDirectory: folder, prepareDataDirectory: (dir, clock) => Ovanti.Tools.StreetFixtures.Write("near-home-away", dir, clock));
        host.StepUntilStreetReady();
        var game = host.Game;
        var buttons = ButtonManager.staticButtonManagerScript!;
        var focus = host.Engine.Behaviours.OfType<KeyboardFocus>().Single();
        host.Press(host.Engine.Behaviours.OfType<QorButtonCollect>().Single().SceneObject);
        host.StepSeconds(1);
        host.Press(game.uiTabTogglesArray[Game.PlayerTab].SceneObject);
        host.StepSeconds(1);
        host.Press(game.prestigeButton!);
        host.StepSeconds(2);
        host.Press(buttons.prestigePurchaseBtnScript!.SceneObject);
        var checkoutClose = buttons.finalPrestigePopUp!.Find("Close Checkout")!;
        host.LeaveFor(TimeSpan.FromHours(1));
        host.StepSeconds(1);
        for (int i = 0; i < tabs; i++)
        {
            host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Tab);
            host.Step(2);
        }
        Assert.True(Within(focus.Focused, game.returnToGamePopUpAnimator!.SceneObject), $"the ring is on {focus.Focused?.name}");

        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.StepSeconds(1);
        Assert.False(game.ReturnToGamePopUpIsShowing);
        Assert.True(buttons.prestigePurchaseBtnScript.playerAtCheckout);
        Assert.False(buttons.prestigeCloseButton!.ActiveSelf);
        Assert.Same(checkoutClose, focus.Focused);
        Assert.True(focus.ring!.IsShowing);
    }

    private static bool Within(Ovanti.Platform.SceneObject? o, Ovanti.Platform.SceneObject root)
    {
        for (; o is not null; o = o.Parent)
            if (o == root)
                return true;
        return false;
    }
}
