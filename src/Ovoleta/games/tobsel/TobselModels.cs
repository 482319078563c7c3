using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// The game's models, built from the engine's mesh primitives in the hub's glossy colours and merged
/// into one mesh in vertex colours each (one draw a model): Tobsel himself, the cars (front toward local
/// −z, so that the lanes' headings point them the way they drive), the bombs, the presents, the return
/// pad and the trees.
/// </summary>
public static class TobselModels
{
    /// <summary>Balls from fine to coarse, with the largest part size each is used down to (see <see cref="BallFor"/>).</summary>
    private static readonly (float from, Lazy<Mesh> mesh)[] Balls =
    {
        (0.4f, new(() => MeshPrimitives.Sphere(1, 16, 10))),
        (0.2f, new(() => MeshPrimitives.Sphere(1, 12, 8))),
        (0.1f, new(() => MeshPrimitives.Sphere(1, 10, 6))),
        (0, new(() => MeshPrimitives.Sphere(1, 6, 4))),
    };
    /// <summary>Rods likewise, by the larger of their two widths (see <see cref="RodFor"/>).</summary>
    private static readonly (float from, Lazy<Mesh> mesh)[] Rods =
    {
        (0.4f, new(() => MeshPrimitives.Cylinder(1, 1, 16))),
        (0.1f, new(() => MeshPrimitives.Cylinder(1, 1, 10))),
        (0, new(() => MeshPrimitives.Cylinder(1, 1, 6))),
    };
    private static readonly Lazy<Mesh> Block = new(() => MeshPrimitives.Cube(1));
    private static readonly Lazy<Mesh> HeroMesh = new(BuildHero);
    private static readonly Lazy<Mesh> BombMesh = new(BuildBomb);
    private static readonly Lazy<Mesh> GiftMesh = new(BuildGift);
    private static readonly Lazy<Mesh> PadMesh = new(BuildPad);
    private static readonly Dictionary<Color, Mesh> CarMeshes = new();
    private static readonly Lazy<Material> VertexPaint = new(() => new Material(Material.FindShader("Standard")!) { color = Color.white, name = "tobsel paint" });

    /// <summary>The lit material that shows a merged model's own colours.</summary>
    public static Material Paint => VertexPaint.Value;

    /// <summary>A box of that size about its centre (the unit cube stretched).</summary>
    public static Mesh Box(Vector3 size)
    {
        var m = new MeshMerge("Box");
        m.Add(Block.Value, Color.white, Vector3.Zero, size);
        return m.Build();
    }

    /// <summary>Shows a merged model on an object.</summary>
    public static void Show(GameObject go, Mesh mesh)
    {
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Paint;
    }

    /// <summary>
    /// A ball fine enough for a part of that size: a nose or an eye's shine covers a few pixels, and every
    /// triangle costs the software rasteriser its setup however little of it shows, while a ball's outline
    /// strays from a circle by its radius times 1 - cos(π / segments), under half a pixel at 1080 rows here.
    /// </summary>
    private static Mesh BallFor(Vector3 size) => Finest(Balls, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));

    /// <summary>A rod round enough for its width; its length along y needs no more segments.</summary>
    private static Mesh RodFor(Vector3 size) => Finest(Rods, MathF.Max(size.X, size.Z));

    private static Mesh Finest((float from, Lazy<Mesh> mesh)[] meshes, float size)
    {
        foreach (var (from, mesh) in meshes)
            if (size >= from) return mesh.Value;
        return meshes[^1].mesh.Value;
    }

    private static void AddBall(MeshMerge m, Color colour, Vector3 at, Vector3 size) => m.Add(BallFor(size), colour, at, size);

    private static void AddBall(MeshMerge m, Color colour, Vector3 at, Vector3 size, Quaternion turn) => m.Add(BallFor(size), colour, at, size, turn);

    private static void AddRod(MeshMerge m, Color colour, Vector3 at, Vector3 size) => m.Add(RodFor(size), colour, at, size);

    private static void AddRod(MeshMerge m, Color colour, Vector3 at, Vector3 size, Quaternion turn) => m.Add(RodFor(size), colour, at, size, turn);

    private static Quaternion Euler(float x, float y, float z) => MathUtil.FromEuler(new Vector3(x, y, z));

    public static Mesh HeroModel => HeroMesh.Value;
    public static Mesh BombModel => BombMesh.Value;
    public static Mesh GiftModel => GiftMesh.Value;
    public static Mesh PadModel => PadMesh.Value;

    /// <summary>A car's model in one paint, made once per paint.</summary>
    public static Mesh CarModel(Color paint)
    {
        lock (CarMeshes)
        {
            if (!CarMeshes.TryGetValue(paint, out var mesh)) CarMeshes[paint] = mesh = BuildCar(paint);
            return mesh;
        }
    }

    /// <summary>Tobsel: a round orange cat with a red scarf, face toward +z.</summary>
    private static Mesh BuildHero()
    {
        var m = new MeshMerge("tobsel hero") { DropsHidden = true };
        var fur = TobselArt.Fur;
        var cream = TobselArt.Cream;
        var ink = TobselArt.Ink;
        var head = new Vector3(0, 1.05f, 0.05f);
        AddBall(m, fur, new Vector3(0, 0.45f, 0), new Vector3(0.85f, 0.8f, 0.8f));
        AddBall(m, cream, new Vector3(0, 0.42f, 0.22f), new Vector3(0.55f, 0.55f, 0.45f));
        AddBall(m, fur, head, new Vector3(0.78f, 0.7f, 0.7f));
        AddBall(m, fur, head + new Vector3(-0.24f, 0.3f, 0), new Vector3(0.22f, 0.34f, 0.14f), Euler(0, 0, 22));
        AddBall(m, fur, head + new Vector3(0.24f, 0.3f, 0), new Vector3(0.22f, 0.34f, 0.14f), Euler(0, 0, -22));
        AddBall(m, TobselArt.Cherry, head + new Vector3(-0.24f, 0.3f, 0.05f), new Vector3(0.12f, 0.2f, 0.06f), Euler(0, 0, 22));
        AddBall(m, TobselArt.Cherry, head + new Vector3(0.24f, 0.3f, 0.05f), new Vector3(0.12f, 0.2f, 0.06f), Euler(0, 0, -22));
        AddBall(m, cream, head + new Vector3(0, -0.12f, 0.27f), new Vector3(0.42f, 0.28f, 0.26f));
        AddBall(m, TobselArt.Cherry, head + new Vector3(0, -0.03f, 0.39f), new Vector3(0.1f, 0.08f, 0.08f));
        AddBall(m, ink, head + new Vector3(-0.16f, 0.08f, 0.3f), new Vector3(0.12f, 0.16f, 0.08f));
        AddBall(m, ink, head + new Vector3(0.16f, 0.08f, 0.3f), new Vector3(0.12f, 0.16f, 0.08f));
        AddBall(m, cream, head + new Vector3(-0.14f, 0.12f, 0.335f), new Vector3(0.04f, 0.05f, 0.03f));
        AddBall(m, cream, head + new Vector3(0.18f, 0.12f, 0.335f), new Vector3(0.04f, 0.05f, 0.03f));
        AddBall(m, cream, new Vector3(-0.22f, 0.08f, 0.1f), new Vector3(0.26f, 0.16f, 0.34f));
        AddBall(m, cream, new Vector3(0.22f, 0.08f, 0.1f), new Vector3(0.26f, 0.16f, 0.34f));
        AddRod(m, fur, new Vector3(0, 0.55f, -0.45f), new Vector3(0.12f, 0.45f, 0.12f), Euler(-50, 0, 0));
        AddBall(m, cream, new Vector3(0, 0.86f, -0.72f), new Vector3(0.16f, 0.16f, 0.16f));
        AddRod(m, TobselArt.Cherry, new Vector3(0, 0.78f, 0.02f), new Vector3(0.7f, 0.08f, 0.66f));
        return m.Build();
    }

    /// <summary>A car: body, cabin, windows, roof light, wheels, lamp eyes and a grin.</summary>
    private static Mesh BuildCar(Color paint)
    {
        var m = new MeshMerge("tobsel car") { DropsHidden = true };
        var ink = TobselArt.Ink;
        var glass = Color.Rgb(190, 235, 255);
        m.Add(Block.Value, paint, Vector3.Zero, new Vector3(1.15f, 0.55f, 2.1f));
        m.Add(Block.Value, paint, new Vector3(0, 0.45f, 0.2f), new Vector3(1.0f, 0.45f, 1.05f));
        m.Add(Block.Value, glass, new Vector3(0, 0.47f, -0.33f), new Vector3(0.86f, 0.32f, 0.04f));
        m.Add(Block.Value, glass, new Vector3(0, 0.47f, 0.73f), new Vector3(0.86f, 0.32f, 0.04f));
        m.Add(Block.Value, glass, new Vector3(-0.51f, 0.47f, 0.2f), new Vector3(0.02f, 0.3f, 0.8f));
        m.Add(Block.Value, glass, new Vector3(0.51f, 0.47f, 0.2f), new Vector3(0.02f, 0.3f, 0.8f));
        AddBall(m, TobselArt.Lemon, new Vector3(0, 0.72f, 0.2f), new Vector3(0.25f, 0.15f, 0.25f));
        foreach (var (x, z) in new[] { (-0.55f, -0.65f), (0.55f, -0.65f), (-0.55f, 0.65f), (0.55f, 0.65f) })
        {
            AddRod(m, ink, new Vector3(x, -0.22f, z), new Vector3(0.42f, 0.09f, 0.42f), MeshMerge.Lengthwise);
            AddRod(m, TobselArt.Cream, new Vector3(x * 1.06f, -0.22f, z), new Vector3(0.18f, 0.09f, 0.18f), MeshMerge.Lengthwise);
        }
        AddBall(m, TobselArt.Cream, new Vector3(-0.33f, 0.05f, -1.05f), new Vector3(0.26f, 0.26f, 0.08f));
        AddBall(m, TobselArt.Cream, new Vector3(0.33f, 0.05f, -1.05f), new Vector3(0.26f, 0.26f, 0.08f));
        AddBall(m, ink, new Vector3(-0.33f, 0.05f, -1.09f), new Vector3(0.11f, 0.13f, 0.04f));
        AddBall(m, ink, new Vector3(0.33f, 0.05f, -1.09f), new Vector3(0.11f, 0.13f, 0.04f));
        m.Add(Block.Value, ink, new Vector3(0, -0.16f, -1.06f), new Vector3(0.42f, 0.06f, 0.04f));
        m.Add(Block.Value, TobselArt.Cherry, new Vector3(-0.42f, 0.02f, 1.06f), new Vector3(0.2f, 0.12f, 0.04f));
        m.Add(Block.Value, TobselArt.Cherry, new Vector3(0.42f, 0.02f, 1.06f), new Vector3(0.2f, 0.12f, 0.04f));
        return m.Build();
    }

    /// <summary>A round dark bomb with a shine, a cap and a fuse.</summary>
    private static Mesh BuildBomb()
    {
        var m = new MeshMerge("tobsel bomb") { DropsHidden = true };
        AddBall(m, Color.Rgb(60, 56, 80), Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f));
        AddBall(m, Color.Rgb(150, 150, 185), new Vector3(-0.14f, 0.16f, -0.18f), new Vector3(0.16f, 0.12f, 0.12f));
        AddRod(m, Color.Rgb(170, 170, 190), new Vector3(0, 0.36f, 0), new Vector3(0.2f, 0.05f, 0.2f));
        AddRod(m, Color.Rgb(200, 160, 110), new Vector3(0, 0.48f, 0), new Vector3(0.05f, 0.1f, 0.05f));
        return m.Build();
    }

    /// <summary>A present: a mint box with a red ribbon round it and a bow on top.</summary>
    private static Mesh BuildGift()
    {
        var m = new MeshMerge("tobsel gift") { DropsHidden = true };
        const float s = 0.95f;
        m.Add(Block.Value, TobselArt.Mint, Vector3.Zero, new Vector3(s, s, s));
        m.Add(Block.Value, TobselArt.Cherry, Vector3.Zero, new Vector3(s * 1.02f, s * 1.02f, s * 0.2f));
        m.Add(Block.Value, TobselArt.Cherry, Vector3.Zero, new Vector3(s * 0.2f, s * 1.02f, s * 1.02f));
        AddBall(m, TobselArt.Cherry, new Vector3(-0.13f, s / 2 + 0.08f, 0), new Vector3(0.28f, 0.18f, 0.16f), Euler(0, 0, 25));
        AddBall(m, TobselArt.Cherry, new Vector3(0.13f, s / 2 + 0.08f, 0), new Vector3(0.28f, 0.18f, 0.16f), Euler(0, 0, -25));
        AddBall(m, TobselArt.Lemon, new Vector3(0, s / 2 + 0.07f, 0), new Vector3(0.13f, 0.13f, 0.13f));
        return m.Build();
    }

    /// <summary>The return point: a yellow pad with an orange rim and a purple basket.</summary>
    private static Mesh BuildPad()
    {
        var m = new MeshMerge("tobsel pad") { DropsHidden = true };
        AddRod(m, TobselArt.Tangerine, new Vector3(0, -0.47f, 0), new Vector3(2.3f, 0.03f, 2.3f));
        AddRod(m, TobselArt.Lemon, new Vector3(0, -0.45f, 0), new Vector3(2.0f, 0.04f, 2.0f));
        AddRod(m, TobselArt.Grape, new Vector3(0, -0.2f, 0), new Vector3(0.9f, 0.22f, 0.9f));
        AddRod(m, TobselArt.Cream, new Vector3(0, 0.03f, 0), new Vector3(0.95f, 0.03f, 0.95f));
        return m.Build();
    }

    /// <summary>
    /// Round trees at those spots, all in one mesh, for the look only; with <paramref name="seenFrom"/>,
    /// the still camera's place, without the triangles that face away from it.
    /// </summary>
    public static Mesh Trees(IEnumerable<(Vector3 at, float size, Color leaves)> trees, Vector3? seenFrom = null)
    {
        var m = new MeshMerge("tobsel trees") { DropsHidden = true, SeenFrom = seenFrom };
        foreach (var (at, size, leaves) in trees)
        {
            AddRod(m, Color.Rgb(170, 110, 70), at + new Vector3(0, 0.5f * size, 0), new Vector3(0.3f, 0.5f, 0.3f) * size);
            AddBall(m, leaves, at + new Vector3(0, 1.4f * size, 0), new Vector3(1.3f, 1.2f, 1.3f) * size);
            AddBall(m, Color.Lerp(leaves, Color.white, 0.35f), at + new Vector3(-0.3f, 1.7f, -0.45f) * size, new Vector3(0.4f, 0.3f, 0.3f) * size);
        }
        return m.Build();
    }
}
