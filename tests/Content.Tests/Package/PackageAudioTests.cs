/*
 * Loads the clips back from the baked package and checks that they survived encoding. Names come
 * from AudioLibrary and samples from the shared BakedPackage, so a clip that is listed but not
 * baked fails here. IsMusic decides which length limits apply and which clips get the loop check.
 */
using Content.Audio;
using Engine.Assets;
using Engine.Audio;

namespace Content.Tests.Package;

/// <summary>Every clip as the game reads it from the baked package.</summary>
[Collection(PackageCollection.Name)]
public sealed class PackageAudioTests(BakedPackage baked)
{
    [Fact]
    public void Every_clip_decodes_with_its_expected_length_is_audible_and_does_not_clip()
    {
        foreach (string name in AudioLibrary.All().Select(c => c.Name))
        {
            // Checked before loading, so a missing clip and one that does not decode give
            // different messages.
            Assert.True(baked.Package.Contains(name, AssetKind.Audio), $"no clip \"{name}\"");
            AudioClip clip = baked.Package.LoadAudio(name) ?? throw new Xunit.Sdk.XunitException($"\"{name}\" does not decode");
            Assert.Equal(name, clip.Name);
            (double min, double max) = IsMusic(name) ? (60, 120) : (0.1, 3.0);
            Assert.True(clip.Length >= min && clip.Length <= max, $"\"{name}\" lasts {clip.Length:F2} s");
            int peak = clip.Samples.Max(s => Math.Abs((int)s));
            Assert.True(peak > 8000, $"\"{name}\" is nearly silent (peak {peak})");
            // Rejects full scale on either side: 32767 fails, and so does -32768, whose widened
            // magnitude is 32768.
            Assert.True(peak < short.MaxValue, $"\"{name}\" clips");
        }
    }

    [Fact]
    public void Each_music_track_ends_where_it_starts_so_the_loop_has_no_click()
    {
        foreach (string name in AudioLibrary.All().Select(c => c.Name).Where(IsMusic))
        {
            short[] s = baked.Package.LoadAudio(name)!.Samples;
            int join = Math.Abs(s[^1] - s[0]);
            // Compared with the track's own sample-to-sample steps near both ends.
            var steps = Enumerable.Range(0, 20000).Select(i => Math.Abs(s[i + 1] - s[i]))
                .Concat(Enumerable.Range(s.Length - 20001, 20000).Select(i => Math.Abs(s[i + 1] - s[i])))
                .OrderBy(d => d)
                .ToArray();
            // Takes 20,000 steps from each end, the last one ending on the final sample, and picks
            // index 38,000 of the sorted 40,000. The jump at the loop may be no larger than that.
            int typical = steps[(int)(steps.Length * 0.95)];
            Assert.True(join <= typical, $"\"{name}\": loop join {join}, typical step {typical}");
        }
    }

    private static bool IsMusic(string name) => name.StartsWith("bgmusic", StringComparison.Ordinal);
}
