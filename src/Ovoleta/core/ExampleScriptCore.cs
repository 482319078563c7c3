using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The template of a framework game's script: it times the player, turns the time into stars, and when
/// the level is won unlocks what comes next and stores the stars, all through the level manager.
/// </summary>
public abstract class ExampleScriptCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public GameObject? nextlevel;
    public GameObject? congratulations;
    public int starsNumber;
    public bool showNextLevelButton = true;
    public float reactionTime;
    public float roundedRT;
    public float secondsToWaitScore3Stars = 5.0f;
    public float secondsToWaitScore2Stars = 10.0f;
    public int currentGroup = 3;
    public int lastUnlocked = 1;
    public int levelsCount = 5;
    public int currentLevel = 1;

    /// <summary>The template's scenes start after three frame scenes, so level n sits at build index n + 3.</summary>
    public const int FirstLevelBuildIndex = 3;

    /// <summary>The star limits in seconds of a level: later levels give the player more time.</summary>
    public static (float three, float two) StarLimits(int level, float three, float two)
    {
        float more = (level >= 5 ? 2 : 0) + (level >= 20 ? 1 : 0) + (level >= 40 ? 1 : 0);
        return (three + more, two + more);
    }

    protected override void Start()
    {
        int level = Scenes.GetActiveScene().buildIndex - FirstLevelBuildIndex;
        (secondsToWaitScore3Stars, secondsToWaitScore2Stars) = StarLimits(level, secondsToWaitScore3Stars, secondsToWaitScore2Stars);
        currentGroup = LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
        lastUnlocked = LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(Settings, currentGroup);
        levelsCount = LevelManagerCore<TCopy>.GetLevelsCountInGroup(Settings, currentGroup);
        currentLevel = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
    }

    protected override void Update()
    {
        reactionTime += Time.deltaTime;
        roundedRT = MathF.Floor(reactionTime);
    }

    protected override void OnTriggerEnter(Component other)
    {
        CheckAndUnlockNextLevelInGroup(showNextLevelButton);
        Destroy(other.gameObject);
    }

    public void calculateStarsNumbers()
        => starsNumber = roundedRT < secondsToWaitScore3Stars ? 3 : roundedRT < secondsToWaitScore2Stars ? 2 : 1;

    public void CheckAndUnlockNextLevelInGroup(bool showNextLevelObject)
    {
        calculateStarsNumbers();
        int L = currentLevel, N = levelsCount, U = lastUnlocked, g = currentGroup;
        int newLevel;
        if (L < N && L == U)
        {
            LevelManagerCore<TCopy>.UnlockNextLevelInGroup(Settings, g, U + 1);
            newLevel = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings) + 1;
        }
        else if (L == N)
        {
            LevelManagerCore<TCopy>.UnlockNextLevelInGroup(Settings, g, N + 1);
            if (LevelManagerCore<TCopy>.IsGroupCoomingSoon(Settings, g + 1))
            {
                congratulations?.SetActive(true);
                setScoredStarsNumbers(g, L);
                return;
            }
            if (!LevelManagerCore<TCopy>.IsUnlockedGroup(Settings, g + 1))
            {
                LevelManagerCore<TCopy>.UnlockGroup(Settings, g + 1);
                LevelManagerCore<TCopy>.UnlockNextLevelInGroup(Settings, g + 1, 1);
            }
            PrefsCore<TCopy>.SetInt(Settings, LevelManagerCore<TCopy>.CURRENT_GROUP_LEVEL_TAG, g + 1);
            newLevel = 1;
        }
        else newLevel = LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings) + 1;
        LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(Settings, newLevel);
        if (showNextLevelObject) nextlevel?.SetActive(true);
        setScoredStarsNumbers(g, L);
    }

    /// <summary>Stores the stars won only when they are more than the stored ones.</summary>
    public void setScoredStarsNumbers(int group, int level) => LevelManagerCore<TCopy>.KeepBestStars(Settings, group, level, starsNumber);
}
