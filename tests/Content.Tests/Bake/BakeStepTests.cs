/*
 * Checks the steps between generated art and a finished package: growing cut pieces, overlapping
 * the frame, sharing album keys over pages and planning the levels. The art tests compose a real
 * scene, and ShareOpaque compares two pieces in picture coordinates. The page and plan tests need
 * no pictures and work on numbers and on level entries turned into text.
 */
using Content.Art.Animals;
using Content.Art.Puzzle;
using Content.Bake;
using SkiaSharp;

namespace Content.Tests.Bake;

public class BakeStepTests
{
    [Fact]
    public void Grown_neighbours_share_opaque_texels_where_the_cut_pieces_only_meet()
    {
        PuzzleScene scene = SceneComposer.Compose(4, AnimalKind.Cat, 400, 260);
        var cut = JigsawCutter.Cut(scene, 2, 1, 3);
        var grown = cut.Select(p => PieceBleed.Grow(scene.Picture, p, 1.5f)).ToArray();
        // Cut pieces share a seam pixel's alpha, so two shares totalling 255 cannot both be above
        // the helper's limit of 127.
        Assert.False(ShareOpaque(cut[0].Bitmap, cut[0].Bounds, cut[1].Bitmap, cut[1].Bounds));
        Assert.True(ShareOpaque(grown[0].Bitmap, grown[0].Bounds, grown[1].Bitmap, grown[1].Bounds));
        // Growth must stop at the picture's edge, because there are no texels beyond it to copy.
        Assert.All(grown, g => Assert.True(new SKRectI(0, 0, 400, 260).Contains(g.Bounds)));
        Assert.Equal(cut.Select(c => c.AlbumKey), grown.Select(g => g.AlbumKey));
    }

    [Fact]
    public void A_frame_with_an_overlap_covers_the_pictures_edge_and_leaves_the_rest_clear()
    {
        int b = PuzzleFrames.BorderWidth(400, 260);
        using SKBitmap plain = PuzzleFrames.Border(400, 260, 2);
        using SKBitmap over = PuzzleFrames.Border(400, 260, 2, overlap: 3);
        // The picture begins b pixels into the frame, so b + 1 is its second column. An overlap of
        // 3 must cover that column but not b + 5.
        Assert.Equal(0, plain.GetPixel(b + 1, b + 130).Alpha);
        Assert.Equal(255, over.GetPixel(b + 1, b + 130).Alpha);
        Assert.Equal(0, over.GetPixel(b + 5, b + 130).Alpha);
    }

    [Theory]
    [InlineData(130, 20)]
    [InlineData(61, 13)]
    [InlineData(9, 9)]
    public void Album_keys_are_shared_over_the_pages_once_each_and_no_page_is_empty(int keys, int pages)
    {
        // Multiples of 7 differ from their positions, so a split that returned indices instead of
        // keys would be caught.
        int[] all = [.. Enumerable.Range(1, keys).Select(k => k * 7)];
        var split = AlbumPageBake.Split(all, pages);
        Assert.Equal(pages, split.Count);
        Assert.Equal(all, split.SelectMany(p => p));
        // For 130 keys on 20 pages the quotient is 6, so each page holds 6 or 7; for 61 on 13 it
        // is 4 or 5.
        Assert.All(split, p => Assert.InRange(p.Count, keys / pages, (keys / pages) + 1));
    }

    [Fact]
    public void The_plan_mixes_the_modes_and_grows_each_kind()
    {
        var plan = LevelPlan.Make(1);
        // Flattens an entry to text so that two plans compare by content, including the animals
        // inside the list.
        static string Row(LevelEntry l) => $"{l.Id} {l.PType} {l.Count} {l.Cols}x{l.Rows} {string.Join(",", l.Animals)} {l.Seed}";
        Assert.Equal(plan.Select(Row), LevelPlan.Make(1).Select(Row));
        // Merge levels count as 0, so a different seed must change a puzzle's first animal or
        // where the puzzles fall.
        Assert.NotEqual(plan.Select(l => l.IsPuzzle ? l.Animals[0] : 0), LevelPlan.Make(2).Select(l => l.IsPuzzle ? l.Animals[0] : 0));
        foreach (var kind in plan.GroupBy(l => l.Kind))
        {
            var merges = kind.Where(l => !l.IsPuzzle).ToList();
            // About one level in three is a merge, with a little room for kinds whose count does
            // not divide evenly.
            Assert.InRange(merges.Count / (double)kind.Count(), 0.3, 0.36);
            Assert.True(kind.First().IsPuzzle);
            Assert.All(kind.Where(l => l.IsPuzzle), l => Assert.InRange(l.Animals.Count, 1, 3));
        }
    }

    private static bool ShareOpaque(SKBitmap a, SKRectI ra, SKBitmap b, SKRectI rb)
    {
        // The overlap is in picture coordinates, so each rectangle's corner is subtracted before
        // reading its bitmap. Rectangles that lie apart give an empty overlap, and the answer is
        // false.
        SKRectI both = SKRectI.Intersect(ra, rb);
        for (int y = both.Top; y < both.Bottom; y++)
        {
            for (int x = both.Left; x < both.Right; x++)
            {
                if (a.GetPixel(x - ra.Left, y - ra.Top).Alpha > 127 && b.GetPixel(x - rb.Left, y - rb.Top).Alpha > 127)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
