/*
 * Checks the scene tree that SceneObject builds: where a node lands when its parent or sibling
 * index changes, how lookup by name walks the tree, and what destroying a node does to its parent
 * and components. The tests read results through Children, the Transform and a Probe component
 * that logs its hooks. Child builds small trees without converting local values, and AssertMatrix
 * compares placements within rounding. xUnit makes a new instance per test, so the runtime field
 * is created before the test body and disposed after it.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class SceneObjectTest : IDisposable
{
    private readonly EngineRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_appends_as_last_child()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(100, 50, 0);
        a.Transform.LocalRotation = 90;
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var first = new SceneObject("first");
        first.SetParent(a, keepWorldPlacement: false);

        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(300, 300, 0);
        b.Transform.LocalRotation = 30;
        // Captured while b is still a root, because the world matrix must come out the same once
        // a's turn and scale apply to it.
        var before = b.Transform.LocalToWorld;

        b.SetParent(a);

        Assert.Same(a, b.Parent);
        Assert.Equal(["first", "b"], a.Children.Select(c => c.Name));
        AssertMatrix(before, b.Transform.LocalToWorld);
        // The local values absorb the parent's: 30 - 90 = -60 degrees of turn, and 1 / 2 = 0.5 of
        // scale.
        Assert.Equal(-60, b.Transform.LocalRotation, 3);
        Assert.Equal(0.5f, b.Transform.LocalScale.X, 4);

        // Re-parenting under the same parent again moves it to the end.
        first.SetParent(a);
        Assert.Equal(["b", "first"], a.Children.Select(c => c.Name));
    }

    [Fact]
    public void Reparenting_without_keeping_world_placement_keeps_local_values()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(100, 50, 0);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(7, 8, 0);

        b.SetParent(a, keepWorldPlacement: false);

        Assert.Equal(new Vector3(7, 8, 0), b.Transform.LocalPosition);
        // With no turn or scale on a, the world position is the plain sum: 100 + 7 and 50 + 8.
        Assert.Equal(new Vector2(107, 58), b.Transform.WorldPosition);
    }

    [Fact]
    public void Find_is_depth_first_pre_order_including_inactive_nodes()
    {
        var root = new SceneObject("root");
        var group = Child(root, "group");
        group.SetActive(false);
        var hidden = Child(group, "Buttonback");
        // A second node of the same name, later in pre-order, so the lookup has to choose between
        // them.
        Child(Child(root, "other"), "Buttonback");

        Assert.Same(hidden, root.FindDescendant("Buttonback"));
        Assert.Same(root, root.FindDescendant("root"));
        // Names match by exact case, and a miss gives null instead of throwing.
        Assert.Null(root.FindDescendant("buttonback"));
        Assert.False(hidden.IsActiveInHierarchy);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void Sibling_index_orders_children_and_clamps()
    {
        var root = new SceneObject("root");
        var x = Child(root, "x");
        Child(root, "y");
        var z = Child(root, "z");

        // x, y, z becomes z, x, y; then index 99 is cut to the last valid one, 2, which gives z,
        // y, x.
        z.SetSiblingIndex(0);
        x.SetSiblingIndex(99);

        Assert.Equal(["z", "y", "x"], root.Children.Select(c => c.Name));
        Assert.Equal(2, x.SiblingIndex);
    }

    [Fact]
    public void A_parent_cannot_go_under_its_own_descendant()
    {
        var root = new SceneObject("root");
        var child = Child(root, "child");

        // Accepting this would close a loop of parents, and walks up or down the tree would not
        // end.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
    }

    [Fact]
    public void Destroy_removes_the_subtree_and_runs_destroy_hooks()
    {
        var root = new SceneObject("root");
        var child = Child(root, "child");
        var probe = child.AddComponent<Probe>();

        child.Destroy();

        Assert.Empty(root.Children);
        Assert.True(probe.IsDestroyed);
        // Comparing the whole list also proves that neither hook ran twice.
        Assert.Equal(["created", "destroyed"], probe.Calls);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPlacement: false);
        return o;
    }

    private static void AssertMatrix(Matrix3x2 expected, Matrix3x2 actual)
    {
        Assert.Equal(expected.M11, actual.M11, 3);
        Assert.Equal(expected.M12, actual.M12, 3);
        Assert.Equal(expected.M21, actual.M21, 3);
        Assert.Equal(expected.M22, actual.M22, 3);
        // Translations get one decimal less, since values in the hundreds carry a larger float
        // error than the turn and scale terms.
        Assert.Equal(expected.M31, actual.M31, 2);
        Assert.Equal(expected.M32, actual.M32, 2);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
