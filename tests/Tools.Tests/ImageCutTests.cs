/*
 * Checks that ToolsImageCut.cut copies the background and clears the texels its overlapping
 * pictures cover, and that the TestImage component shows the result. The images hang under one 200
 * x 200 root and Centred places them by their centre, so the texels a picture covers follow from
 * its position and size. The cut also logs how many pictures overlapped, and tests read that count
 * from the runtime's log.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Tools.Tests;

public sealed class ImageCutTests : IDisposable
{
    private readonly EngineRuntime _runtime = new();
    private readonly SceneObject _root = new("root");

    public ImageCutTests() => _root.Transform.SizeDelta = new Vector2(200, 200);

    public void Dispose() => _runtime.Dispose();

    // An image centred at (x, y), turned by `rotation` degrees.
    private Image Centred(Sprite sprite, float x, float y, float rotation = 0)
    {
        var o = new SceneObject(sprite.Name);
        o.SetParent(_root, keepWorldPlacement: false);
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.LocalRotation = rotation;
        return image;
    }

    /// <summary>
    /// Each texel's red and green hold its own x and y, so a shifted or flipped copy fails the
    /// comparison.
    /// </summary>
    private static Sprite Back() =>
        Sprite.FromTexture(FilledTexture(20, 10, (x, y) => Color.FromBytes((byte)x, (byte)y, 7)), "back");

    private static Texture FilledTexture(int w, int h, Func<int, int, Color> colour)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, colour(x, y));
            }
        }
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_picture_or_one_that_only_touches_the_edge_gives_a_plain_copy(bool touching)
    {
        var back = Back();
        // The 4 x 4 picture at x = 12 starts at x = 10, where the 20-wide background ends, so they
        // share an edge but no area.
        var pictures = touching ? [Centred(Pictures.Sprite("edge", 4, 4), 12, 0)] : new List<Image>();

        var cut = ToolsImageCut.cut(Centred(back, 0, 0), pictures)!;

        Assert.Equal((20, 10), (cut.Width, cut.Height));
        Assert.True(cut.Rgba.SequenceEqual(back.Texture.Rgba));
        Assert.True(_runtime.Log.Contains("有交集的图：0"));
    }

    [Theory]
    [InlineData(0, 2, 0)] // a 6 x 2 bar lying flat cuts (2, 0) but not (0, 2)
    [InlineData(90, 0, 2)] // turned upright it cuts (0, 2) but not (2, 0)
    public void A_turned_picture_cuts_its_hole_turned(float rotation, int cutX, int cutY)
    {
        var back = Back();
        var bar = Centred(Pictures.Sprite("bar", 6, 2), 0, 0, rotation);

        var cut = ToolsImageCut.cut(Centred(back, 0, 0), [bar])!;

        // Texel (i, j) of the result is the point (i - 10, j - 5) of the background.
        Assert.Equal(0f, cut.GetAlpha(10 + cutX, 5 + cutY));
        // Swapping the offsets gives the texel that the other rotation would cut, and it must keep
        // its colour. Lying flat, the bar spans x -3 to 3 and y -1 to 1, so (2, 0) is cut and (0,
        // 2) is kept.
        Assert.Equal(back.Texture.GetPixel(10 + cutY, 5 + cutX), cut.GetPixel(10 + cutY, 5 + cutX));
        Assert.Equal(0f, cut.GetAlpha(10, 5));
        Assert.True(_runtime.Log.Contains("有交集的图：1"));
    }

    [Fact]
    public void A_background_without_a_sprite_gives_nothing_and_TestImage_shows_nothing()
    {
        var back = Centred(Pictures.Sprite("back", 4, 4), 0, 0);
        // Cleared afterwards because Centred needs a sprite for the object's name and size.
        back.Sprite = null;
        Assert.Null(ToolsImageCut.cut(back, []));

        var shown = Centred(Pictures.Sprite("shown", 4, 4), 0, 0);
        shown.Sprite = null;
        var test = _root.AddComponent<TestImage>();
        test.image1 = back;
        test.imagedi = shown;
        // The component does its work in the tick, so its fields have to be set before it.
        _runtime.Tick(0.02);

        Assert.Null(shown.Sprite);
        Assert.True(_runtime.Log.Contains("the background has no sprite"));
    }

    [Fact]
    public void TestImage_shows_the_cut_at_native_size()
    {
        var back = Centred(Back(), 0, 0);
        var shown = Centred(Pictures.Sprite("shown", 4, 4), 50, 50);
        var test = _root.AddComponent<TestImage>();
        test.image1 = back;
        test.imagedi = shown;
        // The 2 x 2 dot at the centre clears columns 9 and 10 of rows 4 and 5, so (10, 5) is a
        // hole and (0, 0) stays opaque.
        test.imagelist = [Centred(Pictures.Sprite("dot", 2, 2), 0, 0)];

        _runtime.Tick(0.02);

        Assert.Equal(new Vector2(20, 10), shown.Transform.Size);
        Assert.Equal(0f, shown.Sprite!.Texture.GetAlpha(10, 5));
        Assert.Equal(1f, shown.Sprite.Texture.GetAlpha(0, 0));
    }
}
