/*
 * Answers text lookups from the dictionary given to the constructor and null for every prefab,
 * sprite and sound, so a test supplies just the texts its code reads.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Scene;
using FW;

namespace Game.Tests;

/// <summary>A resource service that serves text assets from a dictionary and nothing else.</summary>
internal sealed class TextAssetRes(Dictionary<string, string> texts) : IRes
{
    public SceneObject? getGameObjectSync(string prefab) => null;

    public Sprite? getSpriteSync(string abname, string sname) => null;

    public Sprite? getAloneSpriteSync(string sname) => null;

    public AudioClip? getAudioClipSync(string sname) => null;

    /// <summary>
    /// Each hit builds a new TextAsset carrying the looked-up name. The dictionary is held, not
    /// copied, so entries added to it later are found too.
    /// </summary>
    public TextAsset? getTextAssetSync(string sname) => texts.TryGetValue(sname, out var t) ? new TextAsset(sname, t) : null;

    public SceneObject? getGameObject(string prefab) => null;

    public Sprite? getSprite(string abname, string sname) => null;

    public Sprite? getAloneSprite(string sname) => null;

    public AudioClip? getAudioClip(string sname) => null;

    public TextAsset? getTextAsset(string sname) => getTextAssetSync(sname);
}
