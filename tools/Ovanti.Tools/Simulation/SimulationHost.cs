using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;
using Ovanti.Ui;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The real game without a window for the pacing simulator: a first start on an empty data folder
/// (so the tutorial's opening runs from its welcome), in a temporary folder (deleted on dispose), run
/// on the fixed frame step with a clock that moves with the frames and jumps while the player is
/// away. Input goes through the game's own input path: a finger on a screen point, a key press.
/// </summary>
public sealed class SimulationHost : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly ManualClock clock = new(Start);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-simulate-" + Guid.NewGuid().ToString("N"));

    public SimulationHost(int seed)
    {
        Host = new GameHost(new GameHostOptions(clock, seed, folder));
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
        TapScreen(control.GetComponent<RectTransform>()!.Layout.PointAt(new Vector2(0.5f, 0.5f)));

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

    public void Dispose()
    {
        Host.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
