using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

/// <summary>
/// A headless host on a Pindora level: the real game scene (or a fixture first) at a stored group and
/// level, with stand-ins for the scenes a level leads to, and a record of every scene that loads.
/// </summary>
public sealed class PindoraGame : IDisposable
{
    public static readonly string[] OtherScenes =
    {
        "Pindora_InApp_Level_Manager", "Pindora_InApp_Game_Finish_Scene", "Pindora_InApp_HowToPlay", "Pindora_InApp_Entry_Page",
    };

    public PindoraGame(int group, int level, SceneDefinition? first = null, int width = 960, int height = 640,
        Action<SettingsStore>? stored = null, bool adObject = false)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        var s = Host.Settings;
        GamePrefs.SetFileName("Pindora");
        LevelManager.SetCurrentGroup(s, group);
        LevelManager.SetCurrentLevelInCurrentGroup(s, level);
        LevelManager.UnlockNextLevelInGroup(s, group, level);
        stored?.Invoke(s);
        var scenes = new List<SceneDefinition> { first ?? new PindoraGameScene() };
        if (first != null) scenes.Add(new PindoraGameScene());
        scenes.AddRange(OtherScenes.Select(n => new DelegateScene(n, _ => { })));
        Host.Scenes.SceneLoaded += scene => Loads.Add(scene.name);
        Host.Start(scenes);
        if (adObject) Ads = FakeAds.Make(Host);
        Loads.Clear();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    /// <summary>The scenes loaded since the level started, in order.</summary>
    public List<string> Loads { get; } = new();
    public FakeAds? Ads { get; }

    public GameObject Container => Host.Find("Container") ?? throw new Xunit.Sdk.XunitException("no \"Container\"");
    /// <summary>The spawner, on container 0, which the first levels of group 1 leave switched off.</summary>
    public instantiate_script Spawner => Host.FindObjectOfType<instantiate_script>(includeInactive: true)!;
    public clickdetecting_script Taps => Host.Find("Main Camera")!.GetComponent<clickdetecting_script>()!;
    public winlost_script Clock => Host.Find("Time")!.GetComponent<winlost_script>()!;
    public killer_script? Killer => Host.FindAll("Killer").FirstOrDefault()?.GetComponent<killer_script>();
    public LevelCompleted? Popup => LevelCompleted.instance is { IsDestroyed: false } p ? (LevelCompleted)p : null;
    public int Outcome => GamePrefs.GetInt(Settings, "LastLevelPlayed", 0);

    public void Step(int frames = 1) => Test.Steps(frames);

    /// <summary>Steps until the condition holds, failing the test when it does not within the frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, string what)
    {
        if (!Test.StepUntil(condition, maxFrames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>Stops the spawner before its first drop, for a glass that holds only what the test puts in.</summary>
    public void StopSpawning()
    {
        Spawner.enabled = false;
        Spawner.StopAllCoroutines();
    }

    /// <summary>A box of colour <paramref name="kind"/> held still at a point of the glass.</summary>
    public GameObject Place(int kind, Vector2 at, bool pyramid = false, float scale = 1)
    {
        var box = Host.Instantiate(PindoraTemplates.BoxOf(kind, pyramid), Container.transform);
        box.transform.position = new Vector3(at, 0);
        box.transform.localScale *= scale;
        box.GetComponent<Rigidbody>()!.isKinematic = true;
        return box;
    }

    /// <summary>A press and release at a world point, as the camera shows it.</summary>
    public void Tap(Vector3 world, Camera? cam = null)
    {
        cam ??= Camera.Main(Host)!;
        var s = cam.WorldToScreenPoint(world);
        Test.Platform.PressMouse(s.X, Host.Screen.height - s.Y);
        Step();
        Test.Platform.ReleaseMouse();
        Step();
    }

    public void Tap(GameObject target, Camera? cam = null) => Tap(target.transform.position, cam);

    /// <summary>The boxes in the glass now; the scene's own eater of group 1 level 6 stands there too, but it is no box.</summary>
    public List<GameObject> Boxes => Container.transform.Children.Select(c => c.gameObject).Where(g => !g.IsDestroyed && g.name != "Eater").ToList();

    /// <summary>The coloured boxes in the glass now, those a tap can chain: not the specials, neutral boxes and obstacles.</summary>
    public List<GameObject> ColouredBoxes => Boxes.Where(g => g.GetComponent<chack_script>() != null).ToList();

    public void AssertNoErrors() => Assert.Empty(Host.Log.Errors);

    public void Dispose() => Test.Dispose();
}
