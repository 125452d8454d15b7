namespace hotfix;

/// <summary>A local date-time stamp of the daily counters; only its day is ever compared.</summary>
public class TiliTime
{
    public int year;

    /// <summary>Month, from 1.</summary>
    public int month;

    /// <summary>Day of the month, from 1.</summary>
    public int day;

    public int hour;
    public int minute;
    public int second;

    /// <summary>A stamp of the parts of <paramref name="local"/> (the engine's local clock).</summary>
    public static TiliTime FromDateTime(DateTime local) =>
        new()
        {
            year = local.Year,
            month = local.Month,
            day = local.Day,
            hour = local.Hour,
            minute = local.Minute,
            second = local.Second,
        };

    /// <summary>True when both stamps exist and have the same year, month and day.</summary>
    public static bool IsSameDay(TiliTime? a, TiliTime? b) =>
        a is not null && b is not null && a.year == b.year && a.month == b.month && a.day == b.day;

    /// <summary>Adds seconds, carrying into minutes, hours and days; days do not carry into months.</summary>
    public void addTime(int value)
    {
        var total = (long)second + value;
        second = (int)Mod(total, 60);
        total = (long)minute + FloorDiv(total, 60);
        minute = (int)Mod(total, 60);
        total = (long)hour + FloorDiv(total, 60);
        hour = (int)Mod(total, 24);
        day = (int)(day + FloorDiv(total, 24));
    }

    private static long FloorDiv(long a, long b) => (long)Math.Floor((double)a / b);

    private static long Mod(long a, long b) => a - (FloorDiv(a, b) * b);
}
