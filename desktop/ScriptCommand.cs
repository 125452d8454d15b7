namespace Desktop;

/// <summary>One parsed script line.</summary>
public sealed record ScriptCommand(ScriptVerb Verb, int Line)
{
    public float Seconds { get; init; }
    public int Count { get; init; }

    /// <summary>Window pixels from the left.</summary>
    public float X { get; init; }

    /// <summary>Window pixels from the top.</summary>
    public float Y { get; init; }

    /// <summary>The object name or the file.</summary>
    public string Argument { get; init; } = "";
}
