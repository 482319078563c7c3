using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// A headless host for the Pindora framework pages: the real level-manager scene (or a fixture scene
/// first), with stand-ins for the game's other scenes so that a tap can be seen to load them.
/// </summary>
public sealed class PindoraPages : IDisposable
{
    public static readonly string[] OtherScenes =
    {
        "Pindora_InApp_Game", "Pindora_InApp_HowToPlay", "Pindora_InApp_Entry_Page", "Pindora_InApp_Game_Finish_Scene", "26",
    };

    public PindoraPages(SceneDefinition? first = null, int width = 640, int height = 960, Action<SettingsStore>? stored = null)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        var scenes = new List<SceneDefinition> { first ?? new PindoraLevelManagerScene() };
        if (first != null) scenes.Add(new PindoraLevelManagerScene());
        scenes.AddRange(OtherScenes.Select(n => new DelegateScene(n, _ => { })));
        Host.Start(scenes);
    }

    /// <summary>Named, published, then the given progress: as a player who comes back from a level.</summary>
    public static Action<SettingsStore> Returned(int group, int level, int count, int lastUnlocked, bool returned = true) => s =>
    {
        GamePrefs.SetFileName("Pindora");
        LevelManager.PublishGroups(s);
        LevelManager.SetReturnedFromGame(s, returned);
        LevelManager.SetCurrentGroup(s, group);
        LevelManager.SetCurrentLevelInCurrentGroup(s, level);
        s.SetInt("Pindora_LevelsCount_Group_" + group.ToString(System.Globalization.CultureInfo.InvariantCulture), count);
        LevelManager.UnlockNextLevelInGroup(s, group, lastUnlocked);
    };

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public string Scene => Test.ActiveScene;
    public LevelManager? Manager => LevelManager.instance as LevelManager;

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
