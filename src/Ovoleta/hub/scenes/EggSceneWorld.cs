/*
 * Assembles the egg scene's objects in code and keeps references to the ones that the canvas and
 * the controller need. Build is the way in: it makes the camera first, then the scenery, the outer
 * egg, the inner egg, the cage and the effects. That order matters, because the inner egg is
 * parented to the outer one, the cage is given the camera, and the covers must exist before they
 * receive their scratch effect. Meshes are static and shared between builds, while the scene
 * objects belong to the instance that Build returns. The inner egg, the scratch glints and the
 * chocolate burst start inactive.
 */
using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Hub;

/// <summary>
/// The 3D part of the egg scene: the camera, the chocolate egg in its two foil covers, the inner egg
/// hidden inside it, the walls a shaken egg knocks against, the sparkles and the backdrop. The egg is
/// modelled with its long axis along its own z and stands at the rest pose; sizes are in the units the
/// scene's rules are written for (the bare egg's collider has a radius of 17.58).
/// </summary>
internal sealed class EggSceneWorld
{
    public const int CoverLayer = 8;
    /// <summary>
    /// The inner egg has to stay smaller in both measures to be hidden: 8.5 against 14 across, and
    /// 11.5 against 19 from centre to tip.
    /// </summary>
    public const float EggRadius = 14f, EggHalfLength = 19f;
    public const float InnerRadius = 8.5f, InnerHalfLength = 11.5f;
    public const int BrushSize = 40;

    /// <summary>
    /// The meshes are made on first use and then reused by later builds of the scene. They are
    /// assigned as shared meshes, so changing one in place would change every object that shows it.
    /// </summary>
    private static readonly Lazy<Mesh> Top = new(() => EggMeshes.Half(EggRadius, EggHalfLength, top: true, segments: 32, rings: 8));
    private static readonly Lazy<Mesh> Bottom = new(() => EggMeshes.Half(EggRadius, EggHalfLength, top: false, segments: 32, rings: 8));
    private static readonly Lazy<Mesh> InnerTop = new(() => EggMeshes.Half(InnerRadius, InnerHalfLength, top: true, segments: 32, rings: 6));
    private static readonly Lazy<Mesh> InnerBottom = new(() => EggMeshes.Half(InnerRadius, InnerHalfLength, top: false, segments: 32, rings: 6));
    /// <summary>
    /// Slightly larger than the chocolate, about 14.56 against 14 across and 19.57 against 19 at
    /// the tips, so the foil lies outside it and the two surfaces do not flicker through each
    /// other. This shell spans the half turn centred on FrontAngle and BackShell the other half, so
    /// together they close the full circle.
    /// </summary>
    private static readonly Lazy<Mesh> FrontShell = new(() => EggMeshes.Shell(EggRadius * 1.04f, EggHalfLength * 1.03f, EggMeshes.FrontAngle - 90, EggMeshes.FrontAngle + 90, segments: 20, rings: 16, name: "Front Cover"));
    private static readonly Lazy<Mesh> BackShell = new(() => EggMeshes.Shell(EggRadius * 1.04f, EggHalfLength * 1.03f, EggMeshes.FrontAngle + 90, EggMeshes.FrontAngle + 270, segments: 20, rings: 16, name: "Back Cover"));
    private static readonly Lazy<Mesh> Backdrop = new(() => MeshPrimitives.Quad(1, 1));
    private static readonly Lazy<Mesh> Pedestal = new(() => MeshPrimitives.Cylinder(1, 1, 24));

    /// <summary>
    /// These stay null until Build and its helpers fill them, so an instance is usable once Build
    /// has returned it.
    /// </summary>
    public Camera Camera = null!;
    public BrenvikLoadLevel Loader = null!;
    public GameObject Egg = null!;
    public ScratchIt Cover1 = null!, Cover2 = null!;
    public GameObject TopHalf = null!, BottomHalf = null!;
    public GameObject Inner = null!;
    public GameObject ScratchGlints = null!, Twinkle = null!, ChocolateBurst = null!;

    public static EggSceneWorld Build(SceneBuilder scene)
    {
        var w = new EggSceneWorld();
        w.Camera = scene.Create<Camera>("Main Camera");
        w.Camera.tag = "MainCamera";
        w.Camera.orthographic = false;
        w.Camera.fieldOfView = 40;
        w.Camera.backgroundColor = Color.Rgb(255, 200, 150);
        w.Camera.transform.position = new Vector3(0, 0, -100);
        w.Loader = w.Camera.gameObject.AddComponent<BrenvikLoadLevel>();
        w.Loader.mainSceneName = OvoletaFirstPageScene.SceneName;
        scene.Create<Brenvik_Orientation>(Brenvik_Orientation.ObjectName);
        HubLights.Add(scene);
        Scenery(scene);
        w.BuildEgg(scene);
        w.BuildInner(scene);
        w.BuildCage(scene);
        w.ScratchGlints = scene.Create("Scratch Glints");
        HubEffects.ScratchGlints(w.ScratchGlints);
        w.ScratchGlints.SetActive(false);
        w.Twinkle = scene.Create("Foil Twinkle");
        HubEffects.Twinkle(w.Twinkle, 22);
        w.ChocolateBurst = scene.Create("Chocolate Burst");
        // Places the burst between the camera at z -100 and the egg, whose foil reaches at most
        // about 19.6 from the centre, so it shows in front.
        w.ChocolateBurst.transform.position = new Vector3(0, 0, -20);
        HubEffects.GoldBurst(w.ChocolateBurst, 50, 45);
        w.ChocolateBurst.SetActive(false);
        // Both covers share the one glints object, which is why it is made after them and stays
        // inactive here.
        w.Cover1.Effect = w.Cover2.Effect = w.ScratchGlints;
        return w;
    }

    private static void Scenery(SceneBuilder scene)
    {
        var back = scene.Create("Backdrop");
        back.AddComponent<MeshFilter>().sharedMesh = Backdrop.Value;
        back.AddComponent<MeshRenderer>().sharedMaterial = new Material(Material.FindShader("Unlit/Texture")!) { mainTexture = HubBackdrops.EggScene };
        back.transform.position = new Vector3(0, 0, 150);
        // The backdrop is 250 from the camera. Taking 40 degrees as the vertical angle, the view
        // there is 2 × 250 × tan 20°, about 182 high, so a width of 420 fills screens up to
        // roughly 2.3 times as wide as they are high.
        back.transform.localScale = new Vector3(420, 420, 1);
        var stand = scene.Create("Pedestal");
        stand.AddComponent<MeshFilter>().sharedMesh = Pedestal.Value;
        stand.AddComponent<MeshRenderer>().sharedMaterial = ToyModels.Paint(Color.Rgb(255, 150, 190));
        stand.transform.position = new Vector3(0, -27, 10);
        stand.transform.localScale = new Vector3(44, 6, 30);
        var rim = scene.Create("Pedestal Rim");
        rim.AddComponent<MeshFilter>().sharedMesh = Pedestal.Value;
        rim.AddComponent<MeshRenderer>().sharedMaterial = ToyModels.Paint(HubPalette.Cream);
        rim.transform.position = new Vector3(0, -23.6f, 10);
        // The rim uses the same cylinder mesh as the pedestal, a little wider (46 against 44) and
        // 3.4 higher, so it shows as a lip around the top.
        rim.transform.localScale = new Vector3(46, 1.2f, 31);
    }

    private void BuildEgg(SceneBuilder scene)
    {
        Egg = scene.Create("Egg");
        Egg.tag = EggCollide.EggTag;
        // The meshes lie along z, and this rotation stands them up. Fly and the inner egg's cap
        // clip undo the same RestPose, so a new pose has to come from that constant and not from a
        // value set here.
        Egg.transform.rotation = MathUtil.FromEuler(EggMeshes.RestPose);
        HeldBody(Egg, 12f);
        Shaker(Egg);

        // One material serves both halves, so a change to it shows on both. Drawing both sides
        // keeps the inner faces visible once the halves fly apart.
        var chocolate = DoubleSided(Color.white, "chocolate");
        chocolate.mainTexture = ChocolateArt.Egg;
        TopHalf = Model(scene, Egg.transform, "Top Half", Top.Value, chocolate);
        BottomHalf = Model(scene, Egg.transform, "Bottom Half", Bottom.Value, chocolate);
        var anim = Egg.AddComponent<Animator>();
        // Whole binds no clip, so the halves stay where they were placed until the trigger fires.
        // Split finds them by object name, and the trigger must be spelled "isSplite" by whoever
        // sets it.
        anim.AddState(new AnimatorState("Whole"));
        anim.AddState(new AnimatorState("Split")
            .Bind("Top Half", Fly("Top Fly", new Vector3(-31, 10, -4), -60))
            .Bind("Bottom Half", Fly("Bottom Fly", new Vector3(29, -14, -4), 45)));
        anim.AddTransition("", "Split", trigger: "isSplite");

        Cover1 = Cover(scene, "Cover 1", FrontShell.Value);
        Cover2 = Cover(scene, "Cover 2", BackShell.Value);
    }

    /// <summary>A half flying off to a point given in world terms, turning about the view axis on the way.</summary>
    private static AnimationClip Fly(string name, Vector3 worldOffset, float turnDegrees)
    {
        // Clip keys are in the egg's own space, so the world offset and the view axis are turned
        // back through the rest pose. The top half's (-31, 10, -4) keeps its length of about 32.8
        // and only changes direction. The result matches the world offset while the egg stands at
        // rest; on a turned egg the flight turns with it.
        var toLocal = Quaternion.Inverse(MathUtil.FromEuler(EggMeshes.RestPose));
        var end = Vector3.Transform(worldOffset, toLocal);
        var axis = Vector3.Transform(Vector3.UnitZ, toLocal);
        var spin = MathUtil.ToEuler(Quaternion.CreateFromAxisAngle(axis, turnDegrees * MathUtil.Deg2Rad));
        // The spin passes through Signed because an angle of 300 keyed from 0 would sweep 300
        // degrees, while -60 ends in the same place after a short turn. The size holds until 0.6 s
        // and shrinks to 0.85 over the last 0.3 s.
        return new AnimationClip(name, 0.9f)
            .PositionKey(0, Vector3.Zero).PositionKey(0.9f, end)
            .RotationKey(0, Vector3.Zero).RotationKey(0.9f, Signed(spin))
            .ScaleKey(0, Vector3.One).ScaleKey(0.6f, Vector3.One).ScaleKey(0.9f, new Vector3(0.85f, 0.85f, 0.85f));
    }

    /// <summary>Euler angles in -180..180, so that the turn runs the short way from none.</summary>
    private static Vector3 Signed(Vector3 e) => new(e.X > 180 ? e.X - 360 : e.X, e.Y > 180 ? e.Y - 360 : e.Y, e.Z > 180 ? e.Z - 360 : e.Z);

    /// <summary>A body that waits, held in place, until the egg is knocked or shaken, with its round collider.</summary>
    private static void HeldBody(GameObject go, float radius)
    {
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.drag = 0.8f;
        // Knocks can push the egg but not tumble it; code can still turn it through its transform.
        body.constraints = RigidbodyConstraints.FreezeRotation;
        go.AddComponent<VelocityMemory>();
        go.AddComponent<SphereCollider>().radius = radius;
    }

    /// <summary>
    /// Both eggs get the same shake settings, so a change here affects the outer and the inner one
    /// alike.
    /// </summary>
    private static void Shaker(GameObject go)
    {
        var shake = go.AddComponent<ShakEgg>();
        shake.accelerometerUpdateInterval = 1 / 60f;
        shake.power = 120;
    }

    /// <summary>
    /// Makes a new material on each call, so recolouring the cap leaves the lower part alone.
    /// Without a name the material keeps its default one.
    /// </summary>
    private static Material DoubleSided(Color color, string? name = null)
    {
        var material = new Material(Material.FindShader("Standard")!) { color = color, doubleSided = true };
        if (name != null) material.name = name;
        return material;
    }

    /// <summary>
    /// The name is more than a label: the animators find their parts by it, as in "Top Half" or
    /// "MainEgg/Cap".
    /// </summary>
    private static GameObject Model(SceneBuilder scene, Transform parent, string name, Mesh mesh, Material material)
    {
        var go = scene.Create(name, parent);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>
    /// Each cover gets a material of its own, unlike the chocolate halves, so what is done to one
    /// foil's material does not appear on the other.
    /// </summary>
    private ScratchIt Cover(SceneBuilder scene, string name, Mesh shell)
    {
        // See-through where it is scratched, so the chocolate shows.
        var go = Model(scene, Egg.transform, name, shell, new Material(Material.FindShader("Transparent/Standard")!) { name = "foil cover" });
        go.layer = CoverLayer;
        // The collider uses the very mesh that is drawn, so a hit lands on the visible foil and
        // not on the egg's round collider.
        go.AddComponent<MeshCollider>().sharedMesh = shell;
        go.AddComponent<AudioSource>().volume = 0.5f;
        var cover = go.AddComponent<ScratchIt>();
        cover.eggPapersTextures.AddRange(FoilPapers.All.Take(24));
        // Picture pixels. Toward the egg's rim and tips the paper is seen edge-on, so a finger there covers
        // few of them; with the default 30 the rim kept the bar below its end after any number of passes
        // without turning the egg, and at 40 a few passes over the side that shows bare it.
        cover.brushSize = BrushSize;
        // A mask with bit 8 alone set, 256, which matches the layer given to the cover above. Both
        // use CoverLayer so that they cannot drift apart.
        cover.Mask = 1 << CoverLayer;
        cover.Clips.AddRange(HubSounds.Get("scratch1", "scratch2", "scratch3"));
        return cover;
    }

    private void BuildInner(SceneBuilder scene)
    {
        Inner = scene.Create("Ovoleta", Egg.transform);
        // Shares the outer egg's tag, so a test for EggTag matches either egg.
        Inner.tag = EggCollide.EggTag;
        // The sphere takes the half length, 11.5, so it reaches the tips and stands out past the
        // 8.5 waist.
        HeldBody(Inner, InnerHalfLength);
        Inner.AddComponent<AudioSource>();
        Shaker(Inner);
        var main = scene.Create("MainEgg", Inner.transform);
        var cap = Model(scene, main.transform, "Cap", InnerTop.Value, DoubleSided(HubPalette.Tangerine));
        var down = Model(scene, main.transform, "DownPart", InnerBottom.Value, DoubleSided(HubPalette.Lemon));
        var sp = scene.Create("SP", Inner.transform);
        // Moves the point 5 units along the egg's long axis, away from the side toward which the
        // cap lifts.
        sp.transform.localPosition = new Vector3(0, 0, -5);
        var pop = Inner.AddComponent<Animator>();
        pop.AddState(new AnimatorState("Closed"));
        // The cap first rises 10 along the egg's long axis in 0.25 s, which clears the lower part,
        // and then heads for a world offset turned into local space as in Fly. It keeps its size
        // until 0.5 s and shrinks to nothing by 0.8 s, so it needs no separate hiding. The path
        // follows the object names made above.
        pop.AddState(new AnimatorState("PopUp").Bind("MainEgg/Cap", new AnimationClip("Cap Off", 0.8f)
            .PositionKey(0, Vector3.Zero).PositionKey(0.25f, new Vector3(0, 0, 10)).PositionKey(0.8f, Vector3.Transform(new Vector3(40, 34, -10), Quaternion.Inverse(MathUtil.FromEuler(EggMeshes.RestPose))))
            .RotationKey(0, Vector3.Zero).RotationKey(0.8f, new Vector3(0, 70, 0))
            .ScaleKey(0, Vector3.One).ScaleKey(0.5f, Vector3.One).ScaleKey(0.8f, Vector3.Zero)));
        pop.AddTransition("", "PopUp", trigger: "isPopUp");
        var ovoleta = Inner.AddComponent<Ovoleta>();
        // The toy is chosen inside the template's build action, so the pick reflects what has been
        // collected when that action runs.
        ovoleta.effects = GiftFactory.Gift(scene.Host);
        ovoleta.SP = sp;
        ovoleta.ParticalOpen = HubEffects.Template("Partical Open", go => HubEffects.GoldBurst(go, 40, 35));
        ovoleta.Partical = HubEffects.Template("Partical", HubEffects.ConfettiBurst);
        ovoleta.DownPart = down;
        ovoleta.MainEgg = main;
        ovoleta.Clip = HubSounds.Get("pop");
        Inner.SetActive(false);
    }

    private void BuildCage(SceneBuilder scene)
    {
        var cage = scene.Create("Cage");
        var bounce = new PhysicsMaterial("egg walls", friction: 0.2f, bounciness: 0.7f);
        // Six colliders, one for each side of a box, share one bouncy material. They get no size
        // or place here; CageFit is given the camera below.
        for (int i = 0; i < 6; i++) cage.AddComponent<BoxCollider>().material = bounce;
        cage.AddComponent<AudioSource>();
        var knock = cage.AddComponent<EggCollide>();
        knock.Ac.AddRange(HubSounds.Get("knock1", "knock2"));
        cage.AddComponent<CageFit>().view = Camera;
    }
}
