using Engine.Audio;
using Engine.Runtime;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// Sound output through MonoGame: each clip becomes one sound effect (kept in the clip's
/// <see cref="AudioClip.DeviceData"/>), each voice a sound effect instance.
/// </summary>
public sealed class SoundDevice : IAudioDevice
{
    private readonly EngineLog _log;
    private bool _failureLogged;

    private SoundDevice(EngineLog log) => _log = log;

    /// <summary>
    /// The sound card when there is one; otherwise a silent device that keeps time, and one log line.
    /// </summary>
    public static IAudioDevice Open(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            // Touching the audio system starts it; a machine without sound (NoAudioHardwareException, a missing
            // OpenAL) fails here, not mid-game.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            using var voice = probe.CreateInstance();
            voice.Volume = 0f;
            return new SoundDevice(log);
        }
        catch (Exception e)
        {
            log.Info($"audio: no sound device ({e.GetType().Name}), playing silently");
            return new SilentAudioDevice();
        }
    }

    /// <inheritdoc />
    public object? Start(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        try
        {
            if (clip.DeviceData is not SoundEffect effect)
            {
                effect = new SoundEffect(ToBytes(clip.Samples), clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                clip.DeviceData = effect;
            }
            var voice = effect.CreateInstance();
            voice.IsLooped = loop;
            voice.Volume = Math.Clamp(volume, 0f, 1f);
            voice.Play();
            return voice;
        }
        catch (Exception e)
        {
            // A voice that cannot start (too many at once, a broken clip) is skipped, never fatal.
            if (!_failureLogged)
            {
                _failureLogged = true;
                _log.Error($"audio: clip \"{clip.Name}\" could not play: {e.Message}");
            }
            return null;
        }
    }

    /// <inheritdoc />
    public void SetVolume(object voice, float volume)
    {
        if (voice is SoundEffectInstance instance && !instance.IsDisposed)
        {
            instance.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    /// <inheritdoc />
    public void Stop(object voice)
    {
        if (voice is SoundEffectInstance instance && !instance.IsDisposed)
        {
            instance.Stop();
            instance.Dispose();
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(object voice) =>
        voice is SoundEffectInstance instance && !instance.IsDisposed && instance.State == SoundState.Playing;

    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            bytes[2 * i] = (byte)samples[i];
            bytes[2 * i + 1] = (byte)(samples[i] >> 8);
        }
        return bytes;
    }
}
