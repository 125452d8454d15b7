/*
 * Checks Map.read on JSON text alone: defaults for absent keys, the group given to images, the key
 * list, the points and the errors for malformed input. Piece builds one image object, used for
 * tiles as well as for back, border and backtip, and Read parses under the fixed asset name
 * leveldata_t. A key that is absent takes its default, whereas one that is present but wrong
 * throws a ContentFormatException.
 */
using System.Numerics;
using Engine.Json;
using hotfix;

namespace Game.Tests.Model;

public class MapTests
{
    /// <summary>
    /// nodes mixes a bare and a quoted number, so both forms must be read. extra goes in right
    /// before the closing brace and has to bring its own leading comma.
    /// </summary>
    private static string Piece(int id, string icon, string extra = "") =>
        $$"""{"id":{{id}},"x":1.5,"y":-2,"icon":"{{icon}}","border":1,"nodes":[2,"3"]{{extra}}}""";

    /// <summary>
    /// The exclamation mark only quiets the compiler, since Map.read may return null; the test for
    /// JSON null therefore calls Map.read directly.
    /// </summary>
    private static Map Read(string text) => Map.read(text, "leveldata_t")!;

    [Fact]
    public void A_map_with_only_data_takes_the_defaults()
    {
        // With no res given, its default lv1 also becomes the group of the tile.
        var map = Read("{\"data\":[" + Piece(1, "p_101_7") + "]}");
        Assert.Equal(("", "lv1", 1), (map.name, map.res, map.count));
        Assert.Null(map.border);
        Assert.Null(map.back);
        Assert.Null(map.backtip);
        Assert.Empty(map.pointlist);
        var tile = map.tiles.Single();
        Assert.Equal((1, 1.5f, -2f, "p_101_7", "lv1", 1), (tile.id, tile.x, tile.y, tile.icon, tile.group, tile.border));
        Assert.Equal([2, 3], tile.nodes);
    }

    [Fact]
    public void Res_written_after_data_is_still_the_group_of_every_image()
    {
        // data, back, border and backtip all precede res in this text. A reader that set the group
        // as it met each image would give them lv1 instead of cat4.
        var map = Read(
            "{\"data\":[" + Piece(1, "p_101_7") + "," + Piece(2, "p_101_8") + "],\"back\":" + Piece(0, "b_101")
                + ",\"border\":" + Piece(0, "f_101") + ",\"backtip\":" + Piece(0, "t_101") + ",\"res\":\"cat4\",\"name\":\"leveldata_t\"}"
        );
        Assert.All(map.tiles, t => Assert.Equal("cat4", t.group));
        Assert.Equal(["cat4", "cat4", "cat4"], new[] { map.border!.group, map.back!.group, map.backtip!.group });
        Assert.Equal("leveldata_t", map.name);
    }

    [Theory]
    [InlineData("\"24\"")]
    [InlineData("24")]
    [InlineData("24.0")]
    public void Count_as_text_or_number_reads_the_same(string count)
    {
        // 24.0 is accepted because its value is whole; 12.5 is rejected in the malformed cases
        // below.
        Assert.Equal(24, Read("{\"count\":" + count + "}").count);
    }

    /// <summary>
    /// The key is what follows the last underscore, so a_103_b_5 gives 5 and a_101 gives 101. There
    /// is one key per piece, in piece order, and repeats must stay for the list to match the tiles.
    /// </summary>
    [Theory]
    [InlineData(new[] { "p_101_12", "q_102_12" }, new[] { 12, 12 })]
    [InlineData(new[] { "p_101_12", "p_101_7", "p_101_12" }, new[] { 12, 7, 12 })]
    [InlineData(new[] { "a_103_b_5" }, new[] { 5 })]
    [InlineData(new[] { "a_101" }, new[] { 101 })]
    public void Keylist_takes_the_last_part_of_every_piece_icon_repeats_included(string[] icons, int[] keys)
    {
        var data = string.Join(",", icons.Select((icon, i) => Piece(i + 1, icon)));
        Assert.Equal(keys, Read("{\"data\":[" + data + "]}").keylist);
    }

    [Fact]
    public void Points_become_deal_points_at_z_zero()
    {
        var map = Read("""{"point":[{"x":-1350,"y":550},{"x":"2.5","y":0}]}""");
        Assert.Equal([new Vector3(-1350, 550, 0), new Vector3(2.5f, 0, 0)], map.pointlist);
    }

    [Fact]
    public void Json_null_reads_nothing()
    {
        // Null text is an accepted input with no map in it, unlike an empty array, which is
        // rejected as malformed.
        Assert.Null(Map.read("null", "leveldata_t"));
    }

    /// <summary>
    /// A bad node is reported by its own position, nodes[0]. p_cat_1 fails although it ends in a
    /// number, so the second part of the icon is checked too. An explicit null for back or res is
    /// an error, while leaving the key out is not. An object with only an id is reported for x.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[" + """{"id":1,"x":0,"y":0,"icon":"p_101_1","border":0}""" + "]}", "data[0]", "nodes")]
    [InlineData("{\"data\":[" + """{"id":1.5,"x":0,"y":0,"icon":"p_101_1","border":0,"nodes":[]}""" + "]}", "data[0]", "id")]
    [InlineData("{\"data\":[" + """{"id":1,"x":"a","y":0,"icon":"p_101_1","border":0,"nodes":[]}""" + "]}", "data[0]", "x")]
    [InlineData("{\"data\":[" + """{"id":1,"x":0,"y":0,"icon":"p_101_1","border":0,"nodes":[1.5]}""" + "]}", "data[0]", "nodes[0]")]
    [InlineData("{\"data\":[" + """{"id":1,"x":0,"y":0,"icon":"p_101_z","border":0,"nodes":[]}""" + "]}", "data[0]", "icon")]
    [InlineData("{\"data\":[" + """{"id":1,"x":0,"y":0,"icon":"p_cat_1","border":0,"nodes":[]}""" + "]}", "data[0]", "icon")]
    [InlineData("{\"data\":[" + """{"id":1,"x":0,"y":0,"icon":"p_101_1","border":0,"nodes":{}}""" + "]}", "data[0]", "nodes")]
    [InlineData("""{"data":{}}""", "document", "data")]
    [InlineData("""{"data":[null]}""", "data[0]", "")]
    [InlineData("""{"back":null}""", "back", "")]
    [InlineData("""{"border":{"id":0}}""", "border", "x")]
    [InlineData("""{"count":12.5}""", "document", "count")]
    [InlineData("""{"res":null}""", "document", "res")]
    [InlineData("""{"point":[{"x":1}]}""", "point[0]", "y")]
    [InlineData("""[]""", "document", "")]
    public void A_malformed_map_stops_reading_naming_asset_element_and_key(string text, string element, string key)
    {
        var e = Assert.Throws<ContentFormatException>(() => Map.read(text, "leveldata_t"));
        Assert.Equal(("leveldata_t", element, key), (e.Asset, e.Element, e.Key));
    }
}
