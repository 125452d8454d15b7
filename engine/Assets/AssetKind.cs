namespace Engine.Assets;

/// <summary>What an asset of a package is; one name may exist under several kinds.</summary>
public enum AssetKind
{
    /// <summary>An object template (a JSON node tree).</summary>
    Template,

    /// <summary>A single sprite (a PNG).</summary>
    Sprite,

    /// <summary>A sprite sheet (a PNG and a JSON of rectangles).</summary>
    Sheet,

    /// <summary>An audio clip (a WAV).</summary>
    Audio,

    /// <summary>A text asset (usually JSON).</summary>
    Text,
}
