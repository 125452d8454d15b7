using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Scene;
using Engine.Testing;
using FW;
using hotfix;

namespace Game.Tests.Input;

/// <summary>A view that records what the input layer tells it; it takes a piece when the press lands on <see cref="PieceArea"/>.</summary>
internal sealed class RecordingView : IGameInputView
{
    public Engine.Rect PieceArea { get; set; } = new(0, 0, 10000, 10000);
    public List<string> Calls { get; } = [];

    public bool downnode(Vector3 position)
    {
        var took = PieceArea.Contains(new Vector2(position.X, position.Y));
        Calls.Add($"down {position.X},{position.Y} {(took ? "took" : "missed")}");
        return took;
    }

    public void upnode(Vector3 position) => Calls.Add($"up {position.X},{position.Y}");

    public void spinnode() => Calls.Add("spin");

    public void movenode(Vector3 delta) => Calls.Add($"move {delta.X},{delta.Y}");
}

/// <summary>Polls a view's input facade from the fixed step, as the play views do.</summary>
internal sealed class InputDriver : Component
{
    public GameInput? Input { get; set; }

    protected override void FixedUpdate() => Input?.Update(0.02f);
}

/// <summary>A headless game with one recording view whose input is on, in desktop or device mode.</summary>
internal sealed class InputRig : IDisposable
{
    public InputRig(bool device, bool emulateTouches = false)
    {
        FView.Reset();
        FC.showlog = null;
        // One fixed step per frame, so every scripted pointer state is polled exactly once.
        Host = new HeadlessHost { FrameTime = 0.02f };
        if (device)
        {
            Host.Runtime.Platform.Mode = PlatformMode.Device;
        }
        if (emulateTouches)
        {
            Host.TouchEmulation = new TouchEmulation();
        }
        Input = new GameInput(View);
        Input.onoff(true);
        new SceneObject("view").AddComponent<InputDriver>().Input = Input;
        Host.RunFrames();
    }

    public HeadlessHost Host { get; }
    public RecordingView View { get; } = new();
    public GameInput Input { get; }

    /// <summary>Sets the fingers on the screen and runs a frame.</summary>
    public void Fingers(params (int id, float x, float y)[] touches) =>
        Host.Touch([.. touches.Select(t => new TouchPoint(t.id, new Vector2(t.x, t.y)))]);

    public void Dispose()
    {
        FView.Reset();
        Host.Dispose();
    }
}
