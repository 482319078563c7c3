using System.Globalization;
using Engine;

namespace Acornix;

/// <summary>
/// For benchmarks and checks of the look: taps past the start menu, turns along the track as a careful
/// child would, and when a run ends takes the continue, the free lives or the restart, so that play goes
/// on. Made only when the configuration asks for it.
/// </summary>
public sealed class AcornixAutoPlay : AcornixHelper
{
    /// <summary>Configuration key: "1" (or any share of turns to miss, say "0.1") plays by itself; absent, by hand.</summary>
    public const string ConfigKey = "acornix-autoplay";

    /// <summary>Share of twists the player lets pass, so that runs end now and then.</summary>
    public float miss;
    private float _nextMenuPress;
    private Transform? _decided;

    /// <summary>The share of misses the configuration asks for, or none.</summary>
    public static float? Misses(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0 && m <= 1 ? (m == 1 ? 0 : m) : null;

    /// <summary>
    /// The turn that keeps the runner on the track now: -1, +1, or 0 when none is due. A turn takes a fifth
    /// of a second, so it starts in the second half of a block and lands on the next one.
    /// </summary>
    public static int TurnFor(Player player, GameManager track)
    {
        if (player.isJumping || player.isGameOver) return 0;
        float z = player.transform.position.Z;
        var under = BlockAt(track, z);
        if (under == null || z - under.position.Z <= 0.25f || BlockAt(track, under.position.Z + 2) is not { } next) return 0;
        int d = ((StepOf(next) - StepOf(player.transformParent.transform)) % 8 + 8) % 8;
        return d == 0 ? 0 : d <= 4 ? 1 : -1;
    }

    /// <summary>The block nearest to <paramref name="z"/> along the track, or null.</summary>
    public static Transform? BlockAt(GameManager track, float z)
    {
        Transform? best = null;
        foreach (var t in track.transform.Children)
        {
            float d = MathF.Abs(t.position.Z - z);
            if (d <= 1.2f && (best == null || d < MathF.Abs(best.position.Z - z))) best = t;
        }
        return best;
    }

    /// <summary>A turn about the track, in steps of 45 degrees.</summary>
    public static int StepOf(Transform t) => (int)MathF.Round(t.eulerAngles.Z / 45);

    protected override void Update()
    {
        var canvas = canvasManager;
        var runner = player;
        if (canvas == null || runner == null) return;
        if (!runner.isStarted)
        {
            if (canvas.CanBegin) canvas.BeginRun();
            return;
        }
        if (runner.isGameOver)
        {
            if (Time.time < _nextMenuPress) return;
            _nextMenuPress = Time.time + 1;
            if (canvas.continueCanvasGroup.gameObject.activeSelf && canvas.continueCanvasGroup.alpha == 1) canvas.buttonContinueYES.Click();
            else if (canvas.menuCanvasGroup.alpha == 1 && canvas.buttonFreeLife.gameObject.activeSelf) canvas.buttonFreeLife.Click();
            return;
        }
        int turn = TurnFor(runner, gameManager);
        if (turn == 0) return;
        var under = BlockAt(gameManager, runner.transform.position.Z);
        if (under == _decided) return;
        _decided = under;
        if (miss > 0 && Random.value < miss) return;
        runner.DoMove(turn);
    }
}
