namespace Engine;

/// <summary>
/// A way from one state of an <see cref="Animator"/> to another: taken when its trigger was set, when
/// a truth parameter has the asked value, or when the state's clips have ended. An empty
/// <see cref="from"/> leaves from any state but the target.
/// </summary>
public sealed class AnimatorTransition
{
    public string from = "";
    public string to = "";
    public string? trigger;
    public string? boolName;
    public bool boolValue = true;
    /// <summary>Taken once the state it leaves has played to its end (never from a looping state).</summary>
    public bool onEnd;
}
