namespace Engine.Scene;

public sealed partial class SceneObject
{
    /// <summary>The parent, or null for a top-level object.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order; the last child is drawn on top.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>This object's index among its parent's children (or among the top-level objects).</summary>
    public int SiblingIndex => Parent is null ? Runtime?.Scene.IndexOfRoot(this) ?? 0 : Parent._children.IndexOf(this);

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: the top level) as its last child. With
    /// <paramref name="keepWorldPlacement"/> the local position, rotation and scale are recomputed so
    /// that the object stays where it is on screen; otherwise the local values are kept.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent is not null)
        {
            for (var p = parent; p is not null; p = p.Parent)
            {
                if (ReferenceEquals(p, this))
                {
                    throw new InvalidOperationException($"cannot put {Name} under its own descendant {parent.Name}");
                }
            }
        }
        var world = Transform.LocalToWorld;
        var localPosition = Transform.LocalPosition;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            Runtime?.Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }
        if (keepWorldPlacement)
        {
            Transform.SetWorldMatrix(world);
        }
        else
        {
            Transform.LocalPosition = localPosition;
        }
    }

    /// <summary>Moves the object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            Runtime?.Scene.SetRootIndex(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Makes the object its parent's last child, drawn above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes the object its parent's first child, drawn below its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// The first object named <paramref name="name"/> in depth-first pre-order, this object first;
    /// inactive objects are searched too. Names match exactly.
    /// </summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var child in _children)
        {
            var found = child.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every object of the subtree in depth-first pre-order, this object first.</summary>
    public IEnumerable<SceneObject> DescendantsAndSelf()
    {
        yield return this;
        foreach (var child in _children)
        {
            foreach (var d in child.DescendantsAndSelf())
            {
                yield return d;
            }
        }
    }

    /// <summary>The names from the top-level object down to this one, joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    private void Detach()
    {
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
}
