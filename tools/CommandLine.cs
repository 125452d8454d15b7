/*
 * Runs one tool command per call and turns its outcome into an exit code. Run splits the arguments
 * with TryParse, starts a runtime, and then picks the command by the first argument. The layout
 * commands find their asset package, load the layout into that runtime and hand it to a tool
 * class; check-llk needs only a built-in asset folder. Helpers signal bad input by throwing
 * LayoutException, which Run turns into a message and code 1.
 */
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.Storage;
using Engine.UI;

namespace Tools;

/// <summary>The tools program: each command runs one tool over a layout template in a headless runtime.</summary>
public static class CommandLine
{
    /// <summary>
    /// Printed after usage errors, so an option added to TryParse needs a line here too.
    /// </summary>
    public const string Usage =
        """
        usage:
          tools export-level LAYOUT.json [--package DIR] [--data DIR] [--no-points]
          tools export-album LAYOUT.json [--package DIR] [--data DIR]
          tools image-cut LAYOUT.json --out FILE.png [--package DIR]
          tools check-llk --builtin DIR
        --package: the asset package the layout's sprites come from (default: the nearest folder above
                   the layout holding manifest.json); --data: the data folder, the file goes to
                   DIR/AssetPackage/level/ (default: the content project's folder).
        """;

    /// <summary>Runs a command; 0 on success, 1 on a failed run, 2 on a usage error.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (args.Length == 0)
        {
            error.WriteLine(Usage);
            return 2;
        }
        // Parsing comes before the command name is looked at, so a bad option is reported first
        // even when the command is unknown.
        if (!TryParse(args[1..], out var file, out var options, out var problem))
        {
            error.WriteLine(problem + "\n" + Usage);
            return 2;
        }
        // Must exist before any layout is loaded, because LayoutLoader puts objects into the
        // current runtime's scene.
        using var runtime = new EngineRuntime();
        runtime.Log.LineWritten += line => output.WriteLine(line.Text);
        Component? tool = null; // its message lines so far are shown when the run fails
        try
        {
            switch (args[0])
            {
                case "export-level":
                {
                    // Arguments are evaluated left to right: Need throws on a missing file before
                    // OpenPackage uses it, which is what makes file! valid.
                    var level = LayoutLoader.Load(Need(file), OpenPackage(file!, options));
                    // Export finds this same component on the level instead of adding its own, so
                    // the handler below can still read its Message if Export throws.
                    tool = level.AddComponent<MapTools>();
                    var points = !options.ContainsKey("--no-points");
                    // DataFolder throws rather than give null, so Export gets a folder here and
                    // writes the file; null would make it compute the text only.
                    output.Write(MapTools.Export(level, DataFolder(options), points).Message);
                    return 0;
                }
                case "export-album":
                {
                    var page = LayoutLoader.Load(Need(file), OpenPackage(file!, options));
                    tool = page.AddComponent<CollectTools>();
                    output.Write(CollectTools.Export(page, DataFolder(options)).Message);
                    return 0;
                }
                case "image-cut":
                    return ImageCut(LayoutLoader.Load(Need(file), OpenPackage(file!, options)), options, error);
                case "check-llk":
                    return CheckLlk(runtime, options, error);
                default:
                    error.WriteLine($"unknown command \"{args[0]}\"\n" + Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is LayoutException or IOException or UnauthorizedAccessException)
        {
            // Only the three exception kinds in the filter end in code 1; others reach the caller.
            // With tool still null, as for image-cut, nothing is added to the output.
            output.Write(tool switch
            {
                MapTools m => m.Message,
                CollectTools c => c.Message,
                _ => "",
            });
            error.WriteLine("error: " + e.Message);
            return 1;
        }
    }

    private static int ImageCut(SceneObject layout, Dictionary<string, string?> options, TextWriter error)
    {
        if (!options.TryGetValue("--out", out var target) || target is null)
        {
            error.WriteLine("image-cut needs --out FILE.png\n" + Usage);
            return 2;
        }
        // The background is taken by position, whether or not it is active.
        if (layout.ChildCount == 0 || layout.GetChild(0).GetComponent<Image>() is not { } back)
        {
            throw new LayoutException($"layout {layout.Path}: child 0 must be the background image");
        }
        // Keeps child order; inactive children and those without an image are left out without an
        // error.
        var pictures = layout.Children.Skip(1)
            .Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<Image>())
            .OfType<Image>()
            .ToList();
        var texture = ToolsImageCut.cut(back, pictures)
            ?? throw new LayoutException($"background {back.SceneObject.Path}: the image has no sprite");
        AtomicFile.WriteAllBytes(target, PngCodec.Encode(texture));
        return 0;
    }

    private static int CheckLlk(EngineRuntime runtime, Dictionary<string, string?> options, TextWriter error)
    {
        if (!options.TryGetValue("--builtin", out var folder) || folder is null)
        {
            error.WriteLine("check-llk needs --builtin DIR\n" + Usage);
            return 2;
        }
        // Set before Builtin is read, so that the error check below concerns this folder.
        runtime.Assets.BuiltinRoot = folder;
        if (runtime.Assets.Builtin.Error is { } problem)
        {
            throw new LayoutException(problem);
        }
        new SceneObject("TestllkIcons").AddComponent<TestllkIcons>();
        // One fixed step is run, and 0 means that no exception came out of it; nothing is read
        // back from the component.
        runtime.Tick(GameTime.FixedStep);
        return 0;
    }

    private static string Need(string? file) => file ?? throw new LayoutException("no layout file given");

    private static string? DataFolder(Dictionary<string, string?> options) =>
        options.GetValueOrDefault("--data")
        ?? DataFolders.FindContentFolder()
        ?? throw new LayoutException("no data folder: run inside the repository or give --data DIR");

    private static AssetPackage OpenPackage(string layout, Dictionary<string, string?> options)
    {
        var folder = options.GetValueOrDefault("--package");
        // With --package given the loop never runs. Otherwise it climbs from the layout's own
        // folder: for /a/b/x.json it tries /a/b, /a, then /. Setting folder ends it, so the
        // nearest manifest wins.
        for (var dir = Path.GetDirectoryName(Path.GetFullPath(layout)); folder is null && dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "manifest.json")))
            {
                folder = dir;
            }
        }
        if (folder is null)
        {
            throw new LayoutException($"layout {layout}: no asset package found above it; give --package DIR");
        }
        var package = AssetPackage.Open(folder);
        return package.Error is null ? package : throw new LayoutException(package.Error);
    }

    /// <summary>
    /// For "x.json --data d --no-points", file is "x.json" and options holds --data with "d" and
    /// --no-points with null.
    /// </summary>
    private static bool TryParse(
        string[] rest,
        out string? file,
        out Dictionary<string, string?> options,
        out string problem
    )
    {
        file = null;
        options = new Dictionary<string, string?>(StringComparer.Ordinal);
        problem = "";
        for (var i = 0; i < rest.Length; i++)
        {
            var a = rest[i];
            if (a == "--no-points")
            {
                options[a] = null;
            }
            else if (a is "--package" or "--data" or "--out" or "--builtin")
            {
                if (i + 1 >= rest.Length)
                {
                    problem = $"{a} needs a value";
                    return false;
                }
                // Steps past the value so it isn't read as the layout file; a repeated option
                // keeps its last value.
                options[a] = rest[++i];
            }
            else if (a.StartsWith("--", StringComparison.Ordinal) || file is not null)
            {
                problem = $"unexpected argument \"{a}\"";
                return false;
            }
            else
            {
                file = a;
            }
        }
        // file may still be null here, since check-llk takes none; the other commands check it
        // through Need.
        return true;
    }
}
