using System.Numerics;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;

namespace BrenvikInApp_Jamvale;

// The target car's way out: the test against the exit, the level's results, and the closing sequence
// (the driver's exit with the camera's glide to the surprise box, or the drive-out and the popup).
public sealed partial class Block
{
    /// <summary>Half size of the win test's rectangles, as a share of the car's and the exit's scale.</summary>
    public const float WinTestShare = 0.23f;
    public const float DriveOutSpeed = 8.23f;
    public const float DriveOutSeconds = 0.5f, DriveOutDestroyDelay = 0.7f, DriveOutPopupSeconds = 1.1f;
    public const float GlideStartSeconds = 0.7f, GlideRate = 1.17f;
    public const float ExitAnimLongest = 7.1f, ExitAnimUsual = 5.1f;
    public const float PopupCountSeconds = 2.7f;

    private float _driveOutEndTime = -1;
    private bool _driveOutHeard;

    partial void WinTest()
    {
        if (Grid.instance is not { } g) return;
        if (g.state == Grid.STATE.Finished)
        {
            Closing(g);
            return;
        }
        if (Exit.instance is not { } exit || !TouchesExit(exit)) return;
        // The drag that carries the car out is a move like any other: it is recorded before the level
        // ends, so letting go just before the exit or not gives the same result.
        if (wasTouch && lastTouchedBlock == this)
        {
            SetInputUp();
            touchMode = TOUCH_MODE.Init;
            RecordMove();
        }
        g.state = Grid.STATE.Finished;
        _finishedTime = Time.time;
        _driveOutEndTime = -1;
        _driveOutHeard = false;
        if (!(Constructor.instance?.isEnabled ?? false) && !wasHandTutorial) Results(g);
        cv ??= Constructor.instance?.FindCarByBlock(this);
        cv?.PlayRandomAnim(cv.exitAnims);
        exitAnimStep = 1;
    }

    /// <summary>Whether the car's rectangle meets the exit's, which lies left of the exit's centre; touching counts.</summary>
    public bool TouchesExit(Exit exit)
    {
        const float f = WinTestShare;
        var p = transform.position;
        var e = exit.transform.position;
        var s = exit.transform.localScale;
        float ax = p.X - f * scaleWidth, ay = p.Y - f * scaleHeight, aw = 2 * f * scaleWidth, ah = 2 * f * scaleHeight;
        float bx = e.X - 2 * f * s.X, by = e.Y - f * s.Y, bw = 2 * f * s.X, bh = 2 * f * s.Y;
        return !(ax + aw < bx || bx + bw < ax || ay + ah < by || by + bh < ay);
    }

    /// <summary>Stars, score and the best result of the level, handed to the popup's statics.</summary>
    private void Results(Grid g)
    {
        float t = g.gameTimeDuration;
        int n = g.moves.Count;
        var hints = SolverButton.instance;
        int limit = hints?.limitTopCounterForAnyLevel ?? 20;
        int h = hints == null ? 0 : Math.Abs(limit - hints.limitSolverCounter);
        LevelCompleted.success = true;
        LevelCompleted.needToCheckNewRecord = false;
        LevelCompleted.eventListener = Constructor.instance?.gameObject;
        LevelCompleted.secondsCountPoints = PopupCountSeconds;
        LevelCompleted.stars = LevelResult.Stars(t, h, g.SECONDS_FOR_THREE_STARS, g.SECONDS_FOR_TWO_STARS);
        LevelCompleted.score = LevelResult.Score(n, t, h, limit);
        LevelCompleted.backgroundTexture = Seasons.instance?.GetLevelCompletedSeasonBackground();
        LevelCompleted.hasNewRecord = false;
        bool newBest;
        if (g.bestScorePanel is { enabled: true }) newBest = LevelResult.IsNewBest(n, t, g.bestScoreMoves, g.bestScoreTimeDuration);
        else
        {
            newBest = true;
            if (g.bestScorePanel != null) g.bestScorePanel.enabled = true;
            if (g.bestClock != null) g.bestClock.enabled = true;
        }
        if (!newBest) return;
        LevelCompleted.hasNewRecord = true;
        g.bestScoreMoves = n;
        g.bestScoreTimeDuration = t;
        string key = LevelResult.BestKey(LevelManager.GetCurrentGroup(Settings), LevelManager.GetCurrentLevelInCurrentGroup(Settings));
        LevelManager.SetInt(Settings, key + "_MOVES", n);
        LevelManager.SetFloat(Settings, key + "_TIME", t);
    }

    /// <summary>The frames after the win: the driver's exit and the box, or the drive-out and the popup.</summary>
    private void Closing(Grid g)
    {
        float elapsed = Time.time - _finishedTime;
        cv ??= Constructor.instance?.FindCarByBlock(this);
        if (cv?.Player is { } player && player.GetClipCount() > 0)
        {
            if (cv.IsPlayingAnims(cv.exitAnims) || exitAnimStep > 2)
            {
                if (elapsed <= ExitAnimLongest || exitAnimStep > 2)
                {
                    Glide(g, elapsed);
                    return;
                }
                OpenBox(g, elapsed);
                return;
            }
            // The driver's exit is over: the box opens whenever that is, so no win goes without its popup.
            OpenBox(g, elapsed);
            return;
        }
        DriveOut(elapsed);
    }

    /// <summary>Opens the surprise box once, with the camera on its way to it; the box's button then brings the popup.</summary>
    private void OpenBox(Grid g, float elapsed)
    {
        if (Hand.IsHandEnabled) return;
        exitAnimStep = 3;
        Glide(g, elapsed);
        if (MagicBoxSurprises.isOpened) return;
        if (MagicBoxSurprises.Instance is { } box) box.Open();
        else
        {
            foreach (var name in new[] { MagicBoxSurprises.BaseName, MagicBoxSurprises.TopName })
                Host.Find(name)?.SetActive(false);
            MagicBoxSurprises.isOpened = true;
        }
    }

    private void Glide(Grid g, float elapsed)
    {
        if (Hand.IsHandEnabled || elapsed <= GlideStartSeconds) return;
        if (g.carsCameraObject is not { } cars || MagicBoxSurprises.magicBoxCamera is not { } target || target.IsDestroyed) return;
        cars.transform.position = Vector3.Lerp(cars.transform.position, target.transform.position, GlideRate * Time.deltaTime);
        cars.transform.rotation = target.transform.rotation;
    }

    private void DriveOut(float elapsed)
    {
        if (!_driveOutHeard)
        {
            _driveOutHeard = true;
            if (Settings.GetInt(SoundsActiveKey, 1) == 1) Exit.instance?.gameObject.GetComponent<AudioSource>()?.PlayOneShot(Ovoleta.Games.Jamvale.JamvaleLevelEndSounds.DriveOut);
        }
        if (elapsed < DriveOutSeconds)
        {
            var p = transform.position;
            transform.position = p with { X = p.X + DriveOutSpeed * Time.deltaTime };
            return;
        }
        if (_driveOutEndTime < 0)
        {
            _driveOutEndTime = Time.time + DriveOutDestroyDelay;
            if (cv?.mainBlockEffect is { } effect) effect.SetActive(true);
        }
        if (elapsed > DriveOutPopupSeconds && exitAnimStep <= 2)
        {
            exitAnimStep = 3;
            if (LevelCompleted.instance is not { IsDestroyed: false } && !wasHandTutorial) Grid.LevelCompleted(true);
        }
        if (Time.time >= _driveOutEndTime) Host.Destroy(gameObject);
    }
}
