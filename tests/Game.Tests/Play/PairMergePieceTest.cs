/*
 * Checks single pieces by calling their methods directly: the hit test, what a finished piece
 * refuses, and the free list the nodes are reused from. The constructor deals level 1 for each
 * test, which supplies the pieces.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class PairMergePieceTest : IDisposable
{
    private readonly PairMergeRig _rig = new();

    public PairMergePieceTest() => _rig.OpenDealt(1);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// GData.inputy is added to the touch height: a press 50 below the centre with a shift of 50
    /// lands on it, and a press on the centre lands 50 above, off the picture.
    /// </summary>
    [Theory]
    [InlineData(50f, -50f, true)]
    [InlineData(50f, 0f, false)]
    [InlineData(0f, 0f, true)]
    public void The_touch_shift_moves_the_hit_point_up(float inputy, float below, bool hits)
    {
        var half = _rig.LooseHalves[0];
        PairMergeRig.Place(half, 0, 0, 0);
        GData.inputy = inputy;
        var centre = PairMergeRig.Centre(half);

        Assert.Equal(hits, half.hit(centre.X, centre.Y + below, false));
    }

    [Fact]
    public void Finished_pieces_are_never_hit_dealt_turned_or_upright_and_halves_ignore_the_won_board()
    {
        var dropped = _rig.LooseHalves[0];
        var partner = _rig.LooseHalves.Single(h => h.gid == dropped.gid && h != dropped);
        PairMergeRig.Place(partner, 0, 0, 3);
        PairMergeRig.Place(dropped, 0, 0, 3);
        _rig.Take(dropped);
        _rig.Release();
        _rig.Game.RunSeconds(0.3f);
        var centre = PairMergeRig.Centre(dropped);

        Assert.False(dropped.hit(centre.X, centre.Y, false));
        Assert.True(dropped.hit(centre.X, centre.Y, true));
        // On a loose half these calls would set it upright, turn it and send it to (500, 500). The
        // 0.6 s below gives any such movement time to show.
        dropped.huizhenAngle();
        dropped.changeAngle();
        dropped.derange(new Vector3(500, 500, 0));
        _rig.Game.RunSeconds(0.6f);
        Assert.Equal(3, dropped.angle);
        Assert.Equal(270f, dropped.ImageIcon!.Transform.LocalRotation, 2);
        Assert.Equal(new Vector3(0, 0, 0), dropped.rect!.LocalPosition);

        partner.effectshow();
        Assert.False(partner.go!.ActiveSelf);
    }

    [Fact]
    public void The_free_list_holds_a_node_once_and_hands_nodes_back_in_recycled_order()
    {
        var a = _rig.View.tiles[0];
        var b = _rig.View.tiles[1];
        var count = Ctrl_GameTilellk.pools.Count;

        Ctrl_GameTilellk.recycle(a);
        Ctrl_GameTilellk.recycle(b);
        Ctrl_GameTilellk.recycle(a);

        // The second recycle of a adds nothing, so three calls lengthen the list by 2.
        Assert.Equal(count + 2, Ctrl_GameTilellk.pools.Count);
        Assert.Same(a, Ctrl_GameTilellk.getNode(_rig.View.GameGroup!));
        Assert.Same(b, Ctrl_GameTilellk.getNode(_rig.View.GameGroup!));
        // A node comes back ready for use: not complete and fully opaque, whatever its last use
        // left.
        Assert.False(a.isComplete);
        Assert.Equal(1f, a.ImageIcon!.Color.A);
    }
}
