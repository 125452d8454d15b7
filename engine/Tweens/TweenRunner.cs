namespace Engine.Tweens;

/// <summary>Advances every tween of a runtime once per frame. (Filled in by the tween library.)</summary>
public sealed class TweenRunner
{
    internal void Update(float deltaTime) { }

    /// <summary>Kills every tween whose target is <paramref name="target"/> or lies on it.</summary>
    public void KillTarget(object target, bool complete = false) { }
}
