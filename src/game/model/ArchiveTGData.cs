namespace hotfix;

/// <summary>The finished levels, one node per kind in the order each kind's first level was finished.</summary>
public class ArchiveTGData
{
    public List<ArchiveTGDataNode> tglist = new();
}
