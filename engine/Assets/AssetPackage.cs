using System.Text.Json;
using Engine.Audio;
using Engine.Runtime;

namespace Engine.Assets;

/// <summary>
/// An asset package: a folder with a manifest that maps plain location names to files (the format is
/// in engine/Assets/README.md). Loads are synchronous and go to disk every time: caching is the
/// resource service's business, so a missing name is looked up again on every call. A package that
/// is not initialised, or whose manifest is missing or broken, yields null for every load.
/// </summary>
public sealed class AssetPackage
{
    private readonly AssetPackageManager? _manager;
    private readonly BuiltinResources? _builtinOwner;
    private AssetManifest? _manifest;
    private string? _folder;

    internal AssetPackage(string name, AssetPackageManager? manager, BuiltinResources? builtinOwner)
    {
        Name = name;
        _manager = manager;
        _builtinOwner = builtinOwner;
    }

    /// <summary>The package's name.</summary>
    public string Name { get; private set; }

    /// <summary>The folder the package was read from, once initialisation was tried.</summary>
    public string? Folder => _folder;

    /// <summary>Why the package cannot load anything, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>True once the manifest was read.</summary>
    public bool IsInitialized => _manifest is not null;

    /// <summary>How many loads went to disk (for tests of the callers' caches).</summary>
    public int LoadCount { get; private set; }

    /// <summary>Where load failures are reported; else the manager's log, else the current runtime's error log.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>
    /// Resolves the sprites that templates of this package name. When null, each loaded template gets
    /// its own resolver over this package and <see cref="Builtin"/> that remembers what it found.
    /// </summary>
    public ISpriteResolver? SpriteResolver { get; set; }

    /// <summary>The built-in resources that templates' {"builtin": path} sprites come from (else the manager's).</summary>
    public BuiltinResources? Builtin { get; set; }

    /// <summary>Every asset as (name, kind), in manifest order; empty when not initialised.</summary>
    public IEnumerable<(string Name, AssetKind Kind)> Entries =>
        _manifest?.Entries.Select(e => (e.Name, e.Kind)) ?? [];

    /// <summary>Opens the package in <paramref name="folder"/> at once; see <see cref="Error"/> for the outcome.</summary>
    public static AssetPackage Open(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var package = new AssetPackage(Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)), null, null);
        package.ReadManifest(folder, expectedName: null);
        return package;
    }

    /// <summary>
    /// Reads the package from the files shipped with the game: the folder named after the package
    /// under <see cref="AssetPackageManager.PackageRoot"/> (or the folder it was opened from).
    /// </summary>
    public InitializationOperation InitializeOffline()
    {
        var folder = _folder ?? (_manager is null ? null : Path.Combine(_manager.PackageRoot, Name));
        if (folder is null)
        {
            Error = $"asset package \"{Name}\" has no folder";
            return new InitializationOperation(Error);
        }
        ReadManifest(folder, _manager is null ? null : Name);
        return new InitializationOperation(Error);
    }

    internal void InitializeOffline(string folder) => ReadManifest(folder, expectedName: null);

    /// <summary>True when the manifest lists <paramref name="name"/> as <paramref name="kind"/>.</summary>
    public bool Contains(string name, AssetKind kind) => _manifest?.Lookup.ContainsKey((name, kind)) == true;

    /// <summary>Loads and parses an object template, or null.</summary>
    public ObjectTemplate? LoadTemplate(string name) =>
        Load(name, AssetKind.Template, e =>
        {
            var resolver =
                SpriteResolver
                ?? (_builtinOwner is { } owner
                    ? new AssetSpriteResolver(() => owner.Package, () => owner)
                    : new AssetSpriteResolver(() => this, () => Builtin ?? _manager?.Builtin));
            return TemplateSerializer.Read(name, File.ReadAllText(PathOf(e.File)), resolver);
        });

    /// <summary>Loads a single sprite (a whole PNG, pivot at its centre), or null.</summary>
    public Sprite? LoadSprite(string name) =>
        Load(name, AssetKind.Sprite, e =>
        {
            var texture = PngCodec.Decode(File.ReadAllBytes(PathOf(e.File)), name);
            return new Sprite(name, texture, new Rect(0, 0, texture.Width, texture.Height))
            {
                Source = _builtinOwner is null ? SpriteReference.Single(name) : SpriteReference.FromBuiltin(name),
            };
        });

    /// <summary>Loads every sprite of a sheet in the order of its rectangle file, sharing one texture, or null.</summary>
    public IReadOnlyList<Sprite>? LoadSheet(string name) =>
        Load<IReadOnlyList<Sprite>>(name, AssetKind.Sheet, e =>
        {
            var texture = PngCodec.Decode(File.ReadAllBytes(PathOf(e.File)), name);
            return ReadSheetRects(name, File.ReadAllText(PathOf(e.Rects!)), texture);
        });

    /// <summary>Loads an audio clip, or null.</summary>
    public AudioClip? LoadAudio(string name) =>
        Load(name, AssetKind.Audio, e => WavCodec.Decode(File.ReadAllBytes(PathOf(e.File)), name));

    /// <summary>Loads a text asset (UTF-8), or null.</summary>
    public TextAsset? LoadText(string name) =>
        Load(name, AssetKind.Text, e => new TextAsset(name, File.ReadAllText(PathOf(e.File))));

    private T? Load<T>(string name, AssetKind kind, Func<ManifestEntry, T> read)
        where T : class
    {
        if (_manifest is null || name is null || !_manifest.Lookup.TryGetValue((name, kind), out var entry))
        {
            return null;
        }
        LoadCount++;
        try
        {
            return read(entry);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or JsonException or ArgumentException or NotSupportedException)
        {
            var reason = e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message;
            Report($"asset package \"{Name}\": cannot load {AssetManifest.Kind(kind)} \"{name}\" from {entry.File}: {reason}");
            return null;
        }
    }

    private IReadOnlyList<Sprite> ReadSheetRects(string sheet, string json, Texture texture)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("sprites", out var list)
            || list.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException("the rectangle file needs a \"sprites\" array");
        }
        var sprites = new List<Sprite>();
        var index = 0;
        foreach (var s in list.EnumerateArray())
        {
            if (s.ValueKind != JsonValueKind.Object
                || !s.TryGetProperty("name", out var n) || n.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"sprite {index} needs a \"name\"");
            }
            var spriteName = n.GetString()!;
            int Int(string key) =>
                s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)
                    ? i
                    : throw new InvalidDataException($"sprite \"{spriteName}\": \"{key}\" must be a whole number");
            var (x, y, w, h) = (Int("x"), Int("y"), Int("w"), Int("h"));
            if (w <= 0 || h <= 0 || x < 0 || y < 0 || x + w > texture.Width || y + h > texture.Height)
            {
                throw new InvalidDataException(
                    $"sprite \"{spriteName}\": {w}x{h} at ({x}, {y}) is not inside the {texture.Width}x{texture.Height} texture"
                );
            }
            System.Numerics.Vector2? pivot = null;
            if (s.TryGetProperty("pivot", out var p))
            {
                if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2
                    || p[0].ValueKind != JsonValueKind.Number || p[1].ValueKind != JsonValueKind.Number)
                {
                    throw new InvalidDataException($"sprite \"{spriteName}\": \"pivot\" must be [x, y]");
                }
                pivot = new System.Numerics.Vector2((float)p[0].GetDouble(), (float)p[1].GetDouble());
            }
            sprites.Add(
                new Sprite(spriteName, texture, new Rect(x, y, w, h), pivot)
                {
                    Source = _builtinOwner is null
                        ? SpriteReference.InSheet(sheet, spriteName)
                        : SpriteReference.FromBuiltin(sheet, spriteName),
                }
            );
            index++;
        }
        return sprites;
    }

    private void ReadManifest(string folder, string? expectedName)
    {
        _folder = folder;
        _manifest = null;
        Error = null;
        var path = Path.Combine(folder, AssetManifest.FileName);
        try
        {
            var manifest = AssetManifest.Read(File.ReadAllText(path));
            if (expectedName is not null && manifest.Name is not null && manifest.Name != expectedName)
            {
                throw new InvalidDataException($"it names the package \"{manifest.Name}\", not \"{expectedName}\"");
            }
            if (expectedName is null && manifest.Name is not null)
            {
                Name = manifest.Name;
            }
            _manifest = manifest;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            var reason = e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message;
            Error = $"asset package \"{Name}\": manifest {path} cannot be used: {reason}";
            Report(Error);
        }
    }

    private string PathOf(string file) => Path.Combine(_folder!, file);

    private void Report(string line)
    {
        var log = Log ?? _manager?.Log ?? (EngineRuntime.Current is { } runtime ? runtime.Log.Error : null);
        log?.Invoke(line);
    }
}
