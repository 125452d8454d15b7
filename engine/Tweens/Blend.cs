namespace Engine.Tweens;

/// <summary>How a tween writes its property.</summary>
public enum Blend
{
    /// <summary>Captures the start value and writes start-to-target every frame, overriding other writes.</summary>
    Absolute,

    /// <summary>Adds its change since the last frame to whatever the property holds, so overlapping tweens add up.</summary>
    Additive,
}
