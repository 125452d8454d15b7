using Engine.Input;
using Engine.Platform;
using Engine.Scene;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Runtime;

/// <summary>
/// One running game: its scene, components, clock, frame tasks, tweens, pointer and services. The host
/// (desktop window or headless test) calls <see cref="Tick"/> once per frame and then draws the scene.
/// Scene objects created while a runtime is current belong to it.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    [ThreadStatic]
    private static EngineRuntime? _current;

    private double _accumulator;

    /// <summary>Creates a runtime and makes it current on this thread.</summary>
    public EngineRuntime(int screenWidth = 1280, int screenHeight = 720, int seed = 1)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(screenWidth), "the screen size must be positive");
        }
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Random = new GameRandom(seed);
        Tasks = new FrameTaskRunner(() => Time.Clock, ReportError);
        Tweens = new TweenRunner(ReportError);
        Ui = new UiEventSystem(this);
        Assets = new Engine.Assets.AssetPackageManager(Log.Error);
        Platform = new PlatformQuery(Log.Info);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>The runtime of this thread, or null.</summary>
    public static EngineRuntime? Current => _current;

    /// <summary>The top-level objects.</summary>
    public SceneRoots Scene { get; } = new();

    /// <summary>Components in creation order, with their hooks.</summary>
    public ComponentRegistry Components { get; } = new();

    /// <summary>Frame time and clocks.</summary>
    public GameTime Time { get; } = new();

    /// <summary>Frame tasks.</summary>
    public FrameTaskRunner Tasks { get; }

    /// <summary>Tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>UI pointer dispatch.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>The asset packages and the built-in resources.</summary>
    public Engine.Assets.AssetPackageManager Assets { get; }

    /// <summary>What the game asks about the platform (mode, version, URLs, quit, vibration).</summary>
    public PlatformQuery Platform { get; }

    /// <summary>The sound output; null plays nothing.</summary>
    public Engine.Audio.IAudioDevice? Audio { get; set; }

    /// <summary>The pointer.</summary>
    public InputState Input { get; } = new();

    /// <summary>Work queued for the main thread, and the synchronisation context of this runtime.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The game's random source.</summary>
    public GameRandom Random { get; }

    /// <summary>The local date and time.</summary>
    public LocalClock LocalClock { get; } = new();

    /// <summary>The engine log.</summary>
    public EngineLog Log { get; } = new();

    /// <summary>The persistent data folder (saves, preferences); the host sets it from the settings.</summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "puzzlegame-data");

    /// <summary>Screen width in pixels, fixed for the run.</summary>
    public int ScreenWidth { get; }

    /// <summary>Screen height in pixels, fixed for the run.</summary>
    public int ScreenHeight { get; }

    /// <summary>Raised once a frame after all logic, before the host draws.</summary>
    public event Action? FrameEnded;

    /// <summary>Makes this runtime current on the calling thread (the host's main thread).</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    /// <summary>
    /// Runs one frame of <paramref name="elapsedSeconds"/> of real time.
    /// NOTE: the order here is what the game relies on; change it only with the tests that pin it.
    /// 1. drain the main-thread queue; 2. take the pointer snapshot; 3. the fixed steps due (0.02 s each,
    /// the frame time capped at 1/3 s); 4. deferred starts and frame calls in creation order; 5. UI event
    /// dispatch; 6. frame tasks; 7. tweens; 8. layout.
    /// </summary>
    public void Tick(double elapsedSeconds)
    {
        var dt = (float)Math.Clamp(elapsedSeconds, 0, GameTime.MaxFrameTime);
        Time.DeltaTime = dt;
        Time.FrameClock += dt;

        MainThread.Drain(ReportError);
        Input.TakeSnapshot();

        _accumulator += dt;
        while (_accumulator >= GameTime.FixedStep - 1e-7)
        {
            _accumulator -= GameTime.FixedStep;
            Time.FixedClock += GameTime.FixedStep;
            Time.InFixedStep = true;
            try
            {
                Guard(Components.RunStarts);
                Guard(Components.RunFixedUpdates);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        Guard(Components.RunStarts);
        Guard(Components.RunUpdates);
        Guard(Ui.Dispatch);
        Tasks.RunFrame();
        Guard(() => Tweens.Update(dt));
        Guard(Ui.Layout);
        Time.FrameCount++;
        FrameEnded?.Invoke();
    }

    /// <summary>Tells components that the application was paused or resumed.</summary>
    public void SetPaused(bool paused) => Components.RunPause(paused);

    /// <summary>Creates the UI root: a top-level object whose rectangle is the window in pixels.</summary>
    public SceneObject CreateScreenRoot(string name)
    {
        var root = new SceneObject(name);
        root.Transform.SetAnchorsAndPivot(new System.Numerics.Vector2(0.5f, 0.5f));
        root.Transform.SizeDelta = new System.Numerics.Vector2(ScreenWidth, ScreenHeight);
        root.Transform.LocalPosition = new System.Numerics.Vector3(ScreenWidth / 2f, ScreenHeight / 2f, 0);
        return root;
    }

    /// <summary>Logs an exception that escaped game code; the frame goes on.</summary>
    public void ReportError(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Log.Error(e.ToString());
    }

    internal void OnObjectDestroyed(SceneObject o) => Tweens.KillTarget(o);

    public void Dispose()
    {
        if (ReferenceEquals(_current, this))
        {
            _current = null;
            if (ReferenceEquals(SynchronizationContext.Current, MainThread))
            {
                SynchronizationContext.SetSynchronizationContext(null);
            }
        }
    }

    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            ReportError(e);
        }
    }
}
