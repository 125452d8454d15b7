/*
 * Builds an asset package on disk in steps: the chainable methods encode an asset, write its bytes
 * under the folder at once and record an entry in a shared JSON array, while Missing only records.
 * Save then writes that array out as manifest.json, so entries added later stay unlisted until it
 * runs again. Texture and Clip produce repeatable input for the sprite, sheet and audio methods.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Audio;
using Engine.Scene;

namespace Engine.Testing;

/// <summary>Writes a small asset package folder in the package format, for tests and benches.</summary>
public sealed class FixturePackage(string folder, string name = "DefaultPackage")
{
    private readonly JsonArray _assets = [];
    /// <summary>
    /// Shared by all kinds of file, so two assets with the same name still get separate files.
    /// </summary>
    private int _files;

    public string Folder { get; } = folder;

    public FixturePackage Sprite(string asset, Texture texture) => Add(asset, "sprite", "png", PngCodec.Encode(texture));

    /// <summary>
    /// Takes two file numbers, image first and rectangles second, but adds one manifest entry that
    /// points to both.
    /// </summary>
    public FixturePackage Sheet(string asset, Texture texture, params (string Name, int X, int Y, int W, int H)[] rects)
    {
        var png = NextFile("png");
        Write(png, PngCodec.Encode(texture));
        var rectsFile = NextFile("json");
        var list = new JsonArray();
        foreach (var r in rects)
        {
            list.Add(new JsonObject { ["name"] = r.Name, ["x"] = r.X, ["y"] = r.Y, ["w"] = r.W, ["h"] = r.H });
        }
        Write(rectsFile, System.Text.Encoding.UTF8.GetBytes(new JsonObject { ["sprites"] = list }.ToJsonString()));
        _assets.Add(new JsonObject { ["name"] = asset, ["kind"] = "sheet", ["file"] = png, ["rects"] = rectsFile });
        return this;
    }

    public FixturePackage Audio(string asset, AudioClip clip) => Add(asset, "audio", "wav", WavCodec.Encode(clip));

    public FixturePackage Text(string asset, string text) => Add(asset, "text", "json", System.Text.Encoding.UTF8.GetBytes(text));

    public FixturePackage Template(string asset, SceneObject root) => TemplateJson(asset, TemplateSerializer.Write(root));

    public FixturePackage TemplateJson(string asset, string json) =>
        Add(asset, "template", "json", System.Text.Encoding.UTF8.GetBytes(json));

    /// <summary>A manifest line whose file is never written.</summary>
    public FixturePackage Missing(string asset, string kind)
    {
        // The name still uses up a number, so no later asset can create this file by accident.
        _assets.Add(new JsonObject { ["name"] = asset, ["kind"] = kind, ["file"] = NextFile("bin") });
        return this;
    }

    public string Save()
    {
        Directory.CreateDirectory(Folder);
        // A JSON node can have only one parent; cloning the array leaves the original free for
        // more entries and another Save.
        File.WriteAllText(
            Path.Combine(Folder, "manifest.json"),
            new JsonObject { ["name"] = name, ["assets"] = _assets.DeepClone() }.ToJsonString(new JsonSerializerOptions { WriteIndented = true })
        );
        return Folder;
    }

    /// <summary>A texture of one colour with single texels set, addressed y up.</summary>
    public static Texture Texture(int w, int h, Color fill, params (int X, int Y, Color C)[] texels)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, fill);
            }
        }
        // Runs after the fill so these texels win; for a repeated position the last one stays.
        foreach (var (x, y, c) in texels)
        {
            t.SetPixel(x, y, c);
        }
        return t;
    }

    public static AudioClip Clip(string name, float seconds, int rate = 1000, int channels = 1)
    {
        // Truncates to whole frames before multiplying by channels, so every channel gets equally
        // many samples: 0.5 s at 1000 Hz in stereo gives 500 * 2 = 1000.
        var samples = new short[(int)(seconds * rate) * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            // A repeatable ramp that wraps within -1000 to 999: index 0 gives -1000, 1 gives -963,
            // and 55 wraps to -965.
            samples[i] = (short)((i * 37 % 2000) - 1000);
        }
        return new AudioClip(name, rate, channels, samples);
    }

    private FixturePackage Add(string asset, string kind, string ext, byte[] bytes)
    {
        var file = NextFile(ext);
        Write(file, bytes);
        _assets.Add(new JsonObject { ["name"] = asset, ["kind"] = kind, ["file"] = file });
        return this;
    }

    private string NextFile(string ext) => $"files/f{_files++}.{ext}";

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Folder, relative);
        // The relative name includes the "files" subfolder, which must exist before the write.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
