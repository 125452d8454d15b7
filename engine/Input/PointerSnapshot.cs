using System.Numerics;

namespace Engine.Input;

/// <summary>The pointer as it stood at the start of a frame: mouse buttons and position, and touches (pixels, y up).</summary>
public sealed record PointerSnapshot(
    bool LeftButton,
    bool RightButton,
    Vector2 MousePosition,
    IReadOnlyList<TouchPoint> Touches
)
{
    /// <summary>No button held, the pointer at the origin, no touches.</summary>
    public static PointerSnapshot Idle { get; } = new(false, false, Vector2.Zero, []);
}
