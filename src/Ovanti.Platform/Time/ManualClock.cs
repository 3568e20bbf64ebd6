namespace Ovanti.Platform;

/// <summary>A clock that only moves when told to: the headless host and tests use it.</summary>
public sealed class ManualClock : IClock
{
    private DateTime now;

    public ManualClock(DateTime start) => now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now => now;

    public void Set(DateTime value) => now = DateTime.SpecifyKind(value, DateTimeKind.Local);

    public void Advance(TimeSpan by) => now += by;
}
