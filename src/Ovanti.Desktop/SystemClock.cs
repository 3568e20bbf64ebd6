using Ovanti.Platform;

namespace Ovanti.Desktop;

/// <summary>The computer's local date and time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
