using System.Numerics;

namespace Engine.Animation;

/// <summary>One key of an animation clip: the animation channel's values at <see cref="Time"/>.</summary>
public sealed class Keyframe
{
    /// <summary>A key at time 0 with the channel at rest.</summary>
    public Keyframe() { }

    /// <summary>A key at <paramref name="time"/> seconds with the given values.</summary>
    public Keyframe(float time, Vector2 scale, float rotation = 0f, Vector2 offset = default)
    {
        Time = time;
        Scale = scale;
        Rotation = rotation;
        Offset = offset;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; set; }

    /// <summary>Scale multiplied over the node's own scale.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees added to the node's own rotation (counter-clockwise positive).</summary>
    public float Rotation { get; set; }

    /// <summary>Offset added to the node's drawn position, in local units.</summary>
    public Vector2 Offset { get; set; }
}
