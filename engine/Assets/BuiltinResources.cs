using Engine.Audio;

namespace Engine.Assets;

/// <summary>
/// The built-in resources: a second folder of the same form as a package, whose names are paths such
/// as "effect/Firework_ok" or "llk/101_cat_1_0". Like a package it does not cache.
/// </summary>
public sealed class BuiltinResources
{
    private readonly AssetPackage _store;

    private BuiltinResources(string folder, Action<string>? log, AssetPackageManager? manager)
    {
        _store = new AssetPackage("builtin", manager, this) { Log = log };
        _store.InitializeOffline(folder);
    }

    /// <summary>Opens the built-in resources in <paramref name="folder"/>; see <see cref="Error"/> for the outcome.</summary>
    public static BuiltinResources Open(string folder, Action<string>? log = null) => new(folder, log, null);

    internal static BuiltinResources Open(string folder, AssetPackageManager manager) => new(folder, null, manager);

    /// <summary>The folder read.</summary>
    public string? Folder => _store.Folder;

    /// <summary>Why nothing can be loaded, or null.</summary>
    public string? Error => _store.Error;

    /// <summary>How many loads went to disk.</summary>
    public int LoadCount => _store.LoadCount;

    /// <summary>The package whose sprites built-in templates may name by {"sprite"} or {"sheet", "sprite"}.</summary>
    public AssetPackage? Package { get; set; }

    /// <summary>Every resource as (path, kind).</summary>
    public IEnumerable<(string Name, AssetKind Kind)> Entries => _store.Entries;

    /// <summary>True when <paramref name="path"/> exists as <paramref name="kind"/>.</summary>
    public bool Contains(string path, AssetKind kind) => _store.Contains(path, kind);

    /// <summary>Loads the object template at <paramref name="path"/>, or null.</summary>
    public ObjectTemplate? LoadTemplate(string path) => _store.LoadTemplate(path);

    /// <summary>Loads the sprite at <paramref name="path"/>, or null.</summary>
    public Sprite? LoadSprite(string path) => _store.LoadSprite(path);

    /// <summary>Loads every sprite of the sheet at <paramref name="path"/>, or null.</summary>
    public IReadOnlyList<Sprite>? LoadSheet(string path) => _store.LoadSheet(path);

    /// <summary>Loads the audio clip at <paramref name="path"/>, or null.</summary>
    public AudioClip? LoadAudio(string path) => _store.LoadAudio(path);

    /// <summary>Loads the text asset at <paramref name="path"/>, or null.</summary>
    public TextAsset? LoadText(string path) => _store.LoadText(path);
}
