namespace Ovanti.Replay;

/// <summary>A replay went another way than its recording: at a frame (from 1), or at the end when <see cref="Frame"/> is null.</summary>
public sealed class SessionDivergedException(long? frame, string message) : Exception(message)
{
    public long? Frame { get; } = frame;
}
