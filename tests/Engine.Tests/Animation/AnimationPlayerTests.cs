/*
 * Checks how the player drives a tile's animation channel (AnimationScale, AnimationRotation and
 * AnimationOffset) over simulated time. The constructor builds one runtime, one tile and one
 * player with three clips, and xUnit makes a fresh set for each test case. Tests start a state
 * with Play, move time on through RunSeconds, then read the player and the tile's transform. No
 * real time passes, so results depend only on the number of 0.02 s ticks.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Tests.Animation;

public sealed class AnimationPlayerTests : IDisposable
{
    private readonly EngineRuntime _runtime = new();
    private readonly SceneObject _tile;
    private readonly AnimationPlayer _player;

    public AnimationPlayerTests()
    {
        _tile = new SceneObject("GameTile");
        _player = _tile.AddComponent<AnimationPlayer>();
        _player.Clips = [AnimationClip.Pop(), AnimationClip.Settle(), AnimationClip.Wobble()];
        _runtime.Tick(0.02);
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData("get", 0.3f)]
    [InlineData("complete", 0.4f)]
    [InlineData("rock", 0.5f)]
    public void A_state_plays_once_and_returns_the_channel_to_rest(string state, float duration)
    {
        _player.Play(state);
        RunSeconds(duration / 2);
        Assert.True(_player.IsPlaying);
        Assert.Equal(state, _player.CurrentState);
        Assert.True(
            _tile.Transform.AnimationScale != Vector2.One || _tile.Transform.AnimationRotation != 0f,
            "the channel moves mid-clip"
        );

        // The extra 0.05 s carries the run past the clip's end. For "get" the two runs make 8 and
        // 10 ticks, so 0.36 s against a 0.3 s clip.
        RunSeconds(duration / 2 + 0.05f);

        Assert.False(_player.IsPlaying);
        Assert.Null(_player.CurrentState);
        Assert.Equal(Vector2.One, _tile.Transform.AnimationScale);
        Assert.Equal(0f, _tile.Transform.AnimationRotation);
        Assert.Equal(Vector2.Zero, _tile.Transform.AnimationOffset);
    }

    [Fact]
    public void Play_restarts_a_running_state()
    {
        _player.Play("get");
        RunSeconds(0.2f);
        _player.Play("get");
        RunSeconds(0.2f);

        // 0.4 s have passed since the first Play, more than the 0.3 s clip, so only a restart at
        // 0.2 s explains that it still runs. The next 0.15 s takes it past its new end.
        Assert.True(_player.IsPlaying);
        RunSeconds(0.15f);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void A_state_never_fights_a_running_scale_tween()
    {
        _tile.Transform.LocalScale = Vector3.Zero;
        _tile.ScaleTo(Vector3.One, 1f);
        _tile.Transform.LocalRotation = 90f;

        _player.Play("complete");
        RunSeconds(0.1f);
        // The clip writes AnimationScale while the tween writes LocalScale, so both can run
        // together and the tween still ends exactly at one.
        Assert.NotEqual(Vector2.One, _tile.Transform.AnimationScale);
        RunSeconds(1f);

        Assert.Equal(Vector3.One, _tile.Transform.LocalScale);
        Assert.Equal(90f, _tile.Transform.LocalRotation);
    }

    [Fact]
    public void An_inactive_object_ignores_play_and_an_unknown_state_is_logged_once()
    {
        _tile.SetActive(false);
        _player.Play("get");
        Assert.False(_player.IsPlaying);

        _tile.SetActive(true);
        _player.Play("dance");
        _player.Play("dance");
        Assert.False(_player.IsPlaying);
        Assert.Equal(1, _runtime.Log.Count("dance"));
    }

    private void RunSeconds(float seconds)
    {
        // Rounds up to whole ticks. The small margin stops float drift in t from adding one: 0.1 s
        // gives 5 ticks, not 6.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            _runtime.Tick(0.02);
        }
    }
}
