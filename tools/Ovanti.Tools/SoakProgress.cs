using Ovanti.Core;
using Ovanti.Tools.Simulation;

namespace Ovanti.Tools;

/// <summary>
/// What the soak asks of play besides not breaking: that it moves forward, and never faster than the
/// street could go. The lifetime earnings must grow within <see cref="LongestEarningStall"/> of play
/// (a player who taps always earns, unless something blocks the taps); while stores remain to be bought
/// a new one must come within <see cref="LongestStoreStall"/> of simulated time (a home bought starts
/// the street's stores again); and the earnings
/// between two restarts may not exceed what the street's stores pay per second, times
/// <see cref="MostPayFactor"/>, over the simulated time that passed (a clock trick that pays one
/// absence twice shows as far more).
/// </summary>
public sealed class SoakProgress
{
    /// <summary>Play without any earning: the longest wait for a purchase worth having that the balance allows an active player.</summary>
    public static readonly TimeSpan LongestEarningStall = TimeSpan.FromSeconds(PacingTargets.LongestOnePercentWaitSeconds);

    /// <summary>
    /// Simulated time without a new store while stores remain: eight times the balance's three hours
    /// for all eleven, as the soak's player taps at random and buys only what its taps land on.
    /// </summary>
    public static readonly TimeSpan LongestStoreStall = TimeSpan.FromSeconds(PacingTargets.AllStoresSeconds * 8);

    /// <summary>
    /// How far earnings may run ahead of the stores' payout per second (as saved, with the radio's
    /// level in it): the radio's ×3 while its level is down at the ends, the welcome-back offer's ×7,
    /// and room for the bonuses that pay on top.
    /// </summary>
    public const double MostPayFactor = 25;

    private double bestLifetime;
    private TimeSpan lastEarning;
    private TimeSpan lastFrame;
    private TimeSpan blockedSinceEarning;
    private int mostStores;
    private int homes;
    private TimeSpan lastStore;
    private (double lifetime, double rate, TimeSpan at)? lastRestart;

    /// <summary>Notes a frame of play at <paramref name="played"/> seconds of play and <paramref name="simulated"/> of time; a stall found is returned.</summary>
    public string? AfterFrame(DataCenter d, TimeSpan played, TimeSpan simulated)
    {
        double lifetime = Lifetime(d);
        if (d.buildingTapRestricted || Game.staticGameScript?.tutorialLockActive == true)
            blockedSinceEarning += played - lastFrame;
        lastFrame = played;
        if (lifetime > bestLifetime)
        {
            bestLifetime = lifetime;
            lastEarning = played;
            blockedSinceEarning = TimeSpan.Zero;
        }
        if (d.numberOfTimesPrestiged > homes)
        {
            // A home bought trades the street in: its stores are bought again from the first.
            homes = d.numberOfTimesPrestiged;
            mostStores = 0;
        }
        if (d.numberOfStoresCurrentlyOwned > mostStores)
        {
            mostStores = d.numberOfStoresCurrentlyOwned;
            lastStore = simulated;
        }
        if (played - lastEarning > LongestEarningStall)
            return $"no earnings for {(played - lastEarning).TotalMinutes:F0} minutes of play, taps blocked for {blockedSinceEarning.TotalMinutes:F0} of them ({State(d)})";
        if (mostStores < d.buildingHasBeenPurchased.Length && simulated - lastStore > LongestStoreStall)
            return $"no new store for {(simulated - lastStore).TotalHours:F0} hours ({State(d)})";
        return null;
    }

    /// <summary>After a restart, with the record saved on quitting: the earnings since the last restart against what the street could pay.</summary>
    public string? AfterRestart(Core.PlayerData saved, TimeSpan simulated)
    {
        double lifetime = saved.lifeTimeEarnings * Math.Pow(1000, saved.lifeTimeEarningsTier);
        double rate = Rate(saved);
        string? problem = null;
        if (lastRestart is { } last)
        {
            double seconds = (simulated - last.at).TotalSeconds;
            double most = MostPayFactor * Math.Max(rate, last.rate) * seconds;
            if (lifetime - last.lifetime > most && lifetime - last.lifetime > 1)
                problem = $"earnings of {lifetime - last.lifetime:G4} in {seconds / 3600:F1} h, more than the street could earn ({most:G4} at most, at {Math.Max(rate, last.rate):G4} a second)";
        }
        lastRestart = (lifetime, rate, simulated);
        return problem;
    }

    /// <summary>What a stall is found in: the stores, the cash, what blocks the taps, and the tutorial's step.</summary>
    public static string State(DataCenter d)
    {
        var game = Game.staticGameScript;
        var tutorial = Ui.Tutorial.TutorialListener.staticTutorialListenerScript;
        var camera = Street.MoveCamera.staticMoveCameraScript?.thisCamera?.SceneObject.Position.X;
        var over = game is null ? null : InterfaceOverStore(game);
        var hand = tutorial?.tutorialHandTouch is { ActiveInHierarchy: true } shown && shown.GetComponent<Platform.RectTransform>() is { } tip
            ? game?.Engine.EventSystem.RaycastAt(tip.Layout.PivotPosition)?.name ?? "nothing"
            : null;
        var first = game?.storeTypes[0];
        string bar = first is null ? "" : $"the first store's bar {(first.barMoving ? "running" : "still")} at {d.fillAmounts[0]:F2}{(d.hasAutoCollect[0] ? " with a manager" : "")}{(game!.currentlyConstructingBuilding[0] ? ", being built" : "")}, ";
        return $"{d.numberOfStoresCurrentlyOwned} stores, {bar}cash {d.playerCash:G4} at tier {d.playerCashTier}, "
            + $"camera at x {camera:F1}, moving {(d.movingIsUnlocked ? "unlocked" : "locked")}, street {(game?.gameHasLoaded == true ? "loaded" : "not loaded")}, "
            + $"{(d.currentlySaving || d.currentlyLoading ? "a cloud save or load running, " : "")}"
            + $"taps {(d.buildingTapRestricted ? "blocked" : "open")}{(over is null ? "" : $" (the first store lies under {over})")}, tutorial lock {(game?.tutorialLockActive == true ? "on" : "off")}, "
            + $"tutorial {(d.tutorialIsFinished ? "finished" : $"at step {d.lastUsedTutorialObject} (on screen: {tutorial?.StepOnScreen.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}, tap {d.currentTutorialPlayerIsOn}{(hand is null ? "" : $", its hand on {hand}")})")}";
    }

    /// <summary>The interface object a tap on the first store's front would land on instead, if any.</summary>
    private static string? InterfaceOverStore(Game game)
    {
        if (game.Engine.MainCamera is not { } camera)
            return null;
        var front = camera.WorldToScreenPoint(game.storeTypes[0].SceneObject.Position + new System.Numerics.Vector3(0, 1, 0));
        return game.Engine.EventSystem.RaycastAt(new System.Numerics.Vector2(front.X, front.Y))?.name;
    }

    private static double Lifetime(DataCenter d) => d.lifeTimeEarnings * Math.Pow(1000, d.lifeTimeEarningsTier);

    /// <summary>The street's payout per second: every owned store's award over its fill time.</summary>
    private static double Rate(Core.PlayerData d)
    {
        double rate = 0;
        for (int i = 0; i < d.buildingHasBeenPurchased.Length; i++)
            if (d.buildingHasBeenPurchased[i])
                rate += d.awardAmounts[i] * Math.Pow(1000, d.awardAmountTiers[i]) / d.fillTimes[i];
        return rate;
    }
}
