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
public readonly record struct Keyframe(float time, float value);

/// <summary>
/// A property of the animated object (or of a named descendant) following keys, linearly between them.
/// Position tracks move the element from where it was placed (an offset), so code can place an
/// animated object freely; scale, rotation and alpha tracks set the value.
/// </summary>
public sealed record AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys)
{
    public float Evaluate(float t)
    {
        if (keys.Length == 0)
            return 0;
        if (t <= keys[0].time)
            return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                float span = b.time - a.time;
                return span <= 0 ? b.value : a.value + (b.value - a.value) * ((t - a.time) / span);
            }
        }
        return keys[^1].value;
    }
}

/// <summary>A short animation: tracks over a length of time, played once or looped.</summary>
public sealed record AnimationClip(string name, float length, bool loop, params AnimationTrack[] tracks);
