/*
 * Assembles the game's models from a few primitive meshes, each stretched, placed and coloured to
 * make one part. The caller supplies the root object for the cat, car, bomb, gift and return pad,
 * while a tree makes its own object under a given parent. Cars, bombs and gifts carry their main
 * mesh on the root itself; the other models consist of children only. Children are made through
 * Part, so they move and turn with the object they hang from.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// The game's models, built from the engine's mesh primitives in the hub's glossy colours: Tobsel
/// himself, the cars (front toward local −z, so that the lanes' headings point them the way they drive),
/// the bombs with their fuse spark, the items and the return pad.
/// </summary>
public static class TobselModels
{
    /// <summary>
    /// Ball, Rod and Block are base shapes that get their proportions from each part's scale. One
    /// instance of each, built on first use, serves every part, so changing its vertices at run
    /// time would deform all models that use it.
    /// </summary>
    private static readonly Lazy<Mesh> Ball = new(() => MeshPrimitives.Sphere(1, 18, 12));
    private static readonly Lazy<Mesh> Rod = new(() => MeshPrimitives.Cylinder(1, 1, 16));
    private static readonly Lazy<Mesh> Block = new(() => MeshPrimitives.Cube(1));
    /// <summary>
    /// The size is baked into the mesh because the body sits on the car's root: a scale on the root
    /// would also stretch the cabin, wheels and lamps below it. BombBall and GiftCube have their
    /// sizes built in to the same effect.
    /// </summary>
    private static readonly Lazy<Mesh> CarBody = new(() => Box(new Vector3(1.15f, 0.55f, 2.1f)));
    private static readonly Lazy<Mesh> BombBall = new(() => MeshPrimitives.Sphere(0.7f, 16, 10));
    private static readonly Lazy<Mesh> GiftCube = new(() => MeshPrimitives.Cube(0.95f));
    private static readonly Lazy<Material> GiftPaper = new(() => new Material(Material.FindShader("Standard")!) { mainTexture = TobselArt.GiftPicture, name = "tobsel gift" });
    private static readonly Lazy<Material> Glass = new(() => new Material(Material.FindShader("Standard")!) { color = Color.Rgb(190, 235, 255), name = "tobsel glass" });

    /// <summary>A box of that size about its centre (the unit cube stretched).</summary>
    public static Mesh Box(Vector3 size)
    {
        var m = MeshPrimitives.Cube(1);
        var v = m.vertices;
        // Scales each corner per axis: for the car body, (0.5, 0.5, 0.5) becomes (0.575, 0.275,
        // 1.05). The faces stay square to the axes, so with positive sizes the normals still point
        // the right way.
        for (int i = 0; i < v.Length; i++) v[i] *= size;
        m.vertices = v;
        // The bounds must be taken again from the moved corners; otherwise they would still
        // describe the unit cube.
        m.RecalculateBounds();
        m.name = "Box";
        return m;
    }

    /// <summary>
    /// Position, scale and angles are local to the parent, so a parent's own scale multiplies both
    /// the offset and the size of the part. Angles are in degrees; leaving them out keeps the
    /// rotation the new object starts with.
    /// </summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale, Vector3 euler = default)
    {
        var go = parent.Host.CreateObject(name, parent.transform);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        if (euler != default) go.transform.localEulerAngles = euler;
        return go;
    }

    private static Material Paint(Color c) => ToyModels.Paint(c);

    /// <summary>Tobsel: a round orange cat, face toward +z, as tall as a car is high and a little more.</summary>
    public static GameObject Hero(GameObject model)
    {
        var fur = Paint(TobselArt.Fur);
        var cream = Paint(TobselArt.Cream);
        var ink = Paint(TobselArt.Ink);
        Part(model, "Body", Ball.Value, fur, new Vector3(0, 0.45f, 0), new Vector3(0.85f, 0.8f, 0.8f));
        Part(model, "Belly", Ball.Value, cream, new Vector3(0, 0.42f, 0.22f), new Vector3(0.55f, 0.55f, 0.45f));
        // Ears, face and eyes hang from the head and are therefore measured in its stretched
        // space. The nose at z 0.52 ends up at 0.05 + 0.52 * 0.7 = 0.414 in the model, so resizing
        // the head moves and resizes them all.
        var head = Part(model, "Head", Ball.Value, fur, new Vector3(0, 1.05f, 0.05f), new Vector3(0.78f, 0.7f, 0.7f));
        Part(head, "Ear L", Ball.Value, fur, new Vector3(-0.3f, 0.45f, 0), new Vector3(0.3f, 0.45f, 0.18f), new Vector3(0, 0, 20));
        Part(head, "Ear R", Ball.Value, fur, new Vector3(0.3f, 0.45f, 0), new Vector3(0.3f, 0.45f, 0.18f), new Vector3(0, 0, -20));
        Part(head, "Muzzle", Ball.Value, cream, new Vector3(0, -0.12f, 0.38f), new Vector3(0.45f, 0.3f, 0.3f));
        Part(head, "Nose", Ball.Value, Paint(TobselArt.Cherry), new Vector3(0, -0.02f, 0.52f), new Vector3(0.1f, 0.08f, 0.08f));
        Part(head, "Eye L", Ball.Value, ink, new Vector3(-0.17f, 0.1f, 0.44f), new Vector3(0.12f, 0.16f, 0.08f));
        Part(head, "Eye R", Ball.Value, ink, new Vector3(0.17f, 0.1f, 0.44f), new Vector3(0.12f, 0.16f, 0.08f));
        // Both shines sit 0.02 to the +x side of their eye (-0.17 to -0.15, 0.17 to 0.19), not
        // mirrored, so the light seems to come from one side. Their larger z keeps them in front
        // of the eyes.
        Part(head, "Shine L", Ball.Value, cream, new Vector3(-0.15f, 0.14f, 0.48f), new Vector3(0.04f, 0.05f, 0.03f));
        Part(head, "Shine R", Ball.Value, cream, new Vector3(0.19f, 0.14f, 0.48f), new Vector3(0.04f, 0.05f, 0.03f));
        Part(model, "Foot L", Ball.Value, cream, new Vector3(-0.22f, 0.08f, 0.1f), new Vector3(0.26f, 0.16f, 0.34f));
        Part(model, "Foot R", Ball.Value, cream, new Vector3(0.22f, 0.08f, 0.1f), new Vector3(0.26f, 0.16f, 0.34f));
        Part(model, "Tail", Rod.Value, fur, new Vector3(0, 0.55f, -0.45f), new Vector3(0.12f, 0.45f, 0.12f), new Vector3(-50, 0, 0));
        Part(model, "Scarf", Rod.Value, Paint(TobselArt.Cherry), new Vector3(0, 0.78f, 0.02f), new Vector3(0.7f, 0.08f, 0.66f));
        return model;
    }

    /// <summary>A car of one paint: its body is the root's own mesh (the view's visibility follows it); cabin, wheels, lights and a grin below it.</summary>
    public static void Car(GameObject root, Color paint)
    {
        // The body reaches from z -1.05 to 1.05 and x -0.575 to 0.575 about the root, and the
        // offsets below are fitted to that. If CarBody changes size, lamps, grin and wheels have
        // to be moved by hand.
        root.AddComponent<MeshFilter>().sharedMesh = CarBody.Value;
        root.AddComponent<MeshRenderer>().sharedMaterial = Paint(paint);
        var ink = Paint(TobselArt.Ink);
        Part(root, "Cabin", Block.Value, Paint(paint), new Vector3(0, 0.45f, 0.2f), new Vector3(1.0f, 0.45f, 1.05f));
        // The cabin's front face lies at 0.2 - 1.05 / 2 = -0.325; the pane, 0.04 thick about
        // -0.33, stands out to -0.35 and so is not hidden inside the cabin. The side windows
        // likewise reach 0.02 beyond the cabin's sides at x 0.5.
        Part(root, "Windscreen", Block.Value, Glass.Value, new Vector3(0, 0.47f, -0.33f), new Vector3(0.86f, 0.32f, 0.04f));
        Part(root, "Side Window L", Block.Value, Glass.Value, new Vector3(-0.51f, 0.47f, 0.2f), new Vector3(0.02f, 0.3f, 0.8f));
        Part(root, "Side Window R", Block.Value, Glass.Value, new Vector3(0.51f, 0.47f, 0.2f), new Vector3(0.02f, 0.3f, 0.8f));
        Part(root, "Roof Light", Ball.Value, Paint(TobselArt.Lemon), new Vector3(0, 0.72f, 0.2f), new Vector3(0.25f, 0.15f, 0.25f));
        // A quarter turn about z lays each rod on its side with its axis along x, so the scale's y
        // of 0.09 becomes the wheel's width and 0.42 its size across.
        foreach (var (x, z) in new[] { (-0.55f, -0.65f), (0.55f, -0.65f), (-0.55f, 0.65f), (0.55f, 0.65f) })
            Part(root, "Wheel", Rod.Value, ink, new Vector3(x, -0.22f, z), new Vector3(0.42f, 0.09f, 0.42f), new Vector3(0, 0, 90));
        Part(root, "Lamp L", Ball.Value, Paint(TobselArt.Cream), new Vector3(-0.35f, 0.05f, -1.05f), new Vector3(0.24f, 0.24f, 0.08f));
        Part(root, "Lamp R", Ball.Value, Paint(TobselArt.Cream), new Vector3(0.35f, 0.05f, -1.05f), new Vector3(0.24f, 0.24f, 0.08f));
        // The pupils lie 0.04 further toward -z than the lamps, which makes the lamps read as
        // eyes.
        Part(root, "Pupil L", Ball.Value, ink, new Vector3(-0.35f, 0.05f, -1.09f), new Vector3(0.1f, 0.12f, 0.04f));
        Part(root, "Pupil R", Ball.Value, ink, new Vector3(0.35f, 0.05f, -1.09f), new Vector3(0.1f, 0.12f, 0.04f));
        Part(root, "Grin", Block.Value, ink, new Vector3(0, -0.15f, -1.06f), new Vector3(0.4f, 0.06f, 0.04f));
    }

    /// <summary>A round black bomb with a shine and a fuse.</summary>
    public static void Bomb(GameObject root)
    {
        root.AddComponent<MeshFilter>().sharedMesh = BombBall.Value;
        root.AddComponent<MeshRenderer>().sharedMaterial = Paint(Color.Rgb(60, 56, 80));
        Part(root, "Shine", Ball.Value, Paint(Color.Rgb(150, 150, 180)), new Vector3(-0.14f, 0.16f, -0.18f), new Vector3(0.16f, 0.12f, 0.12f));
        Part(root, "Cap", Rod.Value, Paint(Color.Rgb(170, 170, 190)), new Vector3(0, 0.36f, 0), new Vector3(0.2f, 0.05f, 0.2f));
        Part(root, "Fuse", Rod.Value, Paint(Color.Rgb(200, 160, 110)), new Vector3(0, 0.48f, 0), new Vector3(0.05f, 0.1f, 0.05f));
    }

    /// <summary>An item: a wrapped present, seen spinning.</summary>
    public static void Gift(GameObject root)
    {
        root.AddComponent<MeshFilter>().sharedMesh = GiftCube.Value;
        root.AddComponent<MeshRenderer>().sharedMaterial = GiftPaper.Value;
        // The cube's top is at 0.95 / 2 = 0.475, so the bow's centre sits just above it; as a
        // child it turns with the present.
        Part(root, "Bow", Ball.Value, Paint(TobselArt.Cherry), new Vector3(0, 0.52f, 0), new Vector3(0.45f, 0.2f, 0.45f));
    }

    /// <summary>The return point: a glowing basket pad on the near pavement.</summary>
    public static void ReturnPad(GameObject root)
    {
        Part(root, "Pad", Rod.Value, Paint(TobselArt.Lemon), new Vector3(0, -0.45f, 0), new Vector3(2.0f, 0.04f, 2.0f));
        // Wider than the pad and 0.02 lower, so it shows as a border around it. The root's origin
        // lies above both discs, so the caller places the root higher than the pavement.
        Part(root, "Ring", Rod.Value, Paint(TobselArt.Tangerine), new Vector3(0, -0.47f, 0), new Vector3(2.3f, 0.03f, 2.3f));
        Part(root, "Basket", Rod.Value, Paint(TobselArt.Grape), new Vector3(0, -0.2f, 0), new Vector3(0.9f, 0.22f, 0.9f));
        Part(root, "Basket Rim", Rod.Value, Paint(TobselArt.Cream), new Vector3(0, 0.03f, 0), new Vector3(0.95f, 0.03f, 0.95f));
    }

    /// <summary>A round tree beside the road, for the look only.</summary>
    public static void Tree(GameObject parent, Vector3 at, float size, Color leaves)
    {
        var tree = parent.Host.CreateObject("Tree", parent.transform);
        // This is a world position, unlike the local offsets of the parts, so the parent's own
        // place does not shift the tree when it is made.
        tree.transform.position = at;
        // Size multiplies offsets as well as scales, which keeps the proportions: at size 2 the
        // crown's centre rises from 1.4 to 2.8.
        Part(tree, "Trunk", Rod.Value, Paint(Color.Rgb(170, 110, 70)), new Vector3(0, 0.5f * size, 0), new Vector3(0.3f, 0.5f, 0.3f) * size);
        Part(tree, "Crown", Ball.Value, Paint(leaves), new Vector3(0, 1.4f * size, 0), new Vector3(1.3f, 1.2f, 1.3f) * size);
    }
}
