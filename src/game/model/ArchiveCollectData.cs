namespace hotfix;

/// <summary>The collected album keys, one node per kind in order of creation.</summary>
public class ArchiveCollectData
{
    public List<ArchiveCollectDataNode> collectlist = new();
}
