/*
 * Serves game code and template sprite references from the runtime's default asset package. Game
 * objects, sprites, audio and text are looked up in static dictionaries first, and only a
 * successful load is stored. The constructor registers the instance as the package's sprite
 * resolver, so the default package must be set before the service is created, as GameMain does.
 * The caches outlive any instance, so a new run in the same process needs Reset.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Runtime;
using Engine.Scene;

namespace FW;

/// <summary>
/// The resource service over the default asset package. Every loaded asset stays cached for the run;
/// a missing one is asked of the package again next time. Templates resolve their sprites through the
/// same caches, so a sheet is decoded once whoever asks for it.
/// </summary>
public sealed class YooRes : IRes, ISpriteResolver
{
    /// <summary>
    /// Keyed by sheet name, not sprite name; an array may hold null entries, which the lookup
    /// skips.
    /// </summary>
    public static Dictionary<string, Sprite?[]> sprites = [];
    public static Dictionary<string, Sprite> alonesprite = [];
    public static Dictionary<string, AudioClip> audioclips = [];
    public static Dictionary<string, TextAsset> textassets = [];
    public static Dictionary<string, ObjectTemplate> gameobjects = [];
    /// <summary>
    /// Kept apart from alonesprite so that a built-in path and a package sprite with the same name
    /// cannot answer for each other.
    /// </summary>
    private static readonly Dictionary<string, Sprite> BuiltinSprites = [];

    public YooRes()
    {
        if (Package is { } package)
        {
            package.SpriteResolver = this;
        }
    }

    private static AssetPackage? Package => EngineRuntime.Current?.Assets.DefaultPackage;

    public SceneObject? getGameObjectSync(string prefab)
    {
        if (!gameobjects.TryGetValue(prefab, out var template))
        {
            template = Package?.LoadTemplate(prefab);
            if (template is null)
            {
                return null;
            }
            gameobjects[prefab] = template;
        }
        return template.Instantiate();
    }

    public Sprite? getSpriteSync(string abname, string sname)
    {
        if (!sprites.TryGetValue(abname, out var sheet))
        {
            var loaded = Package?.LoadSheet(abname);
            if (loaded is null)
            {
                return null;
            }
            sheet = [.. loaded];
            sprites[abname] = sheet;
        }
        // A linear search where the first match wins if names repeat. A name absent from a cached
        // sheet gives null without another load.
        foreach (var sprite in sheet)
        {
            if (sprite is not null && sprite.Name == sname)
            {
                return sprite;
            }
        }
        return null;
    }

    public Sprite? getAloneSpriteSync(string sname) => Cached(alonesprite, sname, n => Package?.LoadSprite(n));

    public AudioClip? getAudioClipSync(string sname) => Cached(audioclips, sname, n => Package?.LoadAudio(n));

    public TextAsset? getTextAssetSync(string sname) => Cached(textassets, sname, n => Package?.LoadText(n));

    public SceneObject? getGameObject(string prefab) => throw new NotImplementedException();

    public Sprite? getSprite(string abname, string sname) => throw new NotImplementedException();

    public Sprite? getAloneSprite(string sname) => throw new NotImplementedException();

    public AudioClip? getAudioClip(string sname) => throw new NotImplementedException();

    public TextAsset? getTextAsset(string sname) => throw new NotImplementedException();

    /// <summary>Sprites named by templates come from the same caches as the game's own loads.</summary>
    public Sprite? Resolve(SpriteReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        // Arm order matters: a built-in path wins even if Sheet is also set, and a sheet is tried
        // before a lone sprite. Sheet "a" with Sprite "b" reaches getSpriteSync("a", "b"), Sprite
        // "b" alone reaches getAloneSpriteSync, and Sheet "a" alone falls through to null.
        // Built-in sheets are requested from the store each time, bypassing the dictionaries here.
        return reference switch
        {
            { Builtin: { } path, Sprite: null } => Cached(
                BuiltinSprites,
                path,
                p => EngineRuntime.Current?.Assets.Builtin.LoadSprite(p)
            ),
            { Builtin: { } path, Sprite: { } name } => EngineRuntime
                .Current?.Assets.Builtin.LoadSheet(path)
                ?.FirstOrDefault(s => s.Name == name),
            { Sheet: { } sheet, Sprite: { } name } => getSpriteSync(sheet, name),
            { Sprite: { } name } => getAloneSpriteSync(name),
            _ => null,
        };
    }

    /// <summary>Empties every cache (a new run in the same process, e.g. tests).</summary>
    public static void Reset()
    {
        sprites = [];
        alonesprite = [];
        audioclips = [];
        textassets = [];
        gameobjects = [];
        BuiltinSprites.Clear();
    }

    /// <summary>
    /// A null result is returned but not stored, which keeps null out of these dictionaries and
    /// lets a later call retry.
    /// </summary>
    private static T? Cached<T>(Dictionary<string, T> cache, string name, Func<string, T?> load)
        where T : class
    {
        if (cache.TryGetValue(name, out var known))
        {
            return known;
        }
        var loaded = load(name);
        if (loaded is not null)
        {
            cache[name] = loaded;
        }
        return loaded;
    }
}
