/*
 * Checks TimeFormat on whole seconds: getTimeFM lets minutes run past 59, so 6000 gives 100:00,
 * and shows negatives as zero, while getTimeSFM splits off hours, so 3661 gives 01:01:01.
 */
using hotfix;

namespace Game.Tests.Play;

public sealed class TimeFormatTest
{
    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(65, "01:05")]
    [InlineData(1800, "30:00")]
    [InlineData(6000, "100:00")]
    [InlineData(599, "09:59")]
    [InlineData(0, "00:00")]
    [InlineData(-3, "00:00")]
    public void MinutesAndSeconds(int time, string text) => Assert.Equal(text, TimeFormat.getTimeFM(time));

    [Theory]
    [InlineData(3661, "01:01:01")]
    [InlineData(36000, "10:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void HoursMinutesAndSeconds(int time, string text) => Assert.Equal(text, TimeFormat.getTimeSFM(time));
}
