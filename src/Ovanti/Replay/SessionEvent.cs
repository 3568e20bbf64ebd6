using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Replay;

/// <summary>One entry of a recorded session; which fields mean something depends on its kind.</summary>
public readonly record struct SessionEvent(SessionEventKind Kind, bool Flag = false, Vector2 Position = default,
    float Value = 0, long Ticks = 0, uint Digest = 0, Key Key = default, ulong FinalDigest = 0)
{
    /// <summary>True for the two kinds that run a frame.</summary>
    public bool IsFrame => Kind is SessionEventKind.Frame or SessionEventKind.FrameSameLength;

    /// <summary>True for what the player or the window reported between frames.</summary>
    public bool IsInput => Kind is SessionEventKind.Pointer or SessionEventKind.Wheel or SessionEventKind.Key
        or SessionEventKind.Focus or SessionEventKind.Aspect;
}
