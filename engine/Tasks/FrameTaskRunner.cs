using System.Collections;
using Engine.Scene;

namespace Engine.Tasks;

/// <summary>
/// Runs the frame tasks of a runtime once per frame. A task's first step runs inside <see cref="Start"/>;
/// tasks started during a pass join from the next frame, so the running list never changes mid-pass.
/// </summary>
public sealed class FrameTaskRunner
{
    private readonly List<FrameTask> _running = [];
    private readonly List<FrameTask> _joining = [];
    private readonly Func<double> _clock;
    private readonly Action<Exception> _onError;

    internal FrameTaskRunner(Func<double> clock, Action<Exception> onError)
    {
        _clock = clock;
        _onError = onError;
    }

    /// <summary>Tasks that have not ended.</summary>
    public int Count => _running.Count(t => t.IsRunning) + _joining.Count(t => t.IsRunning);

    /// <summary>Starts <paramref name="routine"/>, running its first step before returning.</summary>
    public FrameTask Start(IEnumerator routine, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var task = new FrameTask(routine, owner);
        if (SafeStep(task, firstStep: true))
        {
            _joining.Add(task);
        }
        return task;
    }

    /// <summary>Stops every task owned by <paramref name="owner"/>.</summary>
    public void StopAll(Component owner)
    {
        foreach (var t in _running.Concat(_joining))
        {
            if (ReferenceEquals(t.Owner, owner))
            {
                t.Stop();
            }
        }
    }

    internal void RunFrame()
    {
        _running.AddRange(_joining);
        _joining.Clear();
        foreach (var task in _running.ToArray())
        {
            // Tasks keep running while their owner is inactive (a download of a parked entry finishes);
            // they stop only with the owner.
            SafeStep(task, firstStep: false);
        }
        _running.RemoveAll(static t => !t.IsRunning);
    }

    private bool SafeStep(FrameTask task, bool firstStep)
    {
        try
        {
            return task.Step(_clock(), firstStep);
        }
        catch (Exception e)
        {
            task.Stop();
            _onError(e);
            return false;
        }
    }
}
