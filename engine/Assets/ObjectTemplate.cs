using Engine.Scene;

namespace Engine.Assets;

/// <summary>
/// A parsed object template. It is kept as a plan and never handed out: every <see cref="Instantiate"/>
/// builds a new, independent tree.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly TemplateNode[] _nodes;
    private readonly ISpriteResolver _sprites;

    internal ObjectTemplate(string name, TemplateNode[] nodes, ISpriteResolver sprites)
    {
        Name = name;
        _nodes = nodes;
        _sprites = sprites;
    }

    /// <summary>The template's asset name.</summary>
    public string Name { get; }

    /// <summary>Number of objects one instance has.</summary>
    public int NodeCount => _nodes.Length;

    /// <summary>
    /// Builds a new copy at the top level of the current runtime's scene, its root named
    /// <c>Name + "(Clone)"</c>. All objects and components are made first and every property and
    /// reference is set; only then do the components' creation hooks run, in tree pre-order.
    /// When a property cannot be set the partial copy is destroyed and the error names the spot.
    /// </summary>
    public SceneObject Instantiate()
    {
        var objects = new SceneObject[_nodes.Length];
        var components = new Component[_nodes.Length][];
        try
        {
            for (var i = 0; i < _nodes.Length; i++)
            {
                var node = _nodes[i];
                var o = new SceneObject(i == 0 ? Name + "(Clone)" : node.Name);
                objects[i] = o;
                if (node.Parent >= 0)
                {
                    o.SetParent(objects[node.Parent], keepWorldPlacement: false);
                }
                node.Rect.ApplyTo(o.Transform);
                var list = new Component[node.Components.Count];
                for (var c = 0; c < list.Length; c++)
                {
                    list[c] = node.Components[c].Create();
                    o.AttachComponent(list[c]);
                }
                components[i] = list;
            }

            var context = new InstantiationContext(objects, components, _sprites);
            for (var i = 0; i < _nodes.Length; i++)
            {
                var node = _nodes[i];
                for (var c = 0; c < node.Components.Count; c++)
                {
                    var component = components[i][c];
                    foreach (var (property, value) in node.Components[c].Properties)
                    {
                        try
                        {
                            property.SetValue(component, value.Build(context));
                        }
                        catch (Exception e) when (e is not OutOfMemoryException)
                        {
                            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } x } ? x : e;
                            throw new InvalidOperationException(
                                $"template \"{Name}\", node \"{node.Path}\", {component.GetType().FullName}.{property.Name}: {inner.Message}",
                                inner
                            );
                        }
                    }
                }
                objects[i].SetActive(node.Active);
            }

            for (var i = 0; i < _nodes.Length; i++)
            {
                foreach (var component in components[i])
                {
                    component.InvokeCreated();
                }
            }
            return objects[0];
        }
        catch
        {
            objects[0]?.Destroy();
            throw;
        }
    }
}
