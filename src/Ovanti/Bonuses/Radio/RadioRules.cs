using System.Globalization;
using Ovanti.Core;
using Ovanti.Core.Amounts;

namespace Ovanti.Bonuses.Radio;

/// <summary>
/// The rules of the radio ads multiplier, as functions of the air time banked. Each finished video
/// banks two hours. The level is 1 with no air time, 2 with up to six hours, and 3 with more than
/// six hours (the first six-hour bar full and spilling over). The radio menu's bar shows the air
/// time of the current level as a fraction of six hours: at level 2 the air time itself, at level 3
/// what lies above six hours, held at full once twelve hours or more are banked.
/// </summary>
public static class RadioRules
{
    /// <summary>No multiplier: payouts as they are.</summary>
    public const int LevelOff = 1;

    /// <summary>Payouts doubled: some air time, six hours at most.</summary>
    public const int LevelDouble = 2;

    /// <summary>Payouts tripled: more than six hours of air time. There is no higher level.</summary>
    public const int LevelTriple = 3;

    /// <summary>Air time banked by one finished video.</summary>
    public static readonly TimeSpan AirTimePerVideo = TimeSpan.FromHours(2);

    /// <summary>The length of one level's bar, and the air time above which the level is 3.</summary>
    public static readonly TimeSpan BarLength = TimeSpan.FromHours(6);

    /// <summary>The multiplier level that an amount of air time gives.</summary>
    public static int LevelFor(TimeSpan airTime) =>
        airTime <= TimeSpan.Zero ? LevelOff : airTime > BarLength ? LevelTriple : LevelDouble;

    /// <summary>The fill of the radio menu's bar, 0..1, for an amount of air time.</summary>
    public static float BarFillFor(TimeSpan airTime)
    {
        if (airTime <= TimeSpan.Zero)
            return 0f;
        var ofLevel = airTime > BarLength ? airTime - BarLength : airTime;
        return (float)Math.Min(1.0, ofLevel.Ticks / (double)BarLength.Ticks);
    }

    /// <summary>
    /// The air time left once the local clock has moved from <paramref name="checkedAt"/> to
    /// <paramref name="now"/>: it runs down by the time between, and never below zero. A clock set
    /// back (now before the last check) takes nothing away and never adds air time.
    /// </summary>
    public static TimeSpan CountDown(TimeSpan airTime, DateTime checkedAt, DateTime now)
    {
        var passed = now - checkedAt;
        if (passed <= TimeSpan.Zero)
            return airTime;
        return passed >= airTime ? TimeSpan.Zero : airTime - passed;
    }

    /// <summary>Air time after one frame of the open menu: the frame's seconds rounded to whole milliseconds, never below zero.</summary>
    public static TimeSpan AfterFrame(TimeSpan airTime, float frameSeconds)
    {
        var frame = TimeSpan.FromMilliseconds(Math.Round(Math.Max(0.0, frameSeconds) * 1000.0));
        return frame >= airTime ? TimeSpan.Zero : airTime - frame;
    }

    /// <summary>What the time text shows once the air time runs out before the player's eyes, with the menu open.</summary>
    public const string RunOutTimeText = "--:--:--";

    /// <summary>
    /// The menu's time text: all whole hours (also beyond 24), then minutes and seconds, each with at
    /// least two digits ("25:00:00"); no air time left reads "00:00:00".
    /// </summary>
    /// <remarks>Written into <paramref name="into"/> (<see cref="TimeTextRoom"/> long), making no string, since it changes every second on air.</remarks>
    public static int TimeText(TimeSpan airTime, Span<char> into) => CountdownTime.WriteAllHours(airTime, into);

    /// <summary>Room for any time text.</summary>
    public const int TimeTextRoom = CountdownTime.AllHoursRoom;

    /// <summary>
    /// The menu's level text: "2X" or "3X"; in Persian the letter first and the digit in Persian
    /// ("X۲"); "--" when the multiplier is off.
    /// </summary>
    public static string LevelText(int level, bool persian)
    {
        if (level <= LevelOff)
            return "--";
        string digits = level.ToString(CultureInfo.InvariantCulture);
        return persian ? "X" + AmountText.PersianDigits(digits, addCurrencySymbol: false) : digits + "X";
    }
}
