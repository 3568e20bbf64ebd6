/*
 * Drives the staff page through pointer input, so that a touch has to pass the menu and the scroll
 * column before it reaches a card. The tests set the cash where it matters, open the upgrades tab,
 * press or drag, and read the purchase count and the card faces. Counts are compared with the
 * value read after opening the page, not with zero.
 */
using System.Numerics;
using Ovanti.Core;
using Ovanti.Tests.Ui.Menus;

namespace Ovanti.Tests.Progression.Managers;

/// <summary>The staff page of the upgrades menu, pressed with the finger.</summary>
public sealed class StaffPageTests : IDisposable
{
    private readonly HeadlessHost host = MenuHost.Unlocked();

    public void Dispose() => host.Dispose();

    private void OpenUpgrades() => host.Press(host.Game.uiTabImgArray[Game.UpgradesTab].SceneObject);

    [Fact]
    public void Opening_the_upgrades_tab_shows_the_cards_faces_and_a_press_on_the_first_hires_the_newspaper_stands_manager()
    {
        var game = host.Game;
        var s = host.State;
        OpenUpgrades();
        int hired = s.numberOfManagerCardsPurchased;
        var first = game.managerUpgradeButtonArray[0];
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.Equal("card-yellow", first.purchaseButtonImage!.sprite!.Name);
        Assert.Equal("LEVEL 1", first.managerLevelText!.text);

        var at = HeadlessHost.ScreenCentreOf(first.SceneObject);
        // Only puts the pointer down, so that the step shows the pressed face with the label at
        // -16. The release below does the hiring and brings the label back to 24.
        host.Engine.Input.SetPointer(true, at);
        host.Step();
        Assert.Equal("card-yellow-pressed", first.purchaseButtonImage.sprite!.Name);
        Assert.Equal(-16, first.cardLabelRt!.anchoredPosition.Y);
        host.Finger(false, at);

        Assert.True(s.hasAutoCollect[0]);
        Assert.Equal(hired + 1, s.numberOfManagerCardsPurchased);
        Assert.Equal(24, first.cardLabelRt.anchoredPosition.Y);
        // The same object still stands for slot 0, but the column has moved up and it now carries
        // the next card.
        Assert.Equal("Auto Collect for\nDonut Shop", first.managerInfoText!.text);
        Assert.True(game.storeTypes[0].barMoving);
    }

    [Fact]
    public void A_press_on_a_card_the_cash_does_not_cover_hires_nobody()
    {
        var s = host.State;
        // 100 is below the first card's price of 150.
        s.playerCash = 100;
        s.playerCashTier = 0;
        OpenUpgrades();
        int hired = s.numberOfManagerCardsPurchased;
        var first = host.Game.managerUpgradeButtonArray[0];
        Assert.Equal("card-grey", first.purchaseButtonImage!.sprite!.Name);
        host.Press(first.SceneObject);
        Assert.False(s.hasAutoCollect[0]);
        Assert.Equal(hired, s.numberOfManagerCardsPurchased);
        Assert.Equal("card-grey", first.purchaseButtonImage.sprite!.Name);
    }

    [Fact]
    public void A_purchase_that_leaves_no_manager_affordable_lets_the_notice_show_again()
    {
        var s = host.State;
        // Exactly the price of the first card, so nothing is left for another and the purchase has
        // to clear the flag set below.
        s.playerCash = 150;
        s.playerCashTier = 0;
        OpenUpgrades();
        host.Game.playerTouchedNoticeAndDecidedNotToBuy = true;
        host.Press(host.Game.managerUpgradeButtonArray[0].SceneObject);
        Assert.True(s.hasAutoCollect[0]);
        Assert.False(host.Game.playerTouchedNoticeAndDecidedNotToBuy);
    }

    [Fact]
    public void A_drag_that_starts_on_a_card_scrolls_the_column_and_hires_nobody()
    {
        OpenUpgrades();
        int hired = host.State.numberOfManagerCardsPurchased;
        var at = HeadlessHost.ScreenCentreOf(host.Game.managerUpgradeButtonArray[2].SceneObject);
        host.Finger(true, at);
        // Ten moves of 30 make a drag of 300, released where the last one ended. The scroll is
        // checked as a range around that distance.
        for (int i = 1; i <= 10; i++)
            host.Finger(true, at + new Vector2(0, 30 * i));
        host.Finger(false, at + new Vector2(0, 300));
        Assert.Equal(hired, host.State.numberOfManagerCardsPurchased);
        Assert.InRange(host.Game.managerScrollPanelRt!.anchoredPosition.Y, 100, 400);
    }
}
