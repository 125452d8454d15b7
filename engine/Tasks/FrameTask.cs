using System.Collections;
using Engine.Scene;

namespace Engine.Tasks;

/// <summary>
/// A routine that runs across frames. It may yield: null (resume next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitUntil"/>, a <see cref="Task"/> (resume once it has completed) or another
/// <see cref="IEnumerator"/> (run it to its end first).
/// </summary>
public sealed class FrameTask
{
    private readonly Stack<IEnumerator> _stack = new();
    private Func<double, bool>? _ready;

    internal FrameTask(IEnumerator routine, Component? owner)
    {
        _stack.Push(routine);
        Owner = owner;
    }

    /// <summary>The component that started the task; the task stops with it.</summary>
    public Component? Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _ready = null;
    }

    /// <summary>Advances the routine when its wait is over. Returns false once it has ended.</summary>
    internal bool Step(double clock, bool firstStep)
    {
        if (!IsRunning)
        {
            return false;
        }
        if (Owner is { IsDestroyed: true })
        {
            Stop();
            return false;
        }
        if (!firstStep && _ready is not null && !_ready(clock))
        {
            return true;
        }
        _ready = null;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (!IsRunning)
            {
                return false;
            }
            switch (top.Current)
            {
                case null:
                    _ready = null;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    var until = clock + w.Seconds;
                    _ready = now => now >= until - 1e-6;
                    return true;
                case WaitUntil w:
                    if (w.Condition())
                    {
                        continue;
                    }
                    _ready = _ => w.Condition();
                    return true;
                case Task t:
                    if (t.IsCompleted)
                    {
                        continue;
                    }
                    _ready = _ => t.IsCompleted;
                    return true;
                default:
                    // Anything else waits one frame, as a plain yield does.
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
