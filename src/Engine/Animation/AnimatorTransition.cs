namespace Engine;

/// <summary>
/// A way from one state of an <see cref="Animator"/> to another: taken when its trigger was set, when
/// a truth parameter has the asked value, when a number parameter lies between its bounds, or when the
/// state's clips have ended. An empty
/// <see cref="from"/> leaves from any state but the target.
/// </summary>
public sealed class AnimatorTransition
{
    public string from = "";
    public string to = "";
    public string? trigger;
    public string? boolName;
    public bool boolValue = true;
    public string? floatName;
    /// <summary>The number parameter must be above this (not equal to it).</summary>
    public float floatGreater = float.NegativeInfinity;
    /// <summary>The number parameter must be below this (not equal to it).</summary>
    public float floatLess = float.PositiveInfinity;
    /// <summary>Taken once the state it leaves has played to its end (never from a looping state).</summary>
    public bool onEnd;
}
