/*
 * Checks how FView stacks views in layers, opens, closes and updates them, and how FC.UIFormat
 * binds nodes to properties. The views are Probe instances that write their lifecycle calls into a
 * list, so a test can compare the exact order. register runs init, which gives a view its name,
 * layer and template; open fetches the template on first use, and close parks the node under
 * hidden layer 0 for the next open.
 */
using Engine.Scene;
using Engine.UI;
using FW;

namespace Game.Tests.Framework;

public sealed class FViewTest : IDisposable
{
    private readonly FrameworkFixture _f = new();

    public FViewTest()
    {
        // 3000 x 1687.5 has the same 16:9 shape as the fixture's 1280 x 720 screen, so both axes
        // give a layer scale of about 0.4267.
        FView.init(_f.UiRoot, 3000, 1687.5f);
        _f.Res.Templates["ViewA"] = () => new SceneObject("ViewA(Clone)");
        _f.Res.Templates["ViewB"] = () => new SceneObject("ViewB(Clone)");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Layers_created_out_of_order_are_the_first_children_in_number_order()
    {
        new SceneObject("other").SetParent(_f.UiRoot);
        FView.getLayer(9);
        FView.getLayer(7);

        // Layers 0 and 1 are present without this test creating them. The layers go ahead of
        // "other", although it was a child of the root before 9 and 7 were made.
        Assert.Equal(["layer_0", "layer_1", "layer_7", "layer_9", "other"], _f.UiRoot.Children.Select(c => c.Name));
        Assert.False(FView.getLayer(0).go.ActiveSelf);
        Assert.False(FView.getLayer(1).go.ActiveSelf);
        Assert.True(FView.getLayer(7).go.ActiveSelf);
        Assert.Equal(720f / 1687.5f, FView.getLayer(7).go.Transform.LocalScale.X, 5);
    }

    [Fact]
    public void Reopening_a_closed_view_puts_it_on_top_without_a_second_bind_or_start()
    {
        var a = Register(new Probe("A", "ViewA", 7));
        var b = Register(new Probe("B", "ViewB", 7));

        a.open();
        b.open();
        a.close();
        Assert.Same(FView.getLayer(0).go, a.go!.Parent);

        a.open();

        // A was opened first, but reopening puts it last in both the list and the children, which
        // is the top. Start does not run again and the template is asked for once, because the
        // parked node is reused.
        Assert.Equal(["B", "A"], FView.getLayer(7).vblist.Select(v => v.name));
        Assert.Same(a.go, FView.getLayer(7).go.Children[^1]);
        Assert.Equal(["init", "Start", "onOpen", "onClose", "onOpen"], a.Calls);
        Assert.Equal(1, _f.Res.Asked.Count(n => n == "ViewA"));
    }

    [Fact]
    public void Opening_an_open_view_only_calls_onOpen_and_closing_a_closed_one_does_nothing()
    {
        var a = Register(new Probe("A", "ViewA", 7));
        var b = Register(new Probe("B", "ViewB", 7));
        a.open();
        b.open();

        a.open();
        b.close();
        b.close();

        Assert.Equal(["init", "Start", "onOpen", "onOpen"], a.Calls);
        Assert.Equal(["A"], FView.getLayer(7).vblist.Select(v => v.name));
        Assert.Equal(1, b.Calls.Count(c => c == "onClose"));
    }

    [Fact]
    public void A_view_whose_template_is_missing_never_opens_and_logs_each_attempt()
    {
        var missing = Register(new Probe("M", "NoSuchView", 7));

        missing.open();
        // The failed open leaves the view closed, so the second call looks for the template again
        // and logs again.
        missing.open();
        _f.Host.RunFrames(3);

        Assert.False(missing.isOpen);
        Assert.Equal(2, _f.LogCount("打开视图预制件未找到：NoSuchView"));
        Assert.DoesNotContain("Update", missing.Calls);
    }

    [Fact]
    public void Unknown_names_and_classes_log_their_not_found_line()
    {
        FView.open("Nothing");
        FView.close("Nothing");
        FView.open<Probe>();

        Assert.True(_f.Logged("FView.open():找不到Nothing"));
        Assert.True(_f.Logged("FView.close():找不到Nothing"));
        Assert.True(_f.Logged("FView.open():找不到Probe"));
    }

    [Fact]
    public void A_view_opened_during_the_pass_by_an_earlier_view_updates_in_the_same_pass()
    {
        var later = Register(new Probe("Later", "ViewB", 7));
        var opener = new Probe("Opener", "ViewA", 7) { OnUpdate = () => later.open() };
        // register would put the opener behind Later, so it is inserted at the front by hand, and
        // init then has to be called by hand too. Later is still closed when the pass starts and
        // gets its Update when the pass reaches it.
        FView.viewlist.Insert(0, opener);
        opener.init();
        opener.open();

        FView.run(0.016f);

        Assert.Contains("Update", later.Calls);
    }

    [Fact]
    public void Views_are_found_by_class_and_by_name_also_while_closed()
    {
        var a = Register(new Probe("A", "ViewA", 7));

        Assert.Same(a, FView.getView<Probe>());
        Assert.Same(a, FView.getView("A"));
        // Names match by exact case.
        Assert.Null(FView.getView("a"));
    }

    [Fact]
    public void Binding_takes_the_first_depth_first_match_hidden_nodes_included()
    {
        var root = new SceneObject("ViewA(Clone)");
        var group = Node(root, "group");
        group.SetActive(false);
        var first = Node(group, "Buttonback");
        first.AddComponent<Button>();
        Node(root, "Buttonback").AddComponent<Button>();
        Node(root, "Textmsg"); // no Text component on it
        Node(root, "GameGroup");
        var target = new Bound { Textmsg = new SceneObject("stale").AddComponent<Text>() };

        // Depth first, the button inside the inactive group comes before the one directly under
        // the root. A node without the wanted component gives null, which overwrites the stale
        // Text. A SceneObject property takes the node itself, and a name with no node ends up
        // null.
        FC.UIFormat(target, root);

        Assert.Same(first.GetComponent<Button>(), target.Buttonback);
        Assert.Null(target.Textmsg);
        Assert.Equal("GameGroup", target.GameGroup!.Name);
        Assert.Null(target.Missing);
    }

    private static T Register<T>(T view)
        where T : ViewBase
    {
        FView.register(view);
        return view;
    }

    private static SceneObject Node(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.SetParent(parent);
        return o;
    }

    private sealed class Bound
    {
        public Button? Buttonback { get; set; }
        public Text? Textmsg { get; set; }
        public SceneObject? GameGroup { get; set; }
        public Image? Missing { get; set; }
    }

    private sealed class Probe(string viewName, string template, int viewLayer) : ViewBase
    {
        public List<string> Calls { get; } = [];
        public Action? OnUpdate { get; init; }

        /// <summary>
        /// The constructor arguments reach layer, name and prefab only here, so init must run
        /// before the view can be found by name or opened.
        /// </summary>
        public override void init()
        {
            layer = viewLayer;
            name = viewName;
            prefab = template;
            Calls.Add("init");
        }

        public override void Start() => Calls.Add("Start");

        public override void onOpen() => Calls.Add("onOpen");

        public override void onClose() => Calls.Add("onClose");

        public override void Update(float deltaTime)
        {
            Calls.Add("Update");
            OnUpdate?.Invoke();
        }
    }
}
