namespace hotfix;

// Finished levels and album keys. Searches take the first match; lists only grow by appending.
public static partial class GArchive
{
    /// <summary>True when the first node of kind <paramref name="type"/> lists level <paramref name="id"/>.</summary>
    public static bool levelNodeIsComplete(int type, int id) =>
        tgdata.tglist.Find(n => n.type == type)?.idlist.Contains(id) ?? false;

    /// <summary>Lists level <paramref name="id"/> as finished; writes the finished-levels file only when it was new.</summary>
    public static void addlevelNodeComplete(int type, int id)
    {
        if (levelNodeIsComplete(type, id))
        {
            return;
        }
        var node = tgdata.tglist.Find(n => n.type == type);
        if (node is null)
        {
            node = new ArchiveTGDataNode { type = type };
            tgdata.tglist.Add(node);
        }
        node.idlist.Add(id);
        savelevellog();
    }

    /// <summary>The number of finished levels of kind <paramref name="type"/>.</summary>
    public static int getlevelNodeComplete(int type) => tgdata.tglist.Find(n => n.type == type)?.idlist.Count ?? 0;

    /// <summary>Adds each new key to the album node of kind <paramref name="type"/>; writes only when a node or key was added.</summary>
    public static void saveLevelCollect(int type, IEnumerable<int> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var changed = false;
        var node = collectdata.collectlist.Find(n => n.type == type);
        if (node is null)
        {
            node = new ArchiveCollectDataNode { type = type };
            collectdata.collectlist.Add(node);
            changed = true;
        }
        foreach (var key in keys)
        {
            addkey(key);
        }
        if (changed)
        {
            savecollect();
        }

        void addkey(int key)
        {
            if (!node.idlist.Contains(key))
            {
                node.idlist.Add(key);
                changed = true;
            }
        }
    }

    /// <summary>The album node of kind <paramref name="type"/>, or null.</summary>
    public static ArchiveCollectDataNode? getLevelCollect(int type) => collectdata.collectlist.Find(n => n.type == type);
}
