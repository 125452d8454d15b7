/*
 * Picks the display driver, loads options, then builds and runs the host; reported set-up failures
 * return 2, finished runs the host's 0 or 1.
 */
using Desktop;

HeadlessDisplay.UseOffscreenWhenNoDisplay();

HostOptions options;
try
{
    options = HostOptions.Load(args);
}
catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or ArgumentException)
{
    Console.Error.WriteLine($"PuzzleGame: {e.Message}");
    return 2;
}

DesktopHost host;
try
{
    // Script parsing happens in this constructor, so a malformed script line returns 2 before any
    // frame runs.
    host = new DesktopHost(options);
}
catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"PuzzleGame: {e.Message}");
    return 2;
}

using (host)
{
    host.Run();
    return host.ExitCode;
}
