namespace Content.Ui;

/// <summary>Full-screen backgrounds of the kit.</summary>
public enum Backdrop
{
    /// <summary>Sky, clouds and rolling hills: the home screen.</summary>
    Meadow,

    /// <summary>Sky with clouds and faint paw prints: the level select.</summary>
    Sky,

    /// <summary>Peach wallpaper with paw prints: the album.</summary>
    Wallpaper,

    /// <summary>A light wooden table: the play views.</summary>
    Table,

    /// <summary>A warm glow: the publisher's start-up screen.</summary>
    Publisher,
}
