namespace Ovanti.Platform;

/// <summary>A property of an object that a clip can move.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,

    /// <summary>The alpha of the object's image, label or sprite.</summary>
    Alpha,
}

/// <summary>One key of a track: a time in seconds and a value.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>
/// A property of the animated object (or of a named descendant) following keys, linearly between them.
/// Position tracks move the element from where it was placed (an offset), so code can place an
/// animated object freely; scale, rotation and alpha tracks set the value.
/// </summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, Keyframe[] Keys)
{
    public float Evaluate(float t)
    {
        if (Keys.Length == 0)
            return 0;
        if (t <= Keys[0].Time)
            return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            if (t <= Keys[i].Time)
            {
                var a = Keys[i - 1];
                var b = Keys[i];
                float span = b.Time - a.Time;
                return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / span);
            }
        }
        return Keys[^1].Value;
    }
}

/// <summary>A short animation: tracks over a length of time, played once or looped.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loop, params AnimationTrack[] Tracks);
