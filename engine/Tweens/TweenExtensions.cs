using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Tweens as verbs on their target. Each starts at once on the target's runtime and returns its handle.
/// "To" is absolute (start captured now, the property written every frame); "By" is additive (each
/// frame adds its change since the last frame to whatever the property holds).
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the object's local position to <paramref name="target"/>.</summary>
    public static Tween MoveLocalTo(this SceneObject obj, Vector3 target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return MoveLocal(RunnerOf(obj), obj, obj.Transform, target, seconds);
    }

    /// <summary>Moves the transform's local position to <paramref name="target"/>.</summary>
    public static Tween MoveLocalTo(this RectTransform transform, Vector3 target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return MoveLocal(RunnerOf(transform.SceneObject), transform, transform, target, seconds);
    }

    /// <summary>Moves the object's local x to <paramref name="x"/>; y and z are left to whatever holds them.</summary>
    public static Tween MoveLocalXTo(this SceneObject obj, float x, float seconds)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return MoveLocalX(RunnerOf(obj), obj, obj.Transform, x, seconds);
    }

    /// <summary>Moves the transform's local x to <paramref name="x"/>; y and z are left to whatever holds them.</summary>
    public static Tween MoveLocalXTo(this RectTransform transform, float x, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return MoveLocalX(RunnerOf(transform.SceneObject), transform, transform, x, seconds);
    }

    /// <summary>Scales the object's local scale to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Scale(RunnerOf(obj), obj, obj.Transform, target, seconds);
    }

    /// <summary>Scales the transform's local scale to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this RectTransform transform, Vector3 target, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Scale(RunnerOf(transform.SceneObject), transform, transform, target, seconds);
    }

    /// <summary>Turns the object by <paramref name="degrees"/> (counter-clockwise positive); overlapping turns add up.</summary>
    public static Tween RotateBy(this SceneObject obj, float degrees, float seconds)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return Rotate(RunnerOf(obj), obj, obj.Transform, degrees, seconds);
    }

    /// <summary>Turns the transform by <paramref name="degrees"/> (counter-clockwise positive); overlapping turns add up.</summary>
    public static Tween RotateBy(this RectTransform transform, float degrees, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Rotate(RunnerOf(transform.SceneObject), transform, transform, degrees, seconds);
    }

    /// <summary>
    /// Fades the graphic's colour to <paramref name="target"/>. Additive takes the difference to the
    /// target now and adds its share each frame, so overlapping fades add up.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color target, float seconds, Blend blend = Blend.Absolute)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        var runner = RunnerOf(graphic.SceneObject);
        var start = graphic.Color;
        if (blend == Blend.Absolute)
        {
            return runner.Start(graphic, seconds, p => graphic.Color = p >= 1f ? target : Color.Lerp(start, target, p));
        }
        var delta = target - start;
        var done = 0f;
        return runner.Start(
            graphic,
            seconds,
            p =>
            {
                graphic.Color += delta * (p - done);
                done = p;
            }
        );
    }

    private static Tween MoveLocal(TweenRunner runner, object target, RectTransform t, Vector3 to, float seconds)
    {
        var start = t.LocalPosition;
        return runner.Start(target, seconds, p => t.LocalPosition = p >= 1f ? to : Vector3.Lerp(start, to, p));
    }

    private static Tween MoveLocalX(TweenRunner runner, object target, RectTransform t, float x, float seconds)
    {
        var start = t.LocalPosition.X;
        return runner.Start(
            target,
            seconds,
            p => t.LocalPosition = t.LocalPosition with { X = p >= 1f ? x : start + (x - start) * p }
        );
    }

    private static Tween Scale(TweenRunner runner, object target, RectTransform t, Vector3 to, float seconds)
    {
        var start = t.LocalScale;
        return runner.Start(target, seconds, p => t.LocalScale = p >= 1f ? to : Vector3.Lerp(start, to, p));
    }

    private static Tween Rotate(TweenRunner runner, object target, RectTransform t, float degrees, float seconds)
    {
        var done = 0f;
        return runner.Start(
            target,
            seconds,
            p =>
            {
                // Only this frame's share is added, so a rotation set meanwhile keeps the rest of the turn on top.
                t.LocalRotation += degrees * (p - done);
                done = p;
            }
        );
    }

    private static TweenRunner RunnerOf(SceneObject obj) =>
        obj.Runtime?.Tweens
        ?? EngineRuntime.Current?.Tweens
        ?? throw new InvalidOperationException($"{obj.Name} is not in a running game, so it cannot be tweened");
}
