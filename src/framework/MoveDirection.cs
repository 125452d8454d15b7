namespace FW;

/// <summary>The direction of a swipe.</summary>
public enum MoveDirection
{
    None = 0,

    /// <summary>The finger moved left: towards the next page.</summary>
    Left = 1,

    /// <summary>The finger moved right: towards the previous page.</summary>
    Right = 2,
}
