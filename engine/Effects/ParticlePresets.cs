using System.Numerics;
using Engine.Scene;

namespace Engine.Effects;

/// <summary>Ready-made emitters for the game's effects, built onto an object (the content baker uses these).</summary>
public static class ParticlePresets
{
    /// <summary>
    /// Adds a firework to <paramref name="target"/>: <paramref name="bursts"/> bursts of dots tinted from
    /// <paramref name="palette"/>, the first at once and the last timed so every particle is gone within
    /// <paramref name="duration"/> seconds. One burst sits on the emitter; several spread across
    /// <paramref name="area"/> (half width and half height around the emitter; default 400 x 300).
    /// </summary>
    public static ParticleEmitter Firework(
        SceneObject target,
        Color[] palette,
        int bursts,
        float duration,
        Vector2? area = null
    )
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(palette);
        bursts = Math.Max(1, bursts);
        var emitter = target.AddComponent<ParticleEmitter>();
        emitter.Duration = duration;
        emitter.LifetimeMin = Math.Min(0.6f, duration * 0.5f);
        emitter.LifetimeMax = Math.Min(1.1f, duration);
        emitter.SpeedMin = 120f;
        emitter.SpeedMax = 340f;
        emitter.Gravity = new Vector2(0f, -320f);
        emitter.Drag = 1.2f;
        emitter.StartSize = 16f;
        emitter.EndSize = 4f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.SpinMin = -180f;
        emitter.SpinMax = 180f;
        emitter.Palette = [.. palette];

        var spread = bursts == 1 ? Vector2.Zero : area ?? new Vector2(400f, 300f);
        // The last burst starts early enough that its longest-lived particle dies by the end.
        var lastStart = Math.Max(0f, duration - emitter.LifetimeMax - 0.01f);
        for (var i = 0; i < bursts; i++)
        {
            var share = bursts == 1 ? 0f : i / (float)(bursts - 1);
            // Golden-ratio steps scatter the centres evenly without a random source, so bakes repeat.
            var across = (i * 0.618034f + 0.5f) % 1f;
            var height = i % 3 / 2f;
            emitter.Bursts.Add(
                new ParticleBurst(share * lastStart, bursts == 1 ? 28 : 36)
                {
                    Position = new Vector2((across * 2f - 1f) * spread.X, (height * 2f - 1f) * spread.Y),
                    Radius = 6f,
                }
            );
        }
        return emitter;
    }
}
