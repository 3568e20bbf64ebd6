namespace Ovanti.Tools;

/// <summary>How a played case ended: held, stopped by something thrown, or ran on while doing something it must not.</summary>
public enum GamePlayOutcome
{
    Held,

    /// <summary>Something was thrown out of the game: the player's game would have ended there.</summary>
    Stopped,

    /// <summary>The game ran, but wrote a save its check refuses, lost progress, or had to give up a save the check had accepted.</summary>
    Faulty,
}

/// <summary>The outcome of a case and, unless it held, what happened and where.</summary>
public sealed record GamePlayResult(GamePlayOutcome Outcome, string? Problem)
{
    public static readonly GamePlayResult Held = new(GamePlayOutcome.Held, null);
}
