using System.Numerics;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless runtime with a 1000 x 800 screen root and player verbs for the pointer.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Runtime = new EngineRuntime(1000, 800);
        Root = Runtime.CreateScreenRoot("UIRoot");
    }

    public EngineRuntime Runtime { get; }

    public SceneObject Root { get; }

    /// <summary>A centred object under <paramref name="parent"/> (the root when null) at a local position.</summary>
    public SceneObject Add(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        o.SetParent(parent ?? Root, keepWorldPlacement: false);
        o.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        o.Transform.SizeDelta = size;
        o.Transform.LocalPosition2 = position;
        return o;
    }

    /// <summary>An object with an image, as a template would make it.</summary>
    public Image AddImage(string name, Vector2 position, Vector2 size, SceneObject? parent = null) =>
        Add(name, position, size, parent).AddComponent<Image>();

    /// <summary>An image with a button that counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) AddButton(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var image = AddImage(name, position, size, parent);
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>Screen point of a local point of the root (the root's origin is the screen centre).</summary>
    public static Vector2 Screen(float x, float y) => new(500 + x, 400 + y);

    public void Frame(bool down, Vector2 at, bool touch = false)
    {
        Runtime.Input.SetLive(
            touch
                ? new PointerSnapshot(false, false, Vector2.Zero, down ? [new TouchPoint(0, at)] : [])
                : new PointerSnapshot(down, false, at, [])
        );
        Runtime.Tick(1 / 60.0);
    }

    public void Press(Vector2 at, bool touch = false) => Frame(true, at, touch);

    public void MoveTo(Vector2 at, bool touch = false) => Frame(true, at, touch);

    public void Release(Vector2 at, bool touch = false) => Frame(false, at, touch);

    /// <summary>Press, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 3)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }
        Release(to);
    }

    public void Click(Vector2 at, bool touch = false)
    {
        Press(at, touch);
        Release(at, touch);
    }

    public void RunFrames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Frame(false, Vector2.Zero);
        }
    }

    public void Dispose() => Runtime.Dispose();
}
