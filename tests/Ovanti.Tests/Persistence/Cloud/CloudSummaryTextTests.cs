/*
 * Pins the texts that summarise a cloud save: the play time, the date, and the test for a date
 * that stands for no game.
 */
using Ovanti.Persistence.Cloud;

namespace Ovanti.Tests.Persistence.Cloud;

public sealed class CloudSummaryTextTests
{
    /// <summary>
    /// Exactly 24 hours stays "24H0M"; beyond that whole days are split off, so 53 h 30 min gives 2
    /// days and 5 h 30 min.
    /// </summary>
    [Theory]
    [InlineData(30, 0, "1D6H0M")]
    [InlineData(5, 30, "5H30M")]
    [InlineData(24, 0, "24H0M")]
    [InlineData(53, 30, "2D5H30M")]
    [InlineData(0, 0, "0H0M")]
    public void Play_time_reads_days_only_past_a_whole_day(int hours, int minutes, string expected) =>
        Assert.Equal(expected, CloudSummaryText.PlayTime(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void The_date_is_month_day_year_and_year_one_means_no_game()
    {
        Assert.Equal("03/04/2026", CloudSummaryText.Date(new DateTime(2026, 3, 4, 22, 10, 0)));
        Assert.True(CloudSummaryText.IsNoGame(default));
        Assert.False(CloudSummaryText.IsNoGame(new DateTime(2026, 1, 1)));
    }
}
