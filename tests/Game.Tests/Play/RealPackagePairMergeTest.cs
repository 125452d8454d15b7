/*
 * Plays level 101003 on the baked package by scripted pointer, from the level select through three
 * pair merges to the win, then rearranges one merged piece and reopens the level. Each merge takes
 * a half from Loose, finds a point that hits it with Grab, and lets the run's Drag turn it and
 * carry it to its partner. View, saved record, effects and sounds are checked after each merge.
 * The last part depends on the earlier drag, since the reopened level is compared with the place
 * and turn saved then.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class RealPackagePairMergeTest : IDisposable
{
    private const int Level = 101003;

    private readonly RealPackageRun _run = RealPackageRun.Start();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_first_cat_pair_merge_level_is_played_to_the_win_arranged_and_replayed_as_it_was_left()
    {
        // The two puzzles before it are finished, so the level select offers it.
        GArchive.levelfinish(101, 101001);
        GArchive.levelfinish(101, 101002);
        _run.OpenLevel(1, 3);
        Assert.True(_run.Game.IsOpen("Ctrl_Gamellk"));
        _run.SettleAndCloseTutorial("Ctrl_GameTipllk");
        var view = _run.PairMerge;
        var pairs = view.maxcount;
        Assert.Equal(3, pairs);
        Assert.Equal("3/3", view.Text1!.Content);
        // Three pairs of two halves each.
        Assert.Equal(6, Loose(view).Count);

        for (var merged = 1; merged <= pairs; merged++)
        {
            _run.ClearSounds();
            // The topmost loose half, which a press at its centre takes.
            var half = Loose(view).MaxBy(h => h.go!.SiblingIndex)!;
            var partner = view.getTilePair(half)!;
            var from = Grab(view, half);
            var delta = Centre(partner) - Centre(half);
            // Drag presses first and right-clicks afterwards, so the turns act on the held half.
            // It stops as soon as both angles agree and fails if four turns are not enough.
            _run.Drag(from, delta, () => half.angle == partner.angle);
            _run.Game.RunSeconds(0.3f);

            Assert.Equal((pairs - merged) + "/" + pairs, view.Text1.Content);
            // The dragged half survives as the whole animal, with type 0 and a picture ending in
            // its gid and _0, while the partner is switched off.
            Assert.Equal(0, half.type);
            Assert.EndsWith("_" + half.gid + "_0", half.ImageIcon!.Sprite!.Name, StringComparison.Ordinal);
            Assert.False(partner.go!.ActiveSelf);
            Assert.Contains("xifu", _run.Sounds);
            Assert.True(RealPackageRun.Plays(view.EffectGroup, "Firework_ok"));
            // Read back on each pass, so progress has to be saved merge by merge and not only at
            // the win.
            var saved = GArchive.readlevel(Level)!;
            Assert.Equal(merged, saved.inlist.Count);
            Assert.Equal(half.angle, saved.llklist[half.gid].angle);
        }

        Assert.True(view.iscomplete);
        Assert.Contains("成功过关", _run.Sounds);
        Assert.True(RealPackageRun.Plays(view.EffectGroup, "Firework_win"));
        Assert.True(GArchive.readlevel(Level)!.complete);
        Assert.True(GArchive.levelNodeIsComplete(101, Level));
        _run.Game.RunSeconds(1.1f);
        var wholes = Wholes(view);
        Assert.Equal(pairs, wholes.Count);
        Assert.All(wholes, w => Assert.True(w.go!.ActiveSelf && w.ImageIcon!.Color.A > 0.99f));

        // Take one animal, turn it once and move it: its place and turn are saved.
        var cat = wholes[^1];
        // Angles count quarter turns from 0 to 3, so a piece at 3 wraps round to 0.
        var turned = (cat.angle + 1) % 4;
        _run.Drag(Grab(view, cat), new Vector2(-120, 60), () => cat.angle == turned);
        _run.Game.RunFrames(2);
        var place = cat.rect!.LocalPosition;
        var moved = GArchive.readlevel(Level)!.llklist[cat.gid];
        // The record holds whole numbers, so the fraction is cut off before comparing: 12.7 is
        // saved as 12.
        Assert.Equal((turned, (int)place.X, (int)place.Y), (moved.angle, moved.x, moved.y));

        // Home, the cats, the same level again: every animal where it was left, nothing dealt.
        _run.Game.Click("Buttonhome");
        _run.Game.RunFrames(2);
        _run.ClearSounds();
        _run.OpenLevel(1, 3);
        _run.Game.RunSeconds(1.2f);
        view = _run.PairMerge;
        Assert.Equal("0/3", view.Text1!.Content);
        Assert.Empty(Loose(view));
        Assert.True(_run.Game.IsShown("buttonGroup"));
        Assert.DoesNotContain("成功过关", _run.Sounds);
        var again = Wholes(view).Single(w => w.gid == cat.gid);
        Assert.Equal(turned, again.angle);
        // The piece comes back at the saved whole-number position, which can differ by a fraction
        // from where it was dropped.
        Assert.Equal(new Vector3((int)place.X, (int)place.Y, 0), again.rect!.LocalPosition);
        Assert.Equal(turned * 90f, again.ImageIcon!.Transform.LocalRotation, 2);
        Assert.Equal(pairs, Wholes(view).Count);
    }

    private static List<Ctrl_GameTilellk> Loose(Ctrl_Gamellk view) =>
        [.. view.tiles.Where(t => t.type > 0 && !t.isComplete && t.go!.ActiveSelf)];

    private static List<Ctrl_GameTilellk> Wholes(Ctrl_Gamellk view) =>
        [.. view.tiles.Where(t => t.type == 0 && t.go!.ActiveSelf)];

    private static Vector2 Centre(Ctrl_GameTilellk piece) => piece.ImageIcon!.Transform.WorldPosition;

    /// <summary>
    /// The hit test must return this very piece, so points where another piece lies on top are
    /// passed over.
    /// </summary>
    private static Vector2 Grab(Ctrl_Gamellk view, Ctrl_GameTilellk piece) =>
        RealPackageRun.PointOn(piece.ImageIcon!, p => view.getHitTile(p, false) == piece);
}
