namespace hotfix;

/// <summary>The level clock as text.</summary>
public static class TimeFormat
{
    /// <summary>Whole seconds as minutes and seconds ("05:00"); hours are not split off ("100:00").</summary>
    public static string getTimeFM(int time)
    {
        if (time <= 0)
        {
            return "00:00";
        }
        var m = time / 60;
        var s = time % 60;
        return (time < 600 ? "0" : "") + m + ":" + (s < 10 ? "0" : "") + s;
    }

    /// <summary>Whole seconds as hours, minutes and seconds ("01:01:01").</summary>
    public static string getTimeSFM(int time)
    {
        if (time <= 0)
        {
            return "00:00:00";
        }
        var h = time / 3600;
        var m = time / 60 % 60;
        var s = time % 60;
        return (time < 36000 ? "0" : "") + h + ":" + (m < 10 ? "0" : "") + m + ":" + (s < 10 ? "0" : "") + s;
    }
}
