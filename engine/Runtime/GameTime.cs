namespace Engine.Runtime;

/// <summary>Game time of a runtime: frame time, the clock since start and the fixed-step clock.</summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest frame time taken in one frame; a longer stall is cut to this.</summary>
    public const float MaxFrameTime = 1f / 3f;

    /// <summary>This frame's time in seconds (capped at <see cref="MaxFrameTime"/>).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds since start at the beginning of the current frame.</summary>
    public double FrameClock { get; internal set; }

    /// <summary>Seconds since start of the last fixed step that ran.</summary>
    public double FixedClock { get; internal set; }

    /// <summary>True while fixed steps run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>The clock as the running code sees it: the fixed-step clock inside a fixed step, else the frame clock.</summary>
    public double Clock => InFixedStep ? FixedClock : FrameClock;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>The frame rate the host aims at.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
