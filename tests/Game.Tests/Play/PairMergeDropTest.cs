/*
 * Checks what taking, turning and dropping a half does on level 1, which the constructor opens and
 * deals anew for each test and each theory case. Tests put pieces at exact places with
 * PairMergeRig.Place, then press and release the pointer through the rig, so the view itself
 * decides what is taken and whether it merges. Outcomes are read from the piece, the counter text,
 * the sounds and the record on disk.
 */
using hotfix;

namespace Game.Tests.Play;

public sealed class PairMergeDropTest : IDisposable
{
    private readonly PairMergeRig _rig = new();

    public PairMergeDropTest() => _rig.OpenDealt(1);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The limit is strict and applies to each axis alone: 59.9 on both axes merges, although the
    /// halves are then about 84.7 apart, while 60 on one axis is refused. Unequal turns are refused
    /// even at distance 0.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 59.9f, 1, 1, true)]
    [InlineData(-59.9f, 0f, 3, 3, true)]
    [InlineData(60f, 0f, 0, 0, false)]
    [InlineData(0f, -60f, 0, 0, false)]
    [InlineData(10f, 10f, 0, 1, false)]
    [InlineData(0f, 0f, 2, 3, false)]
    public void Two_halves_merge_only_with_equal_turns_less_than_60_apart_on_each_axis(
        float dx,
        float dy,
        int angleDropped,
        int anglePartner,
        bool merges
    )
    {
        var (dropped, partner) = APair();
        PairMergeRig.Place(partner, -20f + dx, 10f + dy, anglePartner);
        PairMergeRig.Place(dropped, -20f, 10f, angleDropped);
        _rig.ClearSounds();

        _rig.Take(dropped);
        _rig.Release();
        _rig.Game.RunSeconds(0.3f);

        Assert.Equal(merges, dropped.isComplete);
        Assert.Equal(merges ? "2/3" : "3/3", _rig.Game.TextOf("Text1"));
        Assert.Equal(merges ? ["xifu"] : ["fangxia"], _rig.Sounds.Where(s => s is "xifu" or "fangxia"));
        // After a refused drop there may be no record at all; the null then compares as false.
        Assert.Equal(merges, PairMergeRig.Saved(1)?.inlist.ContainsKey(dropped.gid) == true);
        if (merges)
        {
            // The record holds the midpoint, cut toward zero; the whole animal keeps the common turn.
            var llk = PairMergeRig.Saved(1)!.llklist[dropped.gid];
            // With dx = -59.9 the midpoint is -20 - 29.95 = -49.95, saved as -49 and not -50.
            Assert.Equal((int)(-20f + dx / 2f), llk.x);
            Assert.Equal((int)(10f + dy / 2f), llk.y);
            Assert.Equal(angleDropped, llk.angle);
            Assert.Equal(angleDropped * 90f, dropped.ImageIcon!.Transform.LocalRotation, 2);
        }
        else
        {
            Assert.Equal(-20f, dropped.rect!.LocalPosition.X, 3);
            Assert.Equal(angleDropped, dropped.angle);
        }
    }

    [Fact]
    public void A_half_dropped_on_another_animals_half_is_refused_even_where_they_overlap()
    {
        var (dropped, _) = APair();
        // The opposite type is picked so that the animal is the one thing that does not match:
        // place and turn are made equal below.
        var other = _rig.LooseHalves.First(h => h.gid != dropped.gid && h.type != dropped.type);
        PairMergeRig.Place(other, 100, 100, 2);
        PairMergeRig.Place(dropped, 100, 100, 2);
        _rig.ClearSounds();

        _rig.Take(dropped);
        _rig.Release();
        _rig.Game.RunSeconds(0.3f);

        Assert.Contains("fangxia", _rig.Sounds);
        Assert.Equal("3/3", _rig.Game.TextOf("Text1"));
        Assert.Null(PairMergeRig.Saved(1));
    }

    [Fact]
    public void Four_turns_bring_a_held_half_back_and_the_picture_always_shows_the_turn()
    {
        var (half, _) = APair();
        var start = half.angle;
        _rig.Take(half);

        for (var i = 1; i <= 4; i++)
        {
            _rig.Turn();
            // Turns wrap after 3: from 3 the half goes to 0, 1, 2 and back to 3.
            Assert.Equal((start + i) % 4, half.angle);
            Assert.Equal(half.angle * 90f, half.ImageIcon!.Transform.LocalRotation, 2);
        }
        _rig.Release();

        Assert.Equal(start, half.angle);
        Assert.Equal(4, _rig.Sounds.Count(s => s == "xuanzhuan"));
    }

    [Fact]
    public void A_touch_over_two_overlapping_halves_takes_the_top_one()
    {
        var (below, above) = APair();
        PairMergeRig.Place(below, 0, 0, 0);
        PairMergeRig.Place(above, 0, 0, 0);

        // Pressed directly, because Take would search for a point where its piece is already on
        // top. Place puts the later piece above.
        _rig.Host.PointerDown(PairMergeRig.Centre(below));
        _rig.Game.RunFrames(2);
        var taken = _rig.View.leftTile;
        _rig.Release();

        Assert.Same(above, taken);
    }

    [Fact]
    public void A_half_taken_during_its_deal_stops_flying_and_shows_its_real_turn()
    {
        // The constructor has already let a deal finish, so a new run is needed to catch a half in
        // flight.
        _rig.Restart();
        _rig.Open(1);
        _rig.Game.RunSeconds(0.3f);
        var half = _rig.LooseHalves[^1];
        var p = _rig.Take(half);
        Assert.Same(half, _rig.View.leftTile);
        var takenAt = half.rect!.LocalPosition;

        _rig.Game.RunSeconds(1f);

        Assert.Equal(takenAt, half.rect.LocalPosition);
        Assert.Equal(1f, half.rect.LocalScale.X, 4);
        Assert.Equal(half.angle * 90f, half.ImageIcon!.Transform.LocalRotation, 2);
        var stayed = half.rect.LocalPosition;
        _rig.MoveBy(p, new System.Numerics.Vector2(30, 0));
        // One unit is 1280 / 3000 = 0.427 screen pixels, so a 30 pixel drag moves the half by
        // about 70.3 units.
        Assert.Equal(stayed.X + 30 / (1280 / 3000f), half.rect.LocalPosition.X, 1);
        _rig.Release();
    }

    private (Ctrl_GameTilellk Dropped, Ctrl_GameTilellk Partner) APair()
    {
        var dropped = _rig.LooseHalves[0];
        return (dropped, _rig.LooseHalves.Single(h => h.gid == dropped.gid && h != dropped));
    }
}
