using Engine.Scene;

namespace FW;

/// <summary>Base of the nodes of the generic pools: a plain object over its scene object.</summary>
public class PoolBase
{
    public SceneObject? go;

    /// <summary>Readies the node after it is recycled.</summary>
    public virtual void clear() { }

    /// <summary>Runs once, after the node is bound to its object.</summary>
    public virtual void Start() { }

    /// <summary>Takes <paramref name="go"/>, binds its elements by name, then <see cref="Start"/>.</summary>
    public void init(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        this.go = go;
        FC.UIFormat(this, go);
        Start();
    }
}
