namespace Engine.Assets;

/// <summary>
/// How a template names a sprite: a single sprite of the package (<see cref="Sprite"/> only), a sprite
/// of a package sheet (<see cref="Sheet"/> and <see cref="Sprite"/>), or a built-in resource by path
/// (<see cref="Builtin"/>, with <see cref="Sprite"/> when the path is a sheet).
/// </summary>
public sealed record SpriteReference(string? Sheet, string? Sprite, string? Builtin = null)
{
    /// <summary>A single sprite of the package.</summary>
    public static SpriteReference Single(string name) => new(null, name);

    /// <summary>A sprite of a package sheet.</summary>
    public static SpriteReference InSheet(string sheet, string name) => new(sheet, name);

    /// <summary>A built-in sprite by path.</summary>
    public static SpriteReference FromBuiltin(string path, string? sprite = null) => new(null, sprite, path);

    public override string ToString() =>
        Builtin is not null ? $"builtin \"{Builtin}\"" + (Sprite is null ? "" : $" sprite \"{Sprite}\"")
        : Sheet is not null ? $"sheet \"{Sheet}\" sprite \"{Sprite}\""
        : $"sprite \"{Sprite}\"";
}
