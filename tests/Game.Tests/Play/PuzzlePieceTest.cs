/*
 * Checks a single piece through its life: dealt, hit by a press, held and turned, dropped or
 * snapped home, and recycled for the next board. Most tests use the run opened by the constructor
 * and either call the piece's methods directly or send pointer input through the host. A piece
 * keeps its logical angle, 0 to 3 quarter turns, apart from the rotation of its picture, and many
 * checks compare the two. Timed runs let tweens finish before exact positions are read.
 */
using System.Numerics;
using Engine.Input;
using hotfix;

namespace Game.Tests.Play;

public sealed class PuzzlePieceTest : IDisposable
{
    private readonly PuzzleRig _rig;

    public PuzzlePieceTest()
    {
        _rig = PuzzleRig.Start();
        _rig.OpenLevel(1);
        _rig.SettleDeal();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The limit holds per axis, so 39.9 on both, about 56.4 units away in a straight line, still
    /// snaps, while 40 on one axis alone does not. At angles 1 to 3 even a drop exactly on target
    /// stays loose.
    /// </summary>
    [Theory]
    [InlineData(39.9f, 39.9f, 0, true)]
    [InlineData(-39.9f, -39.9f, 0, true)]
    [InlineData(0f, 0f, 0, true)]
    [InlineData(40f, 0f, 0, false)]
    [InlineData(0f, 40f, 0, false)]
    [InlineData(-40f, 0f, 0, false)]
    [InlineData(0f, -40f, 0, false)]
    [InlineData(0f, 0f, 1, false)]
    [InlineData(0f, 0f, 2, false)]
    [InlineData(0f, 0f, 3, false)]
    public void A_drop_snaps_only_upright_and_under_40_units_from_its_place_on_each_axis(float dx, float dy, int angle, bool snaps)
    {
        var piece = _rig.Piece(2);
        piece.pickUp();
        piece.angle = angle;
        // Setting the angle field does not turn the picture; this call brings the picture in line
        // with it.
        piece.setImageAngle(0, 0);
        var at = new Vector3(piece.data.x + dx, piece.data.y + dy, 0);
        piece.rect.LocalPosition = at;

        piece.letdown();
        // Gives the snap flight time to end, so the target position can be compared exactly.
        _rig.Host.RunSeconds(0.3f);

        Assert.Equal(snaps, piece.isComplete);
        Assert.Equal(snaps ? 1 : 0, _rig.SoundCount("xifu"));
        Assert.Equal(snaps ? 0 : 1, _rig.SoundCount("fangxia"));
        // A piece that does not snap saves nothing, so there may be no record at all; null then
        // counts as not listed.
        Assert.Equal(snaps, GArchive.readlevel(1)?.inlist.ContainsKey(2) ?? false);
        Assert.Equal(snaps ? new Vector3(piece.data.x, piece.data.y, 0) : at, piece.rect.LocalPosition);
        Assert.Equal(snaps ? 0 : angle, piece.angle);
        Assert.False(piece.shadow!.Enabled);
    }

    [Fact]
    public void Right_clicks_on_a_held_piece_turn_it_a_quarter_at_a_time_and_four_bring_it_back()
    {
        var piece = _rig.Piece(1);
        var start = piece.angle;
        _rig.Host.PointerDown(_rig.ScreenOf(piece));

        for (var i = 1; i <= 4; i++)
        {
            _rig.Host.RightDown();
            _rig.Host.RightUp();
            // The angle wraps at 4: a piece dealt at 3 goes through 0, 1 and 2 and back to 3.
            Assert.Equal((start + i) % 4, piece.angle);
            Assert.Equal(piece.angle * 90f, piece.ImageIcon!.Transform.LocalRotation);
            Assert.Equal(i, _rig.SoundCount("xuanzhuan"));
        }
        Assert.Equal(start, piece.angle);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_shadow_falls_to_the_lower_right_on_screen_at_every_turn(int angle)
    {
        var piece = _rig.Piece(1);
        piece.angle = angle;
        piece.setImageAngle(0, 0);

        piece.setShadow(true);

        // The offset is in the picture's own axes; turned with the picture it points right and down.
        var radians = piece.ImageIcon!.Transform.LocalRotation * MathF.PI / 180f;
        // At angle 1 the picture is turned by 90 degrees, so the stored offset must be (-12, -12)
        // for the rotation to bring it to (12, -12); at angle 2 it must be (-12, 12).
        var onScreen = Vector2.Transform(piece.shadow!.EffectDistance, Matrix3x2.CreateRotation(radians));
        Assert.Equal(12f, onScreen.X, 3);
        Assert.Equal(-12f, onScreen.Y, 3);
    }

    [Theory]
    [InlineData(50f, true)]
    [InlineData(0f, false)]
    public void A_press_just_below_the_picture_takes_it_only_with_the_touch_shift(float inputy, bool hits)
    {
        var piece = _rig.Piece(1);
        GData.inputy = inputy;
        // On this screen 64 pixels make 150 board units, so 50 pixels are about 117 units, well
        // beyond the picture's half-height of 50. A shift of 50 brings the press back to the
        // centre.
        var below = _rig.ScreenOf(piece) - new Vector2(0, 50);

        Assert.Equal(hits, piece.hit(new Vector3(below, 0), false));
        // With the shift at 50 this press would land above the picture, so the unshifted point has
        // to count as well.
        Assert.True(piece.hit(new Vector3(_rig.ScreenOf(piece), 0), false));
    }

    [Fact]
    public void A_placed_piece_is_hit_only_once_the_level_is_finished()
    {
        var piece = _rig.Piece(1);
        _rig.DropPiece(piece);
        var at = new Vector3(_rig.ScreenOf(piece), 0);

        Assert.False(piece.hit(at, false));
        Assert.True(piece.hit(at, true));
        // A press on it before the win takes nothing and moves nothing.
        Assert.False(_rig.View.downnode(at));
    }

    [Fact]
    public void A_piece_taken_during_its_deal_follows_the_pointer_and_shows_its_real_turn()
    {
        // A fresh deal gets 1.1 s to settle elsewhere, so after 0.3 s the piece is caught in
        // flight.
        _rig.View.reopenGame();
        _rig.Host.RunSeconds(0.3f);
        var piece = _rig.Piece(1);
        var point = _rig.ScreenOf(piece);

        _rig.Host.PointerDown(point);

        Assert.Same(piece, _rig.View.leftTile);
        Assert.Equal(Vector3.One, piece.rect.LocalScale);
        Assert.Equal(piece.angle * 90f, piece.ImageIcon!.Transform.LocalRotation);
        var held = piece.rect.LocalPosition;
        // A deal tween left running would move or turn the held piece during this second.
        _rig.Host.RunSeconds(1f);
        Assert.Equal(held, piece.rect.LocalPosition);
        Assert.Equal(piece.angle * 90f, piece.ImageIcon.Transform.LocalRotation);
        _rig.Host.PointerMove(point + new Vector2(64, 0));
        _rig.Host.RunFrames();
        // The 64 pixels add 150 units to the held position, so the piece keeps its offset from the
        // pointer.
        Assert.Equal(held.X + 150f, piece.rect.LocalPosition.X, 2);
    }

    [Fact]
    public void A_tap_on_a_touch_screen_turns_the_piece_then_lets_it_go()
    {
        using var rig = PuzzleRig.Start(device: true);
        rig.OpenLevel(1);
        rig.SettleDeal();
        var piece = rig.Piece(3);
        var start = piece.angle;
        var point = rig.ScreenOf(piece);

        rig.Host.Touch(new TouchPoint(0, point));
        // An empty touch list lifts the finger and ends the tap: the piece has turned once and is
        // put down where it lay.
        rig.Host.Touch();

        Assert.Equal((start + 1) % 4, piece.angle);
        Assert.Null(rig.View.leftTile);
        Assert.Equal(1, rig.SoundCount("fangxia"));
    }

    [Fact]
    public void Dealing_a_piece_already_shown_changes_nothing()
    {
        var piece = _rig.Piece(1);
        var (angle, at) = (piece.angle, piece.rect.LocalPosition);

        // The point (999, 999) is far from the deal points, so an accepted deal would show in the
        // position.
        piece.derange(new Vector3(999, 999, 0));
        _rig.Host.RunSeconds(1.1f);

        Assert.Equal(angle, piece.angle);
        Assert.Equal(at, piece.rect.LocalPosition);
    }

    [Fact]
    public void The_skip_placement_counts_at_once_and_turns_the_picture_back_while_it_flies_home()
    {
        var piece = _rig.Piece(1);
        piece.angle = 3;
        piece.setImageAngle(0, 0);

        // Logic and picture part here: isComplete and angle change at once, while the picture
        // stays at 270 degrees until the flight turns it.
        piece.adComplete();

        Assert.True(piece.isComplete);
        Assert.Equal(0, piece.angle);
        Assert.Equal(270f, piece.ImageIcon!.Transform.LocalRotation);
        _rig.Host.RunSeconds(1.1f);
        Assert.Equal(0f, piece.ImageIcon.Transform.LocalRotation, 3);
        Assert.Equal(new Vector3(piece.data.x, piece.data.y, 0), piece.rect.LocalPosition);
        // Placing a piece this way writes no level record by itself.
        Assert.Null(GArchive.readlevel(1));
    }

    [Fact]
    public void A_node_recycled_twice_is_listed_once_and_nodes_come_back_in_recycling_order()
    {
        var a = _rig.Piece(1);
        var b = _rig.Piece(2);
        // The pool is static, so its growth is measured from here.
        var before = Ctrl_GameTile.pools.Count;

        Ctrl_GameTile.recycle(b);
        Ctrl_GameTile.recycle(a);
        Ctrl_GameTile.recycle(b);

        Assert.Equal(before + 2, Ctrl_GameTile.pools.Count);
        var group = _rig.View.GameGroup!;
        // First in, first out: b went in first and its second recycling changed nothing, so it
        // comes out before a. A node handed out is placed under the given group and has no
        // neighbours left.
        Assert.Same(b, Ctrl_GameTile.getNode(group));
        Assert.Same(a, Ctrl_GameTile.getNode(group));
        Assert.Same(group, a.go.Parent);
        Assert.Empty(a.netnode);
    }

    [Fact]
    public void A_restart_mid_snap_leaves_no_stale_tween_on_the_reused_pieces()
    {
        var piece = _rig.Piece(1);
        // An offset of 30 is inside the 40-unit limit, so a snap flight is under way when the
        // board is dealt again.
        _rig.DropPiece(piece, new Vector2(30, 30));
        _rig.View.reopenGame();
        _rig.Host.RunSeconds(1.1f);

        foreach (var tile in _rig.View.tiles)
        {
            Assert.False(tile.isComplete);
            Assert.Equal(Vector3.One, tile.rect.LocalScale);
            // The deal points lie at y -500 and the home of piece 1 at y 50, so a leftover tween
            // would pull it far out of range.
            Assert.Contains(PuzzleRig.FourPoints, p => Math.Abs(p.X - tile.rect.LocalPosition.X) <= 50 && Math.Abs(p.Y - tile.rect.LocalPosition.Y) <= 50);
            Assert.Equal(tile.angle * 90f, tile.ImageIcon!.Transform.LocalRotation, 3);
        }
    }
}
