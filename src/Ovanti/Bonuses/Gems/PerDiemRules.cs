using Ovanti.Core;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// The per diem's clock: three free gems, then a cooldown of 24 hours from the moment they were taken.
/// A clock set back before that moment does not shorten the wait: the moment is brought back to now,
/// so the full cooldown runs from the present (as the time away is counted after a clock set back).
/// </summary>
public static class PerDiemRules
{
    public static readonly TimeSpan Cooldown = TimeSpan.FromHours(24);

    /// <summary>The moment to count the cooldown from: the moment taken, or now if that lies in the future.</summary>
    public static DateTime CountedFrom(DateTime collected, DateTime now) => collected > now ? now : collected;

    /// <summary>
    /// The cooldown left, between zero and the full day: 24 hours less the time since the gems were
    /// taken (counted as <see cref="CountedFrom"/> says).
    /// </summary>
    public static TimeSpan TimeLeft(DateTime collected, DateTime now)
    {
        var left = Cooldown - (now - CountedFrom(collected, now));
        return left < TimeSpan.Zero ? TimeSpan.Zero : left;
    }

    /// <summary>Ready again once strictly more than 24 hours have passed since the gems were taken.</summary>
    public static bool IsReady(DateTime collected, DateTime now) => now - CountedFrom(collected, now) > Cooldown;

    /// <summary>
    /// The countdown's text: all whole hours, minutes and seconds, "{0:00}:{1:00}:{2:00}", written into
    /// <paramref name="into"/> (<see cref="CountdownTime.AllHoursRoom"/> long) without a new string,
    /// since the card writes it every frame of the day the gems are taken; its length.
    /// </summary>
    public static int CountdownText(TimeSpan left, Span<char> into) => CountdownTime.WriteAllHours(left, into);
}
