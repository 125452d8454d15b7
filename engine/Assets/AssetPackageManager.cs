namespace Engine.Assets;

/// <summary>
/// Finds the game's asset packages and the built-in resources. The start-up initialises it, creates
/// the package "DefaultPackage", makes it the default and initialises that offline: package
/// <c>name</c> is read from the folder <c>PackageRoot/name</c>. The host sets both roots from the
/// settings; tests point them at temporary folders.
/// </summary>
public sealed class AssetPackageManager
{
    private readonly Dictionary<string, AssetPackage> _packages = new(StringComparer.Ordinal);
    private BuiltinResources? _builtin;
    private string _builtinRoot = Path.Combine(AppContext.BaseDirectory, "Builtin");

    /// <summary>A manager reporting load failures to <paramref name="log"/>.</summary>
    public AssetPackageManager(Action<string>? log = null) => Log = log;

    /// <summary>Where load failures of its packages are reported.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The folder that holds one folder per package.</summary>
    public string PackageRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "Packages");

    /// <summary>The folder of the built-in resources; changing it opens them again on next use.</summary>
    public string BuiltinRoot
    {
        get => _builtinRoot;
        set
        {
            _builtinRoot = value;
            _builtin = null;
        }
    }

    /// <summary>True after <see cref="Initialize"/>.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The package that loads by location name use, or null before one is set.</summary>
    public AssetPackage? DefaultPackage { get; private set; }

    /// <summary>The built-in resources, opened from <see cref="BuiltinRoot"/> on first use; their templates name package sprites of <see cref="DefaultPackage"/>.</summary>
    public BuiltinResources Builtin
    {
        get
        {
            if (_builtin is null)
            {
                _builtin = BuiltinResources.Open(BuiltinRoot, this);
                _builtin.Package = DefaultPackage;
            }
            return _builtin;
        }
    }

    /// <summary>Prepares the manager; calling it again does nothing.</summary>
    public void Initialize() => IsInitialized = true;

    /// <summary>Creates a package that is not initialised yet (every load yields null until it is).</summary>
    public AssetPackage CreatePackage(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!IsInitialized)
        {
            throw new InvalidOperationException("initialise the asset-package manager before creating packages");
        }
        if (name.Contains('/', StringComparison.Ordinal) || name.Contains('\\', StringComparison.Ordinal) || name is "." or "..")
        {
            throw new ArgumentException($"package name \"{name}\" must be a plain folder name", nameof(name));
        }
        if (_packages.ContainsKey(name))
        {
            throw new InvalidOperationException($"asset package \"{name}\" exists already");
        }
        var package = new AssetPackage(name, this, null);
        _packages[name] = package;
        return package;
    }

    /// <summary>The package created under <paramref name="name"/>, or null.</summary>
    public AssetPackage? GetPackage(string name) => _packages.GetValueOrDefault(name);

    /// <summary>Makes <paramref name="package"/> the one that loads by location name use.</summary>
    public void SetDefaultPackage(AssetPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        DefaultPackage = package;
        if (_builtin is not null)
        {
            _builtin.Package = package;
        }
    }
}
