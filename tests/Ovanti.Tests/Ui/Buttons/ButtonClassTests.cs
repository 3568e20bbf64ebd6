/*
 * Presses particular buttons on a headless menu host and checks what each does to its pop-up, its
 * sprite, the state and the sounds played. Most go through the host's pointer, so the event system
 * decides what is hit; the settings switch is instead driven by calling its touch methods
 * directly. TakeSounds hands over the sounds gathered so far, so a test empties it before the part
 * it measures. Pop-ups close over time, which is why frames are stepped before they are checked.
 */
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;
using Ovanti.Ui.PopUps;
using Ovanti.Ui.Settings;
using Ovanti.Ui.Tutorial;

namespace Ovanti.Tests.Ui.Buttons;

public sealed class ButtonClassTests
{
    [Fact]
    public void The_review_button_named_Btn_YES_opens_the_store_page_and_the_other_closes_the_request()
    {
        using var host = MenuHost.Unlocked();
        var popUp = ButtonManager.staticButtonManagerScript!.reviewPopUpAnim!.SceneObject;
        popUp.SetActive(true);
        host.Step();
        var yes = popUp.Find(QorButtonReview.YesButtonName)!;
        var no = popUp.Find("Btn NO")!;

        host.Press(yes);
        Assert.Equal([Ovanti.Config.ReleaseSettings.StorePageUrl], host.OpenedUrls.Opened);
        Assert.True(host.State.playerHasRespondedToReviewPrompt);
        // The request stays open behind the store page and closes only once the app has lost and
        // regained focus.
        Assert.True(popUp.ActiveSelf);
        host.Host.Focus(false);
        host.Host.Focus(true);
        host.StepSeconds(0.3f);
        Assert.False(popUp.ActiveSelf);

        popUp.SetActive(true);
        host.Step();

        // Reset so that the other button has to set the flag itself; the first press has already
        // set it.
        host.State.playerHasRespondedToReviewPrompt = false;
        host.Press(no);
        host.StepSeconds(0.1f);
        // Closing takes time: the pop-up is still active after 0.1 seconds and gone after 0.3.
        Assert.True(popUp.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(popUp.ActiveSelf);
        Assert.True(host.State.playerHasRespondedToReviewPrompt);
        // Still the one address from the first press, so the other button opened nothing.
        Assert.Single(host.OpenedUrls.Opened);
    }

    [Fact]
    public void The_end_game_button_closes_its_pop_up()
    {
        using var host = MenuHost.Unlocked();
        var popUp = ButtonManager.staticButtonManagerScript!.endGamePopUpAnimator!.SceneObject;
        popUp.SetActive(true);
        host.StepSeconds(0.3f);
        host.Press(popUp.GetComponentInChildren<QorButtonEndGame>()!.SceneObject);
        host.StepSeconds(0.3f);
        Assert.False(popUp.ActiveSelf);
    }

    /// <summary>
    /// Starting on and lifted over the switch, it ends off; lifted elsewhere, it stays on. The
    /// mirrored cases start off.
    /// </summary>
    [Theory]
    [InlineData(false, false, "off", true)]
    [InlineData(true, false, "on", false)]
    [InlineData(false, true, "on", false)]
    [InlineData(true, true, "off", true)]
    public void A_settings_switch_flips_only_when_lifted_over_it_and_always_tells_its_setting(bool startsOff, bool liftedOff, string face, bool endsOff)
    {
        using var host = MenuHost.Unlocked();
        var o = host.Engine.CreateObject("Switch");
        var image = o.AddComponent<Image>();
        var sw = o.AddComponent<QorButtonSettings>();
        sw.myImgComponent = image;
        (sw.buttonOn, sw.buttonOff, sw.DepButtonOn, sw.DepButtonOff) = (Sprite.Named("on"), Sprite.Named("off"), Sprite.Named("on-down"), Sprite.Named("off-down"));
        sw.buttonIsOff = startsOff;
        var told = new List<bool>();
        // Notes the finger flag at the moment of the call. The operation runs after a lift
        // elsewhere too, so it must read the flag to tell a real flip from an abandoned press.
        sw.settingOperation = s => told.Add(s.fingerIsOffButton);

        sw.FingerIsOnButtonSpace();
        sw.TouchDown();
        // The pressed face still shows the old setting; the flip comes with the lift.
        Assert.Equal(startsOff ? "off-down" : "on-down", image.sprite!.Name);
        if (liftedOff)
            sw.FingerIsOffButtonSpace();
        sw.TouchLiftUp();
        host.Step();
        Assert.Equal(face, image.sprite!.Name);
        Assert.Equal(endsOff, sw.buttonIsOff);
        Assert.Equal([liftedOff], told);
        Assert.Equal(["menuClickSound@0.5", "menuClickSound@0.25"], host.TakeSounds());
    }

    [Fact]
    public void The_page_switch_does_nothing_before_the_final_home_tutorial_and_then_switches_on_any_lift()
    {
        using var host = MenuHost.Unlocked();
        var game = host.Game;
        var toggle = TutorialListener.staticTutorialListenerScript!.upgradeTypeToggle!;
        host.ClickTab(Game.UpgradesTab);
        host.StepSeconds(0.5f);
        // Drops the sounds made by opening the tab, so that the empty list below speaks only of
        // the switch.
        host.TakeSounds();
        host.Press(toggle.SceneObject);
        Assert.Equal([], host.TakeSounds());
        Assert.False(toggle.currentlyOnHousePage);
        Assert.Equal("page-switch-disabled", toggle.myImgComponent!.sprite!.Name);

        host.State.finalPrestigeTutorialStarted = true;
        var at = HeadlessHost.ScreenCentreOf(toggle.SceneObject);
        host.Finger(true, at);
        Assert.Equal("page-switch-house-pressed", toggle.myImgComponent.sprite!.Name);
        // The finger slides 600 down and off the switch before lifting, and the page still
        // changes, unlike a settings switch.
        host.Finger(true, at + new System.Numerics.Vector2(0, -600));
        host.Finger(false, at + new System.Numerics.Vector2(0, -600));
        Assert.Equal(["menuClickSound@0.25", "menuClickSound@0.5"], host.TakeSounds());
        Assert.True(toggle.currentlyOnHousePage);
        Assert.True(game.upgradeStaffPageChangedToPrestigePage);
        Assert.True(toggle.housePage!.ActiveSelf);
        Assert.False(toggle.staffPage!.ActiveSelf);
        // The face names the page a press would lead to, not the one shown: on the house page it
        // reads staff.
        Assert.Equal("page-switch-staff", toggle.myImgComponent.sprite!.Name);

        toggle.TogglePage();
        Assert.False(game.upgradeStaffPageChangedToPrestigePage);
        Assert.True(toggle.staffPage.ActiveSelf);
        Assert.Equal("page-switch-house", toggle.myImgComponent.sprite!.Name);
    }
}
