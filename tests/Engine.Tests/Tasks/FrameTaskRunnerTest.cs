/*
 * Pins down when the runtime's frame tasks advance: in the Start call, in a later Tick, or not at
 * all once their owner is gone. The routines are iterators that append to a log at each step, and
 * the tests compare that log after a chosen number of ticks. One test covers the main-thread
 * queue, which Tick also drains.
 */
using System.Collections;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

public sealed class FrameTaskRunnerTest : IDisposable
{
    private readonly EngineRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        var log = new List<string>();

        // Start runs the routine up to its first yield before it returns; the step after yield
        // return null needs a Tick.
        _runtime.Tasks.Start(Steps(log));
        Assert.Equal(["a"], log);

        _runtime.Tick(1 / 60.0);
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void Waits_for_seconds_and_conditions_resume_in_the_right_frame()
    {
        var log = new List<string>();
        var flag = false;
        _runtime.Tasks.Start(Waits(log, () => flag));

        for (var i = 0; i < 30; i++)
        {
            _runtime.Tick(0.02); // 0.5 s of game time resumes at frame 25
        }
        // The five ticks left after frame 25 find the condition false, so the routine stays parked
        // at WaitUntil.
        Assert.Equal(["start", "after 0.5"], log);

        flag = true;
        _runtime.Tick(0.02);
        Assert.Equal(["start", "after 0.5", "flag"], log);
    }

    [Fact]
    public void Nested_routines_and_tasks_run_to_their_end_first()
    {
        var log = new List<string>();
        var tcs = new TaskCompletionSource();
        _runtime.Tasks.Start(Outer(log, tcs.Task));
        _runtime.Tick(0.02);
        // One tick is enough although Inner yields before it logs, so entering a nested routine
        // costs no frame of its own.
        Assert.Equal(["outer", "inner"], log);

        tcs.SetResult();
        _runtime.Tick(0.02);
        // The finished task, the rest of Inner and the rest of Outer all run within the same tick.
        Assert.Equal(["outer", "inner", "task done", "outer end"], log);
    }

    [Fact]
    public void Tasks_stop_with_their_owner()
    {
        var log = new List<string>();
        var owner = new SceneObject("owner").AddComponent<Empty>();
        owner.StartTask(Forever(log));
        _runtime.Tick(0.02);
        // Counted after a tick, so the routine is known to be running before its owner is
        // destroyed.
        var count = log.Count;

        owner.SceneObject.Destroy();
        _runtime.Tick(0.02);

        Assert.Equal(count, log.Count);
    }

    [Fact]
    public void Main_thread_queue_runs_work_from_other_threads_at_the_next_frame()
    {
        // Managed thread ids are positive, so -1 can only mean that the action has not run.
        var ranOn = -1;
        var main = Environment.CurrentManagedThreadId;
        var worker = new Thread(() => _runtime.MainThread.Enqueue(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Join guarantees the action is queued before the check, which then shows that Enqueue did
        // not run it on the worker.
        worker.Join();
        Assert.Equal(-1, ranOn);

        _runtime.Tick(0.02);

        Assert.Equal(main, ranOn);
    }

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("a");
        yield return null;
        log.Add("b");
    }

    private static IEnumerator Waits(List<string> log, Func<bool> flag)
    {
        log.Add("start");
        yield return new WaitSeconds(0.5f);
        log.Add("after 0.5");
        yield return new WaitUntil(flag);
        log.Add("flag");
    }

    private static IEnumerator Outer(List<string> log, Task task)
    {
        log.Add("outer");
        yield return Inner(log, task);
        log.Add("outer end");
    }

    private static IEnumerator Inner(List<string> log, Task task)
    {
        yield return null;
        log.Add("inner");
        yield return task;
        log.Add("task done");
    }

    private static IEnumerator Forever(List<string> log)
    {
        while (true)
        {
            log.Add("tick");
            // Without this yield the loop would never hand control back to Start.
            yield return null;
        }
    }

    private sealed class Empty : Component { }
}
