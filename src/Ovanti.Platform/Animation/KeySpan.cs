using System.Runtime.CompilerServices;

namespace Ovanti.Platform;

/// <summary>
/// The pair of keys a track was last evaluated between, with what its value there is worked out
/// from, so that a time still between them is evaluated without going to the track's keys. Empty
/// (its two times nought, so no time is between them) until a look finds a pair.
/// </summary>
internal struct KeySpan
{
    private float from;
    private float to;
    private float fromValue;
    private float rise;
    private float length;

    /// <summary>The value at a time between the pair's keys, exactly as the track gives it there; false for a time outside them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool TryValue(float t, out float value)
    {
        if (from < t && t <= to)
        {
            value = fromValue + rise * ((t - from) / length);
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>Keeps the pair of keys ending at <paramref name="later"/>.</summary>
    public void Hold(Keyframe[] keys, int later)
    {
        var a = keys[later - 1];
        var b = keys[later];
        from = a.Time;
        to = b.Time;
        fromValue = a.Value;
        rise = b.Value - a.Value;
        length = b.Time - a.Time;
    }
}
