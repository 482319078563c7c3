using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Games.Tap;

/// <summary>
/// A headless host on a level of one tap skin: the skin's real game scene at a stored group and level, with
/// stand-ins for the scenes a level leads to, and a record of every scene that loads.
/// </summary>
public sealed class TapGame<TCopy, TSkin> : IDisposable where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
{
    public TapGame(int group = 1, int level = 1, Dictionary<string, string>? config = null, Action<SettingsStore>? stored = null, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, config: config, start: false);
        OvoletaGame.Configure(Host);
        var s = Host.Settings;
        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        LevelManagerCore<TCopy>.SetCurrentGroup(s, group);
        LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(s, level);
        stored?.Invoke(s);
        var p = TCopy.Profile;
        var scenes = new List<SceneDefinition> { new DelegateScene(p.GameScene, scene => TapGameScene<TCopy, TSkin>.Build(scene)) };
        scenes.AddRange(new[] { p.LevelManagerScene, p.FinishScene, p.HowToPlayScene, p.EntryPageScene }.Select(n => new DelegateScene(n, _ => { })));
        Host.Scenes.SceneLoaded += scene => Loads.Add(scene.name);
        Host.Start(scenes);
        Loads.Clear();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public List<string> Loads { get; } = new();

    public GameObject Container => Host.FindAll("Container").FirstOrDefault() ?? throw new Xunit.Sdk.XunitException("no \"Container\"");
    public SpawnerCore<TCopy> Spawner => Host.FindObjectOfType<SpawnerCore<TCopy>>(includeInactive: true)!;
    public ClickDetectingCore<TCopy> Taps => Host.Find("Main Camera")!.GetComponent<ClickDetectingCore<TCopy>>()!;
    public WinLostCore<TCopy> Clock => Host.FindAll("Time")[0].GetComponent<WinLostCore<TCopy>>()!;
    public KillerCore<TCopy> Killer => Host.FindObjectOfType<KillerCore<TCopy>>(includeInactive: true)!;
    /// <summary>This host's popup: the copy's static instance is shared by every host of the process, so a test
    /// running beside this one may have set it.</summary>
    public LevelCompletedCore<TCopy>? Popup => Host.FindObjectOfType<LevelCompletedCore<TCopy>>() is { IsDestroyed: false } p ? p : null;

    public void Step(int frames = 1) => Test.Steps(frames);

    public void StepSeconds(float seconds) => Test.Steps((int)MathF.Ceiling(seconds / TestHost.Frame));

    /// <summary>Steps until the condition holds, failing the test when it does not within the frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        if (!Test.StepUntil(condition, maxFrames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>Stops the spawner before its first drop, for a field that holds only what the test puts in.</summary>
    public void StopSpawning()
    {
        Spawner.enabled = false;
        Spawner.StopAllCoroutines();
    }

    /// <summary>An object of kind <paramref name="kind"/> (the neutral one past the last kind) held still at a point.</summary>
    public GameObject Place(int kind, Vector2 at)
    {
        var template = kind < TapTables.Kinds.Length ? TapGameScene<TCopy, TSkin>.Kinds[kind] : Spawner.notTouchable!;
        var box = Host.Instantiate(template, Container.transform);
        box.transform.position = new Vector3(at, 0);
        var body = box.GetComponent<Rigidbody>()!;
        body.position = box.transform.position;
        body.isKinematic = true;
        return box;
    }

    /// <summary>A row of objects one unit apart, held still.</summary>
    public List<GameObject> Row(int kind, int count, float y = 3, float x0 = -2)
        => Enumerable.Range(0, count).Select(i => Place(kind, new Vector2(x0 + i, y))).ToList();

    /// <summary>A press and release at a world point, as the camera shows it.</summary>
    public void Tap(Vector3 world)
    {
        var cam = Camera.Main(Host)!;
        var s = cam.WorldToScreenPoint(world);
        Test.Platform.PressMouse(s.X, Host.Screen.height - s.Y);
        Step();
        Test.Platform.ReleaseMouse();
        Step();
    }

    public void Tap(GameObject target) => Tap(target.transform.position);

    public List<GameObject> Objects => Container.transform.Children.Select(c => c.gameObject).Where(g => !g.IsBeingDestroyed).ToList();

    public void AssertNoErrors() => Assert.Empty(Host.Log.Errors);

    public void Dispose() => Test.Dispose();
}
