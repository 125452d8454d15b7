namespace hotfix;

/// <summary>
/// What the home screen asks of the platform manager: whether there is one, its unread count of the
/// community page, and opening that page. Until the manager is part of the game there is none, so the red
/// dot stays hidden and the community button only plays its sound; a test may stand one in.
/// </summary>
internal static class PlatformLink
{
    /// <summary>The stand-in's unread count; null while there is no platform manager.</summary>
    internal static Func<int>? unread;

    /// <summary>The stand-in's community page.</summary>
    internal static Action? openCommunity;

    public static bool exists => unread is not null;

    public static int msgcount => unread?.Invoke() ?? 0;

    public static void MementOpen() => openCommunity?.Invoke();

    internal static void Reset()
    {
        unread = null;
        openCommunity = null;
    }
}
