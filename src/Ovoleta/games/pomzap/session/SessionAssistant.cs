using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// One play of one level on the board: its counters, the three busy counters that keep swapping,
/// destroying and falling apart, and the event counter by which bombs, blockers and hints see that the
/// board has changed.
/// </summary>
public sealed partial class SessionAssistant : Component
{
    public static SessionAssistant? main;

    /// <summary>Swap animations in progress.</summary>
    public int animate;
    /// <summary>Chips and effects busy destroying themselves.</summary>
    public int matching;
    /// <summary>Chips moving.</summary>
    public int gravity;
    public int lastMovementId;
    public int movesCount;
    public int swapEvent;
    public int[] countOfEachTargetCount = new int[6];
    public float timeLeft;
    public int eventCount;
    public int score;
    public int[] colorMask = { 0, 1, 2, 3, 4, 5 };
    public int targetSugarDropsCount;
    public bool isPlaying;
    public bool outOfLimit;
    public bool reachedTheTarget;
    public int creatingSugarTask;
    public bool firstChipGeneration;
    public bool targetRoutineIsOver;
    public bool limitationRoutineIsOver;
    public bool wait;

    /// <summary>Points of one chip at a share of 1.</summary>
    public static int scoreC = 10;

    protected override void Awake() => main = this;

    protected override void OnDestroy()
    {
        if (main == this) main = null;
    }

    /// <summary>The counters of a new session, called as a board is built.</summary>
    public static void Reset()
    {
        var s = main;
        if (s == null) return;
        s.animate = s.gravity = s.matching = s.eventCount = s.lastMovementId = s.swapEvent = s.score = s.creatingSugarTask = 0;
        s.firstChipGeneration = true;
        s.isPlaying = true;
        var level = LevelProfile.main;
        s.movesCount = level?.moveCount ?? 0;
        s.timeLeft = level?.duraction ?? 0;
        s.countOfEachTargetCount = new int[6];
        s.reachedTheTarget = s.outOfLimit = s.targetRoutineIsOver = s.limitationRoutineIsOver = false;
    }

    public bool CanIAnimate() => gravity == 0 && matching == 0;
    public bool CanIMatch() => animate == 0 && gravity == 0;
    public bool CanIGravity() => (animate == 0 && matching == 0) || gravity > 0;
    public bool CanIWait() => animate == 0 && matching == 0 && gravity == 0;

    public void EventCounter() => eventCount++;

    public int GetMovementID() => ++lastMovementId;

    public int GetMovesCount() => movesCount;
}
