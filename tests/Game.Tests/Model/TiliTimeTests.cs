/*
 * Checks TiliTime's same-day comparison, its creation from a DateTime and its adding of seconds.
 * The stamps are built directly or from fixed dates, so nothing depends on the real clock.
 */
using hotfix;

namespace Game.Tests.Model;

public class TiliTimeTests
{
    [Theory]
    [InlineData("2024-05-01 00:00:00", "2024-05-01 23:59:59", true)]
    [InlineData("2024-05-01 23:59:59", "2024-05-02 00:00:00", false)]
    [InlineData("2024-05-01 10:00:00", "2024-06-01 10:00:00", false)]
    [InlineData("2024-05-01 10:00:00", "2025-05-01 10:00:00", false)]
    public void Two_stamps_are_the_same_day_when_year_month_and_day_agree(string a, string b, bool same)
    {
        var left = TiliTime.FromDateTime(DateTime.Parse(a, System.Globalization.CultureInfo.InvariantCulture));
        var right = TiliTime.FromDateTime(DateTime.Parse(b, System.Globalization.CultureInfo.InvariantCulture));
        // Asked in both orders, since the answer must not depend on which stamp comes first.
        Assert.Equal(same, TiliTime.IsSameDay(left, right));
        Assert.Equal(same, TiliTime.IsSameDay(right, left));
    }

    [Fact]
    public void A_missing_stamp_is_never_today()
    {
        var today = new TiliTime { year = 2024, month = 1, day = 1 };
        // Only one side is null in either call; two missing stamps are not covered.
        Assert.False(TiliTime.IsSameDay(null, today));
        Assert.False(TiliTime.IsSameDay(today, null));
    }

    [Fact]
    public void A_stamp_is_made_from_the_engine_clock()
    {
        using var run = new FreshRun();
        run.Runtime.LocalClock.Set(new DateTime(2023, 12, 31, 8, 9, 10));
        var stamp = TiliTime.FromDateTime(run.Runtime.LocalClock.Now);
        Assert.Equal((2023, 12, 31, 8, 9, 10), (stamp.year, stamp.month, stamp.day, stamp.hour, stamp.minute, stamp.second));
    }

    /// <summary>
    /// The columns start with second, minute, hour. In the second row 3661 = 3600 + 60 + 1, so one
    /// hour, one minute and one second are added.
    /// </summary>
    [Theory]
    [InlineData(59, 59, 23, 1, 1, 0, 0, 0)]
    [InlineData(0, 0, 0, 3661, 0, 1, 1, 1)]
    [InlineData(30, 0, 0, 30, 0, 0, 1, 0)]
    [InlineData(0, 0, 0, 86400 * 40, 40, 0, 0, 0)]
    public void Adding_seconds_carries_into_minutes_hours_and_days_but_not_months(
        int second, int minute, int hour, int add, int days, int h, int m, int s)
    {
        // Starting from day 0 makes the resulting day equal to the days added: 40 days give day 40
        // and the month stays 1.
        var stamp = new TiliTime { year = 2024, month = 1, day = 0, hour = hour, minute = minute, second = second };
        stamp.addTime(add);
        Assert.Equal((2024, 1, days, h, m, s), (stamp.year, stamp.month, stamp.day, stamp.hour, stamp.minute, stamp.second));
    }
}
