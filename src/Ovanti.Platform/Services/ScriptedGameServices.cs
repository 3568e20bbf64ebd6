namespace Ovanti.Platform.Services;

/// <summary>
/// A game-services platform whose answers a test sets: signed in or not, whether a sign-in request is
/// accepted, the status of each kind of saved-game request, and the slots' data. It records what the
/// game asked of it and answers on a later frame, as the real one does.
/// </summary>
public sealed class ScriptedGameServices : IGameServices
{
    public const string ScriptedPlayerName = "Scripted player";

    private readonly CallbackQueue answers = new();

    public bool IsSignedIn { get; set; }

    /// <summary>Whether the player accepts a sign-in request.</summary>
    public bool AcceptsSignIn { get; set; } = true;

    public string DisplayName => IsSignedIn ? ScriptedPlayerName : "";

    /// <summary>The configuration the platform was last activated with.</summary>
    public GameServicesConfiguration? Configuration { get; private set; }

    public GameServicesStatus OpenStatus { get; set; } = GameServicesStatus.Success;

    public GameServicesStatus ReadStatus { get; set; } = GameServicesStatus.Success;

    public GameServicesStatus CommitStatus { get; set; } = GameServicesStatus.Success;

    /// <summary>The slots' data by name; a missing slot reads empty. Successful commits write here.</summary>
    public Dictionary<string, byte[]> Slots { get; } = new(StringComparer.Ordinal);

    /// <summary>Every slot the game asked to open, in order.</summary>
    public List<(string Name, ConflictPolicy Policy)> Opened { get; } = [];

    /// <summary>Every commit the game asked for, in order, whatever its answer.</summary>
    public List<(string Name, byte[] Data)> Commits { get; } = [];

    /// <summary>Every score the game reported, in order.</summary>
    public List<LeaderboardScore> ReportedScores { get; } = [];

    /// <summary>While set the platform keeps its answers back, as a slow network would.</summary>
    public bool HoldAnswers { get; set; }

    /// <summary>How often the game opened the leaderboard view.</summary>
    public int LeaderboardViewsShown { get; private set; }

    public void Activate(GameServicesConfiguration configuration) => Configuration = configuration;

    public void Authenticate(Action<bool> onSignedIn) => answers.Post(() =>
    {
        IsSignedIn |= AcceptsSignIn;
        onSignedIn(IsSignedIn);
    });

    public void OpenSavedGame(string name, ConflictPolicy policy, Action<GameServicesStatus, SavedGame?> onOpened)
    {
        Opened.Add((name, policy));
        answers.Post(() =>
        {
            var status = Answer(OpenStatus);
            onOpened(status, status == GameServicesStatus.Success ? new SavedGame(this, name, TimeSpan.Zero, policy, null) : null);
        });
    }

    public void ReadSavedGameData(SavedGame game, Action<GameServicesStatus, byte[]> onRead) => answers.Post(() =>
    {
        var status = Answer(ReadStatus);
        onRead(status, status == GameServicesStatus.Success ? Slots.GetValueOrDefault(game.Name, []) : []);
    });

    public void CommitUpdate(SavedGame game, SavedGameUpdate update, byte[] data, Action<GameServicesStatus, SavedGame?> onCommitted)
    {
        var pending = data.ToArray();
        Commits.Add((game.Name, pending));
        answers.Post(() =>
        {
            var status = Answer(CommitStatus);
            if (status == GameServicesStatus.Success)
                Slots[game.Name] = pending;
            onCommitted(status, status == GameServicesStatus.Success ? game : null);
        });
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onReported)
    {
        ReportedScores.Add(new LeaderboardScore(leaderboardId, score));
        answers.Post(() => onReported(IsSignedIn));
    }

    public void ShowLeaderboards() => LeaderboardViewsShown++;

    public void DeliverCallbacks()
    {
        if (!HoldAnswers)
            answers.Deliver();
    }

    private GameServicesStatus Answer(GameServicesStatus scripted) =>
        IsSignedIn ? scripted : GameServicesStatus.AuthenticationError;
}
