/*
 * Builds two scenes of 2D physics through one set of helpers. Yard and Crowd each place the
 * camera, the walls and the lamp first, then add their moving bodies inside those bounds. Static
 * makes the fixed blocks and Body the moving ones; both size an object through its transform
 * scale, so the picture and the collider stay the same size. The positions are worked out from one
 * another by hand: the ground's top at y = -4 is the level that the lamp and the crate stack stand
 * on.
 */
using System.Numerics;
using Engine;

namespace Window.Scenes;

/// <summary>
/// 2D bodies in a walled yard 15 by 10 units: balls that bounce, a stack of crates, a ramp and a lamp that
/// lights while a body is in its trigger. The bench fills the yard with a few hundred bodies stirred by a
/// turning kinematic bar, so that contacts never settle.
/// </summary>
internal static class Physics2DStage
{
    public static readonly Color Sky = Color.Rgb(120, 200, 250);
    public static readonly Color Grass = Color.Rgb(90, 190, 90);
    public static readonly Color Crate = Color.Rgb(245, 150, 60);
    public static readonly Color[] Balls =
    [
        Color.Rgb(240, 80, 110), Color.Rgb(80, 150, 250), Color.Rgb(170, 100, 230),
        Color.Rgb(250, 200, 60), Color.Rgb(60, 200, 170), Color.Rgb(250, 120, 200),
    ];

    /// <summary>Where the lamp's trigger lies: a box on the ground, centred here.</summary>
    public static readonly Vector2 LampAt = new(0.5f, -3.5f);
    /// <summary>
    /// With its centre at y = -3.5 and a height of 1, the box spans y -4 to -3, flush with the
    /// ground's top, and x -1 to 2.
    /// </summary>
    public static readonly Vector2 LampSize = new(3, 1);
    /// <summary>The stack's crates, bottom first, each this wide, standing at this x.</summary>
    public const int StackHeight = 5;
    public const float CrateSize = 0.9f;
    public const float StackX = -4.5f;

    [Stage("Physics 2D")]
    public static void Yard(SceneBuilder scene)
    {
        Camera(scene);
        Walls(scene);
        Lamp(scene);
        Static(scene, "Ramp", new Vector2(3.8f, -0.8f), new Vector2(4, 0.25f), Color.Rgb(150, 110, 80), 20);
        // The half crate added to i turns a bottom edge into a centre: crate 0 sits at -4 + 0.45 =
        // -3.55 and crate 4 at 0.05, each touching the one below without overlap.
        for (int i = 0; i < StackHeight; i++)
            Body(scene, "Crate " + i, new Vector2(StackX, -4 + CrateSize * (i + 0.5f)), box: true, CrateSize, Crate, 0f);
        var drops = new (float x, float y, float r)[] { (0.5f, 2.5f, 0.45f), (0.2f, 4.2f, 0.35f), (4.5f, 4f, 0.4f), (5.5f, 3f, 0.3f), (-2f, 3.5f, 0.5f), (2.5f, 1.5f, 0.35f) };
        for (int i = 0; i < drops.Length; i++)
        {
            var (x, y, r) = drops[i];
            // The table holds radii while Body takes the full width, hence the doubling.
            Body(scene, "Ball " + i, new Vector2(x, y), box: false, r * 2, Balls[i % Balls.Length], 0.7f);
        }
    }

    [Stage("Physics 2D bench")]
    public static void Crowd(SceneBuilder scene)
    {
        Camera(scene);
        Walls(scene, roof: true);
        Lamp(scene);
        var bar = scene.Create<ShapeRenderer>("Stirrer");
        bar.shape = ShapeKind.RoundedRectangle;
        bar.color = Color.Rgb(120, 90, 200);
        bar.transform.position = new Vector3(0, 0.5f, 0);
        bar.transform.localScale = new Vector3(6, 0.3f, 1);
        bar.gameObject.AddComponent<BoxCollider2D>();
        var stirrer = bar.gameObject.AddComponent<Rigidbody2D>();
        // A kinematic body is not slowed by what it hits, so the bar keeps its spin however many
        // bodies press on it.
        stirrer.isKinematic = true;
        stirrer.angularVelocity = 60;
        var random = scene.Host.Random;
        for (int i = 0; i < 300; i++)
        {
            // Thirty columns by ten rows: i = 157 is column 7, row 5, at (-3.51, -0.05). The 0.47
            // and 0.45 steps exceed the largest body, 0.34, so neighbours start apart; rows 5 and
            // up are raised by 1.2.
            var at = new Vector2(-6.8f + i % 30 * 0.47f, -3.5f + i / 30 * 0.45f + (i / 30 >= 5 ? 1.2f : 0));
            // As 30 divides by 3, crates fill whole columns: 100 crates and 200 balls. Only balls
            // draw from the random source.
            bool box = i % 3 == 0;
            Body(scene, "Body " + i, at, box, box ? 0.3f : random.Range(0.22f, 0.34f), box ? Crate : Balls[i % Balls.Length], box ? 0.1f : 0.5f, face: false);
        }
    }

    private static void Lamp(SceneBuilder scene)
    {
        var lamp = Static(scene, "Lamp", LampAt, LampSize, TriggerLamp.Dim, 0);
        // Static has just added the box collider, so the lookup finds it. As a trigger it lets
        // bodies pass through instead of holding them up.
        lamp.GetComponent<Collider2D>()!.isTrigger = true;
        lamp.gameObject.AddComponent<TriggerLamp>();
        lamp.sortingOrder = -1;
    }

    private static void Camera(SceneBuilder scene)
    {
        var cam = scene.Create<Camera>("Main Camera");
        cam.backgroundColor = Sky;
        // Half the view's height, so the picture covers y -5 to 5, the yard's full 10 units.
        cam.orthographicSize = 5;
        cam.transform.position = new Vector3(0, 0, -10);
    }

    private static void Walls(SceneBuilder scene, bool roof = false)
    {
        // The inner faces of the walls stand at x = -7.2 and 7.2; bodies placed beyond them would
        // start inside a wall.
        Static(scene, "Ground", new Vector2(0, -4.5f), new Vector2(15, 1), Grass, 0);
        Static(scene, "Left Wall", new Vector2(-7.35f, 0.5f), new Vector2(0.3f, 9), Color.Rgb(70, 150, 80), 0);
        Static(scene, "Right Wall", new Vector2(7.35f, 0.5f), new Vector2(0.3f, 9), Color.Rgb(70, 150, 80), 0);
        if (roof) Static(scene, "Roof", new Vector2(0, 4.85f), new Vector2(15, 0.3f), Color.Rgb(70, 150, 80), 0);
    }

    /// <summary>A static box collider drawn as a rounded block of its own size.</summary>
    private static ShapeRenderer Static(SceneBuilder scene, string name, Vector2 at, Vector2 size, Color color, float degrees)
    {
        var shape = scene.Create<ShapeRenderer>(name);
        shape.shape = ShapeKind.RoundedRectangle;
        shape.roundness = 0.4f;
        shape.color = color;
        shape.transform.position = new Vector3(at, 0);
        shape.transform.eulerAngles = new Vector3(0, 0, degrees);
        shape.transform.localScale = new Vector3(size, 1);
        shape.gameObject.AddComponent<BoxCollider2D>();
        return shape;
    }

    /// <summary>A dynamic crate or ball of <paramref name="size"/> across, with a shine and, on the yard's, a face.</summary>
    private static Rigidbody2D Body(SceneBuilder scene, string name, Vector2 at, bool box, float size, Color color, float bounce, bool face = true)
    {
        var shape = scene.Create<ShapeRenderer>(name);
        shape.shape = box ? ShapeKind.RoundedRectangle : ShapeKind.Circle;
        shape.roundness = 0.3f;
        shape.color = color;
        shape.sortingOrder = 1;
        shape.transform.position = new Vector3(at, 0);
        shape.transform.localScale = new Vector3(size, size, 1);
        var material = new PhysicsMaterial2D(name, 0.4f, bounce);
        if (box) shape.gameObject.AddComponent<BoxCollider2D>().sharedMaterial = material;
        else shape.gameObject.AddComponent<CircleCollider2D>().sharedMaterial = material;
        if (face)
        {
            // Face parts are children of the scaled body, so these numbers are fractions of its
            // size: 0.22 on a 0.9 crate is about 0.2 units. A face costs four extra objects, 1200
            // for the bench's 300 bodies, which go without.
            Dot(scene, shape.transform, new Vector2(-0.2f, 0.22f), 0.22f, Color.Rgb(255, 255, 255, 170), 2);
            Dot(scene, shape.transform, new Vector2(-0.15f, 0.02f), 0.12f, Color.Rgb(40, 30, 60), 3);
            Dot(scene, shape.transform, new Vector2(0.15f, 0.02f), 0.12f, Color.Rgb(40, 30, 60), 3);
            var mouth = scene.Create<ShapeRenderer>("Mouth", shape.transform);
            mouth.shape = ShapeKind.RoundedRectangle;
            mouth.color = Color.Rgb(40, 30, 60);
            mouth.sortingOrder = 3;
            mouth.transform.localPosition = new Vector3(0, -0.2f, 0);
            mouth.transform.localScale = new Vector3(0.3f, 0.07f, 1);
        }
        var rb = shape.gameObject.AddComponent<Rigidbody2D>();
        // Mass grows with the square of the width, for balls as for crates: 0.9 across gives 0.81,
        // 0.3 gives 0.09.
        rb.mass = size * size;
        return rb;
    }

    private static void Dot(SceneBuilder scene, Transform parent, Vector2 at, float size, Color color, int order)
    {
        var dot = scene.Create<ShapeRenderer>("Dot", parent);
        dot.shape = ShapeKind.Circle;
        dot.color = color;
        dot.sortingOrder = order;
        dot.transform.localPosition = new Vector3(at, 0);
        dot.transform.localScale = new Vector3(size, size, 1);
    }
}
