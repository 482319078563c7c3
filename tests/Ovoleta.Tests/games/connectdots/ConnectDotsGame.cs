using System.Numerics;
using BrenvikGamePackage_ConnectDots;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Puzzle.ConnectDots;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;

namespace Ovoleta.Tests.Games.Puzzle.ConnectDots;

/// <summary>The six screens and a stand-in hub in a headless host, with the taps and paths a child would make.</summary>
internal sealed class ConnectDotsGame : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    public ConnectDotsGame(string first = CdScenes.mainScene, Action<EngineHost>? before = null, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        before?.Invoke(Host);
        var scenes = new List<SceneDefinition>
        {
            new CdMainScene(), new CdWorldsScene(), new CdLevelsScene(), new CdGameScene(), new CdHowToPlayScene(), new CdSettingsScene(),
            new DelegateScene(Hub, _ => { }),
        };
        var start = scenes.Single(s => s.Name == first);
        scenes.Remove(start);
        scenes.Insert(0, start);
        Host.Start(scenes);
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public string Active => Host.Scenes.GetActiveScene().name;
    public ConnectGameManager Manager => Host.FindObjectOfType<ConnectGameManager>()!;
    public DataManager Store => DataManager.instance!;
    public UIEvents Events => Host.FindObjectOfType<UIEvents>()!;

    public bool WaitFor(string scene) => Test.StepUntil(() => Active == scene && !Host.Scenes.IsLoading, 120);

    /// <summary>Presses a canvas button by its object's name.</summary>
    public void Click(string button)
    {
        Host.FindAll(button).Select(g => g.GetComponent<Button>()).First(b => b != null)!.Click();
        Test.Step();
    }

    /// <summary>From the main screen through the worlds screen (which builds the progress) to a level's game screen, the hand already seen.</summary>
    public void Play(int world, int level)
    {
        HandTutorial.wasHandTutorialForWorld1 = HandTutorial.wasHandTutorialForWorld2 = HandTutorial.wasHandTutorialForWorld3 = true;
        OpenWorlds();
        Events.OnWorldClick(Host.Find("world-" + world)!.GetComponent<World>()!);
        Assert.True(WaitFor(CdScenes.levelsScene));
        Events.OnLevelClick(LevelsTable.tableLevels[level - 1]);
        Assert.True(WaitFor(CdScenes.gameScene));
        Test.Step();
    }

    /// <summary>From the worlds screen, a world's first level as a child picks it (the hand not touched).</summary>
    public void OpenFirstLevel(int world)
    {
        OpenWorlds();
        Events.OnWorldClick(Host.Find("world-" + world)!.GetComponent<World>()!);
        Assert.True(WaitFor(CdScenes.levelsScene));
        Events.OnLevelClick(LevelsTable.tableLevels[0]);
    }

    public void OpenWorlds()
    {
        if (Active != CdScenes.worldsScene)
        {
            Host.Scenes.LoadScene(CdScenes.worldsScene);
            Assert.True(WaitFor(CdScenes.worldsScene));
        }
        Test.Steps(2);
    }

    public Dot Dot(int id) => Manager.dotsComponents.Single(d => d.ID == id);

    public Vector2 Gui(Vector3 world)
    {
        var s = Camera.Main(Host)!.WorldToScreenPoint(world);
        return new Vector2(s.X, Host.Screen.height - s.Y);
    }

    /// <summary>Presses on the first dot, drags over the others frame by frame and, unless told, lifts the finger.</summary>
    public void Drag(IEnumerable<int> dots, bool lift = true)
    {
        var ids = dots.ToList();
        var at = Gui(Dot(ids[0]).transform.position);
        Test.Platform.PressMouse(at.X, at.Y);
        Test.Step();
        foreach (var id in ids.Skip(1))
        {
            var to = Gui(Dot(id).transform.position);
            for (int k = 1; k <= 3; k++)
            {
                var p = Vector2.Lerp(at, to, k / 3f);
                Test.Platform.MoveMouse(p.X, p.Y);
                Test.Step();
            }
            at = to;
        }
        if (!lift) return;
        Test.Platform.ReleaseMouse();
        Test.Step();
    }

    /// <summary>A path that traces every line of the shape exactly its number of times (Hierholzer's walk over the multigraph).</summary>
    public static List<int> Trail(ShapeBook.Entry entry)
    {
        var left = new Dictionary<(int, int), int>();
        foreach (var (a, b, n) in entry.Lines) left[(Math.Min(a, b), Math.Max(a, b))] = n;
        var degree = new int[entry.Dots.Length];
        foreach (var (a, b, n) in entry.Lines) { degree[a] += n; degree[b] += n; }
        int start = Array.FindIndex(degree, d => d % 2 == 1);
        if (start < 0) start = entry.Lines[0].a;
        var stack = new Stack<int>();
        var path = new List<int>();
        stack.Push(start);
        while (stack.Count > 0)
        {
            int v = stack.Peek();
            var next = left.FirstOrDefault(kv => kv.Value > 0 && (kv.Key.Item1 == v || kv.Key.Item2 == v));
            if (next.Value > 0)
            {
                left[next.Key]--;
                stack.Push(next.Key.Item1 == v ? next.Key.Item2 : next.Key.Item1);
            }
            else path.Add(stack.Pop());
        }
        path.Reverse();
        return path;
    }

    public void Dispose() => Test.Dispose();
}
