using System.Numerics;
using Engine;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using FW;

namespace hotfix;

/// <summary>
/// One piece of the pair-merge board: a half of an animal (type 1 or 2) or the whole animal (type 0).
/// Pieces live on instances of the "GameTilellk" template and are parked and reused, never destroyed;
/// parking kills every tween on the node, so no stale step or fade reaches a reused piece.
/// </summary>
public class Ctrl_GameTilellk : PlayTileBase
{
    /// <summary>The template every piece is an instance of.</summary>
    public const string TemplateName = "GameTilellk";

    // Local distance under which two halves of one animal with equal turns merge, on each axis.
    private const float MergeDistance = 60f;

    private static readonly NodePool<Ctrl_GameTilellk> pool = new();

    /// <summary>The free pieces, oldest recycled first.</summary>
    public static List<Ctrl_GameTilellk> pools => pool.pools;

    public SceneObject? go;
    public int gid = 1;
    public string icon = "";
    public int type;
    public RectTransform? rect;

    // Running deal moves and scale-ups, and timed turns of the picture: a pick-up stops them all, an
    // at-once turn stops the turns. Colour fades are never in these lists.
    private readonly List<Tween> _moves = [];
    private readonly List<Tween> _turns = [];

    /// <summary>A cleared piece under <paramref name="parent"/>; null (logged) when the template cannot be loaded.</summary>
    public static Ctrl_GameTilellk? getNode(SceneObject parent) =>
        pool.getNode(parent, TemplateName, n => n.tileinit(n.SceneObject), n => n.clear());

    /// <summary>Parks <paramref name="node"/> in the free list (once), its tweens and animations stopped, then clears it.</summary>
    public static void recycle(Ctrl_GameTilellk node) => pool.recycle(node, n => n.clear());

    /// <summary>Forgets the free list (a new run in the same process, e.g. tests).</summary>
    internal static void ResetPool() => pool.Reset();

    /// <summary>First set-up of a new node: binds <see cref="PlayTileBase.ImageIcon"/> and keeps the node's parts.</summary>
    public void tileinit(SceneObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        go = node;
        rect = node.Transform;
        bindParts(node);
    }

    /// <summary>Not finished, shadow off, picture opaque white.</summary>
    public void clear()
    {
        _moves.Clear();
        _turns.Clear();
        clearLook();
    }

    /// <summary>Shows half <paramref name="type"/> (or the whole animal, 0) of animal <paramref name="gid"/>: hidden, upright, at the group's origin.</summary>
    public void setData(int gid, string icon, int type)
    {
        ArgumentNullException.ThrowIfNull(icon);
        this.icon = icon;
        this.gid = gid;
        this.type = type;
        var first = icon.IndexOf('_', StringComparison.Ordinal);
        if (int.TryParse(first < 0 ? icon : icon[..first], System.Globalization.CultureInfo.InvariantCulture, out var kind))
        {
            icontype = kind;
        }
        setSprite(icon + "_" + type);
        isComplete = false;
        offBoard();
    }

    /// <summary>A whole animal restored from the save: hidden, finished, at (<paramref name="x"/>, <paramref name="y"/>) with its turn.</summary>
    public void setCompleteNodeData(int angle, float x, float y)
    {
        isComplete = true;
        isshow = false;
        go?.SetActive(false);
        if (rect is not null)
        {
            rect.LocalPosition = new Vector3(x, y, 0);
        }
        this.angle = angle;
        setImageAngle(0, 0);
    }

    /// <summary>Deals a hidden half to <paramref name="point"/>: it flies out over 1 s, growing and turning to a random turn.</summary>
    public void derange(Vector3 point)
    {
        if (isComplete || isshow || go is null || rect is null)
        {
            return;
        }
        isshow = true;
        go.SetActive(true);
        angle = (SceneObject.Runtime ?? EngineRuntime.Current)?.Random.Range(0, 4) ?? 0;
        setImageAngle(1f, angle * 90f);
        _moves.Add(rect.MoveLocalTo(point, 1f));
        rect.LocalScale = Vector3.Zero;
        _moves.Add(rect.ScaleTo(Vector3.One, 1f));
        go.SetAsLastSibling();
    }

    /// <summary>
    /// With <paramref name="time"/> above 0 turns the picture by <paramref name="changeangle"/> degrees over that
    /// time (turns add up); otherwise stops running turns and sets the picture to exactly <see cref="PlayTileBase.angle"/> quarter turns.
    /// </summary>
    public override void setImageAngle(float time, float changeangle)
    {
        if (ImageIcon is null)
        {
            return;
        }
        if (time > 0)
        {
            _turns.RemoveAll(t => !t.IsPlaying);
            _turns.Add(ImageIcon.Transform.RotateBy(changeangle, time));
            return;
        }
        // A turn still running would add its rest on top of the exact turn set here.
        kill(_turns);
        ImageIcon.Transform.LocalRotation = angle * 90f;
    }

    /// <summary>
    /// Whether screen point (<paramref name="x"/>, <paramref name="y"/> + the touch shift) lies on an opaque part of
    /// the picture; a finished piece is hit only when <paramref name="complete"/> is true.
    /// </summary>
    public bool hit(float x, float y, bool complete)
    {
        if ((isComplete && !complete) || ImageIcon is null)
        {
            return false;
        }
        // Only the shifted point counts here, unlike the puzzle piece.
        return onPicture(x, y + GData.inputy);
    }

    /// <summary>
    /// The player lets the piece go. A whole animal saves its place and turn. A half merges with its partner when
    /// both have the same turn and lie less than 60 units apart on each axis; otherwise it stays where it was dropped.
    /// </summary>
    public void letdown()
    {
        if (isComplete || rect is null)
        {
            return;
        }
        setShadow(false);
        var level = GData.useLevel;
        if (type == 0)
        {
            if (level is not null)
            {
                GArchive.saveLevelDatallkChangePos(level.ID, gid, angle, rect.LocalPosition.X, rect.LocalPosition.Y);
            }
            return;
        }
        var view = Ctrl_Gamellk.instance;
        var pair = view?.getTilePair(this);
        if (view is null || pair?.rect is null)
        {
            return;
        }
        var a = rect.LocalPosition;
        var b = pair.rect.LocalPosition;
        if (angle != pair.angle || MathF.Abs(a.X - b.X) >= MergeDistance || MathF.Abs(a.Y - b.Y) >= MergeDistance)
        {
            GamePlaySound.downerror(icontype);
            return;
        }
        isComplete = true;
        pair.isComplete = true;
        var mx = (a.X + b.X) / 2f;
        var my = (a.Y + b.Y) / 2f;
        var meet = new Vector3(mx, my, 0);
        pair.stopMotion();
        rect.MoveLocalTo(meet, 0.2f);
        pair.rect.MoveLocalTo(meet, 0.2f);
        // Targeted at this piece: recycling it (a rebuilt board) cancels the step.
        Tweens?.After(0.2f, () => view.merge(this, pair), this);
        if (level is not null)
        {
            GArchive.saveLevelDatallk(level.ID, gid, angle, mx, my, view.time, true);
        }
        GamePlaySound.downright(icontype);
        GamePlaySound.zoomsound(icontype);
        GameVibrate.Vibrate();
        if (view.EffectGroup is not null)
        {
            GameEffect.playOKEffect(view.EffectGroup, mx, my);
        }
    }

    /// <summary>The hint: an unfinished piece turns upright over 0.5 s.</summary>
    public void huizhenAngle()
    {
        if (isComplete)
        {
            return;
        }
        setImageAngle(0.5f, -(angle * 90f));
        angle = 0;
    }

    /// <summary>Becomes the whole animal where it lies, with its turn; shows it 1.5 s, then fades it out.</summary>
    public void transfiguration()
    {
        type = 0;
        isComplete = true;
        setSprite(icon + "_0");
        animator?.Play("complete");
        Tweens?.After(
            1.5f,
            () =>
            {
                isshow = false;
                effecthide();
            },
            this
        );
    }

    /// <summary>The partner half disappears at once.</summary>
    public void hidenode()
    {
        isComplete = true;
        isshow = false;
        go?.SetActive(false);
    }

    /// <summary>Fades a finished piece out over 1 s (identifier "hideeffect" + gid); at the end it is shown as <see cref="PlayTileBase.isshow"/> says.</summary>
    public void effecthide()
    {
        if (!isComplete || ImageIcon is null)
        {
            return;
        }
        ImageIcon
            .ColorTo(new Color(1, 1, 1, 0), 1f, Blend.Additive)
            .WithId("hideeffect" + gid)
            .OnComplete(() => go?.SetActive(isshow));
    }

    /// <summary>The won board: a whole animal stops fading, shows and fades back to full over 1 s, and can be taken again.</summary>
    public void effectshow()
    {
        if (type > 0)
        {
            return;
        }
        var id = "hideeffect" + gid;
        Tweens?.Pause(id);
        Tweens?.Kill(id, complete: false);
        isComplete = false;
        isshow = true;
        go?.SetActive(true);
        ImageIcon?.ColorTo(Color.White, 1f, Blend.Additive);
    }

    /// <summary>The skip: a half of type 2 vanishes; a half of type 1 becomes the whole animal where it lies and is recorded (not written).</summary>
    public void adComplete()
    {
        if (isComplete)
        {
            return;
        }
        isComplete = true;
        if (type == 2)
        {
            hidenode();
        }
        else if (type == 1)
        {
            transfiguration();
            var level = GData.useLevel;
            if (level is not null && rect is not null)
            {
                var time = Ctrl_Gamellk.instance?.time ?? 0f;
                GArchive.saveLevelDatallk(level.ID, gid, angle, (int)rect.LocalPosition.X, (int)rect.LocalPosition.Y, time, false);
            }
        }
    }

    private TweenRunner? Tweens => (SceneObject.Runtime ?? EngineRuntime.Current)?.Tweens;

    private void setSprite(string name)
    {
        if (ImageIcon is null)
        {
            return;
        }
        ImageIcon.Sprite = FC.Res.getAloneSpriteSync(name);
        ImageIcon.SetNativeSize();
    }

    /// <summary>Stops the deal's move, scale-up and timed turns; the colour fades are left to run.</summary>
    protected override void stopMotion()
    {
        kill(_moves);
        kill(_turns);
    }

    private static void kill(List<Tween> list)
    {
        foreach (var t in list)
        {
            t.Kill();
        }
        list.Clear();
    }
}
