namespace Content.Ui;

/// <summary>Button sizes of the kit, in design units.</summary>
public enum ButtonSize
{
    /// <summary>320 x 120.</summary>
    Small,

    /// <summary>460 x 150.</summary>
    Medium,

    /// <summary>600 x 170.</summary>
    Large,
}
