namespace Content.Ui;

/// <summary>What a text is for; the kit picks its size, colour and weight.</summary>
public enum TextRole
{
    /// <summary>A screen or dialog title (72, white, outlined).</summary>
    Title,

    /// <summary>A heading inside a panel (60, brown, bold).</summary>
    Heading,

    /// <summary>Running text (48, brown).</summary>
    Body,

    /// <summary>A short caption under a picture (42, brown).</summary>
    Caption,

    /// <summary>A counter on a pill (52, white, outlined).</summary>
    Number,

    /// <summary>A button's label (56, white, outlined).</summary>
    ButtonLabel,

    /// <summary>Fine print (34, soft brown).</summary>
    Small,
}
