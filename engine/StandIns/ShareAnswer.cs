namespace Engine.StandIns;

/// <summary>How the stand-in share class answers a share.</summary>
public enum ShareAnswer
{
    /// <summary>Show the share overlay and wait for its share or cancel button.</summary>
    Ask,

    /// <summary>Complete with 0 in a later frame, without an overlay.</summary>
    Share,

    /// <summary>Complete with -1 in a later frame, without an overlay.</summary>
    Cancel,
}
