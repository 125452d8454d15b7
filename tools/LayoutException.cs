namespace Tools;

/// <summary>A layout the tools cannot export as it stands; the message names the object or sprite at fault.</summary>
public sealed class LayoutException : Exception
{
    public LayoutException() { }

    public LayoutException(string message)
        : base(message) { }

    public LayoutException(string message, Exception inner)
        : base(message, inner) { }
}
