namespace Content.Audio;

/// <summary>Every audio clip the game plays, by its exact asset name, with a way to render it.</summary>
public static class AudioLibrary
{
    public const int SampleRate = Dsp.Rate;
    public const int CatVoices = 35;
    public const int DogVoices = 35;
    public const int BirdVoices = 160;

    /// <summary>All 246 clips. Rendering is deterministic and independent per clip, so callers may render in parallel.</summary>
    public static IEnumerable<(string Name, Func<short[]> Render, int SampleRate)> All()
    {
        yield return ("button", SoundEffects.Button, SampleRate);
        yield return ("xifu", SoundEffects.Snap, SampleRate);
        yield return ("fangxia", SoundEffects.Drop, SampleRate);
        yield return ("xuanzhuan", SoundEffects.Turn, SampleRate);
        yield return ("fapai", SoundEffects.Deal, SampleRate);
        yield return ("成功过关", SoundEffects.Win, SampleRate);
        yield return ("cathuhu", SoundEffects.PurrPickup, SampleRate);
        yield return ("doghuhu", SoundEffects.SniffPickup, SampleRate);
        yield return ("birdhuhu", SoundEffects.ChirpPickup, SampleRate);
        for (int n = 1; n <= CatVoices; n++)
        {
            int k = n;
            yield return ($"catsound({k})", () => AnimalVoices.Meow(k), SampleRate);
        }
        for (int n = 1; n <= DogVoices; n++)
        {
            int k = n;
            yield return ($"dogsound({k})", () => AnimalVoices.Bark(k), SampleRate);
        }
        for (int n = 1; n <= BirdVoices; n++)
        {
            int k = n;
            // The blank before the bracket belongs to the bird clips' names.
            yield return ($"birdsound ({k})", () => AnimalVoices.Tweet(k), SampleRate);
        }
        for (int n = 1; n <= MusicGenerator.TrackCount; n++)
        {
            int k = n;
            yield return ($"bgmusic{k}", () => MusicGenerator.Render(k), SampleRate);
        }
    }

    /// <summary>Renders every clip on all cores; the result keeps the order of <see cref="All"/>.</summary>
    public static IReadOnlyList<(string Name, short[] Samples)> RenderAll()
    {
        var clips = All().ToArray();
        var rendered = new short[clips.Length][];
        // Music first: the long tracks dominate, so start them before the short clips.
        int[] order = [.. Enumerable.Range(0, clips.Length).OrderByDescending(i => clips[i].Name.StartsWith("bgmusic", StringComparison.Ordinal))];
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, loadBalance: true), i => rendered[i] = clips[i].Render());
        return [.. clips.Select((c, i) => (c.Name, rendered[i]))];
    }
}
