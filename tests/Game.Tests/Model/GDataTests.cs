/*
 * Pins GData's starting values, GValue's layer numbers and names, and the home kinds, so that a
 * changed default shows up as a failing test. Only the GData test opens a FreshRun, because that
 * state is shared and changeable: GArchiveOperationTests sets useLevelData, for one.
 */
using hotfix;

namespace Game.Tests.Model;

public class GDataTests
{
    [Fact]
    public void Program_start_values()
    {
        using var run = new FreshRun();
        Assert.Equal((0, 1, 50f, 1, 0, 3, 3, 3, 1), (GData.gamemode, GData.msgtype, GData.inputy, GData.shake, GData.showtext, GData.tili, GData.maxtili, GData.adtilicount, GData.fxtilicount));
        Assert.Equal((900, 0, 0, 300, 1800, 101), (GData.adtimegap, GData.gametishi, GData.llktishi, GData.gameleveltime, GData.addaddleveltime, GData.adtype));
        Assert.Empty(GData.levelVOManage.levelvogrouplist);
        Assert.Empty(GData.homenodelist);
        Assert.Null(GData.useHomeNode);
        Assert.Null(GData.useLevel);
        Assert.Null(GData.useLevelData);
        Assert.Null(GData.adcallback);
        Assert.Null(GData.wxtimecallback);
        // One check covers four flags: it fails if any of them is true, without telling which.
        Assert.False(GData.playing || GData.focus || GData.showcomplete || GData.lookAD);
    }

    [Fact]
    public void Layers_and_names()
    {
        // Listed in ascending order without a gap, so inserting a layer in the middle shifts the
        // numbers after it.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11], new[] { GValue.Layer_black, GValue.Layer_scene, GValue.layer_level, GValue.layer_leveltip, GValue.Layer_game, GValue.Layer_gametip, GValue.layer_set, GValue.layer_msg, GValue.layer_mirvomsg, GValue.layer_textmsg });
        Assert.Equal("Ctrl_MianguanggaoTip", GValue.Ctrl_MianguanggaoTip);
        Assert.Equal("成功过关", GValue.gamewin);
        // The text differs from the member's name, so neither can be derived from the other.
        Assert.Equal("cathuhu", GValue.cathulu);
        Assert.Equal(5, GValue.nameColor.Count);
    }

    [Fact]
    public void The_four_home_kinds_and_the_record_defaults()
    {
        var kinds = VO_HomeNode.Kinds();
        // The order is that of the list, not of the numbers: 100 comes last and is the one kind
        // that is not open.
        Assert.Equal([101, 102, 103, 100], kinds.Select(k => k.type));
        Assert.Equal(["101_cat", "102_dog", "103_bird", "100_null"], kinds.Select(k => k.key));
        Assert.Equal([200, 146, 187, 1], kinds.Select(k => k.llkcount));
        Assert.Equal([100, 48, 48, 1], kinds.Select(k => k.maxcount));
        Assert.Equal([true, true, true, false], kinds.Select(k => k.isopen));
        // A new node matches the cat kind in type, key and llkcount, but its maxcount is 30 where
        // Kinds gives 100.
        var fresh = new VO_HomeNode();
        Assert.Equal((101, "", "101_cat", 200, true, false, 0, 30), (fresh.type, fresh.icon, fresh.key, fresh.llkcount, fresh.isopen, fresh.hasnew, fresh.count, fresh.maxcount));
    }
}
