using System.Numerics;
using Engine;
using Ovoleta;
using Ovoleta.Games.Casual.Endless;

namespace Window.Scenes;

/// <summary>
/// The racer's world around a player car that the stage drives itself (the run started at once, the speeds of
/// the first step, a weave across both lanes), with police cars often enough that one turns its siren on.
/// </summary>
internal static class EndlessRacerStage
{
    [Stage("Endless Racer world")]
    public static void World(SceneBuilder scene)
    {
        OvoletaGame.Configure(scene.Host);
        var player = scene.Create("Player");
        player.tag = "Player";
        player.transform.position = new Vector3(0, EndlessRacerContent.BottomLanePoints[1].Y, 0);
        var control = player.AddComponent<TwoDEndlessPlayerControl>();
        var camObject = scene.Create("Main Camera");
        camObject.tag = "MainCamera";
        camObject.transform.position = new Vector3(4, EndlessRacerContent.ViewCentreY, -10);
        var cam = camObject.AddComponent<Camera>();
        (cam.orthographic, cam.orthographicSize, cam.backgroundColor) = (true, EndlessRacerContent.ViewSize, EndlessRacerArt.Grass);
        camObject.AddComponent<CameraFollow>().targetObject = player;
        EndlessRacerContent.Build(scene, player);
        foreach (var g in player.GetComponents<ParallaxObjectsgenerator>())
            if (g.ObjectPoolName == EndlessRacerContent.PolicePool) (g.minimumSpawnInterval, g.maximumSpawnInterval) = (1.5f, 2.5f);
        scene.Create<Driver>("StageDriver").control = control;
    }

    /// <summary>Drives the player's car as the control would at the first speed step, weaving between the lanes.</summary>
    private sealed class Driver : Component
    {
        public TwoDEndlessPlayerControl? control;
        private float _clock;

        protected override void Start()
        {
            if (control == null) return;
            (control.GameStarted, control.parallaxbackgroundSpeed, control.parallaxforegroundSpeed) = (true, 0.1f, 0.2f);
        }

        protected override void FixedUpdate()
        {
            if (control == null) return;
            _clock += Time.fixedDeltaTime;
            var t = control.transform;
            float y = 0.6f + 1.5f * MathF.Sin(_clock * 1.3f);
            t.position = new Vector3(t.position.X + control.forwardMovementSpeed * Time.fixedDeltaTime, y, 0);
        }
    }
}
