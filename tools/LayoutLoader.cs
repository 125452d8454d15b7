using System.Text.Json;
using Engine.Assets;
using Engine.Scene;

namespace Tools;

/// <summary>
/// Loads a layout template (an object template whose children are images at native size) into the
/// current runtime's scene, its sprites found in an asset package. The root keeps the name written in
/// the template, since the exports take the level or page name from it.
/// </summary>
public static class LayoutLoader
{
    /// <summary>Loads the template file at <paramref name="path"/>; every sprite it names must be in <paramref name="package"/>.</summary>
    public static SceneObject Load(string path, AssetPackage package)
    {
        ArgumentNullException.ThrowIfNull(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LayoutException($"layout {path}: cannot be read: {e.Message}", e);
        }
        return Parse(Path.GetFileNameWithoutExtension(path), json, package);
    }

    /// <summary>Loads a layout from its template text.</summary>
    public static SceneObject Parse(string layoutName, string json, AssetPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (package.Error is not null)
        {
            throw new LayoutException(package.Error);
        }
        var resolver = new PackageSprites(package);
        SceneObject root;
        string rootName;
        try
        {
            var template = TemplateSerializer.Read(layoutName, json, resolver);
            using (var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }))
            {
                rootName = document.RootElement.GetProperty("name").GetString() ?? layoutName;
            }
            root = template.Instantiate();
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new LayoutException($"layout {layoutName}: {e.Message}", e);
        }
        root.Name = rootName;
        if (resolver.Missing.Count > 0)
        {
            root.Destroy();
            throw new LayoutException(
                $"layout {layoutName}: not in package \"{package.Name}\": {string.Join(", ", resolver.Missing)}"
            );
        }
        return root;
    }

    private sealed class PackageSprites(AssetPackage package) : ISpriteResolver
    {
        private readonly Dictionary<string, IReadOnlyList<Sprite>?> _sheets = new(StringComparer.Ordinal);

        public List<string> Missing { get; } = [];

        public Sprite? Resolve(SpriteReference reference)
        {
            Sprite? sprite = null;
            if (reference is { Builtin: null, Sheet: { } sheet, Sprite: { } name })
            {
                if (!_sheets.TryGetValue(sheet, out var sprites))
                {
                    sprites = package.LoadSheet(sheet);
                    _sheets[sheet] = sprites;
                }
                sprite = sprites?.FirstOrDefault(s => s.Name == name);
            }
            else if (reference is { Builtin: null, Sprite: { } single })
            {
                sprite = package.LoadSprite(single);
            }
            if (sprite is null)
            {
                Missing.Add(reference.ToString());
            }
            return sprite;
        }
    }
}
