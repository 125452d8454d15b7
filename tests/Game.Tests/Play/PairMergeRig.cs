using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using FW;
using Game.Tests.Harness;
using hotfix;

namespace Game.Tests.Play;

/// <summary>
/// The real game, headless, on a small package for the pair-merge view: the "ViewGame" and "GameTilellk"
/// templates, animal sprites (whole and both halves on one canvas), and level maps. Levels 1 to 3 of the cat
/// kind are pair-merge levels with maps of 3, 2 and 5 entries; level 4 has a map that does not parse and
/// level 5 a map with no entries. A test drives the pointer as a player would.
/// </summary>
internal sealed class PairMergeRig : IDisposable
{
    public const int Canvas = 80;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "pairmerge-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _sounds = [];
    private HeadlessGame? _game;

    public PairMergeRig(int animals = 6, int seed = 7)
    {
        Animals = animals;
        Seed = seed;
        DataFolder = Path.Combine(_root, "data");
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(Path.Combine(_root, "builtin"));
        Boot();
    }

    public int Animals { get; }
    public int Seed { get; }
    public string DataFolder { get; }
    public HeadlessGame Game => _game!;
    public HeadlessHost Host => Game.Host;
    public Ctrl_Gamellk View => Ctrl_Gamellk.instance!;

    /// <summary>Sounds asked for since the last <see cref="ClearSounds"/>.</summary>
    public IReadOnlyList<string> Sounds => _sounds;

    public static LevelVO Level(int id) => GData.levelVOManage.getnextdata(101, id)!;

    /// <summary>Halves still on the board to merge.</summary>
    public List<Ctrl_GameTilellk> LooseHalves => View.tiles.Where(t => t.type > 0 && !t.isComplete).ToList();

    /// <summary>The whole animals of the board.</summary>
    public List<Ctrl_GameTilellk> Wholes => View.tiles.Where(t => t.type == 0).ToList();

    /// <summary>Starts a new run of the game on the same save (the old one ends).</summary>
    public void Restart()
    {
        _game?.Dispose();
        Boot();
    }

    /// <summary>Opens level <paramref name="id"/> as the level select does, from the save as it is.</summary>
    public void Open(int id)
    {
        GData.useLevel = Level(id);
        GData.useLevelData = GArchive.getLevelnodedata(id);
        GData.showcomplete = GData.useLevelData?.complete == true;
        FView.open(GValue.Ctrl_Gamellk);
        Game.RunFrames(2);
    }

    /// <summary>Opens a level and lets the deal finish.</summary>
    public void OpenDealt(int id)
    {
        Open(id);
        Game.RunSeconds(1.1f);
    }

    public void ClearSounds() => _sounds.Clear();

    /// <summary>The level's record as written on disk.</summary>
    public static ArchiveMapData? Saved(int id) => GArchive.readlevel(id);

    /// <summary>A screen point where <paramref name="piece"/> is the top-most piece under the pointer.</summary>
    public Vector2 PointOn(Ctrl_GameTilellk piece)
    {
        var centre = UiGeometry.ScreenCenter(piece.ImageIcon!.SceneObject);
        for (var r = 0; r <= 40; r += 4)
        {
            for (var a = 0; a < 360; a += 30)
            {
                var p = centre + new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * r;
                if (View.getHitTile(p, false) == piece)
                {
                    return p;
                }
                if (r == 0)
                {
                    break;
                }
            }
        }
        throw new InvalidOperationException("the piece is covered everywhere");
    }

    /// <summary>Presses the left button on <paramref name="piece"/>.</summary>
    public Vector2 Take(Ctrl_GameTilellk piece)
    {
        var p = PointOn(piece);
        Host.PointerDown(p);
        Game.RunFrames(2);
        return p;
    }

    /// <summary>A right click while holding: one quarter turn of the held piece.</summary>
    public void Turn()
    {
        Host.RightDown();
        Game.RunFrames(2);
        Host.RightUp();
        Game.RunFrames(2);
    }

    public void Release()
    {
        Host.PointerUp();
        Game.RunFrames(2);
    }

    /// <summary>Moves the held piece from <paramref name="from"/> by a screen delta, in steps.</summary>
    public void MoveBy(Vector2 from, Vector2 delta)
    {
        for (var i = 1; i <= 8; i++)
        {
            Host.PointerMove(from + delta * (i / 8f));
            Game.RunFrames();
        }
        Game.RunFrames(2);
    }

    /// <summary>Takes <paramref name="piece"/>, turns it until it has <paramref name="angle"/>, drags it by <paramref name="delta"/> and lets go.</summary>
    public void Play(Ctrl_GameTilellk piece, int angle, Vector2 delta)
    {
        var p = Take(piece);
        Assert.Same(piece, View.leftTile);
        while (piece.angle != angle)
        {
            Turn();
        }
        MoveBy(p, delta);
        Release();
    }

    /// <summary>Drops <paramref name="piece"/> onto <paramref name="target"/> with the target's turn.</summary>
    public void DropOnto(Ctrl_GameTilellk piece, Ctrl_GameTilellk target) =>
        Play(piece, target.angle, Centre(target) - Centre(piece));

    /// <summary>Finds both halves of one animal still to merge and drops the first onto the second.</summary>
    public (Ctrl_GameTilellk Dropped, Ctrl_GameTilellk Partner) MergeOne()
    {
        var first = LooseHalves[0];
        var partner = LooseHalves.Single(t => t.gid == first.gid && t != first);
        DropOnto(first, partner);
        Game.RunSeconds(0.3f);
        return (first, partner);
    }

    public static Vector2 Centre(Ctrl_GameTilellk piece) => UiGeometry.ScreenCenter(piece.ImageIcon!.SceneObject);

    /// <summary>Places a piece by hand (arranging a board for one drop) with the turn <paramref name="angle"/>.</summary>
    public static void Place(Ctrl_GameTilellk piece, float x, float y, int angle)
    {
        piece.rect!.LocalPosition = new Vector3(x, y, 0);
        piece.angle = angle;
        piece.setImageAngle(0, 0);
        piece.go!.SetAsLastSibling();
    }

    public void Dispose()
    {
        _game?.Dispose();
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    private void Boot()
    {
        _game = HeadlessGame.Start(
            seed: Seed,
            packageRoot: _root,
            builtinRoot: Path.Combine(_root, "builtin"),
            dataFolder: DataFolder,
            configure: _ => WritePackage()
        );
        GArchive.readallArchive();
        GData.inputy = 0;
        GData.llktishi = 1;
        GData.useHomeNode = new VO_HomeNode { type = 101, key = "101_cat", llkcount = Animals };
        string[] files = ["llkmap3", "llkmap2", "llkmap5", "llkbroken", "llkmap0"];
        for (var i = 0; i < files.Length; i++)
        {
            GData.levelVOManage.addVO(new LevelVO { ID = i + 1, type = 101, ptype = 2, file = files[i] });
        }
        GData.levelVOManage.link();
        FC.Res = new RecordingRes(FC.Res, _sounds);
    }

    private void WritePackage()
    {
        var folder = Path.Combine(_root, "DefaultPackage");
        if (File.Exists(Path.Combine(folder, "manifest.json")))
        {
            return;
        }
        var package = new FixturePackage(folder);
        package.TemplateJson("ViewGame", Json(ViewGame()));
        package.TemplateJson("GameTilellk", Json(Tile()));
        for (var gid = 1; gid <= Animals; gid++)
        {
            for (var type = 0; type <= 2; type++)
            {
                package.Sprite("101_cat_" + gid + "_" + type, AnimalTexture(gid, type));
            }
        }
        package.Text("llkmap3", MapText(3));
        package.Text("llkmap2", MapText(2));
        package.Text("llkmap5", MapText(5));
        package.Text("llkbroken", "{ \"data\": [ ");
        package.Text("llkmap0", MapText(0));
        package.Audio("xifu", FixturePackage.Clip("xifu", 0.1f));
        package.Save();
    }

    // Built in the new run's scene only to be written out, then removed from it.
    private static string Json(SceneObject root)
    {
        var json = TemplateSerializer.Write(root);
        root.Destroy();
        return json;
    }

    private static string MapText(int entries)
    {
        var data = new JsonArray();
        for (var i = 1; i <= entries; i++)
        {
            data.Add(new JsonObject { ["id"] = i, ["x"] = 0, ["y"] = 0, ["icon"] = "lv_101_" + i, ["border"] = 0, ["nodes"] = new JsonArray() });
        }
        return new JsonObject { ["name"] = "llk", ["data"] = data }.ToJsonString();
    }

    // Type 1 is the left half of the animal's canvas, type 2 the right half, 0 the whole; the rest is transparent.
    private static Texture AnimalTexture(int gid, int type)
    {
        var t = new Texture(Canvas, Canvas);
        var colour = new Color(0.2f + 0.1f * (gid % 8), 0.5f, 1f - 0.1f * (gid % 8), 1f);
        for (var y = 0; y < Canvas; y++)
        {
            for (var x = 0; x < Canvas; x++)
            {
                var inside = type == 0 || (type == 1 ? x < Canvas / 2 : x >= Canvas / 2);
                t.SetPixel(x, y, inside ? colour : Color.Clear);
            }
        }
        return t;
    }

    private static SceneObject ViewGame()
    {
        var root = new SceneObject("ViewGame");
        Child(root, "GameGroupBack", 0, 0);
        Child(root, "GameGroup", 0, 0);
        Child(root, "EffectGroup", 0, 0);
        var timeGroup = Child(root, "TimeGroup", 1100, 700);
        Child(timeGroup, "Texttime", 0, 0).AddComponent<Text>();
        ButtonAt(timeGroup, "Buttontime", 200, 0);
        Child(root, "Text1", 0, 700).AddComponent<Text>();
        ButtonAt(root, "Buttontishi", -1300, 700);
        ButtonAt(root, "Buttonpause", -1100, 700);
        Child(root, "ImagetishiTip", -1300, 550).AddComponent<Image>();
        var group = Child(root, "buttonGroup", 0, -700);
        ButtonAt(group, "Buttonhome", -300, 0);
        ButtonAt(group, "Buttonrestart", 0, 0);
        ButtonAt(group, "Buttonnext", 300, 0);
        ButtonAt(root, "Buttoncollect", 1300, -700);
        return root;
    }

    private static SceneObject Tile()
    {
        var root = new SceneObject("GameTilellk");
        root.AddComponent<AnimationPlayer>().Clips = [AnimationClip.Pop("get"), AnimationClip.Settle("complete")];
        var icon = Child(root, "ImageIcon", 0, 0);
        icon.AddComponent<Image>();
        icon.AddComponent<Shadow>();
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name, float x, float y)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPlacement: false);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    private static void ButtonAt(SceneObject parent, string name, float x, float y)
    {
        var o = Child(parent, name, x, y);
        o.Transform.SizeDelta = new Vector2(150, 150);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
    }
}
