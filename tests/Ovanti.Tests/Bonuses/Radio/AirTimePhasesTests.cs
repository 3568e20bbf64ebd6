/*
 * Checks how AirTimePhases.Split shares a span of time among the radio's levels: air time above
 * six hours is spent at triple, the rest at double, and whatever the span has beyond the air time
 * counts as single. For 8 hours of air and a span of 10, that gives 2, 6 and 2 hours.
 */
using Ovanti.Bonuses.Radio;

namespace Ovanti.Tests.Bonuses.Radio;

public class AirTimePhasesTests
{
    /// <summary>Air time and span in hours; the parts at levels 3, 2 and 1, and the air time left, in hours.</summary>
    [Theory]
    [InlineData(0, 5, 0, 0, 5, 0)]
    [InlineData(2, 1, 0, 1, 0, 1)]
    [InlineData(2, 5, 0, 2, 3, 0)]
    [InlineData(6, 6, 0, 6, 0, 0)]
    [InlineData(8, 1, 1, 0, 0, 7)]
    [InlineData(8, 4, 2, 2, 0, 4)]
    [InlineData(8, 10, 2, 6, 2, 0)]
    [InlineData(20, 24, 14, 6, 4, 0)]
    [InlineData(8, 0, 0, 0, 0, 8)]
    [InlineData(8, -3, 0, 0, 0, 8)]
    public void A_span_steps_down_from_the_highest_level(double air, double span, double triple, double doubled, double single, double left)
    {
        var p = AirTimePhases.Split(TimeSpan.FromHours(air), TimeSpan.FromHours(span));
        Assert.Equal(
            (TimeSpan.FromHours(triple), TimeSpan.FromHours(doubled), TimeSpan.FromHours(single), TimeSpan.FromHours(left)),
            (p.AtTriple, p.AtDouble, p.AtSingle, p.AirTimeLeft));
    }

    /// <summary>
    /// Spending 2 of 8 hours leaves exactly six, which is still level 2, because triple needs more
    /// than six.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 3)]
    [InlineData(8, 2, 2)]
    [InlineData(8, 8, 1)]
    [InlineData(0, 1, 1)]
    public void The_level_after_the_span_is_that_of_the_air_time_left(double air, double span, int level) =>
        Assert.Equal(level, AirTimePhases.Split(TimeSpan.FromHours(air), TimeSpan.FromHours(span)).LevelAfter);
}
