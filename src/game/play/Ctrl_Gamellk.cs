using System.Numerics;
using Engine.Runtime;
using FW;

namespace hotfix;

/// <summary>
/// The pair-merge play view. The level map gives the number of animals; that many are drawn from the chosen
/// kind, each split into two halves dealt over the board. Two halves of one animal dropped with the same turn
/// close together merge into the whole animal; every merge is saved at once, and the level is won when no
/// pair is left. A won board shows every whole animal, and moving one saves its place and turn.
/// </summary>
public partial class Ctrl_Gamellk : PlayViewBase
{
    /// <summary>The view, set at its first opening; the pieces reach the board through it.</summary>
    public static Ctrl_Gamellk? instance;

    public List<Ctrl_GameTilellk> tiles = new();
    public int count;
    public int maxcount;
    public Ctrl_GameTilellk? leftTile;

    protected override int hintRewardCode => 202;

    protected override int hintShareCode => 5;

    protected override string mapMissingNote => "level map not usable, the board stays empty: ";

    public override void init()
    {
        layer = GValue.Layer_game;
        name = GValue.Ctrl_Gamellk;
        prefab = "ViewGame";
    }

    public override void Start()
    {
        instance = this;
        base.Start();
        Buttoncollect?.SceneObject.SetActive(false);
    }

    protected override void openBoard()
    {
        if (GData.showcomplete && GData.useLevelData is { llklist.Count: > 0 } record)
        {
            onopenComplete();
            setBtnShow();
            count = 0;
            maxcount = record.llklist.Count;
            showcount();
        }
        else
        {
            removeAllNode();
            createAllNode();
            fapai();
            setBtnShow();
            judgmentWin();
            showcount();
            openTip();
        }
    }

    /// <summary>Recycles every piece of the board; their pending steps and fades die with them.</summary>
    public void removeAllNode()
    {
        foreach (var tile in tiles)
        {
            Ctrl_GameTilellk.recycle(tile);
        }
        tiles.Clear();
        leftTile = null;
    }

    /// <summary>
    /// Builds a level to play: two hidden halves for every pair still to merge, drawn without repeats from the
    /// kind's animals not merged before, then the merged animals of the save as hidden whole animals.
    /// </summary>
    public void createAllNode()
    {
        var record = GData.useLevelData;
        var kind = GData.useHomeNode;
        var n = map?.tiles.Count ?? 0;
        if (kind is null && n > 0)
        {
            FC.log("no animal kind chosen, the board stays empty");
            n = 0;
        }
        if (kind is not null && n > kind.llkcount)
        {
            FC.log("level " + GData.useLevel?.ID + " asks for " + n + " pairs, the kind has " + kind.llkcount + " animals");
            n = kind.llkcount;
        }
        count = maxcount = n;
        if (record is not null)
        {
            count = Math.Max(0, n - record.inlist.Count);
            time = record.intime;
        }
        if (GameGroup is null || kind is null)
        {
            return;
        }
        var pool = new List<int>();
        for (var i = 1; i <= kind.llkcount; i++)
        {
            pool.Add(i);
        }
        var random = EngineRuntime.Current?.Random;
        for (var i = 0; i < count; i++)
        {
            var gid = getGID();
            if (gid == 0)
            {
                // Only a record that lists animals outside the kind gets here: keep the board winnable.
                FC.log("no free animal left for " + (count - i) + " pairs");
                count = i;
                break;
            }
            var icon = kind.key + "_" + gid;
            addPiece(gid, icon, 1);
            addPiece(gid, icon, 2);
        }
        if (record is null)
        {
            return;
        }
        foreach (var llk in record.llklist.Values)
        {
            addPiece(llk.id, kind.key + "_" + llk.id, 0)?.setCompleteNodeData(llk.angle, llk.x, llk.y);
        }

        // An animal not yet merged, uniform over the rest of the pool; 0 when none is left.
        int getGID()
        {
            while (pool.Count > 0)
            {
                var index = random?.Range(0, pool.Count) ?? 0;
                var gid = pool[index];
                pool.RemoveAt(index);
                if (record is null || !record.inlist.ContainsKey(gid))
                {
                    return gid;
                }
            }
            return 0;
        }
    }

    /// <summary>The replay of a finished level: every saved animal shown where it was left, nothing dealt.</summary>
    public void onopenComplete()
    {
        iscomplete = true;
        time = GData.gameleveltime;
        removeAllNode();
        createAllNodeComplete();
        showtime();
    }

    /// <summary>Every saved animal as a whole animal at its saved place and turn, shown at once.</summary>
    public void createAllNodeComplete()
    {
        var record = GData.useLevelData;
        var key = GData.useHomeNode?.key ?? "";
        if (record is null)
        {
            return;
        }
        foreach (var llk in record.llklist.Values)
        {
            var piece = addPiece(llk.id, key + "_" + llk.id, 0);
            piece?.setCompleteNodeData(llk.angle, llk.x, llk.y);
            piece?.effectshow();
        }
    }

    /// <summary><paramref name="count"/> deal points, x in [-1400, 1400) and y in [-600, 600).</summary>
    public List<Vector3> getPoint(int count)
    {
        var random = EngineRuntime.Current?.Random;
        var points = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var x = random?.Range(-1400, 1400) ?? 0;
            var y = random?.Range(-600, 600) ?? 0;
            points.Add(new Vector3(x, y, 0));
        }
        return points;
    }

    /// <summary>Deals every piece to its point; restored whole animals stay where they are.</summary>
    public void fapai()
    {
        var points = getPoint(tiles.Count);
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].derange(points[i]);
        }
    }

    public override bool downnode(Vector3 position)
    {
        leftTile = getHitTile(new Vector2(position.X, position.Y), false);
        leftTile?.pickUp();
        return leftTile is not null;
    }

    public override void upnode(Vector3 position)
    {
        if (leftTile is not null)
        {
            leftTile.letdown();
            judgmentWin();
        }
        leftTile = null;
    }

    public override void spinnode() => leftTile?.changeAngle();

    public override void movenode(Vector3 delta) => leftTile?.move(delta);

    /// <summary>The top-most shown piece whose picture lies under screen point <paramref name="point"/>, or null.</summary>
    public Ctrl_GameTilellk? getHitTile(Vector2 point, bool complete)
    {
        if (GameGroup is null)
        {
            return null;
        }
        for (var i = GameGroup.ChildCount - 1; i >= 0; i--)
        {
            var child = GameGroup.GetChild(i);
            if (!child.ActiveSelf)
            {
                continue;
            }
            var piece = child.GetComponent<Ctrl_GameTilellk>();
            if (piece is not null && piece.hit(point.X, point.Y, complete))
            {
                return piece;
            }
        }
        return null;
    }

    /// <summary>The other half of <paramref name="tile"/>'s animal: the first piece with its number and another type.</summary>
    public Ctrl_GameTilellk? getTilePair(Ctrl_GameTilellk tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        return tiles.Find(t => t.gid == tile.gid && t.type != tile.type);
    }

    /// <summary>The merge step: the dropped half becomes the whole animal, its partner vanishes, one pair fewer.</summary>
    public void merge(Ctrl_GameTilellk tile1, Ctrl_GameTilellk tile2)
    {
        ArgumentNullException.ThrowIfNull(tile1);
        ArgumentNullException.ThrowIfNull(tile2);
        tile1.transfiguration();
        tile2.hidenode();
        count = Math.Max(0, count - 1);
        judgmentWin();
        showcount();
    }

    /// <summary>
    /// With no pair left the level is won: saved as finished, the win sound and firework, and every whole animal
    /// shown again to be arranged. A board without a map is never won.
    /// </summary>
    public void judgmentWin()
    {
        if (count >= 1 || iscomplete || map is null)
        {
            return;
        }
        iscomplete = true;
        setBtnShow();
        FSound.playSound(GValue.gamewin);
        if (GData.useLevel is { } level)
        {
            GArchive.levelfinish(level.type, level.ID);
        }
        if (EffectGroup is not null)
        {
            GameEffect.playWinEffect(EffectGroup, 0, -700);
        }
        showalllcat();
    }

    /// <summary>Shows every whole animal of the board; hidden partner halves stay hidden.</summary>
    public void showalllcat()
    {
        foreach (var tile in tiles)
        {
            tile.effectshow();
        }
    }

    /// <summary>Pairs left over pairs of the level.</summary>
    public void showcount()
    {
        if (Text1 is not null)
        {
            Text1.Content = count + "/" + maxcount;
        }
    }

    /// <summary>The first pair-merge level ever opened shows the tutorial one second later, once per saved game.</summary>
    public void openTip() =>
        openTip(
            GData.llktishi != 0,
            GValue.Ctrl_GameTipllk,
            static () =>
            {
                GData.llktishi = 1;
                GArchive.llktishicomplete();
            }
        );

    private Ctrl_GameTilellk? addPiece(int gid, string icon, int type)
    {
        if (GameGroup is null)
        {
            return null;
        }
        var piece = Ctrl_GameTilellk.getNode(GameGroup);
        if (piece is null)
        {
            return null;
        }
        piece.setData(gid, icon, type);
        tiles.Add(piece);
        return piece;
    }
}
