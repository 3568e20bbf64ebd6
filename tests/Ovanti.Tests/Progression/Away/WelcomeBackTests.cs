/*
 * Drives the whole game in a headless host to check what a player sees and is paid after an
 * absence. Most tests follow one path: Manage sets up a store with known income, LeaveFor moves
 * the player away and back, then the pop-up, the cash and the flags in the saved state are read.
 * The absence is already paid when the pop-up appears, so closing it adds nothing and an offer
 * only tops the sum up to five or seven times. One hour earns 60 fills of $2 K, or $120 K, and the
 * other amounts follow from that. Cash is compared as the bare number, in thousands here.
 */
using Ovanti.Core;
using Ovanti.Platform.Services;
using Ovanti.Progression.Away;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Away;

/// <summary>The welcome-back pop-up: when it shows, what it says, and its three choices.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    /// <summary>
    /// Owned by the instance and released in Dispose. xUnit builds a new instance for each test
    /// case, so no state carries over from one test to the next through this field.
    /// </summary>
    private readonly HeadlessHost host;

    public WelcomeBackTests() : this(GameLanguage.English)
    {
    }

    /// <summary>
    /// Private, so the test runner uses the parameterless constructor, while a test inside this
    /// class can still make a second fixture in another language. Stepping until the street is
    /// ready comes first because the helpers below read game objects straight away.
    /// </summary>
    private WelcomeBackTests(GameLanguage language)
    {
        host = new HeadlessHost(language);
        host.StepUntilStreetReady();
    }

    public void Dispose() => host.Dispose();

    private DataCenter S => host.State;

    private Game G => host.Game;

    /// <summary>
    /// Found through a static button manager and not through this instance's host, unlike Gems.
    /// With two hosts alive it gives the button of whichever manager the static holds at that
    /// moment.
    /// </summary>
    private QorButtonReturnPopUp Video => ButtonManager.staticButtonManagerScript!.sevenTimesReturnPopUpScript!;

    private QorButtonReturnPopUp Gems => G.gemIdlePayBtnRt!.SceneObject.GetComponent<QorButtonReturnPopUp>()!;

    /// <summary>Store 1 with a manager paying $2 K a minute; the cash starts at 0.</summary>
    private void Manage(bool manager = true, int gems = 20)
    {
        S.buildingHasBeenPurchased[1] = true;
        S.hasAutoCollect[1] = manager;
        S.playerHasAtleastOneAutoCollect = manager;
        S.fillTimes[1] = 60;
        S.fillAmounts[1] = 0;
        S.awardAmounts[1] = 2;
        S.awardAmountTiers[1] = 1;
        S.numberOfStoresCurrentlyOwned = 2;
        S.playerCash = 0;
        S.playerGems = gems;
        // The state is filled in before this call, so that the game world is set up from these
        // values. Moving an assignment below it could leave the store objects out of step with the
        // state.
        G.SetupGameWorldFromLoad();
        host.Step();
    }


    private bool PopUpUp => G.ReturnToGamePopUpIsShowing;

    [Fact]
    public void An_hour_away_shows_the_earnings_the_time_and_both_offers()
    {
        Manage();
        // Cleared after the setup, so that the menu sound found below can only come from the
        // return.
        host.Sounds.Clear();
        host.LeaveFor(TimeSpan.FromHours(1) + TimeSpan.FromMinutes(12));

        Assert.True(PopUpUp);
        Assert.True(S.buildingTapRestricted);
        Assert.Contains(host.Sounds, e => e.Clip.Name == "menuOpenSound");
        // 72 minutes hold 72 fills of 60 seconds at $2 K each, which gives $144 K. Seven times
        // that is $1,008 K, shown as $1.01 M, and five times is $720 K.
        Assert.Equal("$144 K", G.moneyEarnedWhileAwayText!.text);
        Assert.Equal("$1.01 M", G.sevenTimesIdlePayBtnText!.text);
        Assert.Equal("$720 K", G.fiveTimesIdlePayBtnText!.text);
        Assert.Equal("1 h 12 min", G.timeAwayText!.text);
        Assert.Equal("Welcome Back!", G.returnToGamePopUpLabels[0]!.text);
        Assert.True(G.gemIdlePayBtnRt!.SceneObject.ActiveSelf);
        Assert.Equal(Game.VideoButtonBesideGems, G.videoIdlePayBtnRt!.anchoredPosition);
        // The cash is there before any button is pressed: the return itself pays the single share,
        // and the pop-up only reports it.
        Assert.Equal(144f, S.playerCash, 2);
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void Each_offer_holds_its_title_and_amount_and_stands_clear_of_the_panels_lower_band(GameLanguage language)
    {
        // A second fixture is needed because the language is fixed when a host is created. The
        // using declaration disposes it, while the runner disposes the outer one.
        using var other = new WelcomeBackTests(language);
        other.Manage();
        other.host.LeaveFor(TimeSpan.FromHours(1));
        var panel = Box(other.G.returnToGamePopUpAnimator!.SceneObject.Find(Ovanti.Ui.Menus.MenuAnimations.PopUpPanelName)!.GetComponent<Ovanti.Platform.RectTransform>()!);
        // The band is a share of the panel's height measured up from its lower edge. If the panel
        // ran from 100 to 900 and the share were a quarter, the band would end at 300 and an
        // offer's lower edge could be no lower than that.
        float bandTop = panel.min.Y + (panel.max.Y - panel.min.Y) * Ovanti.Progression.Away.WelcomeBackBuilder.PanelBandShare;
        foreach (var offer in new[] { other.Video, other.Gems })
        {
            var face = Box(offer.purchaseButtonImage!.RectTransform);
            Assert.True(face.min.Y >= bandTop, $"offer {face} over the band from {bandTop}");
            // Both labels must lie within the button face on all four sides, so a longer Persian
            // title or amount cannot pass by sticking out at one edge.
            foreach (var label in new[] { offer.childTextRectTransform!, offer.childTextRectTransform2! })
            {
                var l = Box(label);
                Assert.True(l.min.X >= face.min.X && l.max.X <= face.max.X && l.min.Y >= face.min.Y && l.max.Y <= face.max.Y,
                    $"{label.SceneObject.name} {l} outside its offer {face}");
            }
        }
    }

    /// <summary>
    /// Maps the rectangle's corners (0,0) and (1,1) through its layout, then sorts them per axis.
    /// Because of the sorting, min stays below max even if the layout mirrors an axis.
    /// </summary>
    private static (System.Numerics.Vector2 min, System.Numerics.Vector2 max) Box(Ovanti.Platform.RectTransform rt)
    {
        var a = rt.Layout.PointAt(System.Numerics.Vector2.Zero);
        var b = rt.Layout.PointAt(System.Numerics.Vector2.One);
        return (System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
    }

    [Fact]
    public void With_fewer_than_ten_gems_only_the_video_offer_shows_in_the_middle()
    {
        // One gem below the ten that the offer costs, so this is the highest count at which it
        // stays hidden.
        Manage(gems: 9);
        host.LeaveFor(TimeSpan.FromHours(1));
        Assert.True(PopUpUp);
        Assert.False(G.gemIdlePayBtnRt!.SceneObject.ActiveSelf);
        Assert.Equal(Game.VideoButtonAlone, G.videoIdlePayBtnRt!.anchoredPosition);
    }

    /// <summary>
    /// Each row gives the reason, the seconds away, whether a manager is hired and whether the
    /// pop-up is blocked beforehand. The reason is also the message of the failing assertion.
    /// </summary>
    public static TheoryData<string, double, bool, bool> NoPopUp => new()
    {
        { "ten seconds away: paid, but too short", 10, true, false },
        { "no manager ever hired", 3600, false, false },
        { "back from a video or a purchase", 3600, true, true },
    };

    [Theory]
    [MemberData(nameof(NoPopUp))]
    public void No_pop_up(string why, double seconds, bool manager, bool blocked)
    {
        Manage(manager);
        S.returnToGamePopUpBlocked = blocked;
        host.LeaveFor(TimeSpan.FromSeconds(seconds));
        Assert.False(PopUpUp, why);
        Assert.False(S.buildingTapRestricted);
        // The third row starts with this flag set, so the return must clear it as well as obey it.
        // Left set, it would also suppress the pop-up of the next absence.
        Assert.False(S.returnToGamePopUpBlocked);
    }

    [Fact]
    public void Collecting_closes_the_pop_up_without_paying_again_and_the_absence_is_not_counted_twice()
    {
        Manage();
        host.LeaveFor(TimeSpan.FromHours(1));
        float cash = S.playerCash;
        host.Press(G.returnToGamePopUpAnimator!.SceneObject.GetComponentInChildren<QorButtonCollect>()!.SceneObject);
        host.StepSeconds(0.3f);

        Assert.False(PopUpUp);
        Assert.False(S.buildingTapRestricted);
        // The managed store keeps working while the pop-up closes, so one more fill of 2 may land.
        // The extra 0.1 is for rounding; paying the 120 again would fall far outside the range.
        Assert.InRange(S.playerCash, cash, cash + 2.1f);
        // The save time has moved up to the present, so a later absence is measured from here and
        // not from the first departure.
        Assert.Equal(host.Clock.Now, S.mostRecentlySavedDateAndTime);
    }

    [Fact]
    public void Ten_gems_buy_five_times_the_earnings()
    {
        Manage(gems: 10);
        host.LeaveFor(TimeSpan.FromHours(1));
        host.Press(Gems.SceneObject);
        host.StepSeconds(0.3f);

        Assert.Equal(0, S.playerGems);
        // The return paid 120 and the gems add the missing 480, for five times 120 in total. It is
        // not 120 plus another 600.
        Assert.Equal(600f, S.playerCash, 1);
        Assert.False(PopUpUp);
    }

    [Fact]
    public void A_finished_video_pays_seven_times_and_a_skipped_one_leaves_the_pop_up_answerable()
    {
        Manage();
        host.LeaveFor(TimeSpan.FromHours(1));
        // The outcome has to be chosen before the press, since the press is what starts the video.
        host.Videos.NextResult = VideoResult.Skipped;
        host.Press(Video.SceneObject);
        // Read before the steps that deliver the result, while the button still shows its waiting
        // text and the block flag is up.
        Assert.Equal(QorButtonReturnPopUp.LoadingText, Video.purchaseButtonAmountText!.text);
        Assert.True(S.returnToGamePopUpBlocked);
        host.Step(5);

        // After a skipped video the cash is still the single 120, and the button has its amount
        // and normal face back, so it can be pressed a second time.
        Assert.True(PopUpUp);
        Assert.Equal(120f, S.playerCash, 1);
        Assert.Equal("$840 K", Video.purchaseButtonAmountText.text);
        Assert.Same(Video.buttonNormal, Video.purchaseButtonImage!.sprite);

        host.Videos.NextResult = VideoResult.Finished;
        host.Press(Video.SceneObject);
        host.StepSeconds(0.3f);
        // 120 from the return plus 720 for the finished video makes seven times the hour's
        // earnings.
        Assert.Equal(840f, S.playerCash, 1);
        Assert.False(PopUpUp);
    }

    [Fact]
    public void A_held_offer_drops_both_labels_and_sliding_off_takes_nothing()
    {
        Manage();
        host.LeaveFor(TimeSpan.FromHours(1));
        var at = HeadlessHost.ScreenCentreOf(Video.SceneObject);
        host.Finger(true, at);
        // Pressing lowers both labels by the same 44 units: the title from 80 to 36 and the amount
        // from 0 to -44. The released places are checked further down.
        Assert.Equal(36, Video.childTextRectTransform!.anchoredPosition.Y);
        Assert.Equal(-44, Video.childTextRectTransform2!.anchoredPosition.Y);
        Assert.Same(Video.buttonDepressed, Video.purchaseButtonImage!.sprite);

        // The finger leaves the button while still down and lifts elsewhere. Lifting at the
        // starting point would count as a press and start the video.
        host.Finger(true, at + new System.Numerics.Vector2(0, 600));
        host.Finger(false, at + new System.Numerics.Vector2(0, 600));
        Assert.Equal(80, Video.childTextRectTransform.anchoredPosition.Y);
        Assert.Equal(0, Video.childTextRectTransform2.anchoredPosition.Y);
        Assert.Same(Video.buttonNormal, Video.purchaseButtonImage.sprite);
        Assert.Empty(host.Videos.Shown);
        Assert.False(S.returnToGamePopUpBlocked);
        Assert.True(PopUpUp);
    }

    [Theory]
    [InlineData(0, 600)]
    [InlineData(260, 0)]
    [InlineData(-260, 0)]
    [InlineData(0, -300)]
    public void Sliding_off_an_offer_puts_its_face_title_and_amount_back_together(float dx, float dy)
    {
        Manage();
        host.LeaveFor(TimeSpan.FromHours(1));
        foreach (var offer in new[] { Video, Gems })
        {
            var at = HeadlessHost.ScreenCentreOf(offer.SceneObject);
            host.Finger(true, at);
            // The slide is split into six moves, so the finger crosses the button's edge on the
            // way as a real one does. For (0, 600) the stops are 100, 200 and so on up to 600.
            for (int i = 1; i <= 6; i++)
                host.Finger(true, at + new System.Numerics.Vector2(dx, dy) * (i / 6f));
            host.Finger(false, at + new System.Numerics.Vector2(dx, dy));
            Assert.Same(offer.buttonNormal, offer.purchaseButtonImage!.sprite);
            Assert.Equal(QorButtonReturnPopUp.TitlePlaces.ReleasedY, offer.childTextRectTransform!.anchoredPosition.Y);
            Assert.Equal(QorButtonReturnPopUp.AmountPlaces.ReleasedY, offer.childTextRectTransform2!.anchoredPosition.Y);
        }
        Assert.Empty(host.Videos.Shown);
        Assert.True(PopUpUp);
    }

    [Fact]
    public void Losing_focus_with_the_pop_up_up_hides_it_and_keeps_the_earnings()
    {
        Manage();
        host.LeaveFor(TimeSpan.FromHours(1));
        host.Host.Focus(false);
        Assert.False(PopUpUp);
        Assert.False(S.buildingTapRestricted);
        // Losing focus hides the pop-up without an answer, and the 120 stays because it was
        // credited on the return.
        Assert.Equal(120f, S.playerCash, 1);
    }

    [Fact]
    public void In_Persian_the_amount_carries_its_tier_word_and_the_time_reads_in_Persian()
    {
        using var persian = new HeadlessHost(GameLanguage.Persian);
        persian.StepUntilStreetReady();
        var s = persian.State;
        s.buildingHasBeenPurchased[1] = true;
        s.hasAutoCollect[1] = s.playerHasAtleastOneAutoCollect = true;
        s.fillTimes[1] = 60;
        s.awardAmounts[1] = 2;
        s.awardAmountTiers[1] = 1;
        persian.Game.SetupGameWorldFromLoad();
        // Leaves and returns by hand: focus is lost, the clock moves on 3 h 12 min, focus comes
        // back, and a few steps let the pop-up fill in.
        persian.Host.Focus(false);
        persian.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(12));
        persian.Host.Focus(true);
        persian.Step(5);
        // 192 fills of $2 K make $384 K, one tier above plain dollars, and the word for that first
        // tier is at index 0 of the list.
        Assert.Contains(Localizer.staticLocalizerScript!.currentNumberTierStringList[0], persian.Game.moneyEarnedWhileAwayText!.text);
        Assert.Equal(Ovanti.Progression.Away.AwayDuration.Words(TimeSpan.FromMinutes(192), persian: true), persian.Game.timeAwayText!.text);
    }
}
