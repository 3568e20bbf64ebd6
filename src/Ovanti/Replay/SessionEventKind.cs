namespace Ovanti.Replay;

/// <summary>
/// What one entry of a recorded session holds. A kind is the low seven bits of the entry's first byte;
/// the pointer and focus entries keep their one flag (pressed, focused) in the high bit.
/// </summary>
public enum SessionEventKind : byte
{
    /// <summary>The clock moved: the ticks since the clock's last reading.</summary>
    Clock = 1,
    /// <summary>The pointer as the backend reported it: pressed or not, and where.</summary>
    Pointer = 2,
    /// <summary>Wheel notches turned.</summary>
    Wheel = 3,
    /// <summary>A key pressed.</summary>
    Key = 4,
    /// <summary>The window gained or lost focus.</summary>
    Focus = 5,
    /// <summary>The window's shape changed: its width over its height.</summary>
    Aspect = 6,
    /// <summary>A frame ran: its length and the digest of the state after it.</summary>
    Frame = 7,
    /// <summary>A frame as long as the one before it ran: the digest of the state after it.</summary>
    FrameSameLength = 8,
    /// <summary>The game was told it is closing.</summary>
    Quit = 9,
    /// <summary>The session ended: the digest of its final state.</summary>
    End = 10,
}
