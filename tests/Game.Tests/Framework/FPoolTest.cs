/*
 * Checks how FPool makes, parks and hands back nodes, using a Page pool over a template built in
 * code. The constructor sets up FView first, because parked nodes go under one of its layers. The
 * pool list is static and the fixture does not reset it, so it is emptied here before and after
 * each test.
 */
using System.Numerics;
using Engine.Scene;
using FW;

namespace Game.Tests.Framework;

public sealed class FPoolTest : IDisposable
{
    private readonly FrameworkFixture _game = new();
    private readonly SceneObject _parent;

    public FPoolTest()
    {
        FView.init(_game.UiRoot, 1280, 720);
        FPool<Page>.poollist = [];
        // Builds a new object for each request. The child's name matches the Page.title property,
        // which is how the node gets bound.
        _game.Res.Templates["Page"] = () =>
        {
            var go = new SceneObject("Page");
            new SceneObject("title").SetParent(go);
            return go;
        };
        _parent = new SceneObject("content");
        _parent.SetParent(FView.getLayer(2).go);
    }

    public void Dispose()
    {
        FPool<Page>.poollist = [];
        _game.Dispose();
    }

    [Fact]
    public void ANewNodeIsBoundAndStarted()
    {
        var page = FPool<Page>.GetNode(_parent, "Page")!;

        Assert.NotNull(page.go);
        Assert.Same(_parent, page.go.Parent);
        Assert.Same(page.go.FindDescendant("title"), page.title);
        Assert.Equal(1, page.Starts);
    }

    [Fact]
    public void PutTwiceListsOnceAndTheNodeComesBackAtScaleOne()
    {
        var page = FPool<Page>.GetNode(_parent, "Page")!;
        page.go!.Transform.LocalScale = new Vector3(2, 2, 1);

        FPool<Page>.PutNode(page);
        FPool<Page>.PutNode(page);

        var pool = Assert.Single(FPool<Page>.poollist);
        Assert.Equal([page], pool.pools);
        Assert.Equal(1, page.Clears);
        Assert.Same(FView.getLayer(1).go, page.go.Parent);

        // The page was put back at scale 2 and returns at 1. Starts stays at 1 because a reused
        // node is not started again.
        var again = FPool<Page>.GetNode(_parent, "Page");
        Assert.Same(page, again);
        Assert.Same(_parent, page.go.Parent);
        Assert.Equal(Vector3.One, page.go.Transform.LocalScale);
        Assert.Equal(1, page.Starts);
    }

    [Fact]
    public void AMissingTemplateGivesNothing() => Assert.Null(FPool<Page>.GetNode(_parent, "Nothing"));

    public sealed class Page : PoolBase
    {
        public SceneObject? title { get; set; }
        public int Starts { get; private set; }
        public int Clears { get; private set; }

        public override void Start() => Starts++;

        public override void clear() => Clears++;
    }
}
