using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Persistence;
using Ovanti.Platform;
using Ovanti.Replay;

namespace Ovanti.Tools;

/// <summary>
/// Plays the real game headless for a long stretch of simulated time, on one data folder, the way a
/// restless player would: sessions of play with taps on the stores, the FOR SALE signs and anywhere,
/// drags along the street, the keys and the mouse wheel a desktop player uses (lots, tabs, Escape,
/// Space and Enter), frames of every length the engine accepts, then a focus loss and a time away, or
/// a quit and a restart; and now and then the clock set back.
/// <para>
/// After every quit and every restart it checks the save on disk (what the game wrote, read back as
/// the next start reads it): that it passes the save check, that nothing earned was lost over the
/// restart, that no save was kept aside, that every pool stayed within its bound and that memory
/// after a full collection stays flat. Throughout it checks that play moves forward and never
/// faster than the street could earn (<see cref="SoakProgress"/>): a stall names the state it is
/// stuck in and the tutorial's step. Seeded: the same seed plays the same month.
/// </para>
/// </summary>
public sealed class Soak
{
    /// <summary>Most copies a pool may have made: a pool grows only while all its copies are out at once.</summary>
    public const int PoolBound = 64;

    /// <summary>Memory after a collection may grow this much over its first readings before it counts as a leak.</summary>
    public const long MemoryAllowance = 32L * 1024 * 1024;

    /// <summary>Restarts whose memory makes the baseline, once the first start has warmed up.</summary>
    private const int BaselineRestarts = 4;

    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);
    private static readonly float[] FrameLengths = [1 / 60f, 1 / 30f, 1 / 10f, FrameTime.MaximumDeltaTime, FrameTime.MaximumDeltaTime, FrameTime.MaximumDeltaTime];
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random random;
    private readonly string folder;
    private readonly ManualClock clock = new(Start);
    private readonly SoakReport report = new();
    private readonly List<long> memory = [];
    private readonly SoakProgress progress = new();
    private TimeSpan played;
    private GameHost host = null!;
    private string? recording;

    /// <summary>
    /// A folder to record every session into (one recording a session, from its start to its quit);
    /// the recording of the session a problem showed in is kept, the others are removed as the soak
    /// goes on. Null: nothing is recorded.
    /// </summary>
    public string? recordingsFolder;

    /// <summary>The recording of the last session, kept when the soak found a problem.</summary>
    public string? LastRecording => recording;

    public Soak(int seed, string folder)
    {
        random = new Random(seed);
        this.folder = folder;
    }

    /// <summary>Plays until <paramref name="hours"/> of simulated time have passed; <paramref name="log"/> hears about every restart.</summary>
    public SoakReport Run(double hours, TextWriter? log = null)
    {
        var until = TimeSpan.FromHours(hours);
        Launch();
        while (report.simulated < until && report.problems.Count == 0)
        {
            PlaySession(TimeSpan.FromSeconds(random.Next(20, 20 * 60)));
            switch (random.Next(20))
            {
                case < 2:
                    FocusFlicker();
                    break;
                case < 11:
                    StepAway(AwayTime());
                    break;
                default:
                    QuitAndRestart(log);
                    break;
            }
        }
        if (host.InMainScene)
        {
            var d = host.DataCenter;
            (report.storesOwned, report.lifeTimeEarnings, report.lifeTimeEarningsTier) = (d.numberOfStoresCurrentlyOwned, d.lifeTimeEarnings, d.lifeTimeEarningsTier);
        }
        host.Quit();
        EndRecording(keep: report.problems.Count > 0);
        report.memoryReadings = [.. memory];
        return report;
    }

    private void Launch()
    {
        SessionRecorder? recorder = null;
        if (recordingsFolder is not null)
        {
            Directory.CreateDirectory(recordingsFolder);
            recording = Path.Combine(recordingsFolder, $"session-{report.restarts:D5}.ovrec");
            recorder = new SessionRecorder(new FileStream(recording, FileMode.CreateNew), new RecordingClock(clock));
        }
        host = new GameHost(new GameHostOptions((IClock?)recorder?.Clock ?? clock, random.Next(), folder, StartAtLoadingScene: true, Recorder: recorder));
        for (int i = 0; i < 60 * 60 && !StreetReady(); i++)
            Frame(1 / 60f);
        if (!StreetReady())
            report.problems.Add($"restart {report.restarts}: the street never became ready");
    }

    private bool StreetReady() =>
        host.InMainScene && host.Game.gameHasLoaded && !host.DataCenter.currentlySaving
        && Ovanti.Street.MoveCamera.staticMoveCameraScript is { camLockedForCodeMove: false, currentlyMovingCamForCodeMove: false };

    private void Frame(float seconds)
    {
        host.Step(seconds);
        host.Engine.Audio.Clear();
        clock.Advance(TimeSpan.FromSeconds(host.Engine.Time.DeltaTime));
        report.frames++;
        report.simulated += TimeSpan.FromSeconds(host.Engine.Time.DeltaTime);
        played += TimeSpan.FromSeconds(host.Engine.Time.DeltaTime);
        if (report.problems.Count == 0 && host.InMainScene && progress.AfterFrame(host.DataCenter, played) is { } stall)
        {
            // Noted before the probe tap, so that the probe's own frames look for no further stall.
            string where = $"at {report.simulated.TotalHours:F1} h: {stall}";
            report.problems.Add(where);
            report.problems[^1] = where + "; then a tap on the middle of the first store's front " + (TapStartsFirstBar() ? "starts its bar" : "does not start its bar");
        }
    }

    private void PlaySession(TimeSpan length)
    {
        var end = report.simulated + length;
        while (report.simulated < end && report.problems.Count == 0)
        {
            switch (TutorialHandShowing() && random.Next(2) == 0 ? 8 : random.Next(10))
            {
                case < 4:
                    TapStoreOrWalkToIt();
                    break;
                case < 6:
                    Tap(AnyPoint());
                    break;
                case < 7:
                    Drag();
                    break;
                case < 8:
                    PressKeyOrTurnWheel();
                    break;
                case < 9:
                    FollowTheTutorial();
                    break;
                default:
                    break;
            }
            int frames = random.Next(3, 60);
            for (int i = 0; i < frames; i++)
                Frame(FrameLengths[random.Next(FrameLengths.Length)]);
        }
    }

    /// <summary>A point on an owned store's front (most often), or on any lot and its sign, in screen units.</summary>
    private Vector2 StorePoint()
    {
        var stores = host.Game.storeTypes;
        var owned = Enumerable.Range(0, stores.Length).Where(s => host.DataCenter.buildingHasBeenPurchased[s]).ToArray();
        int lot = SoakProgress.NextStoreAffordable(host.DataCenter) is int next && random.Next(2) == 0 ? next
            : owned.Length > 0 && random.Next(10) < 7 ? owned[random.Next(owned.Length)] : random.Next(stores.Length);
        var store = stores[lot].SceneObject;
        var world = store.Position + new Vector3((float)(random.NextDouble() * 4 - 2), (float)(random.NextDouble() * 3), 0);
        var screen = host.Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps a point on a store when it is on the screen; one off the screen is walked towards, a lot at a time, as a player would.</summary>
    private void TapStoreOrWalkToIt()
    {
        var at = StorePoint();
        if (at.X >= 0 && at.X <= GameScreen.Size.X)
        {
            Tap(at);
            return;
        }
        host.Engine.Keyboard.PressKey(at.X < 0 ? Key.Left : Key.Right);
        Frame(1 / 60f);
        report.keyPresses++;
    }

    private Vector2 AnyPoint() => new((float)(random.NextDouble() * GameScreen.Size.X), (float)(random.NextDouble() * GameScreen.Size.Y));

    private void Tap(Vector2 at)
    {
        host.Engine.Input.SetPointer(true, at);
        Frame(1 / 60f);
        host.Engine.Input.SetPointer(false, at);
        Frame(1 / 60f);
        report.taps++;
    }

    private void Drag()
    {
        var from = AnyPoint();
        var to = new Vector2(Math.Clamp(from.X + random.Next(-900, 900), 0, GameScreen.Size.X), from.Y + random.Next(-200, 200));
        int steps = random.Next(4, 30);
        for (int i = 0; i <= steps; i++)
        {
            host.Engine.Input.SetPointer(true, Vector2.Lerp(from, to, i / (float)steps));
            Frame(1 / 60f);
        }
        host.Engine.Input.SetPointer(false, to);
        Frame(1 / 60f);
        report.drags++;
    }

    private void PressKeyOrTurnWheel()
    {
        if (random.Next(4) == 0)
        {
            host.Engine.Input.AddWheel(random.Next(2) == 0 ? 1 : -1);
            report.wheelTurns++;
        }
        else
        {
            host.Engine.Keyboard.PressKey(Keys[random.Next(Keys.Length)]);
            report.keyPresses++;
        }
        Frame(1 / 60f);
    }

    /// <summary>Whether the tutorial's hand points at something: a player who reads the tutorial mostly does what it shows.</summary>
    private static bool TutorialHandShowing() =>
        Ovanti.Ui.Tutorial.TutorialListener.staticTutorialListenerScript?.tutorialHandTouch is { ActiveInHierarchy: true };

    /// <summary>
    /// Does what a player does who reads the tutorial: taps where its hand points (at its fingertip, or
    /// a little above or below it, as a finger lands) or, with no hand, somewhere on what its ring
    /// shows (the house icon of the player menu), picks a new game at the load-game choice,
    /// closes a menu or pop-up that keeps the street from its taps, and otherwise taps anywhere, as a
    /// step that asks for a tap anywhere wants.
    /// </summary>
    private void FollowTheTutorial()
    {
        var hand = Ovanti.Ui.Tutorial.TutorialListener.staticTutorialListenerScript?.tutorialHandTouch;
        var newGame = host.Engine.Behaviours.OfType<Ovanti.Persistence.Cloud.QorButtonLoadCloudNewGame>().FirstOrDefault(b => b.SceneObject.ActiveInHierarchy);
        if (newGame?.GetComponent<Ovanti.Platform.RectTransform>() is { } button)
            Tap(button.Layout.Centre);
        else if (hand is { ActiveInHierarchy: true } && hand.GetComponent<Ovanti.Platform.RectTransform>() is { } tip)
            Tap(tip.Layout.PivotPosition + new Vector2(0, random.Next(-2, 3) * 20));
        else if (Ovanti.Ui.Tutorial.TutorialListener.staticTutorialListenerScript?.TargetBoxOnScreen() is var (low, high))
            Tap(Vector2.Lerp(low, high, (float)random.NextDouble()));
        else if (host.DataCenter.buildingTapRestricted)
        {
            host.Engine.Keyboard.PressKey(Key.Escape);
            Frame(1 / 60f);
            report.keyPresses++;
        }
        else
            Tap(AnyPoint());
    }

    private void FocusFlicker()
    {
        host.Focus(false);
        Frame(1 / 60f);
        host.Focus(true);
        Frame(1 / 60f);
        report.focusChanges++;
    }

    private void StepAway(TimeSpan away)
    {
        host.Focus(false);
        Frame(1 / 60f);
        Jump(away);
        host.Focus(true);
        Frame(1 / 60f);
        report.focusChanges++;
    }

    /// <summary>Closes the session's recording, and removes it unless it is to be kept.</summary>
    private void EndRecording(bool keep)
    {
        if (host.Recorder is not { } recorder)
            return;
        host.EndRecording();
        recorder.Dispose();
        if (!keep)
            File.Delete(recording!);
    }

    private void QuitAndRestart(TextWriter? log)
    {
        var before = Snapshot();
        host.Quit();
        if (SavedOnDisk($"the quit at {report.simulated.TotalHours:F1} h") is { } saved
            && progress.AfterRestart(saved, report.simulated) is { } tooMuch)
            report.problems.Add($"at {report.simulated.TotalHours:F1} h: {tooMuch}");
        EndRecording(keep: report.problems.Count > 0);
        if (report.problems.Count > 0)
            return;
        Jump(random.Next(8) == 0 ? -TimeSpan.FromMinutes(random.Next(1, 180)) : AwayTime());
        report.restarts++;
        Launch();
        Check(before);
        log?.WriteLine($"restart {report.restarts,4}: {report.simulated.TotalHours,8:F1} h simulated, {report.frames,9} frames, "
            + $"{host.DataCenter.numberOfStoresCurrentlyOwned,2} stores, lifetime {host.DataCenter.lifeTimeEarnings:G4} at tier {host.DataCenter.lifeTimeEarningsTier}, "
            + $"memory {memory[^1] / 1024} KB");
    }

    /// <summary>Whether a tap on the middle of the first store's front, as the soak's player taps, starts its bar: tells a stall of the game from one of the player.</summary>
    private bool TapStartsFirstBar()
    {
        var store = host.Game.storeTypes[0];
        var screen = host.Engine.MainCamera!.WorldToScreenPoint(store.SceneObject.Position + new Vector3(0, 1, 0));
        Tap(new Vector2(screen.X, screen.Y));
        return store.barMoving;
    }

    /// <summary>Time away: from half a minute to sixteen hours, most often short.</summary>
    private TimeSpan AwayTime() => TimeSpan.FromSeconds(30 * Math.Pow(1920, random.NextDouble()));

    private void Jump(TimeSpan by)
    {
        clock.Advance(by);
        if (by < TimeSpan.Zero)
            report.clockSetBack++;
        else
            report.simulated += by;
        report.clockJumps++;
    }

    private (double lifetime, int stores) Snapshot()
    {
        var d = host.DataCenter;
        return (d.lifeTimeEarnings * Math.Pow(1000, d.lifeTimeEarningsTier), d.numberOfStoresCurrentlyOwned);
    }

    private void Check((double lifetime, int stores) before)
    {
        string where = $"restart {report.restarts} at {report.simulated.TotalHours:F1} h";
        var d = host.DataCenter;
        SavedOnDisk(where);
        var (lifetime, stores) = Snapshot();
        if (lifetime < before.lifetime * (1 - 1e-6) || stores < before.stores)
            report.problems.Add($"{where}: progress was lost over the restart (lifetime {before.lifetime:G6} to {lifetime:G6}, stores {before.stores} to {stores})");
        if (d.saveKeptAsideNotice is not null || Directory.GetFiles(folder, "*" + SaveFileStore.CorruptSuffix + "*").Length > 0)
            report.problems.Add($"{where}: a save was kept aside as unreadable");
        foreach (var pool in host.Engine.Behaviours.OfType<ObjectPooler>())
        {
            report.largestPool = Math.Max(report.largestPool, pool.pooledObjects.Count);
            if (pool.pooledObjects.Count > PoolBound)
                report.problems.Add($"{where}: the pool {pool.SceneObject.name} holds {pool.pooledObjects.Count} copies");
        }
        memory.Add(MemoryAfterCollection());
        if (memory.Count > BaselineRestarts && memory[^1] > memory.Take(BaselineRestarts).Max() + MemoryAllowance)
            report.problems.Add($"{where}: memory grew from {memory.Take(BaselineRestarts).Max() / 1024} KB to {memory[^1] / 1024} KB");
    }

    /// <summary>The save on disk as the next start reads it, checked; null (and a problem noted) when it does not read or fails the check.</summary>
    private PlayerData? SavedOnDisk(string where)
    {
        try
        {
            var record = PlayerDataReader.Read(SaveFileStore.ReadFile(Path.Combine(folder, DataCenter.SAVE_NAME)));
            if (SaveCheck.Problem(record) is not { } problem)
                return record;
            report.problems.Add($"{where}: the save on disk fails the check: {problem}");
        }
        catch (Exception e) when (e is SaveFormatException or IOException)
        {
            report.problems.Add($"{where}: the save on disk does not read: {e.Message}");
        }
        return null;
    }

    private static long MemoryAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
