/*
 * Builds a repeatable scene with no window: a seeded runtime, one screen root and a grid of 200
 * coloured squares. Each fourth square gets three independent tween loops that restart themselves
 * on completion, so the number of running tweens stays level however long a bench ticks. The
 * caller owns the returned runtime and disposes it.
 */
using System.Numerics;
using Engine;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Bench;

/// <summary>The fixture of the frame benches: 200 images on a 1280 x 720 screen, 50 of them always tweening.</summary>
public static class BenchScene
{
    public const int Width = 1280;
    public const int Height = 720;

    public static EngineRuntime Create()
    {
        var runtime = new EngineRuntime(Width, Height, seed: 7);
        var root = runtime.CreateScreenRoot("UIRoot");
        for (var i = 0; i < 200; i++)
        {
            var o = new SceneObject("image" + i);
            o.SetParent(root, keepWorldPlacement: false);
            o.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
            o.Transform.SizeDelta = new Vector2(56, 56);
            // Twenty columns and ten rows, 62 units apart: i = 45 is column 5, row 2, so it starts
            // at (-290, -176).
            var start = new Vector3(-600 + (i % 20) * 62, -300 + (i / 20) * 62, 0);
            o.Transform.LocalPosition = start;
            var image = o.AddComponent<Image>();
            image.Color = new Color(0.3f + (i % 7) * 0.1f, 0.5f, 1f - (i % 5) * 0.15f);
            image.CornerRadius = i % 3 == 0 ? 10 : 0;
            if (i % 4 == 0)
            {
                Keep(o, image, start, i);
            }
        }
        return runtime;
    }

    /// <summary>Moves, turns and fades the object back and forth for ever.</summary>
    private static void Keep(SceneObject o, Image image, Vector3 start, int i)
    {
        var away = start + new Vector3(30, 20, 0);
        var seconds = 0.8f + (i % 5) * 0.1f;
        void Forth() => o.MoveLocalTo(away, seconds).OnComplete(Back);
        void Back() => o.MoveLocalTo(start, seconds).OnComplete(Forth);
        void Spin() => o.RotateBy(90f, seconds).OnComplete(Spin);
        // The colour is read again at each restart, so alpha swings between 0.3 and 1.
        void Fade() => image.ColorTo(image.Color with { A = image.Color.A > 0.5f ? 0.3f : 1f }, seconds).OnComplete(Fade);
        Forth();
        Spin();
        Fade();
    }
}
