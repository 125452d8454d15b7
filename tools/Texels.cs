using Engine.Assets;
using Engine.UI;

namespace Tools;

/// <summary>
/// Overlap tests of laid-out images by their texels. An image at top-left corner (x, y) of size w x h
/// covers x to x + w and y - h to y (y up); one layout unit is one texel of its sprite.
/// </summary>
internal static class Texels
{
    /// <summary>Alpha above 0.5 is a byte of 128 or more.</summary>
    public const byte HalfAlpha = 127;

    /// <summary>An image's rectangle in its parent's space (top-left corner) and its sprite.</summary>
    public readonly record struct Layer(float X, float Y, float W, float H, Sprite? Sprite, string What)
    {
        public static Layer Of(Image image)
        {
            var p = image.Transform.LocalPosition;
            var s = image.Transform.Size;
            return new Layer(p.X, p.Y, s.X, s.Y, image.Sprite, image.SceneObject.Path);
        }
    }

    /// <summary>
    /// True when both images have texels with alpha above 0.5 at a common layout position, or, with
    /// <paramref name="readA"/> false, when a's rectangle covers such a texel of b.
    /// </summary>
    public static bool Overlap(in Layer a, in Layer b, bool readA)
    {
        // Rectangles that only touch pass here and then sample nothing.
        if (a.X + a.W < b.X || b.X + b.W < a.X || b.Y < a.Y - a.H || a.Y < b.Y - b.H)
        {
            return false;
        }
        var left = Math.Max(a.X, b.X);
        var (further, nearer) = a.X <= b.X ? (a, b) : (b, a);
        var width = Math.Min(further.X + further.W - left, nearer.W);
        var top = Math.Min(a.Y, b.Y);
        var (lower, other) = a.Y <= b.Y ? (a, b) : (b, a);
        var height = Math.Min(top - (other.Y - other.H), lower.H);
        var nW = (int)width;
        var nH = (int)height;
        if (nW <= 0 || nH <= 0)
        {
            return false;
        }
        var bottom = top - height;
        var spriteB = b.Sprite ?? throw new LayoutException($"{b.What}: the image has no sprite");
        var spriteA = readA ? a.Sprite ?? throw new LayoutException($"{a.What}: the image has no sprite") : a.Sprite;
        var cA = (int)((spriteA?.Rect.X ?? 0) + (left - a.X));
        var rA = (int)((spriteA?.Rect.Y ?? 0) + (bottom - (a.Y - a.H)));
        var cB = (int)(spriteB.Rect.X + (left - b.X));
        var rB = (int)(spriteB.Rect.Y + (bottom - (b.Y - b.H)));

        var runsA = readA ? OpaqueRuns.Of(spriteA!) : null;
        if (runsA is not null && !runsA.Covers(cA, cA + nW - 1, rA, rA + nH - 1))
        {
            runsA = null;
        }
        var runsB = OpaqueRuns.Of(spriteB);
        if (runsB is not null && !runsB.Covers(cB, cB + nW - 1, rB, rB + nH - 1))
        {
            runsB = null;
        }
        var textureA = spriteA?.Texture;
        var textureB = spriteB.Texture;
        for (var j = 0; j < nH; j++)
        {
            var rowA = rA + j;
            var rowB = rB + j;
            if (runsB is not null)
            {
                var row = runsB.Row(rowB);
                for (var k = 0; k < row.Length; k += 2)
                {
                    var lo = Math.Max(0, row[k] - cB);
                    var hi = Math.Min(nW - 1, row[k + 1] - cB);
                    if (lo <= hi && (!readA || AnyOpaque(textureA!, runsA, cA, rowA, lo, hi)))
                    {
                        return true;
                    }
                }
            }
            else if (readA && runsA is not null)
            {
                var row = runsA.Row(rowA);
                for (var k = 0; k < row.Length; k += 2)
                {
                    var lo = Math.Max(0, row[k] - cA);
                    var hi = Math.Min(nW - 1, row[k + 1] - cA);
                    if (lo <= hi && AnyOpaque(textureB, null, cB, rowB, lo, hi))
                    {
                        return true;
                    }
                }
            }
            else
            {
                for (var i = 0; i < nW; i++)
                {
                    if ((!readA || IsOpaque(textureA!, cA + i, rowA)) && IsOpaque(textureB, cB + i, rowB))
                    {
                        return true;
                    }
                }
            }
        }
        return false;
    }

    // Whether texture row `row` has an opaque texel at columns c0 + lo .. c0 + hi.
    private static bool AnyOpaque(Texture texture, OpaqueRuns? runs, int c0, int row, int lo, int hi)
    {
        if (runs is not null)
        {
            var list = runs.Row(row);
            for (var k = 0; k < list.Length; k += 2)
            {
                if (Math.Max(lo, list[k] - c0) <= Math.Min(hi, list[k + 1] - c0))
                {
                    return true;
                }
            }
            return false;
        }
        for (var i = lo; i <= hi; i++)
        {
            if (IsOpaque(texture, c0 + i, row))
            {
                return true;
            }
        }
        return false;
    }

    // Addressed like Texture.GetAlpha: y up, clamped to the edge.
    private static bool IsOpaque(Texture texture, int x, int y)
    {
        x = Math.Clamp(x, 0, texture.Width - 1);
        y = Math.Clamp(y, 0, texture.Height - 1);
        return texture.Rgba[((texture.Height - 1 - y) * texture.Width + x) * 4 + 3] > HalfAlpha;
    }
}
