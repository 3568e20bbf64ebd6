/*
 * Checks how AwayDuration words a time away in English and in Persian, with at most two units and
 * the larger one first.
 */
using Ovanti.Platform.Text;
using Ovanti.Progression.Away;

namespace Ovanti.Tests.Progression.Away;

public sealed class AwayDurationTests
{
    /// <summary>
    /// The second unit is only ever the next one down: 3 h 0 min 40 s reads "3 h", and the seconds
    /// are dropped. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(45, "45 s")]
    [InlineData(60, "1 min")]
    [InlineData(12 * 60 + 59, "12 min 59 s")]
    [InlineData(3 * 3600 + 12 * 60 + 40, "3 h 12 min")]
    [InlineData(3 * 3600 + 40, "3 h")]
    [InlineData(2 * 86400 + 5 * 3600 + 7, "2 d 5 h")]
    [InlineData(3652L * 86400, "3652 d")]
    [InlineData(-3600, "0 s")]
    public void English(long seconds, string expected) =>
        Assert.Equal(expected, AwayDuration.Words(TimeSpan.FromSeconds(seconds), persian: false));

    [Theory]
    [InlineData(3 * 3600 + 12 * 60, "۳ ساعت و ۱۲ دقیقه")]
    [InlineData(45, "۴۵ ثانیه")]
    [InlineData(2 * 86400, "۲ روز")]
    public void Persian_comes_shaped_with_Persian_digits(long seconds, string logical) =>
        Assert.Equal(PersianTextShaper.Shape(logical), AwayDuration.Words(TimeSpan.FromSeconds(seconds), persian: true));
}
