/*
 * Drives SaveCloud and the leaderboard calls of a windowless game against scripted platform
 * services, and checks what reaches the platform and what the player sees. A save opens the slot,
 * waits for the answer, commits the serialized state and then closes the indicator, with
 * currentlySaving true from the call until the end. Each test sets the scripted answers, starts an
 * operation, and runs frames through Step so that the answers arrive. The constructor has already
 * brought the street up signed in, so the tests start from an idle game.
 */
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Persistence.Cloud;

/// <summary>The cloud write and the leaderboard calls, against a scripted platform.</summary>
public sealed class CloudSaveTests : IDisposable
{
    private readonly ScriptedGameServices services = new() { IsSignedIn = true };
    private readonly HeadlessHost host;

    public CloudSaveTests()
    {
        host = new HeadlessHost(gameServices: services);
        host.StepUntilStreetReady();
        // Bringing the street up can itself open and commit the slot; without clearing, the counts
        // and Assert.Single below would include those calls.
        services.Opened.Clear();
        services.Commits.Clear();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Runs frames, handing over the scripted platform's answers after each, as the game's host does.</summary>
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            services.DeliverCallbacks();
        }
    }

    private SceneObject Indicator => host.State.circleLoaderAnim!.SceneObject;

    /// <summary>
    /// Runs no frame if the save has already ended, and gives up after 10, so a save that hangs
    /// fails here instead of looping forever.
    /// </summary>
    private void StepUntilSaved()
    {
        for (int frame = 0; frame < 10 && host.State.currentlySaving; frame++)
            Step();
        Assert.False(host.State.currentlySaving, "the save did not end");
    }

    /// <summary>The indicator shrinks away and is hidden 0.2 s after the operation ended, not before.</summary>
    private void AssertIndicatorCloses()
    {
        // Call this straight after the operation ends, since the frames are counted from there:
        // the checks fall about 0.15 s and 0.25 s later, on either side of the 0.2 s.
        Assert.True(Indicator.ActiveSelf);
        host.StepSeconds(0.15f);
        Assert.True(Indicator.ActiveSelf);
        Assert.Equal("Exit", host.State.circleLoaderAnim!.GetCurrentAnimatorStateInfo().Name);
        host.StepSeconds(0.1f);
        Assert.False(Indicator.ActiveSelf);
    }

    [Fact]
    public void Signed_out_a_cloud_save_does_nothing_at_all()
    {
        services.IsSignedIn = false;
        // Set so that an early return can be told from a started save, which clears this flag.
        host.State.currentlyLoading = true;
        host.State.SaveCloud();
        Step(5);
        Assert.Empty(services.Opened);
        Assert.Empty(services.Commits);
        Assert.False(host.State.currentlySaving);
        Assert.True(host.State.currentlyLoading);
        Assert.False(Indicator.ActiveSelf);
    }

    [Theory]
    [InlineData(GameServicesStatus.Success)]
    [InlineData(GameServicesStatus.InternalError)]
    [InlineData(GameServicesStatus.TimeoutError)]
    [InlineData(GameServicesStatus.ConflictError)]
    public void A_save_commits_the_state_as_it_is_when_the_slot_opens_and_ends_whatever_the_commit_answers(GameServicesStatus commitStatus)
    {
        services.CommitStatus = commitStatus;
        host.State.currentlyLoading = true;
        host.State.SaveCloud();

        Assert.True(host.State.currentlySaving);
        Assert.False(host.State.currentlyLoading);
        Assert.True(Indicator.ActiveSelf);
        Assert.Equal("Spin", host.State.circleLoaderAnim!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal([("Ovanti_playerSaveData.dat", ConflictPolicy.LongestPlayTime)], services.Opened);

        // Changed after SaveCloud but before any frame delivers the opened slot: finding 1234 and
        // 56 in the commit proves the state is serialized at the opening, not at the call.
        host.State.playerCash = 1234;
        host.State.raisesGiven = 56;
        StepUntilSaved();

        var (slot, data) = Assert.Single(services.Commits);
        Assert.Equal("Ovanti_playerSaveData.dat", slot);
        Assert.Equal(host.State.SerializeState(), data);
        var written = host.State.DeserializeState(data);
        Assert.Equal(1234, written.playerCash);
        Assert.Equal(56, written.raisesGiven);
        AssertIndicatorCloses();
    }

    [Theory]
    [InlineData(GameServicesStatus.AuthenticationError)]
    [InlineData(GameServicesStatus.InternalError)]
    [InlineData(GameServicesStatus.TimeoutError)]
    [InlineData(GameServicesStatus.BadInputError)]
    [InlineData(GameServicesStatus.ConflictError)]
    public void A_failed_opening_ends_every_cloud_operation_without_writing(GameServicesStatus openStatus)
    {
        services.OpenStatus = openStatus;
        host.State.SaveCloud();
        // Has to follow SaveCloud, which clears the flag itself; only then does the false below
        // show that the failed opening ended the loading too.
        host.State.currentlyLoading = true;
        StepUntilSaved();
        Assert.False(host.State.currentlyLoading);
        Assert.Empty(services.Commits);
        AssertIndicatorCloses();
    }

    [Fact]
    public void A_slot_that_opens_after_the_save_was_ended_is_not_written()
    {
        host.State.SaveCloud();
        // Ends the save by hand while the opening is still unanswered; the late answer must then
        // find the flag cleared and commit nothing.
        host.State.currentlySaving = false;
        Step(5);
        Assert.Single(services.Opened);
        Assert.Empty(services.Commits);
    }

    [Fact]
    public void Taps_on_stores_are_ignored_while_a_cloud_save_runs()
    {
        host.State.fillTimes[0] = 10f;
        host.Game.SpawnBuildingsAndLoadLedger();
        var store = host.Game.storeTypes[0];

        host.State.SaveCloud();
        // The tap's two frames run on the host directly, not through Step, and the next assertion
        // confirms that the save is still running when the tap has been handled.
        host.TapStore(0);
        Assert.True(host.State.currentlySaving);
        Assert.False(store.barMoving);
        Assert.DoesNotContain(host.Sounds, e => e.Clip.Name == "touchSound");

        StepUntilSaved();
        // The same tap now starts the bar, so it was the save that blocked the first one, not a
        // missed store.
        host.TapStore(0);
        Assert.True(store.barMoving);
    }

    [Fact]
    public void A_save_begun_while_the_indicator_closes_keeps_it_shown_until_that_save_ends()
    {
        host.State.SaveCloud();
        StepUntilSaved();
        // Holding the answers keeps the second save running for 30 frames, 0.5 s, well past the
        // 0.2 s at which the first save's closing would have hidden the indicator.
        services.HoldAnswers = true;
        host.State.SaveCloud();
        Step(30);
        Assert.True(Indicator.ActiveSelf);
        Assert.Equal("Spin", host.State.circleLoaderAnim!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(1f, Indicator.localScale.X);

        services.HoldAnswers = false;
        StepUntilSaved();
        Assert.Equal(2, services.Commits.Count);
        AssertIndicatorCloses();
    }

    [Fact]
    public void The_indicator_of_a_later_save_turns_whole_again()
    {
        host.State.SaveCloud();
        StepUntilSaved();
        AssertIndicatorCloses();
        // Unlike the test above, the indicator is fully hidden before this save begins, so its
        // scale and alpha must both be back at 1 after the shrinking.
        services.HoldAnswers = true;
        host.State.SaveCloud();
        Step(3);
        Assert.Equal("Spin", host.State.circleLoaderAnim!.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal(1f, Indicator.localScale.X);
        Assert.Equal(1f, Indicator.GetComponent<Image>()!.color.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Opening_the_leaderboards_reports_both_scores_then_shows_them_only_when_signed_in(bool signedIn)
    {
        services.IsSignedIn = signedIn;
        host.State.raisesGiven = 12;
        host.State.radioAdsPlaced = 3;
        host.State.LogLeaderboardScores();
        host.State.ShowLeaderboards();
        Step(2);
        if (signedIn)
            Assert.Equal([new("ovanti_raises_given", 12), new("ovanti_radio_ads_placed", 3)], services.ReportedScores);
        else
            Assert.Empty(services.ReportedScores);
        Assert.Equal(signedIn ? 1 : 0, services.LeaderboardViewsShown);
    }
}
