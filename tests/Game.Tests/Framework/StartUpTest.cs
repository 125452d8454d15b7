/*
 * Runs the start-up scene on a headless host against small packages written to a temporary folder,
 * and checks how the game starts and how its resource service loads and caches. A test usually
 * calls WritePackage, creates the start scene and runs a few frames, after which FC.Res answers
 * from the package. The game keeps its state in statics, so these are reset both before and after
 * each test.
 */
using Engine;
using Engine.Scene;
using Engine.Testing;
using FW;
using hotfix;

namespace Game.Tests.Framework;

public sealed class StartUpTest : IDisposable
{
    /// <summary>
    /// The unique name keeps test runs apart. A test that writes no package may leave no such
    /// folder, which is why Dispose looks before deleting.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "startup-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new(1920, 1080);

    public StartUpTest() => GameStartup.ResetStatics();

    public void Dispose()
    {
        GameStartup.ResetStatics();
        _host.Dispose();
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    [Fact]
    public void The_game_starts_once_after_the_package_is_ready_with_the_package_resource_service()
    {
        WritePackage(p => p.Template("Thing", new SceneObject("Thing")));
        var entry = GameStartup.CreateStartScene(_host.Runtime);

        // Creating the scene does not start the game yet; that happens during the frames run next.
        Assert.False(HotFix.isformat);
        _host.RunFrames(3);

        Assert.True(HotFix.isformat);
        Assert.IsType<YooRes>(FC.Res);
        Assert.Equal(1, _host.Runtime.Log.Count("开始游戏HotFix1"));
        Assert.Same(entry.UIRoot, FView.m_root);
        Assert.Equal(new[] { "layer_0", "layer_1" }, FView.m_root!.Children.Select(c => c.Name));
        // 1920 x 1080: m = 0.64, design size 3000 x 1687.5
        Assert.Equal(3000, FView.w, 2);
        Assert.Equal(1687.5f, FView.h, 2);
        // The start-up screen is opened; this package has no template for it, which is logged, and the game goes on.
        Assert.True(FView.getView<Ctrl_MirvoHome>() is { isOpen: false });
        Assert.True(_host.Runtime.Log.Contains("打开视图预制件未找到：ViewMirvoHome"));
    }

    [Fact]
    public void An_entry_without_a_UI_root_builds_the_layers_under_its_own_object()
    {
        WritePackage(_ => { });
        var entry = GameStartup.CreateStartScene(_host.Runtime);
        // With no UI root to use, the view layer falls back to the entry's own scene object.
        entry.UIRoot = null;

        _host.RunFrames(2);

        Assert.Same(entry.SceneObject, FView.m_root);
    }

    [Fact]
    public void A_missing_package_still_starts_the_game_and_every_load_is_empty()
    {
        GameStartup.CreateStartScene(_host.Runtime);
        // Set before any frame has run, so the start-up frames already see a folder that does not
        // exist.
        _host.Runtime.Assets.PackageRoot = Path.Combine(_root, "nowhere");

        _host.RunFrames(2);

        Assert.True(HotFix.isformat);
        Assert.Null(FC.Res.getGameObjectSync("Thing"));
        Assert.True(_host.Runtime.Log.Contains("DefaultPackage"));
    }

    [Fact]
    public void Templates_are_loaded_once_and_every_call_makes_a_new_instance()
    {
        WritePackage(p => p.Template("Thing", new SceneObject("Thing")));
        GameStartup.CreateStartScene(_host.Runtime);
        _host.RunFrames(2);
        var package = _host.Runtime.Assets.DefaultPackage!;
        // Taken after the start-up frames, so that loads made while starting do not count towards
        // the difference.
        var before = package.LoadCount;

        var a = FC.Res.getGameObjectSync("Thing");
        var b = FC.Res.getGameObjectSync("Thing");

        Assert.NotNull(a);
        Assert.NotSame(a, b);
        Assert.Equal("Thing(Clone)", a!.Name);
        // Two instances cost one load: the template is kept and only cloned on the second call.
        Assert.Equal(before + 1, package.LoadCount);
    }

    [Fact]
    public void A_missing_asset_is_asked_of_the_package_every_time()
    {
        var sheet = FixturePackage.Texture(200, 100, Color.Clear, (10, 10, Color.White));
        // The name "a" is used twice on purpose, with widths 50 and 10, so that the width tells
        // which of the two was returned.
        WritePackage(p => p.Sheet("lv1", sheet, ("a", 0, 0, 50, 50), ("b", 100, 0, 50, 50), ("a", 100, 50, 10, 10)));
        GameStartup.CreateStartScene(_host.Runtime);
        _host.RunFrames(2);
        var package = _host.Runtime.Assets.DefaultPackage!;
        var before = package.LoadCount;

        Assert.Null(FC.Res.getAloneSpriteSync("nothing"));
        Assert.Null(FC.Res.getSpriteSync("nosheet", "a"));
        Assert.Null(FC.Res.getSpriteSync("lv1", "zzz"));
        var a = FC.Res.getSpriteSync("lv1", "a");
        Assert.NotNull(FC.Res.getSpriteSync("lv1", "b"));

        // The sheet loaded once; missing names cost nothing cached; the first "a" in sheet order wins.
        Assert.Equal(before + 1, package.LoadCount);
        Assert.Equal(50, a!.Rect.Width);
        Assert.Null(FC.Res.getAloneSpriteSync("nothing"));
        // A miss leaves no entry in the cache, so a later request for the same name goes to the
        // package again.
        Assert.False(YooRes.alonesprite.ContainsKey("nothing"));
    }

    private void WritePackage(Action<FixturePackage> fill)
    {
        // The package goes into a subfolder named DefaultPackage, while PackageRoot is its parent.
        // Content has to be added by fill before Save writes it out.
        var folder = Path.Combine(_root, "DefaultPackage");
        var package = new FixturePackage(folder);
        fill(package);
        package.Save();
        _host.Runtime.Assets.PackageRoot = _root;
    }
}
