/*
 * Keeps time in place of a sound card: Start stamps a voice with the clip's length and the start
 * time, and IsPlaying compares the elapsed time with that length. A looping voice plays until
 * Stop, and nothing restarts a stopped one. Volume is ignored.
 */
using System.Diagnostics;
using Engine.Audio;

namespace Desktop.Audio;

/// <summary>Plays nothing but keeps each voice playing for its clip's length, as a sound card would.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <inheritdoc />
    public object? Start(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return new Voice(clip.Length, loop, Stopwatch.GetTimestamp());
    }

    /// <inheritdoc />
    public void SetVolume(object voice, float volume) { }

    /// <inheritdoc />
    public void Stop(object voice)
    {
        // A handle of another type is ignored, and stopping twice changes nothing.
        if (voice is Voice v)
        {
            v.Stopped = true;
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(object voice) =>
        voice is Voice v && !v.Stopped && (v.Loop || Stopwatch.GetElapsedTime(v.Started).TotalSeconds < v.Length);

    private sealed class Voice(float length, bool loop, long started)
    {
        public float Length { get; } = length;
        public bool Loop { get; } = loop;
        public long Started { get; } = started;
        public bool Stopped { get; set; }
    }
}
