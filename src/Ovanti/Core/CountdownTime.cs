using System.Globalization;

namespace Ovanti.Core;

/// <summary>
/// Turns a fill bar's seconds into the time its countdown shows. The seconds come from saved fill
/// times, so a value no save should hold (NaN, an infinity, 5.5e19 after a flipped bit) must not
/// stop the game: what is not a number counts as 0, and the time is held from 0 to
/// <see cref="MaxSeconds"/>.
/// </summary>
public static class CountdownTime
{
    /// <summary>The longest countdown: far past any fill time, far inside what a time can hold.</summary>
    public const double MaxSeconds = 1e9;

    /// <summary>The room <see cref="Write"/> needs.</summary>
    public const int TextRoom = 8;

    public static TimeSpan FromSeconds(float seconds) =>
        float.IsNaN(seconds) ? TimeSpan.Zero : TimeSpan.FromSeconds(Math.Clamp(seconds, 0, MaxSeconds));

    /// <summary>Room for any text of <see cref="WriteAllHours"/>: the most hours a time holds, and the minutes and seconds.</summary>
    public const int AllHoursRoom = 32;

    /// <summary>Writes the countdown's text, "hh:mm:ss" (the hours of the day, as a store's bar shows them), and returns its length.</summary>
    public static int Write(TimeSpan time, Span<char> into)
    {
        time.TryFormat(into, out int written, @"hh\:mm\:ss", CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>
    /// Writes a longer countdown: all whole hours (also beyond 24), then minutes and seconds, each
    /// with at least two digits ("25:00:00"); a time below zero as zero. Returns its length.
    /// </summary>
    public static int WriteAllHours(TimeSpan time, Span<char> into)
    {
        if (time < TimeSpan.Zero)
            time = TimeSpan.Zero;
        ((long)time.TotalHours).TryFormat(into, out int n, "00", CultureInfo.InvariantCulture);
        n += WriteMinutesOrSeconds(time.Minutes, into[n..]);
        return n + WriteMinutesOrSeconds(time.Seconds, into[n..]);
    }

    /// <summary>":" and two digits.</summary>
    private static int WriteMinutesOrSeconds(int value, Span<char> into)
    {
        into[0] = ':';
        into[1] = (char)('0' + value / 10);
        into[2] = (char)('0' + value % 10);
        return 3;
    }
}
