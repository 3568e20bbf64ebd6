namespace Ovanti.Platform.Services;

/// <summary>Receives the rewarded-video service's reports, always on the game's frame loop.</summary>
public interface IRewardedVideoListener
{
    /// <summary>A video of the placement can be shown now.</summary>
    void OnVideoReady(string placementId);

    /// <summary>The service met a problem that belongs to no particular video.</summary>
    void OnVideoError(string message);

    /// <summary>A video of the placement began to play.</summary>
    void OnVideoStart(string placementId);

    /// <summary>A video of the placement ended, once per video shown, with how it ended.</summary>
    void OnVideoFinish(string placementId, VideoResult result);
}
