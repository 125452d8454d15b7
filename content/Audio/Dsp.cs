namespace Content.Audio;

/// <summary>Small signal helpers shared by the sound makers: buffers, envelopes, filters and the final 16-bit conversion.</summary>
internal static class Dsp
{
    public const int Rate = 44100;
    public const float Tau = MathF.Tau;

    public static float[] Seconds(double s) => new float[(int)Math.Ceiling(s * Rate)];

    public static int At(double seconds) => (int)(seconds * Rate);

    /// <summary>Attack–decay envelope: linear rise over <paramref name="attack"/> s, then exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Ad(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A smooth hump over [0, length]: 0 at both ends.</summary>
    public static float Hump(float t, float length) => t <= 0 || t >= length ? 0 : 0.5f - (0.5f * MathF.Cos(Tau * t / length));

    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>A three-point contour: a at 0, b at <paramref name="peak"/>, c at 1 (smoothstep between).</summary>
    public static float Contour(float a, float b, float c, float peak, float u)
    {
        if (u < peak)
        {
            float s = u / peak;
            return Lerp(a, b, s * s * (3 - (2 * s)));
        }
        float r = (u - peak) / (1 - peak);
        return Lerp(b, c, r * r * (3 - (2 * r)));
    }

    /// <summary>A sawtooth with its step smoothed (PolyBLEP), so high notes do not alias harshly.</summary>
    public static float Saw(float phase, float dt)
    {
        float v = (2 * phase) - 1;
        if (phase < dt)
        {
            float t = phase / dt;
            v -= (t + t) - (t * t) - 1;
        }
        else if (phase > 1 - dt)
        {
            float t = (phase - 1) / dt;
            v -= (t * t) + t + t + 1;
        }
        return v;
    }

    public static float Triangle(float phase) => phase < 0.5f ? (4 * phase) - 1 : 3 - (4 * phase);

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Removes DC, fades both ends, scales to <paramref name="peak"/> of full scale and converts to 16-bit.</summary>
    public static short[] Finish(float[] x, float peak = 0.8f, float fadeIn = 0.004f, float fadeOut = 0.02f)
    {
        // DC blocker.
        float prevIn = 0, prevOut = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float y = x[i] - prevIn + (0.9995f * prevOut);
            prevIn = x[i];
            prevOut = y;
            x[i] = y;
        }
        int fi = Math.Min(x.Length, At(fadeIn)), fo = Math.Min(x.Length, At(fadeOut));
        for (int i = 0; i < fi; i++)
        {
            x[i] *= i / (float)fi;
        }
        for (int i = 0; i < fo; i++)
        {
            x[x.Length - 1 - i] *= i / (float)fo;
        }
        return ToPcm(x, peak);
    }

    /// <summary>Scales to <paramref name="peak"/> and converts to 16-bit without fades (for loops).</summary>
    public static short[] ToPcm(float[] x, float peak)
    {
        float max = 1e-6f;
        foreach (float v in x)
        {
            max = Math.Max(max, Math.Abs(v));
        }
        float g = peak / max * 32767f;
        var pcm = new short[x.Length];
        for (int i = 0; i < x.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(x[i] * g), -32767, 32767);
        }
        return pcm;
    }
}

/// <summary>A state-variable band-pass/low-pass filter whose frequency may change every sample.</summary>
internal struct Svf
{
    private float _low, _band;

    /// <summary>Runs one sample; returns the band-pass output. <paramref name="q"/> about 0.5 (wide) to 20 (narrow).</summary>
    public float Band(float x, float freq, float q)
    {
        Step(x, freq, q);
        return _band;
    }

    public float Low(float x, float freq, float q)
    {
        Step(x, freq, q);
        return _low;
    }

    public float High(float x, float freq, float q)
    {
        float f = Coefficient(freq, q);
        _low += f * _band;
        float high = x - _low - (_band / q);
        _band += f * high;
        return high;
    }

    // This filter form is only stable while f stays below 2 - 1/q; keep a margin so it never rings at Nyquist.
    private static float Coefficient(float freq, float q)
    {
        float f = 2 * MathF.Sin(MathF.PI * Math.Min(freq, Dsp.Rate / 6f) / Dsp.Rate);
        return Math.Min(f, 0.85f * (2 - (1 / Math.Max(q, 0.6f))));
    }

    private void Step(float x, float freq, float q)
    {
        float f = Coefficient(freq, q);
        _low += f * _band;
        float high = x - _low - (_band / q);
        _band += f * high;
    }
}
