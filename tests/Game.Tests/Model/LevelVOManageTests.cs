/*
 * Checks how LevelVOManage.read groups the rows of a JSON table by kind and how getpagedata and
 * getnextdata find levels in those groups. Row, Json and Table build the text and Read parses it,
 * so most tests state only the rows they need. The order of rows in the text carries meaning: it
 * fixes the order of groups, the links between levels, the content of pages and which duplicate
 * wins. One malformed row stops the whole read with a ContentFormatException.
 */
using Engine.Json;
using hotfix;

namespace Game.Tests.Model;

public class LevelVOManageTests
{
    /// <summary>
    /// An optional object parameter can only default to null, so the real defaults, 1 for ptype and
    /// 10 for count, are filled in by the body. Passing a string writes a quoted value, which is
    /// how numbers as text are tested.
    /// </summary>
    private static string Row(object id, object type, object ptype = null!, object count = null!, string file = "f", string icon = "i") =>
        $$"""{"ID":{{Json(id)}},"type":{{Json(type)}},"ptype":{{Json(ptype ?? 1)}},"count":{{Json(count ?? 10)}},"file":"{{file}}","icon":"{{icon}}"}""";

    /// <summary>
    /// Strings are quoted but not escaped, so a value containing a quote or a backslash would
    /// produce broken JSON.
    /// </summary>
    private static string Json(object value) => value is string s ? "\"" + s + "\"" : value.ToString()!;

    private static string Table(params string[] rows) => "[" + string.Join(",", rows) + "]";

    private static LevelVOManage Read(params string[] rows) => LevelVOManage.read(Table(rows));

    [Fact]
    public void Kinds_interleaved_group_in_first_appearance_order_and_link_within_a_kind()
    {
        var table = Read(Row(1, 101), Row(2, 102), Row(3, 101));

        Assert.Equal([101, 102], table.levelvogrouplist.Select(g => g.type));
        var cats = table.levelvogrouplist[0].levelvos;
        Assert.Equal([1, 3], cats.Select(v => v.ID));
        // open holds the ID before a level and next the ID after it within the kind, with 0 for
        // none. Level 1 links to 3 because the row between them belongs to another kind.
        Assert.Equal((0, 3), (cats[0].open, cats[0].next));
        Assert.Equal((1, 0), (cats[1].open, cats[1].next));
        var dog = table.levelvogrouplist[1].levelvos.Single();
        Assert.Equal((0, 0), (dog.open, dog.next));
    }

    [Fact]
    public void Rows_are_never_sorted()
    {
        var table = Read(Row(5, 101), Row(2, 101));
        var cats = table.levelvogrouplist[0].levelvos;
        Assert.Equal([5, 2], cats.Select(v => v.ID));
        // The links follow position, not size: 5 stands first, so its next is 2, and 2 has 5 as
        // its open.
        Assert.Equal(2, cats[0].next);
        Assert.Equal(5, cats[1].open);
    }

    [Fact]
    public void A_row_reads_every_key()
    {
        var vo = Read(Row("101001", 103, "2", 24, "leveldata_cat1", "thumb_1")).levelvogrouplist[0].levelvos[0];
        Assert.Equal((101001, 103, 2, 24, "leveldata_cat1", "thumb_1"), (vo.ID, vo.type, vo.ptype, vo.count, vo.file, vo.icon));
        Assert.Empty(vo.nodenames);
    }

    [Theory]
    [InlineData("101001")]
    [InlineData(" 101001 ")]
    [InlineData("101001.0")]
    public void Numbers_as_text_read_the_same(string idJson)
    {
        // The value with a decimal point goes in as a bare number and the others as quoted text,
        // so the surrounding spaces must be ignored. ptype 1.0 counts as a whole number.
        var text = $$"""[{"ID":{{(idJson.Contains('.') ? idJson : "\"" + idJson + "\"")}},"type":"101","ptype":1.0,"count":"10","file":"f","icon":"i"}]""";
        var vo = LevelVOManage.read(text).levelvogrouplist[0].levelvos[0];
        Assert.Equal((101001, 101, 1), (vo.ID, vo.type, vo.ptype));
    }

    /// <summary>
    /// Pages count from 1. Page 2 skips 24 rows and holds the remaining six, 25 to 30, and a page
    /// outside the range is empty. For int.MaxValue, (page - 1) * 24 in 32-bit arithmetic would
    /// wrap to -48, and a negative skip would return the first rows.
    /// </summary>
    public static TheoryData<int, int[]> Pages =>
        new()
        {
            { 1, Enumerable.Range(1, 24).ToArray() },
            { 2, Enumerable.Range(25, 6).ToArray() },
            { 3, [] },
            { 0, [] },
            { -1, [] },
            { int.MaxValue, [] },
        };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Thirty_rows_page_by_24(int page, int[] ids)
    {
        var table = Read(Enumerable.Range(1, 30).Select(i => Row(i, 101)).ToArray());
        Assert.Equal(ids, table.getpagedata(101, page, 24).Select(v => v.ID));
    }

    [Fact]
    public void A_kind_without_rows_gives_an_empty_page_and_no_next_level()
    {
        var table = Read(Row(1, 101));
        Assert.Empty(table.getpagedata(102, 1, 24));
        Assert.Null(table.getnextdata(102, 1));
        // A page size of 0 gives an empty page even though the kind has a row.
        Assert.Empty(table.getpagedata(101, 1, 0));
    }

    [Fact]
    public void Next_level_is_found_by_kind_and_id_and_the_first_duplicate_wins()
    {
        // getnextdata is given the ID that is wanted, such as a level's next value, and returns
        // that row, not the one after it. ID 7 occurs twice and file b stands first. An ID of 0,
        // the mark for no next level, finds nothing.
        var table = Read(Row(1, 101, file: "a"), Row(7, 101, file: "b"), Row(7, 101, file: "c"));
        Assert.Equal("b", table.getnextdata(101, 7)!.file);
        Assert.Null(table.getnextdata(101, 0));
        Assert.Null(table.getnextdata(102, 7));
    }

    [Fact]
    public void Pages_are_new_lists_of_the_shared_rows()
    {
        var table = Read(Row(1, 101));
        // Clearing the page must leave the table whole, but the rows in it are the table's own
        // objects, so changing a row would change it for every holder.
        var page = table.getpagedata(101, 1, 24);
        page.Clear();
        Assert.Same(table.levelvogrouplist[0].levelvos[0], table.getpagedata(101, 1, 24)[0]);
    }

    /// <summary>
    /// Rows count from 1 and a valid row goes first, so the bad one is row 2. 3.5 is not whole,
    /// 99999999999 does not fit an int, and [3] is no object, hence its empty key.
    /// </summary>
    [Theory]
    [InlineData("""{"type":101,"ptype":1,"count":10,"file":"f","icon":"i"}""", "row 2", "ID")]
    [InlineData("""{"ID":3.5,"type":101,"ptype":1,"count":10,"file":"f","icon":"i"}""", "row 2", "ID")]
    [InlineData("""{"ID":3,"type":"cat","ptype":1,"count":10,"file":"f","icon":"i"}""", "row 2", "type")]
    [InlineData("""{"ID":3,"type":101,"ptype":"","count":10,"file":"f","icon":"i"}""", "row 2", "ptype")]
    [InlineData("""{"ID":3,"type":101,"ptype":1,"count":10,"file":null,"icon":"i"}""", "row 2", "file")]
    [InlineData("""{"ID":3,"type":101,"ptype":1,"count":10,"file":"f"}""", "row 2", "icon")]
    [InlineData("""{"ID":3,"type":101,"ptype":1,"count":99999999999,"file":"f","icon":"i"}""", "row 2", "count")]
    [InlineData("[3]", "row 2", "")]
    public void A_bad_row_stops_reading_naming_asset_row_and_key(string badRow, string element, string key)
    {
        var e = Assert.Throws<ContentFormatException>(() => LevelVOManage.read(Table(Row(1, 101), badRow)));
        Assert.Equal(("levelroot", element, key), (e.Asset, e.Element, e.Key));
    }

    /// <summary>
    /// The first and last texts are valid JSON but not arrays, and the middle one is cut short.
    /// JSON null is treated differently and gives an empty table.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[1,")]
    [InlineData("12")]
    public void A_table_that_is_not_an_array_of_rows_is_malformed(string text)
    {
        Assert.Throws<ContentFormatException>(() => LevelVOManage.read(text));
    }

    [Fact]
    public void Json_null_gives_an_empty_table()
    {
        Assert.Empty(LevelVOManage.read("null").levelvogrouplist);
    }
}
