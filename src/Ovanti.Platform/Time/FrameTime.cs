namespace Ovanti.Platform;

/// <summary>Frame timing as the game sees it.</summary>
public sealed class FrameTime
{
    /// <summary>The frame rate the desktop aims for and the headless host steps at.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>The fixed step of the headless host.</summary>
    public const float FixedStep = 1f / TargetFrameRate;

    /// <summary>
    /// The longest frame the game will see. A window that stalls (dragged, minimised) does not make
    /// the bars jump; time away is measured with the clock instead.
    /// </summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Seconds the current frame stands for: the frame's length, capped at <see cref="MaximumDeltaTime"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time at this frame: the sum of every frame's <see cref="DeltaTime"/> so far, this one's included.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>
    /// <see cref="Time"/> at full precision. Timed waits compare against it, so a game left running
    /// for days still resumes them on the right frame.
    /// </summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Frames begun since the engine started (the first frame is 1; 0 before it).</summary>
    public int FrameCount { get; private set; }

    internal void Advance(float seconds)
    {
        DeltaTime = float.IsNaN(seconds) ? 0f : Math.Clamp(seconds, 0f, MaximumDeltaTime);
        TimeAsDouble += DeltaTime;
        FrameCount++;
    }
}
