namespace Ovanti.Platform.Services;

/// <summary>
/// The game-services platform: sign-in, saved games in the cloud and leaderboards. Every answer comes
/// through a callback after a later frame of the game's own loop, handed over by
/// <see cref="DeliverCallbacks"/>; never inline and never from another thread.
/// </summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's name as the platform shows it; empty while signed out.</summary>
    string DisplayName { get; }

    /// <summary>Initialises the platform with the game's configuration and makes it the one the game uses.</summary>
    void Activate(GameServicesConfiguration configuration);

    /// <summary>Asks the local player to sign in; the callback says whether they are signed in now.</summary>
    void Authenticate(Action<bool> onSignedIn);

    /// <summary>
    /// Opens a slot by name, always reading its latest version from the cloud (never a cached copy);
    /// a conflict met later, when committing through the handle, is resolved by the policy.
    /// </summary>
    void OpenSavedGame(string name, ConflictPolicy policy, Action<GameServicesStatus, SavedGame?> onOpened);

    /// <summary>Reads an opened slot's data: empty for a slot never written.</summary>
    void ReadSavedGameData(SavedGame game, Action<GameServicesStatus, byte[]> onRead);

    /// <summary>
    /// Replaces an opened slot's data. The callback gets the slot's handle after the commit: the new
    /// version on success, the version that was kept on a conflict, none on other failures.
    /// </summary>
    void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<GameServicesStatus, SavedGame?> onCommitted);

    /// <summary>Reports a score to a leaderboard; the callback says whether it was taken.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> onReported);

    /// <summary>Opens the platform's view of all the game's leaderboards.</summary>
    void ShowLeaderboards();

    /// <summary>Hands the answers that are due to their callbacks. The game's host calls it after every frame.</summary>
    void DeliverCallbacks();
}
