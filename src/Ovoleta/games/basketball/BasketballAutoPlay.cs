using System.Globalization;
using System.Numerics;
using Engine;

namespace BasketBallName;

/// <summary>
/// For benchmarks and checks of the look: shoots each ball that reaches the point at a steady pace, a
/// medium swipe released over the ring give or take a little, and restarts from the end panel. Made
/// only when the configuration asks for it.
/// </summary>
public sealed class BasketballAutoPlay : Component
{
    /// <summary>Configuration key: seconds between shots (say "0.8"); absent, the game is played by hand.</summary>
    public const string ConfigKey = "basketball-autoplay";
    /// <summary>The swipe the self-player makes, seconds: a medium one.</summary>
    public const float Swipe = 0.33f;

    public float interval = 0.8f;
    private float _next;

    public static float? Pace(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s < 60 ? s : null;

    protected override void Update()
    {
        if (Time.time < _next) return;
        var gui = Host.FindObjectOfType<BasketballGUI>();
        if (gui == null) return;
        if (gui.gameOverPanel.activeSelf)
        {
            _next = Time.time + 3;
            gui.PushedResetButton();
            return;
        }
        var shooter = gui.shooter;
        var ring = shooter.cameraForShooter.WorldToScreenPoint(BasketballScene.RingCentre);
        var aim = new Vector3(ring.X + Random.Range(-25f, 25f), ring.Y + Random.Range(-25f, 25f), 0);
        if (shooter.AutoShot(aim, Swipe)) _next = Time.time + interval;
    }
}
