using Ovanti.Platform;

namespace Ovanti.Tools;

/// <summary>The machine's own clock, for tools that run outside tests.</summary>
public sealed class LocalClock : IClock
{
    public DateTime Now => DateTime.Now;
}
