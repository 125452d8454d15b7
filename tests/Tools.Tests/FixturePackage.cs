using System.Text.Json.Nodes;
using Engine;
using Engine.Assets;

namespace Tools.Tests;

/// <summary>Writes a small asset package of sprite sheets, the way the content baker does.</summary>
internal sealed class FixturePackage(string folder)
{
    private readonly JsonArray _assets = [];

    public string Folder { get; } = folder;

    /// <summary>
    /// Packs the sprites left to right into one sheet, 5 texels apart and 3 up from the bottom (so
    /// texture offsets matter), writes it, and returns the sprites by name, each naming its sheet.
    /// </summary>
    public Dictionary<string, Sprite> Sheet(string sheet, params (string Name, int W, int H, Func<int, int, bool>? Opaque)[] items)
    {
        var width = 5 + items.Sum(i => i.W + 5);
        var height = items.Max(i => i.H) + 6;
        var texture = new Texture(width, height, sheet);
        var rects = new JsonArray();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var x0 = 5;
        foreach (var (name, w, h, opaque) in items)
        {
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    texture.SetPixel(x0 + x, 3 + y, opaque is null || opaque(x, y) ? Color.White : Color.Clear);
                }
            }
            rects.Add(new JsonObject { ["name"] = name, ["x"] = x0, ["y"] = 3, ["w"] = w, ["h"] = h });
            sprites[name] = new Sprite(name, texture, new Rect(x0, 3, w, h)) { Source = SpriteReference.InSheet(sheet, name) };
            x0 += w + 5;
        }
        Write($"sheets/{sheet}.png", PngCodec.Encode(texture));
        Write($"sheets/{sheet}.json", System.Text.Encoding.UTF8.GetBytes(new JsonObject { ["sprites"] = rects }.ToJsonString()));
        _assets.Add(new JsonObject { ["name"] = sheet, ["kind"] = "sheet", ["file"] = $"sheets/{sheet}.png", ["rects"] = $"sheets/{sheet}.json" });
        return sprites;
    }

    public string Save()
    {
        File.WriteAllText(Path.Combine(Folder, "manifest.json"), new JsonObject { ["name"] = "DefaultPackage", ["assets"] = _assets.DeepClone() }.ToJsonString());
        return Folder;
    }

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
