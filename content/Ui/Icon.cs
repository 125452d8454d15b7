namespace Content.Ui;

/// <summary>The kit's icons, drawn as white glyphs for buttons or in colour on their own.</summary>
public enum Icon
{
    Stamina,
    Clock,
    Hint,
    Album,
    Settings,
    Share,
    Community,
    Home,
    Restart,
    Next,
    Pause,
    Lock,
    Video,
    Back,
    Close,
    Plus,
    Infinity,
    Gift,
    Music,
    Sound,
    Vibrate,
    Cat,
    Dog,
    Bird,
    Skip,
    Play,
}
