namespace hotfix;

/// <summary>
/// Stamina spent without the stamina panel (the home screen has not made it): from the configuration
/// record, the way the panel spends it (stamp renewed when spent from the maximum).
/// </summary>
internal static class GameStamina
{
    /// <summary>Spends <paramref name="count"/> stamina points, not below 0, and saves.</summary>
    internal static void usetili(int count)
    {
        var config = GArchive.config;
        var stamp = config.time;
        if (config.tili >= GData.maxtili && Engine.Runtime.EngineRuntime.Current is { } runtime)
        {
            stamp = TiliTime.FromDateTime(runtime.LocalClock.Now);
        }
        GArchive.saveTiliData(Math.Max(0, config.tili - count), stamp);
    }
}
