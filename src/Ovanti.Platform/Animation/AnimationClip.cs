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
        int span = 0;
        return Evaluate(t, ref span);
    }

    /// <summary>
    /// The value at a time, as <see cref="Evaluate(float)"/> gives it, looking first between the keys
    /// where the last look ended (<paramref name="span"/>, the index of the later key), which is where
    /// a playing clip mostly still is; the keys found are left in it.
    /// </summary>
    internal float Evaluate(float t, ref int span)
    {
        var keys = Keys;
        int i = span;
        if (!(keysInOrder && i > 0 && i < keys.Length && keys[i - 1].Time < t && t <= keys[i].Time))
        {
            if (keys.Length == 0)
                return 0;
            if (t <= keys[0].Time)
                return keys[0].Value;
            i = 1;
            while (i < keys.Length && !(t <= keys[i].Time))
                i++;
            if (i == keys.Length)
                return keys[^1].Value;
            span = i;
        }
        var a = keys[i - 1];
        var b = keys[i];
        float length = b.Time - a.Time;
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
