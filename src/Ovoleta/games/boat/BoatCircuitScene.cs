using System.Numerics;
using CarRace;
using Engine;

namespace BoatGame;

/// <summary>
/// The boat circuit: the kart circuit's lap laid out as a channel of water between sandy banks and buoy
/// lines, raced by speedboats with foaming wakes. Its stage list is its own and shorter; the stored stage
/// is shared with the kart circuit. The end of a race waits for the ad service before the next countdown.
/// </summary>
public sealed class BoatCircuitScene : CircuitSceneBase
{
    public const string SceneName = "Boat Circuit";
    /// <summary>The wake's foam at top speed, particles a second, for the stern emitter and each side one.</summary>
    public const float WakeRate = 14;

    /// <summary>Track objects each stage adds to the one before it, by slot of the shared lap.</summary>
    public static readonly int[][] Added =
    {
        new[] { 0, 1, 2 },
        new[] { 14, 8 },
        new[] { 5, 4, 9 },
        new[] { 7, 10 },
        new[] { 3, 6, 13 },
        new[] { 11, 12, 15 },
    };

    public static string StageText { get; } = StageLines(Added);

    public int Rivals { get; }

    public BoatCircuitScene(int rivals = 0) => Rivals = Math.Clamp(rivals, 0, KartTuning.Rivals.Length);

    public override string Name => SceneName;

    public static CircuitStyle Style { get; } = new()
    {
        Ground = BoatArt.BankTexture, Road = BoatArt.WaterPicture, Barrier = BoatArt.BuoyLine,
        Sky = Color.Rgb(150, 215, 255), MapGround = BoatArt.Sand, StageText = StageText,
        Vehicle = (s, name, at, heading, paint) => KartModel.Build(s, name, at, heading, paint, BoatArt.BoatBody, wheels: false),
        EngineClip = BoatArt.EngineBurble, Music = BoatArt.MusicLoop,
        CreateManager = s => s.Create<CircuitManager>("Circuit Manager"),
        Title = "Boat Circuit", PlayerName = "Player Boat", RivalPrefix = "Boat ",
        Dress = Wake, DressRoad = road => road.AddComponent<WaterRipple>(),
    };

    public override void Build(SceneBuilder scene)
    {
        var manager = BuildCircuit(scene, BoatModule.Instance, Rivals, Style);
        var eye = scene.Create<CameraBoat>("Water Camera");
        eye.target = manager.player!.transform;
        foreach (var o in manager.obstacles)
        {
            var bomb = o?.GetComponent<CircuitBomb>();
            if (bomb == null) continue;
            bomb.playsOwnEffect = true;
            var sound = bomb.explosionParticles?.GetComponent<AudioSource>();
            if (sound != null) sound.clip = KartSounds.Bang;
        }
        var splash = manager.player.gameObject.AddComponent<SplashOnHit>();
        splash.sfx = manager.player.sfx;
    }

    /// <summary>The wake: a stern emitter with one at each side as its children, all in world space behind the boat.</summary>
    private static void Wake(SceneBuilder scene, GameObject boat)
    {
        var stern = Foam(scene, "Wake", boat.transform, new Vector3(0, 0.1f, -1.6f));
        Foam(scene, "Wake Left", stern.transform, new Vector3(-0.7f, 0, 0.8f));
        Foam(scene, "Wake Right", stern.transform, new Vector3(0.7f, 0, 0.8f));
        boat.AddComponent<BoatWake>().waterParticle = stern;
    }

    private static ParticleBurst Foam(SceneBuilder scene, string name, Transform parent, Vector3 at)
    {
        var p = scene.Create<ParticleBurst>(name, parent);
        p.transform.localPosition = at;
        p.burstOnEnable = false;
        p.emitting = true;
        p.rate = WakeRate;
        p.maxParticles = 24;
        p.lifetime = 1.1f;
        p.minSpeed = 0.05f;
        p.maxSpeed = 0.3f;
        p.radius = 0.15f;
        // Foam stays on the water: it settles a little instead of rising.
        p.gravity = new Vector3(0, -0.3f, 0);
        p.startSize = 0.35f;
        p.endSize = 0.9f;
        p.colors = new[] { BoatArt.Foam, BoatArt.Shallows };
        p.texture = BoatArt.FoamPuff;
        p.additive = false;
        return p;
    }
}

/// <summary>A splash when the player's boat runs into a bank, a buoy line or another boat.</summary>
public sealed class SplashOnHit : Component
{
    public AudioSource? sfx;
    private float _last = -10;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (sfx == null || collision.relativeVelocity.LengthSquared() < 4 || Time.time - _last < 0.5f) return;
        _last = Time.time;
        sfx.PlayOneShot(BoatArt.SplashSound);
    }
}
