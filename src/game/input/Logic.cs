using System.Numerics;
using Engine.Assets;
using Engine.UI;

namespace hotfix;

/// <summary>
/// The pixel-accurate hit test of pieces and album items. Texels are read from the texture's CPU copy,
/// y up, clamped to the edge outside the texture; one test reads at most 13 texels.
/// </summary>
public static class Logic
{
    private const int RingRadius = 50;
    private const int RingSamples = 12;
    private const float RingThreshold = 0.5f;

    /// <summary>
    /// True when screen point <paramref name="sp"/> falls on the image's sprite and, when <paramref name="pixel"/>
    /// is true, on a texel with alpha above <paramref name="alpahThreshold"/> or within 50 texels of an opaque one.
    /// </summary>
    public static bool IsRaycastLocationValid(Image image, Vector2 sp, float alpahThreshold, bool pixel)
    {
        ArgumentNullException.ThrowIfNull(image);
        var sprite = image.Sprite;
        if (sprite is null || !image.Transform.TryScreenPointToLocal(sp, out var local))
        {
            return false;
        }
        var rect = image.Transform.Rect;
        // From the rectangle's lower-left corner; images show their sprite at native size.
        var a = local.X + image.Transform.Pivot.X * rect.Width;
        var b = local.Y + image.Transform.Pivot.Y * rect.Height;
        var inside = a >= 0 && a <= sprite.Rect.Width && b >= 0 && b <= sprite.Rect.Height;
        if (!inside || !pixel)
        {
            return inside;
        }
        var x = (int)(a + sprite.Rect.X);
        var y = (int)(b + sprite.Rect.Y);
        if (sprite.Texture.GetAlpha(x, y) > alpahThreshold)
        {
            return true;
        }
        return DiffusionSampling(sprite.Texture, x, y, RingRadius, RingSamples, 0f, RingThreshold);
    }

    /// <summary>
    /// True when one of <paramref name="pcount"/> texels on a circle of <paramref name="radius"/> texels around
    /// (<paramref name="x"/>, <paramref name="y"/>) has alpha above <paramref name="alpahThreshold"/>. The first
    /// sample is straight up; the rest go clockwise from <paramref name="initangle"/> radians.
    /// </summary>
    public static bool DiffusionSampling(
        Texture texture,
        int x,
        int y,
        int radius,
        int pcount,
        float initangle,
        float alpahThreshold
    )
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pcount <= 0)
        {
            return false;
        }
        var step = 2f * MathF.PI / pcount;
        for (var i = 0; i < pcount; i++)
        {
            var angle = step * i + initangle;
            var sx = x + (int)(MathF.Sin(angle) * radius);
            var sy = y + (int)(MathF.Cos(angle) * radius);
            if (texture.GetAlpha(sx, sy) > alpahThreshold)
            {
                return true;
            }
        }
        return false;
    }
}
