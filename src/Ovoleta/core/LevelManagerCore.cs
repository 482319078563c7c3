using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The level-manager page: the gliding pages of group tiles, or the level tiles of one group with their
/// numbers, stars and locks, and the start of a tapped level's scene. The static side is the progress
/// model every page and the game use.
/// </summary>
public abstract partial class LevelManagerCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{
    // The level tiles that show a level, on the page of levels; the group pages are the groups' own.
    IEnumerable<Transform> ITouchAreas.TouchAreas =>
        mode != Mode.ShowLevels || levelPage is not { activeInHierarchy: true } page ? Enumerable.Empty<Transform>()
            : Enumerable.Range(0, page.transform.childCount).Where(i => LevelOfTile(i) <= levelsCount).Select(i => page.transform.GetChild(i));

    public enum Mode { ShowGroups = 0, ShowLevels = 1 }

    /// <summary>The level manager that woke last.</summary>
    public static LevelManagerCore<TCopy>? instance;

    public TextAnchor pageAnchor = TextAnchor.MiddleCenter;
    public Color pageColor = Color.white;
    public string pageString = "Stage";
    public float LEVEL_NUMBER_FONT_SIZE = 0.57f;
    public float PAGE_FONT_SIZE = 0.57f;

    public Sprite? starMaterial;
    public Sprite? starEmptyMaterial;
    public Sprite? lockedLevelMaterial;
    public Sprite? unlockedLevelMaterial;
    public Sprite? lastUnlockedLevelMaterial;

    public Mode mode = Mode.ShowGroups;
    public float groupPagesSpeed = 5.7f;
    public int lastUnlockedLevel;
    public int currentPage;
    public int countPages;
    public int levelsCount;
    public int levelsPerPage;

    public List<GroupPageCore<TCopy>> groupPages = new();
    /// <summary>Its children, in order, are the level tiles of one page.</summary>
    public GameObject? levelPage;
    public Transform? pageNumberTransform;
    /// <summary>The rest pose (rotation and local scale) of a level tile that is not the next to play.</summary>
    public Transform? initLevelTransform;
    public Vector3 currTouchPos;

    /// <summary>The one game scene every level loads; empty means a scene per level, named by its global number.</summary>
    public string onlyLoadThisScene = "";
    public bool deleteAllSettings;
    public bool showPageNr;
    public int groupCurrentPage = 1;

    // A tapped level's scene is on its way; further taps wait for it.
    private bool _loadPending;

    protected override void Awake()
    {
        instance = this;
        if (deleteAllSettings) PrefsCore<TCopy>.DeleteAll(Settings);
        levelsPerPage = levelPage?.transform.childCount ?? 0;
        countPages = groupPages.Count;
        if (!IsReturnedFromGame(Settings))
        {
            currentPage = 1;
            EnableGroupShowing(true);
            return;
        }
        GroupCore<TCopy>.currentGroupNumber = GetCurrentGroup(Settings);
        levelsCount = GetLevelsCountInGroup(Settings, GroupCore<TCopy>.currentGroupNumber);
        countPages = PagesFor(levelsCount);
        // A stored level outside the group's pages is outside input: the page shown stays within them.
        currentPage = Math.Clamp(PagesFor(GetCurrentLevelInCurrentGroup(Settings)), 1, Math.Max(1, countPages));
        EnableGroupShowing(false);
        lastUnlockedLevel = GetLastUnlockedLevelInGroup(Settings, GroupCore<TCopy>.currentGroupNumber);
    }

    /// <summary>The number of level pages that <paramref name="levels"/> levels fill, rounded up.</summary>
    public int PagesFor(int levels)
    {
        if (levelsPerPage <= 0)
        {
            Log.Warning($"Level manager '{name}' has no level tiles; it shows no level pages");
            return 0;
        }
        return (int)MathF.Ceiling(levels / (float)levelsPerPage);
    }

    /// <summary>Shows the group pages (true) or the level page (false).</summary>
    public void EnableGroupShowing(bool flag)
    {
        levelPage?.SetActive(!flag);
        if (flag)
        {
            currentPage = groupCurrentPage;
            countPages = groupPages.Count;
            mode = Mode.ShowGroups;
        }
        else mode = Mode.ShowLevels;
        foreach (var page in groupPages) page?.gameObject.SetActive(flag);
    }

    /// <summary>The level shown by tile <paramref name="index"/> (from 0) of the page on show.</summary>
    public int LevelOfTile(int index) => levelsPerPage * (currentPage - 1) + index + 1;

    protected override void Update()
    {
        TextToolCore<TCopy>.Clear();
        if (mode == Mode.ShowGroups)
        {
            groupCurrentPage = currentPage;
            return;
        }
        if (levelPage == null) return;
        var tiles = levelPage.transform;
        int group = GroupCore<TCopy>.currentGroupNumber;
        for (int i = 0; i < tiles.childCount; i++)
        {
            var tile = tiles.GetChild(i);
            int n = LevelOfTile(i);
            var faceObject = LevelTileCore.Face(tile);
            var face = faceObject.GetComponent<SpriteRenderer>();
            if (n > levelsCount)
            {
                if (face != null) face.enabled = false;
                ShowStars(tile, false, 0);
                continue;
            }
            if (face != null) face.enabled = true;
            ShowStars(tile, n < lastUnlockedLevel, n < lastUnlockedLevel ? GetStars(Settings, group, n) : 0);
            var anim = faceObject.GetComponent<Engine.Animation>();
            if (n == lastUnlockedLevel)
            {
                anim?.Play();
                if (face != null) face.sprite = lastUnlockedLevelMaterial;
                UpdateTouch(tile, n);
                continue;
            }
            anim?.Stop();
            RestPose(faceObject.transform);
            if (n > lastUnlockedLevel)
            {
                if (face != null) face.sprite = lockedLevelMaterial;
                continue;
            }
            if (face != null) face.sprite = unlockedLevelMaterial;
            UpdateTouch(tile, n);
        }
    }

    private void ShowStars(Transform tile, bool shown, int stars)
    {
        int j = -1;
        foreach (var star in LevelTileCore.Stars(tile))
        {
            j++;
            var icon = star.GetComponent<SpriteRenderer>();
            if (icon == null) continue;
            icon.enabled = shown;
            if (shown) icon.sprite = j < stars ? starMaterial : starEmptyMaterial;
        }
    }

    private void RestPose(Transform tile)
    {
        if (initLevelTransform == null) return;
        tile.rotation = initLevelTransform.rotation;
        tile.localScale = initLevelTransform.localScale;
    }

    /// <summary>
    /// The tap check of one level tile: a level acts on the press alone. While a tapped level's scene is on
    /// its way every further tap is ignored, so one tap makes one load of the level that was tapped.
    /// </summary>
    public void UpdateTouch(Transform tile, int levelNumber)
    {
        if (_loadPending) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Press) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(tile, world)) return;
        _loadPending = true;
        SetCurrentLevelInCurrentGroup(Settings, levelNumber);
        SendMessage("ButtonActionStart", "", requireReceiver: false);
        StartCoroutine(WaitMe(levelNumber, 0.2f));
    }

    /// <summary>Waits, then loads the scene of the tapped level.</summary>
    public IEnumerator WaitMe(int levelNumber, float waitingSeconds)
    {
        yield return new WaitForSeconds(waitingSeconds);
        string scene = SceneOfLevel(levelNumber);
        if (Scenes.IndexOf(scene) < 0)
        {
            // A level whose scene is not in the build yet leaves the child on the page, free to tap again.
            Log.Warning($"Level manager: the scene '{scene}' of level {levelNumber} is not built");
            _loadPending = false;
            yield break;
        }
        Scenes.LoadSceneAsync(scene);
    }

    /// <summary>The scene a tap on <paramref name="levelNumber"/> of the current group loads.</summary>
    public string SceneOfLevel(int levelNumber)
    {
        int group = GetCurrentGroup(Settings);
        if (onlyLoadThisScene.Length == 0)
        {
            int global = unchecked(PrefsCore<TCopy>.GetInt(Settings, CURRENT_LEVEL_TAG, 0) + LevelsBefore(Settings, group));
            return global.ToString(CultureInfo.InvariantCulture);
        }
        int cut = onlyLoadThisScene.IndexOf('_');
        if (TCopy.Profile.HowToPlayFirst && group == 1 && levelNumber == 1 && cut >= 0)
            return onlyLoadThisScene[..cut] + "_InApp_HowToPlay";
        return onlyLoadThisScene;
    }

    /// <summary>Whether the page label shows now: a fixed label stays off on a single page of groups.</summary>
    public bool PageLabelShown => !TCopy.Profile.FixedPageLabel || mode == Mode.ShowLevels || groupPages.Count > 1;

    protected override void LateUpdate()
    {
        var text = TextToolCore<TCopy>.instance;
        if (text == null) return;
        if (pageNumberTransform != null && showPageNr && PageLabelShown)
        {
            var at = pageNumberTransform.position;
            bool fixedLabel = TCopy.Profile.FixedPageLabel;
            text.AddLabel(fixedLabel ? TextAnchor.MiddleCenter : pageAnchor, (int)(text.fontSize * PAGE_FONT_SIZE), pageColor,
                (fixedLabel ? "page" : pageString) + " " + currentPage.ToString(CultureInfo.InvariantCulture), new Vector2(at.X, at.Y));
        }
        if (mode != Mode.ShowLevels || levelPage == null) return;
        var tiles = levelPage.transform;
        int size = (int)(text.fontSize * LEVEL_NUMBER_FONT_SIZE);
        for (int i = 0; i < tiles.childCount; i++)
        {
            var tile = tiles.GetChild(i);
            if (LevelTileCore.Face(tile).GetComponent<SpriteRenderer>() is not { enabled: true }) break;
            int n = LevelOfTile(i);
            if (n > lastUnlockedLevel) break;
            var at = tile.position;
            text.AddLabel(TextAnchor.MiddleCenter, size, Color.white, n.ToString(CultureInfo.InvariantCulture), new Vector2(at.X, at.Y));
        }
    }

    protected override void OnDisable() => _loadPending = false;

    protected override void OnApplicationQuit() => PrefsCore<TCopy>.Save(Settings);

    internal static void ResetStatics()
    {
        instance = null;
        _publishedUnder = null;
    }
}
