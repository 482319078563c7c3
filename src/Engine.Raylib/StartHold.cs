namespace Engine.RaylibBackend;

/// <summary>
/// Calls held back while the program starts and made, in the order they came, on the thread that ends
/// the start. Only one thread adds calls before <see cref="Release"/>, and it has handed its work over
/// by then; the lock keeps a late call from slipping between the last held one and the release.
/// </summary>
internal sealed class StartHold
{
    private readonly object _gate = new();
    private List<Action>? _held;

    public void Begin()
    {
        lock (_gate) _held ??= new List<Action>();
    }

    /// <summary>Holds <paramref name="call"/> while the start is under way; false once it is over (the caller makes it itself).</summary>
    public bool Hold(Action call)
    {
        lock (_gate)
        {
            if (_held == null) return false;
            _held.Add(call);
            return true;
        }
    }

    /// <summary>Ends the start: makes every held call here, in order; from now on nothing is held.</summary>
    public void Release()
    {
        List<Action>? held;
        lock (_gate)
        {
            held = _held;
            _held = null;
        }
        if (held == null) return;
        foreach (var call in held) call();
    }
}
