using System.Collections;
using Engine.Runtime;
using Engine.Tasks;

namespace Engine.Scene;

/// <summary>
/// Base of every behaviour attached to a scene object. Override only the hooks you use.
/// <para>Execution order:</para>
/// <list type="number">
/// <item><see cref="OnCreated"/> runs at once, inside AddComponent or template instantiation.</item>
/// <item><see cref="Start"/> is deferred: it runs once, just before the component's first fixed step
/// or frame call, and only when the object is active in the hierarchy. Never inside the code that
/// created the component, so defaults that openers may set must be initialised in <see cref="OnCreated"/>.</item>
/// <item><see cref="FixedUpdate"/> every 0.02 s step, then <see cref="Update"/> every frame, while the
/// object is active in the hierarchy and the component is enabled.</item>
/// <item><see cref="OnDestroyed"/> when the component is removed or its object destroyed.</item>
/// </list>
/// </summary>
public abstract class Component
{
    /// <summary>The object this component is on (set before <see cref="OnCreated"/> runs).</summary>
    public SceneObject SceneObject { get; private set; } = null!;

    /// <summary>The transform of <see cref="SceneObject"/>.</summary>
    public RectTransform Transform => SceneObject.Transform;

    /// <summary>A disabled component gets no start, fixed-step or frame calls.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True once the component was removed or its object destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool HasStarted { get; internal set; }

    /// <summary>True while the component would receive frame calls.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && SceneObject.IsActiveInHierarchy;

    /// <summary>The runtime this component lives in.</summary>
    protected EngineRuntime Runtime =>
        SceneObject.Runtime ?? throw new InvalidOperationException("object is not in a running scene");

    /// <summary>Starts a frame task owned by this component; its first step runs before this returns.</summary>
    public FrameTask StartTask(IEnumerator routine) => Runtime.Tasks.Start(routine, this);

    /// <summary>Stops one task started by this component.</summary>
    public void StopTask(FrameTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.Stop();
    }

    /// <summary>Stops every task started by this component.</summary>
    public void StopAllTasks() => SceneObject.Runtime?.Tasks.StopAll(this);

    /// <summary>Runs at once when the component is added.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Runs once before the first fixed step or frame call.</summary>
    protected virtual void Start() { }

    /// <summary>Runs every frame.</summary>
    protected virtual void Update() { }

    /// <summary>Runs every fixed step (0.02 s).</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs when the application is paused or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs when the component is removed or its object destroyed.</summary>
    protected virtual void OnDestroyed() { }

    internal void Attach(SceneObject owner) => SceneObject = owner;

    internal void InvokeCreated() => OnCreated();

    internal void InvokeStart()
    {
        HasStarted = true;
        Start();
    }

    internal void InvokeUpdate() => Update();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokePause(bool paused) => OnApplicationPause(paused);

    internal void InvokeDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        SceneObject.Runtime?.Tasks.StopAll(this);
        OnDestroyed();
    }
}
