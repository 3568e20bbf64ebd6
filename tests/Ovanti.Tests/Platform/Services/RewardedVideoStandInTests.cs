/*
 * Drives LocalRewardedVideos through loading, playing, closing and failing, and checks the reports
 * its listener gets. Started brings an instance to the point where an ad is ready, and Run stands
 * in for the frame loop by calling DeliverCallbacks in steps of a sixtieth of a second. Reports
 * reach the Listener only during those calls, so each test must run some frames between an action
 * and the report it expects. Listener turns each callback into a short string, which lets a test
 * compare order and count as plain text.
 */
using Ovanti.Platform.Services;

namespace Ovanti.Tests.Platform.Services;

public sealed class RewardedVideoStandInTests
{
    private sealed class Listener : IRewardedVideoListener
    {
        public List<string> Reports { get; } = [];

        public void OnVideoReady(string placementId) => Reports.Add("ready " + placementId);

        /// <summary>
        /// The message is left out, so the tests do not depend on its wording.
        /// </summary>
        public void OnVideoError(string message) => Reports.Add("error");

        public void OnVideoStart(string placementId) => Reports.Add("start " + placementId);

        public void OnVideoFinish(string placementId, VideoResult result) => Reports.Add($"finish {placementId} {result}");
    }

    /// <summary>
    /// The ready report has already arrived when this returns, so expected lists begin with it.
    /// </summary>
    private static (LocalRewardedVideos videos, Listener listener) Started()
    {
        var videos = new LocalRewardedVideos("rewardedVideo");
        var listener = new Listener();
        videos.SetListener(listener);
        videos.Initialize("game", testMode: false);
        Run(videos, LocalRewardedVideos.LoadingSeconds + 0.1f);
        return (videos, listener);
    }

    /// <summary>
    /// Time passes in whole frames until the sum reaches the asked seconds: 0.02 takes two frames.
    /// </summary>
    private static void Run(LocalRewardedVideos videos, float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f)
            videos.DeliverCallbacks(1 / 60f);
    }

    [Fact]
    public void It_loads_then_plays_its_ad_to_the_end_and_reports_it_finished_once()
    {
        var (videos, listener) = Started();
        Assert.True(videos.IsReady("rewardedVideo"));
        Assert.False(videos.IsReady("another"));
        videos.Show("rewardedVideo");
        Assert.True(videos.IsPlaying);
        Assert.False(videos.IsReady("rewardedVideo"));
        Run(videos, LocalRewardedVideos.AdSeconds / 2);
        // The range leaves room for frame rounding around half of AdSeconds.
        Assert.InRange(videos.SecondsLeft, 2f, 3f);
        Run(videos, LocalRewardedVideos.AdSeconds / 2 + 0.1f);
        Assert.False(videos.IsPlaying);
        // The whole list is compared before the next ad has loaded, so a repeated finish or an
        // early second ready would fail here.
        Assert.Equal(["ready rewardedVideo", "start rewardedVideo", "finish rewardedVideo Finished"], listener.Reports);
        Assert.False(videos.IsReady("rewardedVideo"));
        Run(videos, LocalRewardedVideos.LoadingSeconds + 0.1f);
        Assert.True(videos.IsReady("rewardedVideo"));
    }

    [Fact]
    public void Closed_early_it_is_skipped_and_set_to_fail_it_breaks_off()
    {
        var (videos, listener) = Started();
        videos.Show("rewardedVideo");
        Run(videos, 1f);
        videos.Close();
        Run(videos, 0.1f);
        Assert.Equal("finish rewardedVideo Skipped", listener.Reports.Last(r => r.StartsWith("finish", StringComparison.Ordinal)));

        // A show that comes before an ad is ready also reports Failed, so without this load the
        // last assertion could pass with no playback broken off.
        Run(videos, LocalRewardedVideos.LoadingSeconds + 0.1f);
        videos.FailsPlayback = true;
        videos.Show("rewardedVideo");
        Run(videos, LocalRewardedVideos.FailureAfterSeconds + 0.1f);
        Assert.True(videos.SecondsPlayed < LocalRewardedVideos.AdSeconds);
        Assert.Equal("finish rewardedVideo Failed", listener.Reports.Last(r => r.StartsWith("finish", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_show_before_it_is_ready_reports_failed_and_a_show_while_playing_is_ignored()
    {
        var videos = new LocalRewardedVideos("rewardedVideo");
        var listener = new Listener();
        videos.SetListener(listener);
        videos.Initialize("game", testMode: false);
        videos.Show("rewardedVideo");
        Run(videos, 0.1f);
        Assert.Equal(["finish rewardedVideo Failed"], listener.Reports);

        // With the 0.1 seconds already run, this makes up the full loading time plus a margin.
        Run(videos, LocalRewardedVideos.LoadingSeconds);
        videos.Show("rewardedVideo");
        videos.Show("rewardedVideo");
        Run(videos, LocalRewardedVideos.AdSeconds + 0.1f);
        Assert.Single(listener.Reports, r => r.StartsWith("start", StringComparison.Ordinal));
        // The first show's report ends in Failed, so it is not counted here.
        Assert.Single(listener.Reports, r => r.EndsWith("Finished", StringComparison.Ordinal));
    }

    [Fact]
    public void Reports_come_after_a_later_frame_never_inline()
    {
        var (videos, listener) = Started();
        int before = listener.Reports.Count;
        videos.Show("rewardedVideo");
        Assert.Equal(before, listener.Reports.Count);
    }
}
