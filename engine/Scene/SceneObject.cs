using Engine.Runtime;

namespace Engine.Scene;

/// <summary>
/// A node of the scene tree: a name, an active flag, an ordered list of children (child order is draw
/// order and hit order, last child on top), a rectangle transform and components.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Creates a top-level object in the current runtime's scene (or a detached one when there is none).</summary>
    public SceneObject(string name = "GameObject")
    {
        Name = name;
        Transform = new RectTransform(this);
        Runtime = EngineRuntime.Current;
        Runtime?.Scene.AddRoot(this);
    }

    /// <summary>The object's name; binding and lookups match it exactly.</summary>
    public string Name { get; set; }

    /// <summary>The runtime this object lives in; null for objects built outside a running game (tools).</summary>
    public EngineRuntime? Runtime { get; }

    /// <summary>The object's rectangle transform.</summary>
    public RectTransform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True after <see cref="Destroy"/>.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>An object is active in the hierarchy when it and every ancestor are active.</summary>
    public bool IsActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o.ActiveSelf)
                {
                    return false;
                }
            }
            return !IsDestroyed;
        }
    }

    /// <summary>Shows or hides the object and everything under it.</summary>
    public void SetActive(bool active) => ActiveSelf = active;

    /// <summary>All components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a new component of type <typeparamref name="T"/>; its creation hook runs before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component instance; its creation hook runs before this returns.</summary>
    public Component AddComponent(Component component)
    {
        AttachComponent(component);
        component.InvokeCreated();
        return component;
    }

    /// <summary>
    /// Adds a component without running its creation hook; template instantiation sets its properties
    /// first and then runs the hooks itself (<see cref="Component.InvokeCreated"/>).
    /// </summary>
    internal void AttachComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"component {component.GetType().Name} is already on an object");
        }
        component.Attach(this);
        _components.Add(component);
        Runtime?.Components.Register(component);
    }

    /// <summary>The first component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component assignable to <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Every component assignable to <typeparamref name="T"/>.</summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = true)
        where T : class
    {
        if (!includeInactive && !ActiveSelf)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Removes a component at once (its destroy hook runs).</summary>
    public void RemoveComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!_components.Remove(component))
        {
            return;
        }
        component.InvokeDestroyed();
    }

    /// <summary>Destroys the object and its subtree: components get their destroy hook, tweens on it are killed.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
        IsDestroyed = true;
        foreach (var c in _components.ToArray())
        {
            c.InvokeDestroyed();
        }
        _components.Clear();
        Runtime?.OnObjectDestroyed(this);
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            Runtime?.Scene.RemoveRoot(this);
        }
    }

    public override string ToString() => Name;
}
