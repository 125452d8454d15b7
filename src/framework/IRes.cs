using Engine.Assets;
using Engine.Audio;
using Engine.Scene;

namespace FW;

/// <summary>The resource service: synchronous loads by location name, each yielding nothing when the asset is missing.</summary>
public interface IRes
{
    SceneObject? getGameObjectSync(string prefab);

    Sprite? getSpriteSync(string abname, string sname);

    Sprite? getAloneSpriteSync(string sname);

    AudioClip? getAudioClipSync(string sname);

    TextAsset? getTextAssetSync(string sname);

    SceneObject? getGameObject(string prefab);

    Sprite? getSprite(string abname, string sname);

    Sprite? getAloneSprite(string sname);

    AudioClip? getAudioClip(string sname);

    TextAsset? getTextAsset(string sname);
}
