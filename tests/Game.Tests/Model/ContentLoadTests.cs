/*
 * Loads the level table, maps and collect pages by asset name from a FakeRes that serves JSON text
 * out of a dictionary. The load methods do not let malformed content throw as read does: they log
 * it and return an empty table or null. LevelVOManage.load is handed the service, whereas Map.load
 * and Collect.load get no service argument, so FC.Res must be set before they are called.
 */
using FW;
using Game.Tests.Framework;
using hotfix;

namespace Game.Tests.Model;

public class ContentLoadTests
{
    private const string GoodTable = """[{"ID":1,"type":101,"ptype":1,"count":10,"file":"f","icon":"i"}]""";
    /// <summary>
    /// The first row is valid and only the second is bad, so an empty table proves that rows read
    /// before the failure are dropped as well.
    /// </summary>
    private const string BadTable = """[{"ID":1,"type":101,"ptype":1,"count":10,"file":"f","icon":"i"},{"ID":"x"}]""";

    [Fact]
    public void The_level_table_loads_through_the_resource_service()
    {
        using var run = new FreshRun();
        var table = LevelVOManage.load(new FakeRes(new() { ["levelroot"] = GoodTable }));
        Assert.Equal(1, table.getpagedata(101, 1, 24).Single().ID);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData(BadTable)]
    public void A_missing_null_or_malformed_table_leaves_no_row_at_all(string? text)
    {
        using var run = new FreshRun();
        var texts = new Dictionary<string, string>();
        // A null text leaves the key out, which makes the asset missing; the text "null" is an
        // asset that exists and holds JSON null.
        if (text is not null)
        {
            texts["levelroot"] = text;
        }
        var table = LevelVOManage.load(new FakeRes(texts));
        Assert.Empty(table.levelvogrouplist);
        // The comparison is the expected value: the entry must be there for BadTable and absent
        // for the other two texts. Table rows are counted from 1, unlike data[0] in maps and
        // pages.
        Assert.Equal(text == BadTable, run.Runtime.Log.Contains("levelroot: row 2, key \"ID\""));
    }

    [Fact]
    public void Maps_and_pages_load_by_name_and_a_malformed_one_is_logged_and_skipped()
    {
        using var run = new FreshRun();
        FC.Res = new FakeRes(
            new()
            {
                ["leveldata_a"] = """{"data":[{"id":1,"x":0,"y":0,"icon":"p_101_3","border":0,"nodes":[]}]}""",
                ["leveldata_bad"] = """{"data":[{"id":1,"x":0,"y":0,"icon":"p_101_x","border":0,"nodes":[]}]}""",
                ["collect_cat1"] = """{"name":"collect_cat1","data":[{"id":3,"x":0,"y":0,"name":"","icon":"c_101_3"}]}""",
                ["collect_cat2"] = """{"data":[{"id":3,"x":0,"y":0,"name":"","icon":"c"}]}""",
            }
        );

        // The 3 is the last part of the icon p_101_3, not the piece's id, which is 1.
        Assert.Equal([3], Map.load("leveldata_a")!.keylist);
        Assert.Null(Map.load("leveldata_bad"));
        Assert.Null(Map.load("leveldata_missing"));
        Assert.Equal(3, Collect.load("collect_cat1")!.tiles.Single().id);
        Assert.Null(Collect.load("collect_cat2"));
        Assert.Null(Collect.load("collect_cat99"));
        Assert.True(run.Runtime.Log.Contains("leveldata_bad: data[0], key \"icon\""));
        Assert.True(run.Runtime.Log.Contains("collect_cat2: data[0], key \"icon\""));
    }
}
