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
    /// <summary>Whether the keys' times never go down, so the keys around a time are the first pair that spans it.</summary>
    private readonly bool keysInOrder = InOrder(Keys);

    public float Evaluate(float t)
    {
        var span = new KeySpan();
        return Evaluate(t, ref span);
    }

    /// <summary>
    /// The value at a time, as <see cref="Evaluate(float)"/> gives it, from the pair of keys of the
    /// last look (<paramref name="span"/>) when the time is still between them, which is where a
    /// playing clip mostly still is; the pair found is left in it when the keys are in order.
    /// </summary>
    internal float Evaluate(float t, ref KeySpan span)
    {
        if (span.TryValue(t, out float value))
            return value;
        var keys = Keys;
        if (keys.Length == 0)
            return 0;
        if (t <= keys[0].Time)
            return keys[0].Value;
        int i = 1;
        while (i < keys.Length && !(t <= keys[i].Time))
            i++;
        if (i == keys.Length)
            return keys[^1].Value;
        var a = keys[i - 1];
        var b = keys[i];
        float length = b.Time - a.Time;
        if (keysInOrder && length > 0)
            span.Hold(keys, i);
        return length <= 0 ? b.Value : a.Value + (b.Value - a.Value) * ((t - a.Time) / length);
    }

    private static bool InOrder(Keyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
            if (!(keys[i - 1].Time <= keys[i].Time))
                return false;
        return true;
    }
}

/// <summary>A short animation: tracks over a length of time, played once or looped.</summary>
public sealed record AnimationClip(string Name, float Length, bool Loop, params AnimationTrack[] Tracks);
