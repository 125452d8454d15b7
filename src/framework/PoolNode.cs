using System.Numerics;
using Engine.Scene;

namespace FW;

/// <summary>The generic free list of one node class <typeparamref name="T"/>.</summary>
public class PoolNode<T>
    where T : PoolBase, new()
{
    public T type = new();
    public List<T> pools = [];

    /// <summary>
    /// A node under <paramref name="parent"/> at scale 1: the oldest free one, or a new <typeparamref name="T"/>
    /// over a new instance of <paramref name="prefab"/>. Null, logged, when the template cannot be loaded.
    /// </summary>
    public T? GetNode(SceneObject parent, string prefab)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (pools.Count == 0)
        {
            var go = FC.Res.getGameObjectSync(prefab);
            if (go is null)
            {
                FC.log("节点模板未找到：" + prefab);
                return null;
            }
            go.SetParent(parent, keepWorldPlacement: true);
            go.Transform.LocalScale = Vector3.One;
            var made = new T();
            made.init(go);
            return made;
        }
        var node = pools[0];
        pools.RemoveAt(0);
        if (node.go is not null)
        {
            node.go.SetParent(parent, keepWorldPlacement: true);
            node.go.Transform.LocalScale = Vector3.One;
        }
        return node;
    }

    /// <summary>Returns <paramref name="node"/> to the free list once, parks it under hidden layer 1, then its <c>clear</c>.</summary>
    public void PutNode(T node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (pools.Contains(node))
        {
            return;
        }
        pools.Add(node);
        if (node.go is not null)
        {
            NodeParking.park(node.go);
        }
        node.clear();
    }
}
