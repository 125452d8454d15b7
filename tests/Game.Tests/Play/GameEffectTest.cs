/*
 * Tests that GameEffect places effects, removes them on time, reuses templates and copes with
 * missing ones. The constructor writes a small built-in resources folder to disk, points the
 * engine at it and hangs a layer under the UI root; the tests then play effects on that layer and
 * step the host's clock. GameEffect keeps its templates in static state, so it is reset before and
 * after every test.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Scene;
using Engine.Tweens;
using Game.Tests.Framework;
using hotfix;

namespace Game.Tests.Play;

public sealed class GameEffectTest : IDisposable
{
    private readonly FrameworkFixture _game = new();
    /// <summary>
    /// The random part of the name keeps test instances from sharing a folder, so Dispose can
    /// delete it whole.
    /// </summary>
    private readonly string _builtin = Path.Combine(Path.GetTempPath(), "effects-" + Guid.NewGuid().ToString("N"));
    private readonly SceneObject _layer;

    public GameEffectTest()
    {
        GameEffect.Reset();
        WriteBuiltin("Firework_ok", "Firework_win", "Firework_tishi");
        _game.Host.FrameTime = 0.02f;
        _layer = new SceneObject("effect layer");
        _layer.SetParent(_game.UiRoot);
    }

    public void Dispose()
    {
        GameEffect.Reset();
        _game.Dispose();
        Directory.Delete(_builtin, recursive: true);
    }

    [Theory]
    [InlineData("ok", 2f)]
    [InlineData("win", 6f)]
    [InlineData("tishi", 2f)]
    public void AnEffectIsPlacedAndRemovedAfterItsTime(string kind, float seconds)
    {
        var effect = kind switch
        {
            "ok" => GameEffect.playOKEffect(_layer, 30, -700),
            "win" => GameEffect.playWinEffect(_layer, 30, -700),
            _ => GameEffect.playTipEffect(_layer, 30, -700),
        };

        Assert.NotNull(effect);
        Assert.NotNull(effect.FindDescendant("sparks"));
        Assert.Same(_layer, effect.Parent);
        Assert.Equal(new Vector3(30, -700, 0), effect.Transform.LocalPosition);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        // Checks 0.1 seconds on either side of the limit: an effect of 2 seconds must live at 1.9
        // and be gone by 2.1. The margin spans several frames of 0.02 seconds, so rounding to
        // frames does not matter.
        _game.Host.RunSeconds(seconds - 0.1f);
        Assert.False(effect.IsDestroyed);
        _game.Host.RunSeconds(0.2f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void TheSecondEffectOfOneTemplateLoadsNothingNew()
    {
        var builtin = _game.Host.Runtime.Assets.Builtin;

        var first = GameEffect.playOKEffect(_layer, 0, 0);
        // Taken after the first effect, so its own loading is already counted and any increase
        // belongs to the second.
        var loads = builtin.LoadCount;
        var second = GameEffect.playOKEffect(_layer, 0, 0);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Equal(loads, builtin.LoadCount);
        Assert.True(GameEffect.prefabs.ContainsKey("effect/Firework_ok"));
    }

    [Fact]
    public void AMissingTemplateIsSkippedLoggedOnceAndNotCached()
    {
        Assert.Null(GameEffect.getEffect("nothing"));
        // Without names this writes a manifest with no assets. The template files from the
        // constructor remain on disk, but no entry leads to them any more.
        WriteBuiltin();

        Assert.Null(GameEffect.playOKEffect(_layer, 0, 0));
        Assert.Null(GameEffect.playOKEffect(_layer, 0, 0));

        Assert.Empty(GameEffect.prefabs);
        // The two failed plays must leave one log line between them, while the empty cache above
        // shows that the failure was not stored as a template.
        Assert.Equal(1, _game.LogCount("特效模板未找到：effect/Firework_ok"));
    }

    [Fact]
    public void KillingTheBoardsTweensDoesNotKeepAFireworkAlive()
    {
        var effect = GameEffect.playOKEffect(_layer, 0, 0)!;
        // Gives the layer a running tween, so the kill below has something to stop besides
        // whatever the effect started.
        _layer.MoveLocalTo(new Vector3(10, 0, 0), 1f);

        // The effect sits under the layer and the layer under this root, so the kill reaches it as
        // well; its removal must still happen after 2 seconds.
        _game.Host.Runtime.Tweens.KillTargetTree(_game.UiRoot);
        _game.Host.RunSeconds(2.1f);

        Assert.True(effect.IsDestroyed);
    }

    // A built-in resources folder holding the named effect templates, each a root with one child.
    private void WriteBuiltin(params string[] effects)
    {
        Directory.CreateDirectory(Path.Combine(_builtin, "t"));
        var assets = new JsonArray();
        foreach (var name in effects)
        {
            var template = new JsonObject { ["name"] = name, ["children"] = new JsonArray(new JsonObject { ["name"] = "sparks" }) };
            File.WriteAllText(Path.Combine(_builtin, "t", name + ".json"), template.ToJsonString());
            // Effects are looked up by the manifest name with its "effect/" prefix, while the file
            // path is relative to the resources folder.
            assets.Add(new JsonObject { ["name"] = "effect/" + name, ["kind"] = "template", ["file"] = "t/" + name + ".json" });
        }
        File.WriteAllText(Path.Combine(_builtin, "manifest.json"), new JsonObject { ["assets"] = assets }.ToJsonString());
        _game.Host.Runtime.Assets.BuiltinRoot = _builtin;
    }
}
