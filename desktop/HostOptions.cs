using System.Globalization;

namespace Desktop;

/// <summary>
/// What the host needs from the settings and the command line. Parsed here, in one place, until the
/// engine's settings store takes over.
/// </summary>
public sealed record HostOptions
{
    /// <summary>Window width in pixels, fixed for the run.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels, fixed for the run.</summary>
    public int Height { get; init; } = 720;

    /// <summary>"desktop" (mouse) or "device" (touches emulated from the mouse).</summary>
    public string Platform { get; init; } = "desktop";

    /// <summary>The persistent data folder; null takes the default under the user's data home.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the game's random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Run this many frames at a fixed 1/60 s step, then exit; 0 runs until closed.</summary>
    public int Frames { get; init; }

    /// <summary>Where the last frame of a <see cref="Frames"/> run is written as a PNG.</summary>
    public string? Screenshot { get; init; }

    /// <summary>A script of waits, pointer actions and screenshots to run at a fixed 1/60 s step.</summary>
    public string? Script { get; init; }

    /// <summary>Print a line and exit once the first frame is drawn (start-up benchmark).</summary>
    public bool ExitAfterFirstFrame { get; init; }

    /// <summary>The data folder actually used.</summary>
    public string ResolvedDataFolder =>
        DataFolder
        ?? Path.Combine(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"),
            "PuzzleGame"
        );

    /// <summary>Reads the options; a bad or unknown option throws <see cref="FormatException"/> naming it.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"option {name} needs a value");
                }
                return args[++i];
            }
            options = name switch
            {
                "--width" => options with { Width = Positive(name, Value()) },
                "--height" => options with { Height = Positive(name, Value()) },
                "--platform" => options with { Platform = PlatformMode(Value()) },
                "--data" => options with { DataFolder = Value() },
                "--seed" => options with { Seed = Integer(name, Value()) },
                "--frames" => options with { Frames = Positive(name, Value()) },
                "--screenshot" => options with { Screenshot = Value() },
                "--script" => options with { Script = Value() },
                "--exit-after-first-frame" => options with { ExitAfterFirstFrame = true },
                _ => throw new FormatException($"unknown option {name}"),
            };
        }
        if (options.Screenshot is not null && options.Frames == 0)
        {
            throw new FormatException("--screenshot needs --frames N");
        }
        return options;
    }

    private static string PlatformMode(string value) =>
        value is "desktop" or "device" ? value : throw new FormatException($"--platform is desktop or device, not \"{value}\"");

    private static int Integer(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"option {name}: \"{value}\" is not a whole number");

    private static int Positive(string name, string value)
    {
        var n = Integer(name, value);
        return n > 0 ? n : throw new FormatException($"option {name}: {n} must be above 0");
    }
}
