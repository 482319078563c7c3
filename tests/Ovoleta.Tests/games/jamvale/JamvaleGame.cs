using System.Numerics;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>
/// A headless host on a Jamvale level: the real game scene at a stored group and level, a stand-in for
/// the hub, and the record of every scene that loads. The mouse is driven at a car's place on screen.
/// </summary>
public sealed class JamvaleGame : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    /// <param name="developer">Whether the developer tools (the "DEBUG Info" window) are on.</param>
    /// <param name="hand">Whether level 1's tutorial hand may play this run; off, the child plays level 1 at once.</param>
    public JamvaleGame(int group = 1, int level = 1, int width = 640, int height = 960, Action<SettingsStore>? stored = null, bool hand = false, IEnumerable<SceneDefinition>? more = null, bool developer = false)
    {
        Test = new TestHost(width: width, height: height, start: false, config: developer ? new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" } : null);
        OvoletaGame.Configure(Host);
        Hand.wasStarted = !hand;
        GamePrefs.SetFileName("Jamvale");
        LevelManager.SetCurrentGroup(Host.Settings, group);
        LevelManager.SetCurrentLevelInCurrentGroup(Host.Settings, level);
        stored?.Invoke(Host.Settings);
        Host.Scenes.SceneLoaded += s => Loads.Add(s.name);
        Host.Start(new SceneDefinition[] { new JamvaleGameScene(), new DelegateScene(Hub, _ => { }) }.Concat(more ?? Array.Empty<SceneDefinition>()).ToArray());
        Test.Steps(2);
        Loads.Clear();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public List<string> Loads { get; } = new();
    public Grid Grid => Grid.instance!;
    public Constructor Loader => Constructor.instance!;

    public void Step(int frames = 1) => Test.Steps(frames);

    /// <summary>The block whose id is <paramref name="id"/>.</summary>
    public Block Block(int id) => Grid.blocks.Single(b => b.id == id);

    /// <summary>Where a board point shows on screen, in window pixels from the top-left.</summary>
    public Vector2 OnScreen(Vector3 board)
    {
        var cam = Grid.carsCameraObject!.GetComponent<Camera>()!;
        var s = cam.WorldToScreenPoint(new Vector3(board.X, board.Y, JamvaleTuning.CarsZ));
        return new Vector2(s.X, Host.Screen.height - s.Y);
    }

    /// <summary>Presses on a block's car, moves the mouse by <paramref name="cells"/> cells along the board's x or y in steps, and leaves it held.</summary>
    public Vector2 PressAndDrag(Block b, Vector2 cells, int steps = 8)
    {
        var start = b.transform.position;
        var at = OnScreen(start);
        Test.Platform.PressMouse(at.X, at.Y);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            var to = OnScreen(start + new Vector3(cells * Grid.cellWidth * i / steps, 0));
            Test.Platform.MoveMouse(to.X, to.Y);
            Step();
        }
        return OnScreen(start + new Vector3(cells * Grid.cellWidth, 0));
    }

    public void Release()
    {
        Test.Platform.ReleaseMouse();
        Step();
    }

    public void Dispose() => Test.Dispose();
}
