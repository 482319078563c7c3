using System.Collections;
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// One match's flow on the table panel: a video ad before the match, then the reset of puck and
/// paddles, the computer's speed for the mode, the tap-to-pause hint and the first drop; and the goal,
/// win and lose animations.
/// </summary>
public sealed class GameTable : Component
{
    public static float gameSpeedAI;

    public Camera? hockeyTableCamera;
    public Camera? hockeyTableCameraRenderTexture;
    public float gameSpeedEasyAI = 5, gameSpeedMediumAI = 7, gameSpeedHardAI = 11, gameSpeedInsaneAI = 17;
    public Animator? tapToPauseAnimator, goalAnimator, youWinAnimator, youLoseAnimator;

    public List<ButtonPlayer> _playerButtons = new();
    public List<Border> _borders = new();
    private static GameTable? _instance;
    private Routine? _tapToPause, _goal, _win, _lose;

    public const float TapToPauseSeconds = 2.1f, GoalSeconds = 1.7f, WinSeconds = 0.5f, LoseSeconds = 0.5f;

    public static GameTable? Instance => _instance is { IsDestroyed: false } t ? t : null;

    protected override void Awake()
    {
        if (Instance is { } live && live != this && live.Host == Host)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        // A drop cut off by the last visit's scene change must not hold this table's paddles still.
        PlayerGate.isPlacingPuckNow = false;
        _playerButtons = Host.FindObjectsOfType<ButtonPlayer>(includeInactive: true);
        _borders = Host.FindObjectsOfType<Border>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Asks for the match: a video ad first where the ad object exists.</summary>
    public void Init()
    {
        var ads = Find(Button.AdObjectName);
        if (ads != null) ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
        else BrenvikVideoAdFinished(false);
    }

    /// <summary>The ad's answer, whatever it says: the match begins.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        AudioController.Play("game_start");
        Game.playerOneScore = Game.playerTwoScore = 0;
        InitPaddlesAndPuck(true);
        foreach (var border in _borders) border.SetSpriteRenderer(false);
        gameSpeedAI = (Game.Instance?.gameMode) switch
        {
            Game.Mode.Easy => gameSpeedEasyAI,
            Game.Mode.Medium => gameSpeedMediumAI,
            Game.Mode.Hard => gameSpeedHardAI,
            Game.Mode.Insane => gameSpeedInsaneAI,
            Game.Mode.TwoPlayers => 0,
            _ => gameSpeedAI,
        };
        Restart(ref _tapToPause, tapToPauseAnimator, "CanPlayAnim", TapToPauseSeconds);
        var gate = Host.FindObjectOfType<PlayerGate>();
        if (gate != null && Puck.Instance is { } puck) gate.StartPlacingPuck(puck.transform.position);
        foreach (var grab in Host.FindObjectsOfType<ScreenTexture>(includeInactive: true)) grab.Init();
    }

    public void InitPaddlesAndPuck(bool initButton)
    {
        Puck.Instance?.Init();
        foreach (var driver in _playerButtons)
        {
            if (initButton) driver.Init();
            else driver.InitPaddle();
        }
    }

    public void StartGoalAnimation(float angle) => Restart(ref _goal, goalAnimator, "IsGoal", GoalSeconds, angle);
    public void StartWinAnimation(float angle) => Restart(ref _win, youWinAnimator, "isWin", WinSeconds, angle);
    public void StartLoseAnimation(float angle) => Restart(ref _lose, youLoseAnimator, "isLose", LoseSeconds, angle);

    private void Restart(ref Routine? running, Animator? animator, string parameter, float seconds, float? angle = null)
    {
        if (animator == null) return;
        if (angle is { } a && animator.transform.parent is { } parent) parent.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180);
        StopCoroutine(running);
        running = StartCoroutine(Hold(animator, parameter, seconds));
    }

    private static IEnumerator Hold(Animator animator, string parameter, float seconds)
    {
        animator.SetBool(parameter, true);
        yield return new WaitForSeconds(seconds);
        animator.SetBool(parameter, false);
    }
}
