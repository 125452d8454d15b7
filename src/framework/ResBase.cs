using Engine.Assets;
using Engine.Audio;
using Engine.Scene;

namespace FW;

/// <summary>The initial resource service, over the built-in resources; replaced before anything is loaded.</summary>
public sealed class ResBase : IRes
{
    public SceneObject? getGameObjectSync(string prefab) => null;

    public Sprite? getSpriteSync(string abname, string sname) => null;

    public Sprite? getAloneSpriteSync(string sname) => null;

    public AudioClip? getAudioClipSync(string sname) => null;

    public TextAsset? getTextAssetSync(string sname) => null;

    public SceneObject? getGameObject(string prefab) => throw new NotImplementedException();

    public Sprite? getSprite(string abname, string sname) => throw new NotImplementedException();

    public Sprite? getAloneSprite(string sname) => throw new NotImplementedException();

    public AudioClip? getAudioClip(string sname) => throw new NotImplementedException();

    public TextAsset? getTextAsset(string sname) => throw new NotImplementedException();
}
