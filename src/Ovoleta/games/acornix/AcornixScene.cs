using System.Numerics;
using Engine;
using Pic = Acornix.AcornixArt.Pic;

namespace Acornix;

/// <summary>
/// The twisting-track runner: the track builder with its block template, the rig with the runner, its
/// camera and the destroyer behind it, and the canvas with the start menu, the score, the continue offer
/// and the final menu. Back leaves for the hub.
/// </summary>
public sealed class AcornixScene : SceneDefinition
{
    public const string SceneName = "Acornix";
    /// <summary>The rig's forward speed, world units per second: a block every two thirds of a second, time for a child to see the next twist coming.</summary>
    public const float RunSpeed = 3;
    /// <summary>
    /// Length of a block's slab along the track, world units. Longer than the spacing, so that each slab
    /// reaches under its neighbours: a turn lands on the next block from a fifth of a second before the
    /// runner reaches where that block begins until it leaves the end of the one it is on, about three
    /// quarters of a second at <see cref="RunSpeed"/>. Slabs only as long as the spacing leave a fifth of
    /// a second a twist, which first-time players miss.
    /// </summary>
    public const float SlabLength = 3.6f;
    /// <summary>Resting local height of a block's visible child below the track's axis, world units.</summary>
    public const float BlockDepth = -3.73f;
    /// <summary>How far behind the rig's centre the destroyer passes blocks, world units: the runner stands 4.371 ahead, so the block it last stood on is never taken.</summary>
    public const float DestroyerBehind = 4;

    private static readonly Lazy<Mesh> Cube = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 20, 14));
    private static readonly Lazy<Mesh> Quad = new(() => MeshPrimitives.Quad(1, 1));
    private static readonly Lazy<Mesh> Plane = new(() => MeshPrimitives.Plane(1));

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        AcornixModule.Instance.AddFrame(scene);
        Ovoleta.Hub.HubLights.Add(scene);

        var track = scene.Create<GameManager>("GameManager");
        track.colors = AcornixPalette.Blocks.ToList();
        track.platformMaterial = AcornixArt.Lit(Pic.Block, AcornixPalette.Blocks[0], "acornix platform");
        track.cube = BlockTemplate(track.platformMaterial);

        var rig = scene.Create<MoveForward>("Rig");
        rig.sensitivity = RunSpeed;
        Runner(scene, rig.gameObject);

        var cam = scene.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        cam.orthographic = false;
        cam.fieldOfView = 60;
        cam.backgroundColor = AcornixPalette.Sky;
        cam.transform.SetParent(rig.transform, false);
        cam.transform.localPosition = new Vector3(0, -1.1f, -1.6f);
        cam.gameObject.AddComponent<CameraLogic>();
        var music = cam.gameObject.AddComponent<AudioSource>();
        (music.clip, music.loop, music.volume, music.playOnAwake) = (AcornixSounds.MusicLoop, true, 0.4f, true);
        Clouds(scene, rig.transform);

        var destroyer = scene.Create<Destroyer>("Destroyer");
        destroyer.transform.SetParent(rig.transform, false);
        destroyer.transform.localPosition = new Vector3(0, 0, -DestroyerBehind);
        var trigger = destroyer.gameObject.AddComponent<BoxCollider>();
        (trigger.size, trigger.isTrigger) = (new Vector3(14, 14, 0.4f), true);
        // A body the world tests against the blocks' static colliders: still, weightless, carried by the rig.
        var carrier = destroyer.gameObject.AddComponent<Rigidbody>();
        (carrier.useGravity, carrier.constraints) = (false, RigidbodyConstraints.FreezeAll);

        var canvas = AcornixCanvas.Build(scene);
        var sky = scene.Create<Camera>("Sky Camera");
        (sky.backgroundColor, sky.cullingMask, sky.depth) = (AcornixPalette.Sky, 0, cam.depth - 1);
        var band = cam.gameObject.AddComponent<TitleBand>();
        var title = canvas.transform.Find("Menu/Title")!.gameObject;
        (band.view, band.title, band.menu) = (cam, title, title.transform.parent!.gameObject.GetComponent<CanvasGroup>());
        var (previous, _) = Ovoleta.Hub.GameListControls.Add(scene, "", 40);
        scene.Create<ArrowsBeforeRun>("Arrows Before Run").arrows = previous.transform.parent!.gameObject;
        if (AcornixAutoPlay.Misses(scene.Host.App.ConfigValue(AcornixAutoPlay.ConfigKey)) is { } miss)
            scene.Create<AcornixAutoPlay>("AutoPlay").miss = miss;
    }

    /// <summary>A block: the root that flies its child in, and the candy slab with the collider the ray and the destroyer meet.</summary>
    public static ObjectTemplate BlockTemplate(Material shared) => new("Block", go =>
    {
        var slab = go.Host.CreateObject("Cube", go.transform);
        slab.transform.localPosition = new Vector3(0, BlockDepth, 0);
        slab.transform.localScale = new Vector3(1.9f, 0.5f, SlabLength);
        slab.AddComponent<MeshFilter>().sharedMesh = Cube.Value;
        slab.AddComponent<MeshRenderer>().sharedMaterial = shared;
        slab.AddComponent<BoxCollider>();
        go.AddComponent<AnimationCube>().cube = slab;
    });

    private static Player Runner(SceneBuilder scene, GameObject rig)
    {
        var host = scene.Host;
        var go = host.CreateObject("Player", rig.transform);
        go.transform.localPosition = new Vector3(0, -3, 4.371f);
        var check = host.CreateObject("GroundCheck", go.transform);
        check.transform.localPosition = new Vector3(0, 0.2f, 0);
        var body = host.CreateObject("Sphere", go.transform);
        body.transform.localPosition = new Vector3(0, Player.RestHeight, 0);
        var model = host.CreateObject("Character", body.transform);
        model.transform.localScale = new Vector3(0.48f, 0.48f, 0.48f);
        Mesh(model, Ball.Value, AcornixArt.Body);
        // The face looks back at the camera; the ears and feet make the ball a little creature.
        var face = host.CreateObject("Face", model.transform);
        face.transform.localPosition = new Vector3(0, 0.05f, -0.505f);
        face.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        Mesh(face, Quad.Value, AcornixArt.Sheet.Material(Pic.Face));
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = host.CreateObject(side < 0 ? "Ear L" : "Ear R", model.transform);
            ear.transform.localPosition = new Vector3(side * 0.32f, 0.42f, 0.05f);
            ear.transform.localScale = new Vector3(0.3f, 0.36f, 0.2f);
            Mesh(ear, Ball.Value, AcornixArt.Ear);
            var foot = host.CreateObject(side < 0 ? "Foot L" : "Foot R", model.transform);
            foot.transform.localPosition = new Vector3(side * 0.22f, -0.46f, -0.05f);
            foot.transform.localScale = new Vector3(0.26f, 0.14f, 0.34f);
            Mesh(foot, Ball.Value, AcornixArt.Ear);
        }
        var avatar = model.AddComponent<Animator>();
        avatar.AddState(new AnimatorState("Idle", loop: true).Bind("", new AnimationClip("Breathe", 1.2f, loop: true)
            .ScaleKey(0, Vector3.One * 0.48f).ScaleKey(0.6f, new Vector3(0.5f, 0.46f, 0.5f)).ScaleKey(1.2f, Vector3.One * 0.48f)));
        avatar.AddState(new AnimatorState("Run", loop: true).Bind("", new AnimationClip("Bounce", 0.3f, loop: true)
            .ScaleKey(0, new Vector3(0.5f, 0.45f, 0.5f)).ScaleKey(0.15f, new Vector3(0.46f, 0.52f, 0.46f)).ScaleKey(0.3f, new Vector3(0.5f, 0.45f, 0.5f))));
        avatar.AddTransition("Idle", "Run", boolName: "Run", boolValue: true);
        avatar.AddTransition("Run", "Idle", boolName: "Run", boolValue: false);

        var shadow = host.CreateObject("Shadow", go.transform);
        shadow.transform.localPosition = new Vector3(0, -0.465f, 0);
        shadow.transform.localScale = new Vector3(0.7f, 1, 0.7f);
        Mesh(shadow, Plane.Value, AcornixArt.Sheet.Material(Pic.Shadow));

        var player = go.AddComponent<Player>();
        (player.transformParent, player.sphere, player.shadow, player.avatar, player.Character) = (rig, body, shadow, avatar, model);
        (player.soundJump, player.soundFail) = (AcornixSounds.Turn, AcornixSounds.Fall);
        (player.runY, player.idleY) = (0, 0);
        return player;
    }

    private static void Clouds(SceneBuilder scene, Transform rig)
    {
        var material = AcornixArt.Sheet.Material(Pic.Cloud);
        var spots = new[] { new Vector3(-40, 22, 120), new Vector3(34, 30, 130), new Vector3(50, -6, 125), new Vector3(-52, -18, 135) };
        for (int i = 0; i < spots.Length; i++)
        {
            var cloud = scene.Host.CreateObject("Cloud " + i, rig);
            cloud.transform.localPosition = spots[i];
            cloud.transform.localScale = new Vector3(18, 18, 1);
            Mesh(cloud, Quad.Value, material);
        }
    }

    private static void Mesh(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }
}

/// <summary>Shows the game list's arrows only before a run starts, so that they never lie over play.</summary>
public sealed class ArrowsBeforeRun : AcornixHelper
{
    public GameObject? arrows;

    protected override void LateUpdate()
    {
        if (arrows == null || player == null) return;
        bool show = !player.isStarted && canvasManager.textStart.gameObject.activeSelf;
        if (arrows.activeSelf != show) arrows.SetActive(show);
    }
}
