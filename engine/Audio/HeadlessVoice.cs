namespace Engine.Audio;

/// <summary>One voice of the <see cref="HeadlessAudioDevice"/>: what was started, and when.</summary>
public sealed class HeadlessVoice(AudioClip clip, bool loop, float volume, double startedAt)
{
    /// <summary>The clip played.</summary>
    public AudioClip Clip { get; } = clip;

    /// <summary>The clip's name.</summary>
    public string ClipName => Clip.Name;

    /// <summary>Whether the voice loops.</summary>
    public bool Loop { get; } = loop;

    /// <summary>The volume the device was last given (0..1).</summary>
    public float Volume { get; internal set; } = volume;

    /// <summary>The device clock when the voice started.</summary>
    public double StartedAt { get; } = startedAt;

    /// <summary>True once the voice was stopped.</summary>
    public bool Stopped { get; internal set; }
}
