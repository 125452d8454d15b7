/*
 * Runs Collect.read on JSON text alone, with neither a resource service nor a save folder.
 * Complete pages are compared value by value and an empty one with the defaults, while malformed
 * ones must throw a ContentFormatException whose Asset, Element and Key locate the fault. The
 * second argument of read is the asset name that such an exception carries.
 */
using Engine.Json;
using hotfix;

namespace Game.Tests.Model;

public class CollectTests
{
    /// <summary>
    /// x is quoted and y is a bare number, so each item built here also needs both forms to be read
    /// as floats. Id 12 gives the name n12.
    /// </summary>
    private static string Item(int id, string icon) => $$"""{"id":{{id}},"x":"10","y":20.5,"name":"n{{id}}","icon":"{{icon}}"}""";

    [Fact]
    public void A_page_reads_its_background_and_items_in_order_with_the_sheet_as_group()
    {
        // res comes after data and back in this text, so the group check below passes only if res
        // reaches items written before it.
        var page = Collect.read(
            "{\"data\":[" + Item(12, "c_101_12") + "," + Item(7, "c_101_7") + "],\"back\":" + Item(0, "bg_101")
                + ",\"name\":\"collect_cat2\",\"res\":\"cat2\",\"w\":\"800\",\"h\":600,\"count\":2}",
            "collect_cat2"
        )!;
        Assert.Equal(("collect_cat2", "cat2", 800, 600, 2), (page.name, page.res, page.w, page.h, page.count));
        Assert.Equal([12, 7], page.tiles.Select(t => t.id));
        Assert.All(page.tiles.Append(page.back!), t => Assert.Equal("cat2", t.group));
        Assert.Equal((10f, 20.5f, "n12"), (page.tiles[0].x, page.tiles[0].y, page.tiles[0].name));
        Assert.Equal((1, 101), (page.page, page.type));
    }

    [Fact]
    public void An_empty_page_takes_the_defaults()
    {
        // The asset name does not stand in for a missing name: name stays empty although
        // collect_dog1 is passed.
        var page = Collect.read("{}", "collect_dog1")!;
        Assert.Equal(("", "lv1", 1000, 1000, 1), (page.name, page.res, page.w, page.h, page.count));
        Assert.Null(page.back);
        Assert.Empty(page.tiles);
    }

    [Fact]
    public void A_page_whose_name_differs_from_its_asset_still_reads()
    {
        Assert.Equal("other", Collect.read("{\"name\":\"other\"}", "collect_dog1")!.name);
    }

    /// <summary>
    /// The element is data[0], counted from zero, or back, or document for a top-level key. An
    /// empty key means the element itself has the wrong shape, as when back is an array.
    /// </summary>
    [Theory]
    [InlineData("""{"data":[{"id":1,"x":0,"y":0,"icon":"c_101_1"}]}""", "data[0]", "name")]
    [InlineData("""{"data":[{"id":"one","x":0,"y":0,"name":"","icon":"c_101_1"}]}""", "data[0]", "id")]
    [InlineData("""{"data":[{"id":1,"x":0,"y":0,"name":"","icon":"c"}]}""", "data[0]", "icon")]
    [InlineData("""{"back":{"id":0,"x":0,"y":0,"name":"","icon":"bg"}}""", "back", "icon")]
    [InlineData("""{"back":[]}""", "back", "")]
    [InlineData("""{"w":1.5}""", "document", "w")]
    [InlineData("""{"data":"x"}""", "document", "data")]
    public void A_malformed_page_stops_reading_naming_asset_element_and_key(string text, string element, string key)
    {
        var e = Assert.Throws<ContentFormatException>(() => Collect.read(text, "collect_bird4"));
        Assert.Equal(("collect_bird4", element, key), (e.Asset, e.Element, e.Key));
    }
}
