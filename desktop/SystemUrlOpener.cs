using System.Diagnostics;
using Engine.Runtime;

namespace Desktop;

/// <summary>Opens a checked http(s) address in the desktop's browser: the system opener with the address as one argument, never a shell.</summary>
internal static class SystemUrlOpener
{
    public static Action<string> For(EngineLog log) =>
        url =>
        {
            try
            {
                var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url);
                using var process = Process.Start(start);
            }
            catch (Exception e)
            {
                log.Error("could not open the browser: " + e.Message);
            }
        };
}
