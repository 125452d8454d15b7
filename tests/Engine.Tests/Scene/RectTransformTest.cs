/*
 * Checks the placement arithmetic of rectangles: screen points converted down a chain of parents,
 * positions derived from anchors and pivot, and sizes that follow the parent. The runtime is 1280
 * by 720, so the screen centre (640, 360) is the origin for the centred objects. Children are
 * attached with keepWorldPlacement false, and their local values are set only afterwards, relative
 * to the new parent.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class RectTransformTest : IDisposable
{
    private readonly EngineRuntime _runtime = new(1280, 720);

    public void Dispose() => _runtime.Dispose();

    [Theory]
    // screen point, expected local point in the child (layer scaled 0.5, group turned 90°, child scaled 2)
    [InlineData(640, 360, -50, 0)]
    [InlineData(640, 410, 0, 0)]
    [InlineData(590, 410, 0, 50)]
    [InlineData(640, 460, 50, 0)]
    public void Screen_points_convert_through_rotated_and_scaled_parents(float sx, float sy, float lx, float ly)
    {
        // For the point (590, 410), the offset from the centre is (-50, 50). Undoing the layer's
        // scale gives (-100, 100), undoing the 90° turn gives (100, 100), subtracting the child's
        // position gives (0, 100), and halving for its own scale gives (0, 50).
        var root = _runtime.CreateScreenRoot("ui");
        var layer = new SceneObject("layer");
        layer.SetParent(root, keepWorldPlacement: false);
        layer.Transform.LocalPosition = Vector3.Zero;
        layer.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var group = new SceneObject("group");
        group.SetParent(layer, keepWorldPlacement: false);
        group.Transform.LocalPosition = Vector3.Zero;
        group.Transform.LocalRotation = 90;
        var child = new SceneObject("child");
        child.SetParent(group, keepWorldPlacement: false);
        child.Transform.LocalPosition = new Vector3(100, 0, 0); // after the turn: 100 units up, 50 px at scale 0.5
        child.Transform.LocalScale = new Vector3(2, 2, 1);

        Assert.True(child.Transform.TryScreenPointToLocal(new Vector2(sx, sy), out var local));

        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
    }

    [Fact]
    public void Local_position_follows_anchors_and_pivot()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Size = new Vector2(400, 200);
        var corner = new SceneObject("corner");
        corner.SetParent(parent, keepWorldPlacement: false);
        corner.Transform.AnchorMin = corner.Transform.AnchorMax = new Vector2(1, 1);
        corner.Transform.Pivot = new Vector2(1, 1);
        corner.Transform.AnchoredPosition = new Vector2(-10, -10);
        corner.Transform.Size = new Vector2(50, 30);

        // The anchor (1, 1) is the parent's top right corner, at (200, 100) from its centre, and
        // the offset of -10 gives (190, 90). With the pivot in its own top right corner, the
        // rectangle reaches 50 left and 30 down from there.
        Assert.Equal(new Vector3(190, 90, 0), corner.Transform.LocalPosition);
        Assert.Equal(new Rect(-50, -30, 50, 30), corner.Transform.Rect);

        // Writing LocalPosition works backwards through the same anchor: 0 - 200 and 0 - 100 give
        // the new AnchoredPosition.
        corner.Transform.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(-200, -100), corner.Transform.AnchoredPosition);
    }

    [Fact]
    public void Stretched_rectangle_follows_the_parent_size_with_margins()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Size = new Vector2(400, 200);
        var fill = new SceneObject("fill");
        fill.SetParent(parent, keepWorldPlacement: false);
        fill.Transform.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        // The width is 400 - 10 - 30 and the height 200 - 20 - 40. The rectangle spans 10 to 370
        // across, so its middle, 190, lies 10 left of the parent's centre at 200.
        Assert.Equal(new Vector2(360, 140), fill.Transform.Size);
        Assert.Equal(new Vector3(-10, -10, 0), fill.Transform.LocalPosition);

        // Stretch is not called again: the margins are kept and the size is worked out from the
        // parent, 800 - 40 = 760.
        parent.Transform.Size = new Vector2(800, 200);
        Assert.Equal(new Vector2(760, 140), fill.Transform.Size);
    }
}
