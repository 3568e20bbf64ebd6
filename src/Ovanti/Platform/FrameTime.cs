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

    /// <summary>Seconds the current frame stands for.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Seconds since the engine started, at the start of this frame.</summary>
    public float time { get; private set; }

    /// <summary>Frames begun since the engine started (the first frame is 1).</summary>
    public int frameCount { get; private set; }

    internal void Advance(float seconds)
    {
        deltaTime = Math.Clamp(seconds, 0f, MaximumDeltaTime);
        time += deltaTime;
        frameCount++;
    }
}
