using Engine.UI;

namespace Tools;

/// <summary>A piece being exported: its record and the image it was read from.</summary>
public sealed class MapToolsNode
{
    public MapToolsNodeData data = new();
    public Image? image;

    /// <summary>The record as JSON text (it goes into the document as a string value).</summary>
    public string getData() => data.ToJson();
}
