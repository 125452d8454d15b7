namespace hotfix;

/// <summary>A merged animal of a pair-merge board: its turn and local position.</summary>
public class ArchiveLLK
{
    /// <summary>The animal number.</summary>
    public int id;

    /// <summary>Quarter turns, 0 to 3.</summary>
    public int angle;

    /// <summary>Local x on the board, truncated toward zero.</summary>
    public int x;

    /// <summary>Local y on the board, truncated toward zero.</summary>
    public int y;
}
