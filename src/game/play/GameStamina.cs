namespace hotfix;

/// <summary>
/// Where the play views spend stamina. The stamina panel owns the count; until it is part of the game
/// this spends from the configuration record the same way (stamp renewed when spent from the maximum).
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
