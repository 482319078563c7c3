using System.Numerics;
using Engine;
using static BrenvikAirHockey_InApp.InputController;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The far paddle on a desktop in a two-player match: the arrow keys move it inside its zone as a
/// finger would drive it, while the mouse plays the near paddle. A finger holding it comes first.
/// </summary>
public sealed class KeyPaddleDriver : Component
{
    /// <summary>How fast the keys move the paddle, world units per second on each axis.</summary>
    public float speed = 9;
    private ButtonPlayer? _driver;

    protected override void Awake() => _driver = GetComponent<ButtonPlayer>();

    protected override void Update()
    {
        if (_driver?.rigidBodyPaddle == null || _driver.IsComputer || _driver.IsHeld) return;
        if (Game.Instance is not { gameState: Game.State.GameStarted, gameMode: Game.Mode.TwoPlayers }) return;
        var dir = new Vector2((Input.GetKey(Key.Right) ? 1 : 0) - (Input.GetKey(Key.Left) ? 1 : 0), (Input.GetKey(Key.Up) ? 1 : 0) - (Input.GetKey(Key.Down) ? 1 : 0));
        if (dir == Vector2.Zero) return;
        var at = _driver.PaddlePlace;
        _driver.TouchMove(new InputTouch(-1, new Vector3(at + dir * speed * Time.deltaTime, _driver.rigidBodyPaddle.transform.position.Z)));
    }
}
