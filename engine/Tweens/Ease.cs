namespace Engine.Tweens;

/// <summary>
/// Easing curves: each maps linear progress 0..1 to eased progress (0 at the start, 1 at the end).
/// Every tween uses <see cref="Default"/> unless told otherwise.
/// </summary>
public static class Ease
{
    /// <summary>The ease of every tween that sets none: out-quad (fast start, gentle stop).</summary>
    public static Func<float, float> Default { get; } = OutQuad;

    /// <summary>Constant speed.</summary>
    public static float Linear(float t) => t;

    /// <summary>Starts fast and slows to a stop.</summary>
    public static float OutQuad(float t) => t * (2f - t);

    /// <summary>Speeds up to the middle, then slows to a stop.</summary>
    public static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    /// <summary>Overshoots the end a little and settles back onto it.</summary>
    public static float OutBack(float t)
    {
        const float Overshoot = 1.70158f;
        var u = t - 1f;
        return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
    }
}
