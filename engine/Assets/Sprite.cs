using System.Numerics;

namespace Engine.Assets;

/// <summary>
/// A named rectangle of a texture, in texels from the texture's lower-left corner (y up). Sheets are
/// packed without rotation or trimming, so the rectangle maps 1:1 onto texels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A sprite of a whole texture, pivot at its centre.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Where the sprite came from, so a template can name it; null for sprites made at run time.</summary>
    public SpriteReference? Source { get; init; }

    /// <summary>The sprite's rectangle inside its texture, in texels, y up.</summary>
    public Rect Rect { get; }

    /// <summary>The sprite's pivot as a fraction of its rectangle.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Width and height in texels: the native size.</summary>
    public Vector2 Size => Rect.Size;

    public override string ToString() => Name;
}
