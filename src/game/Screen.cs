using Engine.Runtime;

namespace hotfix;

/// <summary>The screen size in pixels, read from the running engine.</summary>
public static class Screen
{
    public static int Width => EngineRuntime.Current?.ScreenWidth ?? 0;

    public static int Height => EngineRuntime.Current?.ScreenHeight ?? 0;
}
