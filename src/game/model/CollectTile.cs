using System.Text.Json.Nodes;
using Engine.Json;

namespace hotfix;

/// <summary>One image of an album page: an animal picture, or the page background (id 0).</summary>
public class CollectTile
{
    /// <summary>The album key of the animal; 0 for the background.</summary>
    public int id;

    /// <summary>Centre x on the page.</summary>
    public float x;

    /// <summary>Centre y on the page, y up.</summary>
    public float y;

    /// <summary>The animal's name; unused by the game.</summary>
    public string name = "";

    /// <summary>Sprite name inside the sheet <see cref="group"/>.</summary>
    public string icon = "";

    /// <summary>The sprite sheet: the page's <c>res</c>.</summary>
    public string group = "";

    /// <summary>Fills this item from an item object.</summary>
    public void init(JsonNode? jsonData) => init(jsonData, "album page", "item");

    /// <summary>Fills this item; every key is required and a bad one throws naming asset, element and key.</summary>
    public void init(JsonNode? jsonData, string asset, string element)
    {
        id = JsonText.RequiredInt(jsonData, "id", asset, element);
        x = JsonText.RequiredFloat(jsonData, "x", asset, element);
        y = JsonText.RequiredFloat(jsonData, "y", asset, element);
        name = JsonText.RequiredString(jsonData, "name", asset, element);
        icon = JsonText.RequiredString(jsonData, "icon", asset, element);
    }
}
