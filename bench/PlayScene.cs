using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Audio;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using FW;
using hotfix;

namespace Bench;

/// <summary>
/// The game on the baked package with one level open in its play view, without the start-up chain:
/// the save and the level table are read as the start-up screen reads them, the tutorials count as seen.
/// </summary>
public sealed class PlayScene : IDisposable
{
    /// <summary>The map asset name of the synthetic puzzle level.</summary>
    public const string SyntheticMap = "leveldata_bench";

    /// <summary>How the synthetic level's borrowed piece sprites are shrunk to the size of its own cut.</summary>
    public const float SyntheticScale = 0.31f;

    private readonly string _data;

    private PlayScene(HeadlessHost host, string data)
    {
        Host = host;
        _data = data;
    }

    public HeadlessHost Host { get; }
    public EngineRuntime Runtime => Host.Runtime;

    /// <summary>Opens level <paramref name="id"/> of the cats (or a puzzle of <paramref name="syntheticPieces"/> pieces built from its sprites) and lets the deal finish.</summary>
    public static PlayScene Open(int id, int syntheticPieces = 0)
    {
        GameStartup.ResetStatics();
        var host = new HeadlessHost(BenchScene.Width, BenchScene.Height, seed: 7) { FrameTime = 0.02f };
        var data = Directory.CreateTempSubdirectory("puzzle-play-").FullName;
        var runtime = host.Runtime;
        runtime.PersistentDataPath = data;
        runtime.Assets.PackageRoot = RepositoryPaths.PackageRoot;
        runtime.Assets.BuiltinRoot = RepositoryPaths.BuiltinRoot;
        GameStartup.CreateStartScene(runtime);
        host.RunFrames(2);
        FView.close("Ctrl_MirvoHome");
        GArchive.readallArchive();
        GData.levelVOManage = LevelVOManage.load(FC.Res);
        GData.gametishi = 1;
        GData.llktishi = 1;
        GData.useHomeNode = VO_HomeNode.Kinds()[0];
        var level = GData.levelVOManage.levelvogrouplist.SelectMany(g => g.levelvos).First(l => l.ID == id);
        if (syntheticPieces > 0)
        {
            var map = FC.Res.getTextAssetSync(level.file) ?? throw new InvalidOperationException("no map " + level.file);
            FC.Res = new ExtraText(FC.Res, SyntheticMap, Synthetic(map.Text, syntheticPieces));
            level = new LevelVO { ID = level.ID, type = level.type, ptype = 1, count = syntheticPieces, file = SyntheticMap, icon = level.icon };
        }
        GData.useLevel = level;
        GData.useLevelData = null;
        GData.showcomplete = false;
        FView.open(level.ptype == 1 ? GValue.Ctrl_Game : GValue.Ctrl_Gamellk);
        host.RunSeconds(1.2f);
        if (syntheticPieces > 0)
        {
            // Pieces of a 500-piece cut are about a third as wide as the 48-piece pieces whose sprites they borrow.
            foreach (var tile in FView.getView<Ctrl_Game>()!.tiles)
            {
                tile.ImageIcon!.Transform.Size *= SyntheticScale;
            }
        }
        // Without the backend the start-up chain ends on its network message; it is no part of the board.
        FView.close("Ctrl_MirvoMSG");
        host.RunFrames();
        return new PlayScene(host, data);
    }

    /// <summary>The largest level of the cats in play mode <paramref name="ptype"/>.</summary>
    public static int Largest(int ptype)
    {
        using var probe = new HeadlessHost();
        var package = AssetPackage.Open(Path.Combine(RepositoryPaths.PackageRoot, "DefaultPackage"));
        package.InitializeOffline();
        var text = package.LoadText(LevelVOManage.AssetName)?.Text ?? throw new InvalidOperationException("no level table in the baked package");
        return LevelVOManage.read(text).levelvogrouplist[0].levelvos.Where(l => l.ptype == ptype).MaxBy(l => l.count)!.ID;
    }

    public Ctrl_Game Puzzle => FView.getView<Ctrl_Game>()!;
    public Ctrl_Gamellk PairMerge => FView.getView<Ctrl_Gamellk>()!;

    /// <summary>Presses on the topmost loose puzzle piece and keeps it; returns where the pointer is.</summary>
    public Vector2 TakePuzzlePiece()
    {
        var view = Puzzle;
        var tile = view.tiles.Where(t => t.isshow && !t.isComplete).MaxBy(t => t.go.SiblingIndex)!;
        var p = UiGeometry.ScreenCenter(tile.ImageIcon!.SceneObject);
        Host.PointerDown(p);
        return p;
    }

    /// <summary>Presses on the topmost loose half and keeps it; returns where the pointer is.</summary>
    public Vector2 TakeHalf()
    {
        var view = PairMerge;
        var half = view.tiles.Where(t => t.go!.ActiveSelf && !t.isComplete).MaxBy(t => t.go!.SiblingIndex)!;
        var p = PointOn(half.ImageIcon!, q => view.getHitTile(q, false) == half);
        Host.PointerDown(p);
        return p;
    }

    /// <summary>Drags the puzzle piece onto its place (turning it upright first) and lets go.</summary>
    public void PlacePuzzlePiece(Ctrl_GameTile tile)
    {
        var view = Puzzle;
        var from = UiGeometry.ScreenCenter(tile.ImageIcon!.SceneObject);
        var target = Vector2.Transform(new Vector2(tile.data.x, tile.data.y), view.GameGroup!.Transform.LocalToWorld);
        DragWith(from, target - from, () => tile.angle == 0);
    }

    /// <summary>Drops a half onto its partner with the partner's turn.</summary>
    public void MergeOne()
    {
        var view = PairMerge;
        var half = view.tiles.Where(t => t.type > 0 && t.go!.ActiveSelf && !t.isComplete).MaxBy(t => t.go!.SiblingIndex)!;
        var partner = view.getTilePair(half)!;
        var from = PointOn(half.ImageIcon!, p => view.getHitTile(p, false) == half);
        DragWith(from, partner.ImageIcon!.Transform.WorldPosition - half.ImageIcon!.Transform.WorldPosition, () => half.angle == partner.angle);
        Host.RunSeconds(0.3f);
    }

    // The centre of the picture, or the nearest point on a ring around it that takes the piece.
    private static Vector2 PointOn(Image picture, Func<Vector2, bool> hits)
    {
        var centre = UiGeometry.ScreenCenter(picture.SceneObject);
        for (var r = 0; r <= 80; r += 4)
        {
            for (var a = 0; a < 360; a += 20)
            {
                var p = centre + (new Vector2(MathF.Cos(a * MathF.PI / 180), MathF.Sin(a * MathF.PI / 180)) * r);
                if (hits(p))
                {
                    return p;
                }
            }
        }
        throw new InvalidOperationException("the piece is covered near its centre");
    }

    private void DragWith(Vector2 from, Vector2 delta, Func<bool> ready)
    {
        Host.PointerDown(from);
        for (var i = 0; i < 4 && !ready(); i++)
        {
            Host.RightDown();
            Host.RightUp();
        }
        for (var i = 1; i <= 8; i++)
        {
            Host.PointerMove(from + (delta * (i / 8f)));
            Host.RunFrames();
        }
        Host.PointerUp();
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStartup.ResetStatics();
        Directory.Delete(_data, recursive: true);
    }

    // The level's map with its pieces repeated over a grid until there are n, each keeping its sprite.
    private static string Synthetic(string mapText, int n)
    {
        var map = JsonNode.Parse(mapText)!.AsObject();
        var pieces = map["data"]!.AsArray().Select(e => e is JsonValue v && v.TryGetValue<string>(out var s) ? JsonNode.Parse(s)! : e!.DeepClone()).ToList();
        var data = new JsonArray();
        const int columns = 25;
        for (var i = 0; i < n; i++)
        {
            var piece = pieces[i % pieces.Count].DeepClone().AsObject();
            piece["id"] = i + 1;
            piece["x"] = -1200 + (i % columns * 100);
            piece["y"] = 500 - (i / columns * 50);
            piece["nodes"] = new JsonArray();
            data.Add(piece);
        }
        map["data"] = data;
        map["count"] = n;
        return map.ToJsonString();
    }

    private sealed class ExtraText(IRes inner, string name, string text) : IRes
    {
        private readonly TextAsset _asset = new(name, text);

        public SceneObject? getGameObjectSync(string prefab) => inner.getGameObjectSync(prefab);

        public Sprite? getSpriteSync(string abname, string sname) => inner.getSpriteSync(abname, sname);

        public Sprite? getAloneSpriteSync(string sname) => inner.getAloneSpriteSync(sname);

        public AudioClip? getAudioClipSync(string sname) => inner.getAudioClipSync(sname);

        public TextAsset? getTextAssetSync(string sname) => sname == name ? _asset : inner.getTextAssetSync(sname);

        public SceneObject? getGameObject(string prefab) => inner.getGameObject(prefab);

        public Sprite? getSprite(string abname, string sname) => inner.getSprite(abname, sname);

        public Sprite? getAloneSprite(string sname) => inner.getAloneSprite(sname);

        public AudioClip? getAudioClip(string sname) => inner.getAudioClip(sname);

        public TextAsset? getTextAsset(string sname) => sname == name ? _asset : inner.getTextAsset(sname);
    }
}
