/*
 * Checks the touch back end of the game input with scripted fingers. Each call to Fingers states
 * the complete set of contacts for one frame, and an empty call lifts them all; the recording view
 * then shows which calls came out and in what order. A turn comes either from a short tap or from
 * a further finger that touched and lifted while a piece was held.
 */
using hotfix;

namespace Game.Tests.Input;

public sealed class GameInputTouchTest : IDisposable
{
    private readonly InputRig _rig = new(device: true);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void DeviceModeUsesTouches() => Assert.IsType<GameInputTouch>(_rig.Input.gi);

    /// <summary>
    /// The limit is on straight-line distance and excludes 10 itself: 9 along one axis turns, while
    /// 6 and 8 give the root of 36 + 64, which is 10, and do not.
    /// </summary>
    [Theory]
    [InlineData(9, 0, true)]
    [InlineData(0, -9, true)]
    [InlineData(10, 0, false)]
    [InlineData(6, 8, false)]
    public void ATapWithinTenPixelsTurnsThenDrops(float dx, float dy, bool turns)
    {
        _rig.Fingers((3, 100, 100));
        _rig.Fingers((3, 100 + dx, 100 + dy));
        _rig.Fingers();

        List<string> expected = ["down 100,100 took", $"move {dx},{dy}"];
        if (turns)
        {
            expected.Add("spin");
        }
        expected.Add($"up {100 + dx},{100 + dy}");
        Assert.Equal(expected, _rig.View.Calls);
        Assert.True(_rig.Host.Runtime.Log.Contains("手指按下"));
        Assert.True(_rig.Host.Runtime.Log.Contains("放开了节点"));
    }

    [Fact]
    public void ATouchOnEmptyBoardStillReportsMovesButNoTurnOrDrop()
    {
        _rig.View.PieceArea = new Engine.Rect(0, 0, 10, 10);
        _rig.Fingers((0, 100, 100));
        _rig.Fingers((0, 104, 100));
        _rig.Fingers();

        // The finger moved only 4, which would count as a tap on a piece, but the press missed, so
        // neither a turn nor a drop follows.
        Assert.Equal(["down 100,100 missed", "move 4,0"], _rig.View.Calls);
    }

    [Fact]
    public void EachSecondFingerThatTouchesAndLiftsTurnsOnce()
    {
        _rig.Fingers((0, 100, 100));
        _rig.Fingers((0, 140, 100));
        _rig.Fingers((0, 140, 100), (1, 500, 500));
        _rig.Fingers((0, 140, 100));
        _rig.Fingers((0, 140, 100), (1, 520, 500));
        _rig.Fingers((0, 140, 100));
        _rig.Fingers();

        // Two falls from two fingers to one give two turns. The final lift adds none, because the
        // first finger is 40 from where it touched.
        Assert.Equal(["down 100,100 took", "move 40,0", "spin", "spin", "up 140,100"], _rig.View.Calls);
    }

    [Fact]
    public void TheFirstFingerLiftingTurnsOnceAndTheOtherFingerDoesNotMoveThePiece()
    {
        _rig.Fingers((0, 100, 100));
        _rig.Fingers((0, 130, 100));
        _rig.Fingers((0, 130, 100), (1, 500, 500));
        // Finger 0 leaves and finger 1 stays, which counts as one turn. The 60 that finger 1 then
        // moves is not reported, and the drop uses finger 0's last place, 130,100.
        _rig.Fingers((1, 500, 500));
        _rig.Fingers((1, 560, 500));
        _rig.Fingers();

        Assert.Equal(["down 100,100 took", "move 30,0", "spin", "up 130,100"], _rig.View.Calls);
    }

    [Fact]
    public void AFallingCountWithoutAFurtherFingerDoesNotTurn()
    {
        // Two fingers from the first frame: no further finger touched while the piece was held.
        _rig.Fingers((0, 100, 100), (1, 500, 500));
        _rig.Fingers((0, 130, 100));
        _rig.Fingers((0, 130, 100));
        _rig.Fingers();

        Assert.Equal(["down 100,100 took", "move 30,0", "up 130,100"], _rig.View.Calls);
    }

    [Fact]
    public void SwitchingOffAndOnForgetsTheContact()
    {
        _rig.Fingers((0, 100, 100));
        _rig.Input.onoff(false);
        // The finger moves and lifts while input is off, so once it is on again there is no
        // contact left to move, turn or drop.
        _rig.Fingers((0, 120, 100));
        _rig.Fingers();
        _rig.Input.onoff(true);
        _rig.Host.RunFrames(3);

        Assert.Equal(["down 100,100 took"], _rig.View.Calls);
    }

    [Fact]
    public void AFingerHeldAcrossTheSwitchStartsANewContact()
    {
        _rig.Fingers((0, 100, 100));
        _rig.Input.onoff(false);
        _rig.Input.onoff(true);
        _rig.Fingers((0, 100, 100));
        _rig.Fingers();

        // The second press arrives with no drop between the two, since switching off ends the
        // first contact silently. The new contact has not moved, so its lift is a tap.
        Assert.Equal(["down 100,100 took", "down 100,100 took", "spin", "up 100,100"], _rig.View.Calls);
    }
}
