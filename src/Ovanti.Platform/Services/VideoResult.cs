namespace Ovanti.Platform.Services;

/// <summary>How a rewarded video ended, with the numbers the video service reports.</summary>
public enum VideoResult
{
    /// <summary>The video could not be played to its end.</summary>
    Failed = 0,

    /// <summary>The viewer closed it before its end.</summary>
    Skipped = 1,

    /// <summary>The viewer watched it to its end: the reward is due.</summary>
    Finished = 2,
}
