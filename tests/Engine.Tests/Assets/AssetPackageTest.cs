/*
 * Exercises asset packages from manifest to loaded object, using real files in a temporary folder.
 * Fixture describes a package, Save writes it and returns its folder, and AssetPackage.Open reads
 * it back. Some tests open a package directly, others go through the runtime's asset manager,
 * where a package is created first and initialized later. Load failures are expected as null plus
 * a logged reason, not as exceptions. The runtime is created for every test because packages
 * without their own Log write to the runtime's log.
 */
using Engine.Testing;
using Engine.Assets;
using Engine.Runtime;

namespace Engine.Tests.Assets;

public sealed class AssetPackageTest : IDisposable
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color Green = Color.FromBytes(0, 255, 0);
    private static readonly Color Blue = Color.FromBytes(0, 0, 255);

    private readonly EngineRuntime _runtime = new();
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        _runtime.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// Each folder name gives a separate package under the same temporary root, which lets one test
    /// hold a default and a built-in package side by side.
    /// </summary>
    private FixturePackage Fixture(string folder = "DefaultPackage") => new(Path.Combine(_temp.Path, folder));

    /// <summary>
    /// Holds the awkward cases on purpose: "ui13" exists as both sprite and text, the sheet has two
    /// sprites named "b", and some names contain spaces, brackets or non-ASCII characters. Tests
    /// rely on these exact names, sizes and pixels.
    /// </summary>
    private AssetPackage OpenFull() =>
        AssetPackage.Open(
            Fixture()
                .Sprite("ui13", FixturePackage.Texture(8, 6, Green))
                .Text("ui13", "same name, other kind")
                .Sheet("lv101001", FixturePackage.Texture(200, 100, Color.Clear, (10, 10, Red), (130, 80, Blue)),
                    ("b", 120, 40, 60, 50), ("a", 0, 0, 50, 50), ("b", 0, 50, 10, 10))
                .Audio("成功过关", FixturePackage.Clip("win", 0.5f))
                .Audio("birdsound (12)", FixturePackage.Clip("b", 0.1f, channels: 2))
                .Audio("catsound(3)", FixturePackage.Clip("c", 0.1f))
                .Text("levelroot", """[{"ID": 101001}]""")
                .Save()
        );

    [Fact]
    public void Sheet_sprites_come_in_rect_order_with_y_up_rectangles_over_one_texture()
    {
        var sheet = OpenFull().LoadSheet("lv101001")!;

        // The order is that of the rectangles in the fixture, neither sorted nor merged by name,
        // so both "b" entries survive and code may address sprites by index.
        Assert.Equal(["b", "a", "b"], sheet.Select(s => s.Name));
        Assert.Equal(new Rect(120, 40, 60, 50), sheet[0].Rect);
        Assert.Same(sheet[0].Texture, sheet[1].Texture);
        // texels addressed from the lower-left corner: (130, 80) is 10 right and 40 up inside "b"
        Assert.Equal(Blue, sheet[0].Texture.GetPixel((int)sheet[0].Rect.X + 10, (int)sheet[0].Rect.Y + 40));
        // Sprite "a" starts at (0, 0), so its local pixel (10, 10) has the same coordinates in the
        // texture.
        Assert.Equal(Red, sheet[1].Texture.GetPixel(10, 10));
        Assert.Equal(SpriteReference.InSheet("lv101001", "a"), sheet[1].Source);
    }

    [Fact]
    public void Png_rows_are_stored_top_first()
    {
        var texture = FixturePackage.Texture(3, 2, Red, (0, 1, Green));

        var decoded = PngCodec.Decode(PngCodec.Encode(texture));

        // GetPixel counts y from the bottom, so in a texture two rows high (0, 1) is the top-left
        // pixel. The raw bytes begin with the top row, hence the first four bytes are that green
        // pixel.
        Assert.Equal([0, 255, 0, 255], decoded.Rgba[..4].ToArray());
        Assert.Equal(Green, decoded.GetPixel(0, 1));
        Assert.Equal(Red, decoded.GetPixel(0, 0));
    }

    [Theory]
    [InlineData("成功过关", AssetKind.Audio)]
    [InlineData("birdsound (12)", AssetKind.Audio)]
    [InlineData("catsound(3)", AssetKind.Audio)]
    [InlineData("ui13", AssetKind.Sprite)]
    [InlineData("ui13", AssetKind.Text)]
    [InlineData("lv101001", AssetKind.Sheet)]
    [InlineData("levelroot", AssetKind.Text)]
    public void Every_load_goes_to_disk_and_gives_a_new_object(string name, AssetKind kind)
    {
        var package = OpenFull();

        var first = Load(package, name, kind);
        var second = Load(package, name, kind);

        Assert.True(package.Contains(name, kind));
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        // Two loads count as two because nothing is cached, and the Contains call in between adds
        // nothing to the count.
        Assert.Equal(2, package.LoadCount);
    }

    [Fact]
    public void Loaded_assets_keep_their_content()
    {
        var package = OpenFull();

        var win = package.LoadAudio("成功过关")!;
        var bird = package.LoadAudio("birdsound (12)")!;

        Assert.Equal(("成功过关", 0.5f, 1), (win.Name, win.Length, win.Channels));
        Assert.Equal(2, bird.Channels);
        // The fixture clip is generated again with the same arguments, so this compares the
        // samples after a trip through the file with freshly made ones.
        Assert.Equal(FixturePackage.Clip("b", 0.1f, channels: 2).Samples, bird.Samples);
        Assert.Equal("""[{"ID": 101001}]""", package.LoadText("levelroot")!.Text);
        Assert.Equal("same name, other kind", package.LoadText("ui13")!.Text);
        Assert.Equal((8f, 6f), (package.LoadSprite("ui13")!.Size.X, package.LoadSprite("ui13")!.Size.Y));
    }

    /// <summary>
    /// Lookup uses name and kind together. Three of these names do exist in the package, but under
    /// another kind, and must still not be found.
    /// </summary>
    [Theory]
    [InlineData("nosuch", AssetKind.Sprite)]
    [InlineData("levelroot", AssetKind.Audio)]
    [InlineData("成功过关", AssetKind.Template)]
    [InlineData("lv101001", AssetKind.Sprite)]
    public void A_missing_name_yields_null_every_time_without_a_load(string name, AssetKind kind)
    {
        var package = OpenFull();

        Assert.Null(Load(package, name, kind));
        Assert.Null(Load(package, name, kind));
        // LoadCount stays at zero because a name absent from the manifest is turned down before it
        // counts as a load.
        Assert.Equal(0, package.LoadCount);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("sheet")]
    [InlineData("audio")]
    [InlineData("template")]
    [InlineData("text")]
    public void A_listed_file_that_is_missing_yields_null_and_one_clear_line(string kind)
    {
        var lines = new List<string>();
        // Missing adds a manifest entry with no file behind it, so the lookup succeeds and the
        // failure comes only when the file is read.
        var folder = Fixture().Missing("lost one", kind).Save();
        if (kind == "sheet")
        {
            // a sheet line needs its rectangle file too
            File.WriteAllText(Path.Combine(folder, "manifest.json"),
                """{"name": "DefaultPackage", "assets": [{"name": "lost one", "kind": "sheet", "file": "x.png", "rects": "x.json"}]}""");
        }
        var package = AssetPackage.Open(folder);
        package.Log = lines.Add;

        // The manifest spells kinds in lower case while the enum members are capitalised, so the
        // parse has to ignore case.
        Assert.Null(Load(package, "lost one", Enum.Parse<AssetKind>(kind, ignoreCase: true)));

        // Exactly one line is allowed, and it must carry the kind, the asset name and the cause.
        var line = Assert.Single(lines);
        Assert.Contains($"cannot load {kind} \"lost one\"", line, StringComparison.Ordinal);
        Assert.Contains("the file is missing", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_corrupt_file_yields_null_and_names_the_reason()
    {
        var folder = Fixture().Text("t", "x").Save();
        // The new manifest lists the text asset's file as a sound and as a picture. The file
        // exists, so the failure comes from decoding its content and not from a missing file.
        File.WriteAllText(Path.Combine(folder, "manifest.json"),
            """{"assets": [{"name": "clip", "kind": "audio", "file": "files/f0.json"}, {"name": "pic", "kind": "sprite", "file": "files/f0.json"}]}""");
        var package = AssetPackage.Open(folder);

        Assert.Null(package.LoadAudio("clip"));
        Assert.Null(package.LoadSprite("pic"));
        // This package has no Log of its own set, so its messages are looked up in the runtime's
        // log. The sound's message also names the file path as written in the manifest.
        Assert.True(_runtime.Log.Contains("cannot load audio \"clip\" from files/f0.json: not a RIFF WAVE file"));
        Assert.True(_runtime.Log.Contains("cannot load sprite \"pic\""));
    }

    /// <summary>
    /// Each row pairs a manifest text with a part of the expected error; null means the manifest
    /// file is deleted. One bad entry rejects the whole manifest, including paths that climb out of
    /// the package or start at the root, and a name listed twice under one kind.
    /// </summary>
    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("""{"assets": {}}""", "\"assets\" array")]
    [InlineData("""{"assets": [{"name": "a", "kind": "model", "file": "a.bin"}]}""", "unknown kind \"model\"")]
    [InlineData("""{"assets": [{"name": "a", "kind": "text", "file": "../../etc/passwd"}]}""", "not a plain path inside the package")]
    [InlineData("""{"assets": [{"name": "a", "kind": "text", "file": "/etc/passwd"}]}""", "not a plain path inside the package")]
    [InlineData("""{"assets": [{"name": "a", "kind": "sheet", "file": "a.png"}]}""", "\"rects\" is missing")]
    [InlineData("""{"assets": [{"name": "a", "kind": "text", "file": "a"}, {"name": "a", "kind": "text", "file": "b"}]}""", "listed twice")]
    public void A_missing_or_broken_manifest_makes_every_load_null_with_the_reason(string? manifest, string reason)
    {
        // Starts from a valid package holding text "a", so the null results below come from the
        // manifest and not from an absent asset file.
        var folder = Fixture().Text("a", "text").Save();
        var path = Path.Combine(folder, "manifest.json");
        if (manifest is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, manifest);
        }

        var package = AssetPackage.Open(folder);

        // Open does not throw for a bad manifest. The caller learns of it through Error and
        // IsInitialized, and the package stays usable as an empty one.
        Assert.Contains(reason, package.Error, StringComparison.Ordinal);
        Assert.False(package.IsInitialized);
        Assert.Empty(package.Entries);
        foreach (var kind in Enum.GetValues<AssetKind>())
        {
            Assert.Null(Load(package, "a", kind));
        }
    }

    [Fact]
    public void The_manager_reads_the_default_package_offline_from_its_root()
    {
        var assets = _runtime.Assets;
        assets.PackageRoot = _temp.Path;
        Fixture().Text("levelroot", "[]").Save();

        assets.Initialize();
        var package = assets.CreatePackage("DefaultPackage");
        assets.SetDefaultPackage(package);
        // Loads before InitializeOffline give null although the file is already on disk; the same
        // name loads once initialization has run.
        var before = package.LoadText("levelroot");
        var operation = package.InitializeOffline();

        Assert.Null(before);
        // The operation is finished as soon as the call returns, with no runtime tick in between.
        Assert.True(operation.IsDone);
        Assert.True(operation.Succeeded);
        Assert.Same(package, assets.DefaultPackage);
        Assert.Equal("[]", assets.DefaultPackage!.LoadText("levelroot")!.Text);
    }

    [Fact]
    public void A_failed_initialisation_finishes_with_its_reason_and_loads_nothing()
    {
        var assets = _runtime.Assets;
        // This folder is never created, so initialization finds no manifest to read.
        assets.PackageRoot = Path.Combine(_temp.Path, "no packages here");
        assets.Initialize();
        var package = assets.CreatePackage("DefaultPackage");
        assets.SetDefaultPackage(package);

        var operation = package.InitializeOffline();

        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.Contains("manifest", operation.Error, StringComparison.Ordinal);
        Assert.Null(package.LoadText("levelroot"));
        // The failure is logged once, by initialization; the later LoadText returns null without
        // repeating the line.
        Assert.Equal(1, _runtime.Log.Count("asset package \"DefaultPackage\""));
    }

    [Fact]
    public void Built_in_templates_by_path_resolve_built_in_and_package_sprites()
    {
        var assets = _runtime.Assets;
        assets.PackageRoot = _temp.Path;
        assets.BuiltinRoot = Path.Combine(_temp.Path, "builtin");
        Fixture().Sprite("ui13", FixturePackage.Texture(4, 4, Green)).Save();
        // "builtin" in a sprite reference points to the built-in package and "sprite" to the
        // default one, so this single template needs both. The component type is given by its full
        // name and must follow any rename of Picture.
        var effect = """
            {"name": "Firework_ok", "components": [{"type": "Engine.Tests.Assets.Picture", "Sprite": {"builtin": "effect/star"}}],
             "children": [{"name": "Icon", "components": [{"type": "Engine.Tests.Assets.Picture", "Sprite": {"sprite": "ui13"}}]}]}
            """;
        Fixture("builtin")
            .TemplateJson("effect/Firework_ok", effect)
            .Sprite("effect/star", FixturePackage.Texture(2, 2, Red))
            .Sprite("llk/101_cat_1_0", FixturePackage.Texture(2, 2, Blue))
            .Save();
        assets.Initialize();
        var package = assets.CreatePackage("DefaultPackage");
        assets.SetDefaultPackage(package);
        package.InitializeOffline();

        var root = assets.Builtin.LoadTemplate("effect/Firework_ok")!.Instantiate();

        // The clone takes its name from the path it was loaded by, not from the "Firework_ok"
        // written in the JSON.
        Assert.Equal("effect/Firework_ok(Clone)", root.Name);
        // The colours tell the sources apart: red exists only in the built-in star, green only in
        // the default package's "ui13".
        Assert.Equal(Red, root.GetComponent<Picture>()!.Sprite!.Texture.GetPixel(0, 0));
        Assert.Equal(Green, root.FindDescendant("Icon")!.GetComponent<Picture>()!.Sprite!.Texture.GetPixel(0, 0));
        Assert.NotNull(assets.Builtin.LoadSprite("llk/101_cat_1_0"));
        Assert.Null(assets.Builtin.LoadSprite("llk/101_cat_201_0"));
    }

    /// <summary>
    /// Lets the theories choose a loader by kind. Any kind without its own arm falls through to
    /// LoadText, so a newly added kind needs an arm here.
    /// </summary>
    private static object? Load(AssetPackage package, string name, AssetKind kind) =>
        kind switch
        {
            AssetKind.Template => package.LoadTemplate(name),
            AssetKind.Sprite => package.LoadSprite(name),
            AssetKind.Sheet => package.LoadSheet(name),
            AssetKind.Audio => package.LoadAudio(name),
            _ => package.LoadText(name),
        };
}
