using System.Numerics;
using Engine;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>Small scenes for the rendering tests: a screen root of 400 x 300 and boxes on it.</summary>
public static class Fixture
{
    public const int Width = 400;
    public const int Height = 300;

    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>A box centred at (x, y) in its parent's local space (the screen root's origin is the screen centre).</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h, Color? color = null)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPlacement: false);
        o.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        o.Transform.SizeDelta = new Vector2(w, h);
        o.Transform.LocalPosition2 = new Vector2(x, y);
        if (color is { } c)
        {
            o.AddComponent<Image>().Color = c;
        }
        return o;
    }

    /// <summary>
    /// Builds a scene in a fresh runtime, runs one frame and draws it. With PUZZLE_RENDER_DUMP set to a
    /// folder, the frame is also written there as a PNG named <paramref name="name"/>, to look at.
    /// </summary>
    public static Frame Draw(RenderThread render, string name, Action<SceneObject> build) =>
        render.Run(renderer =>
        {
            using var runtime = new EngineRuntime(Width, Height);
            var root = runtime.CreateScreenRoot("UIRoot");
            build(root);
            runtime.Tick(0.02);
            if (Environment.GetEnvironmentVariable("PUZZLE_RENDER_DUMP") is { Length: > 0 } folder)
            {
                renderer.SavePng(runtime, Path.Combine(folder, name + ".png"));
            }
            return new Frame(Width, Height, renderer.DrawToPixels(runtime));
        });
}
