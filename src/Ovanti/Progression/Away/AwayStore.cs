namespace Ovanti.Progression.Away;

/// <summary>What the time away needs to know of one store; the award already carries the ad multiplier in force.</summary>
public readonly record struct AwayStore(bool Owned, bool Managed, float FillTime, float FillAmount, float Award, int AwardTier);

/// <summary>What became of a store's bar while the player was away.</summary>
public enum AwayBar
{
    /// <summary>Not owned, or owned without a manager and idle: nothing happened.</summary>
    Untouched,

    /// <summary>A managed store: its whole fills were paid and its bar stands at the fraction left over.</summary>
    Managed,

    /// <summary>A bar started by a tap is still running, further along.</summary>
    StillRunning,

    /// <summary>A bar started by a tap filled once, was paid, and stopped.</summary>
    Completed,
}

/// <summary>One store after the time away: its new bar position and what happened to the bar.</summary>
public readonly record struct AwayStoreOutcome(float FillAmount, AwayBar Bar);
