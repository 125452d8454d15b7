/*
 * Checks the mouse back end of the game input: the left button takes and drops a piece, and the
 * right button turns it. Tests script the pointer through the host and compare the calls recorded
 * by the view, mostly through Moves, which leaves out the zero moves that depend on how many polls
 * ran.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Input;

public sealed class GameInputMouseTest : IDisposable
{
    private readonly InputRig _rig = new(device: false);

    public void Dispose() => _rig.Dispose();

    // The mouse back end reports a move on every poll while a piece is held; still polls move it by nothing.
    private List<string> Moves() => [.. _rig.View.Calls.Where(c => c != "move 0,0")];

    [Fact]
    public void DesktopModeUsesTheMouse() => Assert.IsType<GameInputMouse>(_rig.Input.gi);

    [Fact]
    public void RightReleaseTurnsTheHeldPieceAndLeftReleaseDropsIt()
    {
        var host = _rig.Host;
        host.PointerDown(new Vector2(100, 200));
        host.PointerMove(new Vector2(130, 180));
        host.RunFrames();
        host.RightDown();
        // The turn belongs to the release of the right button, so the press alone must not have
        // recorded one.
        Assert.DoesNotContain("spin", _rig.View.Calls);
        host.RightUp();
        host.PointerUp();

        Assert.Equal(["down 100,200 took", "move 30,-20", "spin", "up 130,180"], Moves());
    }

    [Fact]
    public void AClickNeverTurns()
    {
        _rig.Host.ClickAt(new Vector2(50, 50));

        Assert.Equal(["down 50,50 took", "up 50,50"], Moves());
    }

    [Fact]
    public void APressOnEmptyBoardReportsNothingMore()
    {
        // The area ends at 10, so a press at 100,100 misses, and without a held piece neither the
        // move, the right click nor the release is passed on.
        _rig.View.PieceArea = new Engine.Rect(0, 0, 10, 10);
        var host = _rig.Host;
        host.PointerDown(new Vector2(100, 100));
        host.PointerMove(new Vector2(150, 100));
        host.RunFrames();
        host.RightDown();
        host.RightUp();
        host.PointerUp();

        Assert.Equal(["down 100,100 missed"], Moves());
    }

    [Fact]
    public void SwitchingOffAndOnKeepsTheButtonSoTheReleaseStillDrops()
    {
        var host = _rig.Host;
        host.PointerDown(new Vector2(100, 100));
        // The left button stays down through the three frames without input, so its release after
        // switching on again still ends the same hold.
        _rig.Input.onoff(false);
        host.RunFrames(3);
        _rig.Input.onoff(true);
        host.PointerUp();

        Assert.Equal(["down 100,100 took", "up 100,100"], Moves());
    }

    [Fact]
    public void WhileOffNothingReachesTheView()
    {
        _rig.Input.onoff(false);
        _rig.Host.ClickAt(new Vector2(10, 10));

        // Compared without the Moves filter, so even a move by zero would fail the test.
        Assert.Empty(_rig.View.Calls);
    }
}
