using System.Numerics;
using Engine.Scene;

namespace FW;

/// <summary>
/// The free list of one node class: nodes the game makes in numbers are recycled instead of destroyed.
/// A node is either in use under some parent or free in <see cref="pools"/> under hidden layer 1; the
/// list grows to the largest number in use at once and stays so for the run.
/// </summary>
public sealed class NodePool<T>
    where T : Component, new()
{
    /// <summary>The free nodes, oldest recycled first.</summary>
    public List<T> pools { get; } = [];

    /// <summary>
    /// A node ready for use under <paramref name="parent"/>: the oldest free one (its scale left as it was), or a
    /// new instance of <paramref name="templateName"/> at scale 1 with a new <typeparamref name="T"/> passed to
    /// <paramref name="init"/>; then <paramref name="reset"/>. Null, logged, when the template cannot be loaded.
    /// </summary>
    public T? getNode(SceneObject parent, string templateName, Action<T>? init = null, Action<T>? reset = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        T node;
        if (pools.Count == 0)
        {
            var go = FC.Res.getGameObjectSync(templateName);
            if (go is null)
            {
                FC.log("节点模板未找到：" + templateName);
                return null;
            }
            go.SetParent(parent, keepWorldPlacement: true);
            go.Transform.LocalScale = Vector3.One;
            node = go.AddComponent<T>();
            init?.Invoke(node);
        }
        else
        {
            node = pools[0];
            pools.RemoveAt(0);
            node.SceneObject.SetParent(parent, keepWorldPlacement: true);
        }
        reset?.Invoke(node);
        return node;
    }

    /// <summary>
    /// Returns <paramref name="node"/> to the free list (once, however often it is called), parks it under hidden
    /// layer 1 with its tweens and animations stopped, then <paramref name="clear"/>.
    /// </summary>
    public void recycle(T node, Action<T>? clear = null)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (pools.Contains(node))
        {
            return;
        }
        pools.Add(node);
        NodeParking.park(node.SceneObject);
        clear?.Invoke(node);
    }

    /// <summary>Forgets the free nodes (a new run in the same process, e.g. tests).</summary>
    public void Reset() => pools.Clear();
}
