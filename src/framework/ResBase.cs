/*
 * Answers resource requests from the current runtime's built-in resources. Game objects go through
 * a static template cache and are then instantiated per call, while sprites, audio and text are
 * asked of the built-in store on each call. With no current runtime those lookups yield null
 * instead of throwing.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Runtime;
using Engine.Scene;

namespace FW;

/// <summary>The initial resource service, over the built-in resources by path; replaced before anything is loaded.</summary>
public sealed class ResBase : IRes
{
    public static Dictionary<string, ObjectTemplate> prefabs = [];

    private static BuiltinResources? Builtin => EngineRuntime.Current?.Assets.Builtin;

    public SceneObject? getGameObjectSync(string prefab)
    {
        if (!prefabs.TryGetValue(prefab, out var template))
        {
            template = Builtin?.LoadTemplate(prefab);
            if (template is null)
            {
                return null;
            }
            prefabs[prefab] = template;
        }
        // Only the template is shared through the cache; the scene object returned comes from a
        // separate Instantiate for each call.
        return template.Instantiate();
    }

    /// <summary>
    /// The sheet name is ignored here: sname alone is the lookup path.
    /// </summary>
    public Sprite? getSpriteSync(string abname, string sname) => Builtin?.LoadSprite(sname);

    public Sprite? getAloneSpriteSync(string sname) => Builtin?.LoadSprite(sname);

    public AudioClip? getAudioClipSync(string sname) => Builtin?.LoadAudio(sname);

    public TextAsset? getTextAssetSync(string sname) => Builtin?.LoadText(sname);

    public SceneObject? getGameObject(string prefab) => throw new NotImplementedException();

    public Sprite? getSprite(string abname, string sname) => throw new NotImplementedException();

    public Sprite? getAloneSprite(string sname) => throw new NotImplementedException();

    public AudioClip? getAudioClip(string sname) => throw new NotImplementedException();

    public TextAsset? getTextAsset(string sname) => throw new NotImplementedException();
}
