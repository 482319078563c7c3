namespace Engine;

/// <summary>
/// The whole state set of an <see cref="Animator"/>: its states (the first one is where it starts) and the
/// transitions between them. It holds no playing time, so several animators may share one, and an animator
/// may be handed another one at run time (a chosen character's moves).
/// </summary>
public sealed class AnimatorController(string name = "")
{
    private readonly List<AnimatorState> _states = new();

    public string name { get; } = name;
    public readonly List<AnimatorTransition> transitions = new();
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state an animator starts in: the first one added.</summary>
    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public AnimatorState AddState(AnimatorState state)
    {
        _states.Add(state);
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to, string? trigger = null, string? boolName = null, bool boolValue = true,
        bool onEnd = false, string? floatName = null, float floatGreater = float.NegativeInfinity, float floatLess = float.PositiveInfinity)
    {
        var t = new AnimatorTransition
        {
            from = from, to = to, trigger = trigger, boolName = boolName, boolValue = boolValue, onEnd = onEnd,
            floatName = floatName, floatGreater = floatGreater, floatLess = floatLess,
        };
        transitions.Add(t);
        return t;
    }

    internal AnimatorState? Find(string stateName)
    {
        foreach (var s in _states)
            if (s.name == stateName) return s;
        return null;
    }
}
