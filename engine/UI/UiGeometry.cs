using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Screen-space geometry of UI rectangles (pixels, y up), for hits, masks and test scripts.</summary>
public static class UiGeometry
{
    /// <summary>The centre of the object's rectangle on screen.</summary>
    public static Vector2 ScreenCenter(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Vector2.Transform(target.Transform.Rect.Center, target.Transform.LocalToWorld);
    }

    /// <summary>The axis-aligned screen box around the object's (possibly turned) rectangle.</summary>
    public static Rect ScreenBounds(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Span<Vector2> corners = stackalloc Vector2[4];
        target.Transform.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>A screen point in the local space of <paramref name="space"/> (the identity at a zero scale).</summary>
    public static Vector2 ScreenToLocal(SceneObject space, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(space);
        return Vector2.Transform(screenPoint, space.Transform.WorldToLocal);
    }
}
