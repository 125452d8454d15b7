using System.Diagnostics.CodeAnalysis;
using Engine.Scene;

namespace FW;

/// <summary>The generic pools by node class: one pool node per <typeparamref name="T"/>.</summary>
[SuppressMessage("Design", "CA1000", Justification = "The state is per node class on purpose: FPool<T>.GetNode reads as the pool of T.")]
public static class FPool<T>
    where T : PoolBase, new()
{
    public static List<PoolNode<T>> poollist = [];

    public static T? GetNode(SceneObject parent, string prefab) => getPoolNode().GetNode(parent, prefab);

    public static void PutNode(T node) => getPoolNode().PutNode(node);

    /// <summary>The pool node of <typeparamref name="T"/>, made on first use.</summary>
    public static PoolNode<T> getPoolNode()
    {
        foreach (var p in poollist)
        {
            if (p.type is not null)
            {
                return p;
            }
        }
        var pool = new PoolNode<T>();
        poollist.Add(pool);
        return pool;
    }
}
