using System.Collections;
using System.Globalization;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Tap;

/// <summary>
/// An effect object (a score badge, an explosion): one of its two sounds when it appears, then its picture
/// fades by 2 alpha a second and the whole effect goes once it is nearly clear.
/// </summary>
public abstract class ExplodeCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public AudioClip? explosionClip;
    public AudioClip? explosionClip2;

    private Material? _material;

    protected override void Start()
    {
        _material = GetComponent<MeshRenderer>()?.OwnMaterials() is { Length: > 0 } own ? own[0] : null;
        var voice = GetComponent<AudioSource>();
        if (voice == null) return;
        if (Settings.GetInt("SoundsActive", 1) == 0) voice.mute = true;
        var clip = Random.Range(0f, 10f) > 5 ? explosionClip : explosionClip2;
        if (clip != null) voice.PlayOneShot(clip);
    }

    protected override void Update()
    {
        if (_material == null) return;
        var c = _material.color;
        float alpha = c.a - 2 * Time.deltaTime;
        _material.color = c.WithAlpha(alpha);
        if (alpha <= 0.1f) Destroy(transform.root.gameObject);
    }
}

/// <summary>
/// One heads-up text, chosen by its object's name: "LevelText" (the global level), "TimeText" (seconds left)
/// or "ScoreText" (score and target). A text is written again only when its number changes.
/// </summary>
public abstract class CanvasTextCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public UiText? levelTextToChange;
    public string levelText = "Level";
    public UiText? timeTextToChange;
    public string timeText = "Time";
    public GameObject? counter;
    public UiText? scoreTextToChange;
    public string scoreText = "Score";
    public int playedLevel = 1;

    private WinLostCore<TCopy>? _clock;
    private int _shownTime = int.MinValue, _shownScore = int.MinValue, _shownTarget = int.MinValue;

    protected override void Start()
    {
        switch (name)
        {
            case "LevelText" when levelTextToChange != null:
                int g = LevelManagerCore<TCopy>.GetCurrentGroup(Settings), l = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
                playedLevel = LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, g, l);
                levelTextToChange.text = LevelLabel(levelText, playedLevel);
                break;
            case "TimeText" when timeTextToChange != null:
                timeTextToChange.text = timeText + " 60";
                counter = Find("Time");
                break;
            case "ScoreText" when scoreTextToChange != null:
                scoreTextToChange.text = scoreText + " 60";
                counter = Find("Time");
                break;
        }
    }

    protected override void Update()
    {
        if (name != "TimeText" && name != "ScoreText") return;
        if (counter == null || counter.IsDestroyed)
        {
            counter = Find("Time");
            _clock = null;
        }
        _clock ??= counter?.GetComponent<WinLostCore<TCopy>>();
        if (_clock == null) return;
        if (name == "TimeText" && timeTextToChange != null && _clock.timeCounter != _shownTime)
        {
            _shownTime = _clock.timeCounter;
            timeTextToChange.text = TimeLabel(timeText, _shownTime);
        }
        else if (name == "ScoreText" && scoreTextToChange != null && (_clock.counterScore != _shownScore || _clock.maxLevelScore != _shownTarget))
        {
            (_shownScore, _shownTarget) = (_clock.counterScore, _clock.maxLevelScore);
            scoreTextToChange.text = ScoreLabel(scoreText, _shownScore, _shownTarget);
        }
    }

    public static string LevelLabel(string label, int level) => label + " " + level.ToString(CultureInfo.InvariantCulture);
    public static string TimeLabel(string label, int seconds) => label + " " + seconds.ToString(CultureInfo.InvariantCulture);
    public static string ScoreLabel(string label, int score, int target)
        => label + " " + score.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The view test of the decorations: whether a renderer's bounds lie at least partly inside the camera's view.</summary>
public static class TapVisibility
{
    public static bool IsVisibleFrom(Renderer renderer, Camera camera) => camera.IsInView(renderer.bounds);
}

/// <summary>
/// A figure that wakes while the main camera sees it: its animation runs and its call loops; out of view it
/// falls silent at once and still a second later. Every ten seconds it also plays the clip "action_03" of
/// the objects of its own hierarchy named "mini-moving-mon_2_animations".
/// </summary>
public abstract class AnimObjectCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public const string LittleFigure = "mini-moving-mon_2_animations";
    public const string LittleFigureClip = "action_03";

    public float Counter;
    public bool monsterIsVisible;

    private Animation? _animation;
    private AudioSource? _voice;
    private Renderer? _renderer;

    protected override void Start()
    {
        _animation = GetComponent<Animation>();
        _voice = GetComponent<AudioSource>();
        _renderer = GetComponent<Renderer>();
        if (_animation != null) _animation.enabled = false;
    }

    protected override void Update()
    {
        var cam = Camera.Main(Host);
        bool visible = cam != null && _renderer != null && TapVisibility.IsVisibleFrom(_renderer, cam);
        if (visible && !monsterIsVisible)
        {
            if (_animation != null) _animation.enabled = true;
            PlayMySound();
            monsterIsVisible = true;
        }
        else if (!visible && monsterIsVisible)
        {
            StopMySound();
            monsterIsVisible = false;
            StartCoroutine(WaitTillNextAnimation());
        }
        Counter += 10 * Time.deltaTime;
        if ((int)Counter % 100 != 0) return;
        if (_animation != null) _animation.enabled = true;
        foreach (var part in gameObject.GetComponentsInChildren<Animation>(includeInactive: true))
            if (part.name == LittleFigure) part.PlayLooping(LittleFigureClip);
    }

    public void PlayMySound()
    {
        if (_voice == null) return;
        _voice.enabled = true;
        _voice.loop = true;
        _voice.Play();
    }

    public void StopMySound()
    {
        if (_voice == null) return;
        _voice.Stop();
        _voice.loop = false;
        _voice.enabled = false;
    }

    private IEnumerator WaitTillNextAnimation()
    {
        yield return new WaitForSeconds(1f);
        if (_animation != null) _animation.enabled = false;
        yield return new WaitForSeconds(10f);
    }
}

/// <summary>
/// A looping effect: on a counter that grows by 10 a second, every multiple of <see cref="SecondsInterval"/>
/// plays its particles and animation and, with <see cref="LightOn"/>, flickers its light.
/// </summary>
public abstract class AnimationLoopCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public float Counter;
    public bool LightOn;
    public bool ParticleSystemOff = true;
    /// <summary>Tenths of a second between the effect's turns, above 0.</summary>
    public int SecondsInterval = 20;
    public float LightMin = 4f;
    public float LightMax = 5f;

    protected override void Update()
    {
        Counter += 10 * Time.deltaTime;
        if (SecondsInterval <= 0 || (int)Counter % SecondsInterval != 0) return;
        if (!ParticleSystemOff)
        {
            if (GetComponent<ParticleBurst>() is { } particles) particles.emitting = true;
            GetComponent<Animation>()?.Play();
        }
        if (LightOn) StartCoroutine(LightOnOff());
    }

    public IEnumerator LightOnOff()
    {
        var light = GetComponent<Light>();
        float[] ranges = { LightMax, LightMin, LightMax, LightMin, LightMax, LightMin };
        for (int i = 0; i < ranges.Length; i++)
        {
            if (light != null) light.range = ranges[i];
            if (i < ranges.Length - 1) yield return new WaitForSeconds(0.5f);
        }
    }
}

/// <summary>A hidden effect: switched off before its first frame, its particles sized to its parent's x scale.</summary>
public abstract class ActivateObjectCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    protected override void Start()
    {
        gameObject.SetActive(false);
        if (GetComponent<ParticleBurst>() is { } particles && transform.parent != null)
            particles.startSize = transform.parent.localScale.X;
    }
}

/// <summary>
/// A figure that now and then calls out and plays its picture strip: from the tenth second every 3 s a roll
/// of 0..99 at most 20 plays a random sound of "Time" and shows its pictures ten times round.
/// </summary>
public abstract class ChangeTextureAndPlaySoundCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public Texture?[] textureMovement = Array.Empty<Texture?>();
    public int randomTimeValue;
    public bool changeTxtSound = true;
    public int matchRandomValue = 20;

    public const float FirstCall = 10f, CallInterval = 3f, FrameTime = 0.1f;

    private float _nextCall;

    protected override void Start()
    {
        changeTxtSound = true;
        _nextCall = Time.time + FirstCall;
    }

    protected override void Update()
    {
        while (Time.time >= _nextCall)
        {
            activateToChange();
            _nextCall += CallInterval;
        }
        if (!changeTxtSound) return;
        changeTxtSound = false;
        StartCoroutine(startTxtSound());
    }

    /// <summary>Marks a roll as due.</summary>
    public void activateToChange()
    {
        if (!changeTxtSound) changeTxtSound = true;
    }

    public IEnumerator startTxtSound()
    {
        randomTimeValue = Random.Range(0, 100);
        if (randomTimeValue > matchRandomValue) yield break;
        Find("Time")?.GetComponent<WinLostCore<TCopy>>()?.PlayRandomSound();
        int n = textureMovement.Length;
        var material = GetComponent<MeshRenderer>()?.OwnMaterials() is { Length: > 0 } own ? own[0] : null;
        for (int i = 0; n > 0 && i <= 10 * n; i++)
        {
            if (material != null && textureMovement[i % n] is { } picture) material.mainTexture = picture;
            if (i + 1 == matchRandomValue) changeTxtSound = true;
            yield return new WaitForSeconds(FrameTime);
        }
    }
}

/// <summary>An effect that removes itself (or with <see cref="OnlyDeactivate"/> hides itself) a while after each switch-on.</summary>
public abstract class AutoDestructCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public bool OnlyDeactivate;
    public float timeBeforeDestruct = 0.5f;

    protected override void OnEnable() => StartCoroutine(CheckIfAlive());

    public IEnumerator CheckIfAlive()
    {
        yield return new WaitForSeconds(timeBeforeDestruct);
        if (OnlyDeactivate) gameObject.SetActive(false);
        else Destroy(gameObject);
    }
}
