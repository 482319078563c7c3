using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;
using Engine.Headless;
using Ovoleta.Tests.Games.Pindora;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

/// <summary>
/// A headless host on the air-hockey scene in a portrait window, with a stand-in hub to go back to, an
/// optional stand-in ad object and stored settings; every scene load is recorded.
/// </summary>
public sealed class AirHockeyHost : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    public AirHockeyHost(bool adObject = false, bool answerAtOnce = true, Action<SettingsStore>? stored = null, int width = 640, int height = 960, string? settingsPath = null)
    {
        Test = new TestHost(width: width, height: height, start: false, settingsPath: settingsPath);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        Host.Scenes.SceneLoaded += scene => Loads.Add(scene.name);
        if (adObject)
        {
            // The ad object lives from the frame's first scene on, before the game wakes.
            Host.Start(new SceneDefinition[] { new DelegateScene("Frame", s => { Ads = FakeAds.Make(s.Host); Ads.AnswerAtOnce = answerAtOnce; s.Create<Loader>("Loader"); }), new AirHockeyScene(), new DelegateScene(Hub, _ => { }) });
            Step(3);
        }
        else Host.Start(new SceneDefinition[] { new AirHockeyScene(), new DelegateScene(Hub, _ => { }) });
        Step();
    }

    private sealed class Loader : Component
    {
        protected override void Update()
        {
            Scenes.LoadScene(AirHockeyScene.SceneName);
            enabled = false;
        }
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public HeadlessPlatform Platform => Test.Platform;
    public FakeAds? Ads { get; private set; }
    public List<string> Loads { get; } = new();
    public Game Game => Game.Instance ?? throw new Xunit.Sdk.XunitException("no Game");
    public Puck Puck => Puck.Instance ?? throw new Xunit.Sdk.XunitException("no Puck");
    public ButtonPlayer Driver(Game.Player player) => Host.FindObjectsOfType<ButtonPlayer>(includeInactive: true).Single(d => d._paddle!.player == player);
    public Transform PaddleOf(Game.Player player) => Driver(player).rigidBodyPaddle!.transform;
    public List<string> Sounds => Platform.Sounds.Select(s => s.clip).ToList();

    public void Step(int frames = 1) => Test.Steps(frames);

    /// <summary>Sets the state as a button would and lets the frame end, so the history sees it.</summary>
    public void GoTo(Game.State state)
    {
        Game.gameState = state;
        Step();
    }

    /// <summary>Starts a match in a mode and waits until the puck has dropped.</summary>
    public void StartMatch(Game.Mode mode)
    {
        Game.gameMode = mode;
        GoTo(Game.State.GameStarted);
        StepUntil(() => !PlayerGate.isPlacingPuckNow, 120, "the first drop");
    }

    /// <summary>Sends the puck into a goal (the gate of PlayerOne lies at the negative end) and waits for the goal.</summary>
    public void Score(Game.Player gate)
    {
        float side = gate == Game.Player.PlayerOne ? -1 : 1;
        Puck.transform.position = new Vector3(0, side * 5.2f, -1);
        Puck.Body!.velocity = new Vector2(0, side * 30);
        StepUntil(() => PlayerGate.isPlacingPuckNow || Game.gameState == Game.State.GameFinished, 30, "the goal");
    }

    public void StepUntil(Func<bool> condition, int frames, string what)
    {
        if (!Test.StepUntil(condition, frames)) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>A screen point in pixels from the top-left for a world point.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main(Host)!.WorldToScreenPoint(world);
        return new Vector2(s.X, Host.Screen.height - s.Y);
    }

    public void PressMouseAt(Vector3 world) { var p = Screen(world); Platform.PressMouse(p.X, p.Y); }
    public void MoveMouseTo(Vector3 world) { var p = Screen(world); Platform.MoveMouse(p.X, p.Y); }
    public void PressFinger(int id, Vector3 world) { var p = Screen(world); Platform.PressTouch(id, p.X, p.Y); }
    public void MoveFinger(int id, Vector3 world) { var p = Screen(world); Platform.MoveTouch(id, p.X, p.Y); }

    /// <summary>Clicks a button of the panel shown now, found by its object's name.</summary>
    public void Click(string name)
    {
        var target = Host.AllObjects().First(g => g.name == name && g.activeInHierarchy && g.GetComponent<BrenvikAirHockey_InApp.Button>() != null);
        PressMouseAt(target.transform.position);
        Step();
        Platform.ReleaseMouse();
        Step(2);
    }

    public void Dispose() => Test.Dispose();
}
