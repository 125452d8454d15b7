/*
 * Checks the exporters end to end, comparing whole files and console text with exact strings. The
 * constructor builds a sprite package, lays out a level and an album page, saves both as JSON
 * templates and destroys the live objects, so each test starts from files. xUnit makes a new
 * instance per test, which gives each its own runtime and temporary folder. One test drives
 * MapTools directly; the others go through CommandLine.Run and check its exit code along with what
 * it wrote.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Runtime;
using Engine.Scene;

namespace Tools.Tests;

/// <summary>The exact text written for small layouts read from layout templates over a package.</summary>
public sealed class ExportTextTests : IDisposable
{
    /// <summary>
    /// Piece ids are child indexes, starting at 3 after frame, background and outline; 5 is missing
    /// because that piece is hidden. Positions are centres, so the 11 x 9 piece with its top-left
    /// corner at (-5, 5) gives (-5 + 5.5, 5 - 4.5) = (0.5, 0.5). Only piece 3 has border 1, as it
    /// lies over the opaque frame. The text stops before "point" so that each test can add its own
    /// list.
    /// </summary>
    private const string LevelHead =
        "{\"name\":\"leveldata_lv9\",\"res\":\"lv9\","
        + "\"border\":{\"id\":0,\"x\":0,\"y\":0,\"icon\":\"lv_101_border\",\"border\":0,\"nodes\":[]},"
        + "\"back\":{\"id\":0,\"x\":0,\"y\":0,\"icon\":\"lv_101_back\",\"border\":0,\"nodes\":[]},"
        + "\"backtip\":{\"id\":0,\"x\":0,\"y\":0,\"icon\":\"lv_101_tip\",\"border\":0,\"nodes\":[]},"
        + "\"count\":4,\"data\":["
        + "{\"id\":3,\"x\":-15,\"y\":10,\"icon\":\"pc_101_a_12\",\"border\":1,\"nodes\":[]},"
        + "{\"id\":4,\"x\":0.5,\"y\":0.5,\"icon\":\"pc_101_b_12\",\"border\":0,\"nodes\":[6]},"
        + "{\"id\":6,\"x\":-5,\"y\":0,\"icon\":\"pc_101_c_7\",\"border\":0,\"nodes\":[4]},"
        + "{\"id\":7,\"x\":-10,\"y\":0,\"icon\":\"pc_101_d_3\",\"border\":0,\"nodes\":[]}],";

    /// <summary>
    /// Here an id is the number in the sprite name's fourth part, not the child index, and records
    /// keep child order, so 12 comes before 3. The name is the icon without its first five
    /// characters. The 10 x 8 picture with its corner at (-25, 15) is centred at (-20, 11).
    /// </summary>
    private const string Page =
        "{\"name\":\"collect_cat1\",\"res\":\"cat1\",\"w\":60,\"h\":40,"
        + "\"back\":{\"id\":0,\"x\":0,\"y\":0,\"name\":\"\",\"icon\":\"cbg_101_page\"},"
        + "\"count\":2,\"data\":["
        + "{\"id\":12,\"x\":-20,\"y\":11,\"name\":\"101_cat_12\",\"icon\":\"icon_101_cat_12\"},"
        + "{\"id\":3,\"x\":6,\"y\":-5.5,\"name\":\"101_cat_3\",\"icon\":\"icon_101_cat_3\"}]}";

    /// <summary>
    /// CollectTools adds the second line after the write, so for an album page this text also shows
    /// that the export got to its end.
    /// </summary>
    private const string Done = "开始导出数据,需要等待...\n数据已生成\n";

    private readonly EngineRuntime _runtime = new();
    private readonly TempFolder _temp = new();
    private readonly string _package;
    private readonly string _data;

    public ExportTextTests()
    {
        // Just a path: the folder is not created here, which lets a test check that a refused
        // export leaves none behind.
        _data = _temp.File("data");
        var package = new FixturePackage(_temp.File("package"));
        var level = package.Sheet(
            "lv9",
            ("lv_101_border", 40, 30, (x, y) => x < 2 || x >= 38 || y < 2 || y >= 28),
            ("lv_101_back", 40, 30, null),
            ("lv_101_tip", 40, 30, (x, y) => x == 0 || y == 0),
            ("pc_101_a_12", 10, 10, null),
            ("pc_101_b_12", 11, 9, null),
            ("pc_101_e_5", 10, 10, null),
            ("pc_101_c_7", 10, 10, (x, _) => x >= 5),
            ("pc_101_d_3", 10, 10, null)
        );
        var page = package.Sheet(
            "cat1",
            ("cbg_101_page", 60, 40, null),
            ("icon_101_cat_12", 10, 8, null),
            ("icon_101_cat_5", 6, 6, null),
            ("icon_101_cat_3", 7, 5, null)
        );
        _package = package.Save();

        // Pivots vary on purpose: the export moves each to the top-left corner in place.
        var lv9 = new SceneObject("lv9");
        Pictures.Place(lv9, "border", level["lv_101_border"], -20, 15, new Vector2(0.5f, 0.5f));
        Pictures.Place(lv9, "back", level["lv_101_back"], -20, 15, Vector2.Zero);
        Pictures.Place(lv9, "tip", level["lv_101_tip"], -20, 15);
        Pictures.Place(lv9, "p3", level["pc_101_a_12"], -20, 15, Vector2.One);
        // Spans x -5 to 6, so it shares opaque texels with p6, whose opaque right half covers x -5
        // to 0; each lists the other as a neighbour.
        Pictures.Place(lv9, "p4", level["pc_101_b_12"], -5, 5, Vector2.Zero);
        Pictures.Place(lv9, "p5", level["pc_101_e_5"], 0, 0).SceneObject.SetActive(false);
        Pictures.Place(lv9, "p6", level["pc_101_c_7"], -10, 5, new Vector2(0.5f, 0.5f)); // touches p3 at a corner
        Pictures.Place(lv9, "p7", level["pc_101_d_3"], -15, 5); // overlaps p6 where p6 is transparent
        File.WriteAllText(_temp.File("lv9.json"), TemplateSerializer.Write(lv9));
        lv9.Destroy();

        var cat1 = new SceneObject("cat1");
        Pictures.Place(cat1, "back", page["cbg_101_page"], -30, 20, new Vector2(0.5f, 0.5f));
        Pictures.Place(cat1, "a", page["icon_101_cat_12"], -25, 15, Vector2.Zero);
        Pictures.Place(cat1, "b", page["icon_101_cat_5"], 0, 0).SceneObject.SetActive(false);
        Pictures.Place(cat1, "c", page["icon_101_cat_3"], 2.5f, -3);
        File.WriteAllText(_temp.File("cat1.json"), TemplateSerializer.Write(cat1));
        cat1.Destroy();
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _temp.Dispose();
    }

    private string Written(string name) => File.ReadAllText(Path.Combine(_data, "AssetPackage", "level", name + ".json"));

    [Fact]
    public void A_level_exports_its_pieces_neighbours_frame_flags_and_the_squares_left_in_the_point_object()
    {
        var level = LayoutLoader.Load(_temp.File("lv9.json"), AssetPackage.Open(_package));
        var tools = level.AddComponent<MapTools>();
        tools.DataFolder = _data;

        tools.formatdata();
        tools.drawPoint();
        // ToList takes a snapshot because the loop destroys children of the object it walks. The
        // two squares kept also show the grid's steps of 200: column 0, row 1 is (-1400, 400) and
        // column 7, row 2 is (0, 200).
        foreach (var square in tools.FindPointObject()!.Children.ToList())
        {
            if (square.Name is not ("point_0_1" or "point_7_2"))
            {
                square.Destroy(); // the designer's edits
            }
        }
        tools.showdata();

        Assert.Equal(LevelHead + "\"point\":[{\"x\":-1400,\"y\":400},{\"x\":0,\"y\":200}]}", Written("leveldata_lv9"));
        Assert.Equal(Done, tools.Message);
    }

    [Fact]
    public void The_command_line_writes_the_level_over_an_older_file_and_prints_the_messages()
    {
        Directory.CreateDirectory(Path.Combine(_data, "AssetPackage", "level"));
        // The old file is longer than the new text, so a write that did not cut it off would leave
        // x's at the end and fail the comparison.
        File.WriteAllText(Path.Combine(_data, "AssetPackage", "level", "leveldata_lv9.json"), new string('x', 5000));
        var output = new StringWriter();
        var error = new StringWriter();

        var code = CommandLine.Run(["export-level", _temp.File("lv9.json"), "--package", _package, "--data", _data, "--no-points"], output, error);

        Assert.Equal((0, ""), (code, error.ToString()));
        Assert.Equal(Done, output.ToString());
        Assert.Equal(LevelHead + "\"point\":[]}", Written("leveldata_lv9"));
    }

    [Fact]
    public void The_command_line_writes_an_album_page_without_its_hidden_pictures()
    {
        var output = new StringWriter();

        var code = CommandLine.Run(["export-album", _temp.File("cat1.json"), "--package", _package, "--data", _data], output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(Done, output.ToString());
        Assert.Equal(Page, Written("collect_cat1"));
    }

    [Fact]
    public void The_command_line_cuts_the_first_child_by_the_shown_others()
    {
        var output = new StringWriter();

        var code = CommandLine.Run(["image-cut", _temp.File("cat1.json"), "--package", _package, "--out", _temp.File("cut.png")], output, TextWriter.Null);

        // Pictures a and c make the 2; b is hidden and does not count.
        Assert.Equal((0, "有交集的图：2\n"), (code, output.ToString()));
        var cut = PngCodec.Decode(File.ReadAllBytes(_temp.File("cut.png")));
        Assert.Equal((60, 40, 1f), (cut.Width, cut.Height, cut.GetAlpha(59, 39)));
        // The page's centre is texel (30, 20), so this is the point (2, -2). Centred at (2.5, -3),
        // the 7 x 5 picture spans x -1 to 6 and y -5.5 to -0.5, which takes that point in.
        Assert.Equal(0f, cut.GetAlpha(30 + 2, 20 - 2)); // under picture c, centred at its pivot (2.5, -3)
    }

    [Fact]
    public void A_layout_naming_a_sprite_the_package_lacks_is_refused()
    {
        // Edits the template and leaves the package alone, so the layout names a sprite its sheet
        // does not hold; the error must give both names.
        var json = File.ReadAllText(_temp.File("cat1.json")).Replace("icon_101_cat_3", "icon_101_cat_4", StringComparison.Ordinal);
        var error = new StringWriter();
        File.WriteAllText(_temp.File("cat1.json"), json);

        var code = CommandLine.Run(["export-album", _temp.File("cat1.json"), "--package", _package, "--data", _data], TextWriter.Null, error);

        Assert.Equal(1, code);
        Assert.Contains("sheet \"cat1\" sprite \"icon_101_cat_4\"", error.ToString(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(_data));
    }
}
