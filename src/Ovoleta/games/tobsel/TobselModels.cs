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
    /// <summary>The segments a ball or rod may have, coarse to fine: none finer than the 16 the models were drawn with.</summary>
    private static readonly int[] Segments = { 6, 8, 10, 12, 16 };
    private static readonly Lazy<Mesh>[] Balls = Segments.Select(n => new Lazy<Mesh>(() => MeshPrimitives.Sphere(1, n, (n * 5 + 4) / 8))).ToArray();
    private static readonly Lazy<Mesh>[] Rods = Segments.Select(n => new Lazy<Mesh>(() => MeshPrimitives.Cylinder(1, 1, n))).ToArray();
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

    /// <summary>Screen rows the outlines are judged at: the tallest window a child's screen is likely to have.</summary>
    private const float Rows = 1080;

    /// <summary>Pixels a unit of a model covers at <see cref="Rows"/> rows where the model comes nearest the camera, at that z on the ground.</summary>
    private static float PixelsPerUnit(float nearestZ)
    {
        float pitch = TobselTuning.CameraPitch * MathUtil.Deg2Rad;
        var forward = new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch));
        float depth = Vector3.Dot(new Vector3(0, 0, nearestZ) - TobselTuning.CameraPosition, forward);
        return Rows / (2 * depth * MathF.Tan(TobselTuning.FieldOfView * MathUtil.Deg2Rad / 2));
    }

    /// <summary>
    /// Which of <see cref="Segments"/> is the fewest whose outline strays from a circle of
    /// <paramref name="diameter"/> by under half a pixel (its radius times 1 − cos(π / segments)): a nose
    /// or an eye's shine covers a few pixels, and every triangle costs the software rasteriser its setup
    /// however little of it shows.
    /// </summary>
    private static int Fewest(float diameter, float pixelsPerUnit)
    {
        float radius = diameter / 2 * pixelsPerUnit;
        for (int i = 0; i < Segments.Length - 1; i++)
            if (radius * (1 - MathF.Cos(MathF.PI / Segments[i])) < 0.5f) return i;
        return Segments.Length - 1;
    }

    /// <summary>A model's parts merged as they are added, balls and rods as round as its nearest place to the camera needs.</summary>
    private sealed class Parts(string name, float nearestZ, Vector3? seenFrom = null)
    {
        private readonly MeshMerge _merge = new(name) { DropsHidden = true, SeenFrom = seenFrom };
        private readonly float _pixels = PixelsPerUnit(nearestZ);

        public void Ball(Color colour, Vector3 at, Vector3 size) => Ball(colour, at, size, Quaternion.Identity);

        public void Ball(Color colour, Vector3 at, Vector3 size, Quaternion turn) =>
            _merge.Add(Balls[Fewest(MathF.Max(size.X, MathF.Max(size.Y, size.Z)), _pixels)].Value, colour, at, size, turn);

        public void Rod(Color colour, Vector3 at, Vector3 size) => Rod(colour, at, size, Quaternion.Identity);

        /// <summary>A rod round enough for the larger of its widths; its length along y needs no more segments.</summary>
        public void Rod(Color colour, Vector3 at, Vector3 size, Quaternion turn) =>
            _merge.Add(Rods[Fewest(MathF.Max(size.X, size.Z), _pixels)].Value, colour, at, size, turn);

        public void Block(Color colour, Vector3 at, Vector3 size) => _merge.Add(TobselModels.Block.Value, colour, at, size);

        public Mesh Build() => _merge.Build();
    }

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
        // He walks up to the near pavement's edge.
        var m = new Parts("tobsel hero", -TobselTuning.PavementEdge);
        var fur = TobselArt.Fur;
        var cream = TobselArt.Cream;
        var ink = TobselArt.Ink;
        var head = new Vector3(0, 1.05f, 0.05f);
        m.Ball(fur, new Vector3(0, 0.45f, 0), new Vector3(0.85f, 0.8f, 0.8f));
        m.Ball(cream, new Vector3(0, 0.42f, 0.22f), new Vector3(0.55f, 0.55f, 0.45f));
        m.Ball(fur, head, new Vector3(0.78f, 0.7f, 0.7f));
        m.Ball(fur, head + new Vector3(-0.24f, 0.3f, 0), new Vector3(0.22f, 0.34f, 0.14f), Euler(0, 0, 22));
        m.Ball(fur, head + new Vector3(0.24f, 0.3f, 0), new Vector3(0.22f, 0.34f, 0.14f), Euler(0, 0, -22));
        m.Ball(TobselArt.Cherry, head + new Vector3(-0.24f, 0.3f, 0.05f), new Vector3(0.12f, 0.2f, 0.06f), Euler(0, 0, 22));
        m.Ball(TobselArt.Cherry, head + new Vector3(0.24f, 0.3f, 0.05f), new Vector3(0.12f, 0.2f, 0.06f), Euler(0, 0, -22));
        m.Ball(cream, head + new Vector3(0, -0.12f, 0.27f), new Vector3(0.42f, 0.28f, 0.26f));
        m.Ball(TobselArt.Cherry, head + new Vector3(0, -0.03f, 0.39f), new Vector3(0.1f, 0.08f, 0.08f));
        m.Ball(ink, head + new Vector3(-0.16f, 0.08f, 0.3f), new Vector3(0.12f, 0.16f, 0.08f));
        m.Ball(ink, head + new Vector3(0.16f, 0.08f, 0.3f), new Vector3(0.12f, 0.16f, 0.08f));
        m.Ball(cream, head + new Vector3(-0.14f, 0.12f, 0.335f), new Vector3(0.04f, 0.05f, 0.03f));
        m.Ball(cream, head + new Vector3(0.18f, 0.12f, 0.335f), new Vector3(0.04f, 0.05f, 0.03f));
        m.Ball(cream, new Vector3(-0.22f, 0.08f, 0.1f), new Vector3(0.26f, 0.16f, 0.34f));
        m.Ball(cream, new Vector3(0.22f, 0.08f, 0.1f), new Vector3(0.26f, 0.16f, 0.34f));
        m.Rod(fur, new Vector3(0, 0.55f, -0.45f), new Vector3(0.12f, 0.45f, 0.12f), Euler(-50, 0, 0));
        m.Ball(cream, new Vector3(0, 0.86f, -0.72f), new Vector3(0.16f, 0.16f, 0.16f));
        m.Rod(TobselArt.Cherry, new Vector3(0, 0.78f, 0.02f), new Vector3(0.7f, 0.08f, 0.66f));
        return m.Build();
    }

    /// <summary>A car: body, cabin, windows, roof light, wheels, lamp eyes and a grin.</summary>
    private static Mesh BuildCar(Color paint)
    {
        var m = new Parts("tobsel car", -TobselTuning.RoadHalfWidth);
        var ink = TobselArt.Ink;
        var glass = Color.Rgb(190, 235, 255);
        m.Block(paint, Vector3.Zero, new Vector3(1.15f, 0.55f, 2.1f));
        m.Block(paint, new Vector3(0, 0.45f, 0.2f), new Vector3(1.0f, 0.45f, 1.05f));
        m.Block(glass, new Vector3(0, 0.47f, -0.33f), new Vector3(0.86f, 0.32f, 0.04f));
        m.Block(glass, new Vector3(0, 0.47f, 0.73f), new Vector3(0.86f, 0.32f, 0.04f));
        m.Block(glass, new Vector3(-0.51f, 0.47f, 0.2f), new Vector3(0.02f, 0.3f, 0.8f));
        m.Block(glass, new Vector3(0.51f, 0.47f, 0.2f), new Vector3(0.02f, 0.3f, 0.8f));
        m.Ball(TobselArt.Lemon, new Vector3(0, 0.72f, 0.2f), new Vector3(0.25f, 0.15f, 0.25f));
        foreach (var (x, z) in new[] { (-0.55f, -0.65f), (0.55f, -0.65f), (-0.55f, 0.65f), (0.55f, 0.65f) })
        {
            m.Rod(ink, new Vector3(x, -0.22f, z), new Vector3(0.42f, 0.09f, 0.42f), MeshMerge.Lengthwise);
            m.Rod(TobselArt.Cream, new Vector3(x * 1.06f, -0.22f, z), new Vector3(0.18f, 0.09f, 0.18f), MeshMerge.Lengthwise);
        }
        m.Ball(TobselArt.Cream, new Vector3(-0.33f, 0.05f, -1.05f), new Vector3(0.26f, 0.26f, 0.08f));
        m.Ball(TobselArt.Cream, new Vector3(0.33f, 0.05f, -1.05f), new Vector3(0.26f, 0.26f, 0.08f));
        m.Ball(ink, new Vector3(-0.33f, 0.05f, -1.09f), new Vector3(0.11f, 0.13f, 0.04f));
        m.Ball(ink, new Vector3(0.33f, 0.05f, -1.09f), new Vector3(0.11f, 0.13f, 0.04f));
        m.Block(ink, new Vector3(0, -0.16f, -1.06f), new Vector3(0.42f, 0.06f, 0.04f));
        m.Block(TobselArt.Cherry, new Vector3(-0.42f, 0.02f, 1.06f), new Vector3(0.2f, 0.12f, 0.04f));
        m.Block(TobselArt.Cherry, new Vector3(0.42f, 0.02f, 1.06f), new Vector3(0.2f, 0.12f, 0.04f));
        return m.Build();
    }

    /// <summary>A round dark bomb with a shine, a cap and a fuse.</summary>
    private static Mesh BuildBomb()
    {
        var m = new Parts("tobsel bomb", -TobselTuning.RoadHalfWidth);
        m.Ball(Color.Rgb(60, 56, 80), Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f));
        m.Ball(Color.Rgb(150, 150, 185), new Vector3(-0.14f, 0.16f, -0.18f), new Vector3(0.16f, 0.12f, 0.12f));
        m.Rod(Color.Rgb(170, 170, 190), new Vector3(0, 0.36f, 0), new Vector3(0.2f, 0.05f, 0.2f));
        m.Rod(Color.Rgb(200, 160, 110), new Vector3(0, 0.48f, 0), new Vector3(0.05f, 0.1f, 0.05f));
        return m.Build();
    }

    /// <summary>A present: a mint box with a red ribbon round it and a bow on top.</summary>
    private static Mesh BuildGift()
    {
        var m = new Parts("tobsel gift", TobselTuning.PickRows[0] - 0.5f);
        const float s = 0.95f;
        m.Block(TobselArt.Mint, Vector3.Zero, new Vector3(s, s, s));
        m.Block(TobselArt.Cherry, Vector3.Zero, new Vector3(s * 1.02f, s * 1.02f, s * 0.2f));
        m.Block(TobselArt.Cherry, Vector3.Zero, new Vector3(s * 0.2f, s * 1.02f, s * 1.02f));
        m.Ball(TobselArt.Cherry, new Vector3(-0.13f, s / 2 + 0.08f, 0), new Vector3(0.28f, 0.18f, 0.16f), Euler(0, 0, 25));
        m.Ball(TobselArt.Cherry, new Vector3(0.13f, s / 2 + 0.08f, 0), new Vector3(0.28f, 0.18f, 0.16f), Euler(0, 0, -25));
        m.Ball(TobselArt.Lemon, new Vector3(0, s / 2 + 0.07f, 0), new Vector3(0.13f, 0.13f, 0.13f));
        return m.Build();
    }

    /// <summary>The return point: a yellow pad with an orange rim and a purple basket.</summary>
    private static Mesh BuildPad()
    {
        var m = new Parts("tobsel pad", TobselTuning.ReturnPoint.Z - 1.15f);
        m.Rod(TobselArt.Tangerine, new Vector3(0, -0.47f, 0), new Vector3(2.3f, 0.03f, 2.3f));
        m.Rod(TobselArt.Lemon, new Vector3(0, -0.45f, 0), new Vector3(2.0f, 0.04f, 2.0f));
        m.Rod(TobselArt.Grape, new Vector3(0, -0.2f, 0), new Vector3(0.9f, 0.22f, 0.9f));
        m.Rod(TobselArt.Cream, new Vector3(0, 0.03f, 0), new Vector3(0.95f, 0.03f, 0.95f));
        return m.Build();
    }

    /// <summary>
    /// Round trees at those spots, all in one mesh, for the look only; with <paramref name="seenFrom"/>,
    /// the still camera's place, without the triangles that face away from it.
    /// </summary>
    public static Mesh Trees(IEnumerable<(Vector3 at, float size, Color leaves)> trees, Vector3? seenFrom = null)
    {
        var spots = trees.ToList();
        var m = new Parts("tobsel trees", spots.Min(t => t.at.Z - 0.65f * t.size), seenFrom);
        foreach (var (at, size, leaves) in spots)
        {
            m.Rod(Color.Rgb(170, 110, 70), at + new Vector3(0, 0.5f * size, 0), new Vector3(0.3f, 0.5f, 0.3f) * size);
            m.Ball(leaves, at + new Vector3(0, 1.4f * size, 0), new Vector3(1.3f, 1.2f, 1.3f) * size);
            m.Ball(Color.Lerp(leaves, Color.white, 0.35f), at + new Vector3(-0.3f, 1.7f, -0.45f) * size, new Vector3(0.4f, 0.3f, 0.3f) * size);
        }
        return m.Build();
    }
}
