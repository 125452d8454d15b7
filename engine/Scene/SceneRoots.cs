namespace Engine.Scene;

/// <summary>The top-level objects of a runtime's scene, in order (later ones draw on top).</summary>
public sealed class SceneRoots
{
    private readonly List<SceneObject> _roots = [];

    /// <summary>The top-level objects in order.</summary>
    public IReadOnlyList<SceneObject> Objects => _roots;

    /// <summary>The first object named <paramref name="name"/> anywhere in the scene, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = root.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        if (_roots.Remove(o))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        }
    }
}
