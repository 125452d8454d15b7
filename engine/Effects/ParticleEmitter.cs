using System.Numerics;
using Engine.Assets;
using Engine.Scene;

namespace Engine.Effects;

/// <summary>
/// A small CPU particle emitter in UI space. It plays on its own from its first frame: each cycle of
/// <see cref="Duration"/> seconds fires its <see cref="Bursts"/>; particles move with gravity and drag
/// and fade their size and colour over their life. The host draws <see cref="Particles"/> in the
/// emitter's local space, with <see cref="Sprite"/> or, when it is null, a soft round dot. Random
/// draws come from the runtime's seeded source, so a run repeats.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = [];
    private bool _emissionDone;

    /// <summary>The bursts of one cycle.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether the cycle repeats; otherwise the emitter stops emitting after one.</summary>
    public bool Loop { get; set; }

    /// <summary>Shortest life of a particle, in seconds.</summary>
    public float LifetimeMin { get; set; } = 0.6f;

    /// <summary>Longest life of a particle, in seconds.</summary>
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Slowest start speed, local units per second.</summary>
    public float SpeedMin { get; set; } = 100f;

    /// <summary>Fastest start speed, local units per second.</summary>
    public float SpeedMax { get; set; } = 300f;

    /// <summary>Lowest start direction in degrees (0 is +x, counter-clockwise positive).</summary>
    public float AngleMin { get; set; }

    /// <summary>Highest start direction in degrees.</summary>
    public float AngleMax { get; set; } = 360f;

    /// <summary>Acceleration in local units per second squared (y up, so negative y falls).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -300f);

    /// <summary>Share of its velocity a particle loses per second (0 keeps it all).</summary>
    public float Drag { get; set; }

    /// <summary>Size at spawn, local units.</summary>
    public float StartSize { get; set; } = 12f;

    /// <summary>Size at the end of life, local units.</summary>
    public float EndSize { get; set; } = 4f;

    /// <summary>Colour and alpha at spawn.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour and alpha at the end of life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Tints picked at random per particle and multiplied over the colour; empty tints nothing.</summary>
    public List<Color> Palette { get; set; } = [];

    /// <summary>Slowest spin, degrees per second.</summary>
    public float SpinMin { get; set; }

    /// <summary>Fastest spin, degrees per second.</summary>
    public float SpinMax { get; set; }

    /// <summary>What each particle draws; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A cap on live particles; bursts beyond it spawn fewer.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>The live particles.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while the emitter will still emit or has particles alive.</summary>
    public bool IsAlive => !_emissionDone || _particles.Count > 0;

    /// <summary>Clears the particles and plays from the start of a cycle.</summary>
    public void Restart()
    {
        _particles.Clear();
        Time = 0f;
        _emissionDone = false;
    }

    /// <inheritdoc />
    protected override void Update() => Advance(Runtime.Time.DeltaTime);

    private void Advance(float dt)
    {
        if (!IsAlive || dt <= 0f)
        {
            return;
        }
        AgeParticles(dt);
        if (_emissionDone)
        {
            return;
        }
        var from = Time;
        var to = Time + dt;
        if (to < Duration)
        {
            Fire(from, to, to);
            Time = to;
            return;
        }
        Fire(from, Duration, to);
        if (Loop && Duration > 0f)
        {
            // A frame longer than a cycle fires each cycle's bursts once at most.
            var rest = Math.Min(to - Duration, Duration);
            Fire(0f, rest, rest);
            Time = rest;
        }
        else
        {
            Time = Duration;
            _emissionDone = true;
        }
    }

    private void AgeParticles(float dt)
    {
        var keep = Math.Max(0f, 1f - Drag * dt);
        foreach (var p in _particles)
        {
            p.Age += dt;
            p.Velocity = (p.Velocity + Gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Refresh(p);
        }
        _particles.RemoveAll(static p => p.Age >= p.Lifetime);
    }

    /// <summary>Fires the bursts timed in [from, until) of a cycle whose clock reads <paramref name="now"/>.</summary>
    private void Fire(float from, float until, float now)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < until && burst.Time < Duration)
            {
                // Aged from the burst time, not the frame's end, so every life ends on schedule.
                Spawn(burst, now - burst.Time);
            }
        }
    }

    private void Spawn(ParticleBurst burst, float age)
    {
        var random = Runtime.Random;
        var count = Math.Min(burst.Count, MaxParticles - _particles.Count);
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(AngleMin, AngleMax) * (MathF.PI / 180f);
            var speed = random.Range(SpeedMin, SpeedMax);
            var offset = Vector2.Zero;
            if (burst.Radius > 0f)
            {
                var a = random.Range(0f, MathF.Tau);
                offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (burst.Radius * MathF.Sqrt(random.Range(0f, 1f)));
            }
            var p = new Particle
            {
                Position = burst.Position + offset,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(1e-3f, random.Range(LifetimeMin, LifetimeMax)),
                Spin = random.Range(SpinMin, SpinMax),
                Rotation = 0f,
                Tint = Palette.Count > 0 ? Palette[random.Range(0, Palette.Count)] : Color.White,
                Age = Math.Max(0f, age),
            };
            Refresh(p);
            if (p.Age < p.Lifetime)
            {
                _particles.Add(p);
            }
        }
    }

    private void Refresh(Particle p)
    {
        var t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        p.Size = StartSize + (EndSize - StartSize) * t;
        p.Color = Color.Lerp(StartColor, EndColor, t) * p.Tint;
    }
}
