using Content.Ui.Preview;
using Engine.Assets;

namespace Content.Tests.Ui;

/// <summary>The UI baked once into a temporary folder for the tests that read it.</summary>
public sealed class BakedUi : IDisposable
{
    public BakedUi()
    {
        Folder = Path.Combine(Path.GetTempPath(), "ui-bake-" + Guid.NewGuid().ToString("N"));
        (PackageFolder, BuiltinFolder) = KitPreview.Bake(Folder);
    }

    public string Folder { get; }

    public string PackageFolder { get; }

    public string BuiltinFolder { get; }

    /// <summary>A fresh reader over the baked folders (each test gets its own caches).</summary>
    public AssetPackage Open()
    {
        var package = AssetPackage.Open(PackageFolder);
        package.Builtin = BuiltinResources.Open(BuiltinFolder);
        package.Builtin.Package = package;
        Assert.Null(package.Error);
        return package;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}

[CollectionDefinition(Name)]
public sealed class BakedUiCollection : ICollectionFixture<BakedUi>
{
    public const string Name = "baked ui";
}
