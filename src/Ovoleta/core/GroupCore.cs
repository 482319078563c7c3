using System.Collections;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// A group tile: publishes its group's level count, coming-soon flag and season, shows a lock or a
/// completed mark (its first and second child), and opens the group's level page when tapped.
/// </summary>
public abstract class GroupCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => new[] { transform };

    public static readonly string LEVELS_COUNT_TAG = "LevelsCount";
    public static readonly string IS_UNLOCKED_TAG = "IsUnlocked";
    public static readonly string SEASON_TAG = "SeasonName";
    public static readonly string IS_COMING_SOON_TAG = "IsComingSoon";

    /// <summary>The group whose level page is open; -1 until one is.</summary>
    public static int currentGroupNumber = -1;

    public string seasonString = "SUMMER";
    public bool isUnlocked;
    public int groupNumber = 1;
    public bool isComingSoon;
    public int levelsCount = 23;
    public GameObject? childLock;
    public GameObject? childOK;
    public Vector3 currTouchPos;

    // One tap opens the group once: the release of a tap whose press already started the opening adds nothing.
    private bool _opening;

    /// <summary>Writes one group's level count and coming-soon flag to the store, without saving.</summary>
    internal static void Publish(SettingsStore store, int group, int levels, bool comingSoon)
    {
        PrefsCore<TCopy>.SetInt(store, LevelManagerCore<TCopy>.GroupKey(LEVELS_COUNT_TAG, group), levels);
        PrefsCore<TCopy>.SetBool(store, LevelManagerCore<TCopy>.GroupKey(IS_COMING_SOON_TAG, group), comingSoon);
    }

    protected override void Start()
    {
        childLock = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        childOK = transform.childCount > 1 ? transform.GetChild(1).gameObject : null;
        if (!TCopy.Profile.MarksByRenderers) childOK?.SetActive(false);
        isUnlocked = groupNumber < 2 || LevelManagerCore<TCopy>.IsUnlockedGroup(Settings, groupNumber);
        Publish(Settings, groupNumber, levelsCount, isComingSoon);
        // The season is written through the saving setter; a copy without seasons leaves the count and
        // the flag to the next save of any writer.
        if (TCopy.Profile.HasSeasons) LevelManagerCore<TCopy>.SetSeasonGroup(Settings, groupNumber, seasonString);
        UpdateUnlockRenderer();
    }

    /// <summary>Sets the lock and completed marks from the state at start.</summary>
    public void UpdateUnlockRenderer()
    {
        if (childLock == null) return;
        if (isUnlocked && Shown(childLock))
        {
            Show(childLock, false);
            if (levelsCount < LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(Settings, groupNumber)) Show(childOK, true);
            return;
        }
        if (isUnlocked && !isComingSoon) return;
        Show(childLock, true);
    }

    private static bool Shown(GameObject mark) =>
        TCopy.Profile.MarksByRenderers ? mark.GetComponent<Renderer>() is { enabled: true } : mark.activeSelf;

    private static void Show(GameObject? mark, bool on)
    {
        if (mark == null) return;
        if (!TCopy.Profile.MarksByRenderers) mark.SetActive(on);
        else if (mark.GetComponent<Renderer>() is { } r) r.enabled = on;
    }

    protected override void Update()
    {
        if (!isUnlocked || isComingSoon) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(transform, world)) return;
        // A page still gliding cannot be tapped.
        var page = transform.parent?.gameObject.GetComponent<GroupPageCore<TCopy>>();
        if (page == null || !page.Arrived) return;
        if (pointer.Press) SendMessage("ButtonActionStart", world, requireReceiver: false);
        if (_opening) return;
        _opening = true;
        StartCoroutine(WaitMe(0.2f));
    }

    /// <summary>Waits, then opens the group's level page on its first page.</summary>
    public IEnumerator WaitMe(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _opening = false;
        var lm = LevelManagerCore<TCopy>.instance;
        if (lm == null || lm.IsDestroyed) yield break;
        lm.levelsCount = levelsCount;
        lm.currentPage = 1;
        lm.countPages = lm.PagesFor(levelsCount);
        lm.EnableGroupShowing(false);
        lm.lastUnlockedLevel = LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(Settings, groupNumber);
        currentGroupNumber = groupNumber;
        PrefsCore<TCopy>.SetInt(Settings, LevelManagerCore<TCopy>.CURRENT_GROUP_LEVEL_TAG, groupNumber);
    }

    protected override void OnDisable() => _opening = false;

    protected override void OnApplicationQuit() => PrefsCore<TCopy>.Save(Settings);

    internal static void ResetStatics() => currentGroupNumber = -1;
}
