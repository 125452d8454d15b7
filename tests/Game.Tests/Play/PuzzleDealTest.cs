/*
 * Checks how pieces are dealt: which deal points they get, how the seed decides the board, and
 * which pieces appear when the deal is limited. Each test starts its own run on a six-piece,
 * four-point map, so the points run out and have to be reused. Seeds, limits and saved pieces are
 * set before the deal they should affect, and the results are then read from the view's tiles or
 * from getPoint.
 */
using System.Numerics;
using Engine.Platform;
using hotfix;

namespace Game.Tests.Play;

public sealed class PuzzleDealTest
{
    // Six pieces in a row on four deal points far apart.
    private static readonly PieceSpec[] SixPieces =
    [
        new(1, -250, 0, [2], 1),
        new(2, -150, 0, [1, 3], 1),
        new(3, -50, 0, [2, 4], 1),
        new(4, 50, 0, [3, 5], 1),
        new(5, 150, 0, [4, 6]),
        new(6, 250, 0, [5]),
    ];

    /// <summary>
    /// MapJson gets no count here, so the map's count is the number of pieces, 6.
    /// </summary>
    private static PuzzleRig SixPieceRig(int seed = 7) =>
        PuzzleRig.Start(seed, maps: [("six", PuzzleRig.MapJson(SixPieces, PuzzleRig.FourPoints))], levels: [(1, 1, "six")]);

    private static int NearestPoint(Vector3 at)
    {
        // A piece lands up to 50 units from its point on each axis and the points are at least 500
        // apart, so no more than one can match. FindIndex gives -1 when none does.
        var index = Array.FindIndex(PuzzleRig.FourPoints, p => Math.Abs(p.X - at.X) <= 50 && Math.Abs(p.Y - at.Y) <= 50);
        Assert.True(index >= 0, $"{at} is not within 50 units of a deal point");
        return index;
    }

    [Fact]
    public void More_pieces_than_points_use_every_point_once_then_again_in_a_fresh_order()
    {
        using var rig = SixPieceRig();
        rig.OpenLevel(1);
        rig.SettleDeal();

        var tiles = rig.View.tiles;
        var points = tiles.Select(t => NearestPoint(t.rect.LocalPosition)).ToList();
        Assert.Equal(4, points.Take(4).Distinct().Count());
        // The fifth and sixth points come from the refilled pool, so they differ from each other
        // but may repeat earlier ones.
        Assert.NotEqual(points[4], points[5]);
        Assert.All(tiles, t => Assert.InRange(t.angle, 0, 3));
        Assert.All(tiles, t => Assert.Equal(t.angle * 90f, t.ImageIcon!.Transform.LocalRotation, 3));
        Assert.Equal([1, 2, 3, 4, 5, 6], tiles.Select(t => int.Parse(t.Text1!.Content, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(tiles, t => Assert.False(t.Imagetext!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_same_seed_deals_the_same_board_and_another_seed_another()
    {
        // The list holds positions and angles by value, so it can be compared after its run is
        // disposed.
        static List<(Vector3, int)> Deal(int seed)
        {
            using var rig = SixPieceRig(seed);
            rig.OpenLevel(1);
            rig.SettleDeal();
            return [.. rig.View.tiles.Select(t => (t.rect.LocalPosition, t.angle))];
        }

        Assert.Equal(Deal(11), Deal(11));
        Assert.NotEqual(Deal(11), Deal(12));
    }

    [Fact]
    public void Deal_points_are_drawn_index_then_dx_then_dy_from_a_pool_refilled_when_spent()
    {
        using var rig = SixPieceRig();
        rig.OpenLevel(1);
        // The opening deal has already used the generator, so reseeding gives both sides the same
        // start.
        rig.Game.Runtime.Random.Reseed(5);

        var drawn = rig.View.getPoint(6);

        var random = new GameRandom(5);
        var pool = new List<Vector2>();
        foreach (var got in drawn)
        {
            // This pool starts empty and fills at the first draw, so getPoint must also begin with
            // all four points and not with what the opening deal left. The fifth draw refills it.
            if (pool.Count == 0)
            {
                pool.AddRange(PuzzleRig.FourPoints);
            }
            // All three draws use one generator, so swapping their order would change the points.
            var k = random.Range(0, pool.Count);
            var p = pool[k];
            pool.RemoveAt(k);
            var dx = random.Range(-50f, 50f);
            var dy = random.Range(-50f, 50f);
            Assert.Equal(new Vector3(p.X + dx, p.Y + dy, 0), got);
        }
        Assert.Equal(6, drawn.Count);
    }

    [Fact]
    public void A_map_without_deal_points_deals_around_the_origin()
    {
        using var rig = PuzzleRig.Start(maps: [("nopoints", PuzzleRig.MapJson(SixPieces, []))], levels: [(1, 1, "nopoints")]);
        rig.OpenLevel(1);
        rig.SettleDeal();

        Assert.All(rig.View.tiles, t => Assert.True(t.isshow && Math.Abs(t.rect.LocalPosition.X) <= 50 && Math.Abs(t.rect.LocalPosition.Y) <= 50));
    }

    [Theory]
    // Border pieces 1-4 are listed first without limit; then the random removal keeps two of them.
    [InlineData(2, 0, new[] { 1, 2, 3, 4 }, 2)]
    // Border pieces 1-4, then 5 as the neighbour of a listed piece, and the list is full.
    [InlineData(5, 0, new[] { 1, 2, 3, 4, 5 }, 5)]
    // A saved piece 6 brings its neighbour 5 into the first pass; one of the five is dropped at random.
    [InlineData(4, 6, new[] { 1, 2, 3, 4, 5 }, 4)]
    public void The_limited_deal_prefers_border_pieces_and_neighbours_of_placed_ones(int count, int saved, int[] candidates, int dealt)
    {
        using var rig = SixPieceRig();
        if (saved > 0)
        {
            GArchive.saveLevelData(1, saved, 200);
        }
        // Set before OpenLevel because the deal starts as the level opens; the saved piece has to
        // be in the record by then too.
        rig.View.fapaicount = count;
        rig.OpenLevel(1);

        // The saved piece is filtered out as complete, so only freshly dealt ones are counted.
        var shown = rig.View.tiles.Where(t => t.isshow && !t.isComplete).Select(t => t.data.id).ToList();
        Assert.Equal(dealt, shown.Count);
        Assert.All(shown, id => Assert.Contains(id, candidates));
        Assert.Equal(1, rig.SoundCount("fapai"));
    }
}
