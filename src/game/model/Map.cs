using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Json;

namespace hotfix;

/// <summary>A level map: frame images, pieces with their places and neighbours, deal points and album keys.</summary>
public class Map
{
    /// <summary>The file's own asset name; unused by the game.</summary>
    public string name = "";

    /// <summary>The sprite sheet of every image of the level.</summary>
    public string res = "lv1";

    /// <summary>Frame image drawn over the board, or null.</summary>
    public MapTile? border;

    /// <summary>Background image of the board, or null.</summary>
    public MapTile? back;

    /// <summary>Outline of the whole picture shown as a hint, or null.</summary>
    public MapTile? backtip;

    /// <summary>Placed pieces that win a puzzle-mode level.</summary>
    public int count = 1;

    /// <summary>The pieces in file order.</summary>
    public List<MapTile> tiles = new();

    /// <summary>The deal points (z always 0).</summary>
    public List<Vector3> pointlist = new();

    /// <summary>One album key per piece, in piece order, repeats included.</summary>
    public List<int> keylist = new();

    /// <summary>Fills this map from the parsed object of a level map file.</summary>
    public void init(JsonNode? jsonData) => init(jsonData, "level map");

    /// <summary>
    /// Fills this map; absent top-level keys keep their defaults, anything malformed throws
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
        border = frame(jsonData, "border", asset);
        back = frame(jsonData, "back", asset);
        backtip = frame(jsonData, "backtip", asset);
        if (JsonText.Has(jsonData, "count"))
        {
            count = JsonText.RequiredInt(jsonData, "count", asset, "document");
        }
        if (JsonText.Has(jsonData, "data"))
        {
            var data = JsonText.RequiredArray(jsonData, "data", asset, "document");
            for (var i = 0; i < data.Count; i++)
            {
                var element = "data[" + i + "]";
                var tile = piece(data[i], asset, element);
                if (!IconName.TryKey(tile.icon, out var key))
                {
                    throw new ContentFormatException(asset, element, "icon", "the last \"_\" part is not an integer: \"" + tile.icon + "\"");
                }
                tiles.Add(tile);
                keylist.Add(key);
            }
        }
        if (JsonText.Has(jsonData, "point"))
        {
            var points = JsonText.RequiredArray(jsonData, "point", asset, "document");
            for (var i = 0; i < points.Count; i++)
            {
                var element = "point[" + i + "]";
                var px = JsonText.RequiredFloat(points[i], "x", asset, element);
                var py = JsonText.RequiredFloat(points[i], "y", asset, element);
                pointlist.Add(new Vector3(px, py, 0));
            }
        }
    }

    /// <summary>Reads a level map text; null when the JSON value is null. Malformed text throws <see cref="ContentFormatException"/>.</summary>
    public static Map? read(string text, string asset) =>
        ContentText.Read<Map>(text, asset, static (r, root, a) => r.init(root, a));

    /// <summary>Loads a level map through the resource service: null when missing, null JSON, or malformed (logged).</summary>
    public static Map? load(string asset) => ContentText.Load(asset, "level map", read);

    private MapTile? frame(JsonNode? jsonData, string key, string asset) =>
        JsonText.Has(jsonData, key) ? piece(JsonText.Get(jsonData, key), asset, key) : null;

    private MapTile piece(JsonNode? value, string asset, string element)
    {
        var tile = new MapTile();
        tile.init(JsonText.ToObject(value, asset, element, ""), asset, element);
        if (!IconName.TryKind(tile.icon, out _))
        {
            throw new ContentFormatException(asset, element, "icon", "the second \"_\" part is not an integer: \"" + tile.icon + "\"");
        }
        tile.group = res;
        return tile;
    }
}
