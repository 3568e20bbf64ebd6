namespace Ovanti.Platform.Services;

/// <summary>
/// The handle of an opened slot: its name and the play time of the version it was opened on. Only
/// the platform that gave it out accepts it back for a read or a commit.
/// </summary>
public sealed class SavedGame
{
    internal SavedGame(object issuer, string name, TimeSpan playedTime, ConflictPolicy policy, string? version)
    {
        Issuer = issuer;
        Name = name;
        PlayedTime = playedTime;
        Policy = policy;
        Version = version;
    }

    public string Name { get; }

    /// <summary>The play time of the version this handle describes (zero for a slot never written).</summary>
    public TimeSpan PlayedTime { get; }

    internal object Issuer { get; }

    /// <summary>How a conflict met when committing through this handle is resolved.</summary>
    internal ConflictPolicy Policy { get; }

    /// <summary>Which stored version the handle was opened on; null when the slot was empty.</summary>
    internal string? Version { get; }
}
