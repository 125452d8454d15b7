using System.Text.Json.Nodes;
using Engine.Json;

namespace hotfix;

/// <summary>An album page: its background and the animal pictures on it.</summary>
public class Collect
{
    /// <summary>The page's own asset name; the album finds loaded pages by it.</summary>
    public string name = "";

    /// <summary>The sprite sheet of the page's images.</summary>
    public string res = "lv1";

    /// <summary>Background width; unused by the game.</summary>
    public int w = 1000;

    /// <summary>Background height; unused by the game.</summary>
    public int h = 1000;

    /// <summary>The page background, or null.</summary>
    public CollectTile? back;

    /// <summary>Number of items; unused by the game.</summary>
    public int count = 1;

    /// <summary>The animal pictures in file order.</summary>
    public List<CollectTile> tiles = new();

    /// <summary>Page number, set by the album after reading.</summary>
    public int page = 1;

    /// <summary>Kind of the page's prefix, set by the album after reading.</summary>
    public int type = 101;

    /// <summary>Fills this page from the parsed object of an album page file.</summary>
    public void init(JsonNode? jsonData) => init(jsonData, "album page");

    /// <summary>
    /// Fills this page; absent top-level keys keep their defaults, anything malformed throws
    /// <see cref="ContentFormatException"/> naming <paramref name="asset"/>, element and key.
    /// </summary>
    public void init(JsonNode? jsonData, string asset)
    {
        JsonText.ToObject(jsonData, asset, "document", "");
        if (JsonText.Has(jsonData, "name"))
        {
            name = JsonText.RequiredString(jsonData, "name", asset, "document");
        }
        if (JsonText.Has(jsonData, "res"))
        {
            res = JsonText.RequiredString(jsonData, "res", asset, "document");
        }
        if (JsonText.Has(jsonData, "w"))
        {
            w = JsonText.RequiredInt(jsonData, "w", asset, "document");
        }
        if (JsonText.Has(jsonData, "h"))
        {
            h = JsonText.RequiredInt(jsonData, "h", asset, "document");
        }
        if (JsonText.Has(jsonData, "back"))
        {
            back = item(JsonText.Get(jsonData, "back"), asset, "back");
        }
        if (JsonText.Has(jsonData, "count"))
        {
            count = JsonText.RequiredInt(jsonData, "count", asset, "document");
        }
        if (JsonText.Has(jsonData, "data"))
        {
            var data = JsonText.RequiredArray(jsonData, "data", asset, "document");
            for (var i = 0; i < data.Count; i++)
            {
                tiles.Add(item(data[i], asset, "data[" + i + "]"));
            }
        }
    }

    /// <summary>Reads an album page text; null when the JSON value is null. Malformed text throws <see cref="ContentFormatException"/>.</summary>
    public static Collect? read(string text, string asset) =>
        ContentText.Read<Collect>(text, asset, static (r, root, a) => r.init(root, a));

    /// <summary>Loads an album page through the resource service: null when missing, null JSON, or malformed (logged).</summary>
    public static Collect? load(string asset) => ContentText.Load(asset, "album page", read);

    private CollectTile item(JsonNode? value, string asset, string element)
    {
        var tile = new CollectTile();
        tile.init(JsonText.ToObject(value, asset, element, ""), asset, element);
        if (!IconName.TryKind(tile.icon, out _))
        {
            throw new ContentFormatException(asset, element, "icon", "the second \"_\" part is not an integer: \"" + tile.icon + "\"");
        }
        tile.group = res;
        return tile;
    }
}
