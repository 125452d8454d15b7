using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Base of the layouts that arrange an object's children. Layouts run every frame in the UI layout pass
/// (after tweens) and on demand through <see cref="Rebuild"/>. Inactive children are skipped, so hiding
/// one closes its gap. Arranged children get centred anchors and pivot and a local position at their slot's
/// centre, so placement does not depend on what the template gave them.
/// </summary>
public abstract class LayoutGroup : Component
{
    /// <summary>Space kept free inside the left edge.</summary>
    public float PaddingLeft { get; set; }

    /// <summary>Space kept free inside the right edge.</summary>
    public float PaddingRight { get; set; }

    /// <summary>Space kept free inside the top edge.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Space kept free inside the bottom edge.</summary>
    public float PaddingBottom { get; set; }

    /// <summary>Arranges this object's children now, after the layouts below it (whose sizes it uses).</summary>
    public void Rebuild()
    {
        foreach (var child in SceneObject.Children)
        {
            UiEventSystem.LayoutSubtree(child);
        }
        Arrange();
    }

    /// <summary>Places the active children.</summary>
    protected internal abstract void Arrange();

    /// <summary>The children that take part: those active themselves.</summary>
    protected List<SceneObject> ActiveChildren()
    {
        var list = new List<SceneObject>(SceneObject.ChildCount);
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf)
            {
                list.Add(child);
            }
        }
        return list;
    }

    /// <summary>Gives a child centred anchors and pivot and puts its centre at <paramref name="center"/>.</summary>
    protected static void PlaceCenter(SceneObject child, Vector2 center)
    {
        var t = child.Transform;
        var size = t.Size;
        t.SetAnchorsAndPivot(new Vector2(0.5f, 0.5f));
        t.SizeDelta = size;
        t.LocalPosition2 = center;
    }
}
