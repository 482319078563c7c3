using System.Globalization;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

/// <summary>
/// The Pindora popup on a bare stand-in of the game scene, with stored progress as a test gives it and a
/// record of every scene that loads afterwards.
/// </summary>
public sealed class PopupStage : IDisposable
{
    private static readonly string[] Scenes =
    {
        "Pindora_InApp_Game", "Pindora_InApp_Level_Manager", "Pindora_InApp_Game_Finish_Scene", "Pindora_InApp_HowToPlay",
    };

    public PopupStage(Action<SettingsStore>? stored = null, bool adObject = false, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        GamePrefs.SetFileName("Pindora");
        LevelManager.PublishGroups(Host.Settings);
        stored?.Invoke(Host.Settings);
        Host.Scenes.SceneLoaded += scene => Loads.Add(scene.name);
        Host.Start(Scenes.Select(n => (SceneDefinition)new DelegateScene(n, _ => { })));
        if (adObject) Ads = FakeAds.Make(Host);
        Loads.Clear();
    }

    /// <summary>Progress as a player has it who plays level <paramref name="level"/> of <paramref name="group"/>.</summary>
    public static Action<SettingsStore> Playing(int group, int level, int lastUnlocked, Action<SettingsStore>? more = null) => s =>
    {
        LevelManager.SetCurrentGroup(s, group);
        LevelManager.SetCurrentLevelInCurrentGroup(s, level);
        LevelManager.UnlockNextLevelInGroup(s, group, lastUnlocked);
        more?.Invoke(s);
    };

    public static void Count(SettingsStore s, int group, int levels) =>
        s.SetInt("Pindora_LevelsCount_Group_" + group.ToString(CultureInfo.InvariantCulture), levels);

    public static void ComingSoon(SettingsStore s, int group, bool soon) =>
        s.SetInt("Pindora_IsComingSoon_Group_" + group.ToString(CultureInfo.InvariantCulture), soon ? 1 : 0);

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public List<string> Loads { get; } = new();
    public FakeAds? Ads { get; }
    public LevelCompleted? Popup => LevelCompleted.instance is { IsDestroyed: false } p ? (LevelCompleted)p : null;

    public int Group => LevelManager.GetCurrentGroup(Settings);
    public int Level => LevelManager.GetCurrentLevelInCurrentGroup(Settings);
    public int Outcome => GamePrefs.GetInt(Settings, "LastLevelPlayed", 0);

    /// <summary>The game's end of a level: the contract's statics, then a copy of the popup's template, started.</summary>
    public LevelCompleted Show(bool success, int score, int stars, float countUp = 5)
    {
        LevelCompleted.success = success;
        LevelCompleted.score = score;
        LevelCompleted.stars = stars;
        LevelCompleted.secondsCountPoints = countUp;
        LevelCompleted.hasNewRecord = false;
        Host.Instantiate(PindoraPopup.Template);
        Test.Step();
        return Popup!;
    }

    public GameObject Button(string name) => Host.Find(name) ?? throw new Xunit.Sdk.XunitException("no " + name);

    public void Tap(string button)
    {
        var cam = Popup!.cam!;
        var s = cam.WorldToScreenPoint(Button(button).transform.position);
        Test.Platform.PressMouse(s.X, Host.Screen.height - s.Y);
        Test.Step();
        Test.Platform.ReleaseMouse();
        Test.Step();
    }

    public void Seconds(float seconds) => Test.Steps((int)MathF.Ceiling(seconds * 60));

    public void Dispose() => Test.Dispose();
}
