/*
 * Turns the JSON text of a package manifest into a checked list of assets that a package can
 * search by name and kind. Read parses the text, takes the optional package name, passes each
 * element of "assets" to ReadEntry, and builds the manifest once the whole array has passed. One
 * bad entry therefore rejects the entire manifest. Failures of form surface as
 * InvalidDataException, which the package's manifest reading catches and turns into its error
 * text.
 */
using System.Text.Json;

namespace Engine.Assets;

/// <summary>One line of a package manifest.</summary>
internal sealed record ManifestEntry(string Name, AssetKind Kind, string File, string? Rects);

/// <summary>The manifest of a package folder: its name and its assets by (name, kind), in file order.</summary>
internal sealed class AssetManifest
{
    public const string FileName = "manifest.json";

    private AssetManifest(string? name, List<ManifestEntry> entries)
    {
        Name = name;
        Entries = entries;
        // Lookup's initializer has run before this body. The indexer would let a later duplicate
        // replace an earlier one silently, so Read rejects repeated pairs before it gets here.
        foreach (var e in entries)
        {
            Lookup[(e.Name, e.Kind)] = e;
        }
    }

    public string? Name { get; }
    public List<ManifestEntry> Entries { get; }
    public Dictionary<(string Name, AssetKind Kind), ManifestEntry> Lookup { get; } = [];

    /// <summary>Reads and checks a manifest. Throws <see cref="InvalidDataException"/> with the reason.</summary>
    public static AssetManifest Read(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // Rewrapped because the package's ReadManifest does not catch JsonException;
            // unwrapped, a syntax error would escape to whoever opened the package.
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("the manifest must be a JSON object");
            }
            // Stays null when the key is absent, and the package then keeps its own name and skips
            // the name comparison. An explicit JSON null is not a string, so it throws.
            string? name = null;
            if (root.TryGetProperty("name", out var n))
            {
                name = n.ValueKind == JsonValueKind.String ? n.GetString() : throw new InvalidDataException("\"name\" must be a text");
            }
            if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
            {
                throw new InvalidDataException("the manifest needs an \"assets\" array");
            }
            var entries = new List<ManifestEntry>();
            // Keyed by the pair: a sprite "cat" and an audio "cat" can coexist, while a second
            // sprite "cat" throws.
            var seen = new HashSet<(string, AssetKind)>();
            var index = 0;
            foreach (var a in assets.EnumerateArray())
            {
                var entry = ReadEntry(a, index);
                if (!seen.Add((entry.Name, entry.Kind)))
                {
                    throw new InvalidDataException($"asset {index}: {Kind(entry.Kind)} \"{entry.Name}\" is listed twice");
                }
                entries.Add(entry);
                index++;
            }
            return new AssetManifest(name, entries);
        }
    }

    /// <summary>The manifest's word for a kind.</summary>
    public static string Kind(AssetKind kind) => kind.ToString().ToLowerInvariant();

    private static ManifestEntry ReadEntry(JsonElement a, int index)
    {
        if (a.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"asset {index}: must be a JSON object");
        }
        string Text(string key, bool required)
        {
            if (!a.TryGetProperty(key, out var v))
            {
                return required ? throw new InvalidDataException($"asset {index}: \"{key}\" is missing") : "";
            }
            return v.ValueKind == JsonValueKind.String && v.GetString()!.Length > 0
                ? v.GetString()!
                : throw new InvalidDataException($"asset {index}: \"{key}\" must be a non-empty text");
        }
        var name = Text("name", true);
        var kindText = Text("kind", true);
        // Matching is case-sensitive, so "Sprite" is refused. A new kind needs its lower-case enum
        // name here to agree with Kind, which words the error messages.
        var kind = kindText switch
        {
            "template" => AssetKind.Template,
            "sprite" => AssetKind.Sprite,
            "sheet" => AssetKind.Sheet,
            "audio" => AssetKind.Audio,
            "text" => AssetKind.Text,
            _ => throw new InvalidDataException(
                $"asset {index} \"{name}\": unknown kind \"{kindText}\" (template, sprite, sheet, audio, text)"
            ),
        };
        var file = CheckPath(Text("file", true), index, name);
        // LoadSheet relies on this being non-null for sheets. For other kinds a "rects" key is
        // ignored unread.
        var rects = kind == AssetKind.Sheet ? CheckPath(Text("rects", true), index, name) : null;
        return new ManifestEntry(name, kind, file, rects);
    }

    /// <summary>Files must stay inside the package folder: relative, no "..", no drive or root.</summary>
    private static string CheckPath(string path, int index, string name)
    {
        // Backslashes become slashes before the split, so "a\..\b" yields a ".." part on any
        // platform. Doubled, leading or trailing slashes leave an empty part and are refused too.
        var parts = path.Replace('\\', '/').Split('/');
        if (Path.IsPathRooted(path) || path.Contains(':', StringComparison.Ordinal)
            || parts.Any(p => p is "" or "." or ".."))
        {
            throw new InvalidDataException($"asset {index} \"{name}\": file \"{path}\" is not a plain path inside the package");
        }
        return string.Join(Path.DirectorySeparatorChar, parts);
    }
}
