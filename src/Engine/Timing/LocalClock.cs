namespace Engine;

/// <summary>
/// The device's local date and time. It follows the system clock until a host sets it; from then on it
/// runs from the set moment with the host's real time, so a headless host's stepped frames move it on
/// exactly, and <see cref="Advance"/> jumps it forward for waits of days.
/// </summary>
public sealed class LocalClock
{
    private readonly GameTime _time;
    private DateTime? _setAt;
    private double _realAtSet;

    public LocalClock(GameTime time) => _time = time;

    /// <summary>The local date and time now.</summary>
    public DateTime Now => _setAt is { } at ? at.AddSeconds(_time.realtimeSinceStartupAsDouble - _realAtSet) : DateTime.Now;

    public DateTime UtcNow => Now.ToUniversalTime();

    public DateTime Today => Now.Date;

    /// <summary>True once the clock was set and no longer reads the system clock.</summary>
    public bool IsSet => _setAt != null;

    /// <summary>Makes <paramref name="localNow"/> the present moment; a universal time is turned to local time first.</summary>
    public void Set(DateTime localNow)
    {
        _setAt = DateTime.SpecifyKind(localNow.Kind == DateTimeKind.Utc ? localNow.ToLocalTime() : localNow, DateTimeKind.Local);
        _realAtSet = _time.realtimeSinceStartupAsDouble;
    }

    /// <summary>Moves a set clock forward (or back, with a negative span); an unset one is first set to the system's time.</summary>
    public void Advance(TimeSpan span) => Set(Now + span);

    /// <summary>Goes back to following the system clock.</summary>
    public void Release() => _setAt = null;
}
