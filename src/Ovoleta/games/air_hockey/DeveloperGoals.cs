using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A developer's test tool (only with --developer): F5 sends the puck into the far goal, so the end of
/// a match can be seen without playing it out.
/// </summary>
public sealed class DeveloperGoals : Component
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F5) || PlayerGate.isPlacingPuckNow) return;
        if (Game.Instance is not { gameState: Game.State.GameStarted } || Puck.Instance is not { Body: { } body } puck) return;
        puck.transform.localPosition = new Vector3(0, AirHockeyTuning.HalfLength + 0.6f, puck.transform.localPosition.Z);
        body.velocity = new Vector2(0, 20);
    }
}
