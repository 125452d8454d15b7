namespace hotfix;

/// <summary>One animal kind of the home screen; the chosen one is <c>GData.useHomeNode</c>.</summary>
public class VO_HomeNode
{
    /// <summary>Animal kind: 101 cat, 102 dog, 103 bird, 100 empty slot.</summary>
    public int type = 101;

    /// <summary>Single sprite shown as the node's picture.</summary>
    public string icon = "";

    /// <summary>Prefix of the kind's pair-merge sprite names.</summary>
    public string key = "101_cat";

    /// <summary>Distinct animals of the kind that the pair-merge mode draws from.</summary>
    public int llkcount = 200;

    /// <summary>Whether the node can be chosen.</summary>
    public bool isopen = true;

    /// <summary>Whether the node's "new" badge shows.</summary>
    public bool hasnew;

    /// <summary>Completed levels of the kind; recomputed at every opening of the home screen.</summary>
    public int count;

    /// <summary>Levels of the kind that the level select offers.</summary>
    public int maxcount = 30;

    /// <summary>The four kind nodes of the home screen, fresh records in node order (cat, dog, bird, empty slot).</summary>
    public static List<VO_HomeNode> Kinds() =>
    [
        new() { type = 101, icon = "ui13", key = "101_cat", llkcount = 200, isopen = true, maxcount = 100 },
        new() { type = 102, icon = "ui14", key = "102_dog", llkcount = 146, isopen = true, maxcount = 48 },
        new() { type = 103, icon = "ui15", key = "103_bird", llkcount = 187, isopen = true, maxcount = 48 },
        new() { type = 100, icon = "ui16", key = "100_null", llkcount = 1, isopen = false, maxcount = 1 },
    ];
}
