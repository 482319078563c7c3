using System.Collections;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The level's clock and verdict on "Time": the 60-second clock, the target score by the global level, the
/// win or loss in the first second after the time has run out, the stars, the clearing of the field and the
/// copy's level-completed popup. The kill line loses the level early when the lives run out.
/// </summary>
public abstract class WinLostCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    /// <summary>The level controller of the running level.</summary>
    public static WinLostCore<TCopy>? instance;

    public int currentGroup = 3;
    public int currentLevel = 1;
    public ObjectTemplate? levelCompletedTemplate;
    public bool hasNewRecord;
    public GameObject? levelCompletedObj;
    public int starsNumber;
    public GameObject? container;
    public ObjectTemplate? particleEffect;
    /// <summary>Seconds since the level started.</summary>
    public float reactionTime;
    public int maxLevelScore = 500;
    public int counterScore;
    /// <summary>The level's length, whole seconds.</summary>
    public int levelTimer = TapTables.LevelSeconds;
    public ObjectTemplate? explosion;
    public GameObject? winEfect;
    public AudioClip? winSound, winSound2;
    public AudioClip? lostSound, lostSound2;
    public bool playOnce;
    public GameObject? finalExplosion;
    /// <summary>False once the level is lost by time.</summary>
    public bool detecting = true;
    /// <summary>Test mode: a 20-second level with a target of 10. Only the developer switch sets it.</summary>
    public bool testApp;
    /// <summary>True once the level is won.</summary>
    public bool startAnimation;
    public AudioClip?[] randomSound = Array.Empty<AudioClip?>();
    public int playedLevel;
    /// <summary>Whole seconds left, as the time label shows them.</summary>
    public int timeCounter = TapTables.LevelSeconds;

    /// <summary>Seconds between two objects taken away while the field is cleared.</summary>
    public const float ClearStep = 0.1f;

    protected override void Start()
    {
        instance = this;
        currentGroup = LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
        currentLevel = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
        playOnce = false;
        levelCompletedObj = null;
        playedLevel = LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, currentGroup, currentLevel);
        maxLevelScore = TapTables.Target(playedLevel);
        container ??= Find("Container");
        if (GetComponent<AudioSource>() is { } voice && Settings.GetInt("SoundsActive", 1) == 0) voice.mute = true;
    }

    protected override void Update()
    {
        reactionTime += Time.deltaTime;
        if (testApp)
        {
            levelTimer = TapTables.TestSeconds;
            maxLevelScore = TapTables.TestTarget;
        }
        int elapsed = (int)MathF.Floor(reactionTime);
        int left = levelTimer - elapsed;
        timeCounter = Math.Max(0, left);
        if (left != 0) return;
        if (counterScore >= maxLevelScore && !startAnimation) Win();
        else if (counterScore < maxLevelScore && !startAnimation && detecting) LoseByTime();
    }

    private void Win()
    {
        startAnimation = true;
        StartCoroutine(deathMonster());
        if (!playOnce)
        {
            PlayOnce(Random.value < 0.5f ? winSound : winSound2);
            playOnce = true;
        }
        winEfect?.SetActive(true);
        StopTaps();
        StopSpawner();
        Find("Killer")?.SetActive(false);
        int ratio = TapTables.Ratio(counterScore, maxLevelScore);
        starsNumber = TapTables.Stars(counterScore, maxLevelScore);
        LevelCompletedCore<TCopy>.stars = starsNumber;
        setScoredStarsNumbers(currentGroup, currentLevel);
        LevelCompletedCore<TCopy>.score = ratio;
        LevelCompletedCore<TCopy>.secondsCountPoints = 3;
        LevelCompletedCore<TCopy>.hasNewRecord = hasNewRecord;
        LevelCompletedCore<TCopy>.success = true;
        ShowPopup();
    }

    private void LoseByTime()
    {
        detecting = false;
        Find("Killer")?.SetActive(false);
        StopTaps();
        if (!playOnce)
        {
            PlayOnce(Random.value < 0.5f ? lostSound : lostSound2);
            playOnce = true;
        }
        StopSpawner();
        YouLost();
    }

    /// <summary>
    /// Ends the level as lost. A lost level hands the popup no stars and stores none: the stars the ratio
    /// gives stay this component's own, so the level page never shows stars a lost level did not win.
    /// </summary>
    public void YouLost()
    {
        StartCoroutine(afterGlassBrake());
        starsNumber = TapTables.Stars(counterScore, maxLevelScore);
        LevelCompletedCore<TCopy>.stars = 0;
        LevelCompletedCore<TCopy>.score = 0;
        LevelCompletedCore<TCopy>.secondsCountPoints = 1;
        LevelCompletedCore<TCopy>.hasNewRecord = false;
        LevelCompletedCore<TCopy>.success = false;
        ShowPopup();
    }

    /// <summary>Keeps the best stars of a level: stores <see cref="starsNumber"/> only when the stored ones are fewer.</summary>
    public void setScoredStarsNumbers(int groupNumber, int levelNumber)
    {
        if (LevelManagerCore<TCopy>.GetStars(Settings, groupNumber, levelNumber) < starsNumber)
            LevelManagerCore<TCopy>.SetStars(Settings, groupNumber, levelNumber, starsNumber);
    }

    /// <summary>Removes the popup this level made, if any.</summary>
    public void Delete()
    {
        if (levelCompletedObj != null && !levelCompletedObj.IsDestroyed) Destroy(levelCompletedObj);
        levelCompletedObj = null;
    }

    /// <summary>One clip of <see cref="randomSound"/>, at volume 0.7.</summary>
    public void PlayRandomSound()
    {
        if (randomSound.Length == 0) return;
        GetComponent<AudioSource>()?.PlayOneShot(randomSound[Random.Range(0, randomSound.Length)], 0.7f);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }

    private void StopTaps()
    {
        if (Find("Main Camera")?.GetComponent<ClickDetectingCore<TCopy>>() is { } taps) taps.enabled = false;
    }

    private void StopSpawner()
    {
        if (container?.GetComponent<SpawnerCore<TCopy>>() is not { } spawner) return;
        spawner.readyToInstantiate = false;
        spawner.enabled = false;
    }

    private void ShowPopup()
    {
        Delete();
        if (levelCompletedTemplate == null)
        {
            Log.Warning("The level's end has no popup template");
            return;
        }
        if (Host.Find(levelCompletedTemplate.Name) != null) return;
        levelCompletedObj = Host.Instantiate(levelCompletedTemplate);
    }

    /// <summary>The win's burst, then the field is cleared.</summary>
    public IEnumerator deathMonster()
    {
        if (finalExplosion != null)
        {
            finalExplosion.SetActive(true);
            // Its particles stream on until the scene ends: the looping burst of the win.
            if (finalExplosion.GetComponent<ParticleBurst>() is { } burst) burst.emitting = true;
        }
        StartCoroutine(Destroying());
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>The loss: the clock stops and the field is cleared.</summary>
    public IEnumerator afterGlassBrake()
    {
        enabled = false;
        StartCoroutine(Destroying());
        yield return new WaitForSeconds(1f);
    }

    /// <summary>Takes the field's objects away one every tenth of a second, then switches the field off.</summary>
    public IEnumerator Destroying()
    {
        while (container != null && !container.IsDestroyed
            && container.transform.Children.FirstOrDefault(c => !c.gameObject.IsBeingDestroyed) is { } child)
        {
            var at = child.position;
            var turn = child.rotation;
            if (explosion != null) Place(explosion, at, turn);
            if (particleEffect != null && Place(particleEffect, at, turn).GetComponent<ParticleBurst>() is { } sparks)
                sparks.colors = new[] { Color.white, Color.white, Color.white, Color.white, Color.white };
            Destroy(child.gameObject);
            yield return new WaitForSeconds(ClearStep);
        }
        enabled = false;
        container?.SetActive(false);
    }

    private GameObject Place(ObjectTemplate template, System.Numerics.Vector3 at, System.Numerics.Quaternion turn)
    {
        var copy = Host.Instantiate(template);
        copy.transform.position = at;
        copy.transform.rotation = turn;
        return copy;
    }
}
