/*
 * Checks, for each kind of GArchive operation, what changes in memory and whether the record's
 * file is written, since several operations write only under a condition. Writes deletes the file
 * before the operation, so a true result can only come from that very call, and the records in
 * memory are not touched by the deletion. Tests of stored content add run.Restart(), after which
 * records must be read from disk. The records are static, so a FreshRun has to be open before the
 * first GArchive call.
 */
using hotfix;

namespace Game.Tests.Model;

public class GArchiveOperationTests
{
    // Whether an operation wrote a record's file: the file is removed first and looked for afterwards.
    private static bool Writes(FreshRun run, string name, Action operation)
    {
        // File.Delete raises no error when the file is absent, so a first save can be tested in
        // the same way as a repeated one.
        File.Delete(run.PathOf(name));
        operation();
        return File.Exists(run.PathOf(name));
    }

    [Fact]
    public void The_same_piece_twice_gives_one_entry_and_writes_both_times()
    {
        using var run = new FreshRun();
        Assert.True(Writes(run, "leveldata_4", () => GArchive.saveLevelData(4, 11, 299.7f)));
        Assert.True(Writes(run, "leveldata_4", () => GArchive.saveLevelData(4, 11, -0.5f)));

        var data = GArchive.getLevelnodedata(4)!;
        // The second save replaces the clock but adds no second key: 299.7 was stored as 299, then
        // -0.5 as 0.
        Assert.Equal([11], data.inlist.Keys);
        Assert.Equal(0, data.intime);
        Assert.Single(GArchive.levelnodedatalist);
    }

    /// <summary>
    /// Rounding down would turn -3.9 into -4, and rounding to nearest would turn 299.7 into 300. A
    /// negative time is not raised to zero either, as -3 shows.
    /// </summary>
    [Theory]
    [InlineData(299.7f, 299)]
    [InlineData(-0.5f, 0)]
    [InlineData(-3.9f, -3)]
    [InlineData(0f, 0)]
    public void Times_are_truncated_toward_zero(float time, int stored)
    {
        using var run = new FreshRun();
        GArchive.saveLevelData(1, 1, time);
        Assert.Equal(stored, GArchive.getLevelnodedata(1)!.intime);
    }

    [Fact]
    public void Per_level_records_are_cached_for_the_run_and_the_cached_object_is_handed_out()
    {
        using var run = new FreshRun();
        GArchive.saveLevelData(8, 1, 100);
        run.Restart();

        var first = GArchive.getLevelnodedata(8)!;
        // With the file gone, only the cached object can answer the second request.
        File.Delete(run.PathOf("leveldata_8"));
        Assert.Same(first, GArchive.getLevelnodedata(8));

        // useLevelData points at the cached object itself, so a later save shows up in it without
        // a new assignment. Handing out copies would break code that relies on this.
        GData.useLevelData = first;
        GArchive.saveLevelData(8, 2, 90);
        Assert.True(GData.useLevelData.inlist[2]);
        Assert.Single(GArchive.levelnodedatalist);
    }

    [Fact]
    public void A_level_without_a_file_is_not_cached_and_is_read_again_next_time()
    {
        using var run = new FreshRun();
        Assert.Null(GArchive.getLevelnodedata(12));
        Assert.Empty(GArchive.levelnodedatalist);
        // The file appears only after the null answer, so getting 55 proves that the miss was not
        // remembered. The text also leaves out the lists, which a record may do.
        File.WriteAllText(run.PathOf("leveldata_12"), "{\"level\":12,\"intime\":55}");
        Assert.Equal(55, GArchive.getLevelnodedata(12)!.intime);
    }

    [Fact]
    public void A_stored_record_not_yet_cached_is_extended_not_overwritten()
    {
        using var run = new FreshRun();
        GArchive.saveLevelData(3, 1, 100);
        // Nothing is cached after the restart, so the second save must load the stored record
        // before adding to it. Otherwise the file would end up with piece 2 alone.
        run.Restart();

        GArchive.saveLevelData(3, 2, 90);
        run.Restart();
        Assert.Equal([1, 2], GArchive.getLevelnodedata(3)!.inlist.Keys.Order());
    }

    [Fact]
    public void Merged_animals_are_recorded_and_written_only_when_asked()
    {
        using var run = new FreshRun();
        // With false the entry goes into memory only, and the caller must save later to keep it.
        // The next call, for the same animal 2, replaces angle, position and clock and writes
        // them.
        Assert.False(Writes(run, "leveldata_5", () => GArchive.saveLevelDatallk(5, 2, 1, 3.9f, -7.9f, 250.2f, false)));
        Assert.True(Writes(run, "leveldata_5", () => GArchive.saveLevelDatallk(5, 2, 3, 30f, 40f, 240f, true)));

        var data = GArchive.getLevelnodedata(5)!;
        var llk = data.llklist[2];
        Assert.Equal((2, 3, 30, 40, 240), (llk.id, llk.angle, llk.x, llk.y, data.intime));
        Assert.Single(data.llklist);
    }

    [Fact]
    public void Moving_a_merged_animal_changes_only_a_recorded_one()
    {
        using var run = new FreshRun();
        // Three cases in turn: no record for the level, a record without animal 9, and a recorded
        // animal 2. Only the last one writes, and it truncates -12.7 to -12 and 8.2 to 8.
        Assert.False(Writes(run, "leveldata_5", () => GArchive.saveLevelDatallkChangePos(5, 2, 1, 1, 1)));
        GArchive.saveLevelDatallk(5, 2, 0, 0, 0, 100, true);
        Assert.False(Writes(run, "leveldata_5", () => GArchive.saveLevelDatallkChangePos(5, 9, 1, 1, 1)));
        Assert.True(Writes(run, "leveldata_5", () => GArchive.saveLevelDatallkChangePos(5, 2, 2, -12.7f, 8.2f)));

        var llk = GArchive.getLevelnodedata(5)!.llklist[2];
        Assert.Equal((2, -12, 8), (llk.angle, llk.x, llk.y));
    }

    [Fact]
    public void Finishing_a_level_without_a_record_writes_a_full_clock_finished_record()
    {
        using var run = new FreshRun();
        // The first argument is the kind and the second the level. With no earlier record there is
        // no clock to keep, so it gets 300, the same figure GData.gameleveltime starts with.
        GArchive.levelfinish(101, 101001);
        run.Restart();

        var data = GArchive.getLevelnodedata(101001)!;
        Assert.Equal((101001, true, 300), (data.level, data.complete, data.intime));
        Assert.Empty(data.inlist);
        Assert.Empty(data.llklist);
        Assert.True(File.Exists(Path.Combine(run.Folder, "leveldata_101001.dat")));
    }

    [Fact]
    public void Winning_twice_lists_the_level_once_and_writes_the_finished_list_only_the_first_time()
    {
        using var run = new FreshRun();
        // Gives level 6 a record first, so finishing has to mark an existing record instead of
        // creating one.
        GArchive.saveLevelData(6, 1, 100);
        Assert.True(Writes(run, "levellogdata", () => GArchive.levelfinish(101, 6)));
        // The file was deleted just before this call, but the list in memory already holds level
        // 6. Nothing is new, so the file is not written again.
        Assert.False(Writes(run, "levellogdata", () => GArchive.levelfinish(101, 6)));
        Assert.Equal(1, GArchive.getlevelNodeComplete(101));
        Assert.True(GArchive.getLevelnodedata(6)!.complete);
    }

    [Fact]
    public void Finished_levels_keep_one_node_per_kind_in_order_of_first_finish()
    {
        using var run = new FreshRun();
        GArchive.addlevelNodeComplete(102, 2);
        GArchive.addlevelNodeComplete(101, 1);
        GArchive.addlevelNodeComplete(102, 3);
        // The place of a kind is set by its first finished level: 102 came first and stays ahead
        // of 101, and its later level 3 joins the same node.
        Assert.Equal([102, 101], GArchive.tgdata.tglist.Select(n => n.type));
        Assert.Equal([2, 3], GArchive.tgdata.tglist[0].idlist);
        Assert.True(GArchive.levelNodeIsComplete(102, 3));
        // Level 3 was finished under 102 only, so a lookup must match kind and id together. A kind
        // with no node gives false and a count of 0, not an error.
        Assert.False(GArchive.levelNodeIsComplete(101, 3));
        Assert.False(GArchive.levelNodeIsComplete(103, 1));
        Assert.Equal(0, GArchive.getlevelNodeComplete(103));
    }

    [Fact]
    public void Resetting_a_level_empties_its_record_and_keeps_it_finished_in_the_list()
    {
        using var run = new FreshRun();
        GArchive.saveLevelDatallk(7, 1, 1, 1, 1, 50, true);
        GArchive.levelfinish(101, 7);
        Assert.True(Writes(run, "leveldata_7", () => GArchive.levelreset(7)));

        var data = GArchive.getLevelnodedata(7)!;
        Assert.Equal((false, 300), (data.complete, data.intime));
        Assert.Empty(data.inlist);
        Assert.Empty(data.llklist);
        // The finished list is a record of its own. After a reset the level's complete flag is
        // false while the list still counts it as finished, so the two may disagree.
        Assert.True(GArchive.levelNodeIsComplete(101, 7));

        Assert.True(Writes(run, "leveldata_7", () => GArchive.levelresettime(7, 1800)));
        // data was fetched before levelresettime ran, so seeing 1800 through it shows that the
        // cached object is changed in place.
        Assert.Equal(1800, data.intime);
    }

    [Fact]
    public void Reset_and_new_clock_on_a_level_without_a_record_change_and_write_nothing()
    {
        using var run = new FreshRun();
        GArchive.levelreset(9);
        GArchive.levelresettime(9, 1800);
        // Neither call may leave an empty record behind, in memory or on disk, because a stored
        // record would make an untouched level look started.
        Assert.Empty(GArchive.levelnodedatalist);
        Assert.Empty(Directory.GetFiles(run.Folder));
    }

    [Fact]
    public void Album_keys_are_added_once_each_and_written_only_when_something_is_new()
    {
        using var run = new FreshRun();
        // The repeated 12 within one call is also added once, and keys keep the order in which
        // they first appear.
        Assert.True(Writes(run, "levelcollectdata", () => GArchive.saveLevelCollect(101, [12, 12, 7])));
        Assert.Equal([12, 7], GArchive.getLevelCollect(101)!.idlist);
        Assert.False(Writes(run, "levelcollectdata", () => GArchive.saveLevelCollect(101, [12, 12, 7])));
        // No key is added here, but kind 102 had no entry yet, and creating that entry is enough
        // to cause a write.
        Assert.True(Writes(run, "levelcollectdata", () => GArchive.saveLevelCollect(102, [])));
        // Key 7 is already known, so only 3 is appended, and that single new key triggers the
        // write.
        Assert.True(Writes(run, "levelcollectdata", () => GArchive.saveLevelCollect(101, [7, 3])));
        Assert.Equal([12, 7, 3], GArchive.getLevelCollect(101)!.idlist);
        Assert.Null(GArchive.getLevelCollect(103));
    }

    [Fact]
    public void The_user_id_is_written_only_when_it_changes()
    {
        using var run = new FreshRun();
        Assert.True(Writes(run, "userinfodata", () => GArchive.saveusername("abc")));
        // The previous file has just been deleted, so it stays missing until the changed id below
        // writes it again.
        Assert.False(Writes(run, "userinfodata", () => GArchive.saveusername("abc")));
        GArchive.saveusername("def");
        run.Restart();
        Assert.Equal("def", GArchive.readusername());
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change, a reader for the affected fields
    /// and the expected value. Both values are compared as objects, so the tuple types must match
    /// exactly: a float field needs 0.3f, not 0.3.
    /// </summary>
    public static TheoryData<string, Action, Func<ArchiveData, object>, object> ConfigOperations()
    {
        var stamp = new TiliTime { year = 2025, month = 3, day = 4 };
        return new()
        {
            { "saveSetData", () => GArchive.saveSetData(0.3f, 0.4f, 0), c => (c.sound1, c.sound2, c.shake), (0.3f, 0.4f, 0) },
            { "saveTiliData", () => GArchive.saveTiliData(1, stamp), c => (c.tili, c.time!.day), (1, 4) },
            { "saveBuyTili", () => GArchive.saveBuyTili(4, stamp, 2), c => (c.tili, c.addtilicount, c.addtilitime!.month), (4, 2, 3) },
            { "saveBuyWuxianTili", () => GArchive.saveBuyWuxianTili(3, stamp, 5), c => (c.tili, c.wxtlcount, c.wxtltime!.year), (3, 5, 2025) },
            { "saveWuxianTime", () => GArchive.saveWuxianTime(stamp, 6), c => (c.wxtimecount, c.wxtime!.day), (6, 4) },
            { "saveMianguanggao", GArchive.saveMianguanggao, c => c.mianguanggao, 1 },
            { "gametishicomplete", GArchive.gametishicomplete, c => c.gametishi, 1 },
            { "llktishicomplete", GArchive.llktishicomplete, c => c.llktishi, 1 },
        };
    }

    [Theory]
    [MemberData(nameof(ConfigOperations))]
    public void Each_configuration_change_is_written_and_survives_a_restart(string operation, Action change, Func<ArchiveData, object> read, object expected)
    {
        using var run = new FreshRun();
        Assert.True(Writes(run, "gameconfigdata", change), operation);
        Assert.Equal(expected, read(GArchive.config));
        run.Restart();
        GArchive.readallArchive();
        // The configuration is fetched from GArchive again, not kept from before the restart, so
        // the values compared are those read from the file.
        Assert.Equal(expected, read(GArchive.config));
    }
}
