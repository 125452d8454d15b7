using System.Numerics;
using Engine.Scene;

namespace FW;

/// <summary>One numbered layer of views under the UI root.</summary>
public sealed class ViewLayer
{
    public int layer;
    public SceneObject go = null!;
    public List<ViewBase> vblist = [];

    /// <summary>Puts the view's screen object on this layer as its last child, at the design size.</summary>
    public void addChild(ViewBase view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var viewGo = view.go!;
        viewGo.SetParent(go, keepWorldPlacement: true);
        viewGo.Transform.LocalPosition = Vector3.Zero;
        viewGo.Transform.LocalScale = Vector3.One;
        viewGo.Transform.Size = new Vector2(FView.w, FView.h);
        vblist.Add(view);
    }

    /// <summary>Parks the view's screen object under hidden layer 0; it keeps everything for the next opening.</summary>
    public void removeChild(ViewBase view)
    {
        ArgumentNullException.ThrowIfNull(view);
        view.go!.SetParent(FView.getLayer(0).go, keepWorldPlacement: true);
        vblist.Remove(view);
    }
}
