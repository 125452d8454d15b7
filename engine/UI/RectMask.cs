using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Clips the drawing and the UI hits of every descendant to this object's rectangle. The renderer uses
/// the rectangle's screen-space bounding box (<see cref="UiGeometry.ScreenBounds"/>) as a scissor, and
/// hits use the same box, so what is hit is what is shown.
/// </summary>
public sealed class RectMask : Component { }
