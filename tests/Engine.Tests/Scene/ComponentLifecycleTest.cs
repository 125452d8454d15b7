/*
 * Drives scene objects with Tick and checks when their components are called: Start once before
 * the first fixed step, then the fixed steps, then one Update. The nested Recorder component
 * writes each call into a list, and tests share that list to see the order. Objects are created
 * without being given a runtime, yet _runtime ticks them, so the fixture's runtime must exist
 * first.
 */
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class ComponentLifecycleTest : IDisposable
{
    private readonly EngineRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Creation_runs_at_once_and_start_waits_for_the_first_frame()
    {
        var log = new List<string>();
        var o = new SceneObject("o");
        var c = o.AddComponent<Recorder>();
        c.Log = log;
        log.Add("added");
        c.Value = 7; // an opener sets a value after creation, before the first frame

        _runtime.Tick(0.02);

        // A frame of 0.02 s holds exactly one fixed step. "start 7" shows that Start ran inside
        // Tick, after Value had been set.
        Assert.Equal(["added", "start 7", "fixed", "update"], log);
    }

    [Fact]
    public void Inactive_objects_get_no_start_and_no_calls_until_shown()
    {
        var log = new List<string>();
        var parent = new SceneObject("parent");
        // Only the parent is switched off; the child is never deactivated itself but is still held
        // back through it.
        parent.SetActive(false);
        var o = new SceneObject("o");
        o.SetParent(parent);
        o.AddComponent<Recorder>().Log = log;

        _runtime.Tick(0.02);
        Assert.Empty(log);

        parent.SetActive(true);
        _runtime.Tick(0.02);
        Assert.Equal(["start 0", "fixed", "update"], log);
    }

    [Theory]
    // frame time, fixed steps expected: 0.02 s each, the frame time capped at 1/3 s
    [InlineData(0.01, 0)]
    [InlineData(0.02, 1)]
    [InlineData(0.05, 2)]
    [InlineData(5.0, 16)]
    public void Fixed_steps_follow_the_accumulated_time(double frame, int steps)
    {
        // A frame of 0.05 s gives two steps with 0.01 s left over, and 5.0 s is cut to 0.333 s,
        // which holds 16 whole steps. Update runs once in each case, even when no fixed step is
        // due.
        var log = new List<string>();
        new SceneObject("o").AddComponent<Recorder>().Log = log;

        _runtime.Tick(frame);

        Assert.Equal(steps, log.Count(l => l == "fixed"));
        Assert.Equal(1, log.Count(l => l == "update"));
    }

    [Fact]
    public void The_clock_inside_a_fixed_step_is_the_fixed_clock()
    {
        var seen = new List<double>();
        new SceneObject("o").AddComponent<Recorder>().OnFixed = r => seen.Add(r.RuntimeClock);

        _runtime.Tick(0.05);

        // Each step sees its own time, 0.02 then 0.04, while after the frame the clock shows the
        // full 0.05. Rounding hides floating-point noise from the repeated sums.
        Assert.Equal([0.02, 0.04], seen.Select(s => Math.Round(s, 5)));
        Assert.Equal(0.05, _runtime.Time.Clock, 5);
    }

    [Fact]
    public void A_component_that_throws_does_not_stop_the_frame()
    {
        var log = new List<string>();
        // The exception must be caught per component: the other object still gets its Update, and
        // the message ends up in the runtime's log.
        new SceneObject("bad").AddComponent<Recorder>().OnFixed = _ => throw new InvalidOperationException("boom");
        new SceneObject("good").AddComponent<Recorder>().Log = log;

        _runtime.Tick(0.02);

        Assert.Contains("update", log);
        Assert.True(_runtime.Log.Contains("boom"));
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Starts with a list of its own, so a Recorder that is given no shared log can still
        /// write.
        /// </summary>
        public List<string> Log { get; set; } = [];
        public int Value { get; set; }
        public Action<Recorder>? OnFixed { get; set; }
        public double RuntimeClock => Runtime.Time.Clock;

        protected override void Start() => Log.Add("start " + Value);

        protected override void FixedUpdate()
        {
            // Runs before the entry is written, so a callback that throws leaves no "fixed" in the
            // log.
            OnFixed?.Invoke(this);
            Log.Add("fixed");
        }

        protected override void Update() => Log.Add("update");
    }
}
