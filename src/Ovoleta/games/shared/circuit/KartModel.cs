using System.Numerics;
using Engine;
using Ovoleta.Hub;

namespace CarRace;

/// <summary>
/// The circuit's 3D objects, built from simple shapes in the game's bright colours: the kart with its
/// driver and four wheels, the road signs, tyre stacks, bombs, oil patches and the floating pick-ups.
/// </summary>
public static class KartModel
{
    internal static readonly Lazy<Mesh> Box = new(() => MeshPrimitives.Cube(1));
    /// <summary>The round shapes of the models as they are built, and coarser ones for where a model is seen small.</summary>
    internal static readonly RoundShapes Fine = new(16, 10), Coarse = new(8, 6);
    private static readonly Lazy<Mesh> Icon = new(() => MeshPrimitives.Quad(1.8f, 1.8f));

    public static readonly Vector3 WheelFL = new(-0.75f, 0, 1.0f), WheelFR = new(0.75f, 0, 1.0f);
    public static readonly Vector3 WheelBL = new(-0.8f, 0.1f, -0.9f), WheelBR = new(0.8f, 0.1f, -0.9f);

    /// <summary>A kart: a box body on four wheel contacts, its "Car" trigger on the driver's object, a look-ahead trigger in front.</summary>
    public static GameObject Build(SceneBuilder scene, string name, Vector3 position, Quaternion rotation, Color paint) =>
        Build(scene, name, position, rotation, paint, null, wheels: true);

    /// <summary>The vehicle with its own body parts under "Body"; without <paramref name="wheels"/> the wheel points carry no tyres.</summary>
    public static GameObject Build(SceneBuilder scene, string name, Vector3 position, Quaternion rotation, Color paint, Action<SceneBuilder, GameObject, Color>? dress, bool wheels)
    {
        var kart = scene.Create(name);
        kart.tag = CheckPoint.CarTag;
        kart.transform.position = position;
        kart.transform.rotation = rotation;
        var solid = kart.AddComponent<BoxCollider>();
        solid.size = new Vector3(1.4f, 0.45f, 2.3f);
        solid.center = new Vector3(0, 0.15f, 0);
        var trigger = kart.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.6f, 1.2f, 2.5f);
        trigger.center = new Vector3(0, 0.4f, 0);
        var body = kart.AddComponent<Rigidbody>();
        body.mass = 100;
        body.angularDrag = 2;
        kart.AddComponent<AudioSource>();

        var visual = scene.Create("Body", kart.transform);
        (dress ?? KartBody)(scene, visual, paint);

        var controller = kart.AddComponent<KartController>();
        controller.body = visual.transform;
        controller.wheelFL = WheelModel(scene, visual, "Wheel FL", WheelFL, controller.wheelRadiusFront, wheels ? OneTyre : NoTyres);
        controller.wheelFR = WheelModel(scene, visual, "Wheel FR", WheelFR, controller.wheelRadiusFront, wheels ? OneTyre : NoTyres);
        // The back wheels roll by the same angle about one axle: both tyres are one mesh on the left one,
        // a draw fewer a kart, and the right one is only the point its spring hangs from.
        controller.wheelBL = WheelModel(scene, visual, "Wheel BL", WheelBL, controller.wheelRadiusBack, wheels ? new[] { Vector3.Zero, WheelBR - WheelBL } : NoTyres);
        controller.wheelBR = WheelModel(scene, visual, "Wheel BR", WheelBR, controller.wheelRadiusBack, NoTyres);

        // The points another kart steers at to pass this one.
        Avoidance(scene, kart, 3);

        var ahead = scene.Create("Look Ahead", kart.transform);
        ahead.layer = Physics3D.IgnoreRaycastLayer;
        ahead.transform.localPosition = new Vector3(0, 0.5f, 5);
        var look = ahead.AddComponent<BoxCollider>();
        look.isTrigger = true;
        look.size = new Vector3(1.6f, 1, 6);
        return kart;
    }

    private static readonly Vector3[] OneTyre = { Vector3.Zero }, NoTyres = Array.Empty<Vector3>();

    /// <summary>A wheel's turning point, with a tyre and its hub at each of <paramref name="tyres"/> (along its axle, from the point).</summary>
    private static Transform WheelModel(SceneBuilder scene, GameObject visual, string name, Vector3 at, float radius, Vector3[] tyres)
    {
        var wheel = scene.Create(name, visual.transform);
        wheel.transform.localPosition = at;
        if (tyres.Length == 0) return wheel.transform;
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Merged(scene, wheel, tyres.Length == 1 ? "Tyre" : "Back Tyres", radius, (m, shapes) =>
        {
            foreach (var tyre in tyres)
            {
                m.Add(shapes.Wheel, KartArt.Ink, tyre, new Vector3(2 * radius, 0.2f, 2 * radius), axle);
                m.Add(shapes.Wheel, KartArt.Lemon, tyre, new Vector3(radius, 0.22f, radius), axle);
            }
        });
        return wheel.transform;
    }

    /// <summary>The largest half-width of a kart's or boat's round parts (the driver's body).</summary>
    internal const float DriverRadius = 0.3f;

    private static void KartBody(SceneBuilder scene, GameObject visual, Color paint) => Merged(scene, visual, "Kart Parts", DriverRadius, (m, shapes) => KartBodyParts(m, paint, shapes));

    /// <summary>The shapes of a kart's body and driver, in its paint, their round ones from <paramref name="shapes"/>.</summary>
    internal static void KartBodyParts(MeshMerge m, Color paint, RoundShapes shapes)
    {
        var ball = shapes.Ball;
        m.Add(Box.Value, paint, new Vector3(0, 0.15f, 0), new Vector3(1.3f, 0.3f, 2.2f));
        m.Add(Box.Value, paint, new Vector3(0, 0.25f, 1.15f), new Vector3(1.0f, 0.25f, 0.5f));
        m.Add(Box.Value, KartArt.Cream, new Vector3(0, 0.1f, 1.45f), new Vector3(1.5f, 0.15f, 0.2f));
        m.Add(Box.Value, KartArt.Ink, new Vector3(0, 0.75f, -1.05f), new Vector3(1.4f, 0.08f, 0.35f));
        m.Add(Box.Value, KartArt.Ink, new Vector3(0, 0.45f, -0.35f), new Vector3(0.7f, 0.5f, 0.3f));
        m.Add(ball, KartArt.Lemon, new Vector3(0, 0.6f, -0.1f), new Vector3(0.6f, 0.6f, 0.5f));
        m.Add(ball, paint, new Vector3(0, 1.05f, -0.1f), new Vector3(0.55f, 0.5f, 0.55f));
        m.Add(Box.Value, KartArt.Ink, new Vector3(0, 1.05f, 0.14f), new Vector3(0.4f, 0.16f, 0.1f));
        m.Add(ball, KartArt.Cream, new Vector3(0, 0.55f, 0.35f), new Vector3(0.35f, 0.1f, 0.35f));
    }

    /// <summary>
    /// Parts that never move apart as one mesh in vertex colours under <paramref name="parent"/>: a body of
    /// ten shapes then costs the renderer one draw instead of ten, a field of karts a few dozen fewer. The
    /// triangles buried wholly inside another of the parts are left out: the paint is opaque, so they never
    /// show, but each cost the rasteriser its setup (a kart body loses 76 of 936, a boat 104 of 660).
    /// </summary>
    internal static GameObject Merged(SceneBuilder scene, GameObject parent, string name, Action<MeshMerge> parts)
    {
        var go = scene.Create(name, parent.transform);
        go.AddComponent<MeshFilter>().sharedMesh = Build(name, parts);
        go.AddComponent<MeshRenderer>().sharedMaterial = ToyModels.Paint(Color.white);
        return go;
    }

    /// <summary>
    /// <see cref="Merged(SceneBuilder, GameObject, string, Action{MeshMerge})"/> with a stand-in of the same
    /// parts from the coarse round shapes, drawn while the model is seen so small that the stand-in's
    /// outline strays less than half a pixel from the fine one's: a rival far down the road is a few dozen
    /// pixels wide, and its balls of 16 segments cost the rasteriser three times the triangles for nothing
    /// seen. <paramref name="roundest"/> is the largest radius of its round parts, which stray the most.
    /// </summary>
    internal static GameObject Merged(SceneBuilder scene, GameObject parent, string name, float roundest, Action<MeshMerge, RoundShapes> parts)
    {
        var go = Merged(scene, parent, name, m => parts(m, Fine));
        var fine = go.GetComponent<MeshFilter>()!.sharedMesh!;
        fine.coarser = Build(name + " far", m => parts(m, Coarse));
        fine.coarserBelowPixels = Coarse.SeenWithinHalfPixelBelow(fine.bounds, roundest);
        return go;
    }

    private static Mesh Build(string name, Action<MeshMerge> parts)
    {
        var merge = new MeshMerge(name) { DropsHidden = true };
        parts(merge);
        return merge.Build();
    }

    internal static GameObject Part(SceneBuilder scene, GameObject parent, string name, Mesh mesh, Color paint, Vector3 at, Vector3 size)
    {
        var go = scene.Create(name, parent.transform);
        go.transform.localPosition = at;
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = ToyModels.Paint(paint);
        return go;
    }

    /// <summary>A road sign on a post beside the road, facing the karts that come; karts knock it over.</summary>
    public static GameObject Sign(SceneBuilder scene, Vector3 at, Quaternion heading, float side)
    {
        var sign = scene.Create("Sign");
        sign.transform.position = at + new Vector3(0, 1.3f, 0);
        sign.transform.rotation = heading * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var box = sign.AddComponent<BoxCollider>();
        box.size = new Vector3(1.8f, 2.6f, 0.3f);
        var body = sign.AddComponent<Rigidbody>();
        body.mass = 10;
        Part(scene, sign, "Post", Fine.Wheel, KartArt.Cream, new Vector3(0, -0.6f, 0.05f), new Vector3(0.15f, 0.7f, 0.15f));
        var board = scene.Create("Board", sign.transform);
        board.transform.localPosition = new Vector3(0, 0.4f, -0.12f);
        board.AddComponent<MeshFilter>().sharedMesh = Icon.Value;
        board.AddComponent<MeshRenderer>().sharedMaterial = KartArt.IconMaterial(KartArt.SignIcon);
        // The arrow points into the bend: mirrored for a sign on the left.
        if (side < 0) board.transform.localScale = new Vector3(-1, 1, 1);
        sign.AddComponent<SignsBehaviour>();
        return sign;
    }

    /// <summary>A stack of tyres: an obstacle with a way round it on either side.</summary>
    public static GameObject Tyres(SceneBuilder scene, Vector3 at, Quaternion heading)
    {
        var tyres = scene.Create("Tyres");
        tyres.tag = "Obstacle";
        tyres.transform.position = at;
        tyres.transform.rotation = heading;
        var box = tyres.AddComponent<BoxCollider>();
        box.size = new Vector3(2.4f, 1.5f, 1.2f);
        box.center = new Vector3(0, 0.75f, 0);
        // The stack never comes apart: one mesh, one draw for its six tyres.
        Merged(scene, tyres, "Tyre Stack", 0.4f, (m, shapes) =>
        {
            for (int i = 0; i < 3; i++)
            {
                float x = (i - 1) * 0.8f;
                m.Add(shapes.Wheel, i == 1 ? KartArt.Cream : KartArt.Ink, new Vector3(x, 0.25f, 0), new Vector3(0.8f, 0.25f, 0.8f));
                m.Add(shapes.Wheel, i == 1 ? KartArt.Ink : KartArt.Cherry, new Vector3(x, 0.75f, 0), new Vector3(0.8f, 0.25f, 0.8f));
            }
        });
        Avoidance(scene, tyres, 3.2f);
        return tyres;
    }

    /// <summary>The points a computer driver may aim at to pass an obstacle: one each side.</summary>
    private static void Avoidance(SceneBuilder scene, GameObject obstacle, float distance)
    {
        scene.Create<AvoidancePoint>("Pass Left", obstacle.transform).transform.localPosition = new Vector3(-distance, 0, 0);
        scene.Create<AvoidancePoint>("Pass Right", obstacle.transform).transform.localPosition = new Vector3(distance, 0, 0);
    }

    /// <summary>A round black bomb with a lit fuse; a kart that hits it sets it off.</summary>
    public static GameObject Bomb(SceneBuilder scene, Vector3 at)
    {
        var bomb = scene.Create("Bomb");
        bomb.tag = "Obstacle";
        bomb.transform.position = at + new Vector3(0, 0.8f, 0);
        bomb.AddComponent<SphereCollider>().radius = 0.8f;
        Merged(scene, bomb, "Bomb Parts", 0.8f, (m, shapes) =>
        {
            m.Add(shapes.Ball, KartArt.Ink, Vector3.Zero, new Vector3(1.6f, 1.6f, 1.6f));
            m.Add(shapes.Ball, KartArt.Grape, new Vector3(-0.35f, 0.4f, -0.35f), new Vector3(0.4f, 0.4f, 0.4f));
            m.Add(shapes.Wheel, KartArt.Cream, new Vector3(0, 0.8f, 0), new Vector3(0.45f, 0.12f, 0.45f));
            m.Add(shapes.Ball, KartArt.Tangerine, new Vector3(0, 1.15f, 0), new Vector3(0.3f, 0.3f, 0.3f));
        });
        Avoidance(scene, bomb, 3);

        var effect = scene.Create("Explosion");
        var burst = effect.AddComponent<ParticleBurst>();
        burst.burstOnEnable = false;
        burst.burstCount = 40;
        burst.lifetime = 0.9f;
        burst.minSpeed = 3;
        burst.maxSpeed = 9;
        burst.startSize = 1.4f;
        burst.endSize = 0.2f;
        burst.gravity = new Vector3(0, -3, 0);
        burst.colors = new[] { KartArt.Tangerine, KartArt.Lemon, KartArt.Cherry, KartArt.Cream };
        effect.AddComponent<AudioSource>();
        effect.AddComponent<ExplodeEffect>().bang = KartSounds.Bang;
        bomb.AddComponent<CircuitBomb>().explosionParticles = effect;
        return bomb;
    }

    /// <summary>A flat black puddle on the road: a trigger tagged "Oil".</summary>
    public static GameObject OilPatch(SceneBuilder scene, Vector3 at, Quaternion heading)
    {
        var oil = scene.Create("Oil");
        oil.tag = "Oil";
        oil.transform.position = at + new Vector3(0, 0.06f, 0);
        oil.transform.rotation = heading;
        var box = oil.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3.2f, 1, 3.2f);
        var patch = scene.Create("Puddle", oil.transform);
        patch.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        patch.transform.localScale = new Vector3(1.8f, 1.8f, 1);
        patch.AddComponent<MeshFilter>().sharedMesh = Icon.Value;
        patch.AddComponent<MeshRenderer>().sharedMaterial = KartArt.IconMaterial(KartArt.OilPatch);
        return oil;
    }

    /// <summary>A floating badge that always faces the camera.</summary>
    public static PickupItemBase Pickup(SceneBuilder scene, CircuitSceneBase.Kind kind, Vector3 at)
    {
        var go = scene.Create(kind + " Pick-up");
        go.transform.position = at + new Vector3(0, 1.4f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2.2f, 2.6f, 2.2f);
        go.AddComponent<MeshFilter>().sharedMesh = Icon.Value;
        PickupItemBase item;
        int icon;
        switch (kind)
        {
            case CircuitSceneBase.Kind.Boost: item = go.AddComponent<SpeedBoostItem>(); icon = KartArt.BoostIcon; item.sound = KartSounds.Boost; break;
            case CircuitSceneBase.Kind.Penalty: item = go.AddComponent<SpeedPenatlyItem>(); icon = KartArt.PenaltyIcon; item.sound = KartSounds.SpinOut; break;
            case CircuitSceneBase.Kind.Slick: item = go.AddComponent<OilSlickItem>(); icon = KartArt.OilIcon; item.sound = KartSounds.SpinOut; break;
            default: item = go.AddComponent<JumpItem>(); icon = KartArt.JumpIcon; item.sound = KartSounds.JumpUp; break;
        }
        go.AddComponent<MeshRenderer>().sharedMaterial = KartArt.IconMaterial(icon);
        return item;
    }
}
