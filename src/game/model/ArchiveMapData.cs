namespace hotfix;

/// <summary>One level's progress.</summary>
public class ArchiveMapData
{
    /// <summary>The level's ID.</summary>
    public int level;

    /// <summary>Finished and not restarted since.</summary>
    public bool complete;

    /// <summary>Seconds left on the level's clock, truncated toward zero.</summary>
    public int intime;

    /// <summary>Progress entries: placed piece ids or merged animal numbers, each mapped to true.</summary>
    public Dictionary<int, bool> inlist = new();

    /// <summary>Pair-merge mode: the merged animals by animal number.</summary>
    public Dictionary<int, ArchiveLLK> llklist = new();
}
