/*
 * Checks the touch back end when its fingers come from an emulating mouse: the left button is the
 * first finger and the right button a second one. The rig polls the input once per frame, and the
 * recording view lists the resulting calls, which each test compares in order.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Input;

/// <summary>Device mode on the desktop: the mouse, turned into fingers, drives the touch back end.</summary>
public sealed class DeviceTouchTest : IDisposable
{
    private readonly InputRig _rig = new(device: true, emulateTouches: true);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AClickIsATapThatTurnsThenDrops()
    {
        Assert.IsType<GameInputTouch>(_rig.Input.gi);

        _rig.Host.ClickAt(new Vector2(200, 300));

        Assert.Equal(["down 200,300 took", "spin", "up 200,300"], _rig.View.Calls);
    }

    [Fact]
    public void ADragMovesAndARightClickWhileHeldIsASecondFingerThatTurns()
    {
        var host = _rig.Host;
        host.PointerDown(new Vector2(200, 300));
        host.PointerMove(new Vector2(260, 300));
        host.RunFrames();
        host.RightDown();
        host.RightUp();
        host.RightDown();
        host.RightUp();
        host.PointerUp();

        // Each right release takes the finger count from two to one and turns once. The left
        // release adds no tap turn, because the first finger has travelled 60.
        Assert.Equal(["down 200,300 took", "move 60,0", "spin", "spin", "up 260,300"], _rig.View.Calls);
    }

    [Fact]
    public void LiftingTheLeftWhileTheRightIsHeldTurnsOnceAndDropsOnTheRightRelease()
    {
        var host = _rig.Host;
        host.PointerDown(new Vector2(200, 300));
        host.PointerMove(new Vector2(230, 300));
        host.RunFrames();
        host.RightDown();
        host.PointerUp();
        host.PointerMove(new Vector2(400, 300));
        host.RunFrames();
        host.RightUp();

        // The drop is at 230, not 400: the remaining right finger neither moves the piece nor
        // changes where it lands.
        Assert.Equal(["down 200,300 took", "move 30,0", "spin", "up 230,300"], _rig.View.Calls);
    }
}
