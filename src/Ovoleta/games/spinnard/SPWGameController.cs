/*
 * Runs one round from Update, which eases the wheel's speed, refills the reload, moves the
 * crosshair and throws when the fire button is released. Hits arrive as calls or messages:
 * ChangeScore adds points, ChangeLives ends the game at zero lives, and ReduceTarget counts
 * targets down until its coroutine clears the wheel and calls LevelUp. While isPaused is set,
 * Update skips aiming and reloading but still reads the pause key; once isGameOver is set, it does
 * nothing beyond turning the wheel. Objects are looked up by tag and child name, so the scene must
 * keep those names.
 */
using System.Numerics;
using Engine;

namespace SpinnardGame;

/// <summary>
/// The wheel game's spine: turns the wheel, moves the crosshair by pointer or keys, throws the darts on
/// the reload, keeps lives, score, the target count and the level, and shows the pause and game-over
/// layers with the stored high score.
/// </summary>
public sealed class SPWGameController : Component
{
    public GameObject? wheel;
    public float wheelSpeed = 10;
    public float wheelCurrentSpeed;
    public int wheelDirection = 1;
    public float wheelSpeedIncrease = 5;
    public GameObject? crosshair;
    public float crosshairSpeed = 5;
    /// <summary>
    /// Added to the pointer's world position only, not to key movement. It lifts the mark half a
    /// unit above a finger; Start zeroes it on devices that are not handheld.
    /// </summary>
    public Vector2 crosshairOffset = new(0, 0.5f);
    public List<ObjectTemplate> darts = new();
    public float dartCooldown = 1;
    public float cooldownCount;
    public GameObject? dartIcon;
    public int targetsToWin = 8;
    public int targetCount;
    public int lives = 3;
    public UiText? livesText;
    public int score;
    public UiText? scoreText;
    public int highScore;
    public int scoreMultiplier = 1;
    public string shootButton = InputMap.Fire1;
    public GameObject? mobileControls;
    public bool usingMouse;
    public int currentLevel = 1;
    public UiText? LevelText;
    public string LevelNamePrefix = "LEVEL";
    public float gameSpeed = 1;
    public GameObject? gameCanvas, pauseCanvas, gameOverCanvas;
    public bool isGameOver;
    public string mainMenuLevelName = "MainMenu";
    public AudioClip? soundLevelUp, soundGameOver;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;
    public string pauseButton = InputMap.Cancel;
    public bool isPaused;
    public int index;

    public const string HighScoreSuffix = "HighScore";

    protected override void Awake() => pauseCanvas?.SetActive(true);

    protected override void Start()
    {
        if (Device.deviceType != "Handheld")
        {
            crosshairOffset = Vector2.Zero;
            crosshair?.SetActive(false);
            mobileControls?.SetActive(false);
        }
        RefreshScore();
        // A change of zero writes the starting lives to the label without altering them.
        ChangeLives(0);
        gameOverCanvas?.SetActive(false);
        pauseCanvas?.SetActive(false);
        // The key joins the scene's name to the suffix, as in "Spinnard GameHighScore".
        // GameOverRoutine must build the same key, and renaming the scene starts a new record.
        highScore = Settings.GetInt(Scenes.GetActiveScene().name + HighScoreSuffix, 0);
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
        targetCount = targetsToWin;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (wheel != null)
        {
            // Closes a share of the gap to the signed target speed each frame: at 0.02 s the share
            // is 0.08, so a gap of 10 shrinks by 0.8. The clamp keeps a long frame from
            // overshooting. After LevelUp flips the direction, the wheel therefore slows through
            // zero before it turns the other way.
            wheelCurrentSpeed = float.Lerp(wheelCurrentSpeed, wheelSpeed * wheelDirection, Math.Clamp(4 * dt, 0, 1));
            wheel.transform.Rotate(new Vector3(0, 0, wheelCurrentSpeed * dt));
        }
        // Comes after the wheel's step so that, once GameOverRoutine has set wheelSpeed to zero,
        // the wheel still coasts to a stop.
        if (isGameOver) return;
        if (!isPaused)
        {
            // The count starts at zero, so the first dart waits for a full reload too. The last
            // step may pass dartCooldown by part of a frame, hence the clamp on the bar's value.
            if (cooldownCount < dartCooldown)
            {
                cooldownCount += dt;
                if (dartIcon != null && dartIcon.transform.Find("Full")?.gameObject.GetComponent<ProgressBar>() is { } full)
                    full.value = Math.Clamp(cooldownCount / dartCooldown, 0, 1);
            }
            if (Input.GetAxisRaw(InputMap.MouseX) != 0 || Input.GetAxisRaw(InputMap.MouseY) != 0) usingMouse = true;
            var cam = Camera.Main(Host);
            if (usingMouse && crosshair != null && cam != null)
            {
                // The finger covers the spot anyway; the mark comes back for keys or the AIM button.
                if (crosshair.activeSelf) crosshair.SetActive(false);
                var at = cam.ScreenToWorldPoint(Input.mousePosition);
                crosshair.transform.position = new Vector3(at.X + crosshairOffset.X, at.Y + crosshairOffset.Y, 0);
            }
            if (crosshair != null)
            {
                float h = Input.GetAxisRaw(InputMap.Horizontal), v = Input.GetAxisRaw(InputMap.Vertical);
                if (h != 0 || v != 0)
                {
                    usingMouse = false;
                    if (!crosshair.activeSelf) crosshair.SetActive(true);
                }
                // With no key held this adds nothing, but the clamp still matters: it pulls back a
                // pointer position that the offset has pushed off the screen.
                var p = crosshair.transform.position + new Vector3(h, v, 0) * crosshairSpeed * dt;
                if (cam != null && cam.pixelHeight > 0) p = ClampToScreen(cam, p);
                crosshair.transform.position = p;
                // The release of a press on a button, such as pause, must not also throw a dart.
                if (Input.GetButtonUp(shootButton) && !PointerOverUi) Throw();
            }
        }
        if (Input.GetButtonDown(pauseButton))
        {
            if (isPaused) Unpause();
            else Pause();
        }
    }

    private bool PointerOverUi => EventSystem.PointerOverUi(Host);

    /// <summary>Holds a point inside what the camera shows.</summary>
    public static Vector3 ClampToScreen(Camera cam, Vector3 p)
    {
        // The screen's lower left and upper right corners give the limits in world units. With a
        // view centred on the origin, half height 4.6 and 1600 by 900 pixels, x is held within
        // about 8.18 either way, so 9 becomes 8.18. Z passes through unchanged.
        var low = cam.ScreenToWorldPoint(Vector3.Zero);
        var high = cam.ScreenToWorldPoint(new Vector3(cam.pixelWidth, cam.pixelHeight, 0));
        return new Vector3(Math.Clamp(p.X, low.X, high.X), Math.Clamp(p.Y, low.Y, high.Y), p.Z);
    }

    public void Throw()
    {
        crosshair?.SetActive(false);
        // Refuses without a crosshair, during the reload, while time stands still, or with no
        // darts to pick from. The crosshair is already hidden by then, so even a refused throw
        // hides it.
        if (crosshair == null || cooldownCount < dartCooldown || Time.deltaTime <= 0 || darts.Count == 0) return;
        var kind = darts[Random.Range(0, darts.Count)];
        var dart = Instantiate(kind);
        dart.transform.position = crosshair.transform.position;
        dart.transform.rotation = Quaternion.Identity;
        dart.transform.Rotate(new Vector3(0, 0, Random.Range(-40, 40)));
        cooldownCount = 0;
    }

    public void Aim() => crosshair?.SetActive(true);

    public void ChangeLives(int change)
    {
        // Lives are frozen once the game is over, which also keeps a late loss from starting
        // GameOver twice.
        if (isGameOver) return;
        lives += change;
        if (livesText != null) livesText.text = lives.ToString();
        if (lives <= 0) GameOver(1);
    }

    public void ChangeScore(int change)
    {
        score += change;
        RefreshScore();
    }

    private void RefreshScore()
    {
        if (scoreText != null) scoreText.text = score.ToString();
    }

    /// <summary>
    /// Reached by message from SPWTarget, which sends its tag; the countdown is the same for each
    /// tag.
    /// </summary>
    public void ReduceTarget(string tag) => StartCoroutine(ReduceTargetRoutine());

    private System.Collections.IEnumerator ReduceTargetRoutine()
    {
        // From 8, seven hits bring the count to 1. The eighth leaves it at 1 and goes on to the
        // clearing, half a second later, and the level-up, another half second after that; LevelUp
        // then refills the count.
        if (targetCount > 1)
        {
            targetCount--;
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        ClearTargets();
        yield return new WaitForSeconds(0.5f);
        LevelUp();
    }

    public void ClearTargets()
    {
        foreach (var stuck in Host.FindGameObjectsWithTag("Finish")) stuck.SendMessage("Remove", requireReceiver: false);
        foreach (var splash in Host.FindGameObjectsWithTag("SpinnardSplash")) Destroy(splash);
    }

    public void LevelUp()
    {
        currentLevel++;
        if (LevelText != null)
        {
            LevelText.text = LevelNamePrefix + " " + currentLevel;
            LevelText.gameObject.SetActive(true);
            LevelText.GetComponent<Animation>()?.Play();
        }
        targetCount = targetsToWin;
        foreach (var target in Host.FindGameObjectsWithTag("Player")) target.SendMessage("OpenTarget", transform, requireReceiver: false);
        // Direction and speed are kept apart, so the speed grows whichever way the wheel turns:
        // targets of 10, then -15, then 20 with the default values.
        wheelDirection = -wheelDirection;
        wheelSpeed += wheelSpeedIncrease;
        Play(soundLevelUp);
    }

    public void GameOver(float delay) => StartCoroutine(GameOverRoutine(delay));

    private System.Collections.IEnumerator GameOverRoutine(float delay)
    {
        // Set before the wait, so lives and input stop at once. ChangeScore has no such check, so
        // points that arrive during the delay still count towards the score compared below.
        isGameOver = true;
        wheelSpeed = 0;
        yield return new WaitForSeconds(delay);
        Play(soundGameOver);
        if (pauseCanvas != null) Destroy(pauseCanvas);
        if (gameCanvas != null) Destroy(gameCanvas);
        if (gameOverCanvas == null) yield break;
        gameOverCanvas.SetActive(true);
        if (gameOverCanvas.transform.Find("TextScore")?.gameObject.GetComponent<UiText>() is { } s) s.text = "SCORE " + score;
        // A tie writes nothing. The comparison comes before the high score label is filled, so a
        // new record shows at once.
        if (score > highScore)
        {
            highScore = score;
            Settings.SetInt(Scenes.GetActiveScene().name + HighScoreSuffix, score);
        }
        if (gameOverCanvas.transform.Find("TextHighScore")?.gameObject.GetComponent<UiText>() is { } h) h.text = "HIGH SCORE " + highScore;
    }

    public void Pause()
    {
        isPaused = true;
        Time.timeScale = 0;
        pauseCanvas?.SetActive(true);
        gameCanvas?.SetActive(false);
    }

    public void Unpause()
    {
        // Returns to gameSpeed rather than 1, so a scene with its own pace keeps it after a pause.
        Time.timeScale = gameSpeed;
        isPaused = false;
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(true);
    }

    public void Restart()
    {
        // The pause layer's buttons can lead here or to MainMenu while the scale is 0, and the
        // next scene would otherwise start frozen.
        Time.timeScale = 1;
        Scenes.LoadScene(Scenes.GetActiveScene().name);
    }

    public void MainMenu()
    {
        Time.timeScale = 1;
        Scenes.LoadScene(mainMenuLevelName);
    }

    public void SetScoreMultiplier(int multiplier) => scoreMultiplier = multiplier;

    private void Play(AudioClip? clip)
    {
        if (clip == null || soundSourceTag.Length == 0) return;
        Host.FindWithTag(soundSourceTag)?.gameObject.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
