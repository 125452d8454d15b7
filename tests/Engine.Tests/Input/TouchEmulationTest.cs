/*
 * Feeds button states and a mouse position to the touch emulation and checks the fingers that come
 * back: the left button gives finger 0, and a right press made while the left is held adds finger
 * 1. The emulation remembers its fingers between calls, so the order of the calls is part of each
 * test. xUnit creates a new instance of the class per test, so no held finger carries over.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class TouchEmulationTest
{
    private static readonly Vector2 At = new(40, 60);

    private readonly TouchEmulation _emulation = new();

    [Fact]
    public void TheLeftButtonIsFingerZeroAtTheMouse()
    {
        Assert.Equal([new TouchPoint(0, At)], _emulation.Touches(true, false, At));
        Assert.Empty(_emulation.Touches(false, false, At));
    }

    [Fact]
    public void ARightPressWhileTheLeftIsHeldAddsASecondFingerUntilTheRightRelease()
    {
        _emulation.Touches(true, false, At);
        var two = _emulation.Touches(true, true, At);
        // Finger 0 follows the mouse to (50, 60) while finger 1 stays at (40, 60), where the right
        // press landed.
        var moved = _emulation.Touches(true, true, At + new Vector2(10, 0));
        var lifted = _emulation.Touches(true, false, At);

        Assert.Equal([new TouchPoint(0, At), new TouchPoint(1, At)], two);
        Assert.Equal([new TouchPoint(0, At + new Vector2(10, 0)), new TouchPoint(1, At)], moved);
        Assert.Equal([new TouchPoint(0, At)], lifted);
    }

    [Fact]
    public void TheSecondFingerStaysWhenTheLeftLiftsFirst()
    {
        _emulation.Touches(true, false, At);
        _emulation.Touches(true, true, At);

        Assert.Equal([new TouchPoint(1, At)], _emulation.Touches(false, true, At));
        Assert.Empty(_emulation.Touches(false, false, At));
    }

    [Fact]
    public void ARightPressWithoutTheLeftIsNoFinger()
    {
        Assert.Empty(_emulation.Touches(false, true, At));
        // The right button was already down when the left went down, so this is no new right press
        // and gives no finger 1.
        Assert.Equal([new TouchPoint(0, At)], _emulation.Touches(true, true, At));
    }

    [Fact]
    public void RealTouchesPassUnchangedAndMouseFieldsAreKept()
    {
        var real = new PointerSnapshot(false, false, At, [new TouchPoint(7, At)]);
        Assert.Same(real, _emulation.Apply(real));

        var mouse = new PointerSnapshot(true, false, At, []);
        var emulated = _emulation.Apply(mouse);
        Assert.True(emulated.LeftButton);
        Assert.Equal(At, emulated.MousePosition);
        Assert.Equal([new TouchPoint(0, At)], emulated.Touches);
    }
}
