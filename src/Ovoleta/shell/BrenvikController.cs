using System.Collections;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Shell;

/// <summary>
/// The one way from a mini-game back to the hub, one per game scene: <see cref="exit"/> points every
/// way back at the hub's first page, restores the hub's gravity and the game-time scale, asks for a
/// video ad and, when it is answered, loads the hub. It also keeps the points a game visit collects.
/// </summary>
public sealed class BrenvikController : Component
{
    public const string OriginalLevelKey = "bvgp_originalLevel";
    public const string PointsKey = "bvgp_points";
    public const string PointsSetKey = "bvgp_pointsSet";
    public const string NameKey = "bvgp_name";
    public const string AdObjectName = Ads.AdPlayer.ObjectName;

    /// <summary>Set where the scene's own components already take Back to <see cref="exit"/>.</summary>
    public bool doNotCheckKeyEscape;
    public bool setTimeScale = true;
    public List<GameObject?> deactivateObject = new();
    public List<string> destroyObjectName = new();

    // A scene is left once: a second Back, Enter or menu tap while the ad shows or the hub loads would
    // ask for a second ad and a second hub load.
    private bool _leaving;
    private bool _loading;

    protected override void Awake()
    {
        if (Settings.GetInt(PointsSetKey) != 0) return;
        Settings.SetInt(PointsKey, 0);
        Settings.SetInt(PointsSetKey, 1);
    }

    protected override void Update()
    {
        if (!doNotCheckKeyEscape && Input.GetKeyDown(Key.Escape)) exit();
    }

    /// <summary>Leaves the game for the hub, with a video ad first.</summary>
    public void exit()
    {
        if (_leaving) return;
        _leaving = true;
        Settings.SetString(OriginalLevelKey, OvoletaFirstPageScene.SceneName);
        FrameworkQuitControllers.PointAt(Host, Settings.GetString(OriginalLevelKey));
        var g = new System.Numerics.Vector3(
            Settings.GetFloat("bvgp_physicsgravityx"), Settings.GetFloat("bvgp_physicsgravityy"), Settings.GetFloat("bvgp_physicsgravityz"));
        // All three at 0 means the hub recorded no gravity of its own; the game's stays.
        if (g != System.Numerics.Vector3.Zero) Physics3D.For(Host).gravity = g;
        if (setTimeScale) Time.timeScale = 1;
        var ads = Find(AdObjectName);
        if (ads != null) ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: true);
        else BrenvikVideoAdFinished(false);
    }

    /// <summary>The ad object's answer, whatever it says: the hub loads and the game scene is cleaned up.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        if (_loading) return;
        _loading = true;
        Settings.SetString(NameKey, Scenes.GetActiveScene().name);
        string back = Settings.GetString(OriginalLevelKey);
        Settings.SetInt(PointsSetKey, 0);
        StartCoroutine(LoadAsync(back));
        foreach (var go in deactivateObject)
            if (go != null && !go.IsDestroyed) go.SetActive(false);
        foreach (var name in destroyObjectName)
        {
            var go = Find(name);
            if (go != null) Destroy(go);
        }
        if (setTimeScale) Time.timeScale = 1;
    }

    private IEnumerator LoadAsync(string scene)
    {
        if (string.IsNullOrEmpty(scene)) yield break;
        var op = Scenes.LoadSceneAsync(scene);
        var leaving = Scenes.GetActiveScene();
        while (!op.isDone) yield return null;
        Scenes.UnloadSceneAsync(leaving);
    }

    /// <summary>Adds to the points of this game visit.</summary>
    public static void addPoints(SettingsStore store, int points) => store.SetInt(PointsKey, unchecked(store.GetInt(PointsKey) + points));

    public static void setPoints(SettingsStore store, int points) => store.SetInt(PointsKey, points);
}
