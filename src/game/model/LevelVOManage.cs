using Engine.Json;
using FW;

namespace hotfix;

/// <summary>The level table: one group per kind, in the order each kind first appears.</summary>
public class LevelVOManage
{
    /// <summary>Name of the level table's text asset.</summary>
    public const string AssetName = "levelroot";

    /// <summary>The groups, one per kind.</summary>
    public List<LevelVOGroup> levelvogrouplist = new();

    /// <summary>Adds a row to the group of its kind, appending a new group for a new kind.</summary>
    public void addVO(LevelVO vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        var group = findgroup(vo.type);
        if (group is null)
        {
            group = new LevelVOGroup { type = vo.type };
            levelvogrouplist.Add(group);
        }
        group.levelvos.Add(vo);
    }

    /// <summary>Links every group; called once after the last row is added.</summary>
    public void link()
    {
        foreach (var group in levelvogrouplist)
        {
            group.link();
        }
    }

    /// <summary>A new list with the rows of page <paramref name="page"/> (from 1) of kind <paramref name="type"/>, at most <paramref name="pageSize"/>.</summary>
    public List<LevelVO> getpagedata(int type, int page, int pageSize)
    {
        var result = new List<LevelVO>();
        var group = findgroup(type);
        if (group is null || pageSize <= 0)
        {
            return result;
        }
        // Indices below 0 (pages 0 and below) are skipped; long arithmetic keeps huge pages from wrapping.
        var from = Math.Max(0L, ((long)page - 1) * pageSize);
        var to = Math.Min(group.levelvos.Count, (long)page * pageSize);
        for (var i = from; i < to; i++)
        {
            result.Add(group.levelvos[(int)i]);
        }
        return result;
    }

    /// <summary>The first row of kind <paramref name="type"/> whose ID is <paramref name="id"/>, or null.</summary>
    public LevelVO? getnextdata(int type, int id)
    {
        var group = findgroup(type);
        return group?.levelvos.Find(vo => vo.ID == id);
    }

    /// <summary>
    /// Reads and checks a whole level table before adopting any row, then groups and links it. Throws
    /// <see cref="ContentFormatException"/> on the first bad row; JSON null gives an empty table.
    /// </summary>
    public static LevelVOManage read(string text, string asset = AssetName)
    {
        var root = JsonText.Parse(text, asset);
        var table = new LevelVOManage();
        if (root is null)
        {
            return table;
        }
        var rows = JsonText.ToArray(root, asset, "document", "");
        var vos = new List<LevelVO>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var vo = new LevelVO();
            vo.init(rows[i], asset, "row " + (i + 1));
            vos.Add(vo);
        }
        foreach (var vo in vos)
        {
            table.addVO(vo);
        }
        table.link();
        return table;
    }

    /// <summary>
    /// Loads the table from "levelroot" through <paramref name="res"/>. A missing asset or JSON null gives an
    /// empty table; a malformed one is logged with asset, row and key and also gives an empty table.
    /// </summary>
    public static LevelVOManage load(IRes res)
    {
        ArgumentNullException.ThrowIfNull(res);
        var asset = res.getTextAssetSync(AssetName);
        if (asset is null)
        {
            return new LevelVOManage();
        }
        try
        {
            return read(asset.Text, AssetName);
        }
        catch (ContentFormatException e)
        {
            FC.log("the level table is malformed, no levels are offered: " + e.Message);
            return new LevelVOManage();
        }
    }

    private LevelVOGroup? findgroup(int type) => levelvogrouplist.Find(g => g.type == type);
}
