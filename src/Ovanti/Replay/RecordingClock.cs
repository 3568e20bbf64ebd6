using Ovanti.Platform;

namespace Ovanti.Replay;

/// <summary>
/// The clock of a recorded session: it reads the real clock once at the start of each thing the host
/// is asked to do (a frame, a focus change, the quit) and gives that reading to every look at the
/// clock until the next, so the recording holds one reading per step, and only when it moved.
/// </summary>
public sealed class RecordingClock(IClock inner) : IClock
{
    private DateTime now = inner.Now;

    /// <summary>Hears each new reading: the ticks since the one before.</summary>
    public Action<long>? moved;

    public DateTime Now => now;

    /// <summary>Takes a new reading of the real clock.</summary>
    public void Sample()
    {
        var reading = inner.Now;
        if (reading == now)
            return;
        long ticks = reading.Ticks - now.Ticks;
        now = reading;
        moved?.Invoke(ticks);
    }
}
