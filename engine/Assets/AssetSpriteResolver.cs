namespace Engine.Assets;

/// <summary>
/// Resolves template sprites from a package and the built-in resources, remembering each answer, so
/// one template loads a sheet once however many of its sprites it names or however often it is copied.
/// Both namespaces are looked up on first need, so a template that names no built-in sprite never opens them.
/// </summary>
internal sealed class AssetSpriteResolver(Func<AssetPackage?> package, Func<BuiltinResources?> builtin) : ISpriteResolver
{
    private readonly Dictionary<SpriteReference, Sprite?> _sprites = [];
    private readonly Dictionary<(bool Builtin, string Name), IReadOnlyList<Sprite>?> _sheets = [];

    public Sprite? Resolve(SpriteReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (_sprites.TryGetValue(reference, out var known))
        {
            return known;
        }
        var sprite = reference switch
        {
            { Builtin: { } path, Sprite: null } => builtin()?.LoadSprite(path),
            { Builtin: { } path, Sprite: { } name } => FindInSheet(true, path, name),
            { Sheet: { } sheet, Sprite: { } name } => FindInSheet(false, sheet, name),
            { Sprite: { } name } => package()?.LoadSprite(name),
            _ => null,
        };
        _sprites[reference] = sprite;
        return sprite;
    }

    private Sprite? FindInSheet(bool isBuiltin, string sheet, string name)
    {
        if (!_sheets.TryGetValue((isBuiltin, sheet), out var sprites))
        {
            sprites = isBuiltin ? builtin()?.LoadSheet(sheet) : package()?.LoadSheet(sheet);
            _sheets[(isBuiltin, sheet)] = sprites;
        }
        return sprites?.FirstOrDefault(s => s.Name == name);
    }
}
