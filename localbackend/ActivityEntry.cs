namespace LocalBackend;

/// <summary>One entry of the activity list.</summary>
public sealed class ActivityEntry
{
    /// <summary>The picture the stand-in serves for the entry: a colour "#RRGGBB" drawn as a plain card, or a PNG file path.</summary>
    public string Picture { get; set; } = "#FF9933";

    /// <summary>The entry's link; may be empty.</summary>
    public string JumpUrl { get; set; } = "";

    /// <summary>When set, sent as the entry's picture address in place of the stand-in's own.</summary>
    public string? ImgUrl { get; set; }

    internal ActivityEntry Copy() => (ActivityEntry)MemberwiseClone();
}
