/*
 * Checks NodePool's cycle of making, recycling and reusing nodes. getNode takes a free node or
 * builds one from the template and places it under the board; recycle stops its motion and parks
 * it under FView's hidden layer 1, which is why the constructor calls FView.init first. The
 * callbacks passed in write to the tile's Steps, so their order and number can be compared.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Tweens;
using FW;

namespace Game.Tests.Framework;

public sealed class NodePoolTest : IDisposable
{
    private readonly FrameworkFixture _game = new();
    private readonly NodePool<TestTile> _pool = new();
    private readonly SceneObject _board;

    public NodePoolTest()
    {
        FView.init(_game.UiRoot, 1280, 720);
        // The template carries no TestTile, so the one getNode returns was added by the pool. Its
        // scale of 3 lets a test see that a new node is set to 1 and does not keep the template's
        // value.
        _game.Res.Templates["GameTile"] = () =>
        {
            var go = new SceneObject("GameTile");
            go.Transform.LocalScale = new Vector3(3, 3, 1);
            new SceneObject("icon").SetParent(go);
            return go;
        };
        _board = new SceneObject("board");
        _board.SetParent(FView.getLayer(2).go);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewNodeIsMadeUnderTheParentAtScaleOneThenInitialisedAndReset()
    {
        var tile = Get();

        Assert.NotNull(tile);
        Assert.Same(_board, tile.SceneObject.Parent);
        Assert.Equal(Vector3.One, tile.SceneObject.Transform.LocalScale);
        Assert.Equal(["init", "reset"], tile.Steps);
    }

    [Fact]
    public void RecyclingTwiceListsTheNodeOnceUnderHiddenLayerOne()
    {
        var tile = Get()!;

        _pool.recycle(tile, t => t.Steps.Add("clear"));
        _pool.recycle(tile, t => t.Steps.Add("clear"));

        // The second recycle finds the node already listed, so it neither adds it again nor runs
        // the clear callback.
        Assert.Equal([tile], _pool.pools);
        Assert.Same(FView.getLayer(1).go, tile.SceneObject.Parent);
        Assert.False(tile.SceneObject.IsActiveInHierarchy);
        Assert.Equal(["init", "reset", "clear"], tile.Steps);
    }

    [Fact]
    public void TheOldestFreeNodeIsReusedWithItsScaleAndNoNewInstance()
    {
        var first = Get()!;
        var second = Get()!;
        first.SceneObject.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        _pool.recycle(first);
        _pool.recycle(second);
        var asked = _game.Res.Asked.Count;

        var again = Get();

        // The node recycled first comes back first. Unlike a new node it keeps its scale, here
        // 0.5, and the count of requests does not grow because no template is fetched.
        Assert.Same(first, again);
        Assert.Same(_board, again!.SceneObject.Parent);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), again.SceneObject.Transform.LocalScale);
        Assert.Equal(asked, _game.Res.Asked.Count);
        Assert.Equal([second], _pool.pools);
    }

    [Fact]
    public void RecyclingStopsTweensAndAnimationsOnTheNodeAndItsChildren()
    {
        var tile = Get()!;
        var icon = tile.SceneObject.FindDescendant("icon")!;
        icon.MoveLocalTo(new Vector3(100, 0, 0), 1f);
        var player = tile.SceneObject.AddComponent<AnimationPlayer>();
        player.Clips = [AnimationClip.Pop("get")];
        player.Play("get");

        _game.Host.RunFrames();
        Assert.True(player.IsPlaying);

        _pool.recycle(tile);
        Assert.False(player.IsPlaying);
        var stoppedAt = icon.Transform.LocalPosition;
        // 1.2 s is longer than the 1 s tween, so a tween still running would have carried the icon
        // to x = 100 by the end.
        _game.Host.RunSeconds(1.2f);

        Assert.Equal(stoppedAt, icon.Transform.LocalPosition);
    }

    [Fact]
    public void AMissingTemplateGivesNothingAndIsLogged()
    {
        Assert.Null(_pool.getNode(_board, "NoSuchTile"));
        Assert.True(_game.Logged("节点模板未找到：NoSuchTile"));
    }

    private TestTile? Get() => _pool.getNode(_board, "GameTile", t => t.Steps.Add("init"), t => t.Steps.Add("reset"));

    private sealed class TestTile : Engine.Scene.Component
    {
        public List<string> Steps { get; } = [];
    }
}
