/*
 * Pins the rules behind the radio: air time to level and bar fill, countdown by clock and by
 * frame, and the texts for time and level. The calls take their time values as arguments, so no
 * host or running clock is needed. The level steps up once there is air time and again past six
 * hours, where a fresh bar begins.
 */
using Ovanti.Bonuses.Radio;

namespace Ovanti.Tests.Bonuses.Radio;

public class RadioRulesTests
{
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(-60, 1, 0f)]
    [InlineData(2 * 3600, 2, 1 / 3f)]
    [InlineData(4 * 3600, 2, 2 / 3f)]
    [InlineData(6 * 3600, 2, 1f)]
    [InlineData(6 * 3600 + 1, 3, 1 / 21600f)]
    [InlineData(8 * 3600, 3, 1 / 3f)]
    [InlineData(12 * 3600, 3, 1f)]
    [InlineData(30 * 3600, 3, 1f)]
    public void Level_and_bar_follow_the_air_time(int seconds, int level, float fill)
    {
        // Six hours give level 2 and a full bar; one second more gives level 3 and 1/21600. Eight
        // hours are two into the next six, so the bar shows 1/3.
        var air = TimeSpan.FromSeconds(seconds);
        Assert.Equal(level, RadioRules.LevelFor(air));
        Assert.Equal(fill, RadioRules.BarFillFor(air), 6);
    }

    [Fact]
    public void Videos_bank_two_hours_each_and_the_level_never_passes_three()
    {
        var air = TimeSpan.Zero;
        var levels = new List<int>();
        for (int video = 0; video < 10; video++)
        {
            air += RadioRules.AirTimePerVideo;
            levels.Add(RadioRules.LevelFor(air));
        }
        // 2, 4 and 6 hours stay at level 2, the limit being inclusive, and 8 hours is the first to
        // triple.
        Assert.Equal([2, 2, 2, 3, 3, 3, 3, 3, 3, 3], levels);
        Assert.Equal(TimeSpan.FromHours(20), air);
    }

    [Theory]
    [InlineData(7200, 0, 7200)]
    [InlineData(7200, 600, 6600)]
    [InlineData(7200, 7200, 0)]
    [InlineData(7200, 86400, 0)]
    [InlineData(7200, -3600, 7200)]
    [InlineData(0, 600, 0)]
    public void The_clock_runs_air_time_down_and_a_clock_set_back_never_adds_any(int airSeconds, int clockMovedSeconds, int leftSeconds)
    {
        var checkedAt = new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
        // A negative difference counts as no time passed, and the result stops at zero.
        var left = RadioRules.CountDown(TimeSpan.FromSeconds(airSeconds), checkedAt, checkedAt.AddSeconds(clockMovedSeconds));
        Assert.Equal(TimeSpan.FromSeconds(leftSeconds), left);
    }

    [Theory]
    [InlineData(10_000, 1 / 60f, 9_983)]
    [InlineData(10_000, 0.0004f, 10_000)]
    [InlineData(10, 0.5f, 0)]
    [InlineData(10_000, -1f, 10_000)]
    public void A_frame_of_the_open_menu_takes_its_length_in_whole_milliseconds(int airMs, float frameSeconds, int leftMs)
    {
        // 1/60 s is 16.67 ms and rounds to 17, leaving 9983; 0.4 ms rounds to nothing.
        var left = RadioRules.AfterFrame(TimeSpan.FromMilliseconds(airMs), frameSeconds);
        Assert.Equal(TimeSpan.FromMilliseconds(leftMs), left);
    }

    [Theory]
    [InlineData(25 * 3600, "25:00:00")]
    [InlineData(2 * 3600 - 1, "01:59:59")]
    [InlineData(61, "00:01:01")]
    [InlineData(100 * 3600 + 5, "100:00:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    public void Time_text(int seconds, string text)
    {
        Span<char> into = stackalloc char[RadioRules.TimeTextRoom];
        // TimeText returns how many characters it wrote, so the slice drops the unused room. Hours
        // run past 24, and 100 hours need a ninth character.
        Assert.Equal(text, into[..RadioRules.TimeText(TimeSpan.FromSeconds(seconds), into)].ToString());
    }

    [Theory]
    [InlineData(1, false, "--")]
    [InlineData(2, false, "2X")]
    [InlineData(3, false, "3X")]
    [InlineData(1, true, "--")]
    [InlineData(2, true, "X۲")]
    [InlineData(3, true, "X۳")]
    public void Level_text_puts_the_letter_first_in_persian(int level, bool persian, string text) =>
        Assert.Equal(text, RadioRules.LevelText(level, persian));
}
