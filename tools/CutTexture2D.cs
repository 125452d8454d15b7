using System.Numerics;
using Engine;
using Engine.Assets;

namespace Tools;

/// <summary>
/// One picture's window in the frame of a background: the picture's bounding box there, and the turn
/// that maps a point of the frame onto the picture's texels.
/// </summary>
public sealed class CutTexture2D
{
    /// <summary>Transparent black.</summary>
    public static Color nullcolor = new(0, 0, 0, 0);

    public Texture texture2;

    /// <summary>The bounding box in the background's frame; centred on the origin until <see cref="intersectionRect"/> moves it.</summary>
    public Rect rect;

    /// <summary>Degrees between the background's turn and the picture's.</summary>
    public float angle;

    /// <summary>The turn by <see cref="angle"/> about the axis facing the viewer.</summary>
    public Quaternion rotation;

    /// <summary>The picture's position relative to the background, in the background's frame.</summary>
    public Vector3 center;

    /// <summary>The part of <see cref="rect"/> inside the background's window.</summary>
    public Rect intersection;

    public CutTexture2D(Texture texture2, Rect rect, float angle, Vector3 center)
    {
        this.texture2 = texture2;
        this.rect = rect;
        this.angle = angle;
        this.center = center;
        rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        intersection = rect;
    }

    /// <summary>
    /// Moves <see cref="rect"/> to <see cref="center"/> and keeps its overlap with <paramref name="ct"/>'s
    /// rectangle; false when they do not overlap (windows that only touch do not).
    /// </summary>
    public bool intersectionRect(CutTexture2D ct)
    {
        ArgumentNullException.ThrowIfNull(ct);
        rect = new Rect(rect.X + center.X, rect.Y + center.Y, rect.Width, rect.Height);
        var other = ct.rect;
        if (rect.X >= other.XMax || other.X >= rect.XMax || rect.Y >= other.YMax || other.Y >= rect.YMax)
        {
            return false;
        }
        var left = Math.Max(rect.X, other.X);
        var bottom = Math.Max(rect.Y, other.Y);
        intersection = new Rect(left, bottom, Math.Min(rect.XMax, other.XMax) - left, Math.Min(rect.YMax, other.YMax) - bottom);
        return true;
    }

    /// <summary>The picture's texel under the frame point (x, y), or transparent black off the picture.</summary>
    public Color GetPixel(float x, float y)
    {
        var r = intersection;
        if (x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height)
        {
            var turned = Vector3.Transform(new Vector3(x - center.X, y - center.Y, 0), rotation);
            var tx = (int)(turned.X + texture2.Width * 0.5f);
            var ty = (int)(turned.Y + texture2.Height * 0.5f);
            if (tx >= 0 && ty >= 0 && tx < texture2.Width && ty < texture2.Height)
            {
                return texture2.GetPixel(tx, ty);
            }
        }
        return nullcolor;
    }
}
