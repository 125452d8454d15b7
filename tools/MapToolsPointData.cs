namespace Tools;

/// <summary>One deal point of a level map: the centre of its square.</summary>
public sealed class MapToolsPointData
{
    public float x;
    public float y;

    /// <summary>The point as JSON text, keys x then y.</summary>
    public string getData() => JsonText.Object(("x", JsonText.Number(x)), ("y", JsonText.Number(y)));
}
