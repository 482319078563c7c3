using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>Lets its object's touch area poll only in one state of the game.</summary>
public sealed class EnableInputOnState : Component
{
    public Game.State enableOnState = Game.State.GameStarted;
    public InputController? _input;

    protected override void Start()
    {
        _input = GetComponent<InputController>();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_input == null || Game.Instance is not { } game) return;
        bool on = game.gameState == enableOnState;
        if (_input.enabled != on) _input.enabled = on;
    }
}
