using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Engine.Assets;
using Engine.Audio;
using Engine.Scene;
using SkiaSharp;

namespace Content.Package;

/// <summary>
/// Writes an asset folder in the engine's package format: the files of every asset and, on
/// <see cref="Finish"/>, manifest.json. The same writer makes the built-in folder, whose names are paths
/// ("effect/Firework_ok"); there a template names its sprites with <c>{"builtin": path}</c>. Adding is
/// thread-safe; the manifest lists the assets sorted by kind and name, so the output never depends on the
/// order of parallel work.
/// </summary>
public sealed class PackageWriter
{
    private static readonly string[] KindFolders = ["templates", "sprites", "sheets", "audio", "text"];

    private static readonly JsonWriterOptions JsonOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly object _gate = new();
    private readonly Dictionary<(string Name, AssetKind Kind), Line> _lines = [];
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);

    private PackageWriter(string folder, string? name, bool builtin)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
        Name = name;
        IsBuiltin = builtin;
        Directory.CreateDirectory(Folder);
        // A bake replaces what an earlier bake wrote, and only that.
        File.Delete(Path.Combine(Folder, "manifest.json"));
        foreach (var sub in KindFolders)
        {
            var path = Path.Combine(Folder, sub);
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }
    }

    /// <summary>A writer for the package <paramref name="name"/> in <paramref name="folder"/> (emptied of an earlier bake's files).</summary>
    public static PackageWriter ForPackage(string folder, string name = "DefaultPackage")
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return new PackageWriter(folder, name, builtin: false);
    }

    /// <summary>A writer for the built-in resources in <paramref name="folder"/> (names are paths).</summary>
    public static PackageWriter ForBuiltin(string folder) => new(folder, null, builtin: true);

    /// <summary>The folder written to.</summary>
    public string Folder { get; }

    /// <summary>The package's name in the manifest; null for the built-in folder.</summary>
    public string? Name { get; }

    /// <summary>True for the built-in folder: sprites carry built-in references.</summary>
    public bool IsBuiltin { get; }

    /// <summary>Number of assets added so far.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _lines.Count;
            }
        }
    }

    /// <summary>Whether an asset of that name and kind was added.</summary>
    public bool Contains(string name, AssetKind kind)
    {
        lock (_gate)
        {
            return _lines.ContainsKey((name, kind));
        }
    }

    /// <summary>Writes a single sprite; the returned sprite can be set on template images.</summary>
    public Sprite AddSprite(string name, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var file = Claim(name, AssetKind.Sprite, "sprites", ".png", null);
        WriteBytes(file, PngCodec.Encode(texture));
        return new Sprite(name, texture, new Rect(0, 0, texture.Width, texture.Height)) { Source = Reference(null, name) };
    }

    /// <summary>Writes a single sprite drawn with SkiaSharp.</summary>
    public Sprite AddSprite(string name, SKBitmap bitmap) => AddSprite(name, SkiaTextures.ToTexture(bitmap, name));

    /// <summary>
    /// Packs <paramref name="images"/> into one sheet (<see cref="SheetPacker"/>: no rotation, no trimming,
    /// <paramref name="padding"/> transparent texels around each) and writes its picture and rectangle file,
    /// the rectangles y up in the given order. Returns the sheet's sprites in that order.
    /// </summary>
    public IReadOnlyList<Sprite> AddSheet(string name, IReadOnlyList<SheetImage> images, int padding = 50)
    {
        ArgumentNullException.ThrowIfNull(images);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var image in images)
        {
            if (!seen.Add(image.Name))
            {
                throw new ArgumentException($"sheet \"{name}\" has the sprite \"{image.Name}\" twice", nameof(images));
            }
        }
        var (rects, width, height) = new SheetPacker { Padding = padding }.Pack(
            [.. images.Select(i => (i.Texture.Width, i.Texture.Height))]
        );
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < images.Count; i++)
        {
            var source = images[i].Texture.Rgba;
            var r = rects[i];
            for (var row = 0; row < r.Height; row++)
            {
                source.Slice(row * r.Width * 4, r.Width * 4).CopyTo(pixels.AsSpan(((r.Y + row) * width + r.X) * 4));
            }
        }
        var texture = new Texture(width, height, pixels, name);
        var stem = StemFor(name, AssetKind.Sheet);
        var file = Claim(name, AssetKind.Sheet, "sheets", ".png", "sheets/" + stem + ".json");
        WriteBytes(file, PngCodec.Encode(texture));
        var sprites = new Sprite[images.Count];
        using (var buffer = new MemoryStream())
        {
            using (var w = new Utf8JsonWriter(buffer, JsonOptions))
            {
                w.WriteStartObject();
                w.WriteStartArray("sprites");
                for (var i = 0; i < images.Count; i++)
                {
                    var r = rects[i];
                    var yUp = height - r.Y - r.Height;
                    w.WriteStartObject();
                    w.WriteString("name", images[i].Name);
                    w.WriteNumber("x", r.X);
                    w.WriteNumber("y", yUp);
                    w.WriteNumber("w", r.Width);
                    w.WriteNumber("h", r.Height);
                    w.WriteEndObject();
                    sprites[i] = new Sprite(images[i].Name, texture, new Rect(r.X, yUp, r.Width, r.Height))
                    {
                        Source = Reference(name, images[i].Name),
                    };
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            WriteBytes("sheets/" + stem + ".json", buffer.ToArray());
        }
        return sprites;
    }

    /// <summary>Writes the tree under <paramref name="root"/> as the template <paramref name="name"/>.</summary>
    public void AddTemplate(string name, SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        AddTemplateJson(name, TemplateSerializer.Write(root));
    }

    /// <summary>Writes template JSON as it is.</summary>
    public void AddTemplateJson(string name, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var file = Claim(name, AssetKind.Template, "templates", ".json", null);
        WriteBytes(file, Encoding.UTF8.GetBytes(json));
    }

    /// <summary>Writes an audio clip as a 16-bit PCM WAV.</summary>
    public void AddAudio(string name, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var file = Claim(name, AssetKind.Audio, "audio", ".wav", null);
        WriteBytes(file, WavCodec.Encode(clip));
    }

    /// <summary>Writes a text asset (UTF-8, no byte-order mark).</summary>
    public void AddText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var file = Claim(name, AssetKind.Text, "text", ".json", null);
        WriteBytes(file, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Writes manifest.json; call once every asset is added.</summary>
    public void Finish()
    {
        List<Line> lines;
        lock (_gate)
        {
            lines = [.. _lines.Values.OrderBy(l => l.Kind).ThenBy(l => l.Name, StringComparer.Ordinal)];
        }
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, JsonOptions))
        {
            w.WriteStartObject();
            if (Name is not null)
            {
                w.WriteString("name", Name);
            }
            w.WriteStartArray("assets");
            foreach (var line in lines)
            {
                w.WriteStartObject();
                w.WriteString("name", line.Name);
                w.WriteString("kind", line.Kind.ToString().ToLowerInvariant());
                w.WriteString("file", line.File);
                if (line.Rects is not null)
                {
                    w.WriteString("rects", line.Rects);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        File.WriteAllBytes(Path.Combine(Folder, "manifest.json"), buffer.ToArray());
    }

    private SpriteReference Reference(string? sheet, string sprite) =>
        IsBuiltin
            ? SpriteReference.FromBuiltin(sheet ?? sprite, sheet is null ? null : sprite)
            : sheet is null ? SpriteReference.Single(sprite)
            : SpriteReference.InSheet(sheet, sprite);

    private static string StemFor(string name, AssetKind kind) => AssetFileNames.Stem(name);

    /// <summary>Reserves the asset's line and its file; a second asset of the same name and kind is an error.</summary>
    private string Claim(string name, AssetKind kind, string folder, string extension, string? rects)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var file = folder + "/" + StemFor(name, kind) + extension;
        lock (_gate)
        {
            if (_lines.ContainsKey((name, kind)))
            {
                throw new InvalidOperationException(
                    $"the {kind.ToString().ToLowerInvariant()} \"{name}\" is already in {Folder}"
                );
            }
            if (_files.TryGetValue(file, out var other))
            {
                throw new InvalidOperationException(
                    string.Format(CultureInfo.InvariantCulture, "\"{0}\" and \"{1}\" would share the file {2}", other, name, file)
                );
            }
            _files[file] = name;
            _lines[(name, kind)] = new Line(name, kind, file, rects);
        }
        return file;
    }

    private void WriteBytes(string relative, byte[] bytes)
    {
        var path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private sealed record Line(string Name, AssetKind Kind, string File, string? Rects);
}
