using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Services;
using Ovanti.Replay;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests;

/// <summary>
/// A whole game without a window, on the fixed 1/60 s step, with a manual clock and its own data
/// folder (deleted on dispose). Taps are given in world coordinates and go through the real input path.
/// Given a stream to record into, the session is recorded as the desktop records one.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// A game in the given data folder, or in a fresh one of its own; <paramref name="prepareDataDirectory"/>
    /// may put files (a saved street) into the folder before the game starts. A folder with no save
    /// gets a new game's street whose tutorial is done, unless <paramref name="firstStart"/> asks for
    /// the real first start with the tutorial's opening.
    /// </summary>
    public HeadlessHost(GameLanguage language = GameLanguage.English, int seed = 7, string? dataDirectory = null,
        bool startAtLoadingScene = false, IGameServices? gameServices = null,
        Action<string, IClock>? prepareDataDirectory = null, bool firstStart = false, IInAppPurchases? purchases = null,
        Ovanti.Ui.Settings.InterfacePreferences? preferences = null, Stream? record = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "ovanti-test-" + Guid.NewGuid().ToString("N"));
        ownsDirectory = dataDirectory is null;
        Clock = new ManualClock(Start);
        Videos = new ScriptedRewardedVideos(ReleaseSettings.rewardedVideoPlacementId);
        Notifications = new ScriptedNotifications(Clock);
        Purchases = purchases ?? new ScriptedInAppPurchases(Ovanti.Bonuses.Gems.GemProducts.StandInPrices);
        prepareDataDirectory?.Invoke(DataDirectory, Clock);
        if (!firstStart && !File.Exists(Path.Combine(DataDirectory, DataCenter.SAVE_NAME)))
            Ovanti.Tools.StreetFixtures.Write("new-street", DataDirectory, Clock, BegunNow);
        if (record is not null)
        {
            // A recorded session plays with the local stand-ins on the recorder's clock, as the desktop does.
            var recorder = new SessionRecorder(record, new RecordingClock(Clock));
            Host = new GameHost(new GameHostOptions(recorder.Clock, seed, DataDirectory, language,
                Services: OutsideServices.Local(DataDirectory, recorder.Clock), StartAtLoadingScene: startAtLoadingScene, Recorder: recorder));
            return;
        }
        var local = OutsideServices.Local(DataDirectory, Clock);
        var services = local with
        {
            GameServices = gameServices ?? local.GameServices, UrlOpener = OpenedUrls, Videos = Videos, Notifications = Notifications,
            Purchases = Purchases, Preferences = preferences ?? new(),
        };
        Host = new GameHost(new GameHostOptions(Clock, seed, DataDirectory, language,
            Services: services, StartAtLoadingScene: startAtLoadingScene));
    }

    private readonly bool ownsDirectory;

    /// <summary>The default street is a game begun and saved this very moment, as a new game is.</summary>
    private void BegunNow(DataCenter d)
    {
        d.dateAndTimePlayerBeginPlaying = Clock.Now;
        d.mostRecentlySavedDateAndTime = Clock.Now;
        d.totalTimePlayed = TimeSpan.Zero;
    }

    /// <summary>The web pages the game asked to open.</summary>
    public RecordingUrlOpener OpenedUrls { get; } = new();

    public GameHost Host { get; }

    public ManualClock Clock { get; }

    /// <summary>The rewarded videos: ready, and each one watched to its end, unless a test says otherwise.</summary>
    public ScriptedRewardedVideos Videos { get; }

    public ScriptedNotifications Notifications { get; }

    /// <summary>The purchase store: the scripted one, selling every product at the stand-in's prices, unless a test gives its own.</summary>
    public IInAppPurchases Purchases { get; }

    public string DataDirectory { get; }

    public Engine Engine => Host.Engine;

    public Game Game => Host.Game;

    public DataCenter State => Host.DataCenter;

    /// <summary>Every sound played since the host started (or since <see cref="Sounds"/> was cleared).</summary>
    public List<AudioEvent> Sounds { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Sounds.AddRange(Engine.Audio.Pending);
            Engine.Audio.Clear();
        }
    }

    /// <summary>Runs frames until the street is built, copied to the cloud and the camera is down on it.</summary>
    public void StepUntilStreetReady(int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            Step();
            var camera = Ovanti.Street.MoveCamera.staticMoveCameraScript;
            if (Host.InMainScene && Game.storeTypes.Any(b => b.SceneObject.ActiveSelf) && !State.currentlySaving
                && camera is { camLockedForCodeMove: false, currentlyMovingCamForCodeMove: false })
                return;
        }
        throw new InvalidOperationException("the street never became ready");
    }

    /// <summary>Runs frames for (about) this many seconds of game time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime.FixedStep));

    /// <summary>Presses at a world point for one frame, then lifts.</summary>
    public void Tap(Vector2 world)
    {
        var screen = Engine.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        Engine.Input.SetPointer(true, new Vector2(screen.X, screen.Y));
        Step();
        Engine.Input.SetPointer(false, new Vector2(screen.X, screen.Y));
        Step();
    }

    /// <summary>Reports the finger down or up at a screen point and runs a frame.</summary>
    public void Finger(bool down, Vector2 screen)
    {
        Engine.Input.SetPointer(down, screen);
        Step();
    }

    /// <summary>The middle of an interface element on the screen.</summary>
    public static Vector2 ScreenCentreOf(SceneObject control) =>
        control.GetComponent<RectTransform>()!.Layout.Centre;

    /// <summary>Presses the middle of an interface element for one frame, then lifts, as a click does.</summary>
    public void Press(SceneObject control)
    {
        var at = ScreenCentreOf(control);
        Finger(true, at);
        Finger(false, at);
    }

    /// <summary>The screen point (screen units) of a world point.</summary>
    public Vector2 ScreenOf(Vector2 world)
    {
        var screen = Engine.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// A finger drag in screen units: down at <paramref name="from"/> for a frame, then
    /// <paramref name="frames"/> frames of even movement to <paramref name="to"/>, then the lift
    /// there, so the touch lasts <paramref name="frames"/> + 1 frames.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Engine.Input.SetPointer(true, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.SetPointer(true, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Engine.Input.SetPointer(false, to);
        Step();
    }

    /// <summary>The window loses focus, the clock moves on by <paramref name="away"/>, the window gets focus back, and a few frames run.</summary>
    public void LeaveFor(TimeSpan away)
    {
        Host.Focus(false);
        Clock.Advance(away);
        Host.Focus(true);
        Step(5);
    }

    /// <summary>Taps the middle of a store's front.</summary>
    public void TapStore(int store)
    {
        var b = Game.storeTypes[store];
        var p = b.SceneObject.Position;
        Tap(new Vector2(p.X, p.Y + 1f));
    }

    public void Dispose()
    {
        if (ownsDirectory && Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }
}
