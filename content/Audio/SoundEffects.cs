/*
 * Renders the game's short sounds by arithmetic, with each public method returning one clip as
 * 16-bit samples. A method takes a float buffer from Dsp.Seconds, walks it with t as the time in
 * seconds, mixes tones and filtered noise under envelopes, and hands the buffer to Dsp.Finish.
 * Bell returns a single sample for the caller to mix, while Brass adds a whole note into the
 * caller's buffer. No state outlives a call, and the random generators have fixed seeds, so the
 * number and order of draws help decide how a sound comes out.
 */
namespace Content.Audio;

/// <summary>The game's short interface and play sounds, synthesised.</summary>
public static class SoundEffects
{
    /// <summary>"button": a soft pop.</summary>
    public static short[] Button()
    {
        float[] x = Dsp.Seconds(0.13);
        var rng = new Rng(11);
        var hp = new Svf();
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // The pitch starts at 940 Hz and sinks towards 520 Hz; after 18 ms it is about 675 Hz.
            float f = 520 + (420 * MathF.Exp(-t / 0.018f));
            // Phase is summed in cycles because the pitch moves. Multiplying the current f by t
            // instead would give a wrong pitch while f changes.
            phase += f / Dsp.Rate;
            float tone = (MathF.Sin(Dsp.Tau * phase) + (0.25f * MathF.Sin(Dsp.Tau * phase * 2.01f))) * Dsp.Ad(t, 0.002f, 0.035f);
            float click = hp.Band((float)(rng.NextDouble() * 2 - 1), 3200, 1.5f) * Dsp.Ad(t, 0.0005f, 0.004f);
            x[i] = tone + (0.5f * click);
        }
        return Dsp.Finish(x, 0.7f);
    }

    /// <summary>"xifu": a piece snaps home: a bright click and a two-note chime.</summary>
    public static short[] Snap()
    {
        float[] x = Dsp.Seconds(0.9);
        var rng = new Rng(12);
        var bp = new Svf();
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float click = bp.Band((float)(rng.NextDouble() * 2 - 1), 2800, 2f) * Dsp.Ad(t, 0.0005f, 0.006f);
            float knock = MathF.Sin(Dsp.Tau * 1250 * t) * Dsp.Ad(t, 0.001f, 0.025f);
            // The second, higher bell enters 70 ms after the first. Bell gives 0 for negative
            // times, so the offsets need no branch here.
            float chime = Bell(t - 0.025f, 1568f, 0.35f) + (0.8f * Bell(t - 0.095f, 2349f, 0.4f));
            x[i] = (0.9f * click) + (0.5f * knock) + (0.55f * chime);
        }
        return Dsp.Finish(x, 0.78f);
    }

    /// <summary>"fangxia": a soft thud.</summary>
    public static short[] Drop()
    {
        float[] x = Dsp.Seconds(0.32);
        var rng = new Rng(13);
        var lp = new Svf();
        float phase = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // The thud's pitch drops from 150 Hz towards 55 Hz, again summed step by step as
            // phase.
            phase += (55 + (95 * MathF.Exp(-t / 0.03f))) / Dsp.Rate;
            float body = MathF.Sin(Dsp.Tau * phase) * Dsp.Ad(t, 0.003f, 0.07f);
            float noise = lp.Low((float)(rng.NextDouble() * 2 - 1), 600, 0.8f) * Dsp.Ad(t, 0.001f, 0.02f);
            x[i] = body + (0.8f * noise);
        }
        return Dsp.Finish(x, 0.72f);
    }

    /// <summary>"xuanzhuan": a quick swish.</summary>
    public static short[] Turn()
    {
        const float Len = 0.26f;
        // The buffer runs 20 ms past the swish, which is why u is held at 1 below.
        float[] x = Dsp.Seconds(Len + 0.02);
        var rng = new Rng(14);
        var bp = new Svf();
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float u = Math.Min(1, t / Len);
            // A power of u makes the sweep even to the ear: 700 Hz at the start, about 1640 Hz
            // halfway and 3850 Hz at the end.
            float f = 700 * MathF.Pow(5.5f, u);
            x[i] = bp.Band((float)(rng.NextDouble() * 2 - 1), f, 1.6f) * Dsp.Hump(t, Len) * (1 - (0.4f * u));
        }
        return Dsp.Finish(x, 0.6f);
    }

    /// <summary>"fapai": the pieces dealt out: a flutter of card flicks.</summary>
    public static short[] Deal()
    {
        float[] x = Dsp.Seconds(0.75);
        var rng = new Rng(15);
        float start = 0.01f;
        for (int k = 0; k < 9; k++)
        {
            // A new filter per flick keeps the ringing of the last one out of the next.
            var bp = new Svf();
            float centre = rng.Range(2300, 4200);
            // Later flicks get quieter: the factor falls from 1 for the first to 0.6 for the
            // ninth.
            float gain = rng.Range(0.6f, 1f) * (1 - (k * 0.05f));
            int s0 = Dsp.At(start);
            for (int i = 0; i < Dsp.At(0.05) && s0 + i < x.Length; i++)
            {
                float t = i / (float)Dsp.Rate;
                float n = bp.Band((float)(rng.NextDouble() * 2 - 1), centre * (1 - (t * 4)), 1.8f);
                x[s0 + i] += gain * n * Dsp.Ad(t, 0.002f, 0.012f);
            }
            // With the widest gaps the ninth flick starts at 0.01 + 8 × 0.085 = 0.69 s and ends at
            // 0.74 s, just inside the 0.75 s buffer.
            start += rng.Range(0.05f, 0.085f);
        }
        return Dsp.Finish(x, 0.6f);
    }

    /// <summary>"成功过关": a short cheerful fanfare.</summary>
    public static short[] Win()
    {
        // The held chord needs this length: it starts at 0.90 s, lasts 1.5 s and has Brass's 0.35
        // s tail, ending at 2.75 s.
        float[] x = Dsp.Seconds(2.8);
        var rng = new Rng(16);
        // G4 C5 E5 G5, then a held C major chord with a sparkle on top.
        (float Note, float Start, float Len)[] notes =
        [
            (67, 0.00f, 0.16f), (72, 0.16f, 0.16f), (76, 0.32f, 0.16f), (79, 0.48f, 0.3f),
            (76, 0.78f, 0.12f), (79, 0.90f, 1.5f), (72, 0.90f, 1.5f), (76, 0.90f, 1.5f), (84, 0.90f, 1.5f),
        ];
        foreach ((float note, float start, float len) in notes)
        {
            Brass(x, Dsp.Midi(note), start, len, note >= 84 ? 0.25f : 0.4f);
        }
        for (int k = 0; k < 8; k++)
        {
            float t0 = 0.95f + (k * 0.09f);
            // These picks share the generator with the cymbal noise below, so changing the number
            // of sparkles changes that noise too.
            float f = Dsp.Midi(rng.Pick([84f, 88f, 91f, 96f]));
            int s0 = Dsp.At(t0);
            for (int i = 0; s0 + i < x.Length && i < Dsp.At(0.8); i++)
            {
                x[s0 + i] += 0.18f * Bell(i / (float)Dsp.Rate, f, 0.3f);
            }
        }
        // A soft cymbal swell on the chord.
        var hp = new Svf();
        int c0 = Dsp.At(0.9);
        for (int i = c0; i < x.Length; i++)
        {
            float t = (i - c0) / (float)Dsp.Rate;
            x[i] += 0.12f * hp.High((float)(rng.NextDouble() * 2 - 1), 6000, 0.7f) * Dsp.Ad(t, 0.01f, 0.5f);
        }
        return Dsp.Finish(x, 0.8f, fadeOut: 0.2f);
    }

    /// <summary>"cathuhu": a short purr.</summary>
    public static short[] PurrPickup()
    {
        const float Len = 0.7f;
        float[] x = Dsp.Seconds(Len);
        var rng = new Rng(17);
        var lp = new Svf();
        var bp = new Svf();
        for (int i = 0; i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // 24 pulses a second. Cubing narrows them: the midpoint 0.5 becomes 0.125, leaving
            // clear gaps between the peaks.
            float pulse = MathF.Pow(0.5f + (0.5f * MathF.Sin(Dsp.Tau * 24 * t)), 3);
            float n = lp.Low((float)(rng.NextDouble() * 2 - 1), 420, 0.9f);
            // The saw runs at 48 Hz, exactly two cycles per pulse, so buzz and pulse stay in step.
            float buzz = bp.Band(Dsp.Saw(t * 48 % 1, 48f / Dsp.Rate), 260, 2f);
            x[i] = ((1.2f * n) + (0.5f * buzz)) * pulse * Dsp.Hump(t, Len);
        }
        return Dsp.Finish(x, 0.65f);
    }

    /// <summary>"doghuhu": two sniffs and a small ruff.</summary>
    public static short[] SniffPickup()
    {
        float[] x = Dsp.Seconds(0.62);
        var rng = new Rng(18);
        foreach (float s in (float[])[0.0f, 0.14f])
        {
            var hp = new Svf();
            int s0 = Dsp.At(s);
            // The loop has no check against the buffer's end; the later sniff stops at 0.24 s of
            // 0.62 s. Check this again when moving a sniff or shortening the buffer.
            for (int i = 0; i < Dsp.At(0.1); i++)
            {
                float t = i / (float)Dsp.Rate;
                x[s0 + i] += 0.7f * hp.Band((float)(rng.NextDouble() * 2 - 1), 3000 + (8000 * t), 1.2f) * Dsp.Hump(t, 0.1f);
            }
        }
        // The bark has its own generator, so changes to the sniffs' noise leave it alone.
        AnimalVoices.AddBark(x, 0.3f, 0.16f, 330, 0.5f, new Rng(19));
        return Dsp.Finish(x, 0.7f);
    }

    /// <summary>"birdhuhu": a quick double chirp.</summary>
    public static short[] ChirpPickup()
    {
        float[] x = Dsp.Seconds(0.3);
        AnimalVoices.AddChirp(x, 0.0f, 0.07f, 2800, 4700, 0, 0, 0.9f);
        AnimalVoices.AddChirp(x, 0.11f, 0.08f, 3000, 5000, 0, 0, 0.8f);
        return Dsp.Finish(x, 0.6f);
    }

    /// <summary>An FM bell partial starting at time 0 (silent before).</summary>
    internal static float Bell(float t, float f, float decay)
    {
        if (t < 0)
        {
            return 0;
        }
        float env = Dsp.Ad(t, 0.002f, decay);
        // The modulator runs at 3.5 times the note, which gives overtones off the harmonic series.
        // Its depth starts at 1.6 and fades with 0.4 of the decay time, so the strike is bright
        // and the ring turns pure.
        float mod = MathF.Sin(Dsp.Tau * f * 3.5f * t) * 1.6f * MathF.Exp(-t / (decay * 0.4f));
        return MathF.Sin((Dsp.Tau * f * t) + mod) * env;
    }

    private static void Brass(float[] x, float f, float start, float len, float gain)
    {
        var lp = new Svf();
        int s0 = Dsp.At(start);
        // The extra 0.35 s is room for the release, which has sunk to about 0.015 by then.
        int n = Dsp.At(len + 0.35f);
        float p1 = 0, p2 = 0;
        for (int i = 0; i < n && s0 + i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            // A 20 ms linear attack, a slow fall from 1 to 0.75 over the note, then an exponential
            // release. The release starts from the same 0.75, so there is no jump at len.
            float env = (t < 0.02f ? t / 0.02f : 1) * (t < len ? 1 - (0.25f * t / len) : 0.75f * MathF.Exp(-(t - len) / 0.09f));
            // Vibrato of 0.4 % at 5.5 Hz, faded in over the first quarter second so that the
            // attack stays on pitch.
            float vib = 1 + (0.004f * MathF.Sin(Dsp.Tau * 5.5f * t) * Math.Min(1, t * 4));
            p1 = (p1 + (f * vib / Dsp.Rate)) % 1;
            // The second saw is 0.4 % sharp, so the pair beats slowly: about 1.6 times a second
            // for a 392 Hz note.
            p2 = (p2 + (f * 1.004f * vib / Dsp.Rate)) % 1;
            float raw = Dsp.Saw(p1, f / Dsp.Rate) + Dsp.Saw(p2, f / Dsp.Rate);
            // The filter opens with the loudness, from 900 Hz up to 3500 Hz, so louder moments are
            // also brighter.
            float bright = 900 + (2600 * env);
            x[s0 + i] += gain * 0.5f * lp.Low(raw, bright, 0.8f) * env;
        }
    }
}
