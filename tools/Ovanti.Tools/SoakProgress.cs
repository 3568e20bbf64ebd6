using Ovanti.Core;
using Ovanti.Progression.Boosters;
using Ovanti.Tools.Simulation;

namespace Ovanti.Tools;

/// <summary>
/// What the soak asks of play besides not breaking: that it moves forward, and never faster than the
/// street could go. The player must earn within <see cref="LongestEarningStall"/> of play (a player
/// who taps always earns, unless something blocks the taps): the lifetime earnings grow, or the cash
/// does, since a payout a ten-millionth of the lifetime or less rounds away in its float, as every
/// payout of a street started anew for a home does for hours; a next store the cash pays for, which
/// the soak's player goes for, must be bought within <see cref="LongestStoreStall"/> of play; and the
/// earnings between two restarts may not exceed what the street's stores pay per second, times
/// <see cref="MostPayFactor"/>, over the simulated time that passed and the days of time jumps
/// bought (a clock trick that pays one absence twice shows as far more).
/// </summary>
public sealed class SoakProgress
{
    /// <summary>
    /// Play without any earning: three times the longest wait the balance allows an active player
    /// for a purchase worth having, as the soak's player spends much of its play in menus it opened.
    /// </summary>
    public static readonly TimeSpan LongestEarningStall = TimeSpan.FromSeconds(PacingTargets.LongestOnePercentWaitSeconds * 3);

    /// <summary>
    /// Play during which the next store is affordable, and the soak's player goes for it, without it
    /// being bought: as long as the earnings may stall.
    /// </summary>
    public static readonly TimeSpan LongestStoreStall = LongestEarningStall;

    /// <summary>
    /// How far earnings may run ahead of the stores' payout per second (as saved, with the radio's
    /// level in it): the radio's ×3 while its level is down at the ends, the welcome-back offer's ×7,
    /// and room for the bonuses that pay on top.
    /// </summary>
    public const double MostPayFactor = 25;

    private double bestLifetime;
    private double lastCash = double.MaxValue;
    private TimeSpan lastEarning;
    private TimeSpan lastFrame;
    private TimeSpan blockedSinceEarning;
    private TimeSpan? affordableSince;
    private (double lifetime, double rate, TimeSpan at)? lastRestart;
    private int lastGems = -1;
    private TimeSpan jumped;

    /// <summary>Notes a frame, <paramref name="played"/> into the play; a stall found is returned.</summary>
    public string? AfterFrame(DataCenter d, TimeSpan played)
    {
        double lifetime = Lifetime(d);
        double cash = d.playerCash * Math.Pow(1000, d.playerCashTier);
        NoteTimeJump(d.playerGems);
        if (d.buildingTapRestricted || Game.staticGameScript?.tutorialLockActive == true)
            blockedSinceEarning += played - lastFrame;
        lastFrame = played;
        if (lifetime > bestLifetime || cash > lastCash)
        {
            bestLifetime = Math.Max(bestLifetime, lifetime);
            lastEarning = played;
            blockedSinceEarning = TimeSpan.Zero;
        }
        lastCash = cash;
        if (NextStoreAffordable(d) is null)
            affordableSince = null;
        else
            affordableSince ??= played;
        if (played - lastEarning > LongestEarningStall)
            return $"no earnings for {(played - lastEarning).TotalMinutes:F0} minutes of play, taps blocked for {blockedSinceEarning.TotalMinutes:F0} of them ({State(d)})";
        if (affordableSince is { } since && played - since > LongestStoreStall)
            return $"the next store has been affordable for {(played - since).TotalMinutes:F0} minutes of play and is not bought ({State(d)})";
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
            double seconds = (simulated - last.at + jumped).TotalSeconds;
            double most = MostPayFactor * Math.Max(rate, last.rate) * seconds;
            if (lifetime - last.lifetime > most && lifetime - last.lifetime > 1)
                problem = $"earnings of {lifetime - last.lifetime:G4} in {seconds / 3600:F1} h, more than the street could earn ({most:G4} at most, at {Math.Max(rate, last.rate):G4} a second)";
        }
        lastRestart = (lifetime, rate, simulated);
        jumped = TimeSpan.Zero;
        return problem;
    }

    /// <summary>
    /// A time jump bought with gems pays days of earnings at once: gems that drop by a time jump's
    /// price in one frame count its days as time that passed.
    /// </summary>
    private void NoteTimeJump(int gems)
    {
        if (lastGems >= 0 && gems < lastGems
            && BoosterBalance.All.FirstOrDefault(b => b.AwardType == BoosterBalance.TimeJumpType && b.Cost == lastGems - gems) is { } jump)
            jumped += TimeSpan.FromDays(jump.AwardNumber);
        lastGems = gems;
    }

    /// <summary>The first lot not yet bought when the cash pays its price, or null.</summary>
    public static int? NextStoreAffordable(DataCenter d)
    {
        int lot = Array.IndexOf(d.buildingHasBeenPurchased, false);
        if (lot < 0)
            return null;
        return Core.Amounts.TieredAmounts.Translate(d.buildingCosts[lot], d.buildingCostTiers[lot], d.playerCashTier) <= d.playerCash ? lot : null;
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
