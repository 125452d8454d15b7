/*
 * Plays whole levels as a player would and checks what is saved, what a later run restores, and
 * how a finished or empty board behaves. Two tests open two runs one after the other on the same
 * save folder: the first run is disposed, and the second must rebuild the board from the files
 * alone. The other tests need a single run and leave that folder unused. Pieces are placed by the
 * rig's scripted drag, so input, snapping, saving and winning are exercised together.
 */
using System.Numerics;
using hotfix;

namespace Game.Tests.Play;

public sealed class PuzzlePlayTest : IDisposable
{
    // One save shared by the runs of a test, as by two launches of the game.
    private readonly string _data = Path.Combine(Path.GetTempPath(), "puzzle-save-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that do not use the folder never create it, and deleting a missing folder would
        // throw.
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [Fact]
    public void A_player_drags_every_piece_home_each_is_saved_and_the_last_wins_the_level()
    {
        using (var rig = PuzzleRig.Start(dataFolder: _data))
        {
            rig.OpenLevel(1);
            var view = rig.View;
            Assert.Equal("0/4", rig.Game.TextOf("Text1"));
            Assert.Equal(1, rig.SoundCount("fapai"));
            rig.SettleDeal();

            var placed = 0;
            // Walks a copy, so a change to the view's list during a drop could not break the loop.
            foreach (var piece in view.tiles.ToList())
            {
                // Counted just before each drop, because effects from earlier placements may still
                // be there.
                var effects = view.EffectGroup!.ChildCount;
                rig.DropPiece(piece);
                placed++;

                Assert.True(piece.isComplete);
                Assert.Equal(placed, rig.SoundCount("xifu"));
                // Each placement adds one effect, and the fourth adds the win firework as well, so
                // the last step grows by 2.
                Assert.Equal(effects + 1 + (placed == 4 ? 1 : 0), view.EffectGroup.ChildCount);
                Assert.Equal(placed + "/4", rig.Game.TextOf("Text1"));
                // Saved at once, with the clock's whole seconds.
                var record = GArchive.readlevel(1)!;
                Assert.True(record.inlist.ContainsKey(piece.data.id));
                Assert.Equal(placed, record.inlist.Count);
                Assert.InRange(record.intime, 290, 299);
                // The piece is already complete and saved while it still flies; 0.3 s lets it
                // reach its exact place.
                rig.Host.RunSeconds(0.3f);
                Assert.Equal(new Vector3(piece.data.x, piece.data.y, 0), piece.rect.LocalPosition);
            }

            Assert.True(view.iscomplete);
            Assert.Equal(1, rig.SoundCount("成功过关"));
            var win = view.EffectGroup!.Children.Single(c => c.Name.Contains("Firework_win", StringComparison.Ordinal));
            Assert.Equal(new Vector3(0, -700, 0), win.Transform.LocalPosition);
            Assert.True(rig.Game.IsShown("buttonGroup"));
            Assert.True(rig.Game.IsShown("Imagecollectnew"));
            Assert.False(rig.Game.IsShown("Buttontishi"));
            Assert.False(rig.Game.IsShown("TimeGroup"));
            Assert.True(GArchive.readlevel(1)!.complete);
            // The fixture's sprite names, p_101_1 to p_101_4, carry the album type and the entry
            // ids. Reading the file shows that the entries were saved and not just held in memory.
            Assert.Equal([1, 2, 3, 4], GArchive.readdata<ArchiveCollectData>(GArchive.CollectFile)!.collectlist.Single(n => n.type == 101).idlist);
            Assert.Contains(1, GArchive.readdata<ArchiveTGData>(GArchive.LevelLogFile)!.tglist.Single(n => n.type == 101).idlist);
        }

        // The next run opens the level as a finished picture: no second win, no badge, nothing saved.
        using (var again = PuzzleRig.Start(dataFolder: _data))
        {
            // Taken before the level opens, so a write to its record while opening would change
            // the time.
            var stamp = File.GetLastWriteTimeUtc(GArchive.pathof("leveldata_1"));
            again.OpenLevel(1);

            // Nothing is run beyond the opening frame: the record is complete, so OpenLevel sets
            // showcomplete and the board starts finished without a deal to wait for.
            Assert.True(again.View.iscomplete);
            Assert.All(again.View.tiles, t => Assert.True(t.isComplete));
            Assert.Equal("4/4", again.Game.TextOf("Text1"));
            Assert.Equal(0, again.SoundCount("成功过关"));
            Assert.Equal(1, again.SoundCount("fapai"));
            Assert.False(again.Game.IsShown("Imagecollectnew"));
            Assert.True(again.Game.IsShown("buttonGroup"));
            Assert.Equal(stamp, File.GetLastWriteTimeUtc(GArchive.pathof("leveldata_1")));
        }
    }

    [Fact]
    public void Reopening_a_half_finished_level_restores_its_pieces_and_saved_time()
    {
        using (var rig = PuzzleRig.Start(dataFolder: _data))
        {
            // Written without opening a level; both calls go into the same record, which then
            // lists pieces 1 and 3. Leaving the block ends this run before the next one reads the
            // files.
            GArchive.saveLevelData(1, 1, 123.7f);
            GArchive.saveLevelData(1, 3, 123.7f);
        }
        using var again = PuzzleRig.Start(dataFolder: _data);

        again.OpenLevel(1);
        again.SettleDeal();

        var view = again.View;
        Assert.Equal("2/4", again.Game.TextOf("Text1"));
        // The opening frame and the 1.1 s deal can take off about 1.12 s, so a start at 123 gives
        // no less than 121.88 and one at 123.7 about 122.58; both lie within the bounds.
        Assert.InRange(view.time, 121.5f, 123f);
        foreach (var id in new[] { 1, 3 })
        {
            var piece = again.Piece(id);
            Assert.True(piece.isComplete);
            Assert.Equal(new Vector3(piece.data.x, piece.data.y, 0), piece.rect.LocalPosition);
        }
        Assert.All(new[] { 2, 4 }, id => Assert.True(again.Piece(id) is { isComplete: false, isshow: true }));
    }

    [Fact]
    public void After_the_win_a_tap_on_a_placed_piece_plays_get_and_its_placed_neighbours_wobble()
    {
        using var rig = PuzzleRig.Start();
        rig.OpenLevel(1);
        rig.SettleDeal();
        foreach (var piece in rig.View.tiles.ToList())
        {
            rig.DropPiece(piece);
        }
        // Lets the last snap and its animations end, so the states read below come from the tap.
        rig.Host.RunSeconds(1f);
        // Placing the pieces may have played voices too, so only the increase is checked.
        var voices = rig.Sounds.Count(s => s.StartsWith("catsound(", StringComparison.Ordinal));

        rig.Host.ClickAt(rig.ScreenOf(rig.Piece(1)));

        Assert.Equal("get", rig.Piece(1).animator!.CurrentState);
        Assert.Equal(voices + 1, rig.Sounds.Count(s => s.StartsWith("catsound(", StringComparison.Ordinal)));
        // Pieces 2 and 3 name piece 1; piece 4 does not.
        Assert.Equal("rock", rig.Piece(2).animator!.CurrentState);
        Assert.Equal("rock", rig.Piece(3).animator!.CurrentState);
        Assert.Null(rig.Piece(4).animator!.CurrentState);
    }

    /// <summary>
    /// The rows cover three ways a map can fail: no asset of that name, text that is not JSON, and
    /// valid JSON whose only piece has nothing but an id.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("badjson")]
    [InlineData("malformed")]
    public void A_level_without_a_usable_map_is_an_empty_board_that_never_wins_or_saves(string file)
    {
        using var rig = PuzzleRig.Start(
            maps: [("badjson", "{ not json"), ("malformed", """{ "data": [ { "id": 1 } ] }""")],
            levels: [(1, 1, "map1"), (2, 1, file)]
        );
        // A good level first, so a stale map would be at hand.
        rig.OpenLevel(1);
        rig.OpenLevel(2);
        // Gives a win or a save time to happen if the empty board were to cause one.
        rig.Host.RunSeconds(1f);

        Assert.Null(rig.View.map);
        Assert.Empty(rig.View.tiles);
        Assert.Equal("0/0", rig.Game.TextOf("Text1"));
        // Zero of zero pieces placed must not count as all pieces placed.
        Assert.False(rig.View.iscomplete);
        Assert.Equal(0, rig.SoundCount("成功过关"));
        Assert.False(File.Exists(GArchive.pathof("leveldata_2")));
        Assert.True(rig.Game.Runtime.Log.Contains("level map missing or unreadable, the board stays empty: " + file));
    }
}
