using System.Text.Json.Nodes;
using Engine.Json;

namespace hotfix;

/// <summary>One row of the level table.</summary>
public class LevelVO
{
    /// <summary>Level identifier; names the level's save file and its entry in the finished list.</summary>
    public int ID = 1;

    /// <summary>Animal kind: 101 cat, 102 dog, 103 bird.</summary>
    public int type = 101;

    /// <summary>Play mode: 1 puzzle, 2 pair-merge; any other value opens no play view.</summary>
    public int ptype = 1;

    /// <summary>Name of the text asset holding the level map.</summary>
    public string file = "";

    /// <summary>Name of the level's thumbnail sprite.</summary>
    public string icon = "";

    /// <summary>Number of progress entries of a finished level.</summary>
    public int count = 10;

    /// <summary>ID of the level that must be finished first; 0 = offered from the start. Set by linking.</summary>
    public int open;

    /// <summary>ID of the next level of the same kind; 0 = none. Set by linking.</summary>
    public int next;

    /// <summary>Unused names.</summary>
    public List<string> nodenames = new();

    /// <summary>Reads the six keys of one row object of the level table.</summary>
    public void init(JsonNode? jsonData) => init(jsonData, LevelVOManage.AssetName, "row");

    /// <summary>Reads one row; a missing, null or malformed key throws naming <paramref name="asset"/>, <paramref name="element"/> and the key.</summary>
    public void init(JsonNode? jsonData, string asset, string element)
    {
        ID = JsonText.RequiredInt(jsonData, "ID", asset, element);
        type = JsonText.RequiredInt(jsonData, "type", asset, element);
        ptype = JsonText.RequiredInt(jsonData, "ptype", asset, element);
        count = JsonText.RequiredInt(jsonData, "count", asset, element);
        file = JsonText.RequiredString(jsonData, "file", asset, element);
        icon = JsonText.RequiredString(jsonData, "icon", asset, element);
    }
}
