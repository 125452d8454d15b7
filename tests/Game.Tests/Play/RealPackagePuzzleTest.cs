/*
 * Plays level 101001 on the baked package, dragging six pieces to their places until the level is
 * won, then leaves and opens it again. TopLoosePiece picks the next piece, PointOn finds where it
 * can be grabbed, and Drag turns and moves it. After each drop the view and the saved record must
 * agree on the count, and at the end the album must hold the level's keys.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class RealPackagePuzzleTest : IDisposable
{
    private const int Level = 101001;

    private readonly RealPackageRun _run = RealPackageRun.Start();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_first_cat_level_is_chosen_from_home_played_by_pointer_to_the_win_and_opens_again_won()
    {
        _run.OpenLevel(1, 1);
        Assert.True(_run.Game.IsOpen("Ctrl_Game"));
        _run.SettleAndCloseTutorial("Ctrl_GameTip");
        var view = _run.Puzzle;
        var map = view.map!;
        Assert.Equal(6, view.tiles.Count);
        Assert.Equal("0/6", view.Text1!.Content);

        for (var placed = 1; placed <= 6; placed++)
        {
            _run.ClearSounds();
            var tile = TopLoosePiece(view);
            var from = RealPackageRun.PointOn(tile.ImageIcon!, p => view.getHitTile(new Vector3(p, 0), false) == tile);
            var centre = tile.ImageIcon!.Transform.WorldPosition;
            // The piece's goal is given in the local space of GameGroup, so it is brought into
            // world space before the centre is subtracted from it.
            var target = Vector2.Transform(new Vector2(tile.data.x, tile.data.y), view.GameGroup!.Transform.LocalToWorld);
            // Right-clicks until the angle is 0, whatever turn the piece was dealt with.
            _run.Drag(from, target - centre, () => tile.angle == 0);
            _run.Game.RunSeconds(0.3f);

            Assert.True(tile.isComplete, $"piece {tile.data.id} did not snap in");
            Assert.Equal(new Vector3(tile.data.x, tile.data.y, 0), tile.rect.LocalPosition);
            Assert.Contains("xifu", _run.Sounds);
            Assert.True(RealPackageRun.Plays(view.EffectGroup, "Firework_ok"));
            Assert.Equal(placed + "/6", view.Text1.Content);
            var saved = GArchive.readlevel(Level)!;
            Assert.Equal(placed, saved.inlist.Count);
            Assert.True(saved.inlist.ContainsKey(tile.data.id));
        }

        Assert.True(view.iscomplete);
        Assert.Contains("成功过关", _run.Sounds);
        Assert.True(RealPackageRun.Plays(view.EffectGroup, "Firework_win"));
        Assert.True(_run.Game.IsShown("buttonGroup"));
        Assert.True(GArchive.readlevel(Level)!.complete);
        var album = GArchive.readdata<ArchiveCollectData>(GArchive.CollectFile)!.collectlist.Single(n => n.type == 101).idlist;
        // Repeated keys are dropped only on the expected side, so an album that stored one key
        // twice would fail here.
        Assert.Equal(map.keylist.Distinct().Order(), album.Order());

        // Home, the cats again, the same level: it opens finished.
        _run.Game.Click("Buttonhome");
        _run.Game.RunFrames(2);
        _run.ClearSounds();
        _run.OpenLevel(1, 1);
        _run.Game.RunSeconds(1.2f);
        view = _run.Puzzle;
        Assert.True(view.iscomplete);
        Assert.All(view.tiles, t => Assert.True(t.isComplete && t.go.ActiveSelf && t.rect.LocalPosition == new Vector3(t.data.x, t.data.y, 0)));
        Assert.True(_run.Game.IsShown("buttonGroup"));
        // Sounds were cleared before reopening, so this proves that a finished level does not
        // celebrate its win again.
        Assert.DoesNotContain("成功过关", _run.Sounds);
    }

    // The topmost piece not placed yet, which a press at its centre takes.
    private static Ctrl_GameTile TopLoosePiece(Ctrl_Game view)
    {
        // Walks from the last child down, as later siblings lie on top. Children without a
        // Ctrl_GameTile do not match the pattern and are skipped.
        for (var i = view.GameGroup!.ChildCount - 1; i >= 0; i--)
        {
            if (view.GameGroup.GetChild(i).GetComponent<Ctrl_GameTile>() is { isComplete: false, isshow: true } tile)
            {
                return tile;
            }
        }
        throw new InvalidOperationException("no loose piece left");
    }
}
