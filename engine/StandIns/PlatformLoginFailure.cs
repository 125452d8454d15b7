namespace Engine.StandIns;

/// <summary>How the stand-in game platform answers a login.</summary>
public enum PlatformLoginFailure
{
    /// <summary>The login succeeds with the device's local account.</summary>
    None,

    /// <summary>The player closes the login: the answer is a cancellation.</summary>
    Cancel,

    /// <summary>The login fails with an error message and a stack trace.</summary>
    Error,
}
