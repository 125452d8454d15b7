using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Game.Tests.Framework;
using hotfix;

namespace Game.Tests.Play;

public sealed class GameEffectTest : IDisposable
{
    private readonly FrameworkFixture _game = new();
    private readonly List<string> _loaded = [];
    private readonly SceneObject _layer;

    public GameEffectTest()
    {
        GameEffect.Reset();
        GameEffect.loadBuiltin = path =>
        {
            _loaded.Add(path);
            return path.StartsWith("effect/Firework_", StringComparison.Ordinal) ? () => new SceneObject(path) : null;
        };
        _game.Host.FrameTime = 0.02f;
        _layer = new SceneObject("effect layer");
        _layer.SetParent(_game.UiRoot);
    }

    public void Dispose()
    {
        GameEffect.Reset();
        _game.Dispose();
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
        Assert.Same(_layer, effect.Parent);
        Assert.Equal(new Vector3(30, -700, 0), effect.Transform.LocalPosition);
        Assert.Equal(Vector3.One, effect.Transform.LocalScale);
        _game.Host.RunSeconds(seconds - 0.1f);
        Assert.False(effect.IsDestroyed);
        _game.Host.RunSeconds(0.2f);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void TheSecondEffectOfOneTemplateComesFromTheCache()
    {
        var first = GameEffect.playOKEffect(_layer, 0, 0);
        var second = GameEffect.playOKEffect(_layer, 0, 0);

        Assert.NotSame(first, second);
        Assert.Equal(["effect/Firework_ok"], _loaded);
        Assert.True(GameEffect.prefabs.ContainsKey("effect/Firework_ok"));
    }

    [Fact]
    public void AMissingTemplateIsSkippedLoggedOnceAndNotCached()
    {
        GameEffect.loadBuiltin = path =>
        {
            _loaded.Add(path);
            return null;
        };

        Assert.Null(GameEffect.playOKEffect(_layer, 0, 0));
        Assert.Null(GameEffect.playOKEffect(_layer, 0, 0));
        Assert.Null(GameEffect.getEffect("nothing"));

        Assert.Equal(["effect/Firework_ok", "effect/Firework_ok", "effect/nothing"], _loaded);
        Assert.Empty(GameEffect.prefabs);
        Assert.Equal(1, _game.LogCount("特效模板未找到：effect/Firework_ok"));
    }

    [Fact]
    public void KillingTheBoardsTweensDoesNotKeepAFireworkAlive()
    {
        var effect = GameEffect.playOKEffect(_layer, 0, 0)!;
        _layer.MoveLocalTo(new Vector3(10, 0, 0), 1f);

        _game.Host.Runtime.Tweens.KillTargetTree(_game.UiRoot);
        _game.Host.RunSeconds(2.1f);

        Assert.True(effect.IsDestroyed);
    }
}
