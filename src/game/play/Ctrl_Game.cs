using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// The puzzle-mode board: builds a level's pieces from its map, restores the saved ones, deals the rest,
/// takes the pointer through its input facade, snaps pieces in and declares the win at the map's count.
/// The countdown, hint, skip and buttons are in the other half of this class.
/// </summary>
public partial class Ctrl_Game : ViewBase, IGameInputView
{
    private const float DealOffset = 50f;
    private const float TipDelaySeconds = 1f;

    /// <summary>The board in use; set when the view starts. Pieces reach the board through it.</summary>
    public static Ctrl_Game? instance;

    public SceneObject? GameGroupBack { get; set; }
    public SceneObject? GameGroup { get; set; }
    public SceneObject? EffectGroup { get; set; }
    public SceneObject? TimeGroup { get; set; }
    public Text? Text1 { get; set; }
    public Text? Texttime { get; set; }
    public Button? Buttontime { get; set; }
    public Button? Buttontishi { get; set; }
    public Button? Buttonpause { get; set; }
    public Image? ImagetishiTip { get; set; }
    public SceneObject? buttonGroup { get; set; }
    public Button? Buttoncollect { get; set; }
    public Button? Buttonhome { get; set; }
    public Button? Buttonrestart { get; set; }
    public Button? Buttonnext { get; set; }
    public Image? Imagecollectnew { get; set; }

    /// <summary>The level's pieces, in the order of the map's piece list.</summary>
    public List<Ctrl_GameTile> tiles = [];
    public Ctrl_GameTile? tileback;
    public Ctrl_GameTile? tileborder;
    public Ctrl_GameTile? tilebacktip;

    /// <summary>The level map in use; null when the level has no usable map.</summary>
    public Map? map;

    /// <summary>The level is finished on this board (won now, or opened finished).</summary>
    public bool iscomplete;

    /// <summary>Seconds left on the level's clock.</summary>
    public float time;

    /// <summary>How many pieces one deal may hand out.</summary>
    public int fapaicount = 999;

    /// <summary>Delay of the skip; the board takes no input while it is above 0.</summary>
    public float tgtime;

    /// <summary>Delay of the hint outline.</summary>
    public float tstime;

    public GameInput? gameinput;

    /// <summary>The piece held by the pointer.</summary>
    public Ctrl_GameTile? leftTile;

    private Tween? _tipDelay;

    public override void init()
    {
        layer = GValue.Layer_game;
        name = GValue.Ctrl_Game;
        prefab = "ViewGame";
    }

    public override void onOpen()
    {
        // A tutorial delay from an earlier opening must not fire on this board.
        cancelTip();
        tgtime = 0;
        tstime = 0;
        iscomplete = false;
        time = GData.gameleveltime;
        GData.lookAD = false;
        ImagetishiTip?.SceneObject.SetActive(false);
        Imagecollectnew?.SceneObject.SetActive(false);
        TimeGroup?.SetActive(!adFree);
        createMapdata();
        removeAllNode();
        createAllNode();
        createBackAndBorder();
        loadSaveData();
        fapai(fapaicount, 1);
        setBtnShow();
        judgmentWin();
        openTip();
        setUIShowhide();
        gameinput?.onoff(true);
    }

    public override void onClose()
    {
        if (gameinput is not null)
        {
            gameinput.isopen = false;
        }
        cancelTip();
    }

    public override void Start()
    {
        instance = this;
        Buttontishi?.OnClick.AddListener(tishiclick);
        Buttonpause?.OnClick.AddListener(pauseclick);
        Buttoncollect?.OnClick.AddListener(collectclick);
        Buttonhome?.OnClick.AddListener(homeclick);
        Buttonrestart?.OnClick.AddListener(restartclick);
        Buttonnext?.OnClick.AddListener(nextclick);
        Buttontime?.OnClick.AddListener(wxtimeclick);
        gameinput = new GameInput(this);
        if (GData.gamemode == 1)
        {
            Buttoncollect?.SceneObject.SetActive(false);
        }
    }

    public override void FixedUpdate(float deltaTime)
    {
        // No input while a skip is pending.
        if (tgtime > 0)
        {
            return;
        }
        gameinput?.Update(deltaTime);
    }

    /// <summary>A press: takes the topmost piece under the point, if any.</summary>
    public bool downnode(Vector3 position)
    {
        leftTile = getHitTile(position, iscomplete);
        leftTile?.pickUp();
        return leftTile is not null;
    }

    /// <summary>The release: drops the held piece; on a finished board the piece under the point reacts.</summary>
    public void upnode(Vector3 position)
    {
        if (leftTile is not null)
        {
            leftTile.letdown();
            if (!iscomplete)
            {
                judgmentWin();
            }
        }
        leftTile = null;
        if (iscomplete)
        {
            var tile = getHitTile(position, true);
            if (tile is not null)
            {
                tile.rock();
                foreach (var t in tiles)
                {
                    t.slightrock(tile.data.id);
                }
            }
        }
    }

    public void spinnode() => leftTile?.changeAngle();

    public void movenode(Vector3 delta) => leftTile?.move(delta);

    /// <summary>Reads the level's map afresh; a missing or unreadable one leaves the board without a map (logged).</summary>
    public void createMapdata()
    {
        // Never play a level on the previous level's map.
        map = null;
        var file = GData.useLevel?.file ?? "";
        map = Map.load(file);
        if (map is null)
        {
            FC.log("level map missing or unreadable, the board stays empty: " + file);
        }
    }

    /// <summary>Recycles every piece and frame image of the board.</summary>
    public void removeAllNode()
    {
        leftTile = null;
        foreach (var tile in tiles)
        {
            Ctrl_GameTile.recycle(tile);
        }
        tiles.Clear();
        foreach (var frame in new[] { tileback, tilebacktip, tileborder })
        {
            if (frame is not null)
            {
                Ctrl_GameTile.recycle(frame);
            }
        }
        tileback = null;
        tilebacktip = null;
        tileborder = null;
    }

    /// <summary>One hidden piece per map entry under <see cref="GameGroup"/>, with its neighbours resolved.</summary>
    public void createAllNode()
    {
        if (map is null || GameGroup is null)
        {
            return;
        }
        foreach (var entry in map.tiles)
        {
            var tile = Ctrl_GameTile.getNode(GameGroup);
            if (tile is null)
            {
                continue;
            }
            tile.setData(entry);
            tiles.Add(tile);
        }
        foreach (var tile in tiles)
        {
            foreach (var id in tile.data.nodes)
            {
                var other = tiles.Find(t => t.data.id == id);
                if (other is not null)
                {
                    tile.netnode.Add(other);
                }
            }
        }
    }

    /// <summary>The background, hint outline and frame, in that drawing order, under <see cref="GameGroupBack"/>.</summary>
    public void createBackAndBorder()
    {
        if (map is null || GameGroupBack is null)
        {
            return;
        }
        tileback = frameImage(map.back);
        tilebacktip = frameImage(map.backtip);
        tileborder = frameImage(map.border);
    }

    /// <summary>Places the saved pieces (or every piece of a finished level) and restores the clock.</summary>
    public void loadSaveData()
    {
        if (GData.showcomplete)
        {
            foreach (var tile in tiles)
            {
                tile.autoData();
            }
            iscomplete = true;
            time = GData.gameleveltime;
            return;
        }
        var saved = GData.useLevelData;
        if (saved is null)
        {
            return;
        }
        foreach (var tile in tiles)
        {
            if (saved.inlist.ContainsKey(tile.data.id))
            {
                tile.autoData();
            }
        }
        time = saved.intime;
    }

    /// <summary>Deals up to <paramref name="count"/> undealt pieces to the map's deal points, numbered from <paramref name="textindex"/>.</summary>
    public void fapai(int count, int textindex)
    {
        var points = getPoint(count);
        // Placed and loose pieces stay where they are; only undealt ones (neither) are dealt.
        var undealt = tiles.FindAll(t => !t.isComplete && !t.isshow);
        var deal = undealt.Count <= count ? undealt : limitedDeal(undealt, count);
        FSound.playSound(GValue.fapai);
        for (var i = 0; i < deal.Count; i++)
        {
            deal[i].derange(points[i]);
            deal[i].setText(textindex + i);
        }
    }

    /// <summary>
    /// <paramref name="count"/> deal points: the map's points in random order, used again in a fresh order once
    /// spent, each moved by a random offset of −50 to 50 per axis (drawn index, dx, dy). Around (0, 0) without points.
    /// </summary>
    public List<Vector3> getPoint(int count)
    {
        var random = EngineRuntime.Current?.Random;
        var source = map?.pointlist ?? [];
        var pool = new List<Vector3>(source);
        var result = new List<Vector3>(Math.Max(count, 0));
        for (var i = 0; i < count; i++)
        {
            if (pool.Count == 0)
            {
                pool.AddRange(source);
            }
            var p = Vector3.Zero;
            if (pool.Count > 0)
            {
                var k = random?.Range(0, pool.Count) ?? 0;
                p = pool[k];
                pool.RemoveAt(k);
            }
            var dx = random?.Range(-DealOffset, DealOffset) ?? 0f;
            var dy = random?.Range(-DealOffset, DealOffset) ?? 0f;
            result.Add(new Vector3(p.X + dx, p.Y + dy, 0f));
        }
        return result;
    }

    /// <summary>Counts the placed pieces, shows the count, and wins when it reaches the map's count.</summary>
    public void judgmentWin()
    {
        var placed = 0;
        foreach (var tile in tiles)
        {
            if (tile.isComplete)
            {
                placed++;
            }
        }
        var needed = map?.count ?? 0;
        if (Text1 is not null)
        {
            Text1.Content = placed.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        }
        // Without a usable map there is nothing to win, and nothing is saved.
        if (map is null || placed < needed || GData.showcomplete)
        {
            return;
        }
        iscomplete = true;
        setBtnShow();
        FSound.playSound(GValue.gamewin);
        var level = GData.useLevel;
        if (level is not null)
        {
            Imagecollectnew?.SceneObject.SetActive(!GArchive.levelNodeIsComplete(level.type, level.ID));
            GArchive.levelfinish(level.type, level.ID);
            // The album keys join the kind chosen on the home screen (the level's own kind when none was chosen).
            GArchive.saveLevelCollect(GData.useHomeNode?.type ?? level.type, map.keylist);
        }
        if (EffectGroup is not null)
        {
            GameEffect.playWinEffect(EffectGroup, 0, -700);
        }
    }

    /// <summary>The tutorial picture, one second after the first opening of a puzzle level in the life of the save.</summary>
    public void openTip()
    {
        if (GData.gametishi != 0)
        {
            return;
        }
        var tweens = (go?.Runtime ?? EngineRuntime.Current)?.Tweens;
        _tipDelay = tweens?.After(
            TipDelaySeconds,
            () =>
            {
                _tipDelay = null;
                FView.open(GValue.Ctrl_GameTip);
                GData.gametishi = 1;
                GArchive.gametishicomplete();
                ImagetishiTip?.SceneObject.SetActive(true);
            },
            go
        );
    }

    /// <summary>The topmost piece under <paramref name="position"/>; placed pieces count only when <paramref name="complete"/>.</summary>
    public Ctrl_GameTile? getHitTile(Vector3 position, bool complete)
    {
        if (GameGroup is null)
        {
            return null;
        }
        for (var i = GameGroup.ChildCount - 1; i >= 0; i--)
        {
            var tile = GameGroup.GetChild(i).GetComponent<Ctrl_GameTile>();
            if (tile is not null && tile.hit(position, complete))
            {
                return tile;
            }
        }
        return null;
    }

    /// <summary>Piece <paramref name="id"/> snapped in: its placed neighbours wobble.</summary>
    public void addpuzzlenode(int id)
    {
        foreach (var tile in tiles)
        {
            tile.slightrock(id);
        }
    }

    private Ctrl_GameTile? frameImage(MapTile? entry)
    {
        if (entry is null || GameGroupBack is null)
        {
            return null;
        }
        var tile = Ctrl_GameTile.getNode(GameGroupBack);
        if (tile is null)
        {
            return null;
        }
        tile.setData(entry);
        tile.backComplete();
        return tile;
    }

    private static List<Ctrl_GameTile> limitedDeal(List<Ctrl_GameTile> undealt, int count)
    {
        var list = new List<Ctrl_GameTile>();
        foreach (var tile in undealt)
        {
            tile.select = false;
        }
        foreach (var tile in undealt)
        {
            if (tile.data.border == 1 || tile.netnode.Exists(n => n.isComplete))
            {
                list.Add(tile);
                tile.select = true;
            }
        }
        foreach (var tile in undealt)
        {
            if (list.Count >= count)
            {
                break;
            }
            if (!tile.select && tile.netnode.Exists(n => n.select))
            {
                list.Add(tile);
                tile.select = true;
            }
        }
        foreach (var tile in undealt)
        {
            if (list.Count >= count)
            {
                break;
            }
            if (!tile.select)
            {
                list.Add(tile);
                tile.select = true;
            }
        }
        var random = EngineRuntime.Current?.Random;
        while (list.Count > count)
        {
            list.RemoveAt(random?.Range(0, list.Count) ?? 0);
        }
        return list;
    }

    private void cancelTip()
    {
        _tipDelay?.Kill();
        _tipDelay = null;
    }

    private static bool adFree => GArchive.config.mianguanggao == 1;
}
