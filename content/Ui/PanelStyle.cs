namespace Content.Ui;

/// <summary>The kit's panel looks.</summary>
public enum PanelStyle
{
    /// <summary>A dialog frame: cream face, caramel rim, soft shadow.</summary>
    Dialog,

    /// <summary>A white card with a light rim.</summary>
    Card,

    /// <summary>A sunken area inside a panel (no shadow).</summary>
    Inset,

    /// <summary>A translucent brown strip for toasts and captions over pictures.</summary>
    Dark,
}
