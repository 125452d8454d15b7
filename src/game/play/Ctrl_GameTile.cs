using System.Numerics;
using Engine;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// One puzzle piece (or one of the board's three frame images) on an instance of the node template
/// "GameTile". Nodes are never destroyed: they are parked in <see cref="pools"/> and taken again.
/// The picture <see cref="PlayTileBase.ImageIcon"/> turns by <see cref="PlayTileBase.angle"/> quarter turns; the node itself moves.
/// </summary>
public sealed class Ctrl_GameTile : PlayTileBase
{
    private const string TemplateName = "GameTile";
    private const float SnapDistance = 40f;
    private const float DealSeconds = 1f;
    private const float SnapSeconds = 0.2f;

    private static readonly NodePool<Ctrl_GameTile> pool = new();

    /// <summary>The free nodes, oldest recycled first.</summary>
    public static List<Ctrl_GameTile> pools => pool.pools;

    /// <summary>The badge behind the deal number.</summary>
    public Image? Imagetext { get; set; }

    /// <summary>The deal number.</summary>
    public Text? Text1 { get; set; }

    public SceneObject go = null!;
    public MapTile data = new();

    /// <summary>Work flag of the limited deal.</summary>
    public bool select;

    /// <summary>The pieces this one touches, resolved by the board from <see cref="MapTile.nodes"/>.</summary>
    public List<Ctrl_GameTile> netnode = [];

    public RectTransform rect = null!;

    /// <summary>A cleared node under <paramref name="parent"/>: a parked one, else a new instance of "GameTile" (null, logged, when it cannot be loaded).</summary>
    public static Ctrl_GameTile? getNode(SceneObject parent) =>
        pool.getNode(parent, TemplateName, static n => n.tileinit(n.SceneObject), static n => n.clear());

    /// <summary>Parks <paramref name="node"/> in the free list (once) with its tweens and animations stopped.</summary>
    public static void recycle(Ctrl_GameTile node) => pool.recycle(node, static n => n.clear());

    /// <summary>Forgets the free nodes (a new run in the same process, e.g. tests).</summary>
    public static void Reset() => pool.Reset();

    /// <summary>First set-up of a new node: binds its elements and keeps its parts.</summary>
    public void tileinit(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        this.go = go;
        rect = go.Transform;
        bindParts(go);
    }

    /// <summary>Forgets neighbours and placement; shadow off, picture opaque white.</summary>
    public void clear()
    {
        netnode.Clear();
        clearLook();
    }

    /// <summary>Shows map entry <paramref name="data"/>: its sprite and kind, hidden at the group's origin, upright.</summary>
    public void setData(MapTile data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.data = data;
        // Maps that read always carry a whole-number kind; otherwise the default stays.
        if (IconName.TryKind(data.icon, out var kind))
        {
            icontype = kind;
        }
        if (ImageIcon is not null)
        {
            ImageIcon.Sprite = FC.Res.getSpriteSync(data.group, data.icon);
            ImageIcon.SetNativeSize();
        }
        isComplete = false;
        // A node parked in the middle of its deal keeps the scale it had; start every entry at full size.
        rect.LocalScale = Vector3.One;
        offBoard();
    }

    /// <summary>Puts a saved or finished piece at its place at once.</summary>
    public void autoData()
    {
        rect.LocalPosition = new Vector3(data.x, data.y, 0f);
        angle = 0;
        setImageAngle(0, 0);
        isComplete = true;
        isshow = true;
        go.SetActive(true);
        Imagetext?.SceneObject.SetActive(false);
    }

    /// <summary>Puts a frame image at its place at once.</summary>
    public void backComplete() => autoData();

    /// <summary>Deals the piece to <paramref name="point"/> over 1 s with a random quarter turn; nothing when placed or already shown.</summary>
    public void derange(Vector3 point)
    {
        if (isComplete || isshow)
        {
            return;
        }
        isshow = true;
        go.SetActive(true);
        angle = RandomRange(0, 4);
        setImageAngle(DealSeconds, angle * 90);
        go.MoveLocalTo(point, DealSeconds);
        rect.LocalScale = Vector3.Zero;
        go.ScaleTo(Vector3.One, DealSeconds);
        go.SetAsLastSibling();
    }

    /// <summary>Writes the deal number and refreshes the badge.</summary>
    public void setText(int indexvalue)
    {
        setShowText();
        if (Text1 is not null)
        {
            Text1.Content = indexvalue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The badge shows only on an unplaced piece while numbers are switched on.</summary>
    public void setShowText() => Imagetext?.SceneObject.SetActive(!isComplete && GData.showtext > 0);

    /// <summary>Turns the picture by <paramref name="changeangle"/> degrees over <paramref name="time"/> (additive), or at once to <see cref="PlayTileBase.angle"/> × 90 when time is 0.</summary>
    public override void setImageAngle(float time, float changeangle)
    {
        if (ImageIcon is null)
        {
            return;
        }
        if (time > 0)
        {
            ImageIcon.Transform.RotateBy(changeangle, time);
        }
        else
        {
            ImageIcon.Transform.LocalRotation = angle * 90;
        }
    }

    /// <summary>
    /// Whether screen point <paramref name="point"/> lies on the picture, or <c>inputy</c> pixels below it;
    /// placed pieces answer only when <paramref name="complete"/> is true.
    /// </summary>
    public bool hit(Vector3 point, bool complete)
    {
        if (isComplete && !complete)
        {
            return false;
        }
        return onPicture(point.X, point.Y) || (GData.inputy != 0 && onPicture(point.X, point.Y + GData.inputy));
    }

    /// <summary>The piece is let go: it snaps in when upright and under 40 units from its place on each axis, else stays.</summary>
    public void letdown()
    {
        if (isComplete)
        {
            return;
        }
        setShadow(false);
        var p = rect.LocalPosition;
        if (angle != 0 || Math.Abs(p.X - data.x) >= SnapDistance || Math.Abs(p.Y - data.y) >= SnapDistance)
        {
            GamePlaySound.downerror(icontype);
            return;
        }
        isComplete = true;
        Imagetext?.SceneObject.SetActive(false);
        go.MoveLocalTo(new Vector3(data.x, data.y, 0f), SnapSeconds);
        var view = Ctrl_Game.instance;
        view?.addpuzzlenode(data.id);
        if (GData.useLevel is { } level)
        {
            GArchive.saveLevelData(level.ID, data.id, view?.time ?? GData.gameleveltime);
        }
        GamePlaySound.downright(icontype);
        GamePlaySound.zoomsound(icontype);
        if (view?.EffectGroup is { } effects)
        {
            GameEffect.playOKEffect(effects, data.x, data.y);
        }
        GameVibrate.Vibrate();
        animator?.Play("complete");
    }

    /// <summary>A placed piece is tapped on the finished picture: "get" and its animal voice.</summary>
    public void rock()
    {
        if (!isComplete)
        {
            return;
        }
        animator?.Play("get");
        GamePlaySound.zoomsound(icontype);
    }

    /// <summary>A placed piece that names piece <paramref name="id"/> among its neighbours wobbles.</summary>
    public void slightrock(int id)
    {
        if (isComplete && data.nodes.Contains(id))
        {
            animator?.Play("rock");
        }
    }

    /// <summary>The skip: the piece counts as placed at once and flies home upright over 1 s; nothing is saved.</summary>
    public void adComplete()
    {
        if (isComplete)
        {
            return;
        }
        isComplete = true;
        go.SetActive(isshow);
        Imagetext?.SceneObject.SetActive(false);
        setImageAngle(DealSeconds, -(angle * 90));
        angle = 0;
        go.MoveLocalTo(new Vector3(data.x, data.y, 0f), DealSeconds);
        rect.LocalScale = Vector3.One;
        go.SetAsLastSibling();
    }

    /// <summary>The hint outline: shown with a 1 s fade-in, or hidden.</summary>
    public void setTishiSHow(bool value)
    {
        go.SetActive(value);
        if (value && ImageIcon is not null)
        {
            ImageIcon.Color = new Color(1f, 1f, 1f, 0f);
            ImageIcon.ColorTo(Color.White, DealSeconds, Blend.Additive);
        }
    }

    /// <summary>Stops the deal still running on the node and its picture.</summary>
    protected override void stopMotion()
    {
        var tweens = go.Runtime?.Tweens;
        tweens?.KillTarget(go);
        if (ImageIcon is not null)
        {
            tweens?.KillTarget(ImageIcon.SceneObject);
        }
    }

    private static int RandomRange(int min, int maxExclusive) =>
        EngineRuntime.Current?.Random.Range(min, maxExclusive) ?? min;
}
