using System.Numerics;
using Content.Package;
using Engine;
using Engine.Effects;
using Engine.Scene;
using SkiaSharp;

namespace Content.Ui;

/// <summary>
/// The effect templates of the built-in resources: "effect/Firework_ok" (a snap or a merge, over in
/// 1.6 s), "effect/Firework_win" (a level won, over in 5.6 s) and "effect/Firework_tishi" (a hint, over
/// in 1.8 s), each a particle emitter drawing the built-in sparkle "effect/star".
/// </summary>
public static class Effects
{
    /// <summary>The effect paths written.</summary>
    public static readonly string[] Paths = ["effect/Firework_ok", "effect/Firework_win", "effect/Firework_tishi"];

    /// <summary>Writes the sparkle and the three effects to the built-in folder.</summary>
    public static void Write(PackageWriter builtin)
    {
        ArgumentNullException.ThrowIfNull(builtin);
        if (!builtin.IsBuiltin)
        {
            throw new ArgumentException("effects belong to the built-in resources", nameof(builtin));
        }
        using var bitmap = UiDraw.Bitmap(64, 64, c =>
        {
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30, [SKColors.White, SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp);
            c.DrawCircle(32, 32, 30, glow);
            using var star = UiDraw.Star(32, 32, 30, 7, 4, -90);
            using var white = UiDraw.Fill(SKColors.White);
            c.DrawPath(star, white);
        });
        var star = builtin.AddSprite("effect/star", bitmap);
        Color[] party = [Rgb(UiPalette.Yellow), Rgb(UiPalette.Pink), Rgb(UiPalette.Blue), Rgb(UiPalette.Green), Rgb(UiPalette.Orange), Color.White];
        Color[] gold = [Rgb(UiPalette.Yellow), Rgb(UiPalette.Yellow.Lighter(0.5f)), Color.White];

        var ok = Root("effect/Firework_ok");
        var okEmitter = ParticlePresets.Firework(ok, party, 1, 1.6f);
        okEmitter.Sprite = star;
        okEmitter.StartSize = 50f;
        okEmitter.EndSize = 8f;
        builtin.AddTemplate("effect/Firework_ok", ok);

        var win = Root("effect/Firework_win");
        // The effect sits at (0, -700) in the board's frame; the bursts rise over the picture.
        var sky = new SceneObject("bursts");
        sky.SetParent(win, keepWorldPlacement: false);
        sky.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        sky.Transform.AnchoredPosition = new Vector2(0f, 900f);
        var winEmitter = ParticlePresets.Firework(sky, party, 9, 5.6f, new Vector2(1100f, 380f));
        winEmitter.Sprite = star;
        winEmitter.StartSize = 72f;
        winEmitter.EndSize = 16f;
        winEmitter.SpeedMax = 520f;
        winEmitter.MaxParticles = 600;
        foreach (var burst in winEmitter.Bursts)
        {
            burst.Count = 48;
        }
        builtin.AddTemplate("effect/Firework_win", win);

        var hint = Root("effect/Firework_tishi");
        var hintEmitter = ParticlePresets.Firework(hint, gold, 2, 1.8f, new Vector2(60f, 40f));
        hintEmitter.Sprite = star;
        hintEmitter.Gravity = new Vector2(0f, 60f);
        hintEmitter.SpeedMin = 60f;
        hintEmitter.SpeedMax = 220f;
        hintEmitter.StartSize = 30f;
        builtin.AddTemplate("effect/Firework_tishi", hint);
        foreach (var o in new[] { ok, win, hint })
        {
            o.Destroy();
        }
    }

    private static SceneObject Root(string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        o.Transform.SizeDelta = new Vector2(100f, 100f);
        return o;
    }

    private static Color Rgb(SKColor c) => c.ToEngine();
}
