using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Calls its action each time an animator enters a state: the event at the start of a show animation.</summary>
public sealed class StateWatch : Component
{
    private Animator? _animator;
    private string _state = "";
    private Action? _action;
    private string _last = "";

    public void Set(Animator animator, string state, Action action) => (_animator, _state, _action) = (animator, state, action);

    protected override void LateUpdate()
    {
        if (_animator == null) return;
        var now = _animator.CurrentStateName;
        if (now == _state && _last != _state) _action?.Invoke();
        _last = now;
    }
}
