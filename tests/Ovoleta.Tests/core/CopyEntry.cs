using System.Numerics;
using Ovoleta.Essentials;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// A headless host that starts on a copy's real entry page, with its real level manager and
/// stand-ins for the hub and the game's other scenes, so that taps and keys can be seen to load them.
/// </summary>
public class CopyEntry<TCopy> : IDisposable where TCopy : IEssentialsCopy
{
    public static string[] OtherScenes => new[]
    {
        "Ovoleta First Page", TCopy.Profile.GameScene, TCopy.Profile.HowToPlayScene, TCopy.Profile.FinishScene, "26",
    };

    public readonly List<string> Loaded = new();

    public CopyEntry(SceneDefinition entryPage, SceneDefinition levelManager, int width = 640, int height = 960, Action<SettingsStore>? stored = null,
        Action<TestHost>? before = null, SceneDefinition? first = null)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        before?.Invoke(Test);
        var scenes = new List<SceneDefinition>();
        if (first != null) scenes.Add(first);
        scenes.Add(entryPage);
        scenes.Add(levelManager);
        scenes.AddRange(OtherScenes.Select(n => new DelegateScene(n, _ => { })));
        Host.Scenes.SceneLoaded += s => Loaded.Add(s.name);
        Host.Start(scenes);
        Test.Step();
    }

    /// <summary>Progress as a player who has won levels of group 1 has it.</summary>
    public static Action<SettingsStore> Won(int lastUnlockedInGroup1) => s =>
    {
        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        LevelManagerCore<TCopy>.UnlockNextLevelInGroup(s, 1, lastUnlockedInGroup1);
    };

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public string Scene => Test.ActiveScene;

    /// <summary>The active object of that name; the test fails when there is none.</summary>
    public GameObject Object(string name) => Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}' in {Scene}");

    public bool Shows(string name) => Host.Find(name) != null;

    public Vector2 Gui(Vector3 world)
    {
        var s = Camera.Main(Host)!.WorldToScreenPoint(world with { Z = 0 });
        return new Vector2(s.X, Host.Screen.height - s.Y);
    }

    /// <summary>A tap on the object's centre: pressed in one frame, released in the next.</summary>
    public void Tap(GameObject target)
    {
        var p = Gui(target.transform.position);
        Test.Platform.PressMouse(p.X, p.Y);
        Test.Step();
        Test.Platform.ReleaseMouse();
        Test.Step();
    }

    /// <summary>Taps the object and waits out the entry page's 0.23 s before its action.</summary>
    public void Press(string name)
    {
        Tap(Object(name));
        Test.Steps(16);
    }

    public IReadOnlyList<string> Texts => Test.Draw.Screen.Where(s => s.command.Kind == DrawKind.Text).Select(s => s.command.Text!).ToList();

    public void Dispose() => Test.Dispose();
}
