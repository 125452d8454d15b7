using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen: its id (stable while it touches) and position in pixels, y up.</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
