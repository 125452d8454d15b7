/*
 * Checks the pixel hit test for puzzle pieces: a point hits when the texel under it is opaque, or
 * when one of twelve texels on a ring of radius 50 around it is. Fill paints opaque texels into a
 * shared transparent sheet, Piece turns a copy of that sheet into an image with its lower-left
 * corner at Corner, and the tests probe points relative to that corner. Because Piece copies, a
 * test has to paint before calling it. The ring tests call DiffusionSampling directly on the
 * sheet.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using hotfix;

namespace Game.Tests.Input;

public sealed class LogicTest : IDisposable
{
    // The piece's lower-left corner on the screen.
    private static readonly Vector2 Corner = new(300, 100);

    /// <summary>
    /// Has to exist before a piece is built, because the Image helper takes its screen root from
    /// EngineRuntime.Current.
    /// </summary>
    private readonly EngineRuntime _runtime = new(1280, 720);
    private readonly Texture _texture = new(300, 200, "sheet");

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void AnOpaqueTexelIsAHit()
    {
        Fill(100, 80, 1, 1);

        Assert.True(Logic.IsRaycastLocationValid(Piece(), Corner + new Vector2(100.5f, 80.5f), 0.5f, true));
    }

    [Fact]
    public void ATransparentTexelIsAHitWhenTheTexelFiftyAboveIsOpaque()
    {
        Fill(100, 130, 1, 1);

        Assert.True(Logic.IsRaycastLocationValid(Piece(), Corner + new Vector2(100.5f, 80.5f), 0.5f, true));
    }

    [Fact]
    public void ATransparentTexelIsAMissWhenAllTwelveRingTexelsAreTransparent()
    {
        // Opaque texels near the point but between the ring's samples and inside its circle.
        Fill(110, 95, 5, 5);
        // This texel is 1 right of and 49 above the point, a diagonal neighbour of the ring's top
        // sample, so the miss shows that samples are single texels.
        Fill(101, 129, 1, 1);

        Assert.False(Logic.IsRaycastLocationValid(Piece(), Corner + new Vector2(100.5f, 80.5f), 0.5f, true));
    }

    [Fact]
    public void WithoutPixelTestingTheSpriteRectangleDecides()
    {
        // Nothing has been painted, so the first hit can only come from the 200 by 200 rectangle.
        var piece = Piece();

        Assert.True(Logic.IsRaycastLocationValid(piece, Corner + new Vector2(10, 10), 0.5f, false));
        Assert.False(Logic.IsRaycastLocationValid(piece, Corner + new Vector2(-1, 10), 0.5f, false));
        Assert.False(Logic.IsRaycastLocationValid(piece, Corner + new Vector2(10, 201), 0.5f, true));
    }

    [Fact]
    public void TheTexelIsReadInsideTheSpritesPlaceInItsSheet()
    {
        // The piece is the right-hand 100 texels of the sheet; the left part is opaque.
        Fill(0, 0, 200, 200);
        var sprite = new Sprite("right", _texture, new Rect(200, 0, 100, 200));
        var piece = Image(sprite);

        // Column 60 of the sprite is column 260 of the sheet. Reading column 60 of the sheet would
        // hit, and the ring reaches left only to 210, clear of the opaque columns 0 to 199.
        Assert.False(Logic.IsRaycastLocationValid(piece, Corner + new Vector2(60.5f, 80.5f), 0.5f, true));
        Fill(260, 80, 1, 1);
        Assert.True(Logic.IsRaycastLocationValid(piece, Corner + new Vector2(60.5f, 80.5f), 0.5f, true));
    }

    [Fact]
    public void AShiftUpByInputyReachesThePictureAboveTheFinger()
    {
        // Opaque top band only: a touch 90 texels under it misses, the shifted point comes within the ring.
        Fill(0, 120, 300, 80);
        var piece = Piece();
        var touch = Corner + new Vector2(100.5f, 30.5f);
        // Puts inputy back to its start value, so that a change made by another test cannot decide
        // this one.
        GData.Reset();

        // The point is at row 30, so the ring's top sample reads row 80, still below the band that
        // starts at 120. A shift of about 40 is needed before that sample enters it.
        Assert.False(Logic.IsRaycastLocationValid(piece, touch, 0.5f, true));
        Assert.True(Logic.IsRaycastLocationValid(piece, touch + new Vector2(0, GData.inputy), 0.5f, true));
    }

    /// <summary>
    /// The samples are 30 degrees apart. At 60 degrees the offset is 25 and 43.3, which lands on
    /// texel 43 on the positive side and on -43 on the negative side.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(25, 43)]
    [InlineData(50, 0)]
    [InlineData(0, -50)]
    [InlineData(-50, 0)]
    [InlineData(-25, -43)]
    public void TheRingSamplesFiftyTexelsAround(int dx, int dy)
    {
        Fill(150 + dx, 100 + dy, 1, 1);

        Assert.True(Logic.DiffusionSampling(_texture, 150, 100, 50, 12, 0, 0.5f));
        // With a sample count of 0 instead of 12 the same texture gives a miss, so the hit came
        // from the ring.
        Assert.False(Logic.DiffusionSampling(_texture, 150, 100, 50, 0, 0, 0.5f));
    }

    [Fact]
    public void RingSamplesOutsideTheTextureReadTheEdge()
    {
        // From column 270 the ring reaches 320, past the last column, 299. Reading the edge finds
        // this opaque strip, whereas wrapping round would find column 20, which is transparent.
        Fill(299, 0, 1, 200);

        Assert.True(Logic.DiffusionSampling(_texture, 270, 100, 50, 12, 0, 0.5f));
    }

    /// <summary>
    /// Only the left 200 columns of the sheet are copied, as they are at the time of the call;
    /// later painting does not reach the piece.
    /// </summary>
    private Image Piece() => Image(Sprite.FromTexture(CopyOfSheet(200)));

    private Texture CopyOfSheet(int width)
    {
        var copy = new Texture(width, 200);
        for (var y = 0; y < 200; y++)
        {
            for (var x = 0; x < width; x++)
            {
                copy.SetPixel(x, y, _texture.GetPixel(x, y));
            }
        }
        return copy;
    }

    private static Image Image(Sprite sprite)
    {
        var root = EngineRuntime.Current!.CreateScreenRoot("UIRoot");
        var node = new SceneObject("piece");
        node.SetParent(root);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.SetNativeSize();
        // Pivot off centre on purpose: the hit test measures from the lower-left corner.
        node.Transform.Pivot = new Vector2(0.25f, 0.75f);
        var size = sprite.Size;
        var pivotOnScreen = Corner + new Vector2(0.25f * size.X, 0.75f * size.Y);
        // Local positions count from the middle of the 1280 by 720 screen. For a 200 by 200 sprite
        // the pivot is at 350,250 on the screen, which gives -290,-110 here and puts the
        // lower-left corner on Corner.
        node.Transform.LocalPosition2 = pivotOnScreen - new Vector2(640, 360);
        return image;
    }

    /// <summary>
    /// Paints columns x to x + w - 1 and rows y to y + h - 1, so a width or height of 0 paints
    /// nothing.
    /// </summary>
    private void Fill(int x, int y, int w, int h)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                _texture.SetPixel(i, j, Color.White);
            }
        }
    }
}
