namespace hotfix;

// Per-level records. A record is taken from the run's cache, else read from its file (then cached);
// only when neither has it is a new one made, so a level's file is never overwritten by a blank record.
public static partial class GArchive
{
    /// <summary>The cached record of level <paramref name="id"/>, else the one in its file (then cached), else null.</summary>
    public static ArchiveMapData? getLevelnodedata(int id)
    {
        var cached = levelnodedatalist.Find(d => d.level == id);
        if (cached is not null)
        {
            return cached;
        }
        var stored = readlevel(id);
        if (stored is not null)
        {
            levelnodedatalist.Add(stored);
        }
        return stored;
    }

    /// <summary>Puzzle mode, a piece snapped into place: records the piece and the clock, and writes the level's file.</summary>
    public static void saveLevelData(int id, int nodeid, float time)
    {
        var data = takelevel(id);
        data.complete = false;
        data.intime = (int)time;
        data.inlist[nodeid] = true;
        savelevel(id, data);
    }

    /// <summary>Pair-merge mode, an animal merged: records it with its turn and place; writes only when <paramref name="save"/>.</summary>
    public static void saveLevelDatallk(int id, int nodeid, int angle, float x, float y, float time, bool save)
    {
        var data = takelevel(id);
        data.complete = false;
        data.intime = (int)time;
        data.inlist[nodeid] = true;
        data.llklist[nodeid] = new ArchiveLLK
        {
            id = nodeid,
            angle = angle,
            x = (int)x,
            y = (int)y,
        };
        if (save)
        {
            savelevel(id, data);
        }
    }

    /// <summary>A merged animal moved: updates its entry when the level's record has it, and writes the file.</summary>
    public static void saveLevelDatallkChangePos(int id, int nodeid, int angle, float x, float y)
    {
        var data = getLevelnodedata(id);
        if (data is null || !data.llklist.TryGetValue(nodeid, out var llk))
        {
            return;
        }
        llk.angle = angle;
        llk.x = (int)x;
        llk.y = (int)y;
        savelevel(id, data);
    }

    /// <summary>The level is won: marks its record finished (making one with a full clock if needed) and lists the level.</summary>
    public static void levelfinish(int type, int id)
    {
        var data = getLevelnodedata(id);
        if (data is null)
        {
            data = new ArchiveMapData { level = id, intime = GData.gameleveltime };
            levelnodedatalist.Add(data);
        }
        data.complete = true;
        savelevel(id, data);
        addlevelNodeComplete(type, id);
    }

    /// <summary>Restart: empties the level's record and resets its clock; nothing when the level has no record.</summary>
    public static void levelreset(int id)
    {
        var data = getLevelnodedata(id);
        if (data is null)
        {
            return;
        }
        data.complete = false;
        data.intime = GData.gameleveltime;
        data.inlist.Clear();
        data.llklist.Clear();
        savelevel(id, data);
    }

    /// <summary>Stores a new clock value; nothing when the level has no record.</summary>
    public static void levelresettime(int id, float addtime)
    {
        var data = getLevelnodedata(id);
        if (data is null)
        {
            return;
        }
        data.intime = (int)addtime;
        savelevel(id, data);
    }

    private static ArchiveMapData takelevel(int id)
    {
        var data = getLevelnodedata(id);
        if (data is null)
        {
            data = new ArchiveMapData { level = id };
            levelnodedatalist.Add(data);
        }
        return data;
    }
}
