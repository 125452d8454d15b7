/*
 * Tests MapTools on layouts built in memory: which pieces count as neighbours, which ids and
 * centres are exported, and which grid squares drawPoint leaves. Being neighbours takes shared
 * opaque texels, not just rectangles that meet. Pictures.Place positions images by their top-left
 * corner with y up, and Pictures.Level supplies the frame, background and outline that come before
 * the pieces.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Runtime;
using Engine.Scene;

namespace Tools.Tests;

public sealed class MapToolsTests : IDisposable
{
    private readonly EngineRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Image a covers x 0 to 10 and y 0 to -10, so an offset of 10 shares only an edge or a corner,
    /// while 9 leaves one column or row in common. Both images are fully opaque, so argument order
    /// must not matter.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)] // side by side
    [InlineData(0, -10, false)] // one below the other
    [InlineData(10, -10, false)] // corner to corner
    [InlineData(-10, 10, false)]
    [InlineData(9, 0, true)] // one column in common
    [InlineData(0, -9, true)]
    [InlineData(-9, 9, true)]
    [InlineData(30, 0, false)]
    public void Touching_rectangles_are_never_neighbours(float left, float top, bool expected)
    {
        var level = new SceneObject("lv1");
        var tools = level.AddComponent<MapTools>();
        var a = Pictures.Place(level, "a", Pictures.Sprite("a", 10, 10), 0, 0);
        var b = Pictures.Place(level, "b", Pictures.Sprite("b", 10, 10), left, top);

        Assert.Equal(expected, tools.AreLayersAdjacent(a, b));
        Assert.Equal(expected, tools.AreLayersAdjacent(b, a));
        Assert.Equal(expected, tools.PointLayersAdjacent(a, b));
    }

    [Fact]
    public void Overlap_only_where_one_side_is_transparent_is_not_a_neighbour()
    {
        var level = new SceneObject("lv1");
        var tools = level.AddComponent<MapTools>();
        var opaque = Pictures.Place(level, "a", Pictures.Sprite("a", 10, 10), 0, 0);
        // Opaque from its column 5 on. Placed at 5, that part begins at x = 10, just past a;
        // placed at 4, it begins at 9 and shares a's last column.
        var rightHalf = Pictures.Sprite("b", 10, 10, (x, _) => x >= 5);
        var overTransparent = Pictures.Place(level, "b", rightHalf, 5, 0);
        var oneOpaqueColumn = Pictures.Place(level, "c", rightHalf, 4, 0);

        Assert.False(tools.AreLayersAdjacent(opaque, overTransparent));
        Assert.True(tools.AreLayersAdjacent(opaque, oneOpaqueColumn));
        // Only the second image's texels count: a's rectangle over b's transparent half finds nothing.
        Assert.False(tools.PointLayersAdjacent(opaque, overTransparent));
        // Swapped, the second image is the fully opaque one, so its texels under b's rectangle, x
        // 5 to 10, count.
        Assert.True(tools.PointLayersAdjacent(overTransparent, opaque));
    }

    [Fact]
    public void Hidden_children_are_skipped_and_their_index_is_missing_from_the_ids()
    {
        var level = Pictures.Level();
        for (var k = 0; k < 4; k++)
        {
            Pictures.Place(level, "p" + k, Pictures.Sprite($"pc_101_{k}_{k + 1}", 4, 4), -18 + 8 * k, 10);
        }
        // Child 4 is p1, as Level adds children 0 to 2 and p0 is child 3.
        level.GetChild(4).SetActive(false);

        using var map = JsonDocument.Parse(MapTools.Export(level, null, drawPoints: false).Json);

        Assert.Equal(3, map.RootElement.GetProperty("count").GetInt32());
        Assert.Equal([3, 5, 6], map.RootElement.GetProperty("data").EnumerateArray().Select(d => d.GetProperty("id").GetInt32()));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    [InlineData(0.5, 0.5)]
    [InlineData(1, 0)]
    public void A_piece_at_100_200_of_300_by_150_is_centred_at_250_125_whatever_its_pivot(float px, float py)
    {
        var level = Pictures.Level();
        Pictures.Place(level, "piece", Pictures.Sprite("pc_101_a_1", 300, 150), 100, 200, new Vector2(px, py));

        var first = MapTools.Export(level, null, drawPoints: false).Json;
        // The first export has moved the pivot, so a second one must still find the picture in the
        // same place.
        var second = MapTools.Export(level, null, drawPoints: false).Json;

        Assert.Contains("\"data\":[{\"id\":3,\"x\":250,\"y\":125,\"icon\":\"pc_101_a_1\"", first, StringComparison.Ordinal);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The grid has 15 x 7 = 105 squares; without its four corners 101 remain, and a background
    /// over the centre square leaves 100.
    /// </summary>
    [Theory]
    [InlineData(-130, 140, 10, 10, 101)] // between the squares
    [InlineData(-20, 15, 40, 30, 100)] // under the centre square only
    [InlineData(-1450, 650, 2900, 1300, 0)] // over the whole grid
    public void DrawPoint_removes_the_corners_and_the_points_over_the_background(float left, float top, int w, int h, int expected)
    {
        var level = new SceneObject("lv1");
        // Frame and outline sit far outside the grid, so only the background can remove squares.
        Pictures.Place(level, "border", Pictures.Sprite("lv_101_border", 4, 4), 2000, 2000);
        Pictures.Place(level, "back", Pictures.Sprite("lv_101_back", w, h), left, top);
        Pictures.Place(level, "tip", Pictures.Sprite("lv_101_tip", 4, 4), 2000, 2000);
        var tools = level.AddComponent<MapTools>();
        tools.formatdata();

        tools.drawPoint();
        // A second call must replace the first set of squares rather than add to it.
        tools.drawPoint();

        var squares = _runtime.Scene.Objects.Where(o => o.Name == "point").ToList();
        var names = Assert.Single(squares).Children.Select(c => c.Name).ToList();
        Assert.Equal(expected, names.Count);
        Assert.DoesNotContain(names, n => n is "point_0_0" or "point_0_6" or "point_14_0" or "point_14_6");
        if (expected == 101)
        {
            // Squares are listed column by column: with corner point_0_0 gone, the first is column
            // 0, row 1, and the last is column 14, row 5.
            Assert.Equal("{\"x\":-1400,\"y\":400}", tools.getPointData()[0]!.GetValue<string>());
            Assert.Equal("{\"x\":1400,\"y\":-400}", tools.getPointData()[^1]!.GetValue<string>());
        }
        if (expected == 100)
        {
            Assert.DoesNotContain("point_7_3", names);
        }
    }
}
