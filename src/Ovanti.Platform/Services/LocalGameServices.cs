using System.Security.Cryptography;

namespace Ovanti.Platform.Services;

/// <summary>
/// The desktop's stand-in for the game-services platform. The player is a local profile, signed in
/// whenever asked and named "Local player (offline)"; the cloud is the folder "cloud" of the data
/// folder, with one file per slot (<see cref="SlotFileName"/>, read only up to a size limit), replaced
/// through a temporary twin and an atomic rename, and the best leaderboard scores in "leaderboards.json". Requests wait in a queue
/// and are carried out, files and all, when <see cref="DeliverCallbacks"/> hands out their answers.
/// <para>
/// Conflicts: the stand-in meets one when a slot has changed between the opening of a handle and the
/// commit through it, because two windows of the game share the data folder, or because the game began
/// a second save before the first was committed. The handle's policy then decides which version stays.
/// Play times are read from the slots' bytes with <c>playTimeOf</c>; without it, or for bytes it cannot
/// read (null), a version counts as played for no time.
/// </para>
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string CloudFolderName = "cloud";
    public const string LeaderboardFileName = "leaderboards.json";
    public const string LocalPlayerName = "Local player (offline)";

    private readonly CallbackQueue answers = new();
    private readonly long maxSlotBytes;
    private readonly Func<byte[], TimeSpan?>? playTimeOf;
    private readonly LocalLeaderboardFile leaderboards;
    private GameServicesConfiguration? configuration;

    /// <param name="dataFolder">The folder whose "cloud" folder stands for the cloud.</param>
    /// <param name="maxSlotBytes">The largest slot file read; a larger one is never read and counts as holding no record.</param>
    /// <param name="playTimeOf">Reads a version's play time from its bytes, null for bytes it cannot read.</param>
    public LocalGameServices(string dataFolder, long maxSlotBytes, Func<byte[], TimeSpan?>? playTimeOf = null)
    {
        this.maxSlotBytes = maxSlotBytes;
        CloudFolder = Path.GetFullPath(Path.Combine(dataFolder, CloudFolderName));
        this.playTimeOf = playTimeOf;
        leaderboards = new LocalLeaderboardFile(Path.Combine(CloudFolder, LeaderboardFileName));
    }

    /// <summary>The folder that stands for the cloud.</summary>
    public string CloudFolder { get; }

    public bool IsSignedIn { get; private set; }

    public string DisplayName => IsSignedIn ? LocalPlayerName : "";

    /// <summary>Raised when the leaderboard view is opened, with the best scores for the in-game view to show.</summary>
    public event Action<IReadOnlyList<LeaderboardScore>>? LeaderboardsShown;

    /// <summary>
    /// True while the scores last shown come after a leaderboard file that could not be read (since the
    /// view before): its scores were lost and the file holds only the ones reported since.
    /// </summary>
    public bool LeaderboardFileWasUnreadable { get; private set; }

    public void Activate(GameServicesConfiguration configuration) => this.configuration = configuration;

    /// <summary>Signs the local profile in once the platform has been activated.</summary>
    public void Authenticate(Action<bool> onSignedIn) => answers.Post(() =>
    {
        IsSignedIn = configuration is not null;
        onSignedIn(IsSignedIn);
    });

    public void OpenSavedGame(string name, ConflictPolicy policy, Action<GameServicesStatus, SavedGame?> onOpened) => answers.Post(() =>
    {
        var status = CheckSlot(name, out string path);
        byte[]? stored = null;
        if (status == GameServicesStatus.Success && !TryReadSlot(path, out stored))
            status = GameServicesStatus.InternalError;
        onOpened(status, status == GameServicesStatus.Success ? Describe(name, policy, stored) : null);
    });

    public void ReadSavedGameData(SavedGame game, Action<GameServicesStatus, byte[]> onRead) => answers.Post(() =>
    {
        var status = CheckHandle(game, out string path);
        byte[]? stored = null;
        if (status == GameServicesStatus.Success && !TryReadSlot(path, out stored))
            status = GameServicesStatus.InternalError;
        onRead(status, stored ?? []);
    });

    public void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<GameServicesStatus, SavedGame?> onCommitted)
    {
        var pending = data.ToArray();
        answers.Post(() =>
        {
            var status = CheckHandle(game, out string path);
            byte[]? stored = null;
            if (status == GameServicesStatus.Success && !TryReadSlot(path, out stored))
                status = GameServicesStatus.InternalError;
            if (status != GameServicesStatus.Success)
            {
                onCommitted(status, null);
                return;
            }
            if (stored is not null && Fingerprint(stored) != game.Version && !PendingWins(game.Policy, pending, stored))
            {
                onCommitted(GameServicesStatus.ConflictError, Describe(game.Name, game.Policy, stored));
                return;
            }
            try
            {
                AtomicFile.Write(path, pending);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                onCommitted(GameServicesStatus.InternalError, null);
                return;
            }
            onCommitted(GameServicesStatus.Success, Describe(game.Name, game.Policy, pending));
        });
    }

    /// <summary>Keeps the best score of each leaderboard; refused while signed out or for an empty id.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> onReported) => answers.Post(() =>
        onReported(IsSignedIn && !string.IsNullOrWhiteSpace(leaderboardId) && leaderboards.TryRecord(leaderboardId, score)));

    public void ShowLeaderboards() => answers.Post(() =>
    {
        if (!IsSignedIn)
            return;
        var best = leaderboards.ReadBest();
        LeaderboardFileWasUnreadable = leaderboards.TakeUnreadable();
        LeaderboardsShown?.Invoke(best);
    });

    public void DeliverCallbacks() => answers.Deliver();

    private GameServicesStatus CheckSlot(string name, out string path)
    {
        path = "";
        if (!IsSignedIn)
            return GameServicesStatus.AuthenticationError;
        if (configuration is not { SavedGamesEnabled: true } || !SlotFileName.TryGet(name, out string file))
            return GameServicesStatus.BadInputError;
        path = Path.GetFullPath(Path.Combine(CloudFolder, file));
        return Path.GetDirectoryName(path) == CloudFolder ? GameServicesStatus.Success : GameServicesStatus.BadInputError;
    }

    private GameServicesStatus CheckHandle(SavedGame game, out string path)
    {
        if (game.Issuer != this)
        {
            path = "";
            return GameServicesStatus.BadInputError;
        }
        return CheckSlot(game.Name, out path);
    }

    /// <summary>
    /// The slot's bytes, null when it was never written; false when the file cannot be read. A file
    /// larger than the limit, or anything but a plain file under the slot's name (a link, a pipe), is
    /// not read at all: it reads as no bytes, which hold no record, so it counts as played for no
    /// time and the next commit replaces it (a link by the game's own file, its target untouched).
    /// </summary>
    private bool TryReadSlot(string path, out byte[]? stored)
    {
        stored = null;
        try
        {
            if (!File.Exists(path) && new FileInfo(path).LinkTarget is null)
                return true;
            using var file = PlainFile.OpenRead(path);
            if (file.Length > maxSlotBytes)
            {
                stored = [];
                return true;
            }
            stored = new byte[file.Length];
            file.ReadExactly(stored);
            return true;
        }
        catch (NotPlainFileException)
        {
            stored = [];
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool PendingWins(ConflictPolicy policy, byte[] pending, byte[] stored) =>
        policy == ConflictPolicy.MostRecentSave || PlayTime(pending) >= PlayTime(stored);

    private SavedGame Describe(string name, ConflictPolicy policy, byte[]? stored) =>
        new(this, name, stored is null ? TimeSpan.Zero : PlayTime(stored), policy, stored is null ? null : Fingerprint(stored));

    private TimeSpan PlayTime(byte[] data) => playTimeOf?.Invoke(data) ?? TimeSpan.Zero;

    private static string Fingerprint(byte[] data) => Convert.ToHexString(SHA256.HashData(data));
}
