namespace Engine.Tweens;

/// <summary>
/// A running tween. It starts when it is created and is advanced by its runner once a frame; a verb on
/// the target (<c>MoveLocalTo</c>, <c>RotateBy</c>, ...) or <see cref="TweenRunner.After"/> makes one.
/// </summary>
public sealed class Tween
{
    // Frame times summed in floats fall a hair short: 50 frames of 0.02 s must finish a 1 s tween.
    private const float EndTolerance = 1e-4f;

    private readonly TweenRunner _runner;
    private readonly Action<float>? _apply;
    private Action? _onComplete;
    private Func<float, float> _ease = Ease.Default;

    internal Tween(TweenRunner runner, object? target, object? owner, float seconds, Action<float>? apply)
    {
        _runner = runner;
        Target = target;
        Owner = owner;
        Duration = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        _apply = apply;
    }

    /// <summary>What the tween changes (an object, its transform or a component); null for a timed step.</summary>
    public object? Target { get; }

    /// <summary>The identifier given with <see cref="WithId"/>, or null.</summary>
    public string? Id { get; private set; }

    /// <summary>Length in seconds of game time.</summary>
    public float Duration { get; }

    /// <summary>Seconds of game time run so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True while paused.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the tween reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once killed without completing.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>True while the tween is still advancing: not paused, complete or killed.</summary>
    public bool IsPlaying => !IsPaused && !IsFinished;

    /// <summary>The scene object the target lies on, for kill-by-target.</summary>
    internal object? Owner { get; }

    internal bool IsFinished => IsComplete || IsKilled;

    /// <summary>Adds a call made once when the tween ends, after its final value is written.</summary>
    public Tween OnComplete(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _onComplete += call;
        return this;
    }

    /// <summary>Names the tween so the runner can pause, resume or kill it by that name.</summary>
    public Tween WithId(string id)
    {
        Id = id;
        return this;
    }

    /// <summary>Replaces the default ease with <paramref name="ease"/>.</summary>
    public Tween WithEase(Func<float, float> ease)
    {
        ArgumentNullException.ThrowIfNull(ease);
        _ease = ease;
        return this;
    }

    /// <summary>Stops advancing until <see cref="Resume"/>; the property keeps its current value.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Goes on from where <see cref="Pause"/> left it.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> the final value is written and the completion
    /// calls run; without it the property stays as it is and no completion call runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsFinished)
        {
            return;
        }
        if (complete)
        {
            Elapsed = Duration;
            Finish();
        }
        else
        {
            IsKilled = true;
            _onComplete = null;
        }
    }

    /// <summary>Runs one frame; returns once the tween is finished.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }
        Elapsed = Math.Min(Duration, Elapsed + Math.Max(0f, deltaTime));
        if (Elapsed >= Duration - EndTolerance)
        {
            Elapsed = Duration;
            Finish();
            return;
        }
        Write(_ease(Elapsed / Duration));
    }

    private void Finish()
    {
        // The final value is exact, whatever the ease: the last write gets progress 1.
        Write(1f);
        if (IsKilled)
        {
            return;
        }
        IsComplete = true;
        var call = _onComplete;
        _onComplete = null;
        if (call is null)
        {
            return;
        }
        foreach (var single in call.GetInvocationList())
        {
            try
            {
                ((Action)single)();
            }
            catch (Exception e)
            {
                _runner.Report(e);
            }
        }
    }

    private void Write(float progress)
    {
        if (_apply is null)
        {
            return;
        }
        try
        {
            _apply(progress);
        }
        catch (Exception e)
        {
            // A target that throws once will throw every frame: stop the tween and say why once.
            IsKilled = true;
            _onComplete = null;
                _runner.Report(e);
        }
    }
}
