using System.Numerics;

namespace Engine.Effects;

/// <summary>A burst of an emitter: <see cref="Count"/> particles at <see cref="Time"/> seconds into each cycle.</summary>
public sealed class ParticleBurst
{
    /// <summary>An empty burst at time 0.</summary>
    public ParticleBurst() { }

    /// <summary>A burst of <paramref name="count"/> particles at <paramref name="time"/> seconds.</summary>
    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
    }

    /// <summary>Seconds from the start of the cycle; bursts at or after the emitter's duration never fire.</summary>
    public float Time { get; set; }

    /// <summary>Number of particles spawned.</summary>
    public int Count { get; set; }

    /// <summary>Centre of the burst in the emitter's local space.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Particles start at random points of a disc of this radius around <see cref="Position"/>.</summary>
    public float Radius { get; set; }
}
