/*
 * Runs a lane shooter's match from one Update: cooldowns and score roll first, then the start
 * delay, game over, pause, lane input, shooting, the player's slide, spawning and the level's end.
 * Enemies answer through messages sent by TNGEnemy.Die, which land in ChangeKillCount, HitBonus
 * and ChangeStreak. A level row ends when its kills are reached, or, if it has a boss, when the
 * boss is dead as well; LevelStep then loads the next row. High score and shown tips persist in
 * Settings.
 */
using System.Numerics;
using Engine;
using ThornholdGame.Types;

namespace ThornholdGame;

/// <summary>
/// The lane shooter's spine: lanes and lane changes by keys and swipes, the shot buttons, spawning in
/// shuffled lanes from a weighted draw, the level table with its bosses, kills, score with streak
/// bonus, the one-time tips, pause and game over with the stored high score.
/// </summary>
public sealed class TNGGameController : Component
{
    public GameObject? playerObject;
    public float moveDelay = 0.1f;
    /// <summary>
    /// Time left before another lane change is taken; isMoving stays true until it runs out.
    /// </summary>
    public float moveDelayCount;
    public bool isMoving;
    /// <summary>
    /// The X of each lane, left to right, indexed by currentLane. This order must stay as it is;
    /// spawnPositions is the copy that gets shuffled.
    /// </summary>
    public List<float> lanePositions = new();
    public List<float> spawnPositions = new();
    public int currentLane;
    public float laneLength = 10;
    public List<Spawn> spawns = new();
    public List<Spawn> spawnsList = new();
    public float spawnDelay = 1;
    public float spawnDelayCount;
    public List<TNGLevel> levels = new();
    public int currentLevel;
    /// <summary>
    /// Enemies still to be spawned in this level, counting down from the row's own enemyCount.
    /// </summary>
    public int enemyCount;
    public int killCount;
    public bool bossSpawned;
    public GameObject? currentBoss;
    public int hitTargetBonus = 10;
    /// <summary>
    /// Multiplies the points of a kill, so its resting value is 1, not 0.
    /// </summary>
    public int streak = 1;
    public ObjectTemplate? bonusEffect;
    /// <summary>
    /// The number on screen, which rolls up toward scoreCount, the points really earned.
    /// </summary>
    public float score;
    public float scoreCount;
    public UiText? scoreText;
    public float highScore;
    public float scoreMultiplier = 1;
    public ObjectTemplate? readyGoEffect;
    public float startDelay = 1;
    public float gameSpeed = 1;
    public bool isGameOver;
    public GameObject? mobileShootButtons, mobileMoveButtons;
    public bool useSwipeControls;
    public Vector3 swipeStart, swipeEnd;
    public float swipeDistance = 10;
    public float swipeTimeout = 1;
    public float swipeTimeoutCount;
    public string moveButton = "Horizontal";
    public List<string> shootButtons = new();
    public string mainMenuLevelName = "QT_StartMenu";
    public string confirmButton = "Submit";
    public string pauseButton = "Cancel";
    public bool isPaused;
    public GameObject? gameCanvas, progressCanvas, pauseCanvas, gameOverCanvas, levelUpCanvas, transitionCanvas;
    /// <summary>The fill of the progress layer and its counter (the layer's image and child "Text").</summary>
    public ProgressBar? progressFill;
    public AudioClip? soundLevelUp, soundGameOver;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;
    public ObjectTemplate? startTip, streakTip, missTip, loseTip;
    public bool showTips = true;
    public string showTipsSettingsKey = "ShowTips";
    public int index, indexB;
    public int indexSpawn;

    public const string HighScoreSuffix = "HighScore";
    /// <summary>
    /// The order is fixed by the numbers passed to OfferTip: 0 start, 1 streak, 2 miss, 3 lose.
    /// </summary>
    private static readonly string[] TipKeys = { "StartTip", "StreakTip", "MissTip", "LoseTip" };

    /// <summary>
    /// Needs at least one row. LoadLevelRow and KillCountStep return early on an empty table, but
    /// Update reads the row directly.
    /// </summary>
    private TNGLevel Level => levels[currentLevel];
    private bool LastLevel => currentLevel >= levels.Count - 1;

    protected override void Awake() => pauseCanvas?.SetActive(true);

    protected override void Start()
    {
        // Hiding the shot buttons also turns on shooting by key, because Update takes those keys
        // only while the buttons are not showing.
        if (Device.deviceType != "Handheld")
        {
            mobileShootButtons?.SetActive(false);
            mobileMoveButtons?.SetActive(false);
        }
        showTips = Settings.GetFloat(showTipsSettingsKey, 1) == 1;
        RefreshScore();
        // Empties the progress bar, and steps straight past a first row that has neither enemies
        // nor a boss.
        KillCountStep();
        gameOverCanvas?.SetActive(false);
        pauseCanvas?.SetActive(false);
        // Scores are kept per scene, under the scene's name. GameOverRoutine must build the same
        // key to write what is read here.
        highScore = Settings.GetFloat(Scenes.GetActiveScene().name + HighScoreSuffix, 0);
        spawnsList = BuildDrawList(spawns);
        // A copy, since shuffling lanePositions itself would change which lane currentLane points
        // to.
        spawnPositions = new List<float>(lanePositions);
        Shuffle(spawnPositions, Random);
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
        LoadLevelRow();
        if (readyGoEffect != null) Instantiate(readyGoEffect);
        // Sets the player in the lane at once; otherwise Update would slide it there.
        if (playerObject != null && lanePositions.Count > 0) playerObject.transform.position = LanePoint;
        moveDelayCount = moveDelay;
    }

    private Vector3 LanePoint => new(lanePositions[currentLane], 0, 0);

    /// <summary>Every kind repeated by its weight, in table order.</summary>
    public static List<Spawn> BuildDrawList(IEnumerable<Spawn> kinds)
    {
        var list = new List<Spawn>();
        // With chances 3 and 1 the list has four entries, so the first kind comes up three times
        // in four. A chance of 0 or less leaves a kind out.
        foreach (var s in kinds)
            for (int i = 0; i < s.spawnChance; i++) list.Add(s);
        return list;
    }

    /// <summary>Fisher–Yates in place.</summary>
    public static void Shuffle<T>(IList<T> list, RandomSource random)
    {
        for (int i = 0; i < list.Count; i++)
        {
            // The draw starts at i, not i + 1, so an entry may stay where it is and every order is
            // equally likely.
            int j = random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (moveDelayCount > 0) moveDelayCount -= dt;
        else isMoving = false;
        if (score < scoreCount)
        {
            // Closes a share of the gap each frame: at 60 frames a second about a sixth, so 0
            // toward 100 shows 17 first. The clamp keeps a long frame from overshooting.
            score = float.Lerp(score, scoreCount, Math.Clamp(10 * dt, 0, 1));
            RefreshScore();
        }
        // During the countdown nothing below runs: no input, no spawning, no tips.
        if (startDelay > 0)
        {
            startDelay -= dt;
            return;
        }
        // Asked every frame, but OfferTip's stored flag lets it show once.
        OfferTip(startTip, 0);
        // After the end only restart and menu are taken; returning here also stops spawning and
        // level steps.
        if (isGameOver)
        {
            if (Input.GetButtonDown(confirmButton)) Restart();
            else if (Input.GetButtonDown(pauseButton)) MainMenu();
            return;
        }
        if (Input.GetButtonDown(pauseButton))
        {
            if (isPaused) Unpause();
            else Pause(true);
        }
        if (!isMoving)
        {
            float axis = Input.GetAxisRaw(moveButton);
            if (axis > 0.1f) ChangeLane(1);
            else if (axis < -0.1f) ChangeLane(-1);
            if (useSwipeControls) SwipeStep(dt);
        }
        if (playerObject != null && !playerObject.IsDestroyed)
        {
            // Keys shoot only while the on-screen buttons are hidden. The position in shootButtons
            // is the shot number the player object receives.
            if (mobileShootButtons == null || !mobileShootButtons.activeInHierarchy)
            {
                for (indexB = 0; indexB < shootButtons.Count; indexB++)
                {
                    if (!Input.GetButtonDown(shootButtons[indexB])) continue;
                    // No shots while time is frozen, and a press on the interface must not fire as
                    // well.
                    if (Time.timeScale == 0 || PointerOverUi) continue;
                    playerObject.SendMessage("Shoot", indexB, requireReceiver: false);
                }
            }
            var t = playerObject.transform;
            if (lanePositions.Count > 0 && t.position != LanePoint)
            {
                var to = LanePoint - t.position;
                float step = 5 * dt;
                // Slides at 5 units a second, so lanes 2 apart take 0.4 seconds. The last step
                // lands exactly on the point; otherwise the player would overshoot it and swing
                // back and forth.
                t.position = to.Length() <= step ? LanePoint : t.position + Vector3.Normalize(to) * step;
            }
        }
        // The boss waits until the row's enemies have all been spawned, not killed. bossSpawned
        // keeps it to one per level.
        if (enemyCount <= 0)
        {
            if (Level.enemyBoss != null && !bossSpawned)
            {
                bossSpawned = true;
                StartCoroutine(SpawnBoss());
            }
        }
        else if (spawnDelayCount > 0) spawnDelayCount -= dt;
        else
        {
            spawnDelayCount = spawnDelay;
            // Works like a bag: each lane is used once before the order is shuffled again.
            if (indexSpawn >= lanePositions.Count)
            {
                indexSpawn = 0;
                Shuffle(spawnPositions, Random);
            }
            SpawnEnemy();
            indexSpawn++;
            enemyCount--;
        }
        // The boss's own death counts as a kill, hence the extra one: a row of 10 needs 11. The
        // last row never steps on.
        if (!LastLevel && killCount >= Level.enemyCount + 1 && bossSpawned && (currentBoss == null || currentBoss.IsDestroyed))
            LevelStep();
    }

    private bool PointerOverUi => EventSystem.PointerOverUi(Host);

    /// <summary>
    /// Follows each touch from its start and judges it when the finger lifts. A swipe counts only
    /// if it ends before swipeTimeout has run out.
    /// </summary>
    private void SwipeStep(float dt)
    {
        if (swipeTimeoutCount > 0) swipeTimeoutCount -= dt;
        for (index = 0; index < Input.touchCount; index++)
        {
            var touch = Input.GetTouch(index);
            var at = new Vector3(touch.position, 0);
            if (touch.phase == TouchPhase.Began)
            {
                // Start and end are set alike, so a tap without movement measures zero.
                swipeStart = swipeEnd = at;
                swipeTimeoutCount = swipeTimeout;
            }
            if (touch.phase == TouchPhase.Moved) swipeEnd = at;
            if (touch.phase == TouchPhase.Ended && swipeTimeoutCount > 0)
            {
                // Positive means the finger went left: from 200 to 150 gives 50, above the default
                // distance of 10, and the lane index drops by one. Shorter swipes skip the
                // cooldown below.
                float d = swipeStart.X - swipeEnd.X;
                if (d > swipeDistance)
                {
                    if (currentLane > 0) currentLane--;
                }
                else if (d < -swipeDistance)
                {
                    if (currentLane < lanePositions.Count - 1) currentLane++;
                }
                else continue;
                isMoving = true;
                moveDelayCount = moveDelay;
            }
        }
    }

    /// <summary>One enemy of a kind drawn by weight, in the next lane of the bag, turned toward the player.</summary>
    private void SpawnEnemy()
    {
        // Returning without an enemy still uses up one of the level's count, as Update lowers it
        // either way.
        if (spawnsList.Count == 0 || lanePositions.Count == 0) return;
        var kind = spawnsList[Random.Range(0, spawnsList.Count)];
        if (kind.spawnObject == null) return;
        var enemy = Instantiate(kind.spawnObject);
        Place(enemy);
        enemy.SendMessage("SetSpeed", Level.enemySpeed, requireReceiver: false);
    }

    private void Place(GameObject enemy)
    {
        enemy.transform.position = new Vector3(spawnPositions[indexSpawn % spawnPositions.Count], 0, laneLength);
        Face(enemy);
    }

    /// <summary>
    /// A half turn about the vertical points the enemy's forward axis at negative Z, from the spawn
    /// row back to the player at Z 0.
    /// </summary>
    private static void Face(GameObject enemy) =>
        enemy.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// The boss comes down the middle line, a little before the spawn row, whatever the lanes: with an even
    /// number of lanes it stands between the two middle ones, wide enough to be hit from either.
    /// </summary>
    private System.Collections.IEnumerator SpawnBoss()
    {
        // Held locally, so the delay and the speed come from the row that called for the boss.
        var level = Level;
        var boss = Instantiate(level.enemyBoss!);
        currentBoss = boss;
        // The boss is created at once but kept inactive for the delay. Since currentBoss already
        // exists, Update can't end the level before it has appeared.
        boss.SetActive(false);
        yield return new WaitForSeconds(level.bossDelay);
        if (boss.IsDestroyed) yield break;
        boss.SetActive(true);
        boss.transform.position = new Vector3(0, 0, laneLength - 2);
        Face(boss);
        boss.SendMessage("SetSpeed", level.enemySpeed, requireReceiver: false);
    }

    /// <summary>
    /// Moves are clamped at the outer lanes, yet even a move that changes nothing starts the
    /// cooldown.
    /// </summary>
    public void ChangeLane(int step)
    {
        if (lanePositions.Count == 0) return;
        currentLane = Math.Clamp(currentLane + step, 0, lanePositions.Count - 1);
        isMoving = true;
        moveDelayCount = moveDelay;
    }

    public void ChangeKillCount(int value)
    {
        killCount += value;
        KillCountStep();
    }

    private void KillCountStep()
    {
        if (levels.Count == 0) return;
        // Ends rows without a boss; those with one are ended in Update.
        if (!LastLevel && killCount >= Level.enemyCount && Level.enemyBoss == null) LevelStep();
        // Level is read again after a possible step, so a new row starts with an empty bar. The
        // cast keeps the fraction, 3 of 4 giving 0.75, and a row of 0 enemies avoids the division.
        if (progressFill != null) progressFill.value = Level.enemyCount == 0 ? 0 : (float)killCount / Level.enemyCount;
    }

    /// <summary>
    /// Moves on without checking for a next row, so callers must test LastLevel first.
    /// </summary>
    private void LevelStep()
    {
        bossSpawned = false;
        killCount = 0;
        currentLevel++;
        LoadLevelRow();
        if (levelUpCanvas != null)
        {
            var text = levelUpCanvas.transform.Find("Text")?.gameObject.GetComponent<UiText>();
            if (text != null) text.text = Level.levelName;
            // Switching off and on again restarts a layer still active from the level before.
            levelUpCanvas.SetActive(false);
            levelUpCanvas.SetActive(true);
            levelUpCanvas.GetComponent<Animation>()?.Play();
        }
        PlayOnSource(soundLevelUp);
    }

    public void LevelUp()
    {
        if (!LastLevel) LevelStep();
    }

    private void LoadLevelRow()
    {
        if (levels.Count == 0) return;
        var counter = progressCanvas?.transform.Find("Text")?.gameObject.GetComponent<UiText>();
        // Rows count from 0, the display from 1.
        if (counter != null) counter.text = (currentLevel + 1).ToString();
        enemyCount = Level.enemyCount;
        gameSpeed = Level.enemySpeed;
        spawnDelay = Level.spawnDelay;
    }

    public void HitBonus(Transform killed)
    {
        // With the default 10 points, a streak of 3 pays 30.
        int points = hitTargetBonus * streak;
        if (bonusEffect != null)
        {
            var label = Instantiate(bonusEffect);
            label.transform.position = killed.position;
            // Tilts the label by up to 10 degrees either way, converted to radians.
            label.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(-10, 10) * (MathF.PI / 180));
            label.SendMessage("SetText", "+" + points, requireReceiver: false);
        }
        ChangeScore(points);
    }

    public void ChangeStreak(int value)
    {
        // Tested before adding, so the tip comes with the second kill in a row: the first only
        // raises the streak from 1 to 2.
        if (streak > 1) OfferTip(streakTip, 1);
        streak += value;
    }

    public void ResetStreak()
    {
        OfferTip(missTip, 2);
        streak = 1;
    }

    public void ChangeScore(int value)
    {
        // Adds to the earned score only; Update rolls the shown one after it.
        scoreCount += value;
        RefreshScore();
    }

    private void RefreshScore()
    {
        // Rounded up because the roll nears its target from below without quite reaching it: 99.2
        // already reads 100.
        if (scoreText != null) scoreText.text = ((int)MathF.Ceiling(score)).ToString();
    }

    public void GameOver(float delay) => StartCoroutine(GameOverRoutine(delay));

    private System.Collections.IEnumerator GameOverRoutine(float delay)
    {
        // Set before the wait, so Update stops play at once while the results come only after the
        // delay.
        isGameOver = true;
        OfferTip(loseTip, 3);
        yield return new WaitForSeconds(delay);
        // Nothing is left to pause or resume: gone, no key or button can bring its layer over the results.
        if (pauseCanvas != null) Destroy(pauseCanvas);
        pauseCanvas = null;
        string key = Scenes.GetActiveScene().name + HighScoreSuffix;
        // The rolling score has not always reached the earned one by now.
        score = scoreCount;
        RefreshScore();
        // An equal score is not written again.
        if (score > highScore)
        {
            highScore = score;
            Settings.SetFloat(key, highScore);
        }
        gameCanvas?.SetActive(false);
        if (gameOverCanvas != null)
        {
            gameOverCanvas.SetActive(true);
            SetChildText(gameOverCanvas, "TextScore", "SCORE " + (int)MathF.Ceiling(score));
            SetChildText(gameOverCanvas, "TextHighScore", "HIGH SCORE " + (int)MathF.Ceiling(highScore));
            PlayOnSource(soundGameOver);
        }
    }

    private static void SetChildText(GameObject parent, string child, string text)
    {
        var t = parent.transform.Find(child)?.gameObject.GetComponent<UiText>();
        if (t != null) t.text = text;
    }

    /// <summary>
    /// Switching tips back on also clears the shown flags, so they are all offered afresh.
    /// </summary>
    public void ToggleTips(int state)
    {
        if (state == 1 && !showTips)
        {
            showTips = true;
            ResetTips();
        }
        else showTips = false;
    }

    public void SetScoreMultiplier(int value) => scoreMultiplier = value;

    public void ResetTips()
    {
        foreach (var k in TipKeys) Settings.DeleteKey(k);
    }

    /// <summary>
    /// A missing flag reads as 0, meaning not yet shown. It is stored in Settings, so a tip stays
    /// shown across restarts until ResetTips deletes it.
    /// </summary>
    private void OfferTip(ObjectTemplate? tip, int which)
    {
        if (!showTips || tip == null || Settings.GetInt(TipKeys[which], 0) != 0) return;
        Instantiate(tip);
        Settings.SetInt(TipKeys[which], 1);
    }

    public void Pause(bool showMenu)
    {
        isPaused = true;
        // Time scale 0 makes deltaTime zero, which halts walking, cooldowns and spawning, while
        // Update still runs to see the button that resumes.
        Time.timeScale = 0;
        if (!showMenu) return;
        pauseCanvas?.SetActive(true);
        gameCanvas?.SetActive(false);
    }

    public void Unpause()
    {
        isPaused = false;
        Time.timeScale = 1;
        pauseCanvas?.SetActive(false);
        gameCanvas?.SetActive(true);
    }

    public void Restart()
    {
        // The time scale is global and outlives the scene, so leaving from pause without this
        // would start the next scene frozen.
        Time.timeScale = 1;
        Scenes.LoadScene(Scenes.GetActiveScene().name);
    }

    public void MainMenu()
    {
        Time.timeScale = 1;
        Scenes.LoadScene(mainMenuLevelName);
    }

    private void PlayOnSource(AudioClip? clip)
    {
        if (clip == null) return;
        var source = soundSource?.GetComponent<AudioSource>();
        if (source == null) return;
        // Undoes a pitch set on the source elsewhere, since the tagged source is shared.
        source.pitch = 1;
        source.PlayOneShot(clip);
    }
}
