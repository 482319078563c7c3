using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The panel that ends every level of a framework game, won or lost, and the contract between the game
/// and the framework: the game fills the statics and then creates the panel from its template. The
/// panel records the outcome (unlocks, current level, stars, best score, the outcome code), has the level
/// logged, shows stars, score, the new-record badge and a win or fail picture, counts the score up and,
/// where the copy says so, goes on to the next level by itself.
/// </summary>
public abstract partial class LevelCompletedCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>The outcome code of the last finished level, stored per game.</summary>
    public const string LastLevelPlayedKey = "LastLevelPlayed";
    /// <summary>The best score of a level is stored under this, the group, "-" and the level.</summary>
    public const string NewRecordKeyStart = "LevelCompleted-new-record-";
    /// <summary>App-wide flag that sends the player from the entry page straight to the level manager.</summary>
    public const string HomeButtonPressedInGameKey = FrameworkKeys.HomeButtonPressedInGame;

    // ---- the contract: set by the game before it creates the panel; they last the whole run ----------

    public static bool success = true;
    /// <summary>The score to show; a negative one is raised to 0.</summary>
    public static int score;
    public static int stars;
    /// <summary>Seconds over which the shown score counts up.</summary>
    public static float secondsCountPoints = 3f;
    public static bool hasNewRecord;
    public static bool needToCheckNewRecord = true;
    /// <summary>When set, Next and Reload send it <see cref="loadLevelCallbackName"/> instead of loading scenes.</summary>
    public static GameObject? eventListener;
    public static string loadLevelCallbackName = "LoadLevelEvent";
    public static Texture? backgroundTexture;
    /// <summary>Set when the last level before a coming-soon group was won.</summary>
    public static bool lastLevelReached;
    /// <summary>The panel on show.</summary>
    public static LevelCompletedCore<TCopy>? instance;

    // ---- the look, from the panel's template ----------------------------------------------------------

    public Texture? winTexture;
    public Texture? failedTexture;
    public Texture? failedCharacterTexture;
    public GameObject? star_1;
    public GameObject? star_2;
    public GameObject? star_3;
    public GameObject? newRecord;
    /// <summary>Where the score stands; its object also switches the score labels on and off.</summary>
    public Transform? scoreText;
    public Transform? scoreTextShadow;
    public Transform? scoreTitle;
    public Transform? scoreTitleShadow;
    public MeshRenderer? backgroundRenderer;
    public MeshRenderer? topCharacterRenderer;
    /// <summary>The camera through which the panel's buttons turn touches into world points.</summary>
    public Camera? cam;
    public bool useLevelManager = true;
    /// <summary>The template of the level logger, made by the first won level when no logger exists.</summary>
    public ObjectTemplate? LogObject;

    public int scoreUpdate;
    public float startTimeCount;
    public int currentGroup = 1;
    public int lastUnlocked = 1;
    public int levelsCount = 5;
    public int currentLevel = 1;

    /// <summary>Set on a panel that found another on show: it removes itself and does nothing else.</summary>
    private bool _surplus;

    private static bool Live(LevelCompletedCore<TCopy>? p) => p != null && !p.IsDestroyed && !p.gameObject.IsDestroyed;

    protected override void Awake()
    {
        if (Live(instance) && instance != this)
        {
            _surplus = true;
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    /// <summary>The panel's own label tool, in copies whose panel draws its texts itself.</summary>
    private TextToolCore<TCopy>? _ownLabels;

    protected override void Start()
    {
        if (_surplus) return;
        if (TCopy.Profile.PanelOwnLabelTool) _ownLabels = gameObject.GetComponentInChildren<TextToolCore<TCopy>>(includeInactive: true);
        Init();
    }

    /// <summary>Records the outcome and shows it; runs once, when the panel starts.</summary>
    public void Init()
    {
        if (score < 0) score = 0;
        if (useLevelManager)
        {
            currentGroup = LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
            lastUnlocked = LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(Settings, currentGroup);
            levelsCount = LevelManagerCore<TCopy>.GetLevelsCountInGroup(Settings, currentGroup);
            currentLevel = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
        }
        var sounds = gameObject.GetComponentInChildren<ILevelEndSounds>(includeInactive: true);
        if (success)
        {
            backgroundTexture = winTexture;
            sounds?.RemoveKey(AudioControllerCore<TCopy>.GameOver);
            if (LevelLogger() == null && LogObject != null) Host.Instantiate(LogObject);
            LevelLogger()?.LogLevel(currentLevel, currentGroup, success);
            if (useLevelManager) CheckAndUnlockNextLevelInGroup();
        }
        else
        {
            SetFailed();
            sounds?.RemoveUnnamed();
            LevelLogger()?.LogLevel(currentLevel, currentGroup, success);
            SetOutcome(Settings, Lost);
        }
        if (needToCheckNewRecord)
        {
            string key = NewRecordKey(currentGroup, currentLevel);
            int best = PrefsCore<TCopy>.GetInt(Settings, key, 0);
            hasNewRecord = false;
            if (best < score)
            {
                hasNewRecord = true;
                PrefsCore<TCopy>.SetInt(Settings, key, score);
            }
        }
        star_1?.SetActive(stars > 0);
        star_2?.SetActive(stars > 1);
        star_3?.SetActive(stars > 2);
        newRecord?.SetActive(hasNewRecord);
        if (backgroundTexture != null && backgroundRenderer?.sharedMaterial is { } m) m.mainTexture = backgroundTexture;
        scoreUpdate = 0;
        startTimeCount = Time.time;
        if (TCopy.Profile.AutoForwardSeconds is { } seconds) StartCoroutine(AutomaticForwardNextLevel(seconds));
    }

    /// <summary>The loss branch: no stars, no score, no badge, the fail pictures.</summary>
    public void SetFailed()
    {
        stars = 0;
        hasNewRecord = false;
        score = 0;
        scoreUpdate = 0;
        scoreText?.gameObject.SetActive(false);
        if (topCharacterRenderer?.sharedMaterial is { } top) top.mainTexture = failedCharacterTexture;
        backgroundTexture = failedTexture;
    }

    /// <summary>"LevelCompleted-new-record-g-l".</summary>
    public static string NewRecordKey(int group, int level) =>
        NewRecordKeyStart + group.ToString(CultureInfo.InvariantCulture) + "-" + level.ToString(CultureInfo.InvariantCulture);

    private ILevelLogger? LevelLogger() => Host.FindObjectOfType<ILevelLogger>();

    /// <summary>Seconds after the panel's start before its fading buttons take touches.</summary>
    public static float ButtonsGateSeconds(float countSeconds) => NavigationButtonsCore<TCopy>.FadeGate * 1.1f * countSeconds;

    /// <summary>The shown score after <paramref name="elapsed"/> seconds of counting up to <paramref name="target"/>.</summary>
    public static int CountedScore(float elapsed, float seconds, int target)
    {
        if (target <= 0) return 0;
        if (!(seconds > 0)) return target;
        double shown = Math.Max(0, elapsed) / seconds * target;
        return shown >= target ? target : (int)shown;
    }

    protected override void Update()
    {
        if (_surplus) return;
        if (_ownLabels != null) _ownLabels.ClearThis();
        else TextToolCore<TCopy>.Clear();
        scoreUpdate = CountedScore(Time.time - startTimeCount, secondsCountPoints, score);
    }

    protected override void LateUpdate()
    {
        if (_surplus || scoreText == null || !scoreText.gameObject.activeInHierarchy) return;
        var text = _ownLabels ?? TextToolCore<TCopy>.instance;
        if (text == null || text.IsDestroyed) return;
        int size = (int)(text.fontSize * 0.55f);
        string shown = scoreUpdate.ToString(CultureInfo.InvariantCulture);
        Label(text, size, Color.black, "Score:", scoreTitleShadow);
        Label(text, size, Color.white, "Score:", scoreTitle);
        Label(text, size, Color.black, shown, scoreTextShadow);
        Label(text, size, Color.white, shown, scoreText);
    }

    private static void Label(TextToolCore<TCopy> text, int size, Color color, string label, Transform? at)
    {
        if (at == null) return;
        var p = at.position;
        text.AddLabel(TextAnchor.MiddleCenter, size, color, label, new Vector2(p.X, p.Y));
    }

    internal static void ResetStatics()
    {
        success = true;
        score = 0;
        stars = 0;
        secondsCountPoints = 3f;
        hasNewRecord = false;
        needToCheckNewRecord = true;
        eventListener = null;
        loadLevelCallbackName = "LoadLevelEvent";
        backgroundTexture = null;
        lastLevelReached = false;
        instance = null;
    }
}
