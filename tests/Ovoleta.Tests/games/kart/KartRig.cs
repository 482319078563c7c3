using System.Numerics;
using CarRace;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Racing.Circuit;

/// <summary>
/// Headless hosts for the kart circuit: the real scene (with a stand-in for the hub it leaves for) at a
/// stored stage, or a kart alone on a flat floor for its physics.
/// </summary>
public sealed class KartRig : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    private KartRig(int width, int height, Action<EngineHost>? setUp, IEnumerable<SceneDefinition> scenes)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        setUp?.Invoke(Host);
        Host.Scenes.SceneLoaded += s => Loads.Add(s.name);
        Host.Start(scenes);
        Loads.Clear();
    }

    /// <summary>The circuit's scene, with the stage stored under the shared key when one is given.</summary>
    public static KartRig Circuit(int? storedStage = null, int width = 960, int height = 640, string device = "Handheld", int rivals = 0, bool boat = false, Action<EngineHost>? setUp = null)
        => new(width, height, h =>
        {
            if (storedStage is { } s) h.Settings.SetInt(CircuitManager.StageKey, s);
            h.Device.deviceType = device;
            setUp?.Invoke(h);
        }, boat
            ? new SceneDefinition[] { new BoatGame.BoatCircuitScene(rivals), new KartCircuitScene(rivals), new DelegateScene(Hub, _ => { }) }
            : new SceneDefinition[] { new KartCircuitScene(rivals), new BoatGame.BoatCircuitScene(rivals), new DelegateScene(Hub, _ => { }) });

    /// <summary>The circuit with a stage started and its countdown over: the kart is released.</summary>
    public static KartRig Racing(int? storedStage = null, string device = "Handheld", int rivals = 0, bool boat = false)
    {
        var rig = Circuit(storedStage, device: device, rivals: rivals, boat: boat);
        rig.Seconds(0.2f);
        rig.Manager.InitStage();
        rig.Seconds(7);
        Xunit.Assert.True(rig.Player.startRace);
        return rig;
    }

    /// <summary>A kart resting on a wide floor, facing +z.</summary>
    public static KartRig Plane()
    {
        var rig = new KartRig(960, 640, null, new SceneDefinition[]
        {
            new DelegateScene("Kart Plane", s =>
            {
                var floor = s.Create("Floor");
                floor.tag = "Road";
                var box = floor.AddComponent<BoxCollider>();
                box.size = new Vector3(2000, 1, 2000);
                box.center = new Vector3(0, -0.5f, 0);
                KartModel.Build(s, "Kart", new Vector3(0, KartCircuitScene.RestHeight, 0), Quaternion.Identity, Color.white);
            }),
        });
        rig.Seconds(1.5f);
        return rig;
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public List<string> Loads { get; } = new();

    public CircuitManager Manager => Host.FindObjectOfType<CircuitManager>()!;
    public ExamplePlayerController Player => Host.FindObjectOfType<ExamplePlayerController>()!;
    public KartController Kart => Host.FindObjectOfType<KartController>()!;
    public Rigidbody Body => Kart.GetComponent<Rigidbody>()!;
    public GameObject Named(string name) => Host.FindAll(name).First();

    public void Seconds(float seconds) => Test.Steps((int)MathF.Round(seconds * 60));

    public void StepUntil(Func<bool> condition, float seconds, string what)
    {
        if (!Test.StepUntil(condition, (int)(seconds * 60))) throw new Xunit.Sdk.XunitException("never happened: " + what);
    }

    /// <summary>The kart's heading about the vertical, in degrees.</summary>
    public float Heading
    {
        get
        {
            var f = Vector3.Transform(Vector3.UnitZ, Body.rotation);
            return MathF.Atan2(f.X, f.Z) * KartController.RadToDeg;
        }
    }

    /// <summary>Puts the kart at a place of the circuit, still.</summary>
    public void PlaceKart(Vector3 at, Quaternion rotation)
    {
        Body.position = at;
        Body.rotation = rotation;
        Body.velocity = Vector3.Zero;
        Body.angularVelocity = Vector3.Zero;
        Kart.transform.position = at;
        Kart.transform.rotation = rotation;
    }

    public void Dispose() => Test.Dispose();
}
