/*
 * Synthesises numbered background tracks from a table of keys, tempos, voices and chord
 * progressions. Render looks up the table row, has Melody compose one tune for the A sections and
 * one for the B sections, then walks the bars and hands notes to a Song, which adds them into a
 * float buffer. Reverb, saturation and low-pass run only once that buffer holds the whole mix, and
 * Dsp.ToPcm converts last. Pitches are MIDI numbers derived from 0-based scale degrees, and times
 * stay in seconds until Song turns them into sample indexes. The tables are only read, while the
 * buffer and Song belong to one Render call.
 */
namespace Content.Audio;

/// <summary>
/// Seven light background tunes, each a seamless loop: a chord progression with a melody built from a repeated
/// motif, bass, a little percussion and a soft room. Notes that ring past the end wrap round to the start, and the
/// reverb runs over the loop twice, so the last sample leads straight into the first.
/// </summary>
public static class MusicGenerator
{
    /// <summary>
    /// Must match the number of rows in Styles: StyleOf checks against it before indexing, and
    /// AudioLibrary counts up to it to list the clips.
    /// </summary>
    public const int TrackCount = 7;

    /// <summary>
    /// Song.Note maps these to synthesis code. Pad is handled by its default branch, so a new value
    /// without its own case would sound as a pad.
    /// </summary>
    private enum Voice
    {
        Marimba,
        Pluck,
        Bell,
        Flute,
        EPiano,
        Pad,
    }

    /// <summary>
    /// Root is the MIDI note of the key. ProgA and ProgB hold four 0-based scale degrees, one per
    /// bar, and are played twice in an 8-bar section. A null Arp leaves out the broken chord, and
    /// Drums selects a pattern in Song.Drums.
    /// </summary>
    private sealed record Style(int Root, float Bpm, Voice Lead, Voice Chords, Voice? Arp, int Drums, int[] ProgA, int[] ProgB);

    /// <summary>
    /// Row order is track order: track n reads index n - 1. Keep degrees within 0 to 5, because the
    /// bass adds a fixed 7 semitones for the fifth and degree 6 has only 6 in a major key.
    /// </summary>
    private static readonly Style[] Styles =
    [
        new(60, 112, Voice.Marimba, Voice.EPiano, Voice.Pluck, 1, [0, 4, 5, 3], [3, 0, 4, 4]),
        new(65, 96, Voice.Flute, Voice.Pad, Voice.Pluck, 0, [0, 5, 3, 4], [5, 3, 0, 4]),
        new(67, 124, Voice.Pluck, Voice.EPiano, null, 2, [0, 3, 4, 3], [5, 3, 4, 0]),
        new(62, 104, Voice.Bell, Voice.Pad, Voice.Marimba, 1, [5, 3, 0, 4], [0, 4, 5, 3]),
        new(58, 118, Voice.Marimba, Voice.EPiano, Voice.Bell, 2, [0, 2, 3, 4], [1, 4, 0, 5]),
        new(57, 90, Voice.Pluck, Voice.Pad, Voice.Bell, 0, [3, 0, 4, 5], [0, 5, 3, 4]),
        new(63, 128, Voice.Flute, Voice.EPiano, Voice.Pluck, 1, [1, 4, 0, 5], [0, 3, 4, 0]),
    ];

    /// <summary>
    /// Semitone offsets of the seven degrees within an octave. Step relies on the ascending order
    /// when it looks for the first larger entry.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    // One-bar rhythms in eighth notes: (start, length).
    private static readonly (int Start, int Len)[][] Rhythms =
    [
        [(0, 2), (2, 2), (4, 2), (6, 2)],
        [(0, 1), (1, 1), (2, 2), (4, 3)],
        [(0, 3), (3, 1), (4, 2), (6, 2)],
        [(0, 2), (2, 1), (3, 1), (4, 4)],
        [(0, 1), (1, 1), (2, 1), (3, 1), (4, 2), (6, 2)],
        [(1, 1), (2, 2), (4, 1), (5, 1), (6, 2)],
        [(0, 2), (3, 1), (4, 1), (5, 3)],
    ];

    /// <summary>Length in seconds of track <paramref name="number"/> (1 to 7).</summary>
    public static double LengthOf(int number)
    {
        // Uses the same two helpers as Render, so the two agree to within the rounding to a whole
        // sample. Track 1 has 34 bars of 240 / 112 s, about 72.86 s.
        Style s = StyleOf(number);
        return BarsOf(s) * BarSeconds(s);
    }

    /// <summary>Renders track <paramref name="number"/> (1 to 7) as 16-bit mono PCM at 44100 Hz.</summary>
    public static short[] Render(int number)
    {
        // Looked up first, so a bad number throws before any buffer is allocated.
        Style style = StyleOf(number);
        // Keyed by the track number and handed to both melodies and the Song. Adding, removing or
        // reordering draws can therefore change the notes and noise that follow.
        var rng = Rng.Of(0x3051C, number);
        int bars = BarsOf(style);
        double barSec = BarSeconds(style);
        double eighth = barSec / 8;
        // Rounded once for the whole loop; note starts are computed from exact seconds, so no
        // error builds up from bar to bar. Track 1 gives 34 × 94500 = 3213000 samples.
        int length = (int)Math.Round(bars * barSec * Dsp.Rate);
        var mix = new float[length];
        var song = new Song(mix, rng);

        // Intro (2 bars of chords), then A and B sections of 8 bars each.
        var sections = new List<(int Bar, int[] Prog, bool IsA)>();
        // With 34 bars the sections start at bars 2, 10, 18 and 26, as A, B, A, B. Ending on a B
        // section leads back into the intro, which uses ProgA.
        for (int bar = 2, k = 0; bar < bars; bar += 8, k++)
        {
            sections.Add((bar, k % 2 == 0 ? style.ProgA : style.ProgB, k % 2 == 0));
        }
        // Sections are in ascending order, so the last one starting at or before the bar contains
        // it. The intro needs its own case because Last throws when nothing matches.
        int[] Prog(int bar) => bar < 2 ? style.ProgA : sections.Last(s => s.Bar <= bar).Prog;
        // Counts from the section start and repeats every four bars: bar 15 lies 5 bars into the
        // section at 10, so it takes ProgB[1].
        int DegreeAt(int bar) => Prog(bar)[(bar < 2 ? bar : bar - sections.Last(s => s.Bar <= bar).Bar) % 4];

        // The melodies: one per section type, reused on each return so the tune is recognisable.
        var melodyA = Melody(style, style.ProgA, rng, cadenceOnTonic: true);
        var melodyB = Melody(style, style.ProgB, rng, cadenceOnTonic: false);

        for (int bar = 0; bar < bars; bar++)
        {
            double t0 = bar * barSec;
            int degree = DegreeAt(bar);
            int[] chord = Chord(style.Root, degree);
            bool intro = bar < 2;

            // Chords: one strike per bar (twice for the electric piano).
            foreach (int note in chord)
            {
                // A pad is held for the whole bar and its release overlaps the next chord; other
                // voices get half a bar, which leaves room for the electric piano's second strike.
                song.Note(style.Chords, note, t0, barSec * (style.Chords == Voice.Pad ? 1.0 : 0.5), style.Chords == Voice.Pad ? 0.11f : 0.12f);
                if (style.Chords == Voice.EPiano)
                {
                    song.Note(style.Chords, note, t0 + (barSec / 2), barSec * 0.45, 0.09f);
                }
            }
            // A broken chord in eighths.
            if (style.Arp is Voice arp && !intro)
            {
                // Indexes into the chord. The root at the fifth eighth goes up a further octave,
                // so chord 60, 64, 67 plays as 72, 76, 79, 76, 84, 76, 79, 76.
                int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
                for (int e = 0; e < 8; e++)
                {
                    int note = chord[order[e]] + (e >= 4 && order[e] == 0 ? 12 : 0) + 12;
                    song.Note(arp, note, t0 + (e * eighth), eighth * 1.8, 0.07f);
                }
            }
            // Bass: root on one, fifth on three, a passing root on the "and" of four.
            int root = style.Root - 24 + Major[degree % 7] + (degree >= 7 ? 12 : 0);
            // The root sits two octaves below the key. For key 60 and degree 4 it is 36 + 7 = 43,
            // followed by 50 and 55.
            song.Bass(root, t0, eighth * 3, 0.36f);
            song.Bass(root + 7, t0 + (4 * eighth), eighth * 2.5, 0.3f);
            song.Bass(root + 12, t0 + (7 * eighth), eighth * 0.9, 0.22f);

            if (!intro)
            {
                song.Drums(style.Drums, t0, eighth);
                var section = sections.Last(s => s.Bar <= bar);
                var melody = section.IsA ? melodyA : melodyB;
                foreach ((int barInSection, int start, int len, int note) in melody)
                {
                    // Melody bars run from 0 to 7 within a section, so the same list serves
                    // wherever that section type returns.
                    if (barInSection == bar - section.Bar)
                    {
                        song.Note(style.Lead, note, t0 + (start * eighth), len * eighth, 0.3f);
                    }
                }
            }
        }

        // Returns a new buffer and leaves the mix as it was, so the dry signal is still there to
        // blend with.
        float[] wet = Reverb(mix);
        for (int i = 0; i < length; i++)
        {
            // Tanh rounds off loud peaks and keeps the result within -1 to 1. It looks at one
            // sample at a time, so it cannot disturb the loop join.
            mix[i] = MathF.Tanh((mix[i] + (0.22f * wet[i])) * 1.1f);
        }
        // A gentle low-pass over the whole loop (run twice round so it joins without a step).
        float low = 0;
        // The first pass changes only the filter state, so the second reads the same input but
        // starts with the state left by the end of the loop.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < length; i++)
            {
                low += 0.55f * (mix[i] - low);
                if (pass == 1)
                {
                    mix[i] = low;
                }
            }
        }
        // Dsp.Finish would not do here: its fades would leave a dip at the loop point.
        return Dsp.ToPcm(mix, 0.78f);
    }

    /// <summary>
    /// Turns the 1-based track number into a table row, and throws ArgumentOutOfRangeException for
    /// anything outside 1 to TrackCount.
    /// </summary>
    private static Style StyleOf(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, TrackCount);
        return Styles[number - 1];
    }

    /// <summary>
    /// Four beats to the bar, so 120 BPM would give 2 s. The eighth-note grid elsewhere depends on
    /// this.
    /// </summary>
    private static double BarSeconds(Style s) => 4 * 60.0 / s.Bpm;

    // 2 intro bars and whole 16-bar A+B rounds, at least 60 s and at most 120 s.
    private static int BarsOf(Style s)
    {
        // At 112 BPM a bar lasts 2.143 s, so 60 s is 28 bars; (28 - 2) / 16 = 1.625 rounds up to 2
        // rounds, giving 34 bars.
        double bar = BarSeconds(s);
        int rounds = (int)Math.Ceiling(((60 / bar) - 2) / 16);
        // Drops rounds while the total passes 120 s. The Math.Max below still keeps one full A+B
        // round.
        while (2 + (16 * rounds) > 120 / bar)
        {
            rounds--;
        }
        return 2 + (16 * Math.Max(1, rounds));
    }

    /// <summary>
    /// Stacks every other scale degree, which keeps the triad in key. Root 60 with degree 4 gives
    /// 67, 71, 74.
    /// </summary>
    private static int[] Chord(int root, int degree) =>
        [Scale(root, degree), Scale(root, degree + 2), Scale(root, degree + 4)];

    /// <summary>
    /// Accepts any degree, including negative ones. With root 60, degree 8 is 60 + 2 + 12 = 74, and
    /// degree -1 is 60 + 11 - 12 = 59; plain % and integer division would fail below zero.
    /// </summary>
    private static int Scale(int root, int degree) => root + Major[((degree % 7) + 7) % 7] + (12 * (int)Math.Floor(degree / 7.0));

    // 8 bars: a 2-bar motif, an answer, the motif again, and a cadence.
    private static List<(int Bar, int Start, int Len, int Note)> Melody(Style style, int[] prog, Rng rng, bool cadenceOnTonic)
    {
        var notes = new List<(int, int, int, int)>();
        // Only rhythms are drawn here. Pitches are chosen note by note below, so bar 6 reuses the
        // answer's first rhythm but not its notes.
        var motif = new[] { rng.Pick(Rhythms), rng.Pick(Rhythms) };
        var answer = new[] { rng.Pick(Rhythms), rng.Pick(Rhythms) };
        // The range spans 16 semitones, more than an octave, so the octave shifts below always end
        // inside it and cannot undo each other.
        int low = style.Root + 10, high = style.Root + 26;
        // The line starts from the third of the first chord, an octave above the key note, so the
        // first pitch has something to be near.
        int prev = Scale(style.Root + 12, prog[0] + 2);
        var firstHalf = new List<(int, int, int, int)>();
        for (int bar = 0; bar < 8; bar++)
        {
            // Bars 4 and 5 copy bars 0 and 1 with their pitches. The progression repeats every
            // four bars, so the copied notes meet the same chords.
            if (bar is 4 or 5)
            {
                foreach ((int b, int s, int l, int n) in firstHalf.Where(n => n.Item1 == bar - 4))
                {
                    notes.Add((bar, s, l, n));
                }
                // Bar 6 must continue from the note just copied, not from the end of bar 3.
                prev = notes[^1].Item4;
                continue;
            }
            int degree = prog[bar % 4];
            int[] tones = Chord(style.Root + 12, degree);
            (int Start, int Len)[] rhythm = bar == 7
                ? [(0, 2), (2, 2), (4, 4)]
                : bar < 2 ? motif[bar] : bar < 4 ? answer[bar - 2] : answer[bar - 6];
            for (int k = 0; k < rhythm.Length; k++)
            {
                (int start, int len) = rhythm[k];
                int note;
                if (bar == 7 && k == rhythm.Length - 1)
                {
                    // The A tune closes on the key note and sounds finished; the B tune closes on
                    // the fifth and stays open. For root 60 the targets are 72 and 79, in
                    // whichever octave lies closest.
                    int target = cadenceOnTonic ? style.Root + 12 : Scale(style.Root + 12, 4);
                    note = Nearest(target, prev, [0]);
                }
                else if (start % 2 == 0)
                {
                    // Even starts fall on a beat and take a chord tone, while off-beat notes move
                    // by scale steps from the previous note.
                    note = NearestChordTone(tones, prev, rng);
                }
                else
                {
                    note = Step(style.Root, prev, rng.Pick([-2, -1, 1, 1, 2]));
                }
                // Shifts by whole octaves, so the note keeps its place in the chord or scale.
                while (note < low)
                {
                    note += 12;
                }
                while (note > high)
                {
                    note -= 12;
                }
                notes.Add((bar, start, len, note));
                if (bar < 2)
                {
                    // Stored after the range shift, so the repeat needs no second check.
                    firstHalf.Add((bar, start, len, note));
                }
                prev = note;
            }
        }
        return notes;
    }

    /// <summary>
    /// Tries the target up to two octaves either way. The strict comparison keeps the earlier
    /// choice on a tie: target 72 with prev 79 gives 84, but with prev 78 it stays at 72.
    /// </summary>
    private static int Nearest(int target, int prev, int[] _)
    {
        int best = target;
        for (int o = -2; o <= 2; o++)
        {
            int c = target + (12 * o);
            if (Math.Abs(c - prev) < Math.Abs(best - prev))
            {
                best = c;
            }
        }
        return best;
    }

    /// <summary>
    /// Spreads the three chord tones over five octaves and ranks them by distance from prev. For
    /// tones 72, 76, 79 and prev 77, the nearest is 76 and the second 79. If prev is itself a chord
    /// tone, the nearest is a repeat.
    /// </summary>
    private static int NearestChordTone(int[] tones, int prev, Rng rng)
    {
        var candidates = new List<int>();
        foreach (int t in tones)
        {
            for (int o = -2; o <= 2; o++)
            {
                candidates.Add(t + (12 * o));
            }
        }
        candidates.Sort((a, b) => Math.Abs(a - prev).CompareTo(Math.Abs(b - prev)));
        // Mostly the nearest; sometimes the second nearest, for a little leap.
        return rng.Chance(0.7) ? candidates[0] : candidates[1];
    }

    private static int Step(int root, int note, int steps)
    {
        // Move along the major scale of the key by whole scale steps.
        int rel = ((note - root) % 12 + 12) % 12;
        // Root 60, note 76 and 2 steps: rel 4 is index 2, one octave up adds 7, so degree 11 gives
        // 79.
        int idx = Array.IndexOf(Major, rel);
        if (idx < 0)
        {
            // A note outside the scale counts as the scale tone just below it. Such a rel is at
            // most 10, so a larger entry, 11, always exists.
            idx = Array.FindIndex(Major, m => m > rel) - 1;
        }
        // Floor keeps notes below the root right: 59 against 60 is octave -1, index 6, hence
        // degree -1.
        int octave = (int)Math.Floor((note - root) / 12.0);
        int degree = idx + steps + (octave * 7);
        return Scale(root, degree);
    }

    /// <summary>
    /// Sends each sample through four parallel delay loops, sums them, then passes the sum through
    /// two short delays in series. Buffers, positions and filter state must survive from the first
    /// pass to the second.
    /// </summary>
    private static float[] Reverb(float[] dry)
    {
        int n = dry.Length;
        // Delays in samples, about 32 to 35 ms. Their different lengths stop the echoes from
        // piling up at the same moments.
        int[] combDelays = [1557, 1617, 1491, 1422];
        int[] allDelays = [225, 556];
        var combs = combDelays.Select(d => new float[d]).ToArray();
        var combIdx = new int[combs.Length];
        var combLow = new float[combs.Length];
        var alls = allDelays.Select(d => new float[d]).ToArray();
        var allIdx = new int[alls.Length];
        var wet = new float[n];
        // Two passes over the loop: the first fills the tails, the second is kept, so the loop joins seamlessly.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float x = dry[i] * 0.5f;
                float sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    float[] buf = combs[c];
                    // The cell is read before it is overwritten, so it holds what was written one
                    // full delay earlier.
                    float y = buf[combIdx[c]];
                    // Smooths the feedback so that echoes grow duller as they repeat. The factor
                    // 0.8 in the next step must stay below 1 or the tail would not die away.
                    combLow[c] = (y * 0.6f) + (combLow[c] * 0.4f);
                    buf[combIdx[c]] = x + (combLow[c] * 0.8f);
                    combIdx[c] = (combIdx[c] + 1) % buf.Length;
                    sum += y;
                }
                for (int a = 0; a < alls.Length; a++)
                {
                    float[] buf = alls[a];
                    float b = buf[allIdx[a]];
                    // Subtracts the input from the delayed value and feeds half of that value
                    // back, which thickens the echoes into a smoother tail.
                    float y = -sum + b;
                    buf[allIdx[a]] = sum + (b * 0.5f);
                    allIdx[a] = (allIdx[a] + 1) % buf.Length;
                    sum = y;
                }
                if (pass == 1)
                {
                    // A quarter makes up for summing four delay loops.
                    wet[i] = sum * 0.25f;
                }
            }
        }
        return wet;
    }

    /// <summary>Writes notes into a loop buffer; anything past the end wraps to the start.</summary>
    private sealed class Song(float[] mix, Rng rng)
    {
        /// <summary>
        /// The caller's own array, not a copy: Render goes on to process what is added here.
        /// </summary>
        private readonly float[] _mix = mix;
        private readonly Rng _rng = rng;

        /// <summary>
        /// Adds rather than assigns, so overlapping notes mix. With 3213000 samples, index 3213010
        /// lands on 10.
        /// </summary>
        private void Add(int index, float v) => _mix[index % _mix.Length] += v;

        /// <summary>
        /// Here len is the held time in seconds; the voices add their own ring-out, from 0.15 s for
        /// the flute to 0.9 s for the bell.
        /// </summary>
        public void Note(Voice voice, int midi, double start, double len, float gain)
        {
            float f = Dsp.Midi(midi);
            int s0 = (int)(start * Dsp.Rate);
            switch (voice)
            {
                case Voice.Pluck:
                    Pluck(s0, f, (float)len, gain);
                    return;
                case Voice.Marimba:
                    // The partial at four times the pitch fades in 0.06 s against 0.4 s for the
                    // fundamental, which gives a short knock and then a plain tone.
                    Render(s0, (float)len + 0.6f, gain, t => (MathF.Sin(Dsp.Tau * f * t) * MathF.Exp(-t / 0.4f)) + (0.3f * MathF.Sin(Dsp.Tau * f * 4 * t) * MathF.Exp(-t / 0.06f)), 0.002f);
                    return;
                case Voice.Bell:
                    Render(s0, (float)len + 0.9f, gain * 0.8f, t => SoundEffects.Bell(t, f, 0.6f), 0.001f);
                    return;
                case Voice.Flute:
                    Flute(s0, f, (float)len, gain * 0.85f);
                    return;
                case Voice.EPiano:
                    Render(s0, (float)len + 0.5f, gain, t =>
                    {
                        float env = MathF.Exp(-t / 1.1f) * (t < len ? 1 : MathF.Exp(-(t - (float)len) / 0.12f));
                        // Modulation depth falls from 1.6 to 0.3, so the strike is bright and the
                        // ring mellow.
                        float idx = 0.3f + (1.3f * MathF.Exp(-t / 0.25f));
                        return MathF.Sin((Dsp.Tau * f * t) + (idx * MathF.Sin(Dsp.Tau * f * t))) * env;
                    }, 0.003f);
                    return;
                default:
                    Pad(s0, f, (float)len, gain);
                    return;
            }
        }

        /// <summary>
        /// Runs a wave function of time since the note began. The short attack and the linear fade
        /// over the last 400 samples, about 9 ms, prevent clicks at either end.
        /// </summary>
        private void Render(int s0, float len, float gain, Func<float, float> wave, float attack)
        {
            int n = (int)(len * Dsp.Rate);
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Dsp.Rate;
                float a = t < attack ? t / attack : 1;
                float tail = i > n - 400 ? (n - i) / 400f : 1;
                Add(s0 + i, wave(t) * a * tail * gain);
            }
        }

        private void Pluck(int s0, float f, float len, float gain)
        {
            // One cycle of the string in whole samples: 440 Hz gives 100. The minimum of 2 keeps
            // the two neighbours averaged below distinct.
            int period = Math.Max(2, (int)(Dsp.Rate / f));
            var line = new float[period];
            float prev = 0;
            for (int i = 0; i < period; i++)
            {
                // Softened noise burst: a warm, nylon-like attack.
                float v = (float)(_rng.NextDouble() * 2 - 1);
                prev = (prev * 0.5f) + (v * 0.5f);
                line[i] = prev;
            }
            int n = (int)((len + 0.8f) * Dsp.Rate);
            int idx = 0;
            for (int i = 0; i < n; i++)
            {
                float cur = line[idx];
                int next = (idx + 1) % period;
                // Averaging neighbours wears away high partials first, and a factor just under 0.5
                // makes the whole string decay. Raising it above 0.5 would let the level grow.
                line[idx] = 0.4985f * (cur + line[next]);
                idx = next;
                float tail = i > n - 400 ? (n - i) / 400f : 1;
                Add(s0 + i, cur * gain * 1.1f * tail);
            }
        }

        private void Flute(int s0, float f, float len, float gain)
        {
            int n = (int)((len + 0.15f) * Dsp.Rate);
            var lp = new Svf();
            float phase = 0;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Dsp.Rate;
                // Vibrato of 0.6 % fades in over the first third of a second, so the note starts
                // steady.
                float vib = 1 + (0.006f * MathF.Sin(Dsp.Tau * 5.2f * t) * Math.Min(1, t * 3));
                // Adding up phase keeps the wave continuous while the pitch moves; computing it
                // from t times a changing frequency would make it jump.
                phase = (phase + (f * vib / Dsp.Rate)) % 1;
                float tone = MathF.Sin(Dsp.Tau * phase) + (0.15f * MathF.Sin(2 * Dsp.Tau * phase)) + (0.05f * MathF.Sin(3 * Dsp.Tau * phase));
                // Breath is noise taken from the filter's band-pass output, centred an octave
                // above the note.
                float breath = lp.Band((float)(_rng.NextDouble() * 2 - 1), f * 2, 2) * 0.15f;
                float env = Math.Min(1, t / 0.04f) * (t < len ? 1 : MathF.Exp(-(t - len) / 0.05f));
                Add(s0 + i, (tone + breath) * env * gain);
            }
        }

        private void Pad(int s0, float f, float len, float gain)
        {
            int n = (int)((len + 0.5f) * Dsp.Rate);
            var lp = new Svf();
            float p1 = 0, p2 = 0;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Dsp.Rate;
                // The two saws sit 0.3 % either side of the pitch and drift in and out of step,
                // about 1.3 times a second at 220 Hz. Phases wrap at 1 because Dsp.Saw expects 0
                // to 1.
                p1 = (p1 + (f * 0.997f / Dsp.Rate)) % 1;
                p2 = (p2 + (f * 1.003f / Dsp.Rate)) % 1;
                float raw = Dsp.Saw(p1, f / Dsp.Rate) + Dsp.Saw(p2, f / Dsp.Rate);
                float env = Math.Min(1, t / 0.25f) * (t < len ? 1 : MathF.Exp(-(t - len) / 0.18f));
                Add(s0 + i, lp.Low(raw, 1300, 0.7f) * env * gain * 0.5f);
            }
        }

        public void Bass(int midi, double start, double len, float gain)
        {
            float f = Dsp.Midi(midi);
            int s0 = (int)(start * Dsp.Rate);
            int n = (int)((len + 0.1) * Dsp.Rate);
            float phase = 0;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)Dsp.Rate;
                phase = (phase + (f / Dsp.Rate)) % 1;
                float v = (0.6f * MathF.Sin(Dsp.Tau * phase)) + (0.4f * Dsp.Triangle(phase));
                // The triangle starts at -1, so the 8 ms rise is what keeps the note from starting
                // with a jump.
                float env = Math.Min(1, t / 0.008f) * MathF.Exp(-t / 0.5f) * (t < len ? 1 : MathF.Exp(-(t - (float)len) / 0.03f));
                Add(s0 + i, v * env * gain);
            }
        }

        /// <summary>
        /// Plays one bar. Two eighths make a beat, so the claps and snares at 2 and 6 fall on beats
        /// two and four. Any style other than 0 or 1 gets the busiest pattern.
        /// </summary>
        public void Drums(int style, double barStart, double eighth)
        {
            switch (style)
            {
                case 0:
                    for (int e = 0; e < 8; e++)
                    {
                        Shaker(barStart + (e * eighth), e % 2 == 0 ? 0.05f : 0.08f);
                    }
                    Kick(barStart, 0.3f);
                    break;
                case 1:
                    Kick(barStart, 0.5f);
                    Kick(barStart + (4 * eighth), 0.45f);
                    Clap(barStart + (2 * eighth), 0.16f);
                    Clap(barStart + (6 * eighth), 0.16f);
                    for (int e = 0; e < 8; e++)
                    {
                        Hat(barStart + (e * eighth), e % 2 == 0 ? 0.05f : 0.08f);
                    }
                    break;
                default:
                    Kick(barStart, 0.5f);
                    Kick(barStart + (3 * eighth), 0.35f);
                    Kick(barStart + (4 * eighth), 0.45f);
                    Snare(barStart + (2 * eighth), 0.17f);
                    Snare(barStart + (6 * eighth), 0.17f);
                    for (int s = 0; s < 16; s++)
                    {
                        // Sixteenth notes, hence half an eighth per step, with the off-steps
                        // louder.
                        Shaker(barStart + (s * eighth / 2), s % 2 == 0 ? 0.04f : 0.065f);
                    }
                    break;
            }
        }

        private void Kick(double start, float gain)
        {
            int s0 = (int)(start * Dsp.Rate);
            float phase = 0;
            for (int i = 0; i < Dsp.At(0.3); i++)
            {
                float t = i / (float)Dsp.Rate;
                // Pitch drops from 125 Hz towards 45 Hz with a 35 ms time constant, which gives
                // the thump.
                phase += (45 + (80 * MathF.Exp(-t / 0.035f))) / Dsp.Rate;
                Add(s0 + i, MathF.Sin(Dsp.Tau * phase) * Dsp.Ad(t, 0.002f, 0.09f) * gain);
            }
        }

        private void Snare(double start, float gain)
        {
            int s0 = (int)(start * Dsp.Rate);
            var bp = new Svf();
            for (int i = 0; i < Dsp.At(0.2); i++)
            {
                float t = i / (float)Dsp.Rate;
                float n = bp.Band((float)(_rng.NextDouble() * 2 - 1), 2200, 0.9f);
                float tone = MathF.Sin(Dsp.Tau * 190 * t) * Dsp.Ad(t, 0.001f, 0.03f);
                // The noise fades half as fast as the 190 Hz tone, so the body is heard only at
                // the hit.
                Add(s0 + i, ((n * Dsp.Ad(t, 0.001f, 0.06f)) + (0.5f * tone)) * gain);
            }
        }

        private void Clap(double start, float gain)
        {
            int s0 = (int)(start * Dsp.Rate);
            var bp = new Svf();
            for (int i = 0; i < Dsp.At(0.18); i++)
            {
                float t = i / (float)Dsp.Rate;
                // Level swings between 0.2 and 1 at 110 Hz for the first 30 ms, about three quick
                // pulses that suggest several hands.
                float bursts = t < 0.03f ? 0.6f + (0.4f * MathF.Sin(Dsp.Tau * 110 * t)) : 1;
                float n = bp.Band((float)(_rng.NextDouble() * 2 - 1), 1500, 1.2f);
                Add(s0 + i, n * bursts * Dsp.Ad(t, 0.001f, 0.05f) * gain);
            }
        }

        private void Hat(double start, float gain)
        {
            int s0 = (int)(start * Dsp.Rate);
            var hp = new Svf();
            for (int i = 0; i < Dsp.At(0.06); i++)
            {
                float t = i / (float)Dsp.Rate;
                // At q 0.8 Svf caps its coefficient at 0.6375, below the 0.956 that 7000 Hz would
                // need, so a higher frequency here has no effect unless q rises too.
                Add(s0 + i, hp.High((float)(_rng.NextDouble() * 2 - 1), 7000, 0.8f) * Dsp.Ad(t, 0.0005f, 0.015f) * gain);
            }
        }

        private void Shaker(double start, float gain)
        {
            int s0 = (int)(start * Dsp.Rate);
            var bp = new Svf();
            for (int i = 0; i < Dsp.At(0.06); i++)
            {
                float t = i / (float)Dsp.Rate;
                // The hump length equals the loop's 0.06 s, so the grain swells and returns to
                // zero as the loop ends; change both together.
                Add(s0 + i, bp.Band((float)(_rng.NextDouble() * 2 - 1), 5500, 1.5f) * Dsp.Hump(t, 0.06f) * gain);
            }
        }
    }
}
