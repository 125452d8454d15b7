namespace Engine.Platform;

/// <summary>The game's one reader of the wall clock; tests set a fixed local date-time.</summary>
public sealed class LocalClock
{
    private DateTime? _fixed;
    private TimeSpan _offset;

    /// <summary>The local date and time now.</summary>
    public DateTime Now => _fixed ?? DateTime.UtcNow.ToLocalTime() + _offset;

    /// <summary>Freezes the clock at <paramref name="localTime"/> (tests).</summary>
    public void Set(DateTime localTime) => _fixed = localTime;

    /// <summary>Moves a frozen clock forward, or shifts the live one.</summary>
    public void Advance(TimeSpan by)
    {
        if (_fixed is { } f)
        {
            _fixed = f + by;
        }
        else
        {
            _offset += by;
        }
    }

    /// <summary>Goes back to the real clock.</summary>
    public void Release()
    {
        _fixed = null;
        _offset = TimeSpan.Zero;
    }
}
