/*
 * Tests AudioSource with a headless device that records voices and, through the simulated branch,
 * with no device installed. UseDevice has to run before Play if a test wants to inspect voices.
 * Time moves only through runtime ticks, which the device follows through the runtime's clock, so
 * clip ends can be checked exactly.
 */
using Engine.Testing;
using Engine.Audio;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTest : IDisposable
{
    private readonly EngineRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    private HeadlessAudioDevice UseDevice()
    {
        // The clock is passed as a function, so the device reads the current time at each query
        // and not the time of its creation.
        var device = new HeadlessAudioDevice(() => _runtime.Time.Clock);
        _runtime.Audio = device;
        return device;
    }

    private static AudioSource Source(float seconds, bool loop = false, float volume = 1f)
    {
        var source = new SceneObject("UIRoot").AddComponent<AudioSource>();
        source.Clip = FixturePackage.Clip("xifu", seconds);
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    [Fact]
    public void A_volume_above_one_is_kept_but_applied_clamped()
    {
        var device = UseDevice();
        var source = Source(1f, volume: 2.0f);

        source.Play();

        Assert.Equal(2.0f, source.Volume);
        var voice = Assert.Single(device.Voices);
        Assert.Equal(("xifu", 1.0f, false), (voice.ClipName, voice.Volume, voice.Loop));

        // Changing the volume while playing reaches the running voice at once; values below zero
        // are applied as zero.
        source.Volume = 0.25f;
        Assert.Equal(0.25f, voice.Volume);
        source.Volume = -3f;
        Assert.Equal(0f, voice.Volume);
    }

    /// <summary>
    /// The clip lasts 0.5 s, so 4 frames (0.4 s) fall inside it and 6 (0.6 s) outside. 30 frames
    /// cover six lengths for the looping rows. Both modes must agree.
    /// </summary>
    [Theory]
    // device or simulated; looping; frames of 0.1 s; playing afterwards
    [InlineData(false, false, 4, true)]
    [InlineData(false, false, 6, false)]
    [InlineData(false, true, 30, true)]
    [InlineData(true, false, 4, true)]
    [InlineData(true, false, 6, false)]
    [InlineData(true, true, 30, true)]
    public void Playing_lasts_the_clip_length_unless_looping(bool withDevice, bool loop, int frames, bool playing)
    {
        if (withDevice)
        {
            UseDevice();
        }
        var source = Source(0.5f, loop);
        source.Play();

        for (var i = 0; i < frames; i++)
        {
            _runtime.Tick(0.1);
        }

        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_and_stop_ends_the_voice()
    {
        var device = UseDevice();
        var source = Source(0.5f);
        source.Play();
        _runtime.Tick(0.3);

        source.Play();
        _runtime.Tick(0.3);

        // 0.6 s have passed in total, longer than the clip, but only 0.3 s since the second Play.
        Assert.True(source.IsPlaying);
        // Voices keeps stopped voices in order of creation, so index 0 is the one replaced by the
        // restart; PlayingVoices lists only running ones.
        Assert.True(device.Voices[0].Stopped);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(device.PlayingVoices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removing_the_source_or_destroying_its_object_stops_the_voice(bool destroyObject)
    {
        var device = UseDevice();
        // Looping makes sure the voice cannot end by itself, so a stop can only come from the
        // removal.
        var source = Source(1f, loop: true);
        source.Play();

        if (destroyObject)
        {
            source.SceneObject.Destroy();
        }
        else
        {
            source.SceneObject.RemoveComponent(source);
        }

        Assert.True(device.Voices[0].Stopped);
        Assert.Empty(device.PlayingVoices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        var device = UseDevice();
        var source = new SceneObject("o").AddComponent<AudioSource>();

        source.Play();

        Assert.False(source.IsPlaying);
        // No voice is created at all, which is stricter than one that starts and stops at once.
        Assert.Empty(device.Voices);
    }
}
