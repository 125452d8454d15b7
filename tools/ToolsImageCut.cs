using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Tools;

/// <summary>
/// Cuts holes into a copy of a background picture wherever other pictures, placed and turned over it,
/// are more than 30% opaque. Positions are the objects' local pivot positions, taken as their centres.
/// </summary>
public static class ToolsImageCut
{
    /// <summary>Transparent black.</summary>
    public static Color nullcolor = new(0, 0, 0, 0);

    /// <summary>The opacity above which a picture cuts.</summary>
    public static float alpha = 0.3f;

    /// <summary>The cut copy of <paramref name="imageback"/>'s sprite (8-bit RGBA, no mipmaps), or null when it has no sprite.</summary>
    public static Texture? cut(Image imageback, List<Image> imagelist)
    {
        ArgumentNullException.ThrowIfNull(imageback);
        ArgumentNullException.ThrowIfNull(imagelist);
        var transform = imageback.Transform;
        var size = transform.Size;
        var ct = CreateImageCutTexture2D(imageback, transform);
        if (ct is null)
        {
            return null;
        }
        var windows = new List<CutTexture2D>();
        foreach (var image in imagelist)
        {
            var window = CreateImageCutTexture2D(image, transform);
            if (window is not null && window.intersectionRect(ct))
            {
                windows.Add(window);
            }
        }
        var log = imageback.SceneObject.Runtime?.Log ?? EngineRuntime.Current?.Log;
        log?.Info("有交集的图：" + windows.Count);

        var result = new Texture((int)ct.rect.Width, (int)ct.rect.Height, imageback.Sprite!.Name);
        Parallel.For(0, result.Width, i =>
        {
            for (var j = 0; j < result.Height; j++)
            {
                var x = i - size.X * 0.5f;
                var y = j - size.Y * 0.5f;
                var holed = windows.Any(w => w.GetPixel(x, y).A > alpha);
                result.SetPixel(i, j, holed ? nullcolor : ct.GetPixel(x, y));
            }
        });
        result.Apply();
        return result;
    }

    /// <summary>
    /// The window of <paramref name="image"/> in the frame of the background whose transform is
    /// <paramref name="transform"/>, or null when the image has no sprite.
    /// </summary>
    public static CutTexture2D? CreateImageCutTexture2D(Image image, RectTransform transform)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(transform);
        var sprite = image.Sprite;
        if (sprite is null)
        {
            return null;
        }
        var angle = Degrees(transform.LocalRotation) - Degrees(image.Transform.LocalRotation);
        if (angle < 0)
        {
            angle += 360;
        }
        else if (angle >= 360)
        {
            angle -= 360;
        }
        var rect = RotateRect(image.Transform.Rect, angle);
        var offset = image.Transform.LocalPosition - transform.LocalPosition;
        var unturn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Degrees(transform.LocalRotation) * (MathF.PI / 180f));
        var center = Vector3.Transform(offset, unturn);
        return new CutTexture2D(SpriteTexels(sprite), rect, angle, center);
    }

    /// <summary>The axis-aligned box of <paramref name="rect"/> turned by <paramref name="angle"/> degrees about its centre, centred on the origin.</summary>
    public static Rect RotateRect(Rect rect, float angle)
    {
        var c = rect.Center;
        var turn = Matrix3x2.CreateRotation(angle * (MathF.PI / 180f));
        Span<Vector2> corners =
        [
            new(rect.X, rect.Y), new(rect.XMax, rect.Y), new(rect.XMax, rect.YMax), new(rect.X, rect.YMax),
        ];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner - c, turn);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // A turn about the viewing axis as degrees in [0, 360).
    private static float Degrees(float rotation)
    {
        var d = rotation % 360f;
        return d < 0 ? d + 360f : d;
    }

    // The sprite's own texels: its texture when it covers it whole, else a copy of its rectangle, so
    // sheet sprites are sampled around their own centre.
    private static Texture SpriteTexels(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        if (r.X == 0 && r.Y == 0 && (int)r.Width == t.Width && (int)r.Height == t.Height)
        {
            return t;
        }
        var copy = new Texture(Math.Max(1, (int)r.Width), Math.Max(1, (int)r.Height), sprite.Name);
        for (var y = 0; y < copy.Height; y++)
        {
            for (var x = 0; x < copy.Width; x++)
            {
                copy.SetPixel(x, y, t.GetPixel((int)r.X + x, (int)r.Y + y));
            }
        }
        return copy;
    }
}
