namespace hotfix;

/// <summary>The album keys collected for one kind, in order of first collection, each once.</summary>
public class ArchiveCollectDataNode
{
    public int type;
    public List<int> idlist = new();
}
