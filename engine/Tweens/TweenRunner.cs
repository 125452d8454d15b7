using Engine.Scene;

namespace Engine.Tweens;

/// <summary>
/// Advances every tween of a runtime once per frame by the frame time. Tweens run on inactive objects
/// too. Tweens started, paused or killed from a completion call during <see cref="Update"/> are safe:
/// new ones first advance on the next frame, killed ones are dropped after the pass.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private readonly Action<Exception>? _reportError;
    private bool _updating;

    /// <summary>A runner whose errors in tween targets and callbacks go to <paramref name="reportError"/>.</summary>
    public TweenRunner(Action<Exception>? reportError = null) => _reportError = reportError;

    /// <summary>Number of tweens not yet finished (paused ones included).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (!t.IsFinished)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>
    /// A timed step: waits <paramref name="seconds"/> of game time, then makes <paramref name="call"/> once.
    /// Give it the <paramref name="target"/> it belongs to so that killing that object's tweens cancels it too.
    /// </summary>
    public Tween After(float seconds, Action call, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(call);
        var owner = target is null ? null : OwnerOf(target);
        return Add(new Tween(this, target, owner, seconds, null)).OnComplete(call);
    }

    /// <summary>
    /// Starts a tween of <paramref name="seconds"/> on <paramref name="target"/>; <paramref name="apply"/>
    /// receives the eased progress every frame (exactly 1 on the last).
    /// </summary>
    public Tween Start(object target, float seconds, Action<float> apply)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(apply);
        return Add(new Tween(this, target, OwnerOf(target), seconds, apply));
    }

    /// <summary>Kills every tween named <paramref name="id"/>; with <paramref name="complete"/> they jump to their end and call back.</summary>
    public void Kill(string id, bool complete = false) => ForEachLive(t => t.Id == id, t => t.Kill(complete));

    /// <summary>Pauses every tween named <paramref name="id"/>.</summary>
    public void Pause(string id) => ForEachLive(t => t.Id == id, static t => t.Pause());

    /// <summary>Resumes every tween named <paramref name="id"/>.</summary>
    public void Resume(string id) => ForEachLive(t => t.Id == id, static t => t.Resume());

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> or lies on it: for a scene object (or
    /// its transform) that is the object, its transform and its components; for anything else the target itself.
    /// </summary>
    public void KillTarget(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var owner = target switch
        {
            SceneObject o => o,
            RectTransform r => r.SceneObject,
            _ => null,
        };
        if (owner is null)
        {
            ForEachLive(t => ReferenceEquals(t.Target, target), t => t.Kill(complete));
        }
        else
        {
            ForEachLive(t => ReferenceEquals(t.Owner, owner), t => t.Kill(complete));
        }
    }

    /// <summary>
    /// Kills every tween on <paramref name="root"/> and every object under it, their transforms and
    /// components included; the path every recycled node takes, so no stale tween touches it again.
    /// </summary>
    public void KillTargetTree(SceneObject root, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        var owners = new HashSet<SceneObject>(root.DescendantsAndSelf());
        ForEachLive(t => t.Owner is SceneObject o && owners.Contains(o), t => t.Kill(complete));
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll(bool complete = false) => ForEachLive(static _ => true, t => t.Kill(complete));

    internal void Update(float deltaTime)
    {
        if (_updating)
        {
            return;
        }
        _updating = true;
        try
        {
            // Tweens added by callbacks land past this count and first run next frame.
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                _tweens[i].Advance(deltaTime);
            }
        }
        finally
        {
            _updating = false;
        }
        Compact();
    }

    internal void Report(Exception e)
    {
        if (_reportError is null)
        {
            Console.Error.WriteLine(e);
            return;
        }
        _reportError(e);
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private void Compact() => _tweens.RemoveAll(static t => t.IsFinished);

    private void ForEachLive(Func<Tween, bool> match, Action<Tween> action)
    {
        // A snapshot: a completion call made here may start or kill tweens.
        foreach (var t in _tweens.ToArray())
        {
            if (!t.IsFinished && match(t))
            {
                action(t);
            }
        }
        if (!_updating)
        {
            Compact();
        }
    }

    private static object? OwnerOf(object target) =>
        target switch
        {
            SceneObject o => o,
            RectTransform r => r.SceneObject,
            Component c => c.SceneObject,
            _ => null,
        };
}
