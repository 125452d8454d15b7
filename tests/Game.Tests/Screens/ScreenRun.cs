using System.Numerics;
using System.Text;
using Engine;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using FW;
using Game.Tests.Harness;
using hotfix;

namespace Game.Tests.Screens;

/// <summary>
/// The real game headless over a small package holding the home and level-select templates, a level table
/// (100 cats, 30 dogs, 3 birds) and the clips the screens play. <see cref="OpenHome"/> does what the start-up
/// screen does before it hands over: read the save and the level table, then open the home screen.
/// </summary>
internal sealed class ScreenRun : IDisposable
{
    public const int Cats = 100;
    public const int Dogs = 30;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "screens-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts a run on a new package and an empty save, on the local date <paramref name="today"/>.</summary>
    public ScreenRun(DateTime today)
    {
        WritePackage(Path.Combine(_root, "pkg", "DefaultPackage"));
        Game = Boot(today);
    }

    public HeadlessGame Game { get; private set; }
    public HeadlessHost Host => Game.Host;
    public EngineRuntime Runtime => Game.Runtime;

    /// <summary>Quits and starts the app again on the same save, on the local date <paramref name="today"/>.</summary>
    public void Restart(DateTime today)
    {
        Game.Dispose();
        Game = Boot(today);
    }

    private HeadlessGame Boot(DateTime today)
    {
        var data = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        var game = HeadlessGame.Start(
            packageRoot: Path.Combine(_root, "pkg"),
            dataFolder: data,
            configure: r => r.LocalClock.Set(today)
        );
        GArchive.readallArchive();
        GData.levelVOManage = LevelVOManage.load(FC.Res);
        return game;
    }

    public void OpenHome()
    {
        FView.open<Ctrl_Home>();
        Game.RunFrames(2);
    }

    public Ctrl_Home Home => FView.getView<Ctrl_Home>()!;
    public Ctrl_Level Level => FView.getView<Ctrl_Level>()!;

    /// <summary>The home node of <paramref name="n"/> (1 cats, 2 dogs, 3 birds, 4 the empty slot).</summary>
    public SceneObject HomeNode(int n) => Home.go!.FindDescendant("HomeNode" + n)!;

    public string HomeCount(int n) => HomeNode(n).FindDescendant("Textcount")!.GetComponent<Text>()!.Content;

    public void ChooseKind(int n)
    {
        ClickOn(HomeNode(n).FindDescendant("Buttonnode")!);
        Game.RunFrames(2);
    }

    /// <summary>The level node of the <paramref name="n"/>-th level (from 1) of the chosen kind.</summary>
    public Ctrl_LevelNode LevelNode(int n) => Level.pagelist[(n - 1) / 24].nodelist[(n - 1) % 24];

    public void TapLevel(int n)
    {
        ClickOn(LevelNode(n).Button1!.SceneObject);
        Game.RunFrames(2);
    }

    /// <summary>A quick swipe across the level select: towards the next page when <paramref name="next"/>.</summary>
    public void Swipe(bool next)
    {
        var center = UiGeometry.ScreenCenter(Level.ScrollView1!);
        var from = center + new Vector2(next ? 200 : -200, 0);
        Host.Drag(from, from + new Vector2(next ? -300 : 300, 0), frames: 6);
        Game.RunSeconds(0.7f);
    }

    public void ClickOn(SceneObject target) => Host.ClickAt(UiGeometry.ScreenCenter(target));

    public bool Logged(string line) => Runtime.Log.Contains(line);

    /// <summary>Button sounds still playing (each lasts a second).</summary>
    public static int ButtonSounds => FSound.soundlist.Count(s => s.clipname == "button");

    /// <summary>Marks the first <paramref name="count"/> levels of kind <paramref name="type"/> finished, in one write.</summary>
    public static void Finish(int type, int count)
    {
        var node = new ArchiveTGDataNode { type = type };
        for (var i = 1; i <= count; i++)
        {
            node.idlist.Add(type * 1000 + i);
        }
        GArchive.tgdata.tglist.RemoveAll(n => n.type == type);
        GArchive.tgdata.tglist.Add(node);
        GArchive.savelevellog();
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private static void WritePackage(string folder)
    {
        // Templates are built outside the game's scene, in a runtime of their own.
        using var scratch = new EngineRuntime();
        var package = new FixturePackage(folder)
            .Template("ViewHome", HomeTemplate())
            .Template("ViewLevel", LevelTemplate())
            .Template("ViewLevelPage", PageTemplate())
            .Template("ViewLevelNode", NodeTemplate())
            .Text(LevelVOManage.AssetName, LevelTable())
            .Sprite("ui13", FixturePackage.Texture(8, 8, Color.White))
            .Sprite("icon_101001", FixturePackage.Texture(8, 8, Color.White))
            .Audio("button", FixturePackage.Clip("button", 1f));
        for (var i = 1; i <= 7; i++)
        {
            package.Audio("bgmusic" + i, FixturePackage.Clip("bgmusic" + i, 1f));
        }
        package.Save();
    }

    // Cats alternate puzzle and pair-merge levels; the third bird has a play mode no view plays, and the
    // second a count of 0.
    private static string LevelTable()
    {
        var rows = new List<string>();
        void Row(int id, int type, int ptype, int count) =>
            rows.Add($$"""{"ID":{{id}},"type":{{type}},"ptype":{{ptype}},"count":{{count}},"file":"lv{{id}}","icon":"icon_{{id}}"}""");
        for (var i = 1; i <= Cats; i++)
        {
            Row(101000 + i, 101, i % 2 == 1 ? 1 : 2, 20);
        }
        for (var i = 1; i <= Dogs; i++)
        {
            Row(102000 + i, 102, 1, 3);
        }
        Row(103001, 103, 1, 20);
        Row(103002, 103, 1, 0);
        Row(103003, 103, 3, 20);
        var text = new StringBuilder("[").AppendJoin(",", rows).Append(']');
        return text.ToString();
    }

    private static SceneObject HomeTemplate()
    {
        var root = Node(null, "ViewHome", 3000, 1500);
        var buttons = Node(root, "btngroup", 1000, 200, 900, 600);
        for (var i = 0; i < 4; i++)
        {
            var b = ButtonNode(buttons, "Button" + i, 200, 200, -375 + 250 * i, 0);
            if (i == 0)
            {
                Graphic(Node(b, "Imagedtdian", 40, 40, 80, 80));
            }
        }
        ButtonNode(root, "Buttonmiangg", 200, 200, -1300, -600);
        var tili = Node(root, "tiligroup", 800, 200, -1000, 600);
        Label(tili, "Texttilicount", -200);
        Label(tili, "Texttilitime", 0);
        ButtonNode(tili, "Buttontiliadd", 150, 150, 150, 0);
        ButtonNode(tili, "Buttonwujin", 150, 150, 320, 0);
        var content = Node(root, "Content", 2800, 900, 0, -100);
        for (var i = 1; i <= 4; i++)
        {
            var node = Node(content, "HomeNode" + i, 600, 800, -1050 + 700 * (i - 1), 0);
            Graphic(Node(node, "Imageback", 560, 600, 0, 60));
            Graphic(Node(node, "Imagenew", 100, 60, 220, 340));
            Label(node, "Textcount", -330);
            ButtonNode(node, "Buttonnode", 600, 800, 0, 0);
        }
        return root;
    }

    // The scroll view and its content have their pivots on the left edge, so page i is in view at
    // content x = -2400 i, the paging step.
    private static SceneObject LevelTemplate()
    {
        var root = Node(null, "ViewLevel", 3000, 1500);
        var scroll = Node(root, "ScrollView1", 2400, 1200, -1200, -50);
        scroll.Transform.Pivot = new Vector2(0, 0.5f);
        Graphic(scroll);
        scroll.AddComponent<RectMask>();
        var content = Node(scroll, "Content", 2400, 1200, 0, 0);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.Transform.LocalPosition = Vector3.Zero;
        content.AddComponent<HorizontalLayout>().FitWidthToChildren = true;
        var rect = scroll.AddComponent<ScrollRect>();
        rect.Content = content;
        rect.Viewport = scroll;
        var listener = scroll.AddComponent<ScrollViewListener>();
        listener.SingleItemWidth = 2400;
        listener.content = content.Transform;
        ButtonNode(root, "Buttonexit", 150, 150, -1350, 650);
        Label(root, "Textcount", 650);
        return root;
    }

    private static SceneObject PageTemplate()
    {
        var page = Node(null, "ViewLevelPage", 2400, 1200);
        var grid = page.AddComponent<GridLayout>();
        grid.Columns = 6;
        grid.CellSize = new Vector2(360, 270);
        grid.Spacing = new Vector2(30, 20);
        return page;
    }

    private static SceneObject NodeTemplate()
    {
        var node = Node(null, "ViewLevelNode", 360, 270);
        Graphic(Node(node, "ImageIcon", 340, 250, 0, 0));
        Graphic(Node(node, "Imagelock", 100, 100, 0, 0));
        Label(node, "Text1", 0);
        ButtonNode(node, "Button1", 360, 270, 0, 0);
        return node;
    }

    private static SceneObject Node(SceneObject? parent, string name, float w, float h, float x = 0, float y = 0)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            o.SetParent(parent, keepWorldPlacement: false);
        }
        o.Transform.Size = new Vector2(w, h);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    private static SceneObject ButtonNode(SceneObject parent, string name, float w, float h, float x, float y)
    {
        var o = Node(parent, name, w, h, x, y);
        var image = Graphic(o);
        image.Color = Color.White.WithAlpha(0.01f);
        o.AddComponent<Button>();
        return o;
    }

    private static Image Graphic(SceneObject o) => o.AddComponent<Image>();

    private static void Label(SceneObject parent, string name, float y) =>
        Node(parent, name, 400, 80, 0, y).AddComponent<Text>();
}
