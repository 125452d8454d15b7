/*
 * Plays one level from the first deal to the win, then arranges the finished animals and reopens
 * the level in a new run. The test is one long path because each stage needs the state the stage
 * before it left, on the board and in the save. After each merge it compares the screen with the
 * record on disk, since that record is what the reopened level is built from.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class PairMergePlayTest : IDisposable
{
    private readonly PairMergeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_level_is_played_to_the_win_then_arranged_and_replayed_as_it_was_left()
    {
        _rig.Open(1);
        Assert.Equal("3/3", _rig.Game.TextOf("Text1"));
        // The clock starts at 300 s and Open has run two frames, so the cut-off display already
        // reads 04:59.
        Assert.Equal("04:59", _rig.Game.TextOf("Texttime"));
        _rig.Game.RunSeconds(1.1f);

        var halves = _rig.LooseHalves;
        Assert.Equal(6, halves.Count);
        Assert.All(halves, h => Assert.True(h.go!.ActiveSelf));
        Assert.Equal(3, halves.Select(h => h.gid).Distinct().Count());
        Assert.All(halves.GroupBy(h => h.gid), g => Assert.Equal([1, 2], g.Select(h => h.type).Order()));

        for (var merged = 1; merged <= 3; merged++)
        {
            _rig.ClearSounds();
            var (dropped, partner) = _rig.MergeOne();

            Assert.Equal((3 - merged) + "/3", _rig.Game.TextOf("Text1"));
            Assert.Contains("xifu", _rig.Sounds);
            // The dropped half becomes the whole animal by changing its sprite to the one ending
            // in _0, while its partner is hidden.
            Assert.Equal("101_cat_" + dropped.gid + "_0", dropped.ImageIcon!.Sprite!.Name);
            Assert.False(partner.go!.ActiveSelf);
            var saved = PairMergeRig.Saved(1)!;
            Assert.Equal(merged, saved.inlist.Count);
            var llk = saved.llklist[dropped.gid];
            Assert.Equal(dropped.angle, llk.angle);
            Assert.Equal((int)dropped.rect!.LocalPosition.X, llk.x);
            Assert.Equal((int)dropped.rect.LocalPosition.Y, llk.y);
        }

        Assert.True(_rig.View.iscomplete);
        Assert.Contains("成功过关", _rig.Sounds);
        Assert.True(PairMergeRig.Saved(1)!.complete);
        Assert.True(GArchive.levelNodeIsComplete(101, 1));
        Assert.True(_rig.Game.IsShown("buttonGroup"));
        Assert.False(_rig.Game.IsShown("Buttontishi"));
        Assert.False(_rig.Game.IsShown("TimeGroup"));
        _rig.Game.RunSeconds(1.1f);
        var wholes = _rig.Wholes;
        Assert.Equal(3, wholes.Count);
        // Merged pieces are complete during play; after the win the flag is cleared, and they can
        // be taken and moved again.
        Assert.All(wholes, w => Assert.True(w.go!.ActiveSelf && w.ImageIcon!.Color.A > 0.99f && !w.isComplete));

        // Arrange one animal: take it, turn it once and move it.
        var cat = wholes[0];
        // One quarter turn on, wrapping from 3 to 0, so Play needs a single right click.
        var turned = (cat.angle + 1) % 4;
        _rig.Play(cat, turned, new Vector2(-40, 25));
        var place = cat.rect!.LocalPosition;
        var moved = PairMergeRig.Saved(1)!.llklist[cat.gid];
        Assert.Equal(turned, moved.angle);
        Assert.Equal((int)place.X, moved.x);
        Assert.Equal((int)place.Y, moved.y);

        // A new run opens the finished level as it was left.
        var before = File.ReadAllText(GArchive.pathof(GArchive.LevelFilePrefix + 1));
        _rig.Restart();
        _rig.ClearSounds();
        _rig.Open(1);
        _rig.Game.RunSeconds(1.2f);

        Assert.Equal("0/3", _rig.Game.TextOf("Text1"));
        Assert.True(_rig.Game.IsShown("buttonGroup"));
        Assert.False(_rig.Game.IsShown("TimeGroup"));
        Assert.False(_rig.Game.IsShown("Buttonpause"));
        Assert.Empty(_rig.LooseHalves);
        var again = _rig.Wholes.Single(w => w.gid == cat.gid);
        Assert.Equal(turned, again.angle);
        // The record holds whole units, so the animal returns to the cut place and not the exact
        // one: 93.75 comes back as 93.
        Assert.Equal(new Vector3((int)place.X, (int)place.Y, 0), again.rect!.LocalPosition);
        Assert.Equal(turned * 90f, again.ImageIcon!.Transform.LocalRotation, 2);
        Assert.All(_rig.Wholes, w => Assert.True(w.go!.ActiveSelf));
        Assert.DoesNotContain("成功过关", _rig.Sounds);
        Assert.Equal(before, File.ReadAllText(GArchive.pathof(GArchive.LevelFilePrefix + 1)));
    }
}
