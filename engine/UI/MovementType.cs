namespace Engine.UI;

/// <summary>What a scroll view does when its content leaves the viewport's bounds.</summary>
public enum MovementType
{
    /// <summary>Content may go anywhere.</summary>
    Unrestricted,

    /// <summary>Content may be dragged past the bounds and springs back on release.</summary>
    Elastic,

    /// <summary>Content never leaves the bounds.</summary>
    Clamped,
}
