using System.Numerics;
using Engine.Scene;

namespace FW;

/// <summary>
/// The view manager: registered views, numbered layers under the UI root (layer objects are the root's
/// first children in ascending order; layers 0 and 1 are hidden parking places), and the frame passes.
/// </summary>
public static class FView
{
    public static List<ViewBase> viewlist = [];
    public static List<ViewLayer> layerlist = [];
    public static SceneObject? m_root;
    public static float w = 600;
    public static float h = 300;
    public static float scale = 1;

    /// <summary>True once <see cref="init"/> has run.</summary>
    public static bool IsReady => m_root is not null;

    /// <summary>Sets the manager up on the UI root; only the first call counts.</summary>
    public static void init(SceneObject go, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (m_root is not null)
        {
            return;
        }
        m_root = go;
        w = width;
        h = height;
        scale = go.Transform.Size.Y / h;
        go.AddComponent<CoroutineManage>();
        createLayer(0, false);
        createLayer(1, false);
    }

    /// <summary>Calls <c>init</c> of the view, then appends it to the view list.</summary>
    public static void register(ViewBase view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.init();
        viewlist.Add(view);
    }

    public static T? getView<T>()
        where T : ViewBase
    {
        foreach (var v in viewlist)
        {
            if (v is T t)
            {
                return t;
            }
        }
        return null;
    }

    public static ViewBase? getView(string viewname)
    {
        foreach (var v in viewlist)
        {
            if (v.name == viewname)
            {
                return v;
            }
        }
        return null;
    }

    public static void open<T>()
        where T : ViewBase
    {
        var view = getView<T>();
        if (view is null)
        {
            FC.log("FView.open():找不到" + typeof(T).Name);
            return;
        }
        view.open();
    }

    public static void close<T>()
        where T : ViewBase
    {
        var view = getView<T>();
        if (view is null)
        {
            FC.log("FView.close():找不到" + typeof(T).Name);
            return;
        }
        view.close();
    }

    public static void open(string viewname)
    {
        var view = getView(viewname);
        if (view is null)
        {
            FC.log("FView.open():找不到" + viewname);
            return;
        }
        view.open();
    }

    public static void close(string viewname)
    {
        var view = getView(viewname);
        if (view is null)
        {
            FC.log("FView.close():找不到" + viewname);
            return;
        }
        view.close();
    }

    /// <summary>The frame pass: every view open when reached, in registration order (the count is read afresh).</summary>
    public static void run(float deltaTime)
    {
        for (var i = 0; i < viewlist.Count; i++)
        {
            var view = viewlist[i];
            if (view.isOpen)
            {
                view.Update(deltaTime);
            }
        }
    }

    /// <summary>The fixed-step pass, in registration order.</summary>
    public static void fixedrun(float deltaTime)
    {
        for (var i = 0; i < viewlist.Count; i++)
        {
            var view = viewlist[i];
            if (view.isOpen)
            {
                view.FixedUpdate(deltaTime);
            }
        }
    }

    /// <summary>The layer of number <paramref name="n"/>, created visible when missing.</summary>
    public static ViewLayer getLayer(int n)
    {
        foreach (var l in layerlist)
        {
            if (l.layer == n)
            {
                return l;
            }
        }
        return createLayer(n, true);
    }

    /// <summary>Creates layer <paramref name="n"/> and keeps the layers first under the root, in number order.</summary>
    public static ViewLayer createLayer(int n, bool active)
    {
        var root = m_root ?? throw new InvalidOperationException("the view manager is not set up");
        var layerGo = new SceneObject("layer_" + n);
        layerGo.SetParent(root, keepWorldPlacement: true);
        layerGo.Transform.LocalPosition = Vector3.Zero;
        layerGo.Transform.LocalScale = new Vector3(scale, scale, 1);
        layerGo.Transform.Size = new Vector2(w, h);
        layerGo.SetActive(active);
        var viewLayer = new ViewLayer { layer = n, go = layerGo };
        var index = layerlist.FindIndex(l => l.layer > n);
        if (index < 0)
        {
            layerlist.Add(viewLayer);
        }
        else
        {
            layerlist.Insert(index, viewLayer);
        }
        for (var i = 0; i < layerlist.Count; i++)
        {
            layerlist[i].go.SetSiblingIndex(i);
        }
        return viewLayer;
    }

    /// <summary>Parks a recycled node under hidden layer 1.</summary>
    public static void addPoolNode(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.SetParent(getLayer(1).go, keepWorldPlacement: true);
    }

    public static void changeSize(float width, float height)
    {
        w = width;
        h = height;
        scale = (m_root?.Transform.Size.Y ?? h) / h;
        foreach (var l in layerlist)
        {
            l.go.Transform.LocalScale = new Vector3(scale, scale, 1);
            l.go.Transform.Size = new Vector2(w, h);
        }
        foreach (var v in viewlist)
        {
            if (v.go is not null && v.isOpen)
            {
                v.go.Transform.Size = new Vector2(w, h);
            }
        }
    }

    public static void closeLayer(int n)
    {
        var l = getLayer(n);
        for (var i = l.vblist.Count - 1; i >= 0; i--)
        {
            if (i < l.vblist.Count)
            {
                l.vblist[i].close();
            }
        }
    }

    public static void closeAll()
    {
        foreach (var l in layerlist.ToArray())
        {
            closeLayer(l.layer);
        }
    }

    /// <summary>Forgets every view and layer (a new run in the same process, e.g. tests).</summary>
    public static void Reset()
    {
        viewlist = [];
        layerlist = [];
        m_root = null;
        w = 600;
        h = 300;
        scale = 1;
    }
}
