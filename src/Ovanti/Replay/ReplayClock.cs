using Ovanti.Platform;

namespace Ovanti.Replay;

/// <summary>The clock of a replay: it shows the recorded readings, moved on as the recording says.</summary>
public sealed class ReplayClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = DateTime.SpecifyKind(start, DateTimeKind.Local);

    /// <summary>Moves the clock by a recorded step; false when the step would leave the calendar (an altered recording).</summary>
    public bool TryMove(long ticks)
    {
        long to = Now.Ticks + ticks;
        if (ticks > 0 ? to < Now.Ticks || to > DateTime.MaxValue.Ticks : to > Now.Ticks || to < DateTime.MinValue.Ticks)
            return false;
        Now = new DateTime(to, DateTimeKind.Local);
        return true;
    }
}
