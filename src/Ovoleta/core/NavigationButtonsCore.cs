using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// Next, Reload or Menu on the level-completed panel. Next and Reload turn the outcome code into the level
/// to play, load its scene and ask for an ad where one is due; Menu leads back to the level manager.
/// Games that restart a level inside their scene get a named message instead of a scene load. A panel
/// leads on once: the first release on any of its buttons takes it, later taps do nothing.
/// </summary>
public abstract class NavigationButtonsCore<TCopy> : Component, ITouchAreas where TCopy : IEssentialsCopy
{

    IEnumerable<Transform> ITouchAreas.TouchAreas => new[] { transform };
    Camera? ITouchAreas.TouchCamera => Panel?.cam;

    /// <summary>Seconds from the release to the closing step.</summary>
    public const float CloseDelay = 0.3f;

    public bool isNext = true;
    public bool isReload;
    public bool isMenu;
    /// <summary>The scene after the last level before a coming-soon group.</summary>
    public string gameFinishScene = "gameFinishScene";
    /// <summary>Numbered level scenes "1", "2", ...; 0 when every level plays <see cref="gameSingleSceneName"/>.</summary>
    public int countOfNumberScenes;
    public string gameSingleSceneName = "GAME";
    public List<string> gameSceneName = new();
    public List<int> gameScenesIndexes = new();
    /// <summary>Reload the scene on show when the level changes; off when a level editor in the scene takes over.</summary>
    public bool reloadSceneComplete = true;
    /// <summary>The game's scene prefix, put before "InApp_Level_Manager".</summary>
    public string gameNameToAdd = TCopy.Profile.GameName + "_";
    /// <summary>"LastLevelPlayed" as read at the last tap.</summary>
    public int checkValue;
    public Vector3 currTouchPos;
    /// <summary>When the button started: its fade-in runs from here.</summary>
    public float _startTime;
    /// <summary>Fade-in progress, 0 to 1, in copies whose buttons fade in.</summary>
    public float _tmpFloat;

    /// <summary>Fade-in progress from which a fading button takes touches.</summary>
    public const float FadeGate = 0.875f;

    private bool _pressedOnPanel;
    private List<Renderer>? _faces;

    private static LevelCompletedCore<TCopy>? Panel =>
        LevelCompletedCore<TCopy>.instance is { IsDestroyed: false } p ? p : null;

    protected override void Start()
    {
        gameSceneName.Clear();
        gameScenesIndexes.Clear();
        for (int i = 0; i < countOfNumberScenes; i++)
        {
            gameSceneName.Add((i + 1).ToString(CultureInfo.InvariantCulture));
            gameScenesIndexes.Add(i);
        }
        _startTime = Time.time;
    }

    /// <summary>Fade-in progress after <paramref name="elapsed"/> seconds of a count-up of <paramref name="countSeconds"/>.</summary>
    public static float FadeProgress(float elapsed, float countSeconds)
    {
        float span = countSeconds * 1.1f;
        return span > 0 ? Math.Clamp(elapsed / span, 0, 1) : 1;
    }

    /// <summary>
    /// The button shows how near it is to taking touches: its pictures go from clear to opaque over the
    /// fade, and it takes touches from the same progress on, so a child sees when it can be pressed.
    /// </summary>
    private bool FadeIn()
    {
        _tmpFloat = FadeProgress(Time.time - _startTime, LevelCompletedCore<TCopy>.secondsCountPoints);
        _faces ??= gameObject.GetComponentsInChildren<Renderer>(includeInactive: true);
        foreach (var face in _faces)
        {
            if (face.IsDestroyed) continue;
            face.enabled = true;
            face.color = new Color(1, 1, 1, _tmpFloat);
        }
        return _tmpFloat >= FadeGate;
    }

    protected override void Update()
    {
        if (TCopy.Profile.ButtonsFadeIn && !FadeIn()) return;
        var pointer = TouchArea.Sample(Input);
        if (!pointer.Any) return;
        // Fading buttons act only on a tap that began on the panel: the release of the tap that ended the
        // level (the panel came up under a finger still down) is not a press on the panel.
        bool beginOnPanel = TCopy.Profile.ButtonsFadeIn || TCopy.Profile.PanelTapsBeginOnPanel;
        if (beginOnPanel && pointer.Press) _pressedOnPanel = true;
        if (beginOnPanel && pointer.Release && !_pressedOnPanel) return;
        if (TouchArea.ShownPoint(Host, pointer.Screen, Panel?.cam) is not { } world) return;
        currTouchPos = world;
        if (!TouchArea.Contains(transform, world)) return;
        if (pointer.Press) SendMessage("ButtonActionStart", world, requireReceiver: false);
        if (!pointer.Release) return;
        if (Panel is { } panel && !panel.Claim(this)) return;
        if (isNext) NextStep();
        if (isReload) ReloadStep();
        if (isMenu) MenuStep();
        StartCoroutine(DestroyMyLevelCompleted(CloseDelay));
    }

    private int Group => LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
    private int Level => LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);

    /// <summary>The level to play is already current: the panel advanced it after a win, a loss left it.</summary>
    public void NextStep()
    {
        checkValue = LevelCompletedCore<TCopy>.GetOutcome(Settings);
        if (checkValue is LevelCompletedCore<TCopy>.Lost or LevelCompletedCore<TCopy>.NextGroup)
            LevelCompletedCore<TCopy>.SetOutcome(Settings, LevelCompletedCore<TCopy>.NextInGroup);
        LevelCompletedCore<TCopy>.TutorialSkip(Settings);
        LoadLevel();
        AdStep();
    }

    /// <summary>Makes the level just played current again, by the outcome code.</summary>
    public void ReloadStep()
    {
        checkValue = LevelCompletedCore<TCopy>.GetOutcome(Settings);
        int group = Group, level = Level;
        bool backToLastGroup = checkValue == LevelCompletedCore<TCopy>.NextGroup
            || (checkValue is not (LevelCompletedCore<TCopy>.Lost or LevelCompletedCore<TCopy>.NextInGroup)
                && !LevelManagerCore<TCopy>.IsGroupCoomingSoon(Settings, group + 1) && level == 1);
        // Stored progress that names no level before this one (level 1 with code 0, group 1 with code 1)
        // is left as it is: the level on show is played again rather than a level 0 or a group 0.
        if (backToLastGroup && group > 1)
        {
            int count = LevelManagerCore<TCopy>.GetLevelsCountInGroup(Settings, group - 1);
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(Settings, Math.Max(1, count));
            LevelManagerCore<TCopy>.SetCurrentGroup(Settings, group - 1);
        }
        else if (checkValue == LevelCompletedCore<TCopy>.NextInGroup && level > 1)
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(Settings, level - 1);
        LoadLevel();
        // Where Reload shows no ad, the level's load is all there is: an answer to an ad never asked for
        // would load the scene a second time.
        if (TCopy.Profile.ReloadShowsAd) AdStep();
    }

    /// <summary>The entry page and the level manager then open on the level page of the current group.</summary>
    public void MenuStep()
    {
        Settings.SetInt(LevelCompletedCore<TCopy>.HomeButtonPressedInGameKey, 1);
        LevelManagerCore<TCopy>.SetReturnedFromGame(Settings, true);
    }

    /// <summary>The scene step of Next and Reload.</summary>
    public void LoadLevel()
    {
        var listener = LevelCompletedCore<TCopy>.eventListener;
        if (reloadSceneComplete)
        {
            if (checkValue == LevelCompletedCore<TCopy>.GroupFinished) Request(gameFinishScene);
            else if (listener == null) Request(Scenes.GetActiveScene().buildIndex);
            return;
        }
        if (listener == null && Find("Level Editor") is { } editor) editor.SendMessage("BrenvikChangeLevel", null, requireReceiver: true);
    }

    /// <summary>Asks for an ad where one is due; otherwise answers itself at once.</summary>
    public void AdStep()
    {
        var ads = Find(LevelCompletedCore<TCopy>.VideoAdsObject);
        if (ads == null || !LevelCompletedCore<TCopy>.AdDue(Group, Level))
        {
            BrenvikVideoAdFinished(false);
            return;
        }
        ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: true);
    }

    /// <summary>The ad service's answer (the value is ignored), or called at once: the level's scene.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        if (checkValue > LevelCompletedCore<TCopy>.Lost)
        {
            Request(gameFinishScene);
            return;
        }
        if (LevelCompletedCore<TCopy>.eventListener != null) return;
        if (countOfNumberScenes == 0)
        {
            Request(gameSingleSceneName);
            return;
        }
        int global = countOfNumberScenes == 1 ? 1 : LevelManagerCore<TCopy>.GetGlobalLevelNumber(Settings, Group, Level);
        if (global < 1 || global > gameSceneName.Count)
        {
            Log.Warning($"Navigation: no numbered scene for global level {global}; the last one plays");
            global = Math.Clamp(global, 1, Math.Max(1, gameSceneName.Count));
        }
        if (gameSceneName.Count > 0) Request(gameSceneName[global - 1]);
    }

    /// <summary>Closes the panel after the delay: removes it, or hands the restart to the listener, or goes to the menu.</summary>
    public IEnumerator DestroyMyLevelCompleted(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        var listener = LevelCompletedCore<TCopy>.eventListener;
        var panel = Panel;
        if (listener == null) { if (panel != null) Destroy(panel.gameObject); }
        // After the last open level Next leads to the finish page alone, once the ad has answered.
        else if (!isMenu && !(isNext && checkValue == LevelCompletedCore<TCopy>.GroupFinished))
        {
            listener.SendMessage(LevelCompletedCore<TCopy>.loadLevelCallbackName, null, requireReceiver: true);
            panel?.ReleaseClaim(this);
        }
        if (isMenu) Request(TCopy.Profile.MenuToLevelManagerScene ? TCopy.Profile.LevelManagerScene : gameNameToAdd + "InApp_Level_Manager");
    }

    private void Request(string scene)
    {
        if (Panel is { } panel) panel.RequestScene(this, scene);
        else if (Scenes.IndexOf(scene) >= 0) Scenes.LoadSceneAsync(scene);
        else Log.Warning($"Navigation: the scene '{scene}' is not built");
    }

    private void Request(int buildIndex)
    {
        if (Panel is { } panel) panel.RequestScene(this, buildIndex);
        else Scenes.LoadSceneAsync(buildIndex);
    }
}
