/*
 * Follows GArchive's records between memory and the files of the test's own save folder: default
 * values, file names, reading back, unreadable files and failed writes. GArchive is static, so
 * each test opens a FreshRun before touching it. run.Restart() then plays a new program start,
 * after which the records have to come from the files. Configuration, finished list and collect
 * list are read by readallArchive, while the user name and the level records are asked for through
 * their own methods.
 */
using hotfix;

namespace Game.Tests.Model;

public class GArchiveFileTests
{
    [Fact]
    public void First_run_holds_the_default_records_and_creates_no_file()
    {
        using var run = new FreshRun();
        GArchive.readallArchive();

        var c = GArchive.config;
        Assert.Equal((1.0f, 2.0f, 1, 3, 0, 0, 0), (c.sound1, c.sound2, c.shake, c.tili, c.gametishi, c.llktishi, c.mianguanggao));
        Assert.Equal((0, 0, 0), (c.addtilicount, c.wxtlcount, c.wxtimecount));
        Assert.Null(c.time);
        Assert.Null(c.addtilitime);
        Assert.Null(c.wxtltime);
        Assert.Null(c.wxtime);
        Assert.Empty(GArchive.tgdata.tglist);
        Assert.Empty(GArchive.collectdata.collectlist);
        Assert.Equal("", GArchive.readusername());
        Assert.Null(GArchive.getLevelnodedata(101001));
        // Reading alone must not create files, not even after asking for a user name and a level
        // that were never stored.
        Assert.Empty(Directory.GetFiles(run.Folder));
    }

    [Theory]
    [InlineData("userinfodata")]
    [InlineData("gameconfigdata")]
    [InlineData("levellogdata")]
    [InlineData("levelcollectdata")]
    [InlineData("leveldata_101001")]
    public void Each_record_lives_in_its_named_file(string name)
    {
        using var run = new FreshRun();
        // All five records are saved in each case, and only the file looked for changes with the
        // name. The level record's file name ends in the level number, so level 101001 goes to
        // leveldata_101001.
        GArchive.saveusername("u1");
        GArchive.saveconfig();
        GArchive.addlevelNodeComplete(101, 101001);
        GArchive.saveLevelCollect(101, [1]);
        GArchive.saveLevelData(101001, 1, 10);

        Assert.True(File.Exists(run.PathOf(name)));
        Assert.Equal(run.PathOf(name), GArchive.pathof(name));
    }

    [Fact]
    public void Records_read_back_in_a_new_run()
    {
        using var run = new FreshRun();
        // A leap day two seconds before midnight, so a stamp that loses a field or slips into the
        // next day fails the comparison below.
        var stamp = TiliTime.FromDateTime(new DateTime(2024, 2, 29, 23, 59, 58));
        GArchive.saveSetData(0.25f, 0.5f, 0);
        GArchive.saveTiliData(2, stamp);
        GArchive.saveWuxianTime(stamp, 4);
        GArchive.saveMianguanggao();
        GArchive.saveusername("player-7");
        GArchive.levelfinish(102, 5);
        GArchive.saveLevelCollect(102, [9, 4]);
        // Position and time lose their fraction when stored: 10.9 becomes 10, -4.2 becomes -4 and
        // 120.5 becomes 120. The final true asks for the file to be written, without which the
        // restart would lose the entry.
        GArchive.saveLevelDatallk(6, 3, 2, 10.9f, -4.2f, 120.5f, true);

        run.Restart();
        GArchive.readallArchive();

        var c = GArchive.config;
        Assert.Equal((0.25f, 0.5f, 0, 2, 4, 1), (c.sound1, c.sound2, c.shake, c.tili, c.wxtimecount, c.mianguanggao));
        Assert.Equal((2024, 2, 29, 23, 59, 58), (c.time!.year, c.time.month, c.time.day, c.time.hour, c.time.minute, c.time.second));
        Assert.True(TiliTime.IsSameDay(stamp, c.wxtime));
        Assert.Equal("player-7", GArchive.readusername());
        Assert.True(GArchive.levelNodeIsComplete(102, 5));
        Assert.Equal([9, 4], GArchive.getLevelCollect(102)!.idlist);
        var level = GArchive.getLevelnodedata(6)!;
        Assert.Equal((6, false, 120), (level.level, level.complete, level.intime));
        Assert.True(level.inlist[3]);
        var llk = level.llklist[3];
        Assert.Equal((3, 2, 10, -4), (llk.id, llk.angle, llk.x, llk.y));
        // Level 5 had no record when levelfinish was called above, so this one was created by
        // finishing it.
        Assert.True(GArchive.getLevelnodedata(5)!.complete);
    }

    [Fact]
    public void A_record_saved_shorter_reads_back_as_the_new_record_alone()
    {
        using var run = new FreshRun();
        // Fifty entries make a long file, and the reset record is much shorter. If the new text
        // only overwrote the start of the old file, the leftover tail would make the JSON
        // unreadable after the restart.
        for (var i = 0; i < 50; i++)
        {
            GArchive.saveLevelData(7, i, 200);
        }
        var longLength = new FileInfo(run.PathOf("leveldata_7")).Length;
        GArchive.levelreset(7);
        Assert.True(new FileInfo(run.PathOf("leveldata_7")).Length < longLength);

        run.Restart();
        var level = GArchive.getLevelnodedata(7)!;
        Assert.Empty(level.inlist);
        Assert.Equal(300, level.intime);
    }

    [Fact]
    public void An_empty_file_reads_as_missing_and_stays()
    {
        using var run = new FreshRun();
        File.WriteAllBytes(run.PathOf("gameconfigdata"), []);
        // The 9 exists only in memory. Finding it after readconfig shows that an empty file leaves
        // the current record alone instead of putting the default 3 back.
        GArchive.config.tili = 9;
        GArchive.readconfig();
        Assert.Equal(9, GArchive.config.tili);
        Assert.True(File.Exists(run.PathOf("gameconfigdata")));
        Assert.Empty(Directory.GetFiles(run.Folder, "*.bad*"));
    }

    /// <summary>
    /// The contents cover JSON cut short, JSON null, a wrong value type, nulls inside lists and
    /// dictionaries, a level number that disagrees with the file name (4 in leveldata_3), a key
    /// that is no integer, and text that is not JSON. Parsing without an error is therefore not
    /// enough for a record to be accepted.
    /// </summary>
    [Theory]
    [InlineData("gameconfigdata", "{\"tili\":")]
    [InlineData("gameconfigdata", "null")]
    [InlineData("gameconfigdata", "{\"tili\":\"three\"}")]
    [InlineData("levellogdata", "{\"tglist\":null}")]
    [InlineData("levellogdata", "{\"tglist\":[null]}")]
    [InlineData("levelcollectdata", "{\"collectlist\":[{\"type\":101,\"idlist\":null}]}")]
    [InlineData("leveldata_3", "{\"level\":4}")]
    [InlineData("leveldata_3", "{\"level\":3,\"inlist\":{\"a\":true}}")]
    [InlineData("leveldata_3", "{\"level\":3,\"llklist\":{\"1\":null}}")]
    [InlineData("userinfodata", "{\"username\":null}")]
    [InlineData("userinfodata", "\u00ff\u00fe garbage")]
    public void An_unreadable_file_is_moved_aside_logged_and_the_record_starts_afresh(string name, string content)
    {
        using var run = new FreshRun();
        File.WriteAllText(run.PathOf(name), content);

        // These three calls together reach each file named in the cases. Where the bad file is
        // another one, level 3 is null simply because it has no file.
        GArchive.readallArchive();
        Assert.Equal("", GArchive.readusername());
        Assert.Null(GArchive.getLevelnodedata(3));

        Assert.False(File.Exists(run.PathOf(name)));
        Assert.Equal(content, File.ReadAllText(run.PathOf(name) + ".bad"));
        Assert.True(run.Runtime.Log.Contains(name + ".dat\" could not be read"));
        Assert.Equal(3, GArchive.config.tili);
        Assert.Empty(GArchive.tgdata.tglist);
        Assert.Empty(GArchive.collectdata.collectlist);

        // The fresh record saves normally and a second bad file does not overwrite the first.
        GArchive.saveconfig();
        File.WriteAllText(run.PathOf(name), content);
        GArchive.readallArchive();
        GArchive.readusername();
        // With the list emptied, the next call cannot be answered from a cached level record and
        // has to go to the file.
        GArchive.levelnodedatalist.Clear();
        GArchive.getLevelnodedata(3);
        Assert.True(File.Exists(run.PathOf(name) + ".bad1"));
    }

    [Fact]
    public void A_failed_write_is_logged_the_change_stays_in_memory_and_the_next_save_writes_it_whole()
    {
        using var run = new FreshRun();
        // A folder standing where the file belongs makes the write fail for any user, root included.
        Directory.CreateDirectory(run.PathOf("gameconfigdata"));

        // Each of these two calls tries to save by itself, hence the two log entries expected
        // below.
        GArchive.saveTiliData(1, null);
        GArchive.gametishicomplete();

        Assert.Equal((1, 1), (GArchive.config.tili, GArchive.config.gametishi));
        Assert.Equal(2, run.Runtime.Log.Count("could not save \"gameconfigdata.dat\""));
        // The search includes subfolders, so a temporary file left inside the blocking folder
        // would be found too.
        Assert.Empty(Directory.GetFiles(run.Folder, "*.tmp", SearchOption.AllDirectories));

        Directory.Delete(run.PathOf("gameconfigdata"));
        // This call changes llktishi alone, yet the restart brings back tili and gametishi as
        // well, because a save writes the whole record with the changes that failed to reach the
        // disk earlier.
        GArchive.llktishicomplete();
        run.Restart();
        GArchive.readconfig();
        Assert.Equal((1, 1, 1), (GArchive.config.tili, GArchive.config.gametishi, GArchive.config.llktishi));
    }

    [Fact]
    public void Saving_without_a_usable_folder_reports_failure_instead_of_throwing()
    {
        using var run = new FreshRun();
        // An ordinary file cannot have a folder beneath it, so the path set next can never be
        // created.
        File.WriteAllText(Path.Combine(run.Folder, "afile"), "");
        run.Runtime.PersistentDataPath = Path.Combine(run.Folder, "afile", "saves");
        Assert.False(GArchive.savedata(GArchive.ConfigFile, GArchive.config));
        // saveLevelData reports nothing to its caller here; the piece is still recorded in memory,
        // as the next check shows.
        GArchive.saveLevelData(1, 1, 1);
        Assert.True(GArchive.getLevelnodedata(1)!.inlist[1]);
    }
}
