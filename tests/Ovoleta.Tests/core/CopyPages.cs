using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// A headless host for one copy's framework pages: its real level-manager scene (or a fixture scene
/// first), with stand-ins for the copy's other scenes so that a tap can be seen to load them.
/// </summary>
public class CopyPages<TCopy> : IDisposable where TCopy : IEssentialsCopy
{
    public static string[] OtherScenes => new[]
    {
        TCopy.Profile.GameScene, TCopy.Profile.HowToPlayScene, TCopy.Profile.EntryPageScene, TCopy.Profile.FinishScene, "26",
    };

    public CopyPages(SceneDefinition levelManager, SceneDefinition? first = null, int width = 640, int height = 960, Action<SettingsStore>? stored = null)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        var scenes = new List<SceneDefinition> { first ?? levelManager };
        if (first != null) scenes.Add(levelManager);
        scenes.AddRange(OtherScenes.Select(n => new DelegateScene(n, _ => { })));
        Host.Start(scenes);
    }

    /// <summary>Named, published, then the given progress: as a player who comes back from a level.</summary>
    public static Action<SettingsStore> Returned(int group, int level, int count, int lastUnlocked, bool returned = true) => s =>
    {
        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        LevelManagerCore<TCopy>.PublishGroups(s);
        LevelManagerCore<TCopy>.SetReturnedFromGame(s, returned);
        LevelManagerCore<TCopy>.SetCurrentGroup(s, group);
        LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(s, level);
        s.SetInt(Key("LevelsCount_Group_" + group.ToString(CultureInfo.InvariantCulture)), count);
        LevelManagerCore<TCopy>.UnlockNextLevelInGroup(s, group, lastUnlocked);
    };

    /// <summary>A stored key of this copy, with its prefix.</summary>
    public static string Key(string bare) => TCopy.Profile.MiniGameName + "_" + bare;

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public string Scene => Test.ActiveScene;
    public LevelManagerCore<TCopy>? Manager => LevelManagerCore<TCopy>.instance;

    /// <summary>A world point as the platform's pointer position (pixels from the top-left).</summary>
    public Vector2 Gui(Vector2 world)
    {
        var s = Camera.Main(Host)!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, Host.Screen.height - s.Y);
    }

    public void Press(Vector2 world)
    {
        var p = Gui(world);
        Test.Platform.PressMouse(p.X, p.Y);
        Test.Step();
    }

    public void Release()
    {
        Test.Platform.ReleaseMouse();
        Test.Step();
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    public void Tap(GameObject target) => Tap(Centre(target));

    public static Vector2 Centre(GameObject target) => new(target.transform.position.X, target.transform.position.Y);

    /// <summary>The active object of that name; the test fails when there is none.</summary>
    public GameObject Object(string name) => Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}'");

    /// <summary>Steps until the group pages rest, so that their tiles take taps.</summary>
    public void Settle() => Assert.True(Test.StepUntil(() => Manager!.groupPages.All(p => p.Arrived), 300));

    public IReadOnlyList<string> Texts => Test.Draw.Screen.Where(s => s.command.Kind == DrawKind.Text).Select(s => s.command.Text!).ToList();

    public void Dispose() => Test.Dispose();
}
