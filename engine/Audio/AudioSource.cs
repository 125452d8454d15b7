using Engine.Scene;

namespace Engine.Audio;

/// <summary>Plays one clip on its object (temporary minimal version; replaced by the full audio source).</summary>
public sealed class AudioSource : Component
{
    private double _startedAt = -1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    public bool IsPlaying =>
        Clip is not null && _startedAt >= 0 && (Loop || Runtime.Time.Clock - _startedAt < Clip.Length);

    public void Play() => _startedAt = Runtime.Time.Clock;

    public void Stop() => _startedAt = -1;
}
