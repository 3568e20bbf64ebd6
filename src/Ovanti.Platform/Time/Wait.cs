namespace Ovanti.Platform;

/// <summary>
/// What a sequence can yield besides <c>null</c> (the next frame): a number of seconds of game time,
/// the end of the current frame, or another sequence to finish.
/// </summary>
public static class Wait
{
    /// <summary>
    /// Resumes at the first later frame whose <see cref="FrameTime.Time"/> is at least this many seconds
    /// past the time of the frame that asked; zero or less waits one frame.
    /// </summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes after every behaviour and sequence of this frame has run.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();
}

/// <summary>A pause of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>The end of the current frame.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame()
    {
    }
}
