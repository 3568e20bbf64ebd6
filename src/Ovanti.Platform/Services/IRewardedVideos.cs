namespace Ovanti.Platform.Services;

/// <summary>
/// The rewarded-video advertising service. Its reports go to the one listener set with
/// <see cref="SetListener"/>, after a later frame of the game's loop, handed over by
/// <see cref="DeliverCallbacks"/>; never inline and never from another thread.
/// </summary>
public interface IRewardedVideos
{
    /// <summary>Starts the service for the game's identifier; test mode asks for test videos.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Makes this the listener of every later report, in place of any earlier one.</summary>
    void SetListener(IRewardedVideoListener listener);

    /// <summary>Whether a video of the placement can be shown now. Answers at any time.</summary>
    bool IsReady(string placementId);

    /// <summary>
    /// Shows a video of the placement. Its end is always reported, as failed when no video was ready;
    /// a request while a video plays is ignored.
    /// </summary>
    void Show(string placementId);

    /// <summary>
    /// Hands the reports that are due to the listener. The game's host calls it after every frame with
    /// that frame's length, which a stand-in that plays its video inside the game counts as play time.
    /// </summary>
    void DeliverCallbacks(float frameSeconds);
}
