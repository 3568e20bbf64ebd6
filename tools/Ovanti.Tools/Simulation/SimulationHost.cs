using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Street;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The real game without a window for the pacing simulator: a new game's street with the tutorial
/// done (its booster chapter's gift of gems in hand and the marketplace open to the player), begun this moment, in a temporary data folder (deleted on dispose), run on the fixed frame
/// step with a clock that moves with the frames, and that jumps while the player is away.
/// </summary>
public sealed class SimulationHost : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly ManualClock clock = new(Start);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-simulate-" + Guid.NewGuid().ToString("N"));

    public SimulationHost(int seed)
    {
        StreetFixtures.Write("new-street", folder, clock, d =>
        {
            d.dateAndTimePlayerBeginPlaying = Start;
            d.mostRecentlySavedDateAndTime = Start;
            d.totalTimePlayed = TimeSpan.Zero;
            d.boosterTutorialStarted = d.boosterTutorialFinished = true;
            d.gemMarketplaceUnlocked = true;
            d.playerGems += Bonuses.Gems.GemBalance.BoosterChapterGift;
        });
        Host = new GameHost(new GameHostOptions(clock, seed, folder));
        for (int i = 0; i < 60 * 60 && !StreetReady(); i++)
            Step();
        if (!StreetReady())
            throw new InvalidOperationException("the street never became ready");
        Frames = 0;
    }

    public GameHost Host { get; }

    public Game Game => Host.Game;

    public DataCenter State => Host.DataCenter;

    /// <summary>Frames run since the street became ready.</summary>
    public long Frames { get; private set; }

    /// <summary>Time since the street became ready, in seconds: the frames played and the time away.</summary>
    public double Seconds => Frames * (double)FrameTime.FixedStep + awaySeconds;

    private double awaySeconds;

    private bool StreetReady() =>
        Host.InMainScene && Game.gameHasLoaded && !State.currentlySaving
        && MoveCamera.staticMoveCameraScript is { camLockedForCodeMove: false, currentlyMovingCamForCodeMove: false };

    public void Step()
    {
        Host.Step();
        Host.Engine.Audio.Clear();
        clock.Advance(TimeSpan.FromSeconds(FrameTime.FixedStep));
        Frames++;
    }

    /// <summary>
    /// Leaves the game for a span, as a player putting the window aside does: focus lost, the clock
    /// moved on, focus back; the earnings while away are paid on the return and the welcome-back
    /// pop-up is answered with collect.
    /// </summary>
    public void LeaveFor(TimeSpan away)
    {
        Host.Focus(false);
        Step();
        clock.Advance(away);
        awaySeconds += away.TotalSeconds;
        Host.Focus(true);
        for (int i = 0; i < 600 && !Game.ReturnToGamePopUpIsShowing; i++)
            Step();
        if (Game.ReturnToGamePopUpIsShowing)
            Ovanti.Ui.ButtonManager.staticButtonManagerScript!.BTN_CloseReturnToGamePopUp();
        for (int i = 0; i < 60; i++)
            Step();
    }

    public void Dispose()
    {
        Host.Quit();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
