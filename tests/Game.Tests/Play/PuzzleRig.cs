using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using FW;
using Game.Tests.Harness;
using hotfix;

namespace Game.Tests.Play;

/// <summary>One piece of a fixture map: id, target centre, neighbours, border flag.</summary>
internal sealed record PieceSpec(int Id, float X, float Y, int[] Nodes, int Border = 0);

/// <summary>
/// The real game, headless, on a small fixture package: the puzzle view's templates, a sheet of square
/// opaque piece sprites on a transparent ground, level maps and a level table, and the firework templates.
/// One fixed step per frame, so every scripted pointer state is polled exactly once.
/// </summary>
internal sealed class PuzzleRig : IDisposable
{
    public const int PieceSize = 100;
    public const string Sheet = "lvtest";

    /// <summary>Levels 1 to 3 of the cat kind; level 1 is the default four-piece picture.</summary>
    public static readonly PieceSpec[] FourPieces =
    [
        new(1, -50, 50, [2, 3], 1),
        new(2, 50, 50, [1, 4], 1),
        new(3, -50, -50, [1, 4]),
        new(4, 50, -50, [2, 3]),
    ];

    public static readonly Vector2[] FourPoints = [new(-1000, -500), new(-500, -500), new(500, -500), new(1000, -500)];

    private readonly string _root;

    private PuzzleRig(string root, HeadlessGame game)
    {
        _root = root;
        Game = game;
    }

    public HeadlessGame Game { get; }
    public HeadlessHost Host => Game.Host;

    /// <summary>Every sound name the game asked for, in order.</summary>
    public List<string> Sounds { get; } = [];

    public Ctrl_Game View => FView.getView<Ctrl_Game>()!;

    /// <summary>
    /// Starts a run on a fixture package. <paramref name="maps"/> adds text assets (name, text) to the default
    /// levels; <paramref name="levels"/> replaces the level table rows (ID, ptype, file).
    /// </summary>
    public static PuzzleRig Start(
        int seed = 7,
        string? dataFolder = null,
        bool tutorialSeen = true,
        (string Name, string Text)[]? maps = null,
        (int Id, int Ptype, string File)[]? levels = null,
        int pieceSprites = 40,
        bool device = false
    )
    {
        var root = Path.Combine(Path.GetTempPath(), "puzzle-fixture-" + Guid.NewGuid().ToString("N"));
        levels ??= [(1, 1, "map1"), (2, 1, "map2"), (3, 1, "map3")];
        using (new HeadlessHost())
        {
            // Built in a scratch runtime, so no fixture node ends up in the game's scene.
            var package = new FixturePackage(Path.Combine(root, "DefaultPackage"));
            WriteTemplates(package);
            WriteSheet(package, pieceSprites);
            package.Text("map1", MapJson(FourPieces, FourPoints));
            package.Text("map2", MapJson(FourPieces, FourPoints, count: 2));
            package.Text("map3", MapJson(FourPieces, FourPoints));
            foreach (var (name, text) in maps ?? [])
            {
                package.Text(name, text);
            }
            package.Save();
            var builtin = new FixturePackage(Path.Combine(root, "Builtin"), "builtin");
            foreach (var effect in new[] { "Firework_ok", "Firework_win", "Firework_tishi" })
            {
                var fx = new SceneObject(effect);
                new SceneObject("sparks").SetParent(fx);
                builtin.Template("effect/" + effect, fx);
            }
            builtin.Save();
        }
        var game = HeadlessGame.Start(seed, packageRoot: root, builtinRoot: Path.Combine(root, "Builtin"), dataFolder: dataFolder,
            configure: r =>
            {
                if (device)
                {
                    r.Platform.Mode = Engine.Platform.PlatformMode.Device;
                }
            }
        );
        var rig = new PuzzleRig(root, game);
        game.Host.FrameTime = 0.02f;
        FC.Res = new RecordingRes(FC.Res, rig.Sounds);
        // What the start-up screen does before any level opens.
        GArchive.readallArchive();
        GData.gametishi = tutorialSeen ? 1 : GArchive.config.gametishi;
        GData.inputy = 0;
        GData.useHomeNode = VO_HomeNode.Kinds()[0];
        GData.levelVOManage = LevelVOManage.read(LevelTable(levels));
        return rig;
    }

    /// <summary>Opens level <paramref name="id"/> the way the level select does, then runs a frame.</summary>
    public void OpenLevel(int id)
    {
        var level = GData.levelVOManage.levelvogrouplist.SelectMany(g => g.levelvos).First(l => l.ID == id);
        GData.useLevel = level;
        GData.useLevelData = GArchive.getLevelnodedata(id);
        GData.showcomplete = GData.useLevelData is { complete: true };
        FView.open("Ctrl_Game");
        Host.RunFrames();
    }

    public Ctrl_GameTile Piece(int id) => View.tiles.First(t => t.data.id == id);

    /// <summary>Where a board point lies on the screen.</summary>
    public Vector2 ScreenOf(float x, float y) => Vector2.Transform(new Vector2(x, y), View.GameGroup!.Transform.LocalToWorld);

    /// <summary>The screen point of a piece's centre.</summary>
    public Vector2 ScreenOf(Ctrl_GameTile tile) => tile.ImageIcon!.Transform.WorldPosition;

    /// <summary>Presses on the piece, turns it upright with right clicks, drags it by <paramref name="offset"/> board units from its target and lets go.</summary>
    public void DropPiece(Ctrl_GameTile tile, Vector2 offset = default, bool turnUpright = true)
    {
        var from = ScreenOf(tile);
        Host.PointerDown(from);
        while (turnUpright && tile.angle != 0)
        {
            Host.RightDown();
            Host.RightUp();
        }
        var to = ScreenOf(tile.data.x + offset.X, tile.data.y + offset.Y);
        const int steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.RunFrames();
        }
        Host.PointerUp();
    }

    /// <summary>Clicks the shown button of that name as a player would.</summary>
    public void Click(string name) => Game.Click(name);

    /// <summary>Lets the deal finish.</summary>
    public void SettleDeal() => Host.RunSeconds(1.1f);

    public int SoundCount(string name) => Sounds.Count(s => s == name);

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }

    /// <summary>A level map in the map format, pieces named "p_101_&lt;id&gt;" (album key = id).</summary>
    public static string MapJson(IEnumerable<PieceSpec> pieces, IEnumerable<Vector2> points, int? count = null, bool frames = true)
    {
        var list = pieces.ToList();
        JsonObject image(int id, float x, float y, string icon, int border, int[] nodes) =>
            new()
            {
                ["id"] = id,
                ["x"] = x,
                ["y"] = y,
                ["icon"] = icon,
                ["border"] = border,
                ["nodes"] = new JsonArray([.. nodes.Select(n => (JsonNode)n)]),
            };
        var map = new JsonObject
        {
            ["name"] = "fixture",
            ["res"] = Sheet,
            ["count"] = count ?? list.Count,
            ["data"] = new JsonArray([.. list.Select(p => (JsonNode)image(p.Id, p.X, p.Y, "p_101_" + p.Id, p.Border, p.Nodes))]),
            ["point"] = new JsonArray([.. points.Select(p => (JsonNode)new JsonObject { ["x"] = p.X, ["y"] = p.Y })]),
        };
        if (frames)
        {
            map["back"] = image(0, 0, 0, "frame_101_0", 0, []);
            map["backtip"] = image(0, 0, 0, "frame_101_0", 0, []);
            map["border"] = image(0, 0, 0, "frame_101_0", 0, []);
        }
        return map.ToJsonString();
    }

    private static string LevelTable((int Id, int Ptype, string File)[] levels) =>
        new JsonArray(
            [
                .. levels.Select(l =>
                    (JsonNode)
                        new JsonObject
                        {
                            ["ID"] = l.Id,
                            ["type"] = 101,
                            ["ptype"] = l.Ptype,
                            ["count"] = 4,
                            ["file"] = l.File,
                            ["icon"] = "thumb",
                        }
                ),
            ]
        ).ToJsonString();

    // Square opaque sprites "p_101_1" .. "p_101_n" and "frame_101_0", 50 transparent texels apart.
    private static void WriteSheet(FixturePackage package, int count)
    {
        const int gap = 50;
        var perRow = 10;
        var rows = (count + 1 + perRow - 1) / perRow;
        var texture = FixturePackage.Texture(gap + perRow * (PieceSize + gap), gap + rows * (PieceSize + gap), Color.Clear);
        var rects = new List<(string, int, int, int, int)>();
        for (var i = 0; i <= count; i++)
        {
            var x = gap + i % perRow * (PieceSize + gap);
            var y = gap + i / perRow * (PieceSize + gap);
            for (var ty = y; ty < y + PieceSize; ty++)
            {
                for (var tx = x; tx < x + PieceSize; tx++)
                {
                    texture.SetPixel(tx, ty, new Color(0.4f + i % 5 * 0.1f, 0.6f, 0.8f, 1f));
                }
            }
            rects.Add((i == 0 ? "frame_101_0" : "p_101_" + i, x, y, PieceSize, PieceSize));
        }
        package.Sheet(Sheet, texture, [.. rects]);
    }

    private static void WriteTemplates(FixturePackage package)
    {
        var tile = new SceneObject("GameTile");
        tile.AddComponent<AnimationPlayer>().Clips = [AnimationClip.Pop("get"), AnimationClip.Settle("complete"), AnimationClip.Wobble("rock")];
        var icon = Child(tile, "ImageIcon");
        icon.AddComponent<Image>();
        icon.AddComponent<Shadow>();
        var badge = Child(tile, "Imagetext");
        badge.AddComponent<Image>();
        Child(badge, "Text1").AddComponent<Text>();
        package.Template("GameTile", tile);

        var view = new SceneObject("ViewGame");
        Child(view, "GameGroupBack");
        Child(view, "GameGroup");
        Child(view, "EffectGroup");
        var timeGroup = Child(view, "TimeGroup", 0, 760);
        Child(timeGroup, "Texttime").AddComponent<Text>();
        ButtonAt(timeGroup, "Buttontime", 300, 0);
        Child(view, "Text1", -1200, 760).AddComponent<Text>();
        ButtonAt(view, "Buttontishi", 1000, 760);
        ButtonAt(view, "Buttonpause", 1300, 760);
        Child(view, "ImagetishiTip", 1000, 600).AddComponent<Image>();
        var buttons = Child(view, "buttonGroup", 0, 700);
        ButtonAt(buttons, "Buttonhome", -400, 0);
        ButtonAt(buttons, "Buttonrestart", 0, 0);
        ButtonAt(buttons, "Buttonnext", 400, 0);
        var collect = ButtonAt(view, "Buttoncollect", -1300, 500);
        Child(collect, "Imagecollectnew").AddComponent<Image>();
        package.Template("ViewGame", view);

        foreach (var name in new[] { "ViewGameTip", "ViewGameTipllk" })
        {
            var tip = new SceneObject(name);
            Child(tip, "Picture").AddComponent<Image>();
            ButtonAt(tip, "Buttonback", 1300, -700);
            package.Template(name, tip);
        }
    }

    private static SceneObject Child(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(x, y, 0);
        return child;
    }

    private static SceneObject ButtonAt(SceneObject parent, string name, float x, float y)
    {
        var b = Child(parent, name, x, y);
        b.AddComponent<Image>();
        b.AddComponent<Button>();
        return b;
    }
}

/// <summary>The game's resource service, recording every sound asked for.</summary>
internal sealed class RecordingRes(IRes inner, List<string> sounds) : IRes
{
    public SceneObject? getGameObjectSync(string prefab) => inner.getGameObjectSync(prefab);

    public Sprite? getSpriteSync(string abname, string sname) => inner.getSpriteSync(abname, sname);

    public Sprite? getAloneSpriteSync(string sname) => inner.getAloneSpriteSync(sname);

    public AudioClip? getAudioClipSync(string sname)
    {
        sounds.Add(sname);
        return inner.getAudioClipSync(sname);
    }

    public TextAsset? getTextAssetSync(string sname) => inner.getTextAssetSync(sname);

    public SceneObject? getGameObject(string prefab) => inner.getGameObject(prefab);

    public Sprite? getSprite(string abname, string sname) => inner.getSprite(abname, sname);

    public Sprite? getAloneSprite(string sname) => inner.getAloneSprite(sname);

    public AudioClip? getAudioClip(string sname) => inner.getAudioClip(sname);

    public TextAsset? getTextAsset(string sname) => inner.getTextAsset(sname);
}
