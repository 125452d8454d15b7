namespace Engine.Assets;

/// <summary>A text asset of the package (JSON tables, maps, pages).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
}
