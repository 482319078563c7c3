using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// For benchmarks, checks of the look and the lane check: flies the ship through the ship's own fixed
/// input (<see cref="PlayerControl.aisteer"/>), steering for the nearest lane that is clear far enough
/// ahead, and, when it drives the menus too, presses Play and after a crash Continue or Again. Made
/// only when the configuration asks for it.
/// </summary>
public sealed class SpaceRacerAutoPilot : Component
{
    /// <summary>Configuration key: "1" flies the racer by itself; absent, the child flies.</summary>
    public const string ConfigKey = "spaceracer-autopilot";

    /// <summary>Also presses the menus' buttons (off when a test drives them).</summary>
    public bool pressButtons = true;
    private float _wait;

    protected override void Update()
    {
        var m = GameSpaceRacerManager.instance;
        if (m?.player == null) return;
        if (pressButtons) PressButtons(m);
        if (m.state != GameState.Playing || !m.player.gameObject.activeInHierarchy) return;
        m.player.aisteer = true;
        m.player.aisteering = Steer(Physics3D.For(Host), m.player, seekRings: true);
    }

    private void PressButtons(GameSpaceRacerManager m)
    {
        _wait -= Time.unscaledDeltaTime;
        if (_wait > 0) return;
        var screen = m.menuSystem?.CurrentScreen;
        if (m.state == GameState.InMenus && screen == m.mainMenu && screen != null && screen.canvasGroup!.alpha >= 1)
        {
            m.OnStartGamePressed();
            _wait = 2;
        }
        else if (screen == m.restartMenu && screen != null && screen.canvasGroup!.alpha >= 1)
        {
            if (m.state == GameState.Playing) m.OnContinuePressed(); else m.OnReStartGamePressed();
            _wait = 2;
        }
    }

    /// <summary>The input toward a ring on a clear lane close by, else toward the nearest clear lane; positive to the right.</summary>
    public static float Steer(Physics3D physics, PlayerControl ship, bool seekRings = false)
    {
        float look = MathF.Max(40, ship.Speed * 0.9f);
        var at = ship.transform.position;
        if (seekRings)
            for (float d = 0; d <= 6; d += 1f)
                foreach (var side in Sides)
                {
                    var from = at + new Vector3(d * side, 0, 0);
                    if (physics.SphereCast(from, 0.9f, Vector3.UnitZ, out var ring, look, 1 << SpaceRacerScene.RingLayer)
                        && Clear(physics, from, ring.distance))
                        return Math.Clamp(d * side * 0.8f, -1, 1);
                }
        for (float d = 0; d <= 16; d += 0.5f)
            foreach (var side in Sides)
            {
                float x = d * side;
                if (Clear(physics, at + new Vector3(x, 0, 0), look)
                    && (MathF.Abs(x) < 0.5f || Clear(physics, at + new Vector3(x * 0.5f, 0, 0), look * 0.4f)))
                    return Math.Clamp(x * 0.8f, -1, 1);
            }
        return 0;
    }

    private static readonly float[] Sides = { 1f, -1f };

    private static bool Clear(Physics3D physics, Vector3 from, float look)
        => !physics.SphereCast(from - new Vector3(0, 0, 1), 0.9f, Vector3.UnitZ, out _, look, ~(1 << SpaceRacerScene.RingLayer));
}
