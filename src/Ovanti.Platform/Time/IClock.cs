namespace Ovanti.Platform;

/// <summary>The device's local date and time. The game reads the time of day only through this.</summary>
public interface IClock
{
    /// <summary>The current local date and time (kind <see cref="DateTimeKind.Local"/>).</summary>
    DateTime Now { get; }
}
