namespace hotfix;

/// <summary>
/// What the game asks of the platform it runs on. Until the engine's platform query is in place this
/// answers as the desktop build does (the Windows player's behaviour); the host or a test switches it.
/// </summary>
public static class GamePlatform
{
    /// <summary>Running inside the editor (never on our builds).</summary>
    public static bool IsEditor { get; set; }

    /// <summary>The desktop's mouse behaviour.</summary>
    public static bool IsWindowsPlayer { get; set; } = true;

    /// <summary>The phone's behaviour (touch input, vibration).</summary>
    public static bool IsAndroid { get; set; }

    /// <summary>The device's default vibration, once; a no-op unless the host installs one.</summary>
    public static Action Vibrate { get; set; } = static () => { };

    /// <summary>Desktop mode: the mouse back end, no vibration.</summary>
    public static void UseDesktop()
    {
        IsEditor = false;
        IsWindowsPlayer = true;
        IsAndroid = false;
    }

    /// <summary>Device mode: the touch back end and vibration.</summary>
    public static void UseDevice()
    {
        IsEditor = false;
        IsWindowsPlayer = false;
        IsAndroid = true;
    }

    /// <summary>Back to desktop mode with no vibration hook (a new run in the same process, e.g. tests).</summary>
    public static void Reset()
    {
        UseDesktop();
        Vibrate = static () => { };
    }
}
