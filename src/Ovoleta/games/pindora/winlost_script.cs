using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The level's clock and verdict on "Time": it sets the target score and the timer by the global level,
/// counts the seconds, and when the timer runs out (or the tutorial ends the level) wins or loses it.
/// The kill zone loses it early when the lives run out. A level ends once: the first of the win and
/// the loss takes it, and the other then changes nothing.
/// </summary>
public sealed partial class winlost_script : Component
{
    /// <summary>The component of the running level.</summary>
    public static winlost_script? instance;

    public int currentGroup = 3;
    public int currentLevel = 1;
    public ObjectTemplate? levelCompletedTemplate;
    public bool hasNewRecord;
    public GameObject? levelCompletedGameObj;
    public int starsNumber;
    public GameObject? container;
    /// <summary>The effect whose colours turn white while the field is cleared; none in this scene.</summary>
    public GameObject? particleEffect;
    /// <summary>Seconds since the level started.</summary>
    public float reactionTime;
    public int maxLevelScore = 500;
    public int counterScore;
    /// <summary>The timer's length, seconds.</summary>
    public int levelTimer = 60;
    public GameObject? winEfect;
    public AudioClip? winSound, winSound2, lostSound, lostSound2;
    public bool playOnce;
    public ConfettiBurst? finalExplosion;
    /// <summary>The loss by time has not been handled yet.</summary>
    public bool detecting = true;
    public bool testApp;
    public bool startAnimation;
    public List<AudioClip?> randomSound = new();
    public int playedLevel;
    /// <summary>Whole seconds left, as the time label shows them.</summary>
    public int timeCounter = 60;
    /// <summary>End the level now (set by the tutorial hooks of the scoring).</summary>
    public bool forceCountdown;

    // The one latch of the level's end.
    private bool _ended;

    /// <summary>Whether the level has been won or lost.</summary>
    public bool Ended => _ended;

    protected override void Start()
    {
        instance = this;
        forceCountdown = false;
        playOnce = false;
        levelCompletedGameObj = null;
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        playedLevel = PindoraTables.ClampLevel(LevelManager.GetGlobalLevelNumber(Settings, currentGroup, currentLevel));
        var (target, timer) = PindoraTables.TargetAndTimer(playedLevel);
        maxLevelScore = target;
        if (timer is { } seconds) levelTimer = seconds;
        timeCounter = levelTimer;
        if (GetComponent<AudioSource>() is { } voice && Settings.GetInt("SoundsActive", 1) == 0) voice.mute = true;
    }

    protected override void Update()
    {
        if (levelCompletedTemplate != null && Host.AllObjects().Any(o => o.name == levelCompletedTemplate.Name)) return;
        reactionTime += Time.deltaTime;
        if (testApp)
        {
            levelTimer = 20;
            maxLevelScore = 10;
        }
        int whole = (int)MathF.Floor(reactionTime);
        timeCounter = Math.Max(0, levelTimer - whole);
        if (forceCountdown)
        {
            levelTimer = 0;
            timeCounter = 0;
        }
        // Reached or passed: a long frame that carries the clock over a whole second still ends the level.
        else if (whole < levelTimer) return;
        EndByTimer();
    }

    private void EndByTimer()
    {
        if (counterScore >= maxLevelScore && !startAnimation)
        {
            if (!TakeEnd()) return;
            startAnimation = true;
            StartCoroutine(ShowWinLevelCompleted());
            return;
        }
        if (startAnimation || !detecting || !TakeEnd()) return;
        detecting = false;
        Find("Killer")?.SetActive(false);
        StopTaps();
        if (!playOnce)
        {
            PlayEndSound(Random.value < 0.5f ? lostSound : lostSound2);
            playOnce = true;
        }
        StopSpawner();
        Lose();
    }

    private bool TakeEnd()
    {
        if (_ended) return false;
        _ended = true;
        return true;
    }

    /// <summary>The loss; from the kill zone when the lives run out. A level already won or lost stays as it is.</summary>
    public void YouLost()
    {
        if (!TakeEnd()) return;
        Lose();
    }

    /// <summary>Stores the stars of the level only when the stored ones are fewer.</summary>
    public void setScoredStarsNumbers(int groupNumber, int levelNumber) => LevelManager.KeepBestStars(Settings, groupNumber, levelNumber, starsNumber);

    /// <summary>Removes the popup this component made, if any.</summary>
    public void Delete()
    {
        if (levelCompletedGameObj != null) Destroy(levelCompletedGameObj);
        levelCompletedGameObj = null;
    }

    /// <summary>One of <see cref="randomSound"/>, at volume 0.7.</summary>
    public void PlayRandomSound()
    {
        if (randomSound.Count == 0) return;
        GetComponent<AudioSource>()?.PlayOneShot(randomSound[Random.Range(0, randomSound.Count)], 0.7f);
    }

    private void PlayEndSound(AudioClip? clip) => GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);

    private void StopTaps()
    {
        if (Find("Main Camera")?.GetComponent<clickdetecting_script>() is { } taps) taps.enabled = false;
    }

    private void StopSpawner()
    {
        if (container?.GetComponent<instantiate_script>() is not { } spawner) return;
        spawner.readyToInstantiate = false;
        spawner.enabled = false;
    }
}
