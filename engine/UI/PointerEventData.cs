using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>What a UI handler learns about the pointer. All points are screen pixels, y up.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The same point as <see cref="Position"/>, for callers that want the unit in the name.</summary>
    public Vector2 ScreenPosition => Position;

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object whose graphic the press hit, or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>True once the press turned into a drag.</summary>
    public bool Dragging { get; internal set; }
}
