namespace Engine.Audio;

/// <summary>
/// A sound output that plays nothing but keeps time from a clock, so playing state and clip lengths
/// behave as on a sound card. It lists its voices for tests.
/// </summary>
public sealed class HeadlessAudioDevice(Func<double> clock) : IAudioDevice
{
    private readonly List<HeadlessVoice> _voices = [];

    /// <summary>Every voice started, oldest first, stopped ones included.</summary>
    public IReadOnlyList<HeadlessVoice> Voices => _voices;

    /// <summary>The voices playing now.</summary>
    public IEnumerable<HeadlessVoice> PlayingVoices => _voices.Where(IsPlaying);

    public object? Start(AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new HeadlessVoice(clip, loop, volume, clock());
        _voices.Add(voice);
        return voice;
    }

    public void SetVolume(object voice, float volume) => ((HeadlessVoice)voice).Volume = volume;

    public void Stop(object voice) => ((HeadlessVoice)voice).Stopped = true;

    public bool IsPlaying(object voice) => IsPlaying((HeadlessVoice)voice);

    private bool IsPlaying(HeadlessVoice v) => !v.Stopped && (v.Loop || clock() - v.StartedAt < v.Clip.Length);
}
