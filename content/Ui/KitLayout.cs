namespace Content.Ui;

/// <summary>Sizes the templates and the art must agree on, in design units (one texel each).</summary>
public static class KitLayout
{
    /// <summary>Width of a level-select page: the level select's paging step.</summary>
    public const float LevelPageWidth = 2600f;

    /// <summary>Height of a level-select page.</summary>
    public const float LevelPageHeight = 1200f;

    /// <summary>Level nodes per page row.</summary>
    public const int LevelColumns = 6;

    /// <summary>Size of one level node (its thumbnail is drawn inside, stretched to the node's inner area).</summary>
    public const float LevelNodeWidth = 380f;

    /// <summary>Height of one level node.</summary>
    public const float LevelNodeHeight = 260f;

    /// <summary>Width of an album page: the album's paging step. Album page files should use it as their w.</summary>
    public const float AlbumPageWidth = 2400f;

    /// <summary>Height of an album page (the page files' h).</summary>
    public const float AlbumPageHeight = 1200f;

    /// <summary>Width of an activity entry before the downloaded picture resizes it.</summary>
    public const float ActivityWidth = 1400f;
}
