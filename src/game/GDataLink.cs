namespace hotfix;

/// <summary>
/// The game-state value the vibration reads: the switch <c>shake</c> (above 0 = on). Kept in one place so
/// its readers switch to the game state together.
/// </summary>
public static class GDataLink
{
    public static int shake = 1;

    public static void Reset() => shake = 1;
}
