using System.Diagnostics;
using Desktop.Audio;
using Desktop.Rendering;
using Engine.Input;
using Engine.Platform;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using GameTime = Microsoft.Xna.Framework.GameTime;
using Vector2 = System.Numerics.Vector2;

namespace Desktop;

/// <summary>
/// The game's window. Each frame it turns the mouse (or a script) into the engine's pointer snapshot,
/// runs one engine frame and draws the scene tree. Game rules live in the engine and the game, never here.
/// </summary>
public sealed class DesktopHost : Game
{
    private const double ScriptedStep = 1.0 / 60.0;
    private readonly GraphicsDeviceManager _graphics;
    private readonly HostOptions _options;
    private readonly Action<EngineRuntime>? _buildScene;
    private readonly LogSinks _logs;
    private readonly Queue<ScriptCommand>? _script;
    private readonly bool _fixedStep;
    private GameFont? _fonts;
    private SceneRenderer? _renderer;
    private readonly TouchEmulation _touches = new();
    private PointerSnapshot _scriptedPointer = PointerSnapshot.Idle;
    private int _pendingFrames;
    private Action? _release;
    private ScriptCommand? _until;
    private long _untilDeadline;
    private bool _drawFailed;
    private bool _firstFrameReported;

    /// <summary>
    /// A host for one run. <paramref name="buildScene"/> builds the start scene; without it the host
    /// builds the game's start scene.
    /// </summary>
    public DesktopHost(HostOptions options, Action<EngineRuntime>? buildScene = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        _buildScene = buildScene;
        _fixedStep = options.Frames > 0 || options.Script is not null || options.ExitAfterFirstFrame;
        if (options.Script is not null)
        {
            _script = new Queue<ScriptCommand>(HostScript.Parse(File.ReadAllText(options.Script)).Commands);
        }
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Automated runs go as fast as they can; their clock is the fixed step, not the wall.
            SynchronizeWithVerticalRetrace = !_fixedStep,
            IsFullScreen = false,
        };
        IsFixedTimeStep = !_fixedStep;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = false;
        Window.Title = "Whisker Puzzle";

        Runtime = new EngineRuntime(options.Width, options.Height, options.Seed)
        {
            PersistentDataPath = options.ResolvedDataFolder,
        };
        _logs = new LogSinks(Runtime.Log, Runtime.PersistentDataPath);
        foreach (var report in options.Reports)
        {
            Runtime.Log.Error(report);
        }
        Runtime.Platform.ApplySettings(options.Settings);
        Runtime.Platform.QuitHandler = Exit;
        Runtime.Platform.UrlOpener = SystemUrlOpener.For(Runtime.Log);
        Runtime.Assets.PackageRoot = options.ResolvedPackageRoot;
        Runtime.Assets.BuiltinRoot = options.ResolvedBuiltinRoot;
    }

    /// <summary>The running game.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>0 after a clean run; 1 when a screenshot could not be written or a script step failed.</summary>
    public int ExitCode { get; private set; }

    /// <inheritdoc />
    protected override void LoadContent()
    {
        Runtime.MakeCurrent();
        try
        {
            _fonts = GameFont.Load();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"font: {GameFont.FilePath} could not be read ({e.Message}); texts are not drawn");
        }
        _renderer = new SceneRenderer(GraphicsDevice, _fonts);
        Runtime.Audio = SoundDevice.Open(Runtime.Log);
        BuildStartScene();
        base.LoadContent();
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        ArgumentNullException.ThrowIfNull(gameTime);
        if (_script is not null && !RunScript())
        {
            return;
        }
        var pointer = _script is not null ? _scriptedPointer : ReadMouse();
        // Device mode sees fingers; the emulation advances once a frame.
        Runtime.Input.SetLive(_options.Platform == PlatformMode.Device ? _touches.Apply(pointer) : pointer);
        Runtime.Tick(_fixedStep ? ScriptedStep : gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
    }

    /// <inheritdoc />
    protected override void Draw(GameTime gameTime)
    {
        try
        {
            _renderer?.Draw(Runtime);
        }
        catch (Exception e)
        {
            // Logged once: a fault that repeats every frame must not flood the log.
            if (!_drawFailed)
            {
                _drawFailed = true;
                Runtime.ReportError(e);
            }
        }
        if (_options.Frames > 0 && Runtime.Time.FrameCount >= _options.Frames)
        {
            if (_options.Screenshot is not null)
            {
                Screenshot(_options.Screenshot);
            }
            Exit();
        }
        base.Draw(gameTime);
    }

    /// <inheritdoc />
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_options.ExitAfterFirstFrame && !_firstFrameReported)
        {
            _firstFrameReported = true;
            var sinceStart = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
            Console.Out.WriteLine($"first frame drawn {sinceStart.TotalMilliseconds:F0} ms after process start");
            Console.Out.Flush();
            Exit();
        }
    }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _fonts?.Dispose();
            hotfix.ServiceStartup.Shutdown();
            _logs.Dispose();
            Runtime.Dispose();
        }
        base.Dispose(disposing);
    }

    private void BuildStartScene()
    {
        if (_buildScene is not null)
        {
            _buildScene(Runtime);
            return;
        }
        hotfix.ServiceStartup.Configure(Runtime, _options.Settings);
        hotfix.GameStartup.CreateStartScene(Runtime);
    }

    private PointerSnapshot ReadMouse()
    {
        var mouse = Mouse.GetState();
        // Window rows count down from the top; engine points count up from the bottom. Flipped here only.
        var position = new Vector2(mouse.X, _options.Height - mouse.Y);
        return Pointer(mouse.LeftButton == ButtonState.Pressed, mouse.RightButton == ButtonState.Pressed, position);
    }

    private static PointerSnapshot Pointer(bool left, bool right, Vector2 position) => new(left, right, position, []);

    /// <summary>Runs script commands until one needs frames; false once the script has ended the run.</summary>
    private bool RunScript()
    {
        var script = _script!;
        while (_pendingFrames == 0)
        {
            if (_release is not null)
            {
                // A click's release comes one frame after its press, at the same point.
                _release();
                _release = null;
                _pendingFrames = 1;
                break;
            }
            if (_until is not null && !UntilDone())
            {
                if (_until is null)
                {
                    Exit();
                    return false;
                }
                _pendingFrames = 1;
                break;
            }
            if (!script.TryDequeue(out var command) || !Execute(command))
            {
                Exit();
                return false;
            }
        }
        _pendingFrames--;
        return true;
    }

    private bool Execute(ScriptCommand command)
    {
        // Script points read from the top-left, as a screenshot does; engine points from the bottom-left.
        var at = new Vector2(command.X, _options.Height - command.Y);
        var p = _scriptedPointer;
        switch (command.Verb)
        {
            case ScriptVerb.Wait:
                _pendingFrames = (int)Math.Round(command.Seconds / ScriptedStep);
                break;
            case ScriptVerb.Frames:
                _pendingFrames = command.Count;
                break;
            case ScriptVerb.Down:
                SetPointer(true, p.RightButton, at);
                break;
            case ScriptVerb.Move:
                SetPointer(p.LeftButton, p.RightButton, at);
                break;
            case ScriptVerb.Up:
                SetPointer(false, p.RightButton, at);
                break;
            case ScriptVerb.RightClick:
                SetPointer(p.LeftButton, true, at);
                _release = () => SetPointer(_scriptedPointer.LeftButton, false, at);
                break;
            case ScriptVerb.Click:
                var target = FindActive(command.Argument);
                if (target is null)
                {
                    Runtime.Log.Error($"script line {command.Line}: no active object named \"{command.Argument}\"");
                    ExitCode = 1;
                    return false;
                }
                var centre = UiGeometry.ScreenCenter(target);
                SetPointer(true, p.RightButton, centre);
                _release = () => SetPointer(false, _scriptedPointer.RightButton, centre);
                break;
            case ScriptVerb.Until:
                // Wall time bounds the wait: what it waits for may be a reply from outside the game's clock.
                _until = command;
                _untilDeadline = Environment.TickCount64 + (long)(command.Seconds * 1000);
                break;
            case ScriptVerb.Screenshot:
                return Screenshot(command.Argument);
            case ScriptVerb.Quit:
                return false;
        }
        return true;
    }

    /// <summary>
    /// True once the object the pending <c>until</c> waits for is shown (the wait ends); false while it goes on,
    /// or when the time is up, which fails the run and clears the wait.
    /// </summary>
    private bool UntilDone()
    {
        var command = _until!;
        if (FindActive(command.Argument) is not null)
        {
            _until = null;
            return true;
        }
        if (Environment.TickCount64 < _untilDeadline)
        {
            return false;
        }
        Runtime.Log.Error($"script line {command.Line}: \"{command.Argument}\" not shown after {command.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} s");
        ExitCode = 1;
        _until = null;
        return false;
    }

    /// <summary>Sets the scripted pointer; it is seen by the next frame, which the script waits for.</summary>
    private void SetPointer(bool left, bool right, Vector2 at)
    {
        _scriptedPointer = Pointer(left, right, at);
        _pendingFrames = 1;
    }

    private SceneObject? FindActive(string name)
    {
        foreach (var root in Runtime.Scene.Objects)
        {
            var found = FindActive(root, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject node, string name)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }
        if (node.Name == name)
        {
            return node;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = FindActive(node.GetChild(i), name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private bool Screenshot(string path)
    {
        try
        {
            _renderer!.SavePng(Runtime, path);
            Runtime.Log.Info($"screenshot: {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Runtime.Log.Error($"screenshot {path} could not be written: {e.Message}");
            ExitCode = 1;
            return false;
        }
    }
}
