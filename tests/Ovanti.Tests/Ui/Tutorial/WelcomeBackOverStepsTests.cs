/*
 * Tests how the welcome-back pop-up and the tutorial steps share the screen. A test writes a
 * "new-street" save into a headless host, brings the game to a step or to a ready street, then
 * simulates an absence by moving focus and the clock. AnswerEveryStep then plays through whatever
 * chain of steps follows, checking along the way that the pop-up stays hidden and building taps
 * stay restricted. Listener comes from the static import, not from the host variable, so a host
 * must be running before it is read.
 */
using Ovanti.Core;
using Ovanti.Tools;
using Ovanti.Progression.Away;
using Ovanti.Ui.Tutorial;
using static Ovanti.Tests.Ui.Tutorial.TutorialHost;

namespace Ovanti.Tests.Ui.Tutorial;

/// <summary>
/// A player with a manager comes back while a tutorial step is on screen: the welcome-back pop-up
/// waits for the step (and the steps its chapter leads on to), every step can be answered, the
/// pop-up then shows and can be answered, and the store taps are blocked exactly as long as a step
/// or the pop-up holds the screen.
/// </summary>
public sealed class WelcomeBackOverStepsTests
{
    /// <summary>The steps that can be on screen when a player who has hired a manager comes back.</summary>
    public static TheoryData<int> StepsWithAManager => [6, 7, 10, 11, 12, 13, 14];

    /// <summary>
    /// The two flags written here depend on the step. Step 10 has the manager tutorial unfinished,
    /// step 6 has the swipe not yet done, and with the default swipeDone the other steps have both
    /// finished. buildingTapRestricted starts true because a step is meant to hold the screen from
    /// the start.
    /// </summary>
    private static HeadlessHost AtStepWithManager(int step, bool swipeDone = true) =>
        new(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            TutorialTests.AtStep(d, step);
            d.hasAutoCollect[0] = true;
            d.playerHasAtleastOneAutoCollect = true;
            d.uiTabHasBeenUnlocked[Game.UpgradesTab] = true;
            d.managerTutorialStarted = true;
            d.managerTutorialFinished = step != 10;
            d.tutorialSwipeHasOccured = swipeDone && step is not 6;
            d.playerCash = 500;
            d.playerCashTier = 0;
            d.buildingTapRestricted = true;
        }));

    [Theory]
    [MemberData(nameof(StepsWithAManager))]
    public void The_pop_up_waits_for_the_step_and_both_are_answered_in_turn(int step)
    {
        // For step 10 the swipe is left undone as well, so that case starts with both the manager
        // and swipe flags false.
        using var host = AtStepWithManager(step, swipeDone: step is not 10);
        host.StepUntilShown(step);
        host.LeaveFor(TimeSpan.FromMinutes(10));
        // A second loss of focus with no clock advance in between must neither bring the pop-up
        // forward nor drop the waiting one.
        host.Host.Focus(false);
        host.Host.Focus(true);
        host.Step(5);
        Assert.False(host.Game.ReturnToGamePopUpIsShowing);
        Assert.True(host.Game.ReturnToGamePopUpWaiting);
        Assert.Equal(step, Listener.StepOnScreen);
        Assert.True(host.State.buildingTapRestricted);

        // Escape must leave a tutorial step standing, whereas in the next test it answers the
        // pop-up.
        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.Step(5);
        Assert.Equal(step, Listener.StepOnScreen);

        AnswerEveryStep(host);
        host.StepUntil(() => host.Game.ReturnToGamePopUpIsShowing, "the welcome-back pop-up");
        Assert.True(host.State.buildingTapRestricted);
        Assert.NotEqual("", host.Game.moneyEarnedWhileAwayText!.text);
        // The collect button is looked up beneath the pop-up's own animator, so the press lands on
        // this pop-up's button. Taps must be free again once it closes.
        host.Press(host.Game.returnToGamePopUpAnimator!.SceneObject.GetComponentInChildren<QorButtonCollect>()!.SceneObject);
        host.StepSeconds(0.5f);
        Assert.False(host.Game.ReturnToGamePopUpIsShowing);
        Assert.False(host.State.buildingTapRestricted);
    }

    [Fact]
    public void A_step_due_while_the_pop_up_shows_comes_after_it_and_escape_answers_the_pop_up()
    {
        // Differs from AtStepWithManager in that the manager tutorial is finished and no tutorial
        // objects need to spawn, while the swipe is still undone. With cash at zero, the swipe
        // prompt, step 6, has yet to come due.
        using var host = new HeadlessHost(prepareDataDirectory: (folder, clock) => StreetFixtures.Write("new-street", folder, clock, d =>
        {
            TutorialTests.AtStep(d, 10);
            d.tutorialObjectsNeedToSpawn = false;
            d.hasAutoCollect[0] = true;
            d.playerHasAtleastOneAutoCollect = true;
            d.managerTutorialFinished = true;
            d.tutorialSwipeHasOccured = false;
            d.playerCash = 0;
            d.playerCashTier = 0;
            // A stand paying $1 a second cannot reach the swipe prompt's cash before the player leaves.
            d.awardAmounts[0] = 1;
            d.awardAmountTiers[0] = 0;
        }));
        host.StepUntilStreetReady();
        // Clears whatever the stand paid while the street was getting ready, so it is the absence
        // that carries the cash past SwipePromptCash.
        host.State.playerCash = 0;
        host.Host.Focus(false);
        host.Clock.Advance(TimeSpan.FromHours(24));
        host.Host.Focus(true);
        host.StepUntil(() => host.Game.ReturnToGamePopUpIsShowing, "the welcome-back pop-up");
        // The earnings are already in the player's cash while the pop-up shows, so step 6 is due
        // now. The further second with StepOnScreen at -1, meaning no step, shows that it waits
        // its turn.
        Assert.True(host.State.playerCash >= TutorialListener.SwipePromptCash);
        host.StepSeconds(1);
        Assert.Equal(-1, Listener.StepOnScreen);

        host.Engine.Keyboard.PressKey(Ovanti.Platform.Key.Escape);
        host.StepUntilShown(6);
        Assert.False(host.Game.ReturnToGamePopUpIsShowing);
        Assert.True(host.State.buildingTapRestricted);
        AnswerEveryStep(host);
        Assert.False(host.State.buildingTapRestricted);
    }

    [Fact]
    public void Two_absences_while_a_step_shows_make_one_pop_up_with_both_earnings()
    {
        using var host = AtStepWithManager(12);
        host.StepUntilShown(12);
        host.LeaveFor(TimeSpan.FromMinutes(10));
        // Read while the pop-up is still waiting, so it holds the earnings of the first absence
        // alone.
        double first = Earned(host.Game);
        host.LeaveFor(TimeSpan.FromMinutes(10));
        Assert.True(host.Game.ReturnToGamePopUpWaiting);
        AnswerEveryStep(host);
        host.StepUntil(() => host.Game.ReturnToGamePopUpIsShowing, "the welcome-back pop-up");
        // Two equal absences should earn about double, with a tenth of slack either way: 1,000 at
        // first allows 1,800 to 2,200. If the second absence replaced the first, the ratio would
        // be near 1 and fail.
        Assert.InRange(Earned(host.Game), first * 1.8, first * 2.2);
        Assert.True(host.Game.timeBetweenPlayPeriods >= TimeSpan.FromMinutes(20));
    }

    /// <summary>
    /// Each tier is a factor of 1,000, so 2.5 at tier 2 is 2,500,000. Converting to a plain number
    /// keeps the comparison right even if the second absence moves the amount up a tier.
    /// </summary>
    private static double Earned(Game game) => game.moneyEarnedWhileAway * Math.Pow(1000, game.moneyEarnedWhileAwayTier);

    /// <summary>Answers the step on screen, and the ones it leads to, as a player would, until none is left.</summary>
    private static void AnswerEveryStep(HeadlessHost host)
    {
        // The limit of 12 rounds keeps a step that never closes from looping forever; the
        // assertion after the loop then fails.
        for (int i = 0; i < 12 && Listener.HoldsScreen; i++)
        {
            // Waits until the chain has ended or the step can be answered: it has a number, the
            // tutorial lock is off and its bubble has text. An answer given earlier could come
            // before the step is ready.
            host.StepUntil(() => !Listener.HoldsScreen || Listener.StepOnScreen >= 0 && !host.Game.tutorialLockActive
                && Listener.tutorialBubbleText!.text.Length > 0, "a step to answer");
            // The last step may have closed during the wait, which leaves nothing to answer.
            if (!Listener.HoldsScreen)
                break;
            Assert.True(host.State.buildingTapRestricted);
            Assert.False(host.Game.ReturnToGamePopUpIsShowing);
            var game = host.Game;
            switch (Listener.StepOnScreen)
            {
                // Stands in for a swipe to the second lot. The camera's stored home position and
                // its actual position are both moved, so the two agree; only X changes.
                case 6:
                    host.State.mainCameraCurrentHomePosition = host.State.mainCameraCurrentHomePosition with { X = TutorialListener.SecondLotX };
                    var camera = host.Engine.MainCamera!.SceneObject;
                    camera.Position = camera.Position with { X = TutorialListener.SecondLotX };
                    break;
                case 7:
                    game.TouchForSaleSign(game.forSaleSigns[TutorialListener.SecondStore]);
                    break;
                case 10:
                    host.Press(game.uiTabTogglesArray[Game.UpgradesTab].SceneObject);
                    break;
                case 13:
                    host.Press(game.uiTabTogglesArray[Game.PlayerTab].SceneObject);
                    break;
                // Steps without a case of their own, such as 11, 12 and 14, are answered with the
                // bubble's main button.
                default:
                    host.Press(Listener.tutorialMainButton!);
                    break;
            }
            // Gives the answer time to play out before HoldsScreen is read again.
            host.StepSeconds(0.6f);
        }
        Assert.False(Listener.HoldsScreen);
    }
}
