namespace hotfix;

/// <summary>
/// The two game-state values the input layer and the vibration read: the touch shift <c>inputy</c>
/// (screen pixels) and the vibration switch <c>shake</c> (above 0 = on). Kept in one place so the
/// readers switch to the game state together.
/// </summary>
public static class GDataLink
{
    public static float inputy = 50.0f;
    public static int shake = 1;

    public static void Reset()
    {
        inputy = 50.0f;
        shake = 1;
    }
}
