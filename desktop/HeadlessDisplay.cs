using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Lets the window open on a machine with no display: SDL's offscreen video driver then renders with
/// Mesa's EGL. It must run before the first window is made.
/// </summary>
public static partial class HeadlessDisplay
{
    /// <summary>Selects the offscreen driver when there is no X or Wayland display and no driver was chosen.</summary>
    public static void UseOffscreenWhenNoDisplay()
    {
        if (!OperatingSystem.IsLinux() || Has("SDL_VIDEODRIVER") || Has("DISPLAY") || Has("WAYLAND_DISPLAY"))
        {
            return;
        }
        // SDL reads the process environment, which Environment.SetEnvironmentVariable does not change.
        _ = SetEnv("SDL_VIDEODRIVER", "offscreen", 0);
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
    }

    private static bool Has(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
