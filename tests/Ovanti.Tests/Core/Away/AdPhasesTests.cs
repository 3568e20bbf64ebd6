/*
 * Checks how an absence is cut into phases by the advertising air time left, and how much of that
 * time was left at the moment of leaving.
 */
using Ovanti.Core.Away;

namespace Ovanti.Tests.Core.Away;

public sealed class AdPhasesTests
{
    private static AdPhase H(double hours, int level) => new(TimeSpan.FromHours(hours), level);

    /// <summary>
    /// With 8 hours at level 3, the first 2 run at level 3, the next 6 at level 2 and the rest at
    /// level 1. An absence that ends exactly on a change gets a phase of zero length, so the last
    /// phase still names the level on return. No time away, or negative time, gives no phases.
    /// </summary>
    public static TheoryData<double, double, int, AdPhase[]> Cases => new()
    {
        // away hours, air-time hours, level now, phases
        { 10, 8, 3, [H(2, 3), H(6, 2), H(2, 1)] },
        { 1, 8, 3, [H(1, 3)] },
        { 3, 8, 3, [H(2, 3), H(1, 2)] },
        { 2, 8, 3, [H(2, 3), H(0, 2)] },
        { 5, 4, 2, [H(4, 2), H(1, 1)] },
        { 4, 4, 2, [H(4, 2), H(0, 1)] },
        { 3, 4, 2, [H(3, 2)] },
        { 3, 0, 1, [H(3, 1)] },
        { 0, 4, 2, [] },
        { -5, 4, 2, [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_time_away_falls_into_the_levels_the_air_time_gives(double awayHours, double airHours, int level, AdPhase[] expected) =>
        Assert.Equal(expected, AdPhases.Split(TimeSpan.FromHours(awayHours), TimeSpan.FromHours(airHours), level));

    /// <summary>
    /// 3 hours of play take 8 down to 5, and the result does not go below zero. If the clock stands
    /// before the last count, nothing is taken off and nothing added.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 8)]
    [InlineData(8, 3, 5)]
    [InlineData(2, 3, 0)]
    [InlineData(8, -2, 8)]
    public void The_air_time_at_leaving_has_the_play_since_its_last_count_taken_off(double airHours, double playedHours, double expectedHours)
    {
        var counted = new DateTime(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);
        var left = AdPhases.AirTimeAtLeaving(TimeSpan.FromHours(airHours), counted, counted + TimeSpan.FromHours(playedHours));
        Assert.Equal(TimeSpan.FromHours(expectedHours), left);
    }
}
