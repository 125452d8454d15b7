using Engine.Scene;
using Engine.UI;
using FW;

namespace hotfix;

/// <summary>
/// One level of the level select, shown as done (thumbnail), started (percent), open (lock picture) or
/// hidden (not reachable yet); a tap starts the level after the stamina check.
/// </summary>
public class Ctrl_LevelNode
{
    /// <summary>Progress in percent of a started level.</summary>
    public Text? Text1 { get; set; }

    /// <summary>The level's thumbnail, shown once it is done.</summary>
    public Image? ImageIcon { get; set; }

    /// <summary>The lock picture, shown on a level that can be started but has no progress yet.</summary>
    public Image? Imagelock { get; set; }

    public Button? Button1 { get; set; }

    public SceneObject? go;
    public LevelVO? table;

    /// <summary>The level's progress record as read at the last opening (the cached record itself).</summary>
    public ArchiveMapData? mapdata;

    public void tileinit(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        this.go = go;
        FC.UIFormat(this, go);
        Button1?.OnClick.AddListener(nodeClick);
    }

    public void setTable(LevelVO? table)
    {
        this.table = table;
        if (table is null)
        {
            go?.SetActive(false);
            return;
        }
        if (ImageIcon is not null)
        {
            ImageIcon.Sprite = FC.Res.getAloneSpriteSync(table.icon);
        }
        Imagelock?.SceneObject.SetActive(false);
        setText("");
        go?.SetActive(true);
    }

    /// <summary>
    /// The node's state from the save: done comes from the kind's completed list (so a finished level that
    /// was restarted keeps its thumbnail), started from the level's record, open from its opening level.
    /// </summary>
    public void changeData()
    {
        if (table is null)
        {
            go?.SetActive(false);
            return;
        }
        mapdata = GArchive.getLevelnodedata(table.ID);
        if (mapdata is not null)
        {
            go?.SetActive(true);
            Imagelock?.SceneObject.SetActive(false);
            if (GArchive.levelNodeIsComplete(table.type, table.ID))
            {
                ImageIcon?.SceneObject.SetActive(true);
                setText("");
            }
            else
            {
                ImageIcon?.SceneObject.SetActive(false);
                setText(percent(mapdata.inlist.Count, table.count) + "%");
            }
            return;
        }
        var open =
            table.open == 0
            || GArchive.levelNodeIsComplete(table.type, table.open)
            || (GData.gamemode == 1 && table.ID <= 101021);
        if (open)
        {
            go?.SetActive(true);
            Imagelock?.SceneObject.SetActive(true);
            ImageIcon?.SceneObject.SetActive(false);
            setText("");
        }
        else
        {
            go?.SetActive(false);
        }
    }

    /// <summary>Placed entries × 100 / the level's count, rounded down; 0 for a count of 0 or less.</summary>
    public static int percent(int placed, int count) =>
        count <= 0 ? 0 : (int)MathF.Floor(placed * 100f / count);

    /// <summary>Starts the level, or offers unlimited stamina when none is left.</summary>
    public void nodeClick()
    {
        FSound.playSound(GValue.Sound_Btn);
        if (table is null)
        {
            return;
        }
        if (GArchive.config.tili > 0 || GArchive.config.mianguanggao != 0)
        {
            ingameview(0);
            return;
        }
        // The offer answers with its result code; a 0 comes after the stamina was granted.
        GData.adcallback = ingameview;
        FView.open(GValue.Ctrl_TiliTip);
    }

    /// <summary>Opens the level in the play view of its mode when <paramref name="t"/> is 0.</summary>
    public void ingameview(int t)
    {
        if (t != 0 || table is null)
        {
            return;
        }
        var view = table.ptype switch
        {
            1 => GValue.Ctrl_Game,
            2 => GValue.Ctrl_Gamellk,
            _ => null,
        };
        if (view is null)
        {
            // Checked before anything changes: the level select stays as it is and no stamina is spent.
            FC.log("level " + table.ID + " has play mode " + table.ptype + ", which no view plays; it is not started");
            return;
        }
        GData.useLevel = table;
        GData.useLevelData = mapdata;
        GData.showcomplete = mapdata is { complete: true };
        if (GArchive.config.mianguanggao == 0)
        {
            Ctrl_HomeTili.instance?.usetili(1);
        }
        FView.close<Ctrl_Level>();
        FView.open(view);
    }

    private void setText(string text)
    {
        if (Text1 is not null)
        {
            Text1.Content = text;
        }
    }
}
