using System.Globalization;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

/// <summary>
/// A copy's popup on a bare stand-in of the game scene (the test plays the game's side), with stored
/// progress as a test gives it and a record of every scene that loads afterwards.
/// </summary>
public class PopupStage<TCopy> : IDisposable where TCopy : IEssentialsCopy
{
    private static readonly string[] Scenes =
    {
        TCopy.Profile.GameScene, TCopy.Profile.LevelManagerScene, TCopy.Profile.FinishScene, TCopy.Profile.HowToPlayScene,
    };

    private readonly ObjectTemplate _template;

    public PopupStage(ObjectTemplate template, Action<SettingsStore>? stored = null, bool adObject = false, int width = 960, int height = 640)
    {
        _template = template;
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        LevelManagerCore<TCopy>.PublishGroups(Host.Settings);
        stored?.Invoke(Host.Settings);
        Host.Scenes.SceneLoaded += scene => Loads.Add(scene.name);
        Host.Start(Scenes.Select(n => (SceneDefinition)new DelegateScene(n, _ => { })));
        if (adObject) Ads = Ovoleta.Tests.Games.Pindora.FakeAds.Make(Host);
        Loads.Clear();
    }

    /// <summary>Progress as a player has it who plays level <paramref name="level"/> of <paramref name="group"/>.</summary>
    public static Action<SettingsStore> Playing(int group, int level, int lastUnlocked, Action<SettingsStore>? more = null) => s =>
    {
        LevelManagerCore<TCopy>.SetCurrentGroup(s, group);
        LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(s, level);
        LevelManagerCore<TCopy>.UnlockNextLevelInGroup(s, group, lastUnlocked);
        more?.Invoke(s);
    };

    public static void Count(SettingsStore s, int group, int levels) =>
        s.SetInt(CopyPages<TCopy>.Key("LevelsCount_Group_" + group.ToString(CultureInfo.InvariantCulture)), levels);

    public static void ComingSoon(SettingsStore s, int group, bool soon) =>
        s.SetInt(CopyPages<TCopy>.Key("IsComingSoon_Group_" + group.ToString(CultureInfo.InvariantCulture)), soon ? 1 : 0);

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public SettingsStore Settings => Host.Settings;
    public List<string> Loads { get; } = new();
    public Ovoleta.Tests.Games.Pindora.FakeAds? Ads { get; }
    public LevelCompletedCore<TCopy>? Popup => LevelCompletedCore<TCopy>.instance is { IsDestroyed: false } p ? p : null;

    public int Group => LevelManagerCore<TCopy>.GetCurrentGroup(Settings);
    public int Level => LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(Settings);
    public int Outcome => PrefsCore<TCopy>.GetInt(Settings, "LastLevelPlayed", 0);

    /// <summary>The game's end of a level: the contract's statics, then a copy of the popup's template, started.</summary>
    public LevelCompletedCore<TCopy> Show(bool success, int score, int stars, float countUp = 5)
    {
        LevelCompletedCore<TCopy>.success = success;
        LevelCompletedCore<TCopy>.score = score;
        LevelCompletedCore<TCopy>.stars = stars;
        LevelCompletedCore<TCopy>.secondsCountPoints = countUp;
        LevelCompletedCore<TCopy>.hasNewRecord = false;
        Host.Instantiate(_template);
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

    /// <summary>
    /// Ends a level (won or lost), taps one of the popup's buttons with an ad service that answers at once,
    /// and checks the level to play, the outcome code, whether an ad was asked for and the one scene loaded.
    /// </summary>
    public void CheckWayOn(string what, bool won, string button, int group, int level, int outcome, bool ad, string scene)
    {
        Ads!.AnswerAtOnce = true;
        Show(success: won, score: won ? 80 : 0, stars: won ? 2 : 0);
        Tap(button);
        Seconds(0.5f);

        Assert.True((Group, Level, Outcome) == (group, level, outcome), what + $": {Group} {Level} {Outcome}");
        Assert.True(ad == (Ads.Requests.Count == 1), what);
        Assert.Equal(new[] { scene }, Loads);
    }

    public void Seconds(float seconds) => Test.Steps((int)MathF.Ceiling(seconds * 60));

    public void Dispose() => Test.Dispose();
}
