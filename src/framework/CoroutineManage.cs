using System.Collections;
using Engine.Scene;
using Engine.Tasks;

namespace FW;

/// <summary>The frame-task host on the UI root: routines started here run across frames for the whole run.</summary>
public sealed class CoroutineManage : Component
{
    private readonly Dictionary<IEnumerator, FrameTask> _tasks = [];

    public static CoroutineManage? instance { get; private set; }

    /// <summary>Starts a routine; its first step runs before this returns.</summary>
    public FrameTask StartC(IEnumerator routine)
    {
        var task = StartTask(routine);
        if (task.IsRunning)
        {
            _tasks[routine] = task;
        }
        return task;
    }

    /// <summary>Stops a routine started with <see cref="StartC"/>.</summary>
    public void StopC(IEnumerator routine)
    {
        if (_tasks.Remove(routine, out var task))
        {
            task.Stop();
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
