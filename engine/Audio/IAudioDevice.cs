namespace Engine.Audio;

/// <summary>
/// What the host's sound output offers the engine. The desktop host plays through the sound card; the
/// headless device plays nothing but keeps time, so playing state and clip lengths behave as on a device.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice for <paramref name="clip"/>; the handle is the device's own.</summary>
    object? Start(AudioClip clip, bool loop, float volume);

    /// <summary>Changes a playing voice's volume (0..1, already clamped).</summary>
    void SetVolume(object voice, float volume);

    /// <summary>Stops a voice and frees it.</summary>
    void Stop(object voice);

    /// <summary>True while the voice is playing (a looping voice plays until stopped).</summary>
    bool IsPlaying(object voice);
}
