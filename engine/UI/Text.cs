namespace Engine.UI;

/// <summary>
/// Plain text (never markup) drawn inside the object's rectangle. Does not block presses by default.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The shown text; "\n" breaks lines.</summary>
    public string Content { get; set; } = "";

    /// <summary>Glyph size in layout units.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the text block sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Whether long lines wrap at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Colour of the outline drawn around the glyphs.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in layout units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Draws the glyphs heavier.</summary>
    public bool Bold { get; set; }

    /// <inheritdoc />
    public override bool RaycastTarget { get; set; }
}
