using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Engine.Testing;

/// <summary>
/// Runs a runtime without a window, frame by frame, with a scripted pointer: what tests and benches use
/// to play the game as a player would. Time moves only when the caller says; points are screen pixels, y up.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private bool _left;
    private bool _right;
    private Vector2 _mouse;
    private IReadOnlyList<TouchPoint> _touches = [];

    public HeadlessHost(int width = 1280, int height = 720, int seed = 1) =>
        Runtime = new EngineRuntime(width, height, seed);

    /// <summary>The runtime being driven.</summary>
    public EngineRuntime Runtime { get; }

    /// <summary>When set (device mode without a touchscreen), the scripted mouse reaches the game as fingers too.</summary>
    public TouchEmulation? TouchEmulation { get; set; }

    /// <summary>The length of one frame in seconds.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Tick(FrameTime);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for at most <paramref name="timeoutSeconds"/>
    /// of game time; throws naming <paramref name="what"/> otherwise.
    /// </summary>
    public void RunUntil(string what, Func<bool> condition, float timeoutSeconds = 10f)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        for (var i = 0; i <= frames; i++)
        {
            if (condition())
            {
                return;
            }
            Runtime.Tick(FrameTime);
        }
        throw new TimeoutException($"timed out after {timeoutSeconds} s of game time waiting for {what}");
    }

    /// <summary>
    /// Like <see cref="RunUntil"/>, for conditions that wait on other threads (real network replies):
    /// gives the machine a moment between frames and bounds the wait in real time.
    /// </summary>
    public void RunUntilReal(string what, Func<bool> condition, double realTimeoutSeconds = 20)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var deadline = DateTime.UtcNow.AddSeconds(realTimeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"timed out after {realTimeoutSeconds} s waiting for {what}");
            }
            Runtime.Tick(FrameTime);
            // Replies arrive on pool threads; a short real pause lets them land between frames.
            Thread.Sleep(TimeSpan.FromMilliseconds(1));
        }
    }

    /// <summary>Moves the mouse (buttons stay as they are).</summary>
    public void PointerMove(Vector2 point)
    {
        _mouse = point;
        Apply();
    }

    /// <summary>Presses the left button at <paramref name="point"/> and runs a frame.</summary>
    public void PointerDown(Vector2 point)
    {
        _mouse = point;
        _left = true;
        Apply();
        RunFrames();
    }

    /// <summary>Releases the left button where the pointer is and runs a frame.</summary>
    public void PointerUp()
    {
        _left = false;
        Apply();
        RunFrames();
    }

    /// <summary>Presses the right button and runs a frame.</summary>
    public void RightDown()
    {
        _right = true;
        Apply();
        RunFrames();
    }

    /// <summary>Releases the right button and runs a frame.</summary>
    public void RightUp()
    {
        _right = false;
        Apply();
        RunFrames();
    }

    /// <summary>Press and release at one point.</summary>
    public void ClickAt(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="frames"/> even steps to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            RunFrames();
        }
        PointerUp();
    }

    /// <summary>Sets the fingers on the screen (device mode) and runs a frame.</summary>
    public void Touch(params TouchPoint[] touches)
    {
        _touches = touches;
        Apply();
        RunFrames();
    }

    /// <summary>The first object named <paramref name="name"/> anywhere in the scene, hidden ones included.</summary>
    public SceneObject? Find(string name) => Runtime.Scene.Find(name);

    /// <summary>The first object named <paramref name="name"/> that is shown (active in the hierarchy).</summary>
    public SceneObject? FindShown(string name)
    {
        foreach (var root in Runtime.Scene.Objects)
        {
            foreach (var o in root.DescendantsAndSelf())
            {
                if (o.Name == name && o.IsActiveInHierarchy)
                {
                    return o;
                }
            }
        }
        return null;
    }

    /// <summary>True when an object named <paramref name="name"/> is shown.</summary>
    public bool IsShown(string name) => FindShown(name) is not null;

    /// <summary>Clicks the shown object named <paramref name="name"/> at its screen centre.</summary>
    public void Click(string name)
    {
        var target =
            FindShown(name) ?? throw new InvalidOperationException($"nothing named \"{name}\" is shown to click");
        ClickAt(UiGeometry.ScreenCenter(target));
    }

    /// <summary>The text shown by the first shown object named <paramref name="name"/> (its own text or a child's).</summary>
    public string? TextOf(string name) => FindShown(name)?.GetComponentInChildren<Text>()?.Content;

    /// <summary>Freezes the local date and time the game reads.</summary>
    public void SetLocalDate(DateTime localTime) => Runtime.LocalClock.Set(localTime);

    public void Dispose() => Runtime.Dispose();

    private void Apply()
    {
        var snapshot = new PointerSnapshot(_left, _right, _mouse, _touches);
        Runtime.Input.SetLive(TouchEmulation?.Apply(snapshot) ?? snapshot);
    }
}
