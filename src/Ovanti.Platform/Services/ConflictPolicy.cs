namespace Ovanti.Platform.Services;

/// <summary>
/// Which version of a slot survives when two meet: the one being committed and one that reached the
/// slot after it was opened.
/// </summary>
public enum ConflictPolicy
{
    /// <summary>The version with the longer play time; on equal play times the one being committed, as the newer.</summary>
    LongestPlayTime,

    /// <summary>The version being committed, whatever the play times.</summary>
    MostRecentSave,
}
