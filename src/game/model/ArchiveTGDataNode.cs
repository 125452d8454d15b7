namespace hotfix;

/// <summary>The finished levels of one kind, in order of first finish, each once.</summary>
public class ArchiveTGDataNode
{
    public int type;
    public List<int> idlist = new();
}
