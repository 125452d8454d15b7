using Engine.Assets;
using Engine.Scene;

namespace Engine.Audio;

/// <summary>
/// Plays one clip on its object, once or looping. <see cref="Volume"/> keeps the value given (the saved
/// effects volume may be 2.0); the device gets it clamped to 0..1. Without a device the source keeps
/// time itself: it plays until the clip's length has passed on the runtime clock, forever when looping.
/// Removing the source or destroying its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private object? _voice;
    private IAudioDevice? _device;
    private double _startedAt = -1;
    private float _volume = 1f;

    /// <summary>The clip <see cref="Play"/> starts (set by code, never by a template).</summary>
    [NotSerialized]
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip repeats until stopped (read when it starts).</summary>
    public bool Loop { get; set; }

    /// <summary>The volume as given; a playing voice follows changes at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (_voice is not null)
            {
                _device?.SetVolume(_voice, AppliedVolume);
            }
        }
    }

    /// <summary>The volume the device gets: <see cref="Volume"/> clamped to 0..1.</summary>
    public float AppliedVolume => float.IsNaN(_volume) ? 0f : Math.Clamp(_volume, 0f, 1f);

    /// <summary>True while the clip is playing; a looping clip plays until stopped.</summary>
    public bool IsPlaying
    {
        get
        {
            if (_voice is not null && _device is not null)
            {
                return _device.IsPlaying(_voice);
            }
            return _startedAt >= 0 && Clip is not null && (Loop || Now() - _startedAt < Clip.Length);
        }
    }

    /// <summary>Starts the clip from its beginning (stopping what this source was playing).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || IsDestroyed)
        {
            return;
        }
        var device = SceneObject.Runtime?.Audio;
        if (device is not null)
        {
            _device = device;
            _voice = device.Start(Clip, Loop, AppliedVolume);
            if (_voice is not null)
            {
                return;
            }
            _device = null;
        }
        if (SceneObject.Runtime is not null)
        {
            _startedAt = Now();
        }
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (_voice is not null)
        {
            _device?.Stop(_voice);
        }
        _voice = null;
        _device = null;
        _startedAt = -1;
    }

    protected override void OnDestroyed() => Stop();

    private double Now() => SceneObject.Runtime?.Time.Clock ?? 0;
}
