using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Replay;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The real game without a window for the pacing simulator: a first start on an empty data folder
/// (so the tutorial's opening runs from its welcome), in a temporary folder (deleted on dispose), run
/// on the fixed frame step with a clock that moves with the frames and jumps while the player is
/// away. Input goes through the game's own input path: a finger on a screen point, the wheel, a key
/// press. Given a file to record into (a new file), the session is recorded as the desktop's
/// <c>--record</c> records one, and <see cref="Finish"/> ends it with the final state's digest.
/// </summary>
public sealed class SimulationHost : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly ManualClock clock = new(Start);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-simulate-" + Guid.NewGuid().ToString("N"));

    /// <summary>A first start, or with <paramref name="prepareDataFolder"/> a start on what it writes into the empty data folder (a saved street).</summary>
    public SimulationHost(int seed, string? recordInto = null, Action<string, IClock>? prepareDataFolder = null)
    {
        if (prepareDataFolder is not null)
        {
            Directory.CreateDirectory(folder);
            prepareDataFolder(folder, clock);
        }
        var recorder = recordInto is null ? null : new SessionRecorder(new FileStream(recordInto, FileMode.CreateNew), new RecordingClock(clock));
        Host = new GameHost(new GameHostOptions((IClock?)recorder?.Clock ?? clock, seed, folder, Recorder: recorder));
        for (int i = 0; i < 60 * 60 && !(Host.InMainScene && Game.gameHasLoaded); i++)
            Step();
        if (!Host.InMainScene)
            throw new InvalidOperationException("the main scene never opened");
        Frames = 0;
    }

    public GameHost Host { get; }

    public Game Game => Host.Game;

    public DataCenter State => Host.DataCenter;

    public ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    /// <summary>Frames run since the main scene opened.</summary>
    public long Frames { get; private set; }

    /// <summary>Time since the main scene opened, in seconds: the frames played and the time away.</summary>
    public double Seconds => Frames * (double)FrameTime.FixedStep + AwaySeconds;

    /// <summary>Seconds spent away from the game (put aside, or fast-forwarded).</summary>
    public double AwaySeconds { get; private set; }

    public void Step()
    {
        Host.Step();
        Host.Engine.Audio.Clear();
        clock.Advance(TimeSpan.FromSeconds(FrameTime.FixedStep));
        Frames++;
    }

    /// <summary>A finger down on a screen point for one frame, then lifted there, as a tap does.</summary>
    public void TapScreen(Vector2 screen)
    {
        Host.Engine.Input.SetPointer(true, screen);
        Step();
        Host.Engine.Input.SetPointer(false, screen);
        Step();
    }

    /// <summary>A tap on a world point, where the camera shows it now.</summary>
    public void TapWorld(Vector2 world)
    {
        var screen = Host.Engine.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
        TapScreen(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A tap on the middle of an interface element.</summary>
    public void Press(SceneObject control) =>
        TapScreen(control.GetComponent<RectTransform>()!.Layout.Centre);

    /// <summary>Most wheel notches turned to bring one control into view.</summary>
    public const int MostNotches = 200;

    /// <summary>The pointer moved over a screen point (not pressed) and the wheel turned there by some notches, for one frame.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        Host.Engine.Input.SetPointer(false, screen);
        Host.Engine.Input.AddWheel(notches);
        Step();
    }

    /// <summary>
    /// Turns the wheel over the scrolling list a control is in, a notch a frame, until the control's
    /// box is wholly in the list's view, as a person scrolls to a row before pressing it. True when it
    /// shows (at once for a control in no list); false when the list cannot bring it into view.
    /// </summary>
    public bool ScrollIntoView(SceneObject control)
    {
        var panel = ListOf(control);
        if (panel?.viewport is not { } viewport || control.GetComponent<RectTransform>() is not { } box)
            return true;
        for (int turned = 0; ; turned++)
        {
            var (min, max) = box.Layout.Bounds();
            var (viewMin, viewMax) = viewport.Layout.Bounds();
            // The content moves up as the offset grows; a wheel notch away from the player lowers the offset.
            float up = min.Y < viewMin.Y ? viewMin.Y - min.Y : max.Y > viewMax.Y ? viewMax.Y - max.Y : 0;
            if (up == 0)
                return true;
            float offset = panel.ScrollOffset;
            if (turned == MostNotches || (up > 0 && offset >= panel.MaxOffset) || (up < 0 && offset <= 0))
                return false;
            Wheel(viewport.Layout.Centre, up > 0 ? -1 : 1);
        }
    }

    /// <summary>The scrolling list a control is in, or null.</summary>
    public static ScrollPanel? ListOf(SceneObject control)
    {
        for (var o = control.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<ScrollPanel>() is { } panel)
                return panel;
        return null;
    }

    public void PressKey(Key key)
    {
        Host.Engine.Keyboard.PressKey(key);
        Step();
    }

    /// <summary>
    /// Leaves the game for a span, as a player putting the window aside does: focus lost, the clock
    /// moved on, focus back, and frames until the welcome-back pop-up shows (it may not: a short
    /// absence or no manager shows none). Returns whether the pop-up is up.
    /// </summary>
    public bool LeaveFor(TimeSpan away)
    {
        Host.Focus(false);
        Step();
        clock.Advance(away);
        AwaySeconds += away.TotalSeconds;
        Host.Focus(true);
        for (int i = 0; i < 120 && !Game.ReturnToGamePopUpIsShowing; i++)
            Step();
        return Game.ReturnToGamePopUpIsShowing;
    }

    /// <summary>True while the camera glides or is held for a scripted move: a tap now would land off its lot.</summary>
    public bool CameraMoving
    {
        get
        {
            var cam = MoveCamera.staticMoveCameraScript;
            if (cam is null || cam.camLockedForCodeMove || cam.currentlyMovingCamForCodeMove || cam.lockedForCamScale)
                return true;
            return MathF.Abs(Host.Engine.MainCamera!.SceneObject.Position.X - State.mainCameraCurrentHomePosition.X) > 0.05f;
        }
    }

    /// <summary>The lot the camera rests on (the home lot is below 0).</summary>
    public int Lot => MoveCamera.staticMoveCameraScript?.currentBuildingSlot ?? 0;

    /// <summary>The final state's digest, once <see cref="Finish"/> has ended the session.</summary>
    public ulong? FinalDigest { get; private set; }

    /// <summary>Quits the game and ends its recording, if any, with the digest of the final state; the digest.</summary>
    public ulong Finish()
    {
        if (FinalDigest is { } done)
            return done;
        Host.Quit();
        ulong digest = Host.EndRecording();
        Host.Recorder?.Dispose();
        FinalDigest = digest;
        return digest;
    }

    public void Dispose()
    {
        Finish();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
