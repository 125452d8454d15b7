using System.Numerics;

namespace Engine.Effects;

/// <summary>One live particle, in the emitter's local space; the renderer draws it, the emitter moves it.</summary>
public sealed class Particle
{
    /// <summary>Centre in the emitter's local space (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Velocity in local units per second.</summary>
    public Vector2 Velocity { get; internal set; }

    /// <summary>Width and height in local units.</summary>
    public float Size { get; internal set; }

    /// <summary>Tint and alpha now.</summary>
    public Color Color { get; internal set; }

    /// <summary>Degrees about z, counter-clockwise positive.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; internal set; }

    /// <summary>Seconds since it was spawned.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives.</summary>
    public float Lifetime { get; internal set; }

    internal Color Tint { get; set; } = Color.White;
}
