using System.Globalization;
using Engine.Platform;
using Engine.Testing;

namespace Desktop;

/// <summary>
/// What the host reads from the settings (the shipped defaults, the user file in the data folder, the
/// command line) and its own run flags. Settings problems never stop the game: they are kept in
/// <see cref="Reports"/> for the log and the value below is used.
/// </summary>
public sealed record HostOptions
{
    /// <summary>The game's folder name under the user's data home.</summary>
    public const string GameId = "whisker-puzzle";

    /// <summary>The user's settings file in the data folder.</summary>
    public const string UserFileName = "settings.json";

    /// <summary>Window width in pixels, fixed for the run.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels, fixed for the run.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Desktop (mouse) or device (touches emulated from the mouse).</summary>
    public PlatformMode Platform { get; init; } = PlatformMode.Desktop;

    /// <summary>The persistent data folder; null takes the default under the user's data home.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The folder of the asset packages; null finds the baked ones.</summary>
    public string? PackageRoot { get; init; }

    /// <summary>The folder of the built-in resources; null finds the baked ones.</summary>
    public string? BuiltinRoot { get; init; }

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

    /// <summary>Every setting, for the game's own services (platform query and the rest).</summary>
    public SettingsStore Settings { get; init; } = new();

    /// <summary>Problems met while reading the settings, for the log.</summary>
    public IReadOnlyList<string> Reports { get; init; } = [];

    /// <summary>The data folder actually used (created).</summary>
    public string ResolvedDataFolder => Engine.Storage.DataFolder.Resolve(GameId, DataFolder);

    /// <summary>The package folder actually used.</summary>
    public string ResolvedPackageRoot => PackageRoot ?? Beside("Packages") ?? RepositoryPaths.PackageRoot;

    /// <summary>The built-in resources folder actually used.</summary>
    public string ResolvedBuiltinRoot => BuiltinRoot ?? Beside("Builtin") ?? RepositoryPaths.BuiltinRoot;

    /// <summary>
    /// Reads the settings and the command line. Host flags: <c>--frames N</c>, <c>--screenshot FILE</c>,
    /// <c>--script FILE</c>, <c>--exit-after-first-frame</c>, and the shorthands <c>--width</c>,
    /// <c>--height</c>, <c>--platform</c>, <c>--data</c>, <c>--seed</c> for their settings; any
    /// setting by <c>--set key=value</c>. A bad or unknown flag throws <see cref="FormatException"/>.
    /// </summary>
    public static HostOptions Load(IReadOnlyList<string> args, string? defaultsFile = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        defaultsFile ??= Path.Combine(AppContext.BaseDirectory, "settings.default.json");
        var reports = new List<string>();
        // Only splits the arguments and answers data.folder early; the real store below reports problems.
        var commandLine = new SettingsStore();
        var rest = commandLine.AddCommandLine(args);
        var run = new HostOptions();
        var overrides = new List<(string Key, string Value)>();
        for (var i = 0; i < rest.Count; i++)
        {
            var name = rest[i];
            string Value()
            {
                if (i + 1 >= rest.Count)
                {
                    throw new FormatException($"option {name} needs a value");
                }
                return rest[++i];
            }
            switch (name)
            {
                case "--frames":
                    run = run with { Frames = Positive(name, Value()) };
                    break;
                case "--screenshot":
                    run = run with { Screenshot = Value() };
                    break;
                case "--script":
                    run = run with { Script = Value() };
                    break;
                case "--exit-after-first-frame":
                    run = run with { ExitAfterFirstFrame = true };
                    break;
                case "--width":
                    overrides.Add(("window.width", Positive(name, Value()).ToString(CultureInfo.InvariantCulture)));
                    break;
                case "--height":
                    overrides.Add(("window.height", Positive(name, Value()).ToString(CultureInfo.InvariantCulture)));
                    break;
                case "--platform":
                    var mode = Value();
                    overrides.Add((PlatformQuery.ModeKey, mode is "desktop" or "device" ? mode : throw new FormatException($"--platform is desktop or device, not \"{mode}\"")));
                    break;
                case "--data":
                    overrides.Add(("data.folder", Value()));
                    break;
                case "--seed":
                    overrides.Add(("random.seed", Integer(name, Value()).ToString(CultureInfo.InvariantCulture)));
                    break;
                default:
                    throw new FormatException($"unknown option {name}");
            }
        }
        if (run.Screenshot is not null && run.Frames == 0)
        {
            throw new FormatException("--screenshot needs --frames N");
        }

        // The user file lives in the data folder, which the defaults or the command line may move.
        var settings = new SettingsStore(reports.Add);
        settings.AddFile(defaultsFile);
        var dataFolder = overrides.LastOrDefault(o => o.Key == "data.folder").Value
            ?? (commandLine.Has("data.folder") ? commandLine.GetString("data.folder") : settings.GetString("data.folder"));
        var resolvedData = Engine.Storage.DataFolder.Resolve(GameId, NullIfBlank(dataFolder));
        settings.AddFile(Path.Combine(resolvedData, UserFileName));
        _ = settings.AddCommandLine(args);
        foreach (var (key, value) in overrides)
        {
            settings.SetOverride(key, value);
        }

        return run with
        {
            Width = PositiveSetting(settings, "window.width", 1280, reports),
            Height = PositiveSetting(settings, "window.height", 720, reports),
            Platform = PlatformQuery.ParseMode(settings.GetString(PlatformQuery.ModeKey, "desktop"), reports.Add),
            DataFolder = resolvedData,
            PackageRoot = NullIfBlank(settings.GetString("assets.packages")),
            BuiltinRoot = NullIfBlank(settings.GetString("assets.builtin")),
            Seed = settings.GetInt("random.seed", 1),
            Settings = settings,
            Reports = reports,
        };
    }

    private static string? Beside(string folder)
    {
        var path = Path.Combine(AppContext.BaseDirectory, folder);
        return Directory.Exists(path) ? path : null;
    }

    private static string? NullIfBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private static int PositiveSetting(SettingsStore settings, string key, int fallback, List<string> reports)
    {
        var n = settings.GetInt(key, fallback);
        if (n > 0)
        {
            return n;
        }
        reports.Add($"setting {key} = {n} must be above 0; using {fallback}");
        return fallback;
    }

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
