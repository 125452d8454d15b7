namespace hotfix;

/// <summary>
/// The reward flow as the home screen uses it: preloading a rewarded video. Until the reward flow is part
/// of the game nothing is preloaded (as on the desktop, where rewards come without a video); a test may
/// stand in to see the call.
/// </summary>
internal static class RewardLink
{
    internal static Action? preload;

    public static void loadad() => preload?.Invoke();

    internal static void Reset() => preload = null;
}
