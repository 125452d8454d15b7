using System.Text.Json.Nodes;
using Engine.Json;

namespace hotfix;

/// <summary>One image of a level map: a piece, or a frame image (id 0, no neighbours).</summary>
public class MapTile
{
    /// <summary>Piece identifier, unique within the map; 0 for frame images.</summary>
    public int id;

    /// <summary>Centre x of the target place, board units.</summary>
    public float x;

    /// <summary>Centre y of the target place, board units, y up.</summary>
    public float y;

    /// <summary>Sprite name inside the sheet <see cref="group"/>.</summary>
    public string icon = "";

    /// <summary>The sprite sheet: the map's <c>res</c>.</summary>
    public string group = "";

    /// <summary>1 when the piece touches the frame image.</summary>
    public int border;

    /// <summary>IDs of the touching pieces.</summary>
    public List<int> nodes = new();

    /// <summary>Fills this tile from an image object.</summary>
    public void init(JsonNode? jsonData) => init(jsonData, "level map", "image");

    /// <summary>Fills this tile; every key is required and a bad one throws naming asset, element and key.</summary>
    public void init(JsonNode? jsonData, string asset, string element)
    {
        id = JsonText.RequiredInt(jsonData, "id", asset, element);
        x = JsonText.RequiredFloat(jsonData, "x", asset, element);
        y = JsonText.RequiredFloat(jsonData, "y", asset, element);
        icon = JsonText.RequiredString(jsonData, "icon", asset, element);
        border = JsonText.RequiredInt(jsonData, "border", asset, element);
        var list = JsonText.RequiredArray(jsonData, "nodes", asset, element);
        for (var i = 0; i < list.Count; i++)
        {
            nodes.Add(JsonText.ToInt(list[i], asset, element, "nodes[" + i + "]"));
        }
    }
}
