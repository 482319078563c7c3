using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// A goal: the puck entering it scores for the other side; the side that reaches the limit wins, else
/// the puck drops again into the half of the side that conceded, large at first and shrinking to size.
/// </summary>
public sealed class PlayerGate : Component
{
    public static bool isPlacingPuckNow;

    public Game.Player player = Game.Player.PlayerOne;
    public int maxGoals = 7;
    public float puckDeltaDistanceAfterGoal = 3.5f;
    public Vector3 _initPuckScale;

    /// <summary>The drop begins this many times the puck's size, shrinks by this share of it a step, and waits so long.</summary>
    public const float DropScale = 2.75f, ShrinkStep = 0.11f, FirstWait = 0.55f, StepWait = 0.01f;

    private Routine? _drop;

    protected override void OnDisable()
    {
        // A drop cut short by the table leaving the screen must not freeze the paddles for good.
        if (_drop != null) isPlacingPuckNow = false;
        _drop = null;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var puck = other.GetComponent<Puck>();
        if (puck == null) return;
        AudioController.Play("goal");
        Game.Instance?.Vibrate();
        var table = GameTable.Instance;
        table?.InitPaddlesAndPuck(false);
        int max = maxGoals;
        Vector3 drop = puck.transform.position;
        if (player == Game.Player.PlayerOne)
        {
            Game.playerTwoScore++;
            table?.StartGoalAnimation(180);
            if (Game.playerTwoScore >= max) { Finish(table, 180); return; }
            drop.Y -= puckDeltaDistanceAfterGoal;
        }
        else
        {
            Game.playerOneScore++;
            table?.StartGoalAnimation(0);
            if (Game.playerOneScore >= max) { Finish(table, 0); return; }
            drop.Y += puckDeltaDistanceAfterGoal;
        }
        puck.transform.position = drop;
        StartPlacingPuck(drop);
    }

    private static void Finish(GameTable? table, float angle)
    {
        if (Game.Instance is { } game) game.gameState = Game.State.GameFinished;
        table?.StartWinAnimation(angle);
        table?.StartLoseAnimation(angle);
    }

    public void StartPlacingPuck(Vector3 at)
    {
        StopCoroutine(_drop);
        _drop = StartCoroutine(PlacePuck(at));
    }

    private IEnumerator PlacePuck(Vector3 at)
    {
        if (Puck.Instance is not { } puck) yield break;
        var t = puck.transform;
        _initPuckScale = t.localScale;
        isPlacingPuckNow = true;
        t.position = at;
        t.localScale = _initPuckScale * DropScale;
        Freeze(puck);
        yield return new WaitForSeconds(FirstWait);
        AudioController.Play("placing_puck");
        var step = new WaitForSeconds(StepWait);
        while (t.localScale.Length() > _initPuckScale.Length())
        {
            t.position = at;
            t.localScale -= _initPuckScale * ShrinkStep;
            Freeze(puck);
            yield return step;
        }
        t.localScale = _initPuckScale;
        t.position = at;
        puck.InitPhysics();
        puck.Body?.WakeUp();
        isPlacingPuckNow = false;
        _drop = null;
    }

    private static void Freeze(Puck puck)
    {
        puck.InitPhysics();
        puck.Body?.Sleep();
    }
}
