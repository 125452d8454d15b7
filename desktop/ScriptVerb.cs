namespace Desktop;

/// <summary>What a script line does.</summary>
public enum ScriptVerb
{
    Wait,
    Frames,
    Down,
    Move,
    Up,
    Click,
    Until,
    RightClick,
    Screenshot,
    Quit,
}
