using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A named one-shot state: keyframes of the animation channel (scale, rotation, offset), interpolated
/// linearly. The player returns the channel to rest when the clip ends.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>The state name the player is asked for ("get", "complete", "rock").</summary>
    public string Name { get; set; } = "";

    /// <summary>Length in seconds.</summary>
    public float Duration { get; set; }

    /// <summary>Keys in ascending time.</summary>
    public List<Keyframe> Keyframes { get; set; } = [];

    /// <summary>A quick grow to 1.15 and back in 0.3 s: a piece picked up or tapped.</summary>
    public static AnimationClip Pop(string name = "get") =>
        new()
        {
            Name = name,
            Duration = 0.3f,
            Keyframes =
            [
                new Keyframe(0f, Vector2.One),
                new Keyframe(0.1f, new Vector2(1.15f)),
                new Keyframe(0.3f, Vector2.One),
            ],
        };

    /// <summary>An overshoot that settles: 1.2, then 0.95, then 1 over 0.4 s; a piece snapped into place.</summary>
    public static AnimationClip Settle(string name = "complete") =>
        new()
        {
            Name = name,
            Duration = 0.4f,
            Keyframes =
            [
                new Keyframe(0f, new Vector2(1.2f)),
                new Keyframe(0.2f, new Vector2(0.95f)),
                new Keyframe(0.4f, Vector2.One),
            ],
        };

    /// <summary>A rock of ±8° dying down over 0.5 s: a neighbour nudged.</summary>
    public static AnimationClip Wobble(string name = "rock") =>
        new()
        {
            Name = name,
            Duration = 0.5f,
            Keyframes =
            [
                new Keyframe(0f, Vector2.One),
                new Keyframe(0.08f, Vector2.One, 8f),
                new Keyframe(0.2f, Vector2.One, -8f),
                new Keyframe(0.32f, Vector2.One, 5f),
                new Keyframe(0.42f, Vector2.One, -3f),
                new Keyframe(0.5f, Vector2.One),
            ],
        };

    /// <summary>The channel values at <paramref name="time"/> seconds: linear between keys, held before the first and after the last.</summary>
    public (Vector2 Scale, float Rotation, Vector2 Offset) Sample(float time)
    {
        var keys = Keyframes;
        if (keys.Count == 0)
        {
            return (Vector2.One, 0f, Vector2.Zero);
        }
        var first = keys[0];
        if (time <= first.Time)
        {
            return (first.Scale, first.Rotation, first.Offset);
        }
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time < b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                var t = span > 0f ? (time - a.Time) / span : 1f;
                return (
                    Vector2.Lerp(a.Scale, b.Scale, t),
                    a.Rotation + (b.Rotation - a.Rotation) * t,
                    Vector2.Lerp(a.Offset, b.Offset, t)
                );
            }
        }
        var last = keys[^1];
        return (last.Scale, last.Rotation, last.Offset);
    }
}
