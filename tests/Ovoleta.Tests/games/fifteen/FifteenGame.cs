using System.Numerics;
using Brenvik15Puzzle;
using Engine;
using Engine.Headless;
using Ovoleta.Tests.Games.Pindora;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

/// <summary>
/// A headless host on the real "15 Puzzle" scene, with a stand-in for the hub to leave to and, when
/// asked, the ad object.
/// </summary>
public sealed class FifteenGame : IDisposable
{
    public FifteenGame(bool adObject = false, Dictionary<string, string>? config = null, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, config: config, start: false);
        OvoletaGame.Configure(Host);
        Host.Start(new SceneDefinition[] { new FifteenPuzzleScene(), new DelegateScene("Ovoleta First Page", _ => { }) });
        if (adObject) Ads = FakeAds.Make(Host);
        Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public FakeAds? Ads { get; }
    public Game Game => Brenvik15Puzzle.Game.Instance!;
    public Table Table => Game.table!;
    public Camera Camera => Engine.Camera.Main(Host)!;

    public void Step(int frames = 1) => Test.Steps(frames);

    /// <summary>Chooses the mode and size and opens the play screen, as the menu's buttons do.</summary>
    public void Start(int rows, int cols, Game.Mode mode = Brenvik15Puzzle.Game.Mode.Numbers, bool scramble = true)
    {
        Game.mode = mode;
        Table.rows = rows;
        Table.cols = cols;
        Table.isShuffleEnabled = scramble;
        Game.state = Brenvik15Puzzle.Game.State.GamePlay;
        Step();
    }

    /// <summary>Steps until the scramble is over and play is open.</summary>
    public void UntilPlay()
    {
        Assert.True(Test.StepUntil(() => Table.WasShuffle, 400), "play never opened");
        Step();
    }

    /// <summary>The screen point (pixels from the top-left) of a world point.</summary>
    public Vector2 Screen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, Host.Screen.height - s.Y);
    }

    /// <summary>A press on a world point, a drag to another in <paramref name="steps"/> frames, and the release there.</summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 6)
    {
        var a = Screen(from);
        Test.Platform.PressMouse(a.X, a.Y);
        Step();
        for (int k = 1; k <= steps; k++)
        {
            var p = Screen(Vector3.Lerp(from, to, k / (float)steps));
            Test.Platform.MoveMouse(p.X, p.Y);
            Step();
        }
        Test.Platform.ReleaseMouse();
        Step();
    }

    public void Tap(GameObject target)
    {
        var p = Screen(target.transform.position);
        Test.Tap(p.X, p.Y);
    }

    public Stone StoneAt(int i, int j) => Table.stones.Single(s => s.iCurr == i && s.jCurr == j);

    public void Dispose() => Test.Dispose();
}
