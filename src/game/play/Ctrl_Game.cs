using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// The puzzle-mode board: builds a level's pieces from its map, restores the saved ones, deals the rest,
/// takes the pointer through its input facade, snaps pieces in and declares the win at the map's count.
/// The countdown, skip, buttons and dialog results are shared with the pair-merge view (<see cref="PlayViewBase"/>);
/// the hint outline, number badges and album button are in the other half of this class.
/// </summary>
public partial class Ctrl_Game : PlayViewBase
{
    private const float DealOffset = 50f;

    /// <summary>The board in use; set when the view starts. Pieces reach the board through it.</summary>
    public static Ctrl_Game? instance;

    public Image? Imagecollectnew { get; set; }

    /// <summary>The level's pieces, in the order of the map's piece list.</summary>
    public List<Ctrl_GameTile> tiles = [];
    public Ctrl_GameTile? tileback;
    public Ctrl_GameTile? tileborder;
    public Ctrl_GameTile? tilebacktip;

    /// <summary>How many pieces one deal may hand out.</summary>
    public int fapaicount = 999;

    /// <summary>The piece held by the pointer.</summary>
    public Ctrl_GameTile? leftTile;

    protected override int hintRewardCode => 201;

    protected override int hintShareCode => 3;

    public override void init()
    {
        layer = GValue.Layer_game;
        name = GValue.Ctrl_Game;
        prefab = "ViewGame";
    }

    public override void Start()
    {
        instance = this;
        base.Start();
        Buttoncollect?.OnClick.AddListener(collectclick);
        if (GData.gamemode == 1)
        {
            Buttoncollect?.SceneObject.SetActive(false);
        }
    }

    protected override void openBoard()
    {
        Imagecollectnew?.SceneObject.SetActive(false);
        removeAllNode();
        createAllNode();
        createBackAndBorder();
        loadSaveData();
        fapai(fapaicount, 1);
        setBtnShow();
        judgmentWin();
        openTip();
        setUIShowhide();
    }

    /// <summary>A press: takes the topmost piece under the point, if any.</summary>
    public override bool downnode(Vector3 position)
    {
        leftTile = getHitTile(position, iscomplete);
        leftTile?.pickUp();
        return leftTile is not null;
    }

    /// <summary>The release: drops the held piece; on a finished board the piece under the point reacts.</summary>
    public override void upnode(Vector3 position)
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

    public override void spinnode() => leftTile?.changeAngle();

    public override void movenode(Vector3 delta) => leftTile?.move(delta);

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

    /// <summary>One hidden piece per map entry under <see cref="PlayViewBase.GameGroup"/>, with its neighbours resolved.</summary>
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

    /// <summary>The background, hint outline and frame, in that drawing order, under <see cref="PlayViewBase.GameGroupBack"/>.</summary>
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
    public void openTip() =>
        openTip(
            GData.gametishi != 0,
            GValue.Ctrl_GameTip,
            static () =>
            {
                GData.gametishi = 1;
                GArchive.gametishicomplete();
            }
        );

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
}
