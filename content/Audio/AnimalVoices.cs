/*
 * Synthesizes short animal calls as arrays of 16-bit samples. Each public method makes an Rng from
 * its own constant and the number, picks a style from the remainder of the number, draws lengths
 * and pitches, and allocates a float buffer a little longer than the call. The Add methods then
 * mix one syllable each into that buffer, and Dsp.Finish turns it into the result. Times are in
 * seconds and pitches in hertz. Because the values are drawn in sequence, adding or moving a draw
 * changes the voices that follow it.
 */
namespace Content.Audio;

/// <summary>Meows, barks and bird calls from small formant and FM voices; each number gives a different call.</summary>
public static class AnimalVoices
{
    /// <summary>Cat voice <paramref name="number"/> (1 to 35): meows, mews and trilled chirrups.</summary>
    public static short[] Meow(int number)
    {
        var rng = Rng.Of(0xCA7, number);
        // Style 0 is the high mew, 1 the long meow, 2 the trilled one, 3 a plain meow and 4 the
        // call in two syllables; number 12 gives style 2.
        int style = number % 5;
        float len = style switch
        {
            0 => rng.Range(0.35f, 0.5f),   // a kitten's mew
            1 => rng.Range(0.75f, 1.1f),   // a long meow
            2 => rng.Range(0.45f, 0.7f),   // a chirrup (trilled start)
            _ => rng.Range(0.55f, 0.9f),
        };
        float f0 = style == 0 ? rng.Range(750, 980) : rng.Range(430, 720);
        float[] x = Dsp.Seconds(len + 0.05f);
        if (style == 4)
        {
            // Two syllables: a short "mr" then the meow.
            float first = len * 0.3f;
            AddMeow(x, 0, first, f0 * 1.1f, rng, trill: false, open: 0.5f);
            // The second syllable fills what the first and the pause of 0.05 s leave, so the call
            // still ends at len: for 0.55 s, the first takes 0.165 s and the second runs from
            // 0.215 s for 0.335 s.
            AddMeow(x, first + 0.05f, len - first - 0.05f, f0, rng, trill: false, open: 1f);
        }
        else
        {
            AddMeow(x, 0, len, f0, rng, trill: style == 2, open: style == 0 ? 0.7f : 1f);
        }
        return Dsp.Finish(x, 0.75f, fadeIn: 0.01f, fadeOut: 0.04f);
    }

    /// <summary>Dog voice <paramref name="number"/> (1 to 35): yips, barks, woofs and whines.</summary>
    public static short[] Bark(int number)
    {
        var rng = Rng.Of(0xD06, number);
        int style = number % 6;
        if (style == 5)
        {
            // A hopeful whine.
            float wl = rng.Range(0.6f, 0.95f);
            float[] w = Dsp.Seconds(wl + 0.05f);
            AddWhine(w, wl, rng.Range(520, 760), rng);
            return Dsp.Finish(w, 0.7f, fadeIn: 0.02f, fadeOut: 0.05f);
        }
        // Styles 0 and 3 are small dogs with high, short barks, style 2 is a deep one, and 1 and 4
        // lie between; 5 has already returned as a whine.
        bool small = style is 0 or 3;
        float f0 = small ? rng.Range(520, 820) : style == 2 ? rng.Range(150, 210) : rng.Range(230, 360);
        int barks = rng.Next(1, 4);
        float barkLen = small ? rng.Range(0.09f, 0.14f) : rng.Range(0.14f, 0.24f);
        float gap = rng.Range(0.08f, 0.16f);
        // The extra 0.12 s leaves room for a last bark stretched by up to a tenth and for the
        // fade. Three of the longest barks and gaps come to 1.16 s, just under the cap in the next
        // step.
        float total = (barks * barkLen) + ((barks - 1) * gap) + 0.12f;
        float[] x = Dsp.Seconds(Math.Min(1.2f, total));
        float t = 0.005f;
        for (int b = 0; b < barks && t + barkLen < x.Length / (float)Dsp.Rate; b++)
        {
            // Small random changes in length and pitch keep the barks from sounding copied, and
            // each is weaker than the one before: 1, 0.88, 0.76.
            AddBark(x, t, barkLen * rng.Range(0.9f, 1.1f), f0 * rng.Range(0.95f, 1.06f), 1f - (b * 0.12f), rng);
            t += barkLen + gap;
        }
        return Dsp.Finish(x, 0.78f, fadeIn: 0.002f, fadeOut: 0.03f);
    }

    /// <summary>Bird voice <paramref name="number"/> (1 to 160): tweets, trills, warbles and whistles.</summary>
    public static short[] Tweet(int number)
    {
        var rng = Rng.Of(0xB1D, number);
        int style = number % 5;
        float len = rng.Range(0.35f, 1.15f);
        float[] x = Dsp.Seconds(len + 0.05f);
        float baseF = rng.Range(1900, 3900);
        float t = 0.005f;
        switch (style)
        {
            case 0:
                {
                    // Repeated chirps, falling or rising a little.
                    float syl = rng.Range(0.04f, 0.1f), gap = rng.Range(0.03f, 0.09f);
                    float sweep = rng.Range(-1600, 1800);
                    float drift = rng.Range(-0.06f, 0.04f);
                    for (int k = 0; t + syl < len; k++)
                    {
                        float f = baseF * (1 + (drift * k));
                        // A strong downward sweep can aim very low, such as 1900 - 1600 = 300 Hz;
                        // AddChirp holds the pitch at 800 Hz or more.
                        AddChirp(x, t, syl, f, f + sweep, 0, 0, 0.9f);
                        t += syl + gap;
                    }
                    break;
                }
            case 1:
                {
                    // A trill: very short notes fast, then a closing whistle.
                    float syl = rng.Range(0.018f, 0.03f), gap = rng.Range(0.01f, 0.02f);
                    float trillEnd = len * rng.Range(0.55f, 0.75f);
                    for (; t + syl < trillEnd; t += syl + gap)
                    {
                        AddChirp(x, t, syl, baseF, baseF * 1.15f, 0, 0, 0.8f);
                    }
                    // The whistle takes its length from where the trill really stopped, so it ends
                    // 0.01 s before len whatever the note lengths were.
                    AddChirp(x, t + 0.03f, len - t - 0.04f, baseF * 1.1f, baseF * 0.8f, 8, 90, 0.9f);
                    break;
                }
            case 2:
                {
                    // A warble: one long note with a quick wobble.
                    AddChirp(x, t, len - 0.02f, baseF * 0.9f, baseF * rng.Range(0.9f, 1.25f), rng.Range(14, 28), rng.Range(250, 500), 0.9f);
                    break;
                }
            case 3:
                {
                    // A two-note whistle, like "tee-yoo".
                    float half = (len - 0.06f) / 2;
                    AddChirp(x, t, half, baseF * 1.2f, baseF * 1.3f, 6, 40, 0.9f);
                    AddChirp(x, t + half + 0.05f, half, baseF * 0.95f, baseF * 0.75f, 6, 40, 0.85f);
                    break;
                }
            default:
                {
                    // A little song: random syllables from a few shapes.
                    while (t < len - 0.05f)
                    {
                        // The loop runs only while more than 0.05 s is left, so cutting the
                        // syllable to the remaining time still leaves at least 0.04 s.
                        float syl = Math.Min(rng.Range(0.04f, 0.14f), len - t - 0.01f);
                        float f = baseF * rng.Range(0.8f, 1.3f);
                        // About a third of the syllables wobble. For the others the rate is 0,
                        // which makes the sine in AddChirp 0, so the depth drawn for them has no
                        // effect.
                        AddChirp(x, t, syl, f, f * rng.Range(0.7f, 1.4f), rng.Chance(0.3) ? rng.Range(20, 45) : 0, rng.Range(100, 300), rng.Range(0.6f, 1f));
                        t += syl + rng.Range(0.02f, 0.07f);
                    }
                    break;
                }
        }
        return Dsp.Finish(x, 0.62f, fadeIn: 0.003f, fadeOut: 0.02f);
    }

    /// <summary>One meow: a rising then falling pitch through formants that open from "m" through "ee-a" to "ow".</summary>
    internal static void AddMeow(float[] x, float start, float len, float f0, Rng rng, bool trill, float open)
    {
        // The filters carry state from sample to sample, so each formant needs its own, created
        // afresh for each syllable.
        var f1 = new Svf();
        var f2 = new Svf();
        var f3 = new Svf();
        float peakAt = rng.Range(0.25f, 0.45f);
        float rise = rng.Range(1.15f, 1.45f), fall = rng.Range(0.68f, 0.88f);
        float vibRate = rng.Range(5, 7.5f), vibDepth = rng.Range(0.008f, 0.025f);
        int s0 = Dsp.At(start), n = Dsp.At(len);
        float phase = 0;
        // The breath noise has its own generator, seeded with one draw, so the number of samples
        // in a meow does not affect what rng gives afterwards.
        var noise = new Rng(rng.Next(0, int.MaxValue));
        for (int i = 0; i < n && s0 + i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float u = t / len;
            float f = f0 * Dsp.Contour(0.9f, rise, fall, peakAt, u) * (1 + (vibDepth * MathF.Sin(Dsp.Tau * vibRate * t)));
            // Adds up the cycles passed, f / Rate per sample, and wraps at 1. The pitch changes
            // all the time, so working out the phase as f * t would make it jump and distort the
            // tone.
            phase = (phase + (f / Dsp.Rate)) % 1;
            float src = Dsp.Saw(phase, f / Dsp.Rate) + (0.08f * (float)(noise.NextDouble() * 2 - 1));
            float mouth = open * Dsp.Contour(0.1f, 1f, 0.35f, 0.45f, u);
            float fa = Dsp.Lerp(350, 950, mouth);
            // Opening the mouth raises the first formant and lowers the second. After 60 percent
            // of the call the second drops further, by 250 Hz at u = 0.8 and 500 Hz at the end,
            // which closes the sound towards "ow".
            float fb = Dsp.Lerp(1900, 1500, mouth) - (u > 0.6f ? 500 * (u - 0.6f) / 0.4f : 0);
            float fc = 2900;
            float y = f1.Band(src, fa, 6) + (0.7f * f2.Band(src, fb, 8)) + (0.25f * f3.Band(src, fc, 10));
            // Fades in over 50 ms and out over 120 ms, so the syllable starts and ends at silence
            // without a click.
            float env = Math.Min(1, t / 0.05f) * Math.Min(1, (len - t) / 0.12f);
            if (trill && u < 0.35f)
            {
                // Pulses the loudness between 0.1 and 1, 28 times a second, over the first 35
                // percent only.
                env *= 0.55f + (0.45f * MathF.Sin(Dsp.Tau * 28 * t));
            }
            x[s0 + i] += y * env * 0.6f;
        }
    }

    /// <summary>One bark: a quick burst whose pitch drops, noisy at the start, through an open "a" formant.</summary>
    internal static void AddBark(float[] x, float start, float len, float f0, float gain, Rng rng)
    {
        var f1 = new Svf();
        var f2 = new Svf();
        var f3 = new Svf();
        int s0 = Dsp.At(start), n = Dsp.At(len);
        float phase = 0;
        // Small dogs have shorter throats, so for high voices the formants move up by a quarter,
        // the first from 650 to about 812 Hz.
        float formant = f0 > 450 ? 1.25f : 1f;
        for (int i = 0; i < n && s0 + i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float u = t / len;
            float f = f0 * (1.15f - (0.45f * u));
            phase = (phase + (f / Dsp.Rate)) % 1;
            // The noise share falls from 0.9 to 0.3 during the bark. It is drawn from the shared
            // rng once per sample, so the length of one bark affects the values of the next.
            float src = Dsp.Saw(phase, f / Dsp.Rate) + ((0.9f - (0.6f * u)) * (float)(rng.NextDouble() * 2 - 1));
            float y = f1.Band(src, 650 * formant, 4) + (0.8f * f2.Band(src, 1250 * formant, 5)) + (0.35f * f3.Band(src, 2600 * formant, 6));
            // An 8 ms attack gives the punch; the decay is down to about 0.33 halfway. u must not
            // exceed 1, since a negative base with this exponent gives NaN.
            float env = Math.Min(1, t / 0.008f) * MathF.Pow(1 - u, 1.6f);
            x[s0 + i] += y * env * gain * 0.7f;
        }
    }

    private static void AddWhine(float[] x, float len, float f0, Rng rng)
    {
        var f1 = new Svf();
        var f2 = new Svf();
        float phase = 0;
        float peak = rng.Range(0.3f, 0.6f);
        for (int i = 0; i < Dsp.At(len) && i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float u = t / len;
            float f = f0 * Dsp.Contour(0.9f, 1.35f, 1.0f, peak, u) * (1 + (0.02f * MathF.Sin(Dsp.Tau * 6 * t)));
            phase = (phase + (f / Dsp.Rate)) % 1;
            float src = (0.7f * MathF.Sin(Dsp.Tau * phase)) + (0.3f * Dsp.Saw(phase, f / Dsp.Rate));
            // The plain source stays in the mix and the two bands only colour it, which keeps the
            // whine closer to a pure tone than a meow.
            float y = src + (0.6f * f1.Band(src, 1100, 4)) + (0.3f * f2.Band(src, 2400, 6));
            x[i] += y * Math.Min(1, t / 0.06f) * Math.Min(1, (len - t) / 0.15f) * 0.5f;
        }
    }

    /// <summary>One bird syllable: a pure whistle gliding from one pitch to another, with an optional wobble.</summary>
    internal static void AddChirp(float[] x, float start, float len, float fromHz, float toHz, float wobbleHz, float wobbleDepth, float gain)
    {
        int s0 = Dsp.At(start), n = Dsp.At(len);
        float phase = 0;
        for (int i = 0; i < n && s0 + i < x.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float u = t / len;
            // The glide eases in and out: from 2000 to 3000 Hz, a quarter of the way through time
            // the pitch has moved only about 156 Hz. The wobble depth is in hertz and is added on
            // top.
            float f = Dsp.Lerp(fromHz, toHz, u * u * (3 - (2 * u))) + (wobbleDepth * MathF.Sin(Dsp.Tau * wobbleHz * t));
            f = Math.Clamp(f, 800, 7000);
            phase = (phase + (f / Dsp.Rate)) % 1;
            float y = MathF.Sin(Dsp.Tau * phase) + (0.12f * MathF.Sin(2 * Dsp.Tau * phase));
            // Half a sine wave serves as the envelope, zero at both ends, so chirps can follow one
            // another closely without clicks.
            x[s0 + i] += y * MathF.Sin(MathF.PI * u) * gain * 0.6f;
        }
    }
}
