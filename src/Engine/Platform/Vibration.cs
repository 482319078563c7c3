using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The phone's vibrator as the desktop has it: a request is only counted (a desktop cannot buzz), so
/// that tests can see that a knock asked for it. One per host, reached with <c>Vibration.For(Host)</c>.
/// </summary>
public sealed class Vibration
{
    private static readonly ConditionalWeakTable<EngineHost, Vibration> PerHost = new();

    private Vibration() { }

    public static Vibration For(EngineHost host) => PerHost.GetValue(host, _ => new Vibration());

    /// <summary>Requests made so far.</summary>
    public int Count { get; private set; }

    /// <summary>Milliseconds of the last request.</summary>
    public long LastMilliseconds { get; private set; }

    public void Vibrate(long milliseconds)
    {
        Count++;
        LastMilliseconds = milliseconds;
    }
}
