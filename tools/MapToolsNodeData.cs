namespace Tools;

/// <summary>One piece or frame image of a level map; the field order is the key order written.</summary>
public sealed class MapToolsNodeData
{
    public int id;
    public float x;
    public float y;
    public string icon = "";
    public int border;
    public List<int> nodes = [];

    /// <summary>The record as compact JSON text, keys in field order.</summary>
    public string ToJson() =>
        JsonText.Object(
            ("id", JsonText.Int(id)),
            ("x", JsonText.Number(x)),
            ("y", JsonText.Number(y)),
            ("icon", JsonText.Quote(icon)),
            ("border", JsonText.Int(border)),
            ("nodes", JsonText.Array(nodes.Select(JsonText.Int)))
        );
}
