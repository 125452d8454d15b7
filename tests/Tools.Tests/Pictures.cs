using System.Numerics;
using Engine.Assets;
using Engine.Scene;
using Engine.UI;

namespace Tools.Tests;

/// <summary>Textures, sprites and laid-out images for the tool tests.</summary>
internal static class Pictures
{
    public static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>A white texture whose texel (x, y), y up, is opaque where <paramref name="opaque"/> says so.</summary>
    public static Texture Texture(int w, int h, Func<int, int, bool>? opaque = null, string name = "")
    {
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = ((h - 1 - y) * w + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = opaque is null || opaque(x, y) ? (byte)255 : (byte)0;
            }
        }
        return new Texture(w, h, rgba, name);
    }

    public static Sprite Sprite(string name, int w, int h, Func<int, int, bool>? opaque = null) =>
        Engine.Assets.Sprite.FromTexture(Texture(w, h, opaque, name), name);

    /// <summary>
    /// An image of <paramref name="sprite"/> at native size under <paramref name="parent"/>, whose
    /// top-left corner is at (<paramref name="left"/>, <paramref name="top"/>), laid out with <paramref name="pivot"/>.
    /// </summary>
    public static Image Place(SceneObject parent, string name, Sprite sprite, float left, float top, Vector2? pivot = null)
    {
        var p = pivot ?? TopLeft;
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPlacement: false);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        o.Transform.Pivot = p;
        var size = sprite.Size;
        o.Transform.LocalPosition = new Vector3(left + p.X * size.X, top - (1 - p.Y) * size.Y, 0);
        return image;
    }

    /// <summary>A level object with an opaque frame, background and outline, each 40 x 30 at (-20, 15).</summary>
    public static SceneObject Level(string name = "lv9")
    {
        var level = new SceneObject(name);
        Place(level, "border", Sprite("lv_101_border", 40, 30, (x, y) => x < 2 || x >= 38 || y < 2 || y >= 28), -20, 15);
        Place(level, "back", Sprite("lv_101_back", 40, 30), -20, 15);
        Place(level, "tip", Sprite("lv_101_tip", 40, 30), -20, 15);
        return level;
    }
}
