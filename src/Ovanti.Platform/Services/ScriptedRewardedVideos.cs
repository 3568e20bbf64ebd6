namespace Ovanti.Platform.Services;

/// <summary>
/// A rewarded-video service whose answers a test sets: whether a video is ready and how the next one
/// ends. It records what the game asked of it and reports on a later frame, as the real one does.
/// </summary>
/// <param name="placementId">The placement it reports ready when it is initialised.</param>
public sealed class ScriptedRewardedVideos(string placementId) : IRewardedVideos
{
    private readonly CallbackQueue answers = new();
    private IRewardedVideoListener? listener;
    private bool playing;

    /// <summary>Whether a video can be shown. Initialising reports it ready when this is set.</summary>
    public bool Ready { get; set; } = true;

    /// <summary>How every video shown from now on ends.</summary>
    public VideoResult NextResult { get; set; } = VideoResult.Finished;

    /// <summary>While set, a video shown keeps playing and its end waits until this is cleared.</summary>
    public bool HoldEnd { get; set; }

    /// <summary>The identifier and test mode the service was last initialised with.</summary>
    public (string GameId, bool TestMode)? Initialized { get; private set; }

    /// <summary>Every placement the game asked to show, in order, whether or not it played.</summary>
    public List<string> Shown { get; } = [];

    public void Initialize(string gameId, bool testMode)
    {
        Initialized = (gameId, testMode);
        answers.Post(() =>
        {
            if (Ready)
                listener?.OnVideoReady(placementId);
        });
    }

    public void SetListener(IRewardedVideoListener listener) => this.listener = listener;

    public bool IsReady(string placementId) => Ready && !playing;

    public void Show(string placement)
    {
        Shown.Add(placement);
        if (playing)
            return;
        if (!Ready)
        {
            answers.Post(() => listener?.OnVideoFinish(placement, VideoResult.Failed));
            return;
        }
        playing = true;
        answers.Post(() => listener?.OnVideoStart(placement));
        answers.Post(() => EndWhenReleased(placement));
    }

    private void EndWhenReleased(string placement)
    {
        if (HoldEnd)
        {
            answers.Post(() => EndWhenReleased(placement));
            return;
        }
        playing = false;
        listener?.OnVideoFinish(placement, NextResult);
    }

    public void DeliverCallbacks(float frameSeconds) => answers.Deliver();
}
