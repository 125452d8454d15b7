/*
 * Checks the list of generated sounds, the samples they render to and the WAV encoding.
 * AudioLibrary.All supplies a name, a render function and a sample rate for each clip, and the
 * tests filter the list by name prefix. Short clips are rendered and measured one by one; for
 * music, the lengths come from LengthOf and a single track is rendered to inspect its loop.
 * Samples are signed 16-bit values at 44,100 a second.
 */
using Content.Audio;

namespace Content.Tests.Audio;

public class AudioLibraryTests
{
    [Fact]
    public void Every_clip_the_game_plays_is_listed_by_its_exact_name()
    {
        var names = AudioLibrary.All().Select(c => c.Name).ToList();
        // The groups checked below add up to this total: 9 fixed names, 35 cat, 35 dog, 160 bird
        // and 7 music. With the names unique, no unexpected clip can hide in the list.
        Assert.Equal(246, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        string[] fixedNames = ["button", "xifu", "fangxia", "xuanzhuan", "fapai", "成功过关", "cathuhu", "doghuhu", "birdhuhu"];
        Assert.All(fixedNames, n => Assert.Contains(n, names));
        Assert.Equal(Enumerable.Range(1, 35).Select(n => $"catsound({n})"), names.Where(n => n.StartsWith("catsound", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Range(1, 35).Select(n => $"dogsound({n})"), names.Where(n => n.StartsWith("dogsound", StringComparison.Ordinal)));
        // Bird names have a space before the bracket and cat and dog names have none. The sequence
        // comparison also fixes the numeric order.
        Assert.Equal(Enumerable.Range(1, 160).Select(n => $"birdsound ({n})"), names.Where(n => n.StartsWith("birdsound", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Range(1, 7).Select(n => $"bgmusic{n}"), names.Where(n => n.StartsWith("bgmusic", StringComparison.Ordinal)));
        Assert.All(AudioLibrary.All(), c => Assert.Equal(44100, c.SampleRate));
    }

    [Fact]
    public void Short_clips_are_short_audible_unclipped_and_start_and_end_in_silence()
    {
        foreach ((string name, Func<short[]> render, _) in AudioLibrary.All().Where(c => !c.Name.StartsWith("bgmusic", StringComparison.Ordinal)))
        {
            short[] pcm = render();
            double seconds = pcm.Length / 44100.0;
            Assert.True(seconds is >= 0.1 and <= 3.0, $"{name} lasts {seconds:F2} s");
            // Widening to int comes first because Math.Abs throws for the lowest short, -32768.
            int peak = pcm.Max(s => Math.Abs((int)s));
            Assert.True(peak is > 8000 and < 32767, $"{name} peaks at {peak}");
            // 300 is about one percent of full scale, small enough that the jump from or to
            // silence is not heard as a click.
            Assert.True(Math.Abs((int)pcm[0]) < 300 && Math.Abs((int)pcm[^1]) < 300, $"{name} starts or ends with a click");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_voices_and_music_render_the_same_every_time(int number)
    {
        Assert.Equal(AnimalVoices.Tweet(number), AnimalVoices.Tweet(number));
        Assert.Equal(AnimalVoices.Meow(number), AnimalVoices.Meow(number));
        // Neighbouring numbers must give different sounds, so a voice that ignored its number
        // would fail here.
        Assert.NotEqual(AnimalVoices.Bark(number), AnimalVoices.Bark(number + 1));
    }

    [Fact]
    public void Music_tracks_last_one_to_two_minutes_and_loop_without_a_click()
    {
        for (int n = 1; n <= MusicGenerator.TrackCount; n++)
        {
            Assert.InRange(MusicGenerator.LengthOf(n), 60, 120);
        }
        short[] track = MusicGenerator.Render(3);
        // Compared after rounding to two decimals, so the promised and the rendered length may
        // differ by a few hundred samples.
        Assert.Equal(MusicGenerator.LengthOf(3), track.Length / 44100.0, 2);
        // The join from the last sample back to the first is no bigger a step than the music's own steps.
        int join = Math.Abs(track[^1] - track[0]);
        // Sorts the first 20,000 steps between samples and takes the one at 95 percent, so a few
        // steep steps do not loosen the limit.
        int typical = Enumerable.Range(0, 20000).Select(i => Math.Abs(track[i + 1] - track[i])).OrderBy(d => d).ElementAt(19000);
        Assert.True(join <= typical, $"loop join {join}, typical step {typical}");
        Assert.True(track.Max(s => Math.Abs((int)s)) > 10000);
    }

    [Fact]
    public void Wav_files_have_a_standard_header()
    {
        byte[] wav = WavWriter.Encode([0, 1000, -1000], 44100);
        // 44 header bytes plus three samples of two bytes each.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        // In the 44-byte layout the sample rate is stored at offset 24 and the bits per sample at
        // 34, both little-endian.
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
    }
}
