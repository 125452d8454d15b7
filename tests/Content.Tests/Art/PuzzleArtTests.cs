/*
 * Checks that a composed scene can be cut into jigsaw pieces that rebuild it, and that the frame
 * images fit around it. SceneComposer makes the picture from a level and a kind, JigsawCutter
 * divides it by columns, rows and a seed, and PuzzleFrames draws the surrounding images. A piece's
 * Bounds and Cell are in picture coordinates while its bitmap starts at zero, so the tests shift
 * between the two. Pixels are read through the helper in AnimalArtTests.
 */
using Content.Art.Animals;
using Content.Art.Puzzle;
using SkiaSharp;

namespace Content.Tests.Art;

public class PuzzleArtTests
{
    [Theory]
    [InlineData(1, AnimalKind.Cat, 3, 2)]
    [InlineData(6, AnimalKind.Dog, 5, 4)]
    [InlineData(11, AnimalKind.Bird, 8, 6)]
    public void The_pieces_tile_the_picture_exactly(int level, AnimalKind kind, int cols, int rows)
    {
        PuzzleScene scene = SceneComposer.Compose(level, kind, 420, 300);
        IReadOnlyList<JigsawPiece> pieces = JigsawCutter.Cut(scene, cols, rows, level);
        Assert.Equal(cols * rows, pieces.Count);
        int w = scene.Picture.Width, h = scene.Picture.Height;
        // Both arrays hold one running total per picture pixel, summed over the pieces. A gap
        // leaves the alpha total under 255 and an overlap pushes it over.
        var alpha = new int[w * h];
        var red = new int[w * h];
        foreach (JigsawPiece p in pieces)
        {
            Assert.Equal((p.Bounds.Width, p.Bounds.Height), (p.Bitmap.Width, p.Bitmap.Height));
            uint[] px = AnimalArtTests.Pixels(p.Bitmap);
            for (int y = 0; y < p.Bounds.Height; y++)
            {
                for (int x = 0; x < p.Bounds.Width; x++)
                {
                    uint v = px[(y * p.Bounds.Width) + x];
                    // Moves a piece pixel to its place in the picture. In a picture 420 wide,
                    // pixel (3, 2) of a piece at left 100, top 50 goes to 52 * 420 + 103 = 21943.
                    int i = ((p.Bounds.Top + y) * w) + p.Bounds.Left + x;
                    alpha[i] += (int)(v >> 24);
                    // The lowest byte is red in RGBA order and blue in BGRA; the comparison below
                    // reads the picture the same way, so it holds for either.
                    red[i] += (int)(v & 0xFF);
                }
            }
        }
        uint[] picture = AnimalArtTests.Pixels(scene.Picture);
        for (int i = 0; i < alpha.Length; i++)
        {
            // A seam pixel may be shared, for example 100 in one piece and 155 in its neighbour,
            // as long as the total is exactly 255.
            Assert.Equal(255, alpha[i]);
            // The colour total may be off by two because each piece rounds its own share of a seam
            // pixel.
            Assert.InRange(red[i] - (int)(picture[i] & 0xFF), -2, 2);
        }
    }

    [Fact]
    public void Pieces_interlock_with_knobs_and_holes()
    {
        PuzzleScene scene = SceneComposer.Compose(4, AnimalKind.Cat, 400, 300);
        IReadOnlyList<JigsawPiece> pieces = JigsawCutter.Cut(scene, 4, 3, 4);
        JigsawPiece inner = pieces.Single(p => p.Column == 1 && p.Row == 1);
        // Some of the piece reaches outside its cell (a knob) and some of its cell is missing (a hole).
        int outside = 0, missing = 0;
        for (int y = 0; y < inner.Bounds.Height; y++)
        {
            for (int x = 0; x < inner.Bounds.Width; x++)
            {
                bool inCell = inner.Cell.Contains(inner.Bounds.Left + x, inner.Bounds.Top + y);
                byte a = inner.Bitmap.GetPixel(x, y).Alpha;
                // Any trace of alpha beyond the cell counts as outside, while a cell pixel counts
                // as missing only when it is fully transparent.
                outside += !inCell && a > 0 ? 1 : 0;
                missing += inCell && a == 0 ? 1 : 0;
            }
        }
        // Either sign is enough, since a piece with knobs on all its sides has no hole.
        Assert.True(outside > 0 || missing > 0);
        // Plain rectangles would add up to exactly 120,000 pixels. Knobs stretch the bitmaps over
        // neighbouring cells, so the sum must be larger.
        Assert.True(pieces.Sum(p => p.Bitmap.Width * p.Bitmap.Height) > 400 * 300);
    }

    [Fact]
    public void Cutting_is_deterministic_and_every_piece_names_a_shown_animal()
    {
        PuzzleScene a = SceneComposer.Compose(9, AnimalKind.Dog, 360, 240);
        PuzzleScene b = SceneComposer.Compose(9, AnimalKind.Dog, 360, 240);
        // The pictures are compared before the pieces, so a later mismatch points at the cutter
        // and not at the composer.
        Assert.Equal(a.Picture.GetPixelSpan().ToArray(), b.Picture.GetPixelSpan().ToArray());
        var pa = JigsawCutter.Cut(a, 4, 3, 2);
        var pb = JigsawCutter.Cut(b, 4, 3, 2);
        for (int i = 0; i < pa.Count; i++)
        {
            Assert.Equal(pa[i].Bitmap.GetPixelSpan().ToArray(), pb[i].Bitmap.GetPixelSpan().ToArray());
        }
        var keys = a.Animals.Select(x => x.AlbumKey).ToHashSet();
        Assert.All(pa, p => Assert.Contains(p.AlbumKey, keys));
        // Lists are compared in sequence, so AnimalsOf must give the scene's keys in the scene's
        // own order.
        Assert.Equal(SceneComposer.AnimalsOf(9, AnimalKind.Dog), a.Animals.Select(x => x.AlbumKey).ToList());
    }

    [Fact]
    public void The_frame_images_fit_the_picture()
    {
        PuzzleScene scene = SceneComposer.Compose(2, AnimalKind.Bird, 400, 260);
        var pieces = JigsawCutter.Cut(scene, 3, 2, 1);
        int b = PuzzleFrames.BorderWidth(400, 260);
        using SKBitmap border = PuzzleFrames.Border(400, 260, 2);
        using SKBitmap back = PuzzleFrames.Back(scene.Picture);
        using SKBitmap tip = PuzzleFrames.BackTip(400, 260, pieces);
        // The border adds its width on both sides of the picture, hence twice b in each direction.
        Assert.Equal((400 + (2 * b), 260 + (2 * b)), (border.Width, border.Height));
        Assert.Equal(0, border.GetPixel(border.Width / 2, border.Height / 2).Alpha);
        // Half of b from the left edge is the middle of the frame's left bar, which must be solid,
        // while the centre tested above is see-through.
        Assert.Equal(255, border.GetPixel(b / 2, border.Height / 2).Alpha);
        Assert.Equal((400, 260), (back.Width, back.Height));
        Assert.Equal(255, back.GetPixel(200, 130).Alpha);
        Assert.Equal((400, 260), (tip.Width, tip.Height));
        // Three columns and two rows make cells of about 133 by 130, so (66, 65) is the middle of
        // the first cell and must stay clear.
        Assert.Equal(0, tip.GetPixel(66, 65).Alpha);
    }
}
