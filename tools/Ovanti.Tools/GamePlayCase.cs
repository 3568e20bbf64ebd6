using System.Numerics;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;

namespace Ovanti.Tools;

/// <summary>
/// One case of the game-level fuzz: a data folder holding a save (and the good backup beside it, as
/// a real folder has) is started on the main scene, played for a while with taps on the
/// stores and anywhere, a focus loss with a time away, a quit, and a restart. The case fails when
/// anything throws, when a save the game wrote fails the save check, when the restart loses
/// progress, or when the game had to give up a save the check had accepted.
/// </summary>
public sealed class GamePlayCase
{
    private static readonly DateTime Start = new(2027, 1, 3, 9, 0, 0, DateTimeKind.Local);

    private readonly string folder;
    private readonly Random random;
    private readonly ManualClock clock = new(Start);
    private GameHost host = null!;
    private string phase = "start";

    public GamePlayCase(string folder, int seed)
    {
        this.folder = folder;
        random = new Random(seed);
    }

    /// <summary>The clock the case plays by, for writing saves that match it.</summary>
    public static DateTime StartTime => Start;

    /// <summary>Seconds of play between the start and the quit.</summary>
    public double PlaySeconds { get; init; } = 60;

    /// <summary>Runs the case on the folder as it is.</summary>
    public GamePlayResult Run()
    {
        try
        {
            return PlayThrough() is { } problem ? new GamePlayResult(GamePlayOutcome.Faulty, problem) : GamePlayResult.Held;
        }
        catch (Exception e)
        {
            return new GamePlayResult(GamePlayOutcome.Stopped,
                $"{phase}: {e.GetType().Name}: {e.Message} {string.Join(" < ", (e.StackTrace ?? "").Split('\n').Take(4).Select(l => l.Trim()))}");
        }
    }

    private string? PlayThrough()
    {
        bool accepted = SaveOnDiskAccepted();
        Launch();
        if (accepted && Guarded() is { } refused)
            return $"{phase}: the game gave up a save the check accepts: {refused}";
        var before = Progress();
        Play(PlaySeconds / 2);
        phase = "focus loss";
        host.Focus(false);
        Frame();
        if (SaveProblem() is { } afterFocus)
            return $"{phase}: {afterFocus}";
        clock.Advance(TimeSpan.FromMinutes(random.Next(1, 600)));
        host.Focus(true);
        Play(PlaySeconds / 2);
        phase = "quit";
        var beforeQuit = Progress();
        if (beforeQuit.Lost(before) is { } lostInPlay)
            return $"play: {lostInPlay}";
        host.Quit();
        if (SaveProblem() is { } afterQuit)
            return $"{phase}: {afterQuit}";
        clock.Advance(TimeSpan.FromSeconds(random.Next(1, 3600)));
        phase = "restart";
        Launch();
        if (Guarded() is { } refusedOwn)
            return $"{phase}: the game gave up its own save: {refusedOwn}";
        if (Progress().Lost(beforeQuit) is { } lost)
            return $"{phase}: {lost}";
        Play(2);
        host.Quit();
        if (SaveProblem() is { } last)
            return $"second quit: {last}";
        return null;
    }

    private bool SaveOnDiskAccepted()
    {
        try
        {
            return SaveCheck.Problem(PlayerDataReader.Read(SaveFileStore.ReadFile(Path.Combine(folder, DataCenter.SAVE_NAME)))) is null;
        }
        catch (Exception e) when (e is SaveFormatException or IOException)
        {
            return false;
        }
    }

    private void Launch()
    {
        host = new GameHost(new GameHostOptions(clock, random.Next(), folder));
        for (int i = 0; i < 6 * 60; i++)
            Frame();
    }

    /// <summary>What the start-up guard set aside in this start, if anything.</summary>
    private string? Guarded() => host.StartUpFailure;

    private void Frame()
    {
        host.Step(1 / 60f);
        host.Engine.Audio.Clear();
        clock.Advance(TimeSpan.FromSeconds(host.Engine.Time.DeltaTime));
    }

    private void Play(double seconds)
    {
        phase = "play";
        int frames = (int)(seconds * 60);
        var at = Vector2.Zero;
        for (int i = 0; i < frames; i++)
        {
            if (i % 15 == 0)
                host.Engine.Input.SetPointer(true, at = TapPoint());
            else if (i % 15 == 1)
                host.Engine.Input.SetPointer(false, at);
            Frame();
        }
    }

    private Vector2 TapPoint()
    {
        if (!host.InMainScene || host.Engine.MainCamera is null || random.Next(4) == 0)
            return new Vector2((float)random.NextDouble() * Ovanti.Config.GameScreen.Size.X, (float)random.NextDouble() * Ovanti.Config.GameScreen.Size.Y);
        var stores = host.Game.storeTypes;
        var store = stores[random.Next(stores.Length)].SceneObject.Position;
        var screen = host.Engine.MainCamera.WorldToScreenPoint(store + new Vector3(0, 1, 0));
        return new Vector2(screen.X, screen.Y);
    }

    private string? SaveProblem()
    {
        try
        {
            var record = PlayerDataReader.Read(SaveFileStore.ReadFile(Path.Combine(folder, DataCenter.SAVE_NAME)));
            return SaveCheck.Problem(record) is { } problem ? "the game wrote a save its check refuses: " + problem : null;
        }
        catch (Exception e) when (e is SaveFormatException or IOException)
        {
            return "the save on disk does not read: " + e.Message;
        }
    }

    private GameProgress Progress()
    {
        if (!host.InMainScene)
            return default;
        var d = host.DataCenter;
        return new GameProgress(d.lifeTimeEarnings, d.lifeTimeEarningsTier, d.numberOfStoresCurrentlyOwned, d.numberOfTimesPrestiged, d.playerPastCloudPopUp);
    }
}
