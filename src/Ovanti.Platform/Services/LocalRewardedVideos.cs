namespace Ovanti.Platform.Services;

/// <summary>
/// The desktop's stand-in for the rewarded-video service. It has one short "radio ad" of its own,
/// played inside the game: while <see cref="IsPlaying"/> the game draws it full-screen from
/// <see cref="SecondsPlayed"/> and <see cref="SecondsLeft"/> and offers <see cref="Close"/>. Played to
/// its end it reports finished; closed early, skipped; with <see cref="FailsPlayback"/> set it breaks
/// off part-way and reports failed. After each video it takes a moment to "load" the next. It takes
/// no money and sends no data anywhere. Time is the game's frame time, handed in after every frame.
/// </summary>
/// <param name="placementId">The one placement it serves; others are never ready.</param>
public sealed class LocalRewardedVideos(string placementId) : IRewardedVideos
{
    /// <summary>The length of the stand-in ad.</summary>
    public const float AdSeconds = 5f;

    /// <summary>How long the next ad takes to be ready, after start-up and after each ad.</summary>
    public const float LoadingSeconds = 1.5f;

    /// <summary>How far a failing ad plays before it breaks off.</summary>
    public const float FailureAfterSeconds = 1.5f;

    private readonly CallbackQueue answers = new();
    private IRewardedVideoListener? listener;
    private bool initialized;
    private float loadingLeft = LoadingSeconds;
    private bool closeRequested;

    /// <summary>A setting for trying the failure path: every ad from now on breaks off part-way.</summary>
    public bool FailsPlayback { get; set; }

    /// <summary>True while the ad plays and the game should show it.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How long the ad being played has run.</summary>
    public float SecondsPlayed { get; private set; }

    /// <summary>What is left of the ad being played.</summary>
    public float SecondsLeft => IsPlaying ? MathF.Max(0f, AdSeconds - SecondsPlayed) : 0f;

    public void Initialize(string gameId, bool testMode) => initialized = true;

    public void SetListener(IRewardedVideoListener listener) => this.listener = listener;

    public bool IsReady(string placement) => placement == placementId && initialized && !IsPlaying && loadingLeft <= 0;

    public void Show(string placement)
    {
        if (IsPlaying)
            return;
        if (!IsReady(placement))
        {
            answers.Post(() => listener?.OnVideoFinish(placement, VideoResult.Failed));
            return;
        }
        IsPlaying = true;
        SecondsPlayed = 0;
        closeRequested = false;
        answers.Post(() => listener?.OnVideoStart(placement));
    }

    /// <summary>The viewer's close button: ends the ad being played early, as skipped.</summary>
    public void Close()
    {
        if (IsPlaying)
            closeRequested = true;
    }

    public void DeliverCallbacks(float frameSeconds)
    {
        if (initialized)
            Advance(frameSeconds);
        answers.Deliver();
    }

    private void Advance(float frameSeconds)
    {
        if (!IsPlaying)
        {
            if (loadingLeft > 0 && (loadingLeft -= frameSeconds) <= 0)
                answers.Post(() => listener?.OnVideoReady(placementId));
            return;
        }
        SecondsPlayed += frameSeconds;
        if (closeRequested)
            End(VideoResult.Skipped);
        else if (FailsPlayback && SecondsPlayed >= FailureAfterSeconds)
            End(VideoResult.Failed);
        else if (SecondsPlayed >= AdSeconds)
            End(VideoResult.Finished);
    }

    private void End(VideoResult result)
    {
        IsPlaying = false;
        loadingLeft = LoadingSeconds;
        answers.Post(() => listener?.OnVideoFinish(placementId, result));
    }
}
