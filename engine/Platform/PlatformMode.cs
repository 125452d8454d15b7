namespace Engine.Platform;

/// <summary>Which platform's behaviour the game shows.</summary>
public enum PlatformMode
{
    /// <summary>The desktop player: mouse input, rewards without videos, no shares.</summary>
    Desktop,

    /// <summary>The phone's behaviour run on the desktop: touch input and the SDK stand-ins.</summary>
    Device,
}
