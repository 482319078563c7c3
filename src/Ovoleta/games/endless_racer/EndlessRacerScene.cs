using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The top-down racer: a car drives to the right along a road with traffic in both lanes and police cars;
/// the player steers it up and down. The road and everything on it come from <see cref="EndlessRacerContent"/>.
/// </summary>
public sealed class EndlessRacerScene : SceneDefinition
{
    public const string SceneName = "Endless Racer";
    // The road's view: centred on the lanes, and the heights the car may steer between.
    public const float ViewSize = 4.5f, ViewCentreY = 0.6f, MinY = -1.35f, MaxY = 2.55f, CameraAhead = 2.5f, StartX = 5f;
    public const string TrafficTag = "EnemyCar";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        EndlessScenes.DefineLayers();
        EndlessRacerModule.Instance.AddFrame(scene);

        var player = scene.Create("Player");
        player.tag = "Player";
        player.transform.position = new Vector3(StartX, MinY + 0.3f, 0);
        var body = player.AddComponent<Rigidbody2D>();
        (body.isKinematic, body.freezeRotation, body.gravityScale) = (true, true, 0);
        var box = player.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 0.5f);

        var control = player.AddComponent<TwoDEndlessPlayerControl>();
        (control.rigid, control.TopDownRacer, control.canGround, control.UseJetPack) = (body, true, true, false);
        // Steering: 2.2 units a second up or down, the car tilting up to 15 degrees.
        (control.jetpackForce, control.forwardMovementSpeed) = (2.2f, 4f);
        (control.minimumYPosition, control.maximumYPosition, control.maximumUpRotation, control.maximumDownRotation) = (MinY, MaxY, 15, -15);
        (control.usedContinues, control.cotinuewaittime) = (1, 5);
        (control.obstacletag, control.boltcloudtag, control.pickuptag, control.speeddowntag, control.boosttag) = (TrafficTag, "BoltCloud", "Coin", "SlowDown", "Boost");
        control.StartKeys.AddRange([Key.Left, Key.Right, Key.Up, Key.Down]);
        control.PickUpAudio = scene.Create("PickUpAudio", player.transform).AddComponent<AudioSource>();
        (control.CoinPickupClip, control.BoostPickupClip, control.SlowPickupClip, control.GroundHitClip) = (EndlessSounds.Coin, EndlessSounds.Boost, EndlessSounds.SlowDown, EndlessSounds.Hit);
        EndlessScenes.Effects(control, EndlessPalette.Sparks);
        control.RecordPosition = EndlessScenes.RecordMarker(EndlessArt.Sprite(EndlessArt.Pic.Marker), 0);
        for (int i = 0; i < 2; i++)
        {
            var smoke = scene.Create<ParticleBurst>("Exhaust" + (i + 1), player.transform);
            smoke.transform.localPosition = new Vector3(-0.55f, i == 0 ? 0.12f : -0.12f, 0);
            (smoke.burstOnEnable, smoke.emitting, smoke.rate, smoke.lifetime, smoke.colors) = (false, false, 14, 0.6f, EndlessPalette.Smoke);
            (smoke.minSpeed, smoke.maxSpeed, smoke.gravity, smoke.startSize, smoke.endSize, smoke.additive) = (0.3f, 0.8f, new Vector3(-1.5f, 0, 0), 0.1f, 0.3f, false);
            (smoke.sortingLayerName, smoke.sortingOrder) = ("A4", -1);
            control.extusiasts.Add(smoke);
        }

        EndlessScenes.Camera(scene, player, ViewSize, ViewCentreY, CameraAhead, new Color(0.45f, 0.75f, 0.4f, 1), 8.2f, 0.31f);
        EndlessRacerContent.Build(scene, player);
        // The world's builder gives the car its look and its engine and wind loops.
        var look = player.GetComponentInChildren<SpriteRenderer>();
        if (look != null) control.PlayerRenderer = look;
        control.EngineAudio ??= player.transform.Find("EngineAudio")?.gameObject.GetComponent<AudioSource>();
        control.WindAudio ??= player.transform.Find("WindAudio")?.gameObject.GetComponent<AudioSource>();

        EndlessHud.Build(scene, control, null);
        EndlessScenes.Arrows(scene, control);
    }
}
