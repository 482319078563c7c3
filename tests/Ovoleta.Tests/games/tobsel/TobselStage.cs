/*
 * Starts the road-crossing scene on a headless host and gives the tests short ways to its objects.
 * The constructor configures the host, runs the caller's hook, starts the scenes and steps one
 * frame, so settings and handlers that must precede loading go into the hook. The object
 * properties search on each use and so find the new objects after a reload.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Racing.Tobsel;

namespace Ovoleta.Tests.Games.Racing.Tobsel;

/// <summary>A headless host on the real road-crossing scene, with the hub as a stand-in after it.</summary>
public sealed class TobselStage : IDisposable
{
    public TobselStage(int width = 960, int height = 640, Action<EngineHost>? before = null, bool developer = false)
    {
        Test = new TestHost(width: width, height: height, start: false,
            config: developer ? new Dictionary<string, string> { [Ovoleta.Essentials.DeveloperSwitch.Key] = "on" } : null);
        OvoletaGame.Configure(Host);
        before?.Invoke(Host);
        var scenes = new List<SceneDefinition> { new TobselScene(), new DelegateScene(TobselScene.HubSceneName, _ => { }) };
        Host.Scenes.SceneLoaded += s => Loads.Add(s.name);
        Host.Start(scenes);
        // Drops the load of the opening scene, so that tests see just the loads they cause.
        Loads.Clear();
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public List<string> Loads { get; } = new();
    public TobselCrossGame Game => Host.FindObjectOfType<TobselCrossGame>()!;
    public TobselCarManager Traffic => Host.FindObjectOfType<TobselCarManager>()!;
    /// <summary>
    /// Inactive objects are included because a hit switches the hero off.
    /// </summary>
    public GameObject Hero => Host.FindObjectsOfType<TobselCatCrosser>(includeInactive: true).First().gameObject;
    public IEnumerable<TobselCar> CarsOut => Traffic.carInstances.Where(c => c.activeSelf).Select(c => c.GetComponent<TobselCar>()!);
    public GameObject[] ActivePoints(GameObject[] set) => set.Where(p => p.activeInHierarchy).ToArray();

    /// <summary>
    /// Sixty frames make a second, and a part of a frame is rounded up: 0.7 gives 42 frames.
    /// </summary>
    public void Seconds(float s) => Test.Steps((int)MathF.Ceiling(s * 60));

    /// <summary>Puts the hero at a point (the controller follows its object).</summary>
    public void PlaceHero(Vector3 at) => Hero.transform.position = at;

    public void Dispose() => Test.Dispose();
}
