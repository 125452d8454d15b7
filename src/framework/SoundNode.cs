using Engine.Audio;
using Engine.Scene;

namespace FW;

/// <summary>One sound: its audio source (none when the clip is missing) and its clip name.</summary>
public sealed class SoundNode
{
    public AudioSource? audioSource;
    public string clipname = "";

    /// <summary>Makes a node and starts its clip on <paramref name="go"/> through a new audio source.</summary>
    public static SoundNode PlayName(string clipname, SceneObject go, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(go);
        var node = new SoundNode { clipname = clipname };
        var clip = FC.Res.getAudioClipSync(clipname);
        if (clip is null)
        {
            return node;
        }
        var source = go.AddComponent<AudioSource>();
        source.Loop = loop;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        node.audioSource = source;
        return node;
    }

    /// <summary>Removes the node's audio source, if it has one.</summary>
    public void Destroy()
    {
        if (audioSource is not null)
        {
            audioSource.SceneObject.RemoveComponent(audioSource);
            audioSource = null;
        }
    }
}
