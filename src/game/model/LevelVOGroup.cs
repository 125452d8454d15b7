namespace hotfix;

/// <summary>The levels of one animal kind, in the order of the level table.</summary>
public class LevelVOGroup
{
    /// <summary>The kind.</summary>
    public int type;

    /// <summary>The rows of this kind in table order.</summary>
    public List<LevelVO> levelvos = new();

    /// <summary>Links each row to the one after it (<c>next</c>) and the one before it (<c>open</c>).</summary>
    public void link()
    {
        var n = levelvos.Count;
        for (var i = 0; i < n; i++)
        {
            if (i < n - 1)
            {
                levelvos[i].next = levelvos[i + 1].ID;
            }
            if (i > 0)
            {
                levelvos[i].open = levelvos[i - 1].ID;
            }
        }
    }
}
