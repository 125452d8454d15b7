using Engine.Scene;

namespace FW;

/// <summary>
/// Base of every screen and dialog. A view is a plain object made once at registration; its screen object
/// is built from <see cref="prefab"/> at the first opening, bound by name, and parked under hidden layer 0
/// when it closes. Its state lives in fields, never properties: the binding fills only properties.
/// </summary>
public class ViewBase
{
    public int layer = 2;
    public string name = "ViewBase";
    public string prefab = "";
    public bool isOpen;
    public SceneObject? go;
    public bool creatego;

    /// <summary>Sets layer, name and template; called once by <see cref="FView.register"/>.</summary>
    public virtual void init() { }

    /// <summary>Runs at the end of every opening, also of a view that is already open.</summary>
    public virtual void onOpen() { }

    /// <summary>Runs at the end of every closing of an open view.</summary>
    public virtual void onClose() { }

    /// <summary>Runs once, at the first opening, right after the binding.</summary>
    public virtual void Start() { }

    /// <summary>Every fixed step while open.</summary>
    public virtual void FixedUpdate(float deltaTime) { }

    /// <summary>Every frame while open.</summary>
    public virtual void Update(float deltaTime) { }

    /// <summary>Opens the view: build and bind at the first opening, put it on top of its layer, then <see cref="onOpen"/>.</summary>
    public void open()
    {
        if (!FView.IsReady)
        {
            // No UI root to put the view on: it stays closed.
            FC.log("FView.open(): no UI root for " + name);
            return;
        }
        go ??= FC.Res.getGameObjectSync(prefab);
        if (go is null)
        {
            FC.log("打开视图预制件未找到：" + prefab);
            return;
        }
        if (!isOpen)
        {
            FView.getLayer(layer).addChild(this);
            isOpen = true;
        }
        if (!creatego)
        {
            FC.UIFormat(this, go);
            Start();
            creatego = true;
        }
        onOpen();
    }

    /// <summary>Closes the view: park its screen object under layer 0, then <see cref="onClose"/>.</summary>
    public void close()
    {
        if (!isOpen)
        {
            return;
        }
        FView.getLayer(layer).removeChild(this);
        isOpen = false;
        onClose();
    }

    public void run(float deltaTime)
    {
        if (isOpen)
        {
            Update(deltaTime);
        }
    }

    public void fixedrun(float deltaTime)
    {
        if (isOpen)
        {
            FixedUpdate(deltaTime);
        }
    }
}
