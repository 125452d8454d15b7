/*
 * Plays pair-merge levels through a rig that opens a level, merges halves and steps time, and
 * checks the board against the saved record. The tests cover dealing, resuming after a restart,
 * winning, and maps that are broken or empty. Several rebuild or win the board while a fade is
 * running, because pieces and their icons are reused and a leftover tween could hide them.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class PairMergeBoardTest : IDisposable
{
    /// <summary>
    /// Not readonly: the dealing test replaces it with a rig that has another number of animals.
    /// </summary>
    private PairMergeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1, 6, 3)]
    [InlineData(3, 5, 5)]
    [InlineData(3, 3, 3)]
    public void Animals_are_drawn_from_the_kind_without_repeats_and_a_level_never_needs_more_than_the_kind_has(
        int level,
        int animals,
        int pairs
    )
    {
        // The default rig goes first, so two are never alive at once.
        _rig.Dispose();
        _rig = new PairMergeRig(animals);

        _rig.OpenDealt(level);

        // The number of pairs is capped by the animals on offer: level 3 deals 5 pairs from 5
        // animals but only 3 from 3.
        Assert.Equal(pairs + "/" + pairs, _rig.Game.TextOf("Text1"));
        var gids = _rig.LooseHalves.GroupBy(h => h.gid).ToList();
        Assert.Equal(pairs, gids.Count);
        Assert.All(gids, g => Assert.Equal(2, g.Count()));
        Assert.All(gids, g => Assert.InRange(g.Key, 1, animals));
        Assert.All(_rig.LooseHalves, h => Assert.True(h.go!.ActiveSelf && h.angle is >= 0 and <= 3));
        Assert.All(_rig.LooseHalves, h => Assert.InRange(h.rect!.LocalPosition.X, -1400, 1399));
        Assert.All(_rig.LooseHalves, h => Assert.InRange(h.rect!.LocalPosition.Y, -600, 599));
    }

    [Fact]
    public void A_level_left_unfinished_opens_where_it_was_with_fresh_animals_and_shows_every_animal_at_the_win()
    {
        _rig.OpenDealt(1);
        var (first, _) = _rig.MergeOne();
        // Lets the clock run between the merges, so the time saved by the second differs clearly
        // from that of a fresh level.
        _rig.Game.RunSeconds(20f);
        var (second, _) = _rig.MergeOne();
        var savedTime = PairMergeRig.Saved(1)!.intime;
        Assert.InRange(savedTime, 270, 281);

        _rig.Restart();
        _rig.OpenDealt(1);

        Assert.Equal("1/3", _rig.Game.TextOf("Text1"));
        Assert.Equal(2, _rig.LooseHalves.Count);
        // One pair is left to play, and it must not show an animal that was already merged before
        // the restart.
        Assert.DoesNotContain(_rig.LooseHalves, h => h.gid == first.gid || h.gid == second.gid);
        Assert.Equal(TimeFormat.getTimeFM(savedTime - 2), _rig.Game.TextOf("Texttime"));
        // Merged animals come back hidden and are shown only by the win.
        Assert.All(_rig.Wholes, w => Assert.False(w.go!.ActiveSelf));

        _rig.MergeOne();
        _rig.Game.RunSeconds(1.1f);

        Assert.True(_rig.View.iscomplete);
        Assert.Equal(3, _rig.Wholes.Count(w => w.go!.ActiveSelf && w.ImageIcon!.Color.A > 0.99f));
        var restored = _rig.Wholes.Single(w => w.gid == first.gid);
        // Only x and y are compared with the old place; depth must be 0, and a distance of up to 1
        // is allowed.
        Assert.Equal(new Vector3(first.rect!.LocalPosition.X, first.rect.LocalPosition.Y, 0), restored.rect!.LocalPosition, new Tolerance(1f));
        Assert.Equal(3, PairMergeRig.Saved(1)!.llklist.Count);
    }

    [Fact]
    public void A_record_that_covers_every_pair_but_was_not_marked_finished_is_won_at_once()
    {
        _rig.OpenDealt(2);
        _rig.MergeOne();
        _rig.MergeOne();
        var record = GArchive.getLevelnodedata(2)!;
        // Two merges finish level 2. Clearing only the flag leaves a record with all pairs merged
        // that does not say so, and opening it must put that right.
        record.complete = false;
        GArchive.savelevel(2, record);

        _rig.Restart();
        _rig.Open(2);

        Assert.True(_rig.View.iscomplete);
        Assert.Equal("0/2", _rig.Game.TextOf("Text1"));
        Assert.True(PairMergeRig.Saved(2)!.complete);
        _rig.Game.RunSeconds(1.1f);
        Assert.Equal(2, _rig.Wholes.Count(w => w.go!.ActiveSelf));
    }

    [Fact]
    public void A_map_that_cannot_be_read_gives_an_empty_board_that_is_never_won_and_never_the_previous_levels_board()
    {
        // Another level is opened and closed first, so pieces left over from it would show up in
        // the checks below.
        _rig.OpenDealt(1);
        _rig.View.close();

        _rig.Open(4);
        _rig.Game.RunSeconds(1f);

        Assert.Equal("0/0", _rig.Game.TextOf("Text1"));
        Assert.Empty(_rig.View.tiles);
        Assert.False(_rig.View.iscomplete);
        // An unreadable map must leave no record, whereas the readable map without entries in the
        // next test is won and saved as complete.
        Assert.Null(PairMergeRig.Saved(4));
        Assert.True(_rig.Host.Runtime.Log.Contains("level map not usable, the board stays empty: llkbroken"));
    }

    [Fact]
    public void A_map_without_entries_is_won_at_once()
    {
        _rig.Open(5);

        Assert.True(_rig.View.iscomplete);
        Assert.Equal("0/0", _rig.Game.TextOf("Text1"));
        Assert.True(PairMergeRig.Saved(5)!.complete);
    }

    [Fact]
    public void A_stale_fade_never_makes_a_reused_piece_invisible()
    {
        _rig.OpenDealt(1);
        _rig.MergeOne();
        // Mid-way through the whole animal's fade, and with a merge step pending, the board is rebuilt.
        _rig.Game.RunSeconds(1.6f);
        var half = _rig.LooseHalves[0];
        // Both halves get the same position and angle, so taking and releasing one starts a merge
        // that is still pending when the board is rebuilt.
        PairMergeRig.Place(_rig.LooseHalves.Single(h => h.gid == half.gid && h != half), 0, 0, 0);
        PairMergeRig.Place(half, 0, 0, 0);
        _rig.Take(half);
        _rig.Release();

        _rig.View.reopenGame();
        // Long enough for the old fade and the pending merge to have done their damage if the
        // rebuild had not cancelled them.
        _rig.Game.RunSeconds(3f);

        Assert.Equal("3/3", _rig.Game.TextOf("Text1"));
        Assert.Equal(6, _rig.LooseHalves.Count);
        Assert.All(_rig.View.tiles, t => Assert.True(t.go!.ActiveSelf && t.ImageIcon!.Color.A > 0.99f));
        Assert.Empty(PairMergeRig.Saved(1)!.inlist);
    }

    [Fact]
    public void The_win_stops_a_running_fade_and_brings_the_animal_back_at_full_opacity()
    {
        _rig.OpenDealt(2);
        var (faded, _) = _rig.MergeOne();
        _rig.Game.RunSeconds(1.6f);
        var alpha = faded.ImageIcon!.Color.A;
        // Confirms that the win really interrupts a fade: at 0 or 1 the rest of the test would
        // prove nothing.
        Assert.InRange(alpha, 0.01f, 0.95f);

        _rig.MergeOne();
        _rig.Game.RunSeconds(1.5f);

        Assert.True(_rig.View.iscomplete);
        Assert.True(faded.go!.ActiveSelf);
        Assert.Equal(1f, faded.ImageIcon.Color.A, 3);
        Assert.False(faded.isComplete);
    }

    private readonly struct Tolerance(float amount) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= amount;

        /// <summary>
        /// Vectors within the tolerance count as equal but may differ in their own hashes, so a
        /// constant is what keeps equal values on equal hash codes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
