namespace Content.Ui;

/// <summary>The colour of a button: what it does decides it, so the screens read alike.</summary>
public enum ButtonStyle
{
    /// <summary>Orange: the main action (start, share, watch).</summary>
    Primary,

    /// <summary>Green: confirm, accept, next.</summary>
    Confirm,

    /// <summary>Blue: a secondary action.</summary>
    Secondary,

    /// <summary>Pink: close, decline, leave.</summary>
    Danger,

    /// <summary>Cream: a quiet choice (skip, later).</summary>
    Neutral,

    /// <summary>Yellow: a reward or an offer.</summary>
    Reward,
}
